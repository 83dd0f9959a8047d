// While the player moves land, items fade and write into copies of their rows, so the save changes only on confirmation.
public sealed partial class CellHelper
{
    /// <summary>The rows of items and roles, and nothing else of the save. Null outside block edit mode.</summary>
    public SaveGameMapData? BlockEditCopies => _saveRows.BlockEditCopies;

    /// <summary>Ends at once whatever would later move, make or activate an item behind the back of an edit.</summary>
    public void BringAllCellsToRest()
    {
        foreach (Cell cell in _cells.ToArray())
        {
            cell.GetCurStatusState<CellHideState>()?.FinishReveal();
            cell.GetCurActionState<CellGatheringState>()?.Interrupt();
            cell.GetCurActionState<CellReseatState>()?.Land();
            cell.GetCurActionState<CellMergeState>()?.Finish();
        }

        // Second, since a merge may set its rewards flying.
        foreach (Cell cell in _cells.ToArray())
            cell.GetCurActionState<CellFlyState>()?.Interrupt();
    }

    public void GenerateCopyDatasForBlockEdit()
    {
        if (!IsOwnMapShown)
            return;
        _saveRows.GenerateCopies();
    }

    public void UpdateCopyDatasToNormalDatas()
    {
        if (IsOwnMapShown)
            _saveRows.UpdateCopiesToNormal();
    }

    public void SetAllCellsOpacity(bool isOpacity) => _cells.ForEach(cell => cell.SetBuildingModeFade(isOpacity));

    public void SetAllActivedCellsCollidersEnabled(bool enabled)
    {
        foreach (Cell cell in _cells.Where(IsActive))
            cell._rootCollider.Enabled = enabled;
    }
}
