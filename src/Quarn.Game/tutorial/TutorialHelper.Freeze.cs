// The first steps hold saving back, so that a launch finds the map that a step expects. What holds a step's start is saved
// all the same: a checkpoint's panel, and a merge that the player made as shown.
public sealed partial class TutorialHelper
{
    /// <summary>A merge of a step's move, to be saved once its items have settled.</summary>
    private bool _mergeOwesSave;

    /// <summary>Saves once, even while the first steps hold saving back.</summary>
    public static void SaveThroughFreeze()
    {
        bool wasFrozen = Saves._forbidenSavesAndHeartSync;
        Saves._forbidenSavesAndHeartSync = false;
        Saves.SaveLocalDatas();
        Saves._forbidenSavesAndHeartSync = wasFrozen;
    }

    private static bool IsAnyMergeUnderWay => CellHelper.Instance._cells.Exists(static cell => cell.IsMerging);

    /// <summary>
    /// The step's move has been made. A kill would otherwise take the merge and its score away, and bring the player back to
    /// a step that is over: the next step begins from the merged map, so the map is saved with it, once the merge is done.
    /// </summary>
    private void FinishMadeMove()
    {
        bool merged = IsAnyMergeUnderWay;
        FinishTutorialAndSaveData(Current, needNextTutorial: true);
        _mergeOwesSave |= merged && Saves._forbidenSavesAndHeartSync && IsInTutorial();
    }

    private void SaveSettledMerge()
    {
        if (!_mergeOwesSave || IsAnyMergeUnderWay)
            return;
        _mergeOwesSave = false;
        SaveThroughFreeze();
    }
}
