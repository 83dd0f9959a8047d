using System.Globalization;

namespace Quarn.Server;

/// <summary>
/// The player's island as the game ships it, read from its map file: the land of each grid, its area and board, and the
/// items that stand on it. Only what a grown copy needs is kept; the game's own reader checks the file against the tables.
/// </summary>
internal sealed class HomeIsland
{
    public const int NoArea = -1;
    public const long NoBlock = -1;
    public const int Grey = 1, Active = 2, Sky = 64;

    private const string Nothing = ".", Filler = "+";
    private const char BoardMark = '*';

    private readonly Dictionary<string, (long Block, int Activation)> _land = [];
    private readonly Dictionary<string, long> _items = [];
    private readonly string _file;
    private string _section = "";
    private int _lineNumber;

    private HomeIsland(string file) => _file = file;

    public int Columns { get; private set; }
    public int Rows { get; private set; }
    public int CameraColumn { get; private set; }
    public int CameraRow { get; private set; }
    public float GridWidth { get; private set; } = 1.5f;
    public float GridHeight { get; private set; } = 0.75f;
    public long[] Blocks { get; private set; } = [];
    public int[] Activations { get; private set; } = [];
    public int[] Areas { get; private set; } = [];
    public bool[] Boards { get; private set; } = [];
    public long[] Items { get; private set; } = [];

    public int Count => Columns * Rows;

    /// <summary>The map file of the player's island, shipped beside the tables.</summary>
    public static string FileIn(string tablesFolder) => Path.Combine(tablesFolder, "..", "maps", "Own", "Map0.map");

    public static HomeIsland Read(string file)
    {
        var island = new HomeIsland(file);
        foreach (string line in File.ReadAllLines(file))
        {
            island._lineNumber++;
            if (line.Split('#')[0].Trim() is { Length: > 0 } content)
                island.ReadLine(content);
        }

        return island.Count > 0 ? island : throw island.Problem("there is no \"size\".");
    }

    public int IndexOf(int column, int row) => (row * Columns) + column;

    private void ReadLine(string line)
    {
        string[] words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (line.StartsWith('['))
            _section = line;
        else if (_section == "")
            ReadSetting(words);
        else if (_section == "[fills]")
            return;
        else if (line.Split('|') is [string row, string symbols])
            ReadRow(Number(row), symbols.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
        else if (line.Split('=') is [string name, string meaning])
            Define(name.Trim(), meaning.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
        else
            throw Problem($"\"{line}\" does not belong in {_section}.");
    }

    private void ReadSetting(string[] words)
    {
        switch (words)
        {
            case ["size", string columns, string rows]:
                (Columns, Rows) = (Number(columns), Number(rows));
                Blocks = [.. Enumerable.Repeat(NoBlock, Count)];
                Activations = [.. Enumerable.Repeat(Sky, Count)];
                Areas = [.. Enumerable.Repeat(NoArea, Count)];
                Boards = new bool[Count];
                Items = new long[Count];
                break;
            case ["camera", string column, string row]:
                (CameraColumn, CameraRow) = (Number(column), Number(row));
                break;
            case ["grid", string width, string height]:
                (GridWidth, GridHeight) = (Length(width), Length(height));
                break;
        }
    }

    private void Define(string symbol, string[] meaning)
    {
        if (_section == "[land]")
        {
            _land[symbol] = meaning switch
            {
                ["plot"] => (NoBlock, Active),
                [string block] => (Number(block), Active),
                [string block, "grey"] => (Number(block), Grey),
                _ => throw Problem("land is \"BLOCK\", \"BLOCK grey\" or \"plot\"."),
            };
        }
        else if (meaning is [string id])
            _items[symbol] = Number(id);
        else
            throw Problem($"\"{symbol}\" needs one item id.");
    }

    private void ReadRow(int row, string[] symbols)
    {
        if (Count == 0 || row < 0 || row >= Rows || symbols.Length != Columns)
            throw Problem($"row {row} does not fit a map of {Columns} x {Rows} grids.");
        for (int column = 0; column < Columns; column++)
        {
            string symbol = symbols[column];
            if (symbol is Nothing or Filler)
                continue;
            int index = IndexOf(column, row);
            switch (_section)
            {
                case "[land]":
                    (Blocks[index], Activations[index]) =
                        _land.TryGetValue(symbol, out var land) ? land : throw Problem($"\"{symbol}\" is no land.");
                    break;
                case "[areas]":
                    Areas[index] = Number(symbol.TrimEnd(BoardMark));
                    Boards[index] = symbol.EndsWith(BoardMark);
                    break;
                case "[items]":
                    string line = string.Concat(symbol.TakeWhile(static letter => !char.IsAsciiDigit(letter)));
                    Items[index] = (_items.TryGetValue(line, out long id) ? id : throw Problem($"\"{symbol}\" is no item."))
                        + (line == symbol ? 0 : Number(symbol[line.Length..]));
                    break;
                default:
                    throw Problem($"there is no section {_section}.");
            }
        }
    }

    private int Number(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Problem($"\"{text.Trim()}\" is not a whole number.");

    private float Length(string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float length) && length > 0
            ? length
            : throw Problem($"\"{text}\" is not a number above 0.");

    private InvalidDataException Problem(string problem) => new($"{_file}, line {_lineNumber}: {problem}");
}
