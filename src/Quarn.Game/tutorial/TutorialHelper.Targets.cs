/*
 * Opens the current step in a fixed order and then watches it from Proc while its panel is up.
 * Both methods finish a step that cannot be played, and that finish may itself open the next step
 * through ActivateAutoTutorialType.
 */
using Step = Defs.TutorialType;

// Opening a step over its target, and closing one whose target is gone. The targets' rules are a class of their own.
public sealed partial class TutorialHelper
{
    private Tween? _cameraMove;

    private StepTargets Targets => field ??= new StepTargets(this);

    private void CreateTutorialTouchPanelObject()
    {
        Step step = Current;
        TableTutorialData row = step.Row();
        TutorialObject shown = OpenStep(step);
        if (row.BackupCameraScale == 1)
            Saved._lstCameraScale = Saves._rootSaveData.gameData.mapData.lastCameraOrthographicSize;
        (shown._originalObj, shown._originalButton) = StepTargets.TargetOf(step);
        // Must precede CanBePlayed, which for a tapped item tests the cell and the grids chosen
        // here.
        Targets.AllowMoves(step);
        if ((StepTargets.NeedsTarget(step) && shown._originalObj == null) || !Targets.CanBePlayed(step))
        {
            FinishTutorialAndSaveData(step, needNextTutorial: true);
            // The next step may already be open, so nothing below may run for this one.
            return;
        }

        shown.HoldListStill(true);
        if (StepTargets.HoldsMapStill(step))
            SetGestures(on: false);
        if (row.AutoFocus == 1)
        {
            // Focus waits CameraPreDelay itself: a CameraDelayTime of 0.5 fires this after 0.4,
            // and the camera moves 0.1 later.
            _cameraMove = Tweens.After(
                row.CameraDelayTime - StepTargets.CameraPreDelay,
                () => StepTargets.Focus(step, Targets.FocusOf(step, _curTutorialDic[step]))).WithTarget(Node);
        }

        ShowPanel(step, _tutorialPanel);
    }

    private void WatchTarget()
    {
        Step step = Current;
        if (!Targets.CanBePlayed(step))
            FinishTutorialAndSaveData(step, needNextTutorial: true);
        else if (step.SpeedsUpFill() && !UIHelper.Instance._blockFillingTip.Node.Active)
            UIHelper.Instance.ShowBlockFillingTip(StepTargets.FillOf(step)!);
    }
}
