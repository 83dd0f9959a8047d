/*
 * Turns a map's text into a MapFile in one pass, stopping at the first error. Read strips comments
 * and blank lines, and ReadLine chooses the handler by the current section and by the "|" or "="
 * in the line. Settings come before the first section, and "size" must be among them because it
 * allocates the arrays that the sections fill. The reader keeps its section, line number and
 * legends between lines, so one reader serves one file.
 */
using System.Globalization;

namespace Quarn.Formats;

/// <summary>Reads the text of one map file, line by line.</summary>
internal sealed partial class MapFileReader(string file)
{
    private const string LandSection = "[land]";
    private const string AreasSection = "[areas]";
    private const string ItemsSection = "[items]";
    private const int LongestSide = 200;

    private readonly MapFile _map = new();
    private readonly HashSet<(string Section, int Row)> _rowsRead = [];
    /// <summary>
    /// Empty until the first section starts; until then lines are settings.
    /// </summary>
    private string _section = "";
    private int _lineNumber;

    public MapFile Read(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            // Counted before blank lines are skipped, so an error names the line as an editor
            // shows it.
            _lineNumber++;
            // Trim also takes the "\r" of Windows line ends. A "#" starts a comment wherever it
            // stands, so it cannot be a symbol.
            if (line.Split('#')[0].Trim() is { Length: > 0 } content)
                ReadLine(content);
        }

        return _map.Count > 0 ? _map : throw Problem("there is no \"size\".");
    }

    /// <summary>
    /// Runs of blanks count as one, so rows may be padded to line up.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The order matters: a leading "[" means a section header before anything else is tried. A row
    /// such as "2 | a . +" needs exactly one "|", and a definition exactly one "=".
    /// </summary>
    private void ReadLine(string line)
    {
        if (line.StartsWith('['))
            StartSection(line);
        else if (_section == "")
            ReadSetting(Words(line));
        else if (_section != MapFile.FillsSection && line.Split('|') is [string row, string symbols])
            ReadRow(Number(row), Words(symbols));
        else if (_section != AreasSection && line.Split('=') is [string name, string meaning])
            ReadDefinition(Words(name), meaning.Trim());
        else
            throw Problem($"\"{line}\" does not belong in {_section}.");
    }

    private void StartSection(string name)
    {
        if (name is not (LandSection or AreasSection or ItemsSection or MapFile.FillsSection))
            throw Problem($"there is no section {name}.");
        if (_map.Count == 0)
            throw Problem("\"size\" must come before the first section.");
        // A section may be opened again; its legend and the rows already read still count.
        _section = name;
    }

    private void ReadSetting(string[] words)
    {
        switch (words)
        {
            // A second "size" fails the guard and falls to the error below, since allocating again
            // would discard what was read.
            case ["size", string columns, string rows] when _map.Count == 0:
                Allocate(Number(columns), Number(rows));
                break;
            case ["grid", string width, string height]:
                (_map.GridWidth, _map.GridHeight) = (Length(width), Length(height));
                break;
            case ["camera", string column, string row]:
                (_map.CameraColumn, _map.CameraRow) = (Number(column), Number(row));
                break;
            case ["zoom", string size]:
                // Length refuses 0, which therefore keeps its meaning of no zoom named.
                _map.Zoom = Length(size);
                break;
            case ["entrances", .. string[] ids]:
                _map.Entrances = Array.ConvertAll(ids, Number);
                break;
            default:
                throw Problem("expected \"size COLUMNS ROWS\" once, \"grid WIDTH HEIGHT\", \"camera COLUMN ROW\", " +
                    "\"zoom SIZE\" or \"entrances IDS\".");
        }
    }

    private void Allocate(int columns, int rows)
    {
        // Checked before allocating, which holds a map to 200 x 200 = 40,000 grids.
        if (columns is < 1 or > LongestSide || rows is < 1 or > LongestSide)
            throw Problem($"a side must have 1 to {Text(LongestSide)} grids.");
        (_map.Columns, _map.Rows) = (columns, rows);
        int count = _map.Count;
        // Filled with -1 because 0 is a number that the file can give to a block; the same goes
        // for areas.
        _map.Blocks = [.. Enumerable.Repeat(MapFile.NoBlock, count)];
        _map.Lands = new MapLand[count];
        _map.Areas = [.. Enumerable.Repeat(MapFile.NoArea, count)];
        _map.Boards = new bool[count];
        _map.Items = new int[count];
        // The entries may share one empty array, as ReadFill replaces an entry and never writes
        // into it.
        _map.Fills = [.. Enumerable.Repeat<int[]>([], count)];
    }

    /// <summary>
    /// Digits only: a sign, a separator or a value above 2147483647 is an error, so no file can
    /// spell out the -1 of NoBlock or NoArea.
    /// </summary>
    private int Number(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Problem($"\"{text.Trim()}\" is not a whole number.");

    /// <summary>
    /// Takes "1.5" but neither a sign nor an exponent, with a point as the decimal mark whatever
    /// the system's culture.
    /// </summary>
    private float Length(string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float length) && length > 0
            ? length
            : throw Problem($"\"{text}\" is not a number above 0.");

    /// <summary>
    /// Returned rather than thrown, so that callers can write "throw" inside an expression.
    /// </summary>
    private MapFormatException Problem(string problem) => new(file, _lineNumber, problem);
}
