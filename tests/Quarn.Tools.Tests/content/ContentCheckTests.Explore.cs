/*
 * Breaks the exploration constants, gift rows, map lists and island maps one after another and
 * checks that ExploreRules names each fault. Table rows are changed through Change, while
 * constants, removed fields and maps are edited as JSON or text and written back. Most tests only
 * need a finding with the expected start; the tests on map counts and overlapping pictures look at
 * the findings themselves, because a number or an absence matters there.
 */
namespace Quarn.Tools.Tests;

// Exploration must stay playable: a pace the home countdown can show, maps for every island's progress, and gathering on each.
public sealed partial class ContentCheckTests
{
    /// <summary>
    /// The shipped maps have this item on Map1, where it is gathered, so its gather fields are
    /// really in use.
    /// </summary>
    private const int BerryArbour = 151000004;

    private static readonly Type[] ExploreRulesAlone = [typeof(ExploreRules)];

    /// <summary>
    /// Each value breaks its constant alone, and the finding is expected at the constant's Value
    /// whatever part of it is wrong.
    /// </summary>
    [Theory]
    [InlineData("EXPLORE_POWER_RECOVER_TIME", "[3600, 1]")]
    [InlineData("EXPLORE_POWER_RECOVER_TIME", "[50, 1]")]
    [InlineData("EXPLORE_POWER_RECOVER_TIME", "[180, 0]")]
    [InlineData("CURRENCY_EXPLOREPOWER_DEFAULT_DATA", "[50, 1, 0]")]
    [InlineData("EXPLORE_TIPS_LANGUAGE_ID", "[]")]
    [InlineData("EXPLORE_TIPS_LANGUAGE_ID", """["LANG_NOWHERE"]""")]
    [InlineData("EXPLORE_TIPS_CHANGE_TIME", "[4, 0.1, 0.3]")]
    [InlineData("EXPLOER_OPEN_ORDER_BLOCK_COUNT", "[6]")]
    [InlineData("EXPLOER_OPEN_CURRENCY_COUNT", "null")]
    [InlineData("EXPLOER_OPEN_CURRENCY_COUNT", "[[2]]")]
    [InlineData("EXPLOER_OPEN_CURRENCY_COUNT", "[[2, -1]]")]
    [InlineData("EXPLOER_OPEN_CURRENCY_COUNT", "[[0, 100], [2, 500]]")]
    [InlineData("EXPLOER_OPEN_CURRENCY_COUNT", "[[2, 500], [99, 1]]")]
    public void An_exploration_constant_out_of_bounds_is_named(string name, string value)
    {
        // The constants are one object keyed by name, not an array of rows with IDs, so Change
        // cannot edit them. Setting the value outright also lets a case put a JSON null there,
        // which a merge would skip by default.
        var constants = JObject.Parse(Read("JsonDatas/TableConstant.json"));
        constants[name]!["Value"] = JToken.Parse(value);
        Write("JsonDatas/TableConstant.json", constants.ToString());

        AssertFoundBy(ExploreRulesAlone, $"JsonDatas/TableConstant.json: field {name}.Value:");
    }

    [Theory]
    [InlineData("[20, 0, 153000001, 2]")]
    [InlineData("[20, 1, 153000001, 0]")]
    [InlineData("[20, 0, 1, 1]")]
    public void An_extra_gift_that_is_no_free_or_video_item_is_named(string gift)
    {
        // The new array takes the place of the shipped one whole, so the four numbers of the case
        // are just what the rule sees.
        Change("Cell", BerryArbour, $$"""{ "ExploreGatherExtraGoods": {{gift}} }""");

        AssertFoundBy(ExploreRulesAlone, $"JsonDatas/TableCell.json: row {BerryArbour}, field ExploreGatherExtraGoods:");
    }

    [Theory]
    [InlineData("""{ "MapIDArray": [2], "MapIDNameArray": ["LANG_EXPLORE_MAP_PUMPKIN"] }""")]
    // The same map twice is one island: two visits in a row would see it again.
    [InlineData("""{ "MapIDArray": [3, 3], "MapIDNameArray": ["LANG_EXPLORE_MAP_SEASIDE", "LANG_EXPLORE_MAP_SEASIDE"] }""")]
    public void A_count_of_areas_with_fewer_than_two_local_maps_is_named(string row)
    {
        Change("ExploreLocalMap", 2, row);

        List<string> findings = CheckChangedBy(ExploreRulesAlone);
        string[] short_ = [.. findings.Where(static finding => finding.Contains("maps to visit"))];
        // Row 2 serves the counts from 9 to 16 open areas, and each count gets its own finding: 16
        // - 9 + 1 = 8. Checking both ends as well shows that the range has not shifted.
        Assert.Equal(8, short_.Length);
        Assert.Contains(short_, static finding => finding.Contains("with 9 open areas"));
        Assert.Contains(short_, static finding => finding.Contains("with 16 open areas"));
    }

    [Fact]
    public void A_map_with_nothing_to_gather_and_a_tutorial_map_without_its_item_are_named()
    {
        // The only item on this map is one that cannot be gathered, so the map can be read but
        // gives a visit nothing to do.
        Write("maps/Explore/Map9.map", """
            size 4 4
            camera 1 1

            [land]
            g = 900000000
            2 | .  g  g  .
            1 | .  g  g  .

            [items]
            a = 806000000
            1 | .  a  .  .
            """);
        string tutorial = Read("maps/Explore/Map0.map");
        // The text must match the map's legend to the space. If the legend is laid out anew,
        // Replace changes nothing and the test fails for want of the second finding.
        Write("maps/Explore/Map0.map", tutorial.Replace("b  = 807000000", "b  = 806000000", StringComparison.Ordinal));

        AssertFoundBy(
            ExploreRulesAlone,
            "maps/Explore/Map9.map: has nothing to gather",
            "maps/Explore/Map0.map: the tutorial's gathering step");
    }

    // The coach's wheels ran over the trellis beside it on a shipped island; the buds beside each other wait to be merged.
    [Fact]
    public void Items_drawn_over_one_another_on_a_visited_island_are_named_and_like_items_side_by_side_are_not()
    {
        // A number after a legend name is added to its id, so pu4 is 156000004 and be3 is
        // 151000003. Columns count from 0, which puts them at (1, 2) and (3, 2), with one empty
        // grid between them: the grids are apart and only the pictures meet.
        Write("maps/Explore/Map9.map", """
            size 9 9
            camera 4 4

            [land]
            g = 900000000
            7 | .  g  g  g  g  g  g  g  .
            6 | .  g  g  g  g  g  g  g  .
            5 | .  g  g  g  g  g  g  g  .
            4 | .  g  g  g  g  g  g  g  .
            3 | .  g  g  g  g  g  g  g  .
            2 | .  g  g  g  g  g  g  g  .
            1 | .  g  g  g  g  g  g  g  .

            [items]
            pu = 156000000
            be = 151000000
            b  = 807000000
            6 | .  .  .  .  .  b  b  .  .
            2 | .  pu4 .  be3 .  .  .  .  .
            """);

        List<string> findings = CheckChangedBy(ExploreRulesAlone);

        Assert.Contains(findings, static finding => finding.StartsWith(
            "maps/Explore/Map9.map: grid (1, 2): item 156000004 and item 151000003 at (3, 2) are drawn over one another, by 40%",
            StringComparison.Ordinal));
        // The two buds stand at (5, 6) and (6, 6). No finding may hold their id at all, so any
        // other complaint about them would fail this too.
        Assert.DoesNotContain(findings, static finding => finding.Contains("807000000", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gathered_item_without_all_its_gather_fields_is_named()
    {
        // Change can add or overwrite fields but not take one away, so the row is edited here by
        // hand.
        var rows = JArray.Parse(Read("JsonDatas/TableCell.json"));
        ((JObject)rows.Single(static row => (int)row["ID"]! == BerryArbour)).Remove("ExploreGatherExtraGoods");
        Write("JsonDatas/TableCell.json", rows.ToString());

        // The finding is expected at the map that has the item, not at the table row that lacks
        // the field.
        AssertFoundBy(ExploreRulesAlone, $"maps/Explore/Map1.map: item {BerryArbour} is gathered here");
    }
}
