// While the player moves land, items fade and write into copies of their rows, so the save changes only on confirmation.
public sealed partial class CellHelper
{
    /// <summary>The rows of items and roles, and nothing else of the save. Null outside block edit mode.</summary>
    public SaveGameMapData? BlockEditCopies { get; private set; }

    public void GenerateCopyDatasForBlockEdit()
    {
        if (!IsOwnMapShown)
            return;
        BlockEditCopies = new SaveGameMapData();
        BlockEditCopies.CopyCellsFrom(SavedMap!);
    }

    public void UpdateCopyDatasToNormalDatas()
    {
        if (!IsOwnMapShown || BlockEditCopies == null)
            return;
        SavedMap!.CopyCellsFrom(BlockEditCopies);
        BlockEditCopies = null;
        foreach (Cell cell in _cells.FindAll(static cell => cell.HoldsSaveRow))
            cell.ClaimSaveRow();
    }

    public void SetAllCellsOpacity(bool isOpacity) => _cells.ForEach(cell => cell.SetBuildingModeFade(isOpacity));

    public void SetAllActivedCellsCollidersEnabled(bool enabled)
    {
        foreach (Cell cell in _cells.Where(IsActive))
            cell._rootCollider.Enabled = enabled;
    }
}
