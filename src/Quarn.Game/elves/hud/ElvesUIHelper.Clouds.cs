// The clouds cover the house before a change of scene and part when it opens.
public sealed partial class ElvesUIHelper
{
    public const string CloudsIn = "in";
    public const string CloudsOut = "out";

    private const float CameraGlideSeconds = 1.5f;
    private const float TouchReturnSeconds = 0.8f;

    // The home's curtains: closing is the house's "ju", parting its "san2".
    private CloudCurtain _cloudsInLayer = null!;
    private CloudCurtain _cloudsOutLayer = null!;

    /// <summary>"in" covers the house and leaves touch off; "out" uncovers it and gives touch back after 0.8 s.</summary>
    public void ShowUICloudsLayer(string way, Action? overCallback)
    {
        if (way is not (CloudsIn or CloudsOut))
            throw new ArgumentException($"Clouds go \"{CloudsIn}\" or \"{CloudsOut}\", not \"{way}\".", nameof(way));
        Gestures.Enabled = false;
        TouchGestures2D camera = ElvesHouseGestureHelper.Instance._touchGestures2D;
        if (way == CloudsIn)
        {
            _cloudsInLayer.Node.Active = true;
            _cloudsInLayer.Close(overCallback);
            camera.AnimationToDefault(CameraGlideSeconds);
            return;
        }

        _cloudsOutLayer.Open();
        camera.AnimationToLast(CameraGlideSeconds);
        Tweens.After(TouchReturnSeconds, () =>
        {
            Gestures.Enabled = true;
            _cloudsOutLayer.BlocksTouches = false;
            overCallback?.Invoke();
        }).WithTarget(this);
    }
}
