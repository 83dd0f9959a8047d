/// <summary>A shop screen whose sheet rises from below the screen as it opens and drops away before it closes.</summary>
public abstract class ShopSheetLayer : Layer
{
    protected const float SlideInSeconds = 0.4f;
    private const float SlideOutSeconds = 0.2f;
    private const float SlideOvershoot = 100;

    /// <summary>The alpha that the dim behind the sheet fades to as it rises, or null to leave the dim as it is.</summary>
    protected abstract float? RisenDim { get; }

    private float SlideDistance => _bgImage.RectNode.Size.Y + SlideOvershoot;

    public override void ShowAppearAni()
    {
        base.ShowAppearAni();
        Node body = _bgImage.Node;
        float rest = body.LocalPosition.Y;
        body.LocalPosition = body.LocalPosition with { Y = rest - SlideDistance };
        Slide(rest, RisenDim, SlideInSeconds);
    }

    /// <summary>
    /// The close button's step once the screen may close: the sheet's own tweens end, its lists stop following it and it drops
    /// away.
    /// </summary>
    protected void CloseSheet(params ReadOnlySpan<RecyclingList> lists)
    {
        Sfx.ClickButton.Play();
        Tweens.Kill(Node);
        foreach (RecyclingList list in lists)
            list.Enabled = false;
        SlideAway();
    }

    /// <summary>Drops the sheet out of sight, then closes the screen.</summary>
    private void SlideAway() =>
        Slide(_bgImage.Node.LocalPosition.Y - SlideDistance, RisenDim is null ? null : 0, SlideOutSeconds)
            .OnComplete(ShowDisappearAni);

    private Tween Slide(float y, float? dim, float seconds)
    {
        Tween move = _bgImage.Node.TweenLocalPositionY(y, seconds).WithEase(Ease.InOutSine);
        if (dim is not { } alpha)
            return move.WithTarget(Node);
        return Tweens.Sequence().Append(move).Join(_bottomMaskPanel.TweenAlpha(alpha, seconds)).WithTarget(Node);
    }
}
