public sealed partial class UIHelper
{
    public const string CloudsIn = "in";
    public const string CloudsOut = "out";

    private const float CameraGlideSeconds = 1.5f;
    private const float TouchReturnSeconds = 0.8f;

    private CloudCurtain _cloudsInLayer = null!;
    private CloudCurtain _cloudsOutLayer = null!;

    /// <summary>Covers the map before a change of scene, which leaves touch off, or uncovers it after one.</summary>
    public void ShowUICloudsLayer(string way, Action? overCallback)
    {
        if (way is not (CloudsIn or CloudsOut))
            throw new ArgumentException($"Clouds go \"{CloudsIn}\" or \"{CloudsOut}\", not \"{way}\".", nameof(way));
        Gestures.Enabled = false;
        TouchGestures2D camera = GestureHelper.Instance._touchGestures2D;
        if (way == CloudsIn)
        {
            _cloudsInLayer.Close(overCallback);
            camera.AnimationToDefault(CameraGlideSeconds);
            return;
        }

        _cloudsOutLayer.Open();
        var saved = new Vector2(camera._lastCameraPosX, camera._lastCameraPosY);
        Vector2 last = BoardClearance.Clear(saved, camera._lastCameraOrthographicSize);
        (camera._lastCameraPosX, camera._lastCameraPosY) = (last.X, last.Y);
        camera.AnimationToLast(CameraGlideSeconds);
        Tweens.After(TouchReturnSeconds, () =>
        {
            Gestures.Enabled = true;
            _cloudsOutLayer.BlocksTouches = false;
            overCallback?.Invoke();
        }).WithTarget(this);
    }
}
