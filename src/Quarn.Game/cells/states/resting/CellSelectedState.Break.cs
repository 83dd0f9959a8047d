/*
 * Spends one break of the selected item. GiveOutputs rolls the rows, and only if something came of
 * them do the sound, the tutorial and the count follow. CountBreak has to run before the
 * comparison with BreakCount, since it raises the number compared. After the last break the item
 * leaves the map or goes back to Idle.
 */
using Step = Defs.TutorialType;

// Tapping an item for its outputs.
public sealed partial class CellSelectedState
{
    private static readonly Step[] StockLessons = [Step.TutorialClickStock3, Step.TutorialClickStock2, Step.TutorialClickStock1];

    /// <summary>
    /// A locker without a table row gives no rows at all, so GiveOutputs returns false and the
    /// break is not counted.
    /// </summary>
    private int[][] BreakRows => Map.IsOwnMap && Master._data.BreakOutputFromCurUnlockedLocker == 1
        ? TableManager.Instance.GetArrayData<TableLockerData>(Map.GetLatestFreeUnlockedLockerID())?.BreakOutputFromCell ?? []
        : Master._data.BreakOutput;

    /// <summary>Breaks the item once. True only if that was its last break.</summary>
    public bool OnOwnBreak(Gesture? gesture)
    {
        if (!Master.CanOwnBreak() || !GiveOutputs(BreakRows))
            return false;
        Sfx.Break.Play();
        ReportBreakToTutorial();
        CountBreak();
        // A BreakCount of 0 or less sets no last break. With 3, the third break is the one that
        // returns true.
        if (Master._data.BreakCount <= 0 || Master._curBreakCount < Master._data.BreakCount)
            return false;
        EndAfterLastBreak();
        return true;
    }

    private void CountBreak()
    {
        Master._curBreakCount++;
        Master._curBreakCDTime = Master._curBreakCDTimeInterval = 0;
        // The test for at least 1 also keeps the remainder from dividing by zero. With [2, 10, 5]
        // the second break waits 10 + 5 * 1 = 15 seconds and the fourth 10 + 5 * 3 = 25, up to the
        // configured maximum; odd breaks keep the zeros set above.
        if (Master._data.BreakCDSettings is [>= 1 and var every, var first, var step] && Master._curBreakCount % every == 0)
        {
            double seconds = first + (double)step * (Master._curBreakCount - 1);
            Master._curBreakCDTimeInterval = Math.Min(seconds, SysConfig.Get<int>("CELL_BREAK_CD_MAX"));
            Master._curBreakCDTime = Funcs.ServerTime + Master._curBreakCDTimeInterval;
        }

        Master.UpdateSaveRow();
        DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.BreakAnyCell, 1);
    }

    private void EndAfterLastBreak()
    {
        HideTips();
        // An item that can still evolve stays on the map even if its row says to destroy it.
        if (!Master.CanOwnEvolve() && Master._data.DestroyOnBreak == 1)
            Master.LeaveMap();
        else
            ToState(Defs.CellActionState.Idle);

        TutorialHelper tutorial = TutorialHelper.Instance;
        if (Master._data.ID == KnownItems.TutorialStock
            && Array.FindIndex(StockLessons, tutorial.GetCurTutorialStateByType) is >= 0 and var at)
            tutorial.FinishTutorialAndSaveData(StockLessons[at], needNextTutorial: true);
    }

    private void ReportBreakToTutorial()
    {
        if (Master._data.ID == KnownItems.TutorialCrop)
            TutorialHelper.Instance.FinishTutorialAndSaveData(Step.TutorialClickZuWuLV3, needNextTutorial: true);
        if (Master._data.ID == KnownItems.TutorialBox && Master._tutorialHandSpriteRenderer?.Node is { Active: true } hand)
        {
            hand.Active = false;
            TutorialHelper.Instance.FinishWeakTutorialType(Step.TutorialClickBox_0);
            CellHelper.Instance._isShowingHandOnBox = false;
        }
    }
}
