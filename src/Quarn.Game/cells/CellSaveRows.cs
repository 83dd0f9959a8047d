/// <summary>
/// The save rows of the map on screen: which item holds each, the copies that block edit mode writes into, and the rows lent
/// to lifted items while a save is written. The cell manager owns it and answers for it under its own names.
/// </summary>
public sealed class CellSaveRows(List<Cell> cells)
{
    /// <summary>The save of the map on screen; null on a visit.</summary>
    public SaveGameMapData? SavedMap { get; private set; }

    public Cell?[] Holders { get; private set; } = [];

    /// <summary>The rows of items and roles, and nothing else of the save. Null outside block edit mode.</summary>
    public SaveGameMapData? BlockEditCopies { get; private set; }

    private static MapHelper Map => MapHelper.Instance;

    public void Load(Defs.HomeMapType mapType)
    {
        SavedMap = SaveManager.GetSavedMapData(mapType);
        Holders = new Cell?[SavedMap?.cellIDs.Length ?? 0];
    }

    public void GenerateCopies()
    {
        BlockEditCopies = new SaveGameMapData();
        BlockEditCopies.CopyCellsFrom(SavedMap!);
    }

    /// <summary>Puts the copies, if any, in the save's place, where each item that holds a row claims it again.</summary>
    public void UpdateCopiesToNormal()
    {
        if (BlockEditCopies == null)
            return;
        SavedMap!.CopyCellsFrom(BlockEditCopies);
        BlockEditCopies = null;
        foreach (Cell cell in cells.FindAll(static cell => cell.HoldsSaveRow))
            cell.ClaimSaveRow();
    }

    /// <summary>Writes every lifted item where it came from, or as near as is free, and answers the rows it borrowed.</summary>
    public List<int> WriteLiftedCells()
    {
        List<int> borrowed = [];
        foreach (Cell cell in cells)
        {
            if (cell.HoldsSaveRow || !cell.IsLifted || FindRowNear(cell, cell.LiftedFrom) is not { } index)
                continue;
            cell.WriteRow(SavedMap!, index);
            borrowed.Add(index);
        }

        return borrowed;
    }

    public void GiveBack(List<int> borrowed)
    {
        foreach (int index in borrowed)
            SavedMap!.ClearCellAt(index);
    }

    private int? FindRowNear(Cell lifted, GridPos origin)
    {
        if (IsRowEmpty(origin) && IsClearInSave(lifted, origin))
            return Map.GetArrIndexByPosIndex(origin);

        // With no room left, overlapping another item is better than being lost.
        return Enumerable.Range(0, Holders.Length)
            .Select(Map.GetPosIndexByArrIndex)
            .Where(grid => IsRowEmpty(grid) && lifted.IsUsableLand(grid))
            .OrderBy(grid => !lifted.IsFreeLand(grid))
            .ThenBy(grid => Math.Abs(grid.X - origin.X) + Math.Abs(grid.Y - origin.Y))
            .Select(grid => (int?)Map.GetArrIndexByPosIndex(grid))
            .FirstOrDefault();
    }

    private bool IsRowEmpty(GridPos grid) => SavedMap!.cellIDs[Map.GetArrIndexByPosIndex(grid)] == 0;

    private bool IsClearInSave(Cell lifted, GridPos anchor) =>
        !cells.Exists(other => other.HoldsSaveRow && lifted.IntersectWithRectIndex(anchor, other.GetRectIndex(false)));
}
