namespace QuarnFramework;

/// <summary>A window that pops up over the dimmed scene. Its template is "Prefabs/Dialogs/" and its name.</summary>
public class Dialog : View
{
    public const float DimAlpha = 178 / 255f;

    /// <summary>For how long a new dialog ignores the player.</summary>
    public const float AppearSeconds = 0.6f;

    /// <summary>From the start of closing until the dialog has gone.</summary>
    public const float DisappearSeconds = 0.4f;

    private const float GrowSeconds = 0.3f;
    private const float ShrinkSeconds = 0.2f;
    private const float StartScale = 0.1f;

    private Sequence? _appearing;

    private CanvasGroup Body => _bgImage.Node.Require<CanvasGroup>();

    /// <summary>The body's scale once it has appeared: a layout that leaves room may show larger than it is built.</summary>
    protected virtual float ShownScale => 1;

    public override void InitControl()
    {
        if (_openTouch)
            _bottomMaskPanel.TakesTouches = false;
    }

    public override void ShowAppearAni()
    {
        _topMaskPanel.TakesTouches = true;
        _bottomMaskPanel.Color = Color.Black.WithAlpha(0);
        _bgImage.Node.LocalScale = new Vector2(StartScale);
        Body.Alpha = 0;
        _appearing = Tweens.Sequence()
            .Append(_bottomMaskPanel.TweenAlpha(DimAlpha, GrowSeconds).WithEase(Ease.InOutCubic))
            .Join(_bgImage.Node.TweenScale(ShownScale, GrowSeconds).WithEase(Ease.OutBack))
            .Join(Body.TweenAlpha(1, GrowSeconds).WithEase(Ease.OutBack))
            .CallAt(AppearSeconds, FinishAppearing)
            .WithTarget(Node);
    }

    public override void ShowDisappearAni()
    {
        if (!BeginClosing())
            return;
        Tweens.Sequence()
            .Append(_bottomMaskPanel.TweenAlpha(0, ShrinkSeconds).WithEase(Ease.InOutCubic))
            .Join(_bgImage.Node.TweenScale(0, ShrinkSeconds).WithEase(Ease.InBack))
            .Join(Body.TweenAlpha(0, ShrinkSeconds).WithEase(Ease.InBack))
            .CallAt(DisappearSeconds, DisappearImmediately)
            .WithTarget(Node);
    }

    public virtual void OnCloseButtonClicked() => ShowDisappearAni();

    private protected override void StopAppearing() => _appearing?.Kill();
}
