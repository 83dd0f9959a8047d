// Columns run down to the right and rows up to the right, from grid (0, 0) at the world's origin.
public sealed partial class MapHelper
{
    public int _mapWidthGridNum { get; private set; }
    public int _mapHeightGridNum { get; private set; }
    public float _gridWidth { get; private set; }
    public float _gridHeight { get; private set; }

    public int _maxGridsNum => _mapWidthGridNum * _mapHeightGridNum;
    public float _gridLengthOfSide => (GridSize / 2).Length();

    /// <summary>The diamond's angle at its bottom and top corners.</summary>
    public float _gridBottomRadian => 2 * MathF.Atan(_gridWidth / _gridHeight);

    /// <summary>The diamond's angle at its left and right corners.</summary>
    public float _gridLeftRadian => 2 * MathF.Atan(_gridHeight / _gridWidth);

    public Vector2 GridSize => new(_gridWidth, _gridHeight);

    public Vector2 GetPositionByPosIndex(GridPos posIndex) => Isometric.PositionOf(posIndex, GridSize);

    public Vector2 GetPositionByPosIndex(int colIndex, int rowIndex) => GetPositionByPosIndex(new GridPos(colIndex, rowIndex));

    /// <summary>The grid under a point, which may be outside the map.</summary>
    public GridPos GetPosIndexByPosition(Vector2 position) => Isometric.GridAt(position, GridSize);

    /// <summary>A grid's place in the arrays of the description and the save.</summary>
    public int GetArrIndexByPosIndex(GridPos posIndex) => posIndex.Y * _mapWidthGridNum + posIndex.X;

    public GridPos GetPosIndexByArrIndex(int arrIndex) => new(arrIndex % _mapWidthGridNum, arrIndex / _mapWidthGridNum);

    public Vector2 GetPositionByOrientation(GDefs.DirectionType orientation)
    {
        (int right, int top) = (_mapWidthGridNum - 1, _mapHeightGridNum - 1);
        return GetPositionByPosIndex(orientation switch
        {
            GDefs.DirectionType.Center => new GridPos(right / 2, top / 2),
            GDefs.DirectionType.Top => new GridPos(right / 2, top),
            GDefs.DirectionType.Bottom => new GridPos(right / 2, 0),
            GDefs.DirectionType.Left => new GridPos(0, top / 2),
            GDefs.DirectionType.Right => new GridPos(right, top / 2),
            GDefs.DirectionType.LeftTop => new GridPos(0, top),
            GDefs.DirectionType.RightTop => new GridPos(right, top),
            GDefs.DirectionType.RightBottom => new GridPos(right, 0),
            _ => GridPos.Zero,
        });
    }

    public Vector2 GetCameraCenterPosition() => _mainCamera.Position;

    public GridPos GetPosIndexOfCameraCenterPosition() => GetPosIndexByPosition(GetCameraCenterPosition());

    /// <summary>Inside the map, playable or not.</summary>
    public bool IsPosIndexRangeBorderValid(GridPos posIndex) =>
        posIndex.X >= 0 && posIndex.X < _mapWidthGridNum && posIndex.Y >= 0 && posIndex.Y < _mapHeightGridNum;

    /// <summary>Inside the map and playable.</summary>
    public bool IsPosIndexRangeValid(GridPos posIndex) =>
        IsPosIndexRangeBorderValid(posIndex) && (GetAttribute(posIndex) & (int)Defs.MapAttri.Disabled) == 0;

    public bool IsPosIndexesRangeValid(IReadOnlyList<GridPos> posIndexes)
    {
        for (int i = 0; i < posIndexes.Count; i++)
        {
            if (!IsPosIndexRangeValid(posIndexes[i]))
                return false;
        }

        return true;
    }
}
