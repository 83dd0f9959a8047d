/*
 * Runs the panel of the elves house steps, which end by a tap on the screen, by a tap in the hole,
 * or by neither of its buttons. Create builds both buttons, Open silences them, and OnReady starts
 * the words and lets the screen button listen where a touch matters. In the step that ends by its
 * hole, AllTextShowCallback then hands the touches from the screen button to the hollow one.
 */
using static Defs.TutorialType;

/// <summary>The elves house's panel: a spotlight whose words are typed.</summary>
public sealed partial class TutorialTypeWritter : TutorialSpotlight
{
    private const float TextFadeSeconds = 2;

    private Button _screenButton = null!;
    private Button _hollowButton = null!;
    private Node _topMaskPanel = null!;

    private bool EndsByTap => _tutorialID is TutorialElvesHouseEnterTip or TutorialElvesHouseClickBuilding2
        or TutorialElvesHouseEditTip1 or TutorialElvesHouseEditTip2 or TutorialElvesHouseAfterUpgrade
        or TutorialElvesHouseTreeOpen or TutorialElvesHouseTreeRefresh;

    private bool EndsByHole => _tutorialID == TutorialElvesHouseClickMap1;

    protected override void Open()
    {
        base.Open();
        // Both buttons stay silent until OnReady, so a tap before then cannot end the step.
        _screenButton.SetListening(false);
        _hollowButton.SetListening(false);
        if (_textTip != null && new TutorialTextStyle(_curData.TextStyle).Prompts)
            _textTip._textFinishFunc = AllTextShowCallback;
    }

    protected override void OnReady()
    {
        // The guide of the hole step waits for the words; in other steps, &= leaves a guide that
        // is already hidden as it is.
        _guide.Node.Active &= !EndsByHole;
        // The hole step listens to the screen too, because taps there reach the words before the
        // hole opens.
        _screenButton.SetListening(EndsByTap || EndsByHole);
        _topMaskPanel.Active = false;
        _textTip?.ShowAppear(TextFadeSeconds);
        _textTip?.UserTouchScreen();
    }

    protected override void Finish() => Helper.FinishElvesHouseTutorialAndSaveData(_tutorialID, needNextTutorial: true);

    protected override void AnimateGuide()
    {
        switch (GuideMotion)
        {
            case Motion.Drag:
                _guide.Drag(_handMoveSpeed, fades: false);
                break;
            case Motion.FromLeft:
                _guide.Face(TutorialPointer.Down);
                _guide.Tap(QuickSwing);
                break;
            case Motion.Beside:
                _guide.Bounce(SlowSwing);
                break;
            case Motion.Tap or Motion.Over:
                base.AnimateGuide();
                break;
        }
    }

    [Template(TutorialSteps.PanelFolder + nameof(TutorialTypeWritter))]
    private static Node Create()
    {
        var panel = new TutorialTypeWritter();
        RectNode root = panel.Layout(
            TutorialLayout.ClearButton("ScreenButton", panel.OnScreenCloseButtonClicked).Bind(out panel._screenButton),
            Ui.Blocker("TopMaskPanel").Bind(out panel._topMaskPanel));
        panel._hollowOutImageRect.Holding(TutorialLayout.ClearButton("HollowButton", panel.Finish).Bind(out panel._hollowButton));

        // After the repair, a tap on the decoration itself opens its output tip, which also ends the step; only a tap
        // beside it is the screen's.
        panel._screenButton.Node.Require<Image>().HitFilter = point =>
            panel._tutorialID != TutorialElvesHouseClickBuilding2 || panel.PointedAt?.Contains(point) != true;
        return root;
    }

    private void OnScreenCloseButtonClicked()
    {
        // False means that this tap goes no further. Without a text tip the comparison is null ==
        // false, which does not hold, so the tap counts at once.
        if (_textTip?.UserTouchScreen() == false)
            return;
        // For the hole step this opens the hole, and the check below then returns without
        // finishing.
        AllTextShowCallback();
        if (!EndsByTap)
            return;
        Finish();
        if (_tutorialID == TutorialElvesHouseAfterUpgrade)
            Helper.ActivateTutorialByType(TutorialElvesHousePressBuilding);
    }

    private void AllTextShowCallback()
    {
        // Both the text's finish callback and a screen tap can lead here; a second run sets the
        // same states again.
        if (!EndsByHole)
            return;
        _screenButton.SetListening(false);
        _hollowButton.SetListening(true);
        _guide.Node.Active = true;
    }
}
