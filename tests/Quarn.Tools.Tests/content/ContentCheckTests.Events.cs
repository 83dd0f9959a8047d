/*
 * Checks that faults in timed events and their islands are named, from single table rows to
 * whether an island can be opened and its top grade reached. The first test replaces whole event
 * tables and runs EventRules, while the others change a few rows and run EventMapRules, which
 * reads tables, maps and tutorial steps together. Several faults are planted before one run, so
 * each must be reported in spite of the others. Some tests accept further findings, and those that
 * compare whole lists first filter them down to one map.
 */
namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    private static readonly Type[] EventIslandRules = [typeof(EventMapRules)];

    [Fact]
    public void EachEventRowThatTheGameCouldNotRunIsNamed()
    {
        // These writes replace the tables whole, so the row numbers expected below are the IDs
        // given here and do not depend on the events that ship.
        Write("JsonDatas/TableTimeActivity.json", """
            [
              { "ID": 0, "Type": 0, "DiamondGiftID": 0, "NeedRewardGrade": [10, 20], "CellReward": [[5, 0, 10], [20, 0, 5]],
                "SpeedDiamondCount": [5, 10], "TaskSpecialReward": [[5, 0, 100]] },
              { "ID": 1, "Type": 2, "DiamondGiftID": 0, "NeedRewardGrade": [10], "CellReward": [[5, 0, 10]],
                "SpeedDiamondCount": [5], "TaskSpecialReward": [[0, 136000002, 1]] }
            ]
            """);
        Write("JsonDatas/TableShopTimeActivity.json", """
            [{ "ID": 3, "TimeActivityType": 0, "BuyReward": [0, 136000000, 1], "ItemLimitCount": 0, "ItemCurrencyID": 0,
               "ItemCurrencyNum": 100, "ItemCurrencyIncreaseIntervalNum": 50, "ItemCurrencyIncreaseUpperLimitNum": 200 }]
            """);
        Write("JsonDatas/TableIAPGiftTimeActivity.json", """
            [{ "ID": 4, "TimeActivityType": 0, "SkinIndex": 5, "GroupIndex": 99, "RewardGoods": [[2, 0, 60]] }]
            """);
        // The rows stand in the order 9, 8, and the second is expected to be reported at its ID,
        // so sorting them would spoil the case.
        Write("JsonDatas/TableTaskTimeActivity.json", """
            [
              { "ID": 9, "TimeActivityType": 0, "TaskType": 0, "CompleteCount": 2, "SpeedupConsumeInfo": [9, 20],
                "RewardInfo": [[5, 0, 10]] },
              { "ID": 8, "TimeActivityType": 0, "TaskType": 0, "CompleteCount": 2, "SpeedupConsumeInfo": [1, 20],
                "RewardInfo": [[5, 0, 10]] }
            ]
            """);

        // The dialog would promise a key as the score.
        Write("JsonDatas/TableDiamondGiftTimeActivity.json", """
            [{ "ID": 0, "TimeActivityType": 0, "DiamondGiftCellID": [174000000], "FreeCountDownSecond": [60],
               "PriceData": [10], "DiscountData": [100], "GiftFeatures": [-1] }]
            """);
        // The fault lies in what the box breaks into, but the finding is expected at the gift row
        // that offers the box, since that is where the dialog takes it from.
        Change("Cell", 174000000, """{ "BreakOutput": [[171000001, 1, 90], [170000000, 1, 100]] }""");

        // One run covers the faults of all the tables written above, so a rule that stopped at its
        // first finding would fail here.
        List<string> findings = CheckChangedBy([typeof(EventRules)]);

        string[] expected =
        [
            "JsonDatas/TableTimeActivity.json: row 0, field CellReward:",
            "JsonDatas/TableTimeActivity.json: row 0, field TaskSpecialReward:",
            "JsonDatas/TableTimeActivity.json: row 1, field Type:",
            "JsonDatas/TableTimeActivity.json: row 1, field DiamondGiftID:",
            "JsonDatas/TableShopTimeActivity.json: row 3, field ItemLimitCount:",
            "JsonDatas/TableIAPGiftTimeActivity.json: row 4, field SkinIndex:",
            "JsonDatas/TableIAPGiftTimeActivity.json: row 4, field GroupIndex:",
            "JsonDatas/TableTaskTimeActivity.json: row 9, field SpeedupConsumeInfo:",
            "JsonDatas/TableTaskTimeActivity.json: row 8, field ID:",
            "JsonDatas/TableDiamondGiftTimeActivity.json: row 0, field DiamondGiftCellID: must list boxes whose likeliest row",
        ];
        // Paths in findings may carry the platform's separator, so backslashes are turned into
        // slashes before the starts are compared. Each expected start needs one match, and further
        // findings do not fail this line.
        Assert.All(expected, start => Assert.Contains(findings, finding => finding.Replace('\\', '/').StartsWith(start)));
        // Row 0 has two grades and two SpeedDiamondCount entries, so it must not be reported
        // there. The check above tolerates extra findings, so this absence needs its own line.
        Assert.DoesNotContain(findings, static finding => finding.Contains("row 0, field SpeedDiamondCount"));
    }

    [Fact]
    public void EachEventIslandThatCannotBePlayedThroughIsNamed()
    {
        // In event 0 the row's ID is one more than the area it opens: row 1 holds the key mark of
        // area 0, and row 5 that of area 4. The findings speak of areas, so [8, 8] on row 2 comes
        // back as area 1 at (8, 8).
        Change("LockerTimeActivity", 1, """{ "UnlockKeyPosIndex": [10, 12] }""");
        Change("LockerTimeActivity", 2, """{ "UnlockKeyPosIndex": [8, 8] }""");
        Change("LockerTimeActivity", 3, """{ "UnlockKeyPosIndex": [11, 12] }""");
        Change("LockerTimeActivity", 4, """{ "UnlockKeyPosIndex": [4, 14] }""");
        Change("LockerTimeActivity", 5, """{ "UnlockKeyPosIndex": [3, 11] }""");
        // One change gives two faults of the event's areas: area 4 now has two rows and area 5 has
        // none. The new CellIDOnUnlockKey is a third, reported on the same row.
        Change("LockerTimeActivity", 106, """{ "LogicID": 4, "CellIDOnUnlockKey": 4 }""");
        Change("ShopTimeActivity", 0, """{ "BuyReward": [0, 172000000, 1] }""");
        // The missing art is reported at the Type of row 1 in the event table, the row that needs
        // it, and not at the path deleted here.
        Delete("art/atlas/TimeActivityHomeUI1");

        AssertFoundBy(
            EventIslandRules,
            "maps/Activity/Map0.map: area 0's key mark must be at (10, 11)",
            "maps/Activity/Map0.map: the key mark of area 1 at (8, 8) must be on land that needs no filling",
            "maps/Activity/Map0.map: the key mark of area 2 at (11, 12) is under item 171000000",
            "maps/Activity/Map0.map: area 3 can never be opened",
            "maps/Activity/Map0.map: area 4 can never be opened",
            "JsonDatas/TableLockerTimeActivity.json: row 106, field LogicID: area 4 of event 1 has more than one row",
            "JsonDatas/TableLockerTimeActivity.json: row 106, field CellIDOnUnlockKey:",
            "maps/Activity/Map1.map: area 5 has no row of event 1",
            "JsonDatas/TableTimeActivity.json: row 1, field MapID: the event's island needs at least 6 areas",
            "JsonDatas/TableShopTimeActivity.json: row 0, field BuyReward: item 172000000 belongs to an event's island",
            "JsonDatas/TableTimeActivity.json: row 1, field Type: there is no art in atlas/TimeActivityHomeUI1");
    }

    [Fact]
    public void AnEventWithoutItsIslandOrWhoseGuideFindsNoKeyIsNamed()
    {
        // Map7 does not exist, so the finding is about the row's MapID and there is no island of
        // this event to look into. The second change therefore concerns the other event's map.
        Change("TimeActivity", 1, """{ "MapID": 7 }""");
        // The first pair is where the guide picks the key up, and the second is the mark it is
        // moved to. Only the first is wrong here: (10, 11) is where area 0's mark must be.
        Change("Tutorial", 1001, """{ "MoveMapPos": [[9, 10], [10, 11]] }""");

        AssertFoundBy(
            EventIslandRules,
            "JsonDatas/TableTimeActivity.json: row 1, field MapID: there is no map maps/Activity/Map7.map",
            "maps/Activity/Map0.map: area 0's key, item 170000000, must stand on open land at (9, 10)");
    }

    [Fact]
    public void AKeyMarkHiddenByAnItemOrWhoseKeyPlayCannotBringIsNamed()
    {
        // Rows 2, 6 and 3 stand for areas 1, 5 and 2. The first two get marks in line with an
        // item, and the third a key that the island cannot bring forth.
        Change("LockerTimeActivity", 2, """{ "UnlockKeyPosIndex": [12, 11] }""");
        Change("LockerTimeActivity", 6, """{ "UnlockKeyPosIndex": [13, 7] }""");
        Change("LockerTimeActivity", 3, """{ "CellIDOnUnlockKey": 806000000 }""");

        // Findings on other files are dropped, so the exact comparison below is about this one
        // map.
        string[] island = [.. CheckChangedBy(EventIslandRules).Where(static finding => finding.Contains("Map0.map"))
            .Select(static finding => finding.Replace('\\', '/'))];

        // The whole list is compared, order included: hidden marks come before areas that cannot
        // be opened. A further finding on this map would fail the test, which shows that these
        // changes cause no others there.
        Assert.Equal(
        [
            "maps/Activity/Map0.map: the key mark of area 1 at (12, 11) stands in line with item 171000000, whose picture or bar would hide it.",
            "maps/Activity/Map0.map: the key mark of area 5 at (13, 7) stands in line with item 173000000, whose picture or bar would hide it.",
            "maps/Activity/Map0.map: area 2 can never be opened: its key, item 806000000, is neither on the land open before it nor made, broken or gathered from what is there.",
        ], island);
    }

    [Fact]
    public void KeysThatOnlyAGathersRandomPoolHoldsDoNotOpenTheIsland()
    {
        // Away from home a gather brings only its fixed pool, so this island has one key and nothing that makes more.
        Change("Cell", 172000000, """{ "BreakOutput": [[171000000, 1, 100]] }""");
        // The key is put in the random pool alone. If the rule counted that pool, the areas below
        // would seem to open and their findings would be gone.
        Change("Cell", 173000000, """{ "GatherDropedCellRandomPool": [[170000000, 1]] }""");

        // The text between the first two colons is "area 2 can never be opened", and cutting it at
        // the fixed words leaves "area 2". Any other finding on this map would keep its own text
        // and break the comparison, so area 1 must stay unreported.
        Assert.Equal(
            ["area 2", "area 3", "area 4", "area 5"],
            CheckChangedBy(EventIslandRules).Where(static finding => finding.Contains("Map0.map"))
                .Select(static finding => finding.Split(": ")[1].Split(" can never be opened")[0]));
    }

    [Fact]
    public void AnEventIslandWhoseTokensFallShortOfItsTopGradeIsNamed()
    {
        // A grade asks for its points on top of those before it. Played out, Lantern Night brings 853 against grades that sum
        // to 840, and a Moonflower that gathers once takes 40 of them; Harvest Fair brings 952, and grades whose last asks
        // for far less than that still sum to one point more.
        Change("Cell", 173000000, """{ "GatherCount": 1 }""");
        // The sum is 40 + 80 + 120 + 160 + 220 + 333 = 953, one above the 952 that the island
        // brings, so the case sits right at the limit. The last grade alone, 333, would pass.
        Change("TimeActivity", 1, """{ "NeedRewardGrade": [40, 80, 120, 160, 220, 333] }""");

        // Row 0 falls short by its tokens, 853 - 40 = 813 against 840, and row 1 by its grades.
        // The totals are worked out from the shipped islands, so a change to their items or tokens
        // means working these numbers out again.
        AssertFoundBy(
            EventIslandRules,
            "JsonDatas/TableTimeActivity.json: row 0, field NeedRewardGrade: its top grade asks for 840 points in all, but the island's tokens bring 813.",
            "JsonDatas/TableTimeActivity.json: row 1, field NeedRewardGrade: its top grade asks for 953 points in all, but the island's tokens bring 952.");
    }
}
