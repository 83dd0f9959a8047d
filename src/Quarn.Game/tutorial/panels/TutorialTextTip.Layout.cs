public sealed partial class TutorialTextTip
{
    /// <summary>
    /// How far the paper lies inside the frame. TutorialTextDrag uses it too, so a change here
    /// alters both bubbles.
    /// </summary>
    public static readonly Insets FrameWidth = new(8, 8, 8, 13);

    private const float Margin = 20;
    /// <summary>
    /// Both the arrow's resting height in Layout and the low end of its swing, so the movement
    /// starts without a jump.
    /// </summary>
    private const float ArrowLow = 26;
    private const float ArrowHigh = 46;

    private RectNode _bgImage1 = null!;
    private RectNode _bgImage2 = null!;
    private RectNode _roleImage = null!;
    private Label _tipText = null!;
    private RectNode _circleButton = null!;
    private Image _circleIconImage = null!;
    private RectNode _arrowImage = null!;
    private CanvasGroup _bgCanvasGroup = null!;

    /// <summary>
    /// Each instance gets a component of its own. Layout fills its fields through Bind and then
    /// attaches it to the root node, whose group stays at alpha 0 until ShowAppear.
    /// </summary>
    [Template(TutorialSteps.PanelFolder + nameof(TutorialTextTip))]
    private static Node Create() => new TutorialTextTip().Layout();

    private RectNode Layout() => Ui.Box(nameof(TutorialTextTip),
        Ui.Picture("Frame", "atlas/TutorialUI/frame").Fill().Bind(out _bgImage1),
        Ui.Picture("Paper", "ui/tip").Fill(FrameWidth).Bind(out _bgImage2),
        Ui.Box("RoleImage").Sized(0).CenteredAt(Anchor.BottomLeft, 44, 16).Bind(out _roleImage),
        Theme.Text("TipText", "", 27).Aligned(Anchor.Left).Bind(out _tipText),
        Theme.Showcase("CircleButton", "effects/star", 112, out _circleIconImage).CenteredAt(Anchor.TopRight, -30, 14)
            .Bind(out _circleButton),
        TutorialLayout.Arrow("ArrowImage").Sized(40, 35).CenteredAt(Anchor.BottomRight, -40, ArrowLow).Bind(out _arrowImage))
        .With(new CanvasGroup { Alpha = 0 }).Bind(out _bgCanvasGroup).With(this);

    /// <summary>
    /// Reads _style, so InitData must set that first. It only arranges the parts; the guide's
    /// figure is added later, by ShowAppear.
    /// </summary>
    private void Decorate()
    {
        // The words make room for what stands at either end. A row with the queen, no circle and
        // an arrow gets 160 on the left and 62 on the right. With both circle and arrow, the
        // circle's wider 92 is used.
        float left = _style.HasQueen ? 160 : _style.HasButterfly ? 150 : Margin;
        float right = _style.HasCircle ? 92 : _style.HasArrow ? 62 : Margin;
        _tipText.RectNode.Fill(new Insets(left, Margin - 4, right, Margin));
        _bgImage1.Active = _style.HasFrame;
        // Layout has already inset the paper for a frame, so without one it is stretched over the
        // border's space as well.
        if (!_style.HasFrame)
            _bgImage2.Fill();
        SetCircle();
        SetArrow();
    }

    private void SetCircle()
    {
        _circleButton.Active = _style.HasCircle;
        // This needs no check of HasCircle: the value 2 that asks for the reward is itself
        // nonzero, so the circle is showing.
        if (_style.CircleShowsReward)
        {
            Funcs.SetGoodsIconByType(_circleIconImage, Defs.GoodsType.Cell, SysConfig.Get<int>("TUTORIAL_ROLE_REWARD_BOXID"));
            _circleIconImage.RectNode.Sized(120).At(0, 22);
        }

        // Grows to 1.2 in half a second, rests 0.1 seconds, and then plays backwards, so the
        // circle shrinks by the same steps instead of snapping back.
        if (_style.HasCircle && _style.Prompts)
        {
            Tweens.Sequence().Append(_circleButton.TweenScale(1.2f, 0.5f).WithEase(Ease.Linear)).Wait(0.1f)
                .WithLoops(Tween.Forever, LoopMode.BackAndForth);
        }
    }

    private void SetArrow()
    {
        _arrowImage.Active = _style.HasArrow;
        // Leaves before the endless sequence is made, so a hidden arrow has none running.
        if (!_style.HasArrow)
            return;
        _arrowImage.LocalRotation = TutorialPointer.Down;
        // Up 20 units and down again, 0.7 seconds each way, then a 0.1 second rest: one round
        // takes 1.5 seconds. The second leg ends at ArrowLow, where the next round begins.
        Tweens.Sequence()
            .Append(_arrowImage.TweenAnchoredY(ArrowHigh, 0.7f).WithEase(Ease.InQuart))
            .Append(_arrowImage.TweenAnchoredY(ArrowLow, 0.7f).WithEase(Ease.OutQuart))
            .Wait(0.1f).WithLoops(Tween.Forever);
    }
}
