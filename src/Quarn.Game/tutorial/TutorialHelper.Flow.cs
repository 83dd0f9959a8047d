using Step = Defs.TutorialType;

// The life of a strong step: requested, perhaps kept waiting, shown, finished, followed by the next.
public sealed partial class TutorialHelper
{
    private const float ZoomBackSeconds = 0.5f;

    private bool MayStartSteps => IsUnderWay && MapHelper.Existing?.IsEventMap != true;

    private bool MayStart(Step step) => step.IsOfHouse() ? IsHouseUnderWay : MayStartSteps;

    /// <summary>Asks for a step. One that cannot run now waits if its row says so, and is dropped otherwise.</summary>
    public void ActivateTutorialByType(Step guideType)
    {
        if (!MayStart(guideType) || GetTutorialFinishStateByType(guideType) || !CanActivateCurTutorial(guideType))
            return;
        if (IsInWaitQueue(guideType) || IsInTutorial())
            return;
        Current = guideType;
        ActivateAutoTutorialType();
    }

    /// <summary>Opens the current step's panel.</summary>
    public void ActivateAutoTutorialType()
    {
        DropFinishedCurrentStep();
        if (!IsInTutorial() || !MayStart(Current))
            return;
        SendDotData(Current);
        CreateTutorialTouchPanelObject();
    }

    public void CheckTutorialAtSceneLaunch()
    {
        DropFinishedCurrentStep();
        if (!IsInTutorial())
            Current = GetTutorialInWaitList();
    }

    /// <summary>Whether the current step moves the camera. If so, the glide to the saved camera is stopped.</summary>
    public bool CheckCurTutorialMoveMap()
    {
        if (!IsInTutorial() || Current.Row().AutoFocus != 1)
            return false;
        Tweens.Kill(nameof(GDefs.TweenType.CameraActionToLast));
        return true;
    }

    /// <summary>Finishes a step if it is the current one.</summary>
    public void FinishTutorialAndSaveData(Step finishType, bool needNextTutorial)
    {
        if (finishType.IsOfEventMap())
        {
            FinishTimeActivityTutorialAndSaveData(finishType);
            return;
        }

        if (!IsInTutorial() || finishType != Current || !IsUnderWay)
            return;
        GFuncs.SLog($"FinishTutorialAndSaveData, {(int)finishType}");
        float? zoom = TakeCameraScale(finishType);
        Current = Step.TutorialNone;
        if (needNextTutorial && !GetTutorialFinishStateByType(finishType))
            Chain(finishType);
        if (finishType == Step.TutorialFreeOperationTip)
            Saves._forbidenSavesAndHeartSync = false;
        SaveFinishTutorial(finishType, saveToLocal: true);
        CloseStep(finishType);
        ZoomBack(Touch, zoom);
        ActivateAutoTutorialType();
    }

    public void FinishTutorialByType(Step guideType)
    {
        if (!GetTutorialFinishStateByType(guideType))
            FinishTutorialAndSaveData(guideType, needNextTutorial: true);
    }

    /// <summary>The altar's dialog closes. A step that began meanwhile keeps its panel.</summary>
    public void FinishAllHangupTutorial()
    {
        FinishSpecialSystemAllComplete(Step.TutorialHangUpOpened);
        if (IsUnderWay && !_isTutorialMode)
            HidePanel();
    }

    /// <summary>Going to the background hides the gather tip, and with it the button that the step waits for.</summary>
    public void FinishAllGatherTutorial()
    {
        if (!IsUnderWay || Current != Step.TutorialGather2)
            return;
        FinishTutorialAndSaveData(Step.TutorialGather2, needNextTutorial: false);
        FinishSpecialSystemAllComplete(Step.TutorialGather2);
        HidePanel();
    }

    /// <summary>Whether a step must wait. If so, it is in the wait list afterwards.</summary>
    private bool IsInWaitQueue(Step curIndex)
    {
        if (curIndex.Row().CanWait != 1)
            return false;
        if (Saved._waitList.Contains((int)curIndex))
            return true;
        if (!IsInTutorial() && !_isInCloudAni && !ExistOpenDialog())
            return false;
        Saved._waitList.Add((int)curIndex);
        return true;
    }

    /// <summary>Takes the first unfinished step off the wait list, if one may start now.</summary>
    private Step GetTutorialInWaitList()
    {
        List<int> waiting = Saved._waitList;
        if (waiting.Count == 0 || _isInCloudAni || ViewManager.Instance.IsSceneChanging() || Map._blockEditMode
            || IsInTutorial() || ExistOpenDialog())
            return Step.TutorialNone;
        while (waiting is [int first, ..])
        {
            waiting.RemoveAt(0);
            if (!GetTutorialFinishStateByType((Step)first))
                return (Step)first;
        }

        return Step.TutorialNone;
    }

    private void CheckWaitTutorial()
    {
        if (!_blockImage.TakesTouches && GetTutorialInWaitList() is not Step.TutorialNone and var step)
            ActivateTutorialByType(step);
    }

    private static bool ExistOpenDialog() =>
        ViewManager.Instance.IsActiveDialogOrLayer() || ViewManager.Instance.GetAlertQueueLength() > 0;

    private static void SendDotData(Step guideIndex) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Tutorial_Start", new() { ["Tutorial_Step"] = (int)guideIndex });

    private static float? TakeCameraScale(Step step)
    {
        float scale = Saved._lstCameraScale;
        if (step.Row().ResetCameraScale != 1 || scale < 0)
            return null;
        Saved._lstCameraScale = NoCameraScale;
        return scale;
    }

    private static void ZoomBack(TouchGestures2D touch, float? scale)
    {
        if (scale is { } size)
            touch.ScaleTo(0, size, ZoomBackSeconds, workOnTouchEnable: true);
    }

    private void Chain(Step finished)
    {
        if (CheckNextTutorial(finished) == Step.TutorialNone && finished.Group().All(GetTutorialFinishStateByType))
            Current = GetTutorialInWaitList();
    }

    // It would get no panel, so nothing could end it, and no other step would ever start.
    private void DropFinishedCurrentStep()
    {
        if (GetTutorialFinishStateByType(Current))
            Current = Step.TutorialNone;
    }
}
