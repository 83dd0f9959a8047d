using MapAttri = Defs.MapAttri;

// What the land under an item's footprint is like.
public sealed partial class Cell
{
    /// <summary>Every grid is on the map and has a land block.</summary>
    public bool MatchOnBlock(bool useDragPosition) => MatchOnBlock(AnchorOf(useDragPosition));

    public bool MatchOnBlock(GridPos anchor) => EveryGrid(anchor, default, static (grid, _) =>
        MapHelper.Instance.IsPosIndexRangeValid(grid) && BlockHelper.Instance.IsPosIndexBlockExist(grid));

    /// <summary>Every grid is on the map and has all of the flags.</summary>
    public bool MatchOnAttri(MapAttri attri, bool useDragPosition) => MatchOnAttri(AnchorOf(useDragPosition), attri);

    public bool MatchOnAttri(GridPos anchor, MapAttri attri) =>
        EveryGrid(anchor, attri, static (grid, flag) => MapHelper.Instance.IsAttributeExist(grid, flag));

    /// <summary>Some grid has the flag. Grids off the map do not.</summary>
    public bool HasAttriOnLocation(MapAttri attri, bool useDragPosition) =>
        !EveryGrid(AnchorOf(useDragPosition), attri, static (grid, flag) => !MapHelper.Instance.IsAttributeExist(grid, flag));

    /// <summary>Some grid has the flag or is off the map.</summary>
    public bool HasAttriOnLocation(GridPos anchor, MapAttri attri) => !EveryGrid(anchor, attri, static (grid, flag) =>
        MapHelper.Instance.IsPosIndexRangeValid(grid) && !MapHelper.Instance.IsAttributeExist(grid, flag));

    /// <summary>All of the footprint would be on land that is unlocked and active.</summary>
    public bool IsOpenLand(GridPos anchor) => MatchOnAttri(anchor, MapAttri.Unlocked | MapAttri.Actived) && MatchOnBlock(anchor);

    /// <summary>The item may stand there, once whatever is in its way has been pushed aside.</summary>
    public bool IsUsableLand(GridPos anchor) => IsOpenLand(anchor) && !HasAttriOnLocation(anchor, MapAttri.KeyMark);

    /// <summary>The item may stand there as things are.</summary>
    public bool IsFreeLand(GridPos anchor) => MatchOnAttri(anchor, MapAttri.Unoccupy) && IsUsableLand(anchor);

    public bool MatchWithCellForHung(Cell target) => target._data.ID == _data.ID && _data.MergeOutputID != -1;

    private bool EveryGrid(GridPos anchor, MapAttri attri, Func<GridPos, MapAttri, bool> test)
    {
        Footprint footprint = Footprint;
        for (int i = 0; i < footprint.Size; i++)
        {
            if (!test(footprint.Grid(anchor, i), attri))
                return false;
        }

        return true;
    }
}
