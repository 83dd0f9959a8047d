using Step = Defs.TutorialType;

// The steps of the elves house use the main save, but the house's own gestures and camera.
public sealed partial class TutorialHelper
{
    public void InitRoleGuide()
    {
        _InitOver = false;
        _openTutorial = ViewManager.Instance._curScene?._jsonArgs.Bool("openTutorial") == true;
        if (IsTutorialAllFinish())
            return;
        LoadArt();
        FinishLeftoverWeakTips();
    }

    public void InitRoleGuideOver() => _InitOver = true;

    public bool ElvesHouseBlockUserTouch() => GetTutorialFinishStateByType(Step.TutorialElvesHouseClickUpgrade)
        && !GetTutorialFinishStateByType(Step.TutorialElvesHouseAfterUpgrade);

    public void SkipTutorialReturnFromRolescene()
    {
        if (!IsInTutorial() || Current.Row().GroupSkip != 1 || !Current.Group().Contains(Current))
            return;
        Record(Current.Group());
        Current = Step.TutorialNone;
        Saves.SaveLocalDatas();
    }

    /// <summary>The step that follows becomes current, but its panel is not opened here.</summary>
    public void FinishElvesHouseTutorialAndSaveData(Step finishType, bool needNextTutorial)
    {
        bool isUnprompted = finishType == Step.TutorialElvesHousePressBuilding && !IsInTutorial();
        if (!IsUnderWay || (finishType != Current && !isUnprompted))
            return;
        GFuncs.SLog($"FinishTutorialAndSaveData, {(int)finishType}");
        RemoveUIInfo(finishType);
        if (GetTutorialFinishStateByType(finishType))
            return;

        float? zoom = TakeCameraScale(finishType);
        Current = needNextTutorial ? CheckNextTutorial(finishType) : Step.TutorialNone;
        SaveFinishTutorial(finishType, saveToLocal: true);
        _isTutorialMode = false;
        SetPanelActivateState(finishType);
        if (ElvesHouseGestureHelper.Existing is not { } house)
            return;
        house.SetTouchHasCanSwipeAndPinchSwitch(true);
        ZoomBack(house._touchGestures2D, zoom);
    }
}
