// An item's growth is a class of its own, which only items that evolve or drop hold; the counters stay with the item.
public sealed partial class Cell
{
    private ItemGrowth? _growth
    {
        get => _frame.Growth;
        set
        {
            Stir();
            _frame.Growth = value;
        }
    }

    public bool CanOwnEvolve() => _growth?.CanOwnEvolve() ?? false;

    public void OnOwnEvolve() => _growth?.OnOwnEvolve();

    public bool CanOwnAutoDrop() => _growth?.CanOwnAutoDrop() ?? false;

    /// <summary>Starts the drop timer, or resumes it: the interval counts only the time that the item is idle.</summary>
    public void OnOwnAutoDrop() => _growth?.OnOwnAutoDrop();

    /// <summary>Makes an item that comes out of this one's middle and finds its own place.</summary>
    public Cell? Produce(Defs.CellCreateFrom source, int cellID, bool pushOthers = false)
    {
        Vector2 middle = FootprintCenter + new Vector2(0, _rootCollider.Size.Y / 2);
        return _owner.CreateCellFrom(source, cellID, _curPosIndex, middle.X, middle.Y, null, pushOthers);
    }

    internal Vector2 FootprintCenter => GetPositionOnOrientationBorder(GDefs.DirectionType.Center, true);
}
