/*
 * Opens and closes the loading screen through a mask, and glides its progress bar in between.
 * Opening switches the node on under a full mask and fades the mask off; closing fades the mask on
 * and then switches the node off. Both movements are tweens with fixed ids, so that a new one
 * replaces the one under way and IsAnimationOver can ask after them.
 */
namespace QuarnFramework;

/// <summary>The loading screen between two scenes.</summary>
public sealed partial class SceneLoadingUI : Component
{
    public const string Path = "Frameworks/Prefabs/SceneLoadingUI";

    private const string ProgressTween = nameof(GDefs.TweenType.SceneLoadingProgressUI);
    private const string MaskTween = nameof(GDefs.TweenType.SceneLoadingMaskUI);

    public Image _progressBarImage = null!;
    public Image _maskImage = null!;

    /// <summary>The version and the player's id.</summary>
    public Label _text = null!;

    public float _updateDelay = 0.3f;
    public float _lightDarkDelay = 0.5f;

    public delegate void VisibleOverCallbackSceneLoadingUI();

    /// <summary>
    /// Stays true through a closing fade, because the node is switched off only at its end.
    /// </summary>
    public bool IsVisible() => Node.Active;

    /// <summary>The bar is full, and nothing is moving.</summary>
    public bool IsAnimationOver() =>
        _progressBarImage.Fill >= 1 && !Tweens.IsPlaying(ProgressTween) && !Tweens.IsPlaying(MaskTween);

    /// <summary>Glides there from wherever the bar is.</summary>
    public void UpdateProgress(float progress)
    {
        Tweens.Kill(ProgressTween);
        Tweens.Value(() => _progressBarImage.Fill, fill => _progressBarImage.Fill = fill, progress, _updateDelay)
            .WithId(ProgressTween)
            .WithTarget(Node);
    }

    /// <summary>If the screen is so already, nothing happens and the callback is not called.</summary>
    public void SetVisible(bool visible, bool hasAnimation, VisibleOverCallbackSceneLoadingUI? callback)
    {
        if (IsVisible() == visible)
            return;
        if (visible)
        {
            Reset(shown: true);
            _maskImage.Color = _maskImage.Color.WithAlpha(1);
        }

        // The mask's final alpha: 0 leaves the loading screen in view, 1 buries it.
        float maskAlpha = visible ? 0 : 1;
        Tweens.Kill(MaskTween);
        if (hasAnimation)
            Tweens.Sequence().Append(_maskImage.TweenAlpha(maskAlpha, _lightDarkDelay)).OnComplete(Finish).WithId(MaskTween);
        else
            Finish();

        void Finish()
        {
            // Without animation no tween has moved the mask, so its end value is set here.
            _maskImage.Color = _maskImage.Color.WithAlpha(maskAlpha);
            if (!visible)
                Reset(shown: false);
            // Comes last, so that the callback already finds the node in its new state.
            callback?.Invoke();
        }
    }

    protected override void OnCreated() => Reset(shown: false);

    private void Reset(bool shown)
    {
        Node.Active = shown;
        _progressBarImage.Fill = 0;
    }
}
