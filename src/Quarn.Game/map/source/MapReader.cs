using System.Globalization;

/// <summary>Reads the text of one map file, line by line.</summary>
internal sealed partial class MapReader(string file)
{
    public const string FillsSection = "[fills]";

    private const string LandSection = "[land]";
    private const string AreasSection = "[areas]";
    private const string ItemsSection = "[items]";
    private const int LongestSide = 200;

    private readonly SoMap _map = new();
    private readonly HashSet<(string Section, int Row)> _rowsRead = [];
    private string _section = "";
    private int _lineNumber;

    public SoMap Read(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            _lineNumber++;
            if (line.Split('#')[0].Trim() is { Length: > 0 } content)
                ReadLine(content);
        }

        return _map.GridCount > 0 ? _map : throw Problem("there is no \"size\".");
    }

    private static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    private void ReadLine(string line)
    {
        if (line.StartsWith('['))
            StartSection(line);
        else if (_section == "")
            ReadSetting(Words(line));
        else if (_section != FillsSection && line.Split('|') is [string row, string symbols])
            ReadRow(Number(row), Words(symbols));
        else if (_section != AreasSection && line.Split('=') is [string name, string meaning])
            ReadDefinition(Words(name), meaning.Trim());
        else
            throw Problem($"\"{line}\" does not belong in {_section}.");
    }

    private void StartSection(string name)
    {
        if (name is not (LandSection or AreasSection or ItemsSection or FillsSection))
            throw Problem($"there is no section {name}.");
        if (_map.GridCount == 0)
            throw Problem("\"size\" must come before the first section.");
        _section = name;
    }

    private void ReadSetting(string[] words)
    {
        switch (words)
        {
            case ["size", string columns, string rows] when _map.GridCount == 0:
                Allocate(Number(columns), Number(rows));
                break;
            case ["grid", string width, string height]:
                (_map._tileWidth, _map._tileHeight) = (Length(width), Length(height));
                break;
            case ["camera", string column, string row]:
                (_map._defaultCameraCol, _map._defaultCameraRow) = (Number(column), Number(row));
                break;
            case ["zoom", string size]:
                _map._defaultCameraOrthographicSize = Length(size);
                break;
            case ["entrances", .. string[] ids]:
                _map._entranceIDs = Array.ConvertAll(ids, Number);
                break;
            default:
                throw Problem("expected \"size COLUMNS ROWS\" once, \"grid WIDTH HEIGHT\", \"camera COLUMN ROW\", " +
                    "\"zoom SIZE\" or \"entrances IDS\".");
        }
    }

    private void Allocate(int columns, int rows)
    {
        if (columns is < 1 or > LongestSide || rows is < 1 or > LongestSide)
            throw Problem($"a side must have 1 to {LongestSide.ToText()} grids.");
        (_map._col, _map._row) = (columns, rows);
        _map._blockIDs = [.. Enumerable.Repeat(SoMap.NoBlock, _map.GridCount)];
        _map._blockActivedAttris = [.. Enumerable.Repeat((int)Defs.MapAttri.Disabled, _map.GridCount)];
        _map._lockerIDs = [.. Enumerable.Repeat(SoMap.NoArea, _map.GridCount)];
        _map._lockerUIPoses = new bool[_map.GridCount];
        _map._blockIDsInBlockStudioForActive = [.. Enumerable.Repeat("", _map.GridCount)];
        _map._cellIDs = new int[_map.GridCount];
    }

    private int Number(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Problem($"\"{text.Trim()}\" is not a whole number.");

    private float Length(string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float length) && length > 0
            ? length
            : throw Problem($"\"{text}\" is not a number above 0.");

    private ContentException Problem(string problem) => new(file, $"line {_lineNumber.ToText()}: {problem}");
}
