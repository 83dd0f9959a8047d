/*
 * Checks that the bubble table has a fitting row for each kind and that the floating kind crosses
 * usable land. Check first requires the rows by ID and then tests every row present. The wave
 * settings go through UnmetWaveDemand, which hands over to PassesOverLand once the numbers
 * themselves make sense.
 */
using GoodsType = Defs.GoodsType;

namespace Quarn.Tools;

/// <summary>Every kind of bubble has its row and its skin, and the floating ones pass over the player's land.</summary>
internal sealed class BubbleRules : GoodsRules
{
    /// <summary>
    /// The position is the row's ID, so the order matters, and the length sets how many rows are
    /// required.
    /// </summary>
    private static readonly GoodsType[] GoodsOfKind =
        [GoodsType.Cell, GoodsType.Cell, GoodsType.Essence, GoodsType.Role, GoodsType.FlotageCell, GoodsType.CloneCell];

    public override IEnumerable<Finding> Check() =>
        Enumerable.Range(0, GoodsOfKind.Length).SelectMany(static id => Require<TableBubbleData>(id, "a kind of bubble"))
            .Concat(Table<TableBubbleData>().Values.SelectMany(Problems));

    /// <summary>
    /// The ID and the goods type are looked up as a pair, so a row with an ID past the list fails
    /// too.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableBubbleData row) => Broken(row,
        (nameof(row.GoodsType), GoodsOfKind.Index().Contains((row.ID, (GoodsType)row.GoodsType)),
            "be 0, 0, 3, 7, 8 and 11 in the rows 0 to 5"),
        (nameof(row.PrefabRes), Art.Exists(row.PrefabRes), "name a picture"),
        (nameof(row.CurrencyForSell), row.CurrencyForSell is [>= 0 and < (int)Defs.CurrencyType.TotalNum, 0],
            "be [currency, 0], since selling a bubble pays nothing"),
        (nameof(row.FlotageSettings), UnmetWaveDemand(row) == null, UnmetWaveDemand(row) ?? ""));

    /// <summary>
    /// Gives the first unmet demand, or null if all are met. The order counts: the length is
    /// checked before BubbleWaves reads the settings, and the ranges before the path over land is
    /// worked out.
    /// </summary>
    private static string? UnmetWaveDemand(TableBubbleData row)
    {
        if (row.ID != (int)Defs.BubbleType.Flotage)
            return row.FlotageSettings is [] ? null : "be empty, since only one kind floats";
        if (row.FlotageSettings.Length != BubbleWaves.SettingCount)
            return $"have {BubbleWaves.SettingCount} values";

        var waves = new BubbleWaves(row.FlotageSettings);
        if (waves.SecondsBetweenWaves <= 0 || waves.UnitsPerSecond <= 0 || waves.SecondsBetweenBubbles < 0)
            return "have a wait between waves and a drift above 0, and no negative wait";
        if (new[] { waves.Counts, waves.Columns, waves.Rows }.Any(static range => range.Min > range.Max))
            return "have no range that ends below its start";
        return PassesOverLand(waves) ? null : "let every bubble drift over the land that a new player can use";
    }

    // Drifting right raises the column and the row alike.
    private static bool PassesOverLand(BubbleWaves waves)
    {
        SoMap map = MapSource.Load(MapSource.FileOf(Defs.HomeMapType.Own, 0));
        List<GridPos> land =
        [
            .. Enumerable.Range(0, map.GridCount)
                .Where(index => map._blockIDs[index] != SoMap.NoBlock && map._lockerIDs[index] == SoMap.NoArea)
                .Select(map.GridOf),
        ];
        // A drift keeps column minus row constant. These two corners have the smallest and the
        // largest difference, so every other start drifts between them.
        GridPos[] outermost = [new(waves.Columns.Min, waves.Rows.Max), new(waves.Columns.Max, waves.Rows.Min)];
        // From (0, 5) a bubble reaches (3, 8), as both grew by 3, but never (3, 7).
        return outermost.All(start => land.Exists(grid => grid.X >= start.X && grid.X - start.X == grid.Y - start.Y));
    }
}
