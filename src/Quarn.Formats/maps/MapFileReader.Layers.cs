/*
 * Reads the lines inside the sections: legend definitions, rows of symbols and fills. ReadLine
 * sends a line to ReadDefinition or ReadRow, and these write into the map's arrays, which "size"
 * must have allocated by then. A row looks its symbols up at once, so a legend entry has to stand
 * above the first row that uses it.
 */
namespace Quarn.Formats;

internal sealed partial class MapFileReader
{
    /// <summary>
    /// Leaves the grid at the value that Allocate gave it.
    /// </summary>
    private const string Nothing = ".";

    // Marks the rest of a large item's footprint, or open land among the areas, for the reader's eye only.
    private const string Filler = "+";
    private const char BoardMark = '*';

    /// <summary>
    /// Land and items have a legend each, so one symbol may stand in both.
    /// </summary>
    private readonly Dictionary<string, (int Block, MapLand Land)> _landLegend = [];
    private readonly Dictionary<string, int> _itemLegend = [];

    private void ReadDefinition(string[] name, string meaning)
    {
        // A fill is named by its column and row, which the ban on digits below would refuse.
        if (_section == MapFile.FillsSection)
        {
            ReadFill(name, meaning);
            return;
        }

        // ReadItem takes the first digit as the start of a level, so a symbol with digits could
        // not be told from one with a level.
        if (name is not [string symbol] || symbol is Nothing or Filler || symbol.Any(char.IsAsciiDigit))
            throw Problem("a symbol is one word without digits, other than \".\" and \"+\".");
        if (!(_section == LandSection ? _landLegend.TryAdd(symbol, Land(meaning)) : _itemLegend.TryAdd(symbol, Number(meaning))))
            throw Problem($"\"{symbol}\" is defined twice.");
    }

    private (int, MapLand) Land(string meaning) => Words(meaning) switch
    {
        ["plot"] => (MapFile.NoBlock, MapLand.Open),
        [string block] => (Number(block), MapLand.Open),
        [string block, "grey"] => (Number(block), MapLand.Grey),
        _ => throw Problem("land is \"BLOCK\", \"BLOCK grey\" or \"plot\"."),
    };

    private void ReadFill(string[] place, string blocks)
    {
        (int column, int row) = place is [string columnText, string rowText] ? (Number(columnText), Number(rowText)) : (-1, -1);
        // A malformed place became (-1, -1), which no map contains, so it ends in this error too.
        if (!_map.Contains(column, row))
            throw Problem("a fill is \"COLUMN ROW = BLOCKS\", for a grid of the map.");
        string[] ids = blocks.Split(',', StringSplitOptions.RemoveEmptyEntries);
        _map.Fills[_map.IndexOf(column, row)] = Array.ConvertAll(ids, Number);
    }

    private void ReadRow(int row, string[] symbols)
    {
        // Number lets no negative row through, so only the upper end needs a check.
        if (row >= _map.Rows)
            throw Problem($"the map has no row {Text(row)}.");
        // The key holds the section, so row 3 may appear once in each layer. Rows may come in any
        // order, and one left out keeps its defaults.
        if (!_rowsRead.Add((_section, row)))
            throw Problem($"row {Text(row)} is listed twice.");
        if (symbols.Length != _map.Columns)
            throw Problem($"row {Text(row)} has {Text(symbols.Length)} grids in place of {Text(_map.Columns)}.");

        Action<int, string> read = _section switch { LandSection => ReadLand, AreasSection => ReadArea, _ => ReadItem };
        foreach ((int column, string symbol) in symbols.Index())
        {
            if (symbol is not (Nothing or Filler))
                read(_map.IndexOf(column, row), symbol);
        }
    }

    private void ReadLand(int index, string symbol)
    {
        if (!_landLegend.TryGetValue(symbol, out (int Block, MapLand Land) land))
            throw Unknown(index, symbol);
        (_map.Blocks[index], _map.Lands[index]) = land;
    }

    private void ReadArea(int index, string symbol)
    {
        // "12*" is area 12 with its board on this grid.
        _map.Areas[index] = Number(symbol.TrimEnd(BoardMark));
        _map.Boards[index] = symbol.EndsWith(BoardMark);
    }

    // Digits after a symbol are the level, which adds to the id.
    private void ReadItem(int index, string symbol)
    {
        // With "T = 100" in the legend, "T3" gives 103 and a bare "T" gives 100.
        string line = string.Concat(symbol.TakeWhile(static letter => !char.IsAsciiDigit(letter)));
        if (!_itemLegend.TryGetValue(line, out int id))
            throw Unknown(index, symbol);
        _map.Items[index] = id + (line == symbol ? 0 : Number(symbol[line.Length..]));
    }

    /// <summary>
    /// The index is row x columns + column, so the remainder is the column: 85 in a map 40 wide is
    /// column 5.
    /// </summary>
    private MapFormatException Unknown(int index, string symbol) =>
        Problem($"\"{symbol}\" in column {Text(index % _map.Columns)} is not in the legend above it.");
}
