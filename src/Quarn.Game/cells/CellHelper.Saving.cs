// An item that the player has lifted has no save row. A save made meanwhile must still hold it. The save rows are a class of
// their own, answered for here under their names.
public sealed partial class CellHelper
{
    /// <summary>The save of the map on screen; null on a visit.</summary>
    internal SaveGameMapData? SavedMap => _saveRows.SavedMap;

    internal Cell?[] SaveRowHolders => _saveRows.Holders;

    /// <summary>Runs a write of a save in which every lifted item stands where it came from, or as near as is free.</summary>
    public static void WriteWithLiftedCells(Action write)
    {
        CellSaveRows? rows = Existing is { SavedMap: not null } shown ? shown._saveRows : null;
        List<int> borrowed = rows?.WriteLiftedCells() ?? [];
        try
        {
            write();
        }
        finally
        {
            rows?.GiveBack(borrowed);
        }
    }
}
