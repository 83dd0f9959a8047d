// What areas, workers and orders do to several items at once.
public sealed partial class CellHelper
{
    /// <summary>Uncovers whatever is anchored at a grid of an area that has been unlocked.</summary>
    public void OnCellUnlock(GridPos posIndex, bool animation, float delay)
    {
        if (!MapHelper.Instance.IsPosIndexRangeValid(posIndex))
            return;
        Cell[] uncovered = [.. GetCellsByPosIndex(posIndex), .. _keyUnlockCells.Where(mark => mark._curPosIndex == posIndex)];
        foreach (Cell cell in uncovered)
            cell.OnUnlock(animation, delay);
    }

    public List<Cell> GetCurGatherAbleCells()
    {
        List<Cell> found = [];
        FillCurGatherAbleCells(found);
        return found;
    }

    /// <summary>Puts the items that a worker could gather now, in map order, into a list that the caller reuses.</summary>
    public void FillCurGatherAbleCells(List<Cell> found)
    {
        found.Clear();
        foreach (Cell cell in _cells)
        {
            if (cell.CanOwnGather() && IsActive(cell) && cell.IsCurActionState(Defs.CellActionState.Idle))
                found.Add(cell);
        }
    }

    /// <summary>The items that workers are gathering.</summary>
    public List<Cell> GetAllAutoGatheringCells() => _cells.FindAll(static cell => GatheringOf(cell) is { _isAuto: true });

    /// <summary>The items that the player is gathering.</summary>
    public List<Cell> GetAllUnAutoGatheringCells() => _cells.FindAll(static cell => GatheringOf(cell) is { _isAuto: false });

    public void ResetAllAutoGatheringCellsToIdleState() => GetAllAutoGatheringCells().ForEach(StopGathering);

    /// <summary>On the event map, breaks off an item's gathering.</summary>
    public void ResetGatheringCellToIdleState(Cell? cell)
    {
        if (MapHelper.Instance.IsEventMap && cell.IsAlive() && GatheringOf(cell) != null)
            StopGathering(cell);
    }

    /// <summary>Uses up the first so many items of a list, which fly into another.</summary>
    public void SuckUpCellsToCenterCell(Cell? centerCell, List<Cell>? cells, int num)
    {
        if (!centerCell.IsAlive() || cells == null)
            throw new ArgumentException("centerCell 或 cells 无效。");
        if (cells.Count < num)
            throw new ArgumentException("待消耗的数量多于传入的cell集合数量。");

        JObject args = JsonArgs.Of(("causedCellID", centerCell._instanceID));
        for (int i = 0; i < num; i++)
            cells[i].GetActionStateMachine().ToState(Defs.CellActionState.SuckUp, jsonArgs: args);
    }

    private static CellGatheringState? GatheringOf(Cell cell) =>
        IsActive(cell) ? cell.GetCurActionState<CellGatheringState>() : null;

    private static void StopGathering(Cell cell)
    {
        UIHelper.Instance.HideGatheringHint(cell);
        if (!cell.IsCurActionState(Defs.CellActionState.Destroy))
            cell.GetActionStateMachine().ToState(Defs.CellActionState.Idle);
    }
}
