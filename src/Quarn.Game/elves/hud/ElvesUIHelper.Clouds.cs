// The clouds cover the house before a change of scene and part when it opens.
public sealed partial class ElvesUIHelper
{
    public const string CloudsIn = SceneClouds.In;
    public const string CloudsOut = SceneClouds.Out;

    // The home's curtains: closing is the house's "ju", parting its "san2".
    private SceneClouds _clouds = null!;

    /// <summary>"in" covers the house and leaves touch off; "out" uncovers it and gives touch back after 0.8 s.</summary>
    public void ShowUICloudsLayer(string way, Action? overCallback) =>
        _clouds.Show(way, ElvesHouseGestureHelper.Instance._touchGestures2D, overCallback);
}
