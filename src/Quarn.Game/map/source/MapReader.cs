/*
 * Turns a map's text into a SoMap in two steps. MapFile.Parse reads the text, and Read then hands
 * its grids, camera and entrances to the fields the game uses. Lands and fills are converted on
 * the way, to activation numbers and to strings of block IDs. The file name given to the
 * constructor goes into the parse and its errors.
 */
using Quarn.Formats;

/// <summary>Reads the text of one map file into a description of the map; <see cref="MapFile"/> holds the form.</summary>
internal sealed class MapReader(string file)
{
    public const string FillsSection = MapFile.FillsSection;

    /// <exception cref="ContentException">The text breaks the form; the message names the line.</exception>
    public SoMap Read(string text)
    {
        MapFile read;
        try
        {
            read = MapFile.Parse(file, text);
        }
        catch (MapFormatException bad)
        {
            // Callers thus meet a form error as a ContentException, with the line in the message
            // and the parser's exception kept inside.
            throw new ContentException(file, $"line {bad.Line.ToText()}: {bad.Problem}", bad);
        }

        return new SoMap
        {
            _col = read.Columns,
            _row = read.Rows,
            _tileWidth = read.GridWidth,
            _tileHeight = read.GridHeight,
            _blockIDs = read.Blocks,
            _lockerIDs = read.Areas,
            _lockerUIPoses = read.Boards,
            _blockActivedAttris = Array.ConvertAll(read.Lands, Activation),
            _blockIDsInBlockStudioForActive = [.. read.Fills.Select(static blocks => GFuncs.ConvertToString(blocks))],
            _cellIDs = read.Items,
            _defaultCameraCol = read.CameraColumn,
            _defaultCameraRow = read.CameraRow,
            _defaultCameraOrthographicSize = read.Zoom,
            _entranceIDs = read.Entrances,
        };
    }

    /// <summary>
    /// Land that is neither open nor grey counts as disabled.
    /// </summary>
    private static int Activation(MapLand land) => (int)(land switch
    {
        MapLand.Open => Defs.MapAttri.Actived,
        MapLand.Grey => Defs.MapAttri.Unactived,
        _ => Defs.MapAttri.Disabled,
    });
}
