namespace Quarn.Formats;

/// <summary>
/// What one map file says. Its arrays hold an entry for each grid, at row x columns + column. <c>content/maps/README.md</c>
/// describes the form.
/// </summary>
public sealed class MapFile
{
    /// <summary>The area of a grid that is not locked.</summary>
    public const int NoArea = -1;

    /// <summary>The block of a grid without land, or of a plot.</summary>
    public const int NoBlock = -1;

    /// <summary>One grid's diamond in world units, where the file names no other.</summary>
    public const float DefaultGridWidth = 1.5f;
    public const float DefaultGridHeight = 0.75f;

    /// <summary>The last section, which lists the blocks that may fill a grey grid.</summary>
    public const string FillsSection = "[fills]";

    internal MapFile()
    {
    }

    public int Columns { get; internal set; }
    public int Rows { get; internal set; }
    public float GridWidth { get; internal set; } = DefaultGridWidth;
    public float GridHeight { get; internal set; } = DefaultGridHeight;
    public int CameraColumn { get; internal set; }
    public int CameraRow { get; internal set; }

    /// <summary>The zoom that a visit starts with; 0 where the file names none.</summary>
    public float Zoom { get; internal set; }

    public int[] Entrances { get; internal set; } = [];

    public int[] Blocks { get; internal set; } = [];
    public MapLand[] Lands { get; internal set; } = [];
    public int[] Areas { get; internal set; } = [];

    /// <summary>Where each area's board stands.</summary>
    public bool[] Boards { get; internal set; } = [];

    /// <summary>The item anchored at each grid, its level added; 0 for none.</summary>
    public int[] Items { get; internal set; } = [];

    /// <summary>The blocks that may fill each grid; empty where the file lists none.</summary>
    public int[][] Fills { get; internal set; } = [];

    public int Count => Columns * Rows;

    /// <exception cref="MapFormatException">The text breaks the form.</exception>
    public static MapFile Parse(string file, string text) => new MapFileReader(file).Read(text);

    public bool Contains(int column, int row) => column >= 0 && column < Columns && row >= 0 && row < Rows;

    public int IndexOf(int column, int row) => (row * Columns) + column;
}
