using System.Text;
using Newtonsoft.Json;

namespace Quarn.Tools;

/// <summary>Writes the benchmark's home map: all land, and a crowd of the shipped items.</summary>
internal static class FullMap
{
    public const int Side = 40;

    private const int GrassBlock = 900000000;

    public static string Text(int items)
    {
        int[] kinds = SteadyKinds();
        var text = new StringBuilder($"size {Side} {Side}\ngrid 1.5 0.75\ncamera {Side / 2} {Side / 2}\n");
        text.Append($"[land]\ng = {GrassBlock}\n");
        AppendRows(text, [.. Enumerable.Repeat("g", Side * Side)]);

        text.Append("[items]\n");
        foreach ((int kind, int id) in kinds.Index())
            text.Append($"{Symbol(kind)} = {id}\n");
        string[] grids = [.. Enumerable.Range(0, Side * Side).Select(i => i < items ? Symbol(i % kinds.Length) : ".")];
        new Random(items).Shuffle(grids);
        AppendRows(text, grids);
        return text.ToString();
    }

    /// <summary>The one-grid items that neither come nor go by themselves, so that the crowd keeps its size.</summary>
    private static int[] SteadyKinds()
    {
        string table = File.ReadAllText(Path.Combine(new AppOptions().ContentFolder, "JsonDatas", "TableCell.json"));
        return
        [
            .. JsonConvert.DeserializeObject<TableCellData[]>(table)!
                .Where(static row => row is { IsRole: 0, AutoDropCondition: [], EvolveCondition: [] })
                .Where(static row => row.HasTemplate && row.GridCount == 1 && !row.IsPayBox && !row.IsRoleStone)
                .Select(static row => row.ID),
        ];
    }

    // A map's symbols have no digits.
    private static string Symbol(int kind) => string.Concat(kind.ToText().Select(static digit => (char)(digit - '0' + 'a')));

    private static void AppendRows(StringBuilder text, string[] grids)
    {
        foreach ((int row, string[] symbols) in grids.Chunk(Side).Index())
            text.Append($"{row} | {string.Join(' ', symbols)}\n");
    }
}
