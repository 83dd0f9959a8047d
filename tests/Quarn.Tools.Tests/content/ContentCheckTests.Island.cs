/*
 * Builds one small island with many faults, writes its files and two broken exploration maps into
 * the content, and runs the map, land and item rules over it together. Every planted fault must be
 * named in a single run, so one broken map or row must not keep the rest from being checked.
 */
using Quarn.Harness;

namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    [Fact]
    public void Items_land_and_maps_are_held_to_what_the_game_trusts()
    {
        // The faults sit apart so that each has its own place: land at (0, 0), a rock at (4, 4)
        // running into the house at (3, 3), a second house at (10, 5) without land, and the
        // unknown item 123 at (6, 6).
        Island island = new Island()
            .Land((0, 0), (0, 0))
            .Items(TestItems.House, (3, 3), (10, 5)).Items(TestItems.Rock, (4, 4)).Items(123, (6, 6))
            .Area(0, (8, 8), (9, 9), "{ UnlockConditionOnMagic: 5 }")
            .Area(1, (1, 9), (2, 9))
            .Area(2, (5, 9), (5, 9), "{ UnlockConditionOnID: 0 }")
            .Row<TableCellData>(TestItems.House,
                $"{{ MergeOutputID: {TestItems.Rock}, BreakCount: 1, BreakOutput: [[12, 1, 100]] }}")
            .Row<TableCellData>(136000000, "{ BreakCount: 0 }")
            .Row<TableBlockData>(900000001, "{ BlockStudioCurrency: [6, 1, 1, 1] }")
            .Row<TableEntranceData>((int)Defs.EntranceType.ElvesHouse, "{ PosIndex: [2, 3] }");
        foreach ((string file, string? text) in island.Over().Content)
            Write(file, text!);
        // Area 7 has no row, and area 0 covers two grids without the star, so it has no board.
        Write("maps/Explore/Map90.map", "size 3 2\n[land]\n_ = plot\n1 | _ _ _\n[areas]\n1 | 7* 0 0");
        Write("maps/Explore/Map91.map", "\nsize 3");

        List<string> findings = CheckChangedBy([typeof(MapRules), typeof(LandRules), typeof(ItemRules)]);

        string[] expected =
        [
            "maps/Own/Map0.map: grid (0, 0): must be sky",
            "maps/Own/Map0.map: grid (4, 4): item 294000000 overlaps",
            "maps/Own/Map0.map: grid (10, 5): item 292000000 has no land",
            "maps/Own/Map0.map: grid (6, 6): there is no item 123",
            "maps/Own/Map0.map: the elves house's grids, from (2, 3) on, must hold nothing",
            "maps/Explore/Map90.map: grid (0, 1): area 7 has no row",
            "maps/Explore/Map90.map: area 0 must have exactly one board",
            "maps/Explore/Map91.map: line 2:",
            "JsonDatas/TableLocker.json: row 0, field UnlockConditionOnMagic:",
            "JsonDatas/TableLocker.json: row 2, field UnlockConditionOnID:",
            "JsonDatas/TableCell.json: row 292000000, field MergeOutputID:",
            "JsonDatas/TableCell.json: row 292000000, field BreakOutput:",
            "JsonDatas/TableCell.json: row 136000000: the game needs",
            "JsonDatas/TableBlock.json: row 900000001, field BlockStudioCurrency:",
        ];
        // Faults can bring others with them, so the list above is a minimum and not the full set.
        Assert.All(expected, start => Assert.Contains(findings, finding => finding.StartsWith(start)));
    }
}
