// An item that the player has lifted has no save row. A save made meanwhile must still hold it.
public sealed partial class CellHelper
{
    /// <summary>The save of the map on screen; null on a visit.</summary>
    internal SaveGameMapData? SavedMap { get; private set; }

    internal Cell?[] SaveRowHolders { get; private set; } = [];

    /// <summary>The JSON of a save, in which every lifted item stands where it came from, or as near as is free.</summary>
    public static string SerializeWithLiftedCells(CSaveData save)
    {
        List<int> borrowed = Existing is { SavedMap: not null } shown ? shown.WriteLiftedCells() : [];
        try
        {
            return GFuncs.ObjectToJsonString(save);
        }
        finally
        {
            borrowed.ForEach(static index => Instance.SavedMap!.ClearCellAt(index));
        }
    }

    private List<int> WriteLiftedCells()
    {
        List<int> borrowed = [];
        foreach (Cell cell in _cells)
        {
            if (cell.HoldsSaveRow || !cell.IsLifted || FindRowNear(cell, cell.LiftedFrom) is not { } index)
                continue;
            cell.WriteRow(SavedMap!, index);
            borrowed.Add(index);
        }

        return borrowed;
    }

    private int? FindRowNear(Cell lifted, GridPos origin)
    {
        if (IsRowEmpty(origin) && IsClearInSave(lifted, origin))
            return GetArrIndexByPosIndex(origin);

        // With no room left, overlapping another item is better than being lost.
        return Enumerable.Range(0, SaveRowHolders.Length)
            .Select(PosIndexAt)
            .Where(grid => IsRowEmpty(grid) && lifted.IsUsableLand(grid))
            .OrderBy(grid => !lifted.IsFreeLand(grid))
            .ThenBy(grid => Math.Abs(grid.X - origin.X) + Math.Abs(grid.Y - origin.Y))
            .Select(grid => (int?)GetArrIndexByPosIndex(grid))
            .FirstOrDefault();
    }

    private bool IsRowEmpty(GridPos grid) => SavedMap!.cellIDs[GetArrIndexByPosIndex(grid)] == 0;

    private bool IsClearInSave(Cell lifted, GridPos anchor) =>
        !_cells.Exists(other => other.HoldsSaveRow && lifted.IntersectWithRectIndex(anchor, other.GetRectIndex(false)));
}
