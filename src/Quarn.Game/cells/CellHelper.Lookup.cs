// Finds items through indexes by instance, kind and anchor. Every answer is in order of creation.
public sealed partial class CellHelper
{
    private readonly Dictionary<int, Cell> _cellsByInstance = [];
    private readonly Dictionary<int, List<Cell>> _cellsByKind = [];
    private readonly Dictionary<GridPos, List<Cell>> _cellsByAnchor = [];

    // By the anchor where each item is shown, so that a drag finds what it covers without asking every item.
    private readonly Dictionary<GridPos, List<Cell>> _cellsByDragAnchor = [];

    // The longest sides of any footprint so far: how far from a grid the anchor of an item that covers it may lie.
    private GridPos _largestFootprint = new(1, 1);
    private readonly List<Cell> _cellsWithAddition = [];

    public Cell? GetCellByInstanceID(int instanceID) => _cellsByInstance.GetValueOrDefault(instanceID);

    public Cell? GetActivedCellByID(int cellID, bool mustBeIdleState) => ActiveOfKind(cellID, mustBeIdleState).FirstOrDefault();

    public List<Cell> GetActivedCellsByID(int cellID, bool mustBeIdleState) => [.. ActiveOfKind(cellID, mustBeIdleState)];

    public List<int> GetActivedCellsInstanceIDsByID(int cellID, bool mustBeIdleState) =>
        [.. ActiveOfKind(cellID, mustBeIdleState).Select(static cell => cell._instanceID)];

    public int GetActivedCellNumByID(int cellID, bool mustBeIdleState) => ActiveOfKind(cellID, mustBeIdleState).Count();

    /// <summary>Every item of a kind, whatever its state.</summary>
    public IReadOnlyList<Cell> GetCellsByID(int cellID) => _cellsByKind.GetValueOrDefault(cellID) ?? [];

    /// <summary>The active items that raise the coin limit. They go on doing so while the land is edited.</summary>
    public List<Cell> GetActivedCellsOfAdditionBuff() =>
        _cellsWithAddition.FindAll(static cell => IsActive(cell) || cell.IsCurStatusState(Defs.CellStatusState.Edit));

    /// <summary>The item anchored at a grid; the rest of a footprint does not count.</summary>
    public Cell? GetCellByPosIndex(GridPos posIndex) =>
        MapHelper.Instance.IsPosIndexRangeValid(posIndex) && _cellsByAnchor.GetValueOrDefault(posIndex) is [Cell first, ..]
            ? first
            : null;

    public Cell? GetCellByPosIndex(int col, int row) => GetCellByPosIndex(new GridPos(col, row));

    /// <summary>Every item anchored at a grid: for a moment, one that arrives shares it with one that leaves.</summary>
    public IReadOnlyList<Cell> GetCellsByPosIndex(GridPos posIndex) =>
        _cellsByAnchor.TryGetValue(posIndex, out List<Cell>? anchored) ? anchored : Array.Empty<Cell>();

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

    internal void OnAnchorMoved(Cell cell, GridPos from)
    {
        if (GetCellByInstanceID(cell._instanceID) != cell)
            return;
        _cellsByAnchor.GetValueOrDefault(from)?.Remove(cell);
        InsertInOrder(ListAt(_cellsByAnchor, cell._curPosIndex), cell);
    }

    internal void OnDragAnchorMoved(Cell cell, GridPos from)
    {
        if (GetCellByInstanceID(cell._instanceID) != cell)
            return;
        _cellsByDragAnchor.GetValueOrDefault(from)?.Remove(cell);
        InsertInOrder(ListAt(_cellsByDragAnchor, cell._curDragPosIndex), cell);
    }

    /// <summary>Adds to a list the items whose shown footprints meet a rectangle, in order of creation.</summary>
    internal void CollectShownOver(GridRect rect, Cell except, List<Cell> into)
    {
        into.Clear();
        for (int x = rect.XMin - _largestFootprint.X + 1; x <= rect.XMax; x++)
        {
            for (int y = rect.YMin - _largestFootprint.Y + 1; y <= rect.YMax; y++)
            {
                if (!_cellsByDragAnchor.TryGetValue(new GridPos(x, y), out List<Cell>? anchored))
                    continue;
                foreach (Cell cell in anchored)
                {
                    // Instance ids follow the order of creation, which is the order of the item list.
                    if (cell != except && cell.IsAlive() && cell.IntersectWithRectIndex(rect))
                        InsertInOrder(into, cell);
                }
            }
        }
    }

    private static void InsertInOrder(List<Cell> anchored, Cell cell)
    {
        int place = anchored.Count;
        while (place > 0 && anchored[place - 1]._instanceID > cell._instanceID)
            place--;
        anchored.Insert(place, cell);
    }

    private static bool IsActive(Cell cell) => cell.IsCurStatusState(Defs.CellStatusState.Actived);

    private static List<Cell> ListAt<TKey>(Dictionary<TKey, List<Cell>> index, TKey key)
        where TKey : notnull => index.TryGetValue(key, out List<Cell>? list) ? list : index[key] = [];

    private IEnumerable<Cell> ActiveOfKind(int cellID, bool mustBeIdle) =>
        GetCellsByID(cellID).Where(cell => IsActive(cell) && (!mustBeIdle || cell.IsCurActionState(Defs.CellActionState.Idle)));

    private void Enlist(Cell cell, int instanceID)
    {
        _cells.Add(cell);
        _cellsByInstance[instanceID] = cell;
        ListAt(_cellsByKind, cell._data.ID).Add(cell);
        if (cell._data.CellAdditionSettings.Length > 0)
            _cellsWithAddition.Add(cell);
        _largestFootprint = new GridPos(
            Math.Max(_largestFootprint.X, cell._data.WidthGridNum), Math.Max(_largestFootprint.Y, cell._data.HeightGridNum));
    }

    private bool Delist(Cell cell)
    {
        if (!_cellsByInstance.Remove(cell._instanceID))
            return false;
        _cells.Remove(cell);
        _cellsWithAddition.Remove(cell);
        _cellsByKind[cell._data.ID].Remove(cell);
        _cellsByAnchor.GetValueOrDefault(cell._curPosIndex)?.Remove(cell);
        _cellsByDragAnchor.GetValueOrDefault(cell._curDragPosIndex)?.Remove(cell);
        return true;
    }
}
