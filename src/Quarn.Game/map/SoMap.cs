using Quarn.Formats;

/// <summary>The description of one map. Its arrays hold an entry for each grid, at row x columns + column.</summary>
public sealed partial class SoMap
{
    /// <summary>The area of a grid that is not locked.</summary>
    public const int NoArea = MapFile.NoArea;

    /// <summary>The block of a grid without land.</summary>
    public const int NoBlock = MapFile.NoBlock;

    public int _row;
    public int _col;
    public float _tileWidth = MapLook.GridWidth;
    public float _tileHeight = MapLook.GridHeight;

    /// <summary>Negative where there is no land.</summary>
    public int[] _blockIDs = [];

    public int[] _lockerIDs = [];

    /// <summary>Where each area's board stands.</summary>
    public bool[] _lockerUIPoses = [];

    /// <summary>MapAttri Unactived, Actived or Disabled.</summary>
    public int[] _blockActivedAttris = [];

    /// <summary>The blocks that can fill each grid, with commas between them.</summary>
    public List<string> _blockIDsInBlockStudioForActive = [];

    /// <summary>The item anchored at each grid; 0 for none.</summary>
    public int[] _cellIDs = [];

    public int _defaultCameraCol;
    public int _defaultCameraRow;

    /// <summary>The zoom that a visit starts with; 0 leaves it to the game.</summary>
    public float _defaultCameraOrthographicSize;

    public int[] _entranceIDs = [];

    public int GridCount => _col * _row;

    public bool Contains(GridPos grid) => grid.X >= 0 && grid.X < _col && grid.Y >= 0 && grid.Y < _row;

    public int IndexOf(GridPos grid) => grid.Y * _col + grid.X;

    public GridPos GridOf(int index) => new(index % _col, index / _col);

    /// <summary>The grids that have active land and are not locked.</summary>
    public int CountUsableGrids() => Enumerable.Range(0, GridCount)
        .Count(i => _blockIDs[i] >= 0 && _lockerIDs[i] == NoArea && _blockActivedAttris[i] == (int)Defs.MapAttri.Actived);
}
