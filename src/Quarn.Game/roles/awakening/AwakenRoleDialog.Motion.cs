// The dialog has no frame: it fades in over the whole screen, and its controls slide in from the edges.
public sealed partial class AwakenRoleDialog
{
    private const string HelpTweenId = nameof(Defs.CustomTweenType.AwakenRoleHelpAction);
    private const float FadeSeconds = 0.5f;
    private const float SlideSeconds = 0.2f;
    private const float CircleFadeSeconds = 1.8f;
    private const float CircleTurnSeconds = 0.9f;
    private const float CircleStartAngle = -30;
    private const float LeavingScale = 5;
    private const float HelpStartScale = 0.1f;
    private const float HelpOpenSeconds = 0.3f;
    private const float HelpCloseSeconds = 0.2f;

    private Sequence? _entrance;

    public override void ShowAppearAni()
    {
        _topMaskPanel.TakesTouches = true;
        _canvasGroup.Alpha = _magicCircle.Alpha = 0;
        _roleStoneImage.Node.LocalScale = Vector2.Zero;
        _entrance = Tweens.Sequence()
            .Append(_canvasGroup.TweenAlpha(1, FadeSeconds))
            .Append(_magicCircle.TweenAlpha(1, CircleFadeSeconds))
            .Join(_magicCircle.Node.TweenRotation(0, CircleTurnSeconds).From(CircleStartAngle))
            .Join(_roleStoneImage.Node.TweenScale(1, SlideSeconds))
            .CallAt(FadeSeconds, FinishAppearing);
        foreach ((RectNode control, Vector2 offScreen) in _sliders)
        {
            _entrance.Insert(FadeSeconds, control.TweenAnchoredPosition(control.AnchoredPosition, SlideSeconds));
            control.AnchoredPosition = offScreen;
        }
    }

    public override void ShowDisappearAni()
    {
        if (!BeginClosing())
            return;
        Tweens.Sequence()
            .Append(_canvasGroup.TweenAlpha(0, FadeSeconds))
            .Join(_bgImage.Node.TweenScale(LeavingScale, FadeSeconds).WithEase(Ease.InQuad))
            .Call(DisappearImmediately);
    }

    public void OnHelpButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (Tweens.Exists(HelpTweenId))
            return;
        if (_helpPanel.Active)
        {
            OnReleaseButtonClicked();
            return;
        }

        _helpPanel.Active = _releaseArea.Active = true;
        _helpPanel.LocalScale = new Vector2(HelpStartScale);
        _helpPanel.TweenScale(1, HelpOpenSeconds).WithEase(Ease.OutBack).WithId(HelpTweenId);
    }

    public void OnReleaseButtonClicked()
    {
        Tweens.Kill(HelpTweenId);
        _releaseArea.Active = false;
        _helpPanel.TweenScale(0, HelpCloseSeconds).WithEase(Ease.InBack).WithId(HelpTweenId)
            .OnComplete(() => _helpPanel.Active = false);
    }

    private protected override void StopAppearing() => _entrance?.Kill();
}
