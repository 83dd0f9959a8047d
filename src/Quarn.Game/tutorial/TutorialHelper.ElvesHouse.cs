using Step = Defs.TutorialType;

// The steps of the elves house use the main save, but the house's own gestures and camera. They run while any of them is
// unfinished, whether or not the main steps are all done, since the house opens late in play.
public sealed partial class TutorialHelper
{
    // From the return button on, a step that a timer of the house brings would open its panel as the clouds close, on the
    // canvas that outlives the house, and follow the player home.
    private bool _isLeavingHouse;

    private bool IsHouseUnderWay => _openTutorial && !_isLeavingHouse && HasHouseStepsLeft;

    private bool HasHouseStepsLeft => TutorialSteps.OfHouse.Any(step => !GetTutorialFinishStateByType(step));

    public void InitRoleGuide()
    {
        _InitOver = _isLeavingHouse = false;
        _openTutorial = ViewManager.Instance._curScene?._jsonArgs.Bool("openTutorial") == true;
        if (!HasHouseStepsLeft)
            return;
        LoadArt();
        FinishLeftoverWeakTips();
    }

    public void InitRoleGuideOver() => _InitOver = true;

    public bool ElvesHouseBlockUserTouch() => GetTutorialFinishStateByType(Step.TutorialElvesHouseClickUpgrade)
        && !GetTutorialFinishStateByType(Step.TutorialElvesHouseAfterUpgrade);

    public void SkipTutorialReturnFromRolescene()
    {
        _isLeavingHouse = true;
        if (!IsInTutorial() || Current.Row().GroupSkip != 1 || !Current.Group().Contains(Current))
            return;
        // The canvas outlives the house, so the step's panel must not follow the player home.
        RemoveUIInfo(Current);
        _isTutorialMode = false;
        HidePanel();
        Record(Current.Group());
        Current = Step.TutorialNone;
        Saves.SaveLocalDatas();
    }

    /// <summary>Finishes a house step; the step that its row leads to becomes current and shows at once.</summary>
    public void FinishElvesHouseTutorialAndSaveData(Step finishType, bool needNextTutorial)
    {
        bool isUnprompted = finishType == Step.TutorialElvesHousePressBuilding && !IsInTutorial();
        if (!IsHouseUnderWay || (finishType != Current && !isUnprompted))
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
        if (ElvesHouseGestureHelper.Existing is { } house)
        {
            house.SetTouchHasCanSwipeAndPinchSwitch(true);
            ZoomBack(house._touchGestures2D, zoom);
        }

        ActivateAutoTutorialType();
    }
}
