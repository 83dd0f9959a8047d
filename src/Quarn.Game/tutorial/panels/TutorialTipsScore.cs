/// <summary>Darkens all but the HUD's header, and explains it. Once it has faded in, a tap anywhere ends the step.</summary>
public sealed class TutorialTipsScore : TutorialPanel
{
    private const float HoleMargin = 18;
    private const float ArrowGap = 36;
    private const float ArrowSwing = 30;

    private TutorialHollowOutMask _mask = null!;
    private TutorialPointer _arrow = null!;
    private Button _closeButton = null!;
    private CanvasGroup _alphaCanvasGroup = null!;
    private RectNode? _header;

    protected override void Open()
    {
        // The panel stays unseen for the first half of the camera's time and fades in over the
        // second. With a delay of 0.4 and a move of 1.6, half is 1: the fade starts at 1 second
        // and is full at 2, when the callback below runs.
        float half = (_curData.CameraDelayTime + _curData.CameraMoveTime) / 2;
        _mask.Color = MaskColor;
        // Added whatever the row's text kind, unlike in TutorialTipsCommon. The callback below
        // counts on _textTip being there.
        AddTextTip();
        _header = UIHelper.Instance.Widget<HeaderMainUI>().RectNode;
        _arrow.SetPicture("arrow");
        _arrow.Face(TutorialPointer.Left);
        _arrow.Node.Active = true;
        // Only the movement is begun here. The points between which the arrow swings come from
        // OnLateFrame, which follows the header.
        _arrow.Bounce(0.7f, rest: 0.2f);
        _alphaCanvasGroup.TweenAlpha(1, half).WithEase(Ease.Linear).WithDelay(half);
        After(2 * half, () =>
        {
            _textTip!.ShowAppear(2);
            // Enabled only now, so a tap made during the fade does not end the step before its
            // words appear.
            _closeButton.Interactable = true;
            Helper.CloseBlockTouchImage();
        });
    }

    protected override void OnLateFrame()
    {
        // Must come before the margin is added: the code counts on a fresh hole each frame, or the
        // 18 units would pile up frame after frame.
        _mask.SetTarget(_header);
        _mask.Hole = _mask.Hole?.Inflate(HoleMargin);
        // The arrow swings to the right of the widened hole: with its right edge at 500, between
        // 536 and 566. The hole's coordinates are used unconverted, so the mask and the arrow's
        // parent must share one space. Without a hole the arrow keeps its last path.
        if (_mask.Hole is { } hole)
            _arrow.SetPath(new(hole.Right + ArrowGap, hole.Center.Y), new(hole.Right + ArrowGap + ArrowSwing, hole.Center.Y));
    }

    [Template(TutorialSteps.PanelFolder + nameof(TutorialTipsScore))]
    private static Node Create() => new TutorialTipsScore().Layout();

    /// <summary>
    /// The screen-wide button is bound straight to Finish, and comes last among the children.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(TutorialTipsScore),
        TutorialLayout.Darkness("Darkness").Bind(out _mask),
        TutorialPointer.Build().Bind(out _arrow),
        TutorialLayout.ClearButton("CloseButton", Finish).Bind(out _closeButton))
        .Fill().With(new CanvasGroup { Alpha = 0 }).Bind(out _alphaCanvasGroup).With(this);
}
