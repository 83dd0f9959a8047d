/*
 * Builds the tutorial's canvas on first use and keeps what is on show in a dictionary keyed by
 * step. A strong step passes through OpenStep, which adds its entry and raises the blocker, then
 * ShowPanel, which fills that entry, and CloseStep, which takes it down again. Weak tips add their
 * entry themselves and share ShowPanel and RemoveUIInfo. ShowPanel throws if the entry is missing.
 */
using Step = Defs.TutorialType;

// The canvas over the game on which the steps' panels stand, and the blocker that swallows touches between them.
public sealed partial class TutorialHelper
{
    private readonly Dictionary<Step, TutorialObject> _curTutorialDic = [];

    public Canvas _tutorialCanvas => field ??= BuildCanvas();

    public RectNode _tutorialPanel => field ??= (RectNode)_tutorialCanvas.Node.Require("TutorialPanel");

    /// <summary>
    /// These properties lean on each other: the first use of the blocker looks up the panel, which
    /// in turn builds the canvas.
    /// </summary>
    private Image _blockImage => field ??= _tutorialPanel.Require("BlockImage").Require<Image>();

    /// <summary>What is shown for a step, if anything is.</summary>
    public TutorialObject? GetObjectByType(Step curType) => _curTutorialDic.GetValueOrDefault(curType);

    /// <summary>Blocks the screen while a step opens, and after one whose row says that another will follow.</summary>
    public void SetPanelActivateState(Step guideIndex) =>
        _tutorialPanel.Active = _blockImage.TakesTouches = _isTutorialMode || guideIndex.Row().BlockTouch == 1;

    /// <summary>A panel calls this when it has appeared.</summary>
    public void CloseBlockTouchImage() => _blockImage.TakesTouches = false;

    private static void SetGestures(bool on)
    {
        Touch.SetSwipeSwitch(on && GestureHelper.IsSwipingAllowed);
        Touch.SetPinchSwitch(on);
    }

    private Canvas BuildCanvas()
    {
        RectNode root = SceneBasics.ScreenCanvas("TutorialCanvas", SortingLayer.UI, Node).Holding(
            Ui.Box("TutorialPanel", Ui.Box("BlockImage").Fill().With(new Image { Color = Color.Black.WithAlpha(0) }))
                .Fill().Hidden());
        Canvas canvas = root.Require<Canvas>();
        canvas.SortingOrder = (int)Defs.UISortOrder.TutorialPanelOrder;
        return canvas;
    }

    private void HidePanel() => _tutorialPanel.Active = _blockImage.TakesTouches = false;

    private TutorialObject OpenStep(Step step)
    {
        // Set first because SetPanelActivateState reads it, so the blocker goes up even for a row
        // whose BlockTouch is 0.
        _isTutorialMode = true;
        SetPanelActivateState(step);
        return _curTutorialDic[step] = new TutorialObject();
    }

    private void ShowPanel(Step step, Node parent)
    {
        Node panel = ResManager.Instantiate(TutorialSteps.PanelFolder + step.Row().PrefabRes, parent);
        _curTutorialDic[step]._tutorialObj = panel;
        // For a strong step the blocker now lies above the new panel too, and takes its touches
        // until the panel calls CloseBlockTouchImage.
        _blockImage.Node.MoveToFront();
        panel.Get<ITutorialPanel>()?.InitPanel(step);
    }

    private void RemoveUIInfo(Step removeIndex)
    {
        // A step without an entry ends here, so a second call for the same step does nothing.
        if (!_curTutorialDic.Remove(removeIndex, out TutorialObject? shown))
            return;
        if (shown._tutorialObj.OrNull() is { } panel)
        {
            panel.Active = false;
            panel.DestroyLater();
        }

        if (shown._originalObj.OrNull() is { } original && !StepTargets.KeepsTargetAsFound(removeIndex))
            original.Active = true;
        shown.HoldListStill(false);
        shown._originalButton.OrNull()?.Clicked.RemoveAdded();
    }

    private void CloseStep(Step step)
    {
        RemoveUIInfo(step);
        _cameraMove?.Kill();
        _isTutorialMode = false;
        // With the mode flag cleared, the row's BlockTouch decides alone: 1 keeps the blocker up,
        // and CheckWaitTutorial then takes nothing off the wait list.
        SetPanelActivateState(step);
        if (step.Row().ClearOperation == 1)
            ClearOperationPosIndexesQueue();
        SetGestures(on: true);
    }

    /// <summary>Gives the screen back, whatever the rows say.</summary>
    private void Dismiss()
    {
        foreach (Step step in _curTutorialDic.Keys.ToArray())
            RemoveUIInfo(step);
        _cameraMove?.Kill();
        // Has to be read before the flag is cleared below, as it tells whether a strong step may
        // be holding the gestures off.
        if (_isTutorialMode)
            SetGestures(on: true);
        _isTutorialMode = false;
        ClearOperationPosIndexesQueue();
        HidePanel();
    }
}
