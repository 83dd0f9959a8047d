using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quarn.Tools;

/// <summary>Writes the benchmark's home map, or event island: all land, a figure of every level that works, and a crowd of the shipped items.</summary>
internal static class FullMap
{
    public const int Side = 40;

    /// <summary>The event whose island the benchmark fills; its map has the same number.</summary>
    public const int EventType = 0;

    private const int GrassBlock = 900000000;

    /// <summary>The home map: a figure of every level of every family.</summary>
    public static string Text(int items)
    {
        TableCellData[] rows = Rows();
        return Text(items, rows, [.. rows.Where(static row => row is { IsRole: 1, Level: > 0 }).Select(static row => row.ID)]);
    }

    /// <summary>
    /// The event's island. Only its own figures can stand on it, and there each brings a worker, so it holds as many as the
    /// home map sends workers out: both maps idle with the same work going on.
    /// </summary>
    public static string EventIslandText(int items)
    {
        int workers = HomeWorkers();
        int[] figures = [.. IslandItems().Where(static id => Rows().Any(row => row is { IsRole: 1, Level: > 0 } && row.ID == id))];
        if (figures.Length == 0)
            throw new InvalidDataException("The event's island holds no figure.");
        return Text(items, Rows(), [.. Enumerable.Range(0, workers).Select(i => figures[i % figures.Length])]);
    }

    private static string Text(int items, TableCellData[] rows, int[] roles)
    {
        int[] kinds = [.. roles, .. SteadyKinds(rows)];
        var text = new StringBuilder($"size {Side} {Side}\ngrid 1.5 0.75\ncamera {Side / 2} {Side / 2}\n");
        text.Append($"[land]\ng = {GrassBlock}\n");
        AppendRows(text, [.. Enumerable.Repeat("g", Side * Side)]);

        text.Append("[items]\n");
        foreach ((int kind, int id) in kinds.Index())
            text.Append($"{Symbol(kind)} = {id}\n");
        string[] grids = [.. Enumerable.Range(0, Side * Side).Select(i => i < items ? Symbol(KindAt(i)) : ".")];
        new Random(items).Shuffle(grids);
        AppendRows(text, grids);
        return text.ToString();

        // Each figure once, then the other kinds in turn.
        int KindAt(int i) => i < roles.Length ? i : roles.Length + i % (kinds.Length - roles.Length);
    }

    /// <summary>The ids that the shipped island names in its items section.</summary>
    private static IEnumerable<int> IslandItems()
    {
        string map = Path.Combine(new AppOptions().ContentFolder, MapSource.FileOf(Defs.HomeMapType.Activity, EventType));
        bool inItems = false;
        foreach (string line in File.ReadLines(map))
        {
            if (line.StartsWith('['))
                inItems = line.Trim() == "[items]";
            else if (inItems && line.Split('#')[0].Split('=') is [_, string id] && int.TryParse(id, out int item))
                yield return item;
        }
    }

    // The game's tables are not loaded yet when the maps are written.
    private static int HomeWorkers() => (int)JObject.Parse(
        File.ReadAllText(Path.Combine(new AppOptions().ContentFolder, "JsonDatas", "TableConstant.json")))
        ["OWN_HOME_AUTO_GATHER_MAX_NUM"]!["Value"]!;

    private static TableCellData[] Rows() => JsonConvert.DeserializeObject<TableCellData[]>(
        File.ReadAllText(Path.Combine(new AppOptions().ContentFolder, "JsonDatas", "TableCell.json")))!;

    /// <summary>The one-grid items that neither come nor go by themselves, so that the crowd keeps its size.</summary>
    private static IEnumerable<int> SteadyKinds(TableCellData[] rows) => rows
        .Where(static row => row is { IsRole: 0, AutoDropCondition: [], EvolveCondition: [] })
        .Where(static row => row.HasTemplate && row.GridCount == 1 && !row.IsPayBox && !row.IsRoleStone)
        .Select(static row => row.ID);

    // A map's symbols have no digits.
    private static string Symbol(int kind) => string.Concat(kind.ToText().Select(static digit => (char)(digit - '0' + 'a')));

    private static void AppendRows(StringBuilder text, string[] grids)
    {
        foreach ((int row, string[] symbols) in grids.Chunk(Side).Index())
            text.Append($"{row} | {string.Join(' ', symbols)}\n");
    }
}
