/// <summary>Leads a new player through the game. With the tutorial off, every step is finished and none is current.</summary>
public sealed partial class TutorialHelper : MonoSingleton<TutorialHelper>
{
    /// <summary>A step is running that allows only its own moves on the map.</summary>
    public bool _isTutorialMode { get; set; }

    public bool _isInCloudAni { get; set; }

    public bool _isCurMapOperationSuccess { get; set; }

    public Defs.LegalOperationType _curLegalOperationType { get; set; }

    public void InitOver() { }

    public bool IsInTutorial() => false;

    public bool IsTutorialAllFinish() => true;

    public bool GetTutorialFinishStateByType(Defs.TutorialType type) => true;

    public bool GetCurTutorialStateByType(Defs.TutorialType type) => false;

    public bool IsExistWeakTutorialByType(Defs.TutorialType type) => false;

    public bool IsMoveNewBubble() => false;

    public bool IsOperationPosIndexesQueueEmpty() => true;

    public bool IsPosIndexInOperationPosIndexesQueue(GridPos posIndex) => false;

    public bool IsPosIndexMatchLegalPosIndexTypeInOperationPosIndexesQueue(
        GridPos posIndex, Defs.LegalPosIndexTypeForTutorial type) => false;

    public void ActivateTutorialByType(Defs.TutorialType type) { }

    public void ActivateWeakTutorialByType(Defs.TutorialType type, GridPos mapPosition = default) { }

    public void FinishTutorialAndSaveData(Defs.TutorialType finishType, bool needNextTutorial) { }

    public void FinishTutorialByType(Defs.TutorialType type) { }

    public void FinishWeakTutorialType(Defs.TutorialType type) { }

    public void FinishAllGatherTutorial() { }

    public void CheckTutorialAtSceneLaunch() { }

    public void CheckCurTutorialMoveMap() { }

    public void ActivateAutoTutorialType() { }

    public void ActivateTimeActivityAutoTutorialType() { }
}
