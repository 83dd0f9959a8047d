/*
 * Fades a black mask in over the old scene and out again over the new one, and calls back when
 * each fade ends. The way out shows the node and blocks touches; the way in keeps them blocked
 * until its fade is done, then leaves the base method to hide the node and make the callback.
 */
namespace QuarnFramework;

/// <summary>Changes scenes through black.</summary>
public sealed class LightDarkSceneChangingEffect : SceneChangingEffect
{
    public const string LightDarkPath = "Frameworks/Prefabs/LightDarkSceneChangingEffect";

    public float _launchLightTime = 3;
    public float _lightTime = 0.5f;
    public float _darkTime = 0.5f;

    public override void OutTransform(GDefs.SceneType type, JObject? jsonArgs, CallbackSceneChangingEffect? overCallback)
    {
        SetShown(true);
        Fade(from: 0, to: 1, _darkTime, nameof(GDefs.TweenType.SceneChangingEffectOut))
            .Call(() => overCallback?.Invoke(type, jsonArgs));
    }

    public override void InTransform(GDefs.SceneType type, JObject? jsonArgs, CallbackSceneChangingEffect? overCallback)
    {
        _graphicsRaycaster.TakesTouches = true;
        float seconds = ViewManager.Instance._curSceneType == GDefs.SceneType.LaunchScene ? _launchLightTime : _lightTime;
        Fade(from: 1, to: 0, seconds, nameof(GDefs.TweenType.SceneChangingEffectIn))
            .Call(() => base.InTransform(type, jsonArgs, overCallback));
    }

    [Template(LightDarkPath)]
    private static Node Create() => new LightDarkSceneChangingEffect().Layout();

    private Sequence Fade(float from, float to, float seconds, string id)
    {
        // Set at once, so a fade that replaces another begins at its own start value, not where
        // the other stopped.
        _maskImage.Color = Color.Black.WithAlpha(from);
        Tweens.Kill(id);
        return Tweens.Sequence().Append(_maskImage.TweenAlpha(to, seconds).WithEase(Ease.InOutSine)).WithId(id);
    }
}
