using static Defs;

// What play on the stage's map reports: merges, land made active and score.
public sealed partial class ExplorePlayingHelper
{
    private static ExplorePlayingHelper? Playing =>
        Existing is { _playStatus: ExplorePlayStatus.Playing } helper && IsExploreHomeMap() ? helper : null;

    /// <summary>Score targets take every gain.</summary>
    public void OnScoreModified(int change)
    {
        if (_curTargetContentType != ExploreTargetContentType.GetScore)
            return;
        foreach (List<int> target in _curTargetContents)
            target[1] += change;
    }

    /// <summary>
    /// One item that a merge made: it counts for the merge goals of its id, and its merge score for score goals. The score
    /// is the stage's alone: a stage's map pays no currency.
    /// </summary>
    public static void OnMergeOutput(TableCellData made)
    {
        if (Playing is not { } helper)
            return;
        if (helper._curTargetContentType == ExploreTargetContentType.GetScore)
        {
            foreach (int[] reward in made.MergeRewards)
            {
                if (reward is [(int)CurrencyType.Score, int score, ..])
                    helper.OnScoreModified(score);
            }
        }

        if (helper._curTargetContentType != ExploreTargetContentType.MergeCell)
            return;
        foreach (List<int> target in helper._curTargetContents)
        {
            if (target[0] == made.ID)
                target[1]++;
        }
    }

    /// <summary>A merge took place: one step fewer, down to 0.</summary>
    public static void OnMerged()
    {
        if (Playing is { _curMergeStepsLeft: > 0 } helper)
            helper._curMergeStepsLeft--;
    }

    /// <summary>A grey block was made active.</summary>
    public static void OnBlockActived()
    {
        if (Playing is not { _curTargetContentType: ExploreTargetContentType.ActiveBlock } helper)
            return;
        foreach (List<int> target in helper._curTargetContents)
            target[1]++;
    }

    public static void OnScoreGained(int change) => Playing?.OnScoreModified(change);

    /// <summary>Whether an item is flying, merging or coming out of a bubble: a full map is then no end yet.</summary>
    private static bool AreCellsBusy()
    {
        List<Cell> cells = CellHelper.Instance._cells;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].IsCurActionState(CellActionState.Appear) || cells[i].IsCurActionState(CellActionState.Fly)
                || cells[i].IsCurActionState(CellActionState.Merge) || cells[i].IsCurActionState(CellActionState.MergeAppend))
                return true;
        }

        return false;
    }
}
