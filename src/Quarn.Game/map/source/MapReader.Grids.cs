internal sealed partial class MapReader
{
    /// <summary>
    /// ReadRow skips this symbol, so the grid keeps the value the map already holds.
    /// </summary>
    private const string Nothing = ".";

    // Marks the rest of a large item's footprint, or open land among the areas, for the reader's eye only.
    private const string Filler = "+";
    private const char BoardMark = '*';

    /// <summary>
    /// Filled by the definitions, which must come before the rows that use them: a symbol not yet
    /// here is an error.
    /// </summary>
    private readonly Dictionary<string, (int Block, Defs.MapAttri Activation)> _landLegend = [];
    private readonly Dictionary<string, int> _itemLegend = [];

    private void ReadDefinition(string[] name, string meaning)
    {
        // A fill is named by two numbers, which the one-word check below would refuse.
        if (_section == FillsSection)
        {
            ReadFill(name, meaning);
            return;
        }

        // Digits are kept out because an item's row adds its level to the symbol, and ReadItem
        // splits the two at the first digit.
        if (name is not [string symbol] || symbol is Nothing or Filler || symbol.Any(char.IsAsciiDigit))
            throw Problem("a symbol is one word without digits, other than \".\" and \"+\".");
        if (!(_section == LandSection ? _landLegend.TryAdd(symbol, Land(meaning)) : _itemLegend.TryAdd(symbol, Number(meaning))))
            throw Problem($"\"{symbol}\" is defined twice.");
    }

    /// <summary>
    /// "plot" has to stand before the one-word pattern, which would otherwise take it for a block's
    /// number. It yields active land without a block.
    /// </summary>
    private (int, Defs.MapAttri) Land(string meaning) => Words(meaning) switch
    {
        ["plot"] => (SoMap.NoBlock, Defs.MapAttri.Actived),
        [string block] => (Number(block), Defs.MapAttri.Actived),
        [string block, "grey"] => (Number(block), Defs.MapAttri.Unactived),
        _ => throw Problem("land is \"BLOCK\", \"BLOCK grey\" or \"plot\"."),
    };

    private void ReadFill(string[] place, string blocks)
    {
        // A place that is not two words becomes NoGrid, so the one test below answers for both a
        // malformed place and a grid off the map.
        GridPos grid = place is [string column, string row] ? new GridPos(Number(column), Number(row)) : MapHelper.NoGrid;
        if (!_map.Contains(grid))
            throw Problem("a fill is \"COLUMN ROW = BLOCKS\", for a grid of the map.");
        // "3 1 = 101,102" stores both IDs for column 3, row 1. Empty entries between commas are
        // dropped.
        _map._blockIDsInBlockStudioForActive[_map.IndexOf(grid)] =
            GFuncs.ConvertToString(blocks.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Number));
    }

    private void ReadRow(int row, string[] symbols)
    {
        if (row >= _map._row)
            throw Problem($"the map has no row {row.ToText()}.");
        // Keyed by section as well, so the same row may appear once in each section.
        if (!_rowsRead.Add((_section, row)))
            throw Problem($"row {row.ToText()} is listed twice.");
        // With exactly one symbol per column, the loop below cannot run past the row's end.
        if (symbols.Length != _map._col)
            throw Problem($"row {row.ToText()} has {symbols.Length.ToText()} grids in place of {_map._col.ToText()}.");

        // Sections other than land and areas are read as items.
        Action<int, string> read = _section switch { LandSection => ReadLand, AreasSection => ReadArea, _ => ReadItem };
        foreach ((int column, string symbol) in symbols.Index())
        {
            if (symbol is not (Nothing or Filler))
                read(_map.IndexOf(new GridPos(column, row)), symbol);
        }
    }

    private void ReadLand(int index, string symbol)
    {
        if (!_landLegend.TryGetValue(symbol, out (int Block, Defs.MapAttri Activation) land))
            throw Unknown(index, symbol);
        _map._blockIDs[index] = land.Block;
        _map._blockActivedAttris[index] = (int)land.Activation;
    }

    private void ReadArea(int index, string symbol)
    {
        // "12*" puts the grid in area 12 and marks it as the place of the board; "12" does only
        // the first.
        _map._lockerIDs[index] = Number(symbol.TrimEnd(BoardMark));
        _map._lockerUIPoses[index] = symbol.EndsWith(BoardMark);
    }

    // Digits after a symbol are the level, which adds to the id.
    private void ReadItem(int index, string symbol)
    {
        // With "T" defined as 400, "T12" splits into "T" and 12 and gives cell 412, while a bare
        // "T" gives 400.
        string line = string.Concat(symbol.TakeWhile(static letter => !char.IsAsciiDigit(letter)));
        if (!_itemLegend.TryGetValue(line, out int id))
            throw Unknown(index, symbol);
        _map._cellIDs[index] = id + (line == symbol ? 0 : Number(symbol[line.Length..]));
    }

    /// <summary>
    /// Returns the exception for the caller to throw, and turns the index back into a column for
    /// the message.
    /// </summary>
    private ContentException Unknown(int index, string symbol) =>
        Problem($"\"{symbol}\" in column {_map.GridOf(index).X.ToText()} is not in the legend above it.");
}
