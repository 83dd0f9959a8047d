public sealed partial class MapHelper
{
    private const Defs.MapAttri FreeLand = Defs.MapAttri.Unlocked | Defs.MapAttri.Actived | Defs.MapAttri.Unoccupy;

    // Along a ring's four sides, from its corner at (-distance, +distance).
    private static readonly GridPos[] RingSteps = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    /// <summary>
    /// The anchor nearest to the middle of the view, but not at it, where a footprint fits on free land; else
    /// <see cref="NoGrid"/>. The last few free grids are never given away.
    /// </summary>
    public GridPos GetUnoccupyPosIndexNearCameraCenterPosition(int widthGridNum, int heightGridNum)
    {
        if (BlockHelper.Instance.HasLandToSpare && SearchRings(widthGridNum, heightGridNum) is { } anchor)
            return anchor;
        GFuncs.SLog("没有空闲的地块可供摆放!这里需要变成泡泡！");
        return NoGrid;
    }

    /// <summary>The grids of ever wider square rings around one, until they have covered the map. Some lie outside it.</summary>
    public IEnumerable<GridPos> GridsAround(GridPos center)
    {
        int lastRing = Math.Max(
            Math.Max(center.X, _mapWidthGridNum - 1 - center.X), Math.Max(center.Y, _mapHeightGridNum - 1 - center.Y));
        for (int distance = 1; distance <= lastRing; distance++)
        {
            GridPos grid = center + new GridPos(-distance, distance);
            foreach (GridPos step in RingSteps)
            {
                for (int i = 0; i < 2 * distance; i++, grid += step)
                    yield return grid;
            }
        }
    }

    private GridPos? SearchRings(int width, int height)
    {
        var footprint = new GridPos[width * height];
        foreach (GridPos anchor in GridsAround(GetPosIndexOfCameraCenterPosition()))
        {
            if (Fits(anchor, height, footprint))
                return anchor;
        }

        return null;
    }

    private bool Fits(GridPos anchor, int height, GridPos[] footprint)
    {
        for (int i = 0; i < footprint.Length; i++)
            footprint[i] = anchor + new GridPos(i / height, i % height);
        return IsPosIndexesAttributeExist(footprint, FreeLand)
            && BlockHelper.Instance.IsPosIndexesBlockExist(footprint)
            && !IsPosIndexesAttributeExist(footprint, Defs.MapAttri.KeyMark);
    }
}
