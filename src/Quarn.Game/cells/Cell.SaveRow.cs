// An item's save row is the entry at its anchor in each per-grid array of the map's save. A row has one holder, the item that
// last wrote it whole, and only that one changes or clears it: an item in the air cannot harm what now stands in its place.
public sealed partial class Cell
{
    internal const int NoRow = -1;

    private int _saveRow
    {
        get => _frame.SaveRow;
        set
        {
            Stir();
            _frame.SaveRow = value;
        }
    }

    internal bool HoldsSaveRow => _saveRow != NoRow;

    /// <summary>Writes the item's row at its anchor, or clears its row.</summary>
    public void RefreshSaveDatas(bool isClean)
    {
        if (!IsOnSavedMap)
            return;
        SaveManager.Instance.MarkChanged();
        if (!isClean)
        {
            ClaimSaveRow();
            UpdateSaveRow();
        }
        else if (HoldsSaveRow)
        {
            _owner.SavedMap!.ClearCellAt(_saveRow);
            ReleaseSaveRow();
        }
    }

    /// <summary>The same in block edit mode, where copies take the changes. It also occupies or frees the grids.</summary>
    public void RefreshCopyDatasForBlockEdit(bool isClean)
    {
        if (_map._homeMapType != Defs.HomeMapType.Own)
            return;
        SaveGameMapData copies = _owner.BlockEditCopies ?? throw new InvalidOperationException("No block edit has begun.");
        int index = _owner.GetArrIndexByPosIndex(_curPosIndex);
        if (isClean)
            copies.ClearCellAt(index);
        else
            WriteRow(copies, index);
        SetFootprintOccupied(!isClean);
    }

    /// <summary>Flags the footprint at the drag anchor as occupied or as free.</summary>
    public void SetFootprintOccupied(bool occupied)
    {
        var grids = GetPosIndexes(true);
        _map.DeleteAttributeRange(grids, occupied ? Defs.MapAttri.Unoccupy : Defs.MapAttri.Occupy);
        _map.AddAttributeRange(grids, occupied ? Defs.MapAttri.Occupy : Defs.MapAttri.Unoccupy);
    }

    /// <summary>Brings the item's row up to date, if it holds one.</summary>
    public void UpdateSaveRow()
    {
        if (HoldsSaveRow)
            WriteRow(_owner.SavedMap!, _saveRow);
    }

    internal int ClaimSaveRow()
    {
        int index = _owner.GetArrIndexByPosIndex(_curPosIndex);
        ReleaseSaveRow();
        _owner.SaveRowHolders[index]?.ReleaseSaveRow();
        _owner.SaveRowHolders[index] = this;
        return _saveRow = index;
    }

    internal void ReleaseSaveRow()
    {
        if (HoldsSaveRow)
            _owner.SaveRowHolders[_saveRow] = null;
        _saveRow = NoRow;
    }

    internal void WriteRow(SaveGameMapData save, int index) => _counters.Write(save, index);
}
