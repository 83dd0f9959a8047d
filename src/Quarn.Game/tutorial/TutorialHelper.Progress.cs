using Step = Defs.TutorialType;

// Which steps are finished, and recording more of them.
public sealed partial class TutorialHelper
{
    public bool IsInTutorial() => Current != Step.TutorialNone;

    public bool GetCurTutorialStateByType(Step curType) => curType == Current;

    public bool GetTutorialFinishStateByType(Step curType) => FinishedListOf(curType).Contains((int)curType);

    /// <summary>The steps of the elves house and of stages share the list, and do not count.</summary>
    public bool IsTutorialAllFinish()
    {
        int count = 0;
        foreach (int id in Saved._completeIDList)
            count += ((Step)id).IsMain() ? 1 : 0;
        return count == TutorialSteps.MainCount;
    }

    public bool IsTutorialTimeActivityAllFinish() => EventSaved._finishIDs.Count == TutorialSteps.OfEventMap.Count;

    public bool IsTutorialGroupFinish(Step checkType) =>
        checkType.IsMain() && checkType.Group().All(GetTutorialFinishStateByType);

    /// <summary>A fill's reward would cover the tree that is to be tapped next.</summary>
    public bool IsMoveNewBubble() => GetTutorialFinishStateByType(Step.TutorialClickFillingBlock2)
        && !GetTutorialFinishStateByType(Step.TutorialClickGatherFlower2);

    /// <summary>Whether its group lists it, after steps that are all finished.</summary>
    public bool CanActivateCurTutorial(Step curType) =>
        curType.Group().Contains(curType) && curType.Group().TakeWhile(step => step != curType).All(GetTutorialFinishStateByType);

    /// <summary>Makes the step that follows it the current one.</summary>
    public Step CheckNextTutorial(Step curType) => Current = (Step)curType.Row().NextID;

    public void SaveFinishTutorial(Step finishType, bool saveToLocal)
    {
        bool isNew = !GetTutorialFinishStateByType(finishType);
        if (isNew)
            FinishedListOf(finishType).Add((int)finishType);
        if (isNew && finishType.IsOfEventMap() && IsTutorialTimeActivityAllFinish())
            Saved._timeActivityGuideCount++;
        if (saveToLocal)
            Saves.SaveLocalDatas();
        if (isNew && finishType.IsMain() && IsTutorialAllFinish())
            Defs.CustomEventType.TutorialComplete.Dispatch();
        if (GFuncs.IsLogging && !finishType.IsOfEventMap() && MapHelper.Existing?.IsEventMap != true && !IsTutorialAllFinish())
            GFuncs.SLog($"A0 没有完成的引导： {string.Join(' ', Unfinished(TutorialSteps.Main).Cast<int>())}");
    }

    /// <summary>Records every main step, and takes whatever the tutorial shows off the screen.</summary>
    public void FinishAllTutorial(bool sendEvent)
    {
        if (IsTutorialAllFinish())
            return;
        if (!Map.IsEventMap)
            Dismiss();
        Saves._forbidenSavesAndHeartSync = false;
        FinishAllTutorial_VersionA(saveLocal: false);
        Current = Step.TutorialNone;
        Saved._version = _localDataVersionNO;
        Saves.SaveLocalDatas();
        if (sendEvent)
            Defs.CustomEventType.TutorialComplete.Dispatch();
    }

    public void FinishAllTutorial_VersionA(bool saveLocal) => RecordAndSave(TutorialSteps.Main, saveLocal);

    public void FinishAllTimeActivityTutorial(bool saveLocal) => RecordAndSave(TutorialSteps.OfEventMap, saveLocal);

    /// <summary>Records a step's whole group.</summary>
    public void FinishSpecialSystemAllComplete(Step finishType)
    {
        if (IsUnderWay)
            RecordAndSave(finishType.Group());
    }

    /// <summary>The switch in the settings. Switching on restarts nothing.</summary>
    public void ChangeTutorialStateBySetting(bool openTutorialInSetting)
    {
        if (openTutorialInSetting)
            return;
        foreach (int id in Saved._curWeakIDs.ToArray())
            FinishWeakTutorialType((Step)id);
        Saved._curWeakIDs.Clear();
        FinishAllTutorial(sendEvent: true);
    }

    private static List<int> FinishedListOf(Step step) => step.IsOfEventMap() ? EventSaved._finishIDs : Saved._completeIDList;

    private List<Step> Unfinished(IEnumerable<Step> steps) => [.. steps.Where(step => !GetTutorialFinishStateByType(step))];

    /// <summary>Answers whether any of them was unfinished.</summary>
    private bool Record(IEnumerable<Step> steps)
    {
        List<Step> missing = Unfinished(steps);
        missing.ForEach(step => SaveFinishTutorial(step, saveToLocal: false));
        return missing.Count > 0;
    }

    private void RecordAndSave(IEnumerable<Step> steps, bool save = true)
    {
        if (Record(steps) && save)
            Saves.SaveLocalDatas();
    }
}
