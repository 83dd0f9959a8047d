using Quarn.Formats;

namespace Quarn.Server;

/// <summary>
/// The player's island as the game ships it, read from its map file: the land of each grid, its area and board, and the
/// items that stand on it. The game's own checks of the file against the tables are not repeated here.
/// </summary>
internal sealed class HomeIsland
{
    public const int NoArea = MapFile.NoArea;

    /// <summary>A grid's land as a save stores it.</summary>
    public const int Grey = 1, Active = 2, Sky = 64;

    private readonly MapFile _map;

    private HomeIsland(MapFile map)
    {
        _map = map;
        Activations = Array.ConvertAll(map.Lands, static land => land switch
        {
            MapLand.Open => Active,
            MapLand.Grey => Grey,
            _ => Sky,
        });
    }

    public int Columns => _map.Columns;
    public int Rows => _map.Rows;
    public int CameraColumn => _map.CameraColumn;
    public int CameraRow => _map.CameraRow;
    public float GridWidth => _map.GridWidth;
    public float GridHeight => _map.GridHeight;

    /// <summary>Negative where there is no land.</summary>
    public int[] Blocks => _map.Blocks;
    public int[] Activations { get; }
    public int[] Areas => _map.Areas;
    public bool[] Boards => _map.Boards;
    public int[] Items => _map.Items;

    public int Count => _map.Count;

    /// <summary>The map file of the player's island, shipped beside the tables.</summary>
    public static string FileIn(string tablesFolder) => Path.Combine(tablesFolder, "..", "maps", "Own", "Map0.map");

    /// <exception cref="MapFormatException">The file breaks the form; the message names the line.</exception>
    public static HomeIsland Read(string file) => new(MapFile.Parse(file, File.ReadAllText(file)));

    public int IndexOf(int column, int row) => _map.IndexOf(column, row);
}
