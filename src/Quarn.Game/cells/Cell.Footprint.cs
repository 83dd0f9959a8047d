using Direction = QuarnFramework.GDefs.DirectionType;

// The grids that an item covers, which its footprint reckons from an anchor. A flag chooses between where it is shown (its
// drag anchor) and where it stands.
public sealed partial class Cell
{
    /// <summary>As a move speed: take <see cref="_moveDelay"/>, however far it is.</summary>
    public const float DefaultMoveSpeed = -1;

    internal Footprint Footprint => Footprint.Of(_data);

    /// <summary>How many grids the footprint covers.</summary>
    internal int FootprintSize => Footprint.Size;

    /// <summary>How many grids touch the footprint side by side.</summary>
    internal int OutlineSize => Footprint.OutlineSize;

    public GridPos[] GetPosIndexes(bool useDragPosition)
    {
        (Footprint footprint, GridPos anchor) = (Footprint, AnchorOf(useDragPosition));
        var grids = new GridPos[footprint.Size];
        for (int i = 0; i < grids.Length; i++)
            grids[i] = footprint.Grid(anchor, i);
        return grids;
    }

    /// <summary>The grids that touch the footprint side by side, on the map or not.</summary>
    public GridPos[] GetPosIndexesOnPositiveOutLineGrids(bool useDragPosition)
    {
        (Footprint footprint, GridRect rect) = (Footprint, GetRectIndex(useDragPosition));
        var grids = new GridPos[footprint.OutlineSize];
        for (int i = 0; i < grids.Length; i++)
            grids[i] = footprint.OutlineGrid(rect, i);
        return grids;
    }

    /// <summary>A grid of the footprint, in the order of <see cref="GetPosIndexes"/>, without making the array.</summary>
    internal GridPos FootprintGridAt(int index, bool useDragPosition) => Footprint.Grid(AnchorOf(useDragPosition), index);

    /// <summary>
    /// A grid of the outline of the footprint that covers the rectangle, in the order of
    /// <see cref="GetPosIndexesOnPositiveOutLineGrids"/>.
    /// </summary>
    internal GridPos OutlineGrid(GridRect rect, int index) => Footprint.OutlineGrid(rect, index);

    /// <summary>A grid of the footprint. The middle of an even side is the lower of its two middle grids.</summary>
    public GridPos GetPosIndexOnOrientation(Direction orientation, bool isDrag) =>
        Footprint.GridTowards(AnchorOf(isDrag), orientation) ?? GridPos.Zero;

    public Vector2 GetPositionOnOrientation(Direction orientation, bool isDrag) =>
        MapHelper.Instance.GetPositionByPosIndex(GetPosIndexOnOrientation(orientation, isDrag));

    /// <summary>A tip of the footprint's diamond, the middle of one of its edges, or its centre.</summary>
    public Vector2 GetPositionOnOrientationBorder(Direction orientation, bool isDrag)
    {
        MapHelper map = MapHelper.Instance;
        return Footprint.BorderOffset(orientation, map._gridWidth, map._gridHeight) is { } offset
            ? map.GetPositionByPosIndex(AnchorOf(isDrag)) + offset
            : Vector2.Zero;
    }

    public GridRect GetRectIndex(bool isDrag) => Footprint.Rect(AnchorOf(isDrag));

    public bool IntersectWithCell(Cell? target) =>
        target.IsAlive() && target != this && IntersectWithRectIndex(target.GetRectIndex(isDrag: true));

    public bool IntersectWithRectIndex(GridRect rectIndex) => IntersectWithRectIndex(_curDragPosIndex, rectIndex);

    /// <summary>Whether the footprint, put at an anchor, meets the rectangle. No rectangle meets nothing.</summary>
    public bool IntersectWithRectIndex(GridPos anchor, GridRect? rectIndex) =>
        rectIndex is { } rect && Footprint.Meets(anchor, rect);

    public bool IntersectWithPosIndex(GridPos posIndex) => IntersectWithRectIndex(new GridRect(posIndex.X, posIndex.Y, 0, 0));

    /// <summary>Moves the item's node and leaves its anchors alone. Without animation the callback is not called.</summary>
    public void ToPosIndex(
        GridPos posIndex, bool hasAnimation, float moveSpeed = DefaultMoveSpeed, Action? animationOverCallback = null)
    {
        Vector2 target = MapHelper.Instance.GetPositionByPosIndex(posIndex);
        if (!hasAnimation)
        {
            Node.LocalPosition = target;
            return;
        }

        float seconds = moveSpeed == DefaultMoveSpeed ? _moveDelay : Vector2.Distance(Node.LocalPosition, target) / moveSpeed;
        string id = TweenId(Defs.CustomTweenType.CellActionPosIndex);
        Tweens.Kill(id);
        Node.TweenLocalPosition(target, seconds).WithEase(Ease.OutSine).WithId(id).OnComplete(animationOverCallback);
    }

    private GridPos AnchorOf(bool isDrag) => isDrag ? _curDragPosIndex : _curPosIndex;
}
