namespace Quarn.Harness;

/// <summary>
/// A small map with its rows, on which the real game is started: 12 x 12 grids, with grass from (1, 1) to (10, 10) and the camera
/// over (5, 5). <c>new Island().Items(TestItems.Tree, (4, 4), (4, 5)).Start()</c> answers a player who can touch it.
/// </summary>
public sealed partial class Island
{
    public const int Grass = 900000000;

    private const int DefaultSide = 12;

    private readonly OrderedDictionary<GridPos, string> _land = [];
    private readonly Dictionary<GridPos, string> _areas = [];
    private readonly Dictionary<GridPos, int> _items = [];
    private readonly int _side;
    private GridPos _camera;

    /// <param name="side">Of the map; the land is one grid less all round.</param>
    public Island(int side = DefaultSide)
    {
        (_side, _camera) = (side, new GridPos((side - 1) / 2, (side - 1) / 2));
        Land((1, 1), (side - 2, side - 2));
        DefineTestRows();
    }

    /// <summary>The map in the form of its file, which can also stand in for an event's or a visited one.</summary>
    public string MapText
    {
        get
        {
            List<string> grounds = [.. _land.Values.Distinct()];
            List<int> items = [.. _items.Values.Distinct()];
            return string.Join('\n', (string[])
            [
                $"size {_side} {_side}",
                $"camera {_camera.X} {_camera.Y}",
                "[land]",
                .. grounds.Select(static (ground, index) => $"{Symbol(index)} = {ground}"),
                .. Rows(grid => _land.TryGetValue(grid, out string? ground) ? Symbol(grounds.IndexOf(ground)) : null),
                "[areas]",
                .. Rows(_areas.GetValueOrDefault),
                "[items]",
                .. items.Select(static (id, index) => $"{Symbol(index)} = {id}"),
                .. Rows(grid => _items.TryGetValue(grid, out int id) ? Symbol(items.IndexOf(id)) : null),
            ]);
        }
    }

    /// <summary>One of an item at each anchor.</summary>
    public Island Items(int id, params ReadOnlySpan<(int Column, int Row)> anchors)
    {
        foreach ((int column, int row) in anchors)
            _items[new GridPos(column, row)] = id;
        return this;
    }

    /// <summary>A one-grid item on every grid of land that is no anchor yet, except the given ones.</summary>
    public Island Crowded(int id, params (int Column, int Row)[] except)
    {
        foreach ((GridPos grid, string ground) in _land)
        {
            if (ground != "plot" && !except.Contains((grid.X, grid.Y)))
                _items.TryAdd(grid, id);
        }

        return this;
    }

    /// <summary>Usable land from one corner to the other, both included.</summary>
    public Island Land((int, int) from, (int, int) to, int block = Grass) => Each(from, to, grid => _land[grid] = block.ToText());

    public Island Grey((int, int) from, (int, int) to) => Each(from, to, grid => _land[grid] = $"{Grass} grey");

    /// <summary>Grids without land, on which blocks can be put.</summary>
    public Island Plots((int, int) from, (int, int) to) => Each(from, to, grid => _land[grid] = "plot");

    /// <summary>Takes grids off the map.</summary>
    public Island Sky((int, int) from, (int, int) to) => Each(from, to, grid => _land.Remove(grid));

    /// <summary>Leaves no land but this.</summary>
    public Island Only((int, int) from, (int, int) to)
    {
        _land.Clear();
        return Land(from, to);
    }

    /// <summary>
    /// Locks grids, with the board on <paramref name="from"/>. The area is free and needs only the one before it.
    /// </summary>
    /// <param name="fields">JSON laid over its row, such as <c>{ UnlockConditionOnScore: 20 }</c>.</param>
    public Island Area(int id, (int, int) from, (int, int) to, string fields = "{}")
    {
        Each(from, to, grid => _areas[grid] = (grid.X, grid.Y) == from ? $"{id}*" : id.ToText());
        return DefineArea(id, fields);
    }

    public Island Camera(int column, int row)
    {
        _camera = new GridPos(column, row);
        return this;
    }

    /// <summary>Launches a new save and waits until the map can be touched.</summary>
    public Player Start(LaunchOptions? options = null) => Player.StartAtHome(Over(options));

    /// <summary>The options with this island's files laid under their own.</summary>
    public LaunchOptions Over(LaunchOptions? options = null)
    {
        options ??= new LaunchOptions();
        Dictionary<string, string?> files = new() { [MapSource.FileOf(Defs.HomeMapType.Own, 0)] = MapText };
        if (_eventMap != null)
            files[MapSource.FileOf(Defs.HomeMapType.Activity, 0)] = _eventMap.MapText;
        foreach ((string file, JToken table) in _tables)
            files[file] = table.ToString();
        foreach ((string file, string? text) in options.Content)
            files[file] = text;
        return options with { Content = files };
    }

    // Symbols have no digits.
    private static string Symbol(int index) => string.Concat(index.ToText().Select(static digit => (char)(digit - '0' + 'a')));

    private IEnumerable<string> Rows(Func<GridPos, string?> symbolAt) =>
        from row in Enumerable.Range(0, _side).Reverse()
        let symbols = Enumerable.Range(0, _side).Select(column => symbolAt(new GridPos(column, row)) ?? ".")
        select $"{row} | {string.Join(' ', symbols)}";

    private Island Each((int Column, int Row) from, (int Column, int Row) to, Action<GridPos> change)
    {
        for (int column = Math.Min(from.Column, to.Column); column <= Math.Max(from.Column, to.Column); column++)
        {
            for (int row = Math.Min(from.Row, to.Row); row <= Math.Max(from.Row, to.Row); row++)
                change(new GridPos(column, row));
        }

        return this;
    }
}
