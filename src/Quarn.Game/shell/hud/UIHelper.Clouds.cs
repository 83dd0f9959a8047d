public sealed partial class UIHelper
{
    public const string CloudsIn = SceneClouds.In;
    public const string CloudsOut = SceneClouds.Out;

    // The camera comes back to where no board in view lies under the HUD.
    private SceneClouds _clouds = null!;

    /// <summary>Covers the map before a change of scene, which leaves touch off, or uncovers it after one.</summary>
    public void ShowUICloudsLayer(string way, Action? overCallback) =>
        _clouds.Show(way, GestureHelper.Instance._touchGestures2D, overCallback);
}
