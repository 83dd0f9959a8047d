using Step = Defs.TutorialType;

// Tips that mark a button or an item while the game stays playable. Several can be active at once.
public sealed partial class TutorialHelper
{
    public bool IsExistWeakTutorialByType(Step curType) => Saved._curWeakIDs.Contains((int)curType);

    public void ActivateWeakTutorialByType(Step guideType, GridPos mapIndex = default)
    {
        if (!guideType.IsWeak() || !MayStartSteps || GetTutorialFinishStateByType(guideType)
            || IsExistWeakTutorialByType(guideType))
            return;
        Saved._curWeakIDs.Add((int)guideType);
        if (guideType.HasArrow())
            StartWeakFinishTask(guideType);
        SendDotData(guideType);
    }

    /// <summary>The player has used what the tip points at. A tip that was not raised yet never will be.</summary>
    public void FinishWeakTutorialType(Step weakType)
    {
        if (!IsUnderWay)
            return;
        bool isFinished = GetTutorialFinishStateByType(weakType);
        GFuncs.SLog($"FinishWeakTutorialType {(isFinished ? 1 : 0)} weakType = {(int)weakType}");
        if (isFinished)
            return;
        RemoveWeakActiveTutorialByType(weakType);
        RemoveUIInfo(weakType);
        SaveFinishTutorial(weakType, saveToLocal: true);
    }

    private static void RemoveWeakActiveTutorialByType(Step curType) => Saved._curWeakIDs.Remove((int)curType);

    private void StartWeakFinishTask(Step guideType)
    {
        if (UIHelper.Instance.GetTutorialButtonObject(guideType) is not { } marked)
            return;
        _curTutorialDic[guideType] = new TutorialObject { _originalObj = marked };
        ShowPanel(guideType, marked);
    }

    private void FinishLeftoverWeakTips()
    {
        if (Saved._curWeakIDs.Count == 0)
            return;
        Record(Saved._curWeakIDs.Select(static id => (Step)id));
        Saved._curWeakIDs.Clear();
        Saves.SaveLocalDatas();
    }
}
