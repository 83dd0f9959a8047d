using Direction = QuarnFramework.GDefs.DirectionType;

// The grids that an item covers. A flag chooses between where it is shown (its drag anchor) and where it stands.
public sealed partial class Cell
{
    /// <summary>As a move speed: take <see cref="_moveDelay"/>, however far it is.</summary>
    public const float DefaultMoveSpeed = -1;

    public GridPos[] GetPosIndexes(bool useDragPosition)
    {
        GridPos anchor = AnchorOf(useDragPosition);
        var grids = new GridPos[_data.WidthGridNum * _data.HeightGridNum];
        for (int i = 0; i < grids.Length; i++)
            grids[i] = FootprintGrid(anchor, i);
        return grids;
    }

    /// <summary>The grids that touch the footprint side by side, on the map or not.</summary>
    public GridPos[] GetPosIndexesOnPositiveOutLineGrids(bool useDragPosition)
    {
        var grids = new GridPos[OutlineSize];
        for (int i = 0; i < grids.Length; i++)
            grids[i] = OutlineGridAt(i, useDragPosition);
        return grids;
    }

    /// <summary>How many grids the footprint covers.</summary>
    internal int FootprintSize => _data.WidthGridNum * _data.HeightGridNum;

    /// <summary>How many grids touch the footprint side by side.</summary>
    internal int OutlineSize => 2 * (_data.WidthGridNum + _data.HeightGridNum);

    /// <summary>A grid of the footprint, in the order of <see cref="GetPosIndexes"/>, without making the array.</summary>
    internal GridPos FootprintGridAt(int index, bool useDragPosition) => FootprintGrid(AnchorOf(useDragPosition), index);

    /// <summary>
    /// A grid of the outline, in the order of <see cref="GetPosIndexesOnPositiveOutLineGrids"/>: above and below each column,
    /// then left and right of each row.
    /// </summary>
    internal GridPos OutlineGridAt(int index, bool useDragPosition) => OutlineGrid(GetRectIndex(useDragPosition), index);

    /// <summary>A grid of the outline of the footprint that covers the rectangle, in the order of <see cref="OutlineGridAt"/>.</summary>
    internal GridPos OutlineGrid(GridRect rect, int index)
    {
        int alongColumns = 2 * _data.WidthGridNum;
        if (index < alongColumns)
            return new GridPos(rect.XMin + index / 2, index % 2 == 0 ? rect.YMax + 1 : rect.YMin - 1);
        index -= alongColumns;
        return new GridPos(index % 2 == 0 ? rect.XMin - 1 : rect.XMax + 1, rect.YMin + index / 2);
    }

    /// <summary>A grid of the footprint. The middle of an even side is the lower of its two middle grids.</summary>
    public GridPos GetPosIndexOnOrientation(Direction orientation, bool isDrag)
    {
        if (HalvesTowards(orientation) is not var (across, up))
            return GridPos.Zero;
        return AnchorOf(isDrag) + new GridPos((_data.WidthGridNum - 1) * across / 2, (_data.HeightGridNum - 1) * up / 2);
    }

    public Vector2 GetPositionOnOrientation(Direction orientation, bool isDrag) =>
        MapHelper.Instance.GetPositionByPosIndex(GetPosIndexOnOrientation(orientation, isDrag));

    /// <summary>A tip of the footprint's diamond, the middle of one of its edges, or its centre.</summary>
    public Vector2 GetPositionOnOrientationBorder(Direction orientation, bool isDrag)
    {
        if (HalvesTowards(orientation) is not var (across, up))
            return Vector2.Zero;
        MapHelper map = MapHelper.Instance;
        float columns = (_data.WidthGridNum * across - 1) / 2f;
        float rows = (_data.HeightGridNum * up - 1) / 2f;
        var offset = new Vector2(map._gridWidth * (columns + rows), map._gridHeight * (rows - columns));
        return map.GetPositionByPosIndex(AnchorOf(isDrag)) + offset / 2;
    }

    public GridRect GetRectIndex(bool isDrag) => RectAt(AnchorOf(isDrag));

    public bool IntersectWithCell(Cell? target) =>
        target.IsAlive() && target != this && IntersectWithRectIndex(target.GetRectIndex(isDrag: true));

    public bool IntersectWithRectIndex(GridRect rectIndex) => IntersectWithRectIndex(_curDragPosIndex, rectIndex);

    /// <summary>Whether the footprint, put at an anchor, meets the rectangle. No rectangle meets nothing.</summary>
    public bool IntersectWithRectIndex(GridPos anchor, GridRect? rectIndex) =>
        rectIndex is { } rect && GFuncs.RectIntIntersectWithRectInt(RectAt(anchor), rect);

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

    /// <summary>How many half-lengths of the footprint a direction lies from the anchor, along columns and rows.</summary>
    private static (int Across, int Up)? HalvesTowards(Direction direction) => direction switch
    {
        Direction.LeftBottom => (0, 0),
        Direction.Bottom => (1, 0),
        Direction.RightBottom => (2, 0),
        Direction.Left => (0, 1),
        Direction.Center => (1, 1),
        Direction.Right => (2, 1),
        Direction.LeftTop => (0, 2),
        Direction.Top => (1, 2),
        Direction.RightTop => (2, 2),
        _ => null,
    };

    private GridPos AnchorOf(bool isDrag) => isDrag ? _curDragPosIndex : _curPosIndex;

    private GridRect RectAt(GridPos anchor) => new(anchor.X, anchor.Y, _data.WidthGridNum - 1, _data.HeightGridNum - 1);

    private GridPos FootprintGrid(GridPos anchor, int index) =>
        anchor + new GridPos(index / _data.HeightGridNum, index % _data.HeightGridNum);
}
