/// <summary>
/// A scene's two cloud curtains: one stands closed as the scene opens and parts, the other closes over it before a change of
/// scene. The map's HUD and the house's each keep one, over their own camera.
/// </summary>
public sealed class SceneClouds
{
    public const string In = "in";
    public const string Out = "out";

    private const float CameraGlideSeconds = 1.5f;
    private const float TouchReturnSeconds = 0.8f;

    private readonly Component _owner;
    private CloudCurtain _inLayer = null!;
    private CloudCurtain _outLayer = null!;

    /// <param name="owner">The HUD whose life the timers share.</param>
    public SceneClouds(Component owner) => _owner = owner;

    /// <summary>The two curtains, to lay over everything else of the HUD.</summary>
    public Node[] Build() =>
    [
        CloudCurtain.Build("CloudsInLayer").Bind(out _inLayer),
        CloudCurtain.Build("CloudsOutLayer").Bind(out _outLayer),
    ];

    /// <summary>The scene opens covered.</summary>
    public void Cover()
    {
        _inLayer.Node.Active = false;
        _outLayer.Cover();
    }

    /// <summary>"in" covers the scene and leaves touch off; "out" uncovers it and gives touch back after 0.8 s.</summary>
    public void Show(string way, TouchGestures2D camera, Action? overCallback)
    {
        if (way is not (In or Out))
            throw new ArgumentException($"Clouds go \"{In}\" or \"{Out}\", not \"{way}\".", nameof(way));
        Gestures.Enabled = false;
        if (way == In)
        {
            _inLayer.Close(overCallback);
            camera.AnimationToDefault(CameraGlideSeconds);
            return;
        }

        // Parted by the time that touch comes back, when the dialogs that wait for the launch begin to open.
        _outLayer.Open(TouchReturnSeconds);
        camera.AnimationToLast(CameraGlideSeconds);
        Tweens.After(TouchReturnSeconds, () =>
        {
            Gestures.Enabled = true;
            _outLayer.BlocksTouches = false;
            overCallback?.Invoke();
        }).WithTarget(_owner);
    }
}
