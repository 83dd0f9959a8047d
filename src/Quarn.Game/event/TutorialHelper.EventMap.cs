using Step = Defs.TutorialType;

// The three steps of the event map. They live in the event's save, and run only while the event does.
public sealed partial class TutorialHelper
{
    private static TimeActivityTutorialData EventSaved => Saves._timeActivityData.tutorialData;

    private static Step EventStep => (Step)EventSaved._curTutorialID;

    private static bool IsEventOn => TimeActivityHelper.Instance._curTimeActiveState == Defs.TimeActivityState.Start;

    public void ActivateTimeActivityAutoTutorialType()
    {
        Step step = EventStep;
        if (!_openTutorial || !IsEventOn || !step.IsOfEventMap() || GetTutorialFinishStateByType(step))
            return;
        if (step.Row().BackupCameraScale == 1)
            EventSaved._lstCameraScale = Map.SavedMap.lastCameraOrthographicSize;
        OpenStep(step);
        if (!Targets.CanBePlayed(step))
        {
            FinishTimeActivityTutorialAndSaveData(step);
            return;
        }

        if (step.FollowsPath())
        {
            SetGestures(on: false);
            Targets.AllowMoves(step);
            StepTargets.Focus(step, Map.GetPositionByPosIndex(step.Grid(0)), step.Row().CameraDelayTime);
        }

        ShowPanel(step, _tutorialPanel);
    }

    // The next step opens at once: by the next visit, the key that it has the player drag could be anywhere.
    private void FinishTimeActivityTutorialAndSaveData(Step finishIndex)
    {
        if (!Map.IsEventMap || !IsEventOn || IsTutorialTimeActivityAllFinish() || finishIndex != EventStep)
            return;
        GFuncs.SLog($"FinishTimeActivityTutorialAndSaveData, {(int)finishIndex}");
        CloseStep(finishIndex);
        if (finishIndex.Row().ResetCameraScale == 1 && EventSaved._lstCameraScale >= 0)
        {
            // The key's drag saved the close view that the guide zoomed to, and the player may go home before another touch
            // saves the zoom back: every later visit would open close in, with the boards and items under the counters.
            ZoomBack(Touch, EventSaved._lstCameraScale);
            GestureHelper.Instance.SaveZoom(EventSaved._lstCameraScale);
            EventSaved._lstCameraScale = NoCameraScale;
        }

        EventSaved._curTutorialID = finishIndex.Row().NextID;
        SaveFinishTutorial(finishIndex, saveToLocal: true);
        ActivateTimeActivityAutoTutorialType();
    }

    private void DropStepOfEndedEvent()
    {
        if (_isTutorialMode && !IsEventOn)
            Dismiss();
    }
}
