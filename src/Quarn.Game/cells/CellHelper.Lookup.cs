// Finds items through the indexes by instance, kind and anchor, which are a class of their own. Every answer is in order of
// creation.
public sealed partial class CellHelper
{
    private readonly CellIndex _index = new();

    public Cell? GetCellByInstanceID(int instanceID) => _index.ByInstance(instanceID);

    public Cell? GetActivedCellByID(int cellID, bool mustBeIdleState) => ActiveOfKind(cellID, mustBeIdleState).FirstOrDefault();

    public List<Cell> GetActivedCellsByID(int cellID, bool mustBeIdleState) => [.. ActiveOfKind(cellID, mustBeIdleState)];

    public List<int> GetActivedCellsInstanceIDsByID(int cellID, bool mustBeIdleState) =>
        [.. ActiveOfKind(cellID, mustBeIdleState).Select(static cell => cell._instanceID)];

    public int GetActivedCellNumByID(int cellID, bool mustBeIdleState) => ActiveOfKind(cellID, mustBeIdleState).Count();

    /// <summary>Every item of a kind, whatever its state.</summary>
    public IReadOnlyList<Cell> GetCellsByID(int cellID) => _index.OfKind(cellID);

    /// <summary>The active items that raise the coin limit. They go on doing so while the land is edited.</summary>
    public List<Cell> GetActivedCellsOfAdditionBuff() =>
        _index.WithAddition.FindAll(static cell => IsActive(cell) || cell.IsCurStatusState(Defs.CellStatusState.Edit));

    /// <summary>The item anchored at a grid; the rest of a footprint does not count.</summary>
    public Cell? GetCellByPosIndex(GridPos posIndex) =>
        MapHelper.Instance.IsPosIndexRangeValid(posIndex) && _index.AnchoredAt(posIndex) is [Cell first, ..]
            ? first
            : null;

    public Cell? GetCellByPosIndex(int col, int row) => GetCellByPosIndex(new GridPos(col, row));

    /// <summary>Every item anchored at a grid: for a moment, one that arrives shares it with one that leaves.</summary>
    public IReadOnlyList<Cell> GetCellsByPosIndex(GridPos posIndex) => _index.AnchoredAt(posIndex);

    public Cell? GetKeyUnlockCellByPosIndex(GridPos posIndex) =>
        MapHelper.Instance.IsPosIndexRangeValid(posIndex) ? _keyUnlockCells.Find(mark => mark._curPosIndex == posIndex) : null;

    public Cell? GetKeyUnlockCellByPosIndex(int col, int row) => GetKeyUnlockCellByPosIndex(new GridPos(col, row));

    /// <summary>The kinds that the save holds on unlocked land, each once.</summary>
    public List<int> GetCurCellIDsOnUnlockedLockers() =>
    [
        .. (SavedMap?.cellIDs ?? [])
            .Where((id, index) => id != 0 && MapHelper.Instance.IsAttributeExist(PosIndexAt(index), Defs.MapAttri.Unlocked))
            .Distinct(),
    ];

    internal void OnAnchorMoved(Cell cell, GridPos from) => _index.OnAnchorMoved(cell, from);

    internal void OnDragAnchorMoved(Cell cell, GridPos from) => _index.OnDragAnchorMoved(cell, from);

    /// <summary>Adds to a list the items whose shown footprints meet a rectangle, in order of creation.</summary>
    internal void CollectShownOver(GridRect rect, Cell except, List<Cell> into) => _index.CollectShownOver(rect, except, into);

    private static bool IsActive(Cell cell) => cell.IsCurStatusState(Defs.CellStatusState.Actived);

    private IEnumerable<Cell> ActiveOfKind(int cellID, bool mustBeIdle) =>
        GetCellsByID(cellID).Where(cell => IsActive(cell) && (!mustBeIdle || cell.IsCurActionState(Defs.CellActionState.Idle)));

    private void Enlist(Cell cell, int instanceID)
    {
        _cells.Add(cell);
        _notices.MakeRoomFor(_cells.Count);
        ListStill();
        _index.Add(cell, instanceID);
    }

    private bool Delist(Cell cell)
    {
        if (!_index.Remove(cell))
            return false;
        int at = _cells.IndexOf(cell);
        if (at >= 0)
        {
            DelistStill(at);
            _cells.RemoveAt(at);
        }

        return true;
    }
}
