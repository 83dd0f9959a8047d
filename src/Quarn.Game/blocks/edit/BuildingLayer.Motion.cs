public sealed partial class BuildingLayer
{
    private const float _appearDelay = 0.3f;
    private const float _disappearDelay = 0.3f;
    private const float shownTargetPosY = 0;
    /// <summary>
    /// Of the bar's height of 200 this leaves a strip of 20 in sight.
    /// </summary>
    private const float hidenTargetPosY = shownTargetPosY - 180;
    /// <summary>
    /// At -230 the bar's top edge is 30 below the screen's.
    /// </summary>
    private const float OffScreenY = hidenTargetPosY - 50;
    private const float SwaySeconds = 0.5f;
    private const float ArrowSway = 5;
    private const float RecyclePulseScale = 0.9f;
    private const float RecyclePopScale = 1.4f;
    private const float RecyclePopSeconds = 0.2f;

    private static readonly Vector2 RecycleMouth = new(0, 20);

    private bool _isShown = true;

    /// <summary>The on look's scale as laid out, which its pulse returns to.</summary>
    private float _recycleSelectedImageDefaultScale = 1;

    private RectNode Panel => _bgImage.RectNode;

    /// <summary>
    /// When BeginClosing answers false, neither the tweens nor the delayed removal start.
    /// </summary>
    public override void ShowDisappearAni()
    {
        if (!BeginClosing())
            return;
        // These stand above the bar's top edge or outside the bar, so the slide alone would not
        // take them out of sight.
        foreach (Node button in (ReadOnlySpan<Node>)[_okButton, _recycleButton, _leftTopGameObj, _expandButton])
            button.TweenScale(0, _disappearDelay).WithEase(Ease.InBack);
        SlidePanel(OffScreenY, _disappearDelay, Ease.InBack);
        // The wait equals the length of the tweens, so the layer goes once they have run.
        Tweens.After(_disappearDelay, DisappearImmediately).WithTarget(this);
    }

    public void OnExpandButtonClicked()
    {
        Sfx.ClickButton.Play();
        _isShown = !_isShown;
        _expandArrow.LocalRotation = _isShown ? PointingDown : -PointingDown;
        if (_isShown)
            SlidePanel(shownTargetPosY, _appearDelay, Ease.OutBack);
        else
            SlidePanel(hidenTargetPosY, _disappearDelay, Ease.InBack);
    }

    /// <summary>
    /// Called before the block is deleted, while its sprite and position can still be read. A block
    /// without a sprite gets neither flight nor pop.
    /// </summary>
    public void FlyToRecycleButton(Block block)
    {
        if (block._normal.Sprite is { } art)
            ShowRecycleAnimation(BlockFlight.Start(art, block.Node.Position, _recycleButton, goalShift: RecycleMouth));
    }

    /// <summary>
    /// The icon pops after the delay that the flight's start returned, and is back at its own size
    /// 0.4 seconds later.
    /// </summary>
    private void ShowRecycleAnimation(float delay) => Tweens.Sequence()
        .Wait(delay)
        .Append(_recycleIcon.TweenScale(RecyclePopScale, RecyclePopSeconds))
        .Append(_recycleIcon.TweenScale(1, RecyclePopSeconds));

    private void SlideIn()
    {
        foreach (Node button in (ReadOnlySpan<Node>)[_okButton, _recycleButton])
        {
            button.LocalScale = Vector2.Zero;
            button.TweenScale(1, _appearDelay).WithEase(Ease.OutBack);
        }

        // The bar must be put below the screen first, as the slide starts from wherever it is.
        Panel.AnchoredPosition = Panel.AnchoredPosition with { Y = OffScreenY };
        SlidePanel(shownTargetPosY, _appearDelay, Ease.OutBack);
        // Relative, so the arrows sway outward from their laid-out places, whatever those are.
        Sway(_leftButton.TweenAnchoredPosition(new Vector2(-ArrowSway, 0), SwaySeconds).Relative());
        Sway(_rightButton.TweenAnchoredPosition(new Vector2(ArrowSway, 0), SwaySeconds).Relative());
        _recycleSelectedImage.LocalScale = new Vector2(_recycleSelectedImageDefaultScale);
        Sway(_recycleSelectedImage.TweenScale(RecyclePulseScale, SwaySeconds));

        static void Sway(Tween tween) => tween.WithLoops(Tween.Forever, LoopMode.BackAndForth);
    }

    private void SlidePanel(float y, float seconds, Ease ease)
    {
        // A click may come in mid-slide, and two tweens would then pull at the same height.
        Tweens.Kill(Panel);
        Panel.TweenAnchoredY(y, seconds).WithEase(ease);
    }
}
