/// <summary>
/// The cell manager's indexes of its items by instance, kind, anchor and shown anchor. Every list is in order of creation.
/// The manager owns it and keeps its item list beside it.
/// </summary>
public sealed class CellIndex
{
    private readonly Dictionary<int, Cell> _byInstance = [];
    private readonly Dictionary<int, List<Cell>> _byKind = [];
    private readonly Dictionary<GridPos, List<Cell>> _byAnchor = [];

    // By the anchor where each item is shown, so that a drag finds what it covers without asking every item.
    private readonly Dictionary<GridPos, List<Cell>> _byDragAnchor = [];

    // The longest sides of any footprint so far: how far from a grid the anchor of an item that covers it may lie.
    private GridPos _largestFootprint = new(1, 1);

    /// <summary>The items whose rows raise the coin limit, whatever their state.</summary>
    public List<Cell> WithAddition { get; } = [];

    public Cell? ByInstance(int instanceID) => _byInstance.GetValueOrDefault(instanceID);

    /// <summary>Makes room at once for the items that a map is about to be built with, one by one.</summary>
    public void Reserve(int items)
    {
        _byInstance.EnsureCapacity(items);
        _byAnchor.EnsureCapacity(items);
        _byDragAnchor.EnsureCapacity(items);
    }

    public IReadOnlyList<Cell> OfKind(int cellID) => _byKind.GetValueOrDefault(cellID) ?? [];

    /// <summary>Every item anchored at a grid: for a moment, one that arrives shares it with one that leaves.</summary>
    public IReadOnlyList<Cell> AnchoredAt(GridPos grid) =>
        _byAnchor.TryGetValue(grid, out List<Cell>? anchored) ? anchored : Array.Empty<Cell>();

    public void OnAnchorMoved(Cell cell, GridPos from) => Move(_byAnchor, cell, from, cell._curPosIndex);

    public void OnDragAnchorMoved(Cell cell, GridPos from) => Move(_byDragAnchor, cell, from, cell._curDragPosIndex);

    /// <summary>Adds to a list the items whose shown footprints meet a rectangle, in order of creation.</summary>
    public void CollectShownOver(GridRect rect, Cell except, List<Cell> into)
    {
        into.Clear();
        for (int x = rect.XMin - _largestFootprint.X + 1; x <= rect.XMax; x++)
        {
            for (int y = rect.YMin - _largestFootprint.Y + 1; y <= rect.YMax; y++)
            {
                if (!_byDragAnchor.TryGetValue(new GridPos(x, y), out List<Cell>? anchored))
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

    public void Add(Cell cell, int instanceID)
    {
        _byInstance[instanceID] = cell;
        ListAt(_byKind, cell._data.ID).Add(cell);
        if (cell._data.CellAdditionSettings.Length > 0)
            WithAddition.Add(cell);
        _largestFootprint = new GridPos(
            Math.Max(_largestFootprint.X, cell._data.WidthGridNum), Math.Max(_largestFootprint.Y, cell._data.HeightGridNum));
    }

    /// <summary>Takes an item out of every index but the item list. False if it was not listed.</summary>
    public bool Remove(Cell cell)
    {
        if (!_byInstance.Remove(cell._instanceID))
            return false;
        WithAddition.Remove(cell);
        _byKind[cell._data.ID].Remove(cell);
        _byAnchor.GetValueOrDefault(cell._curPosIndex)?.Remove(cell);
        _byDragAnchor.GetValueOrDefault(cell._curDragPosIndex)?.Remove(cell);
        return true;
    }

    private void Move(Dictionary<GridPos, List<Cell>> index, Cell cell, GridPos from, GridPos to)
    {
        if (ByInstance(cell._instanceID) != cell)
            return;
        index.GetValueOrDefault(from)?.Remove(cell);
        InsertInOrder(ListAt(index, to), cell);
    }

    private static void InsertInOrder(List<Cell> anchored, Cell cell)
    {
        int place = anchored.Count;
        while (place > 0 && anchored[place - 1]._instanceID > cell._instanceID)
            place--;
        anchored.Insert(place, cell);
    }

    private static List<Cell> ListAt<TKey>(Dictionary<TKey, List<Cell>> index, TKey key)
        where TKey : notnull => index.TryGetValue(key, out List<Cell>? list) ? list : index[key] = [];
}
