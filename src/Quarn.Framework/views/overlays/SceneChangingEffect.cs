namespace QuarnFramework;

/// <summary>What covers a change of scene. This plain one shows nothing, and only swallows touches.</summary>
public class SceneChangingEffect : Component
{
    public const string Path = "Frameworks/Prefabs/SceneChangingEffect";

    protected Image _maskImage = null!;

    /// <summary>The effect's own canvas, which takes touches only during a change.</summary>
    protected Canvas _graphicsRaycaster = null!;

    public delegate void CallbackSceneChangingEffect(GDefs.SceneType type, JObject? jsonArgs);

    /// <summary>Covers the old scene.</summary>
    public virtual void OutTransform(GDefs.SceneType type, JObject? jsonArgs, CallbackSceneChangingEffect? overCallback)
    {
        SetShown(true);
        overCallback?.Invoke(type, jsonArgs);
    }

    /// <summary>Uncovers the new scene. The effect is put away before the callback, which may start the next change.</summary>
    public virtual void InTransform(GDefs.SceneType type, JObject? jsonArgs, CallbackSceneChangingEffect? overCallback)
    {
        SetShown(false);
        overCallback?.Invoke(type, jsonArgs);
    }

    protected void SetShown(bool shown) => Node.Active = _graphicsRaycaster.TakesTouches = shown;

    // Starts active but clear, because the launch scene is left without an out-transition.
    protected RectNode Layout() => Ui.Box(GetType().Name, Ui.Blocker("MaskImage", Color.Black.WithAlpha(0)).Bind(out _maskImage))
        .Fill()
        .With(this)
        .With(_graphicsRaycaster = new Canvas { TakesTouches = false });

    [Template(Path)]
    private static Node Create() => new SceneChangingEffect().Layout();
}
