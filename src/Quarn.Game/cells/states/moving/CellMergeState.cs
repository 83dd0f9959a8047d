/*
 * Turns a dropped item and its group into the outputs of a merge. CellDragState enters with the
 * group's instance IDs, and OnEnter sends the other members into CellMergeAppendState and keeps
 * them in _appendCells. Proc waits until none of them is still flying, then calls Finish, which
 * runs Complete as one save. Complete removes the inputs first and creates the outputs after them.
 */
using ActionState = Defs.CellActionState;
using MapType = Defs.HomeMapType;

/// <summary>The item was dropped on its group. Once the others have flown in, all turn into the outputs.</summary>
public sealed class CellMergeState() : CellState(ActionState.Merge)
{
    private readonly List<Cell> _appendCells = [];

    private static CellHelper Cells => CellHelper.Instance;

    public override void OnEnter(JObject? jsonArgs)
    {
        FinishAppearing();
        Master._curPosIndex = Master._curDragPosIndex;
        foreach (int id in jsonArgs.Read<int[]>("mergeCellIDs")!)
        {
            // The list may name the dropped item itself, or one that is gone; neither is waited
            // for or counted in the group.
            if (Cells.GetCellByInstanceID(id) is not { } member || member == Master)
                continue;
            _appendCells.Add(member);
            member.GetActionStateMachine().ToState(
                ActionState.MergeAppend, jsonArgs: JsonArgs.Of(("causedCellID", Master._instanceID)));
        }
    }

    public override void OnExit(JObject? jsonArgs) => _appendCells.Clear();

    public override void Proc()
    {
        foreach (Cell member in _appendCells)
        {
            // Only a member still in its flight holds the merge up. One that has left that state
            // yields no match, so it cannot block the others.
            if (member.GetCurActionState<CellMergeAppendState>() is { _moveOver: false })
                return;
        }

        Finish();
    }

    // Nothing that is set off on the way may save the game between the inputs' end and the last output.
    public void Finish() => SaveManager.Instance.AsOneSave(Complete);

    private static void ReportToDailyTasks(int groupSize)
    {
        // Whole bonus groups are counted: twice BonusGroup reports both tasks twice, while a
        // smaller group reports MergeAnyCell once and MergeMoreCell not at all.
        int fives = groupSize / MergeRule.BonusGroup;
        for (int i = 0; i < Math.Max(fives, 1); i++)
        {
            if (fives > 0)
                DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.MergeMoreCell, 1);
            DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.MergeAnyCell, 1);
        }
    }

    private static void GrantRewards(Cell output)
    {
        foreach (int[] reward in output._data.MergeRewards)
        {
            if (reward[0] == (int)Defs.CurrencyType.Score)
                ShowRisingLabel(Defs.ElementType.Score, output, reward[1]);
        }

        foreach (int[] extra in output._data.MergeExRewards)
        {
            // A row without exactly four numbers is skipped, and so is one whose roll lies above
            // its chance.
            if (extra is not [int id, int least, int most, int chance] || GFuncs.GetRandomNumBetween(0, 100) > chance)
                continue;
            // The amount is rolled once, before the loop; zero creates nothing.
            for (int left = GFuncs.GetRandomNumBetween(least, most); left > 0; left--)
                Cells.CreateCellFrom(Defs.CellCreateFrom.Reward, id, output._curPosIndex);
        }
    }

    private void Complete()
    {
        // Taken before the state is left, because OnExit empties _appendCells. The 1 is the
        // dropped item.
        int groupSize = _appendCells.Count + 1;
        MapType map = Map._homeMapType;
        Sfx.MergeOutput.Play();
        if (map is MapType.Own or MapType.Activity)
            ReportToDailyTasks(groupSize);

        foreach (Cell member in _appendCells)
        {
            if (member.IsAlive())
                member.GetActionStateMachine().ToState(ActionState.Destroy);
        }

        // Complete goes on after this state is left: Master still serves below as the source of
        // the outputs.
        ToState(ActionState.Destroy);
        Cells._cellsUnstableNewMerged.RemoveAll(static cell => !cell.IsAlive());

        (int nextLevel, int sameLevel) = MergeRule.Outputs(groupSize);
        ExplorePlayingHelper.OnMerged();
        // Higher-level outputs come first: with 2 and 1, indexes 0 and 1 are of the next level and
        // index 2 of the same. Only index 0 pushes others aside.
        for (int i = 0; i < nextLevel + sameLevel; i++)
        {
            if (Cells.CreateMergeOutputCell(Master, toHighLevelCell: i < nextLevel, pushOthers: i == 0) is not { } output)
                continue;
            Cells._cellsUnstableNewMerged.Add(output);
            if (i < nextLevel && map == MapType.Own)
                GrantRewards(output);
        }

        // Asked after the outputs exist, so that the check meets the map as the merge leaves it.
        if (Master.IsRole)
            RoleHelper.Instance.DisownIfNoneLeft(Master._data.ID);

        // The player may be gathering the next group already.
        if (Cells._cellsHunged.Contains(Master))
            Cells._cellsHunged.Clear();
    }
}
