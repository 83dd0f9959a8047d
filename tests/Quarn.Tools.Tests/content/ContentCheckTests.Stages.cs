/*
 * Breaks stage tables, the first stage map, clips, help pictures and texts, and checks that
 * StageRules names what would keep a stage from being played. The two theories change one row per
 * case through Change, and the facts plant several faults before one run. Where a fault shows only
 * in how tables fit together, the finding is expected at the row that uses the broken part, not at
 * the part itself.
 */
namespace Quarn.Tools.Tests;

// Stages must be playable as shipped: pools of real rows, goals the game counts, maps of their own, and the screens' clips.
public sealed partial class ContentCheckTests
{
    /// <summary>
    /// Most faults here are reported against this table, some at a row and some, such as a missing
    /// way to take rewards, against the table as a whole.
    /// </summary>
    private const string Contents = "JsonDatas/TableExploreTaskContent.json";

    private static readonly Type[] StageRulesAlone = [typeof(StageRules)];

    /// <summary>
    /// The whole start of the finding is passed in, because the table changed is not always the one
    /// named: the last case changes a bubble group and is reported at content 0, which uses it.
    /// </summary>
    [Theory]
    [InlineData("ExploreStage", 1, """{ "TasksPool": [[1, 50], [9, 100]] }""", "JsonDatas/TableExploreStage.json: row 1, field TasksPool:")]
    [InlineData("ExploreStage", 3, """{ "TasksPool": [[3, 60], [4, 20]] }""", "JsonDatas/TableExploreStage.json: row 3, field TasksPool:")]
    [InlineData("ExploreTask", 0, """{ "TaskContentPool": [[0, 0]] }""", "JsonDatas/TableExploreTask.json: row 0, field TaskContentPool:")]
    [InlineData("ExploreTaskBubbleGroup", 0, """{ "RandomPool": [[807000000, 0, 40], [806000000, 3, 70], [807000000, 1, 100]] }""",
        "JsonDatas/TableExploreTaskBubbleGroup.json: row 0, field RandomPool:")]
    [InlineData("ExploreTaskBubbleGroup", 1, """{ "SafetyPool": [[-1, 3, 60]] }""", "JsonDatas/TableExploreTaskBubbleGroup.json: row 1, field SafetyPool:")]
    [InlineData("ExploreTaskBubbleGroup", 1, """{ "RefreshCD": 0 }""", "JsonDatas/TableExploreTaskBubbleGroup.json: row 1, field RefreshCD:")]
    // Without a safety pool each button takes its own row of the random pool.
    [InlineData("ExploreTaskBubbleGroup", 0, """{ "RandomPool": [[807000000, 2, 40], [806000000, 3, 100]] }""", Contents + ": row 0, field BubbleGroupID:")]
    public void A_pool_that_draws_nothing_real_is_named(string table, int id, string change, string finding)
    {
        Change(table, id, change);

        AssertFoundBy(StageRulesAlone, finding);
    }

    /// <summary>
    /// Fields that come in A, B and C are checked together and reported under A: emptying
    /// RewardPoolC gives a finding at RewardPoolA. In the same way a fault between the two target
    /// lists is named at TargetContentParam1. A new case for B or C has to expect the A name.
    /// </summary>
    [Theory]
    [InlineData(3, """{ "TargetContentType": 3 }""", "TargetContentType")]
    [InlineData(3, """{ "TargetContentType": 4 }""", "TargetContentType")]
    [InlineData(3, """{ "TargetContentParam1": [807000001], "TargetContentParam2": [] }""", "TargetContentParam1")]
    [InlineData(3, """{ "TargetContentParam1": [123, 2] }""", "TargetContentParam1")]
    [InlineData(3, """{ "RewardPoolOnTargetContentIndexB": 3 }""", "RewardPoolOnTargetContentIndexA")]
    [InlineData(4, """{ "RewardPoolC": [] }""", "RewardPoolA")]
    [InlineData(4, """{ "RewardPoolC": [[5, 806000002, 1, 60]] }""", "RewardPoolA")]
    [InlineData(4, """{ "RewardPoolGetWayC": [2, 0] }""", "RewardPoolGetWayA")]
    [InlineData(4, """{ "BubbleNumPerCDRefresh": 2 }""", "BubbleNumPerCDRefresh")]
    [InlineData(4, """{ "BubbleNumPerCDRefresh": 5 }""", "BubbleNumPerCDRefresh")]
    [InlineData(4, """{ "ResultCondition": [0, 0] }""", "ResultCondition")]
    [InlineData(4, """{ "BubbleGroupID": 7 }""", "BubbleGroupID")]
    // A visit's island, or the tutorial's, is no stage's own.
    [InlineData(4, """{ "MapID": 2 }""", "MapID")]
    [InlineData(4, """{ "MapID": 0 }""", "MapID")]
    [InlineData(4, """{ "MapID": 42 }""", "MapID")]
    public void A_level_content_that_cannot_be_played_through_is_named(int id, string change, string field)
    {
        Change("ExploreTaskContent", id, change);

        AssertFoundBy(StageRulesAlone, $"{Contents}: row {id}, field {field}:");
    }

    [Fact]
    public void The_tutorial_contents_the_three_ways_and_both_limits_must_ship()
    {
        // A way of taking rewards is reported missing only when no content has it, so one row left
        // unchanged could hide the finding. That is why contents 1, 3 and 4 are changed together
        // before a single run.
        Change("ExploreTaskContent", 1, """{ "TargetContentType": 0, "TargetContentParam1": [807000001, 4], "RewardPoolGetWayB": [0, 0] }""");
        Change("ExploreTaskContent", 3, """{ "ResultCondition": [2, 0], "RewardPoolGetWayB": [0, 0] }""");
        // The limits are also asked of the table as a whole: this takes away the limit on bubbles,
        // and the new ResultCondition of content 3 the one on time.
        Change("ExploreTaskContent", 4, """{ "BubbleClickReleaseMax": -1, "RewardPoolGetWayB": [0, 0], "RewardPoolGetWayC": [0, 0] }""");

        AssertFoundBy(
            StageRulesAlone,
            $"{Contents}: row 1: the stage tutorial needs content 1 with ActiveBlock goals",
            $"{Contents}: no reward is taken the RV way", $"{Contents}: no reward is taken the Diamond way",
            $"{Contents}: the time-limit step needs", $"{Contents}: the limited-bubble step needs");
    }

    [Fact]
    public void The_first_stage_map_needs_the_tutorial_grids_and_the_screens_their_clips_and_words()
    {
        // No land at (10, 11), where the tutorial drops the bud.
        string[] lines = Read("maps/Explore/Map5.map").Split('\n');
        // The first line labelled 11 is taken as the land row, so the land must stay ahead of any
        // other section with such a row. Without a match the index is -1 and the next step throws.
        int land = Array.FindIndex(lines, static line => line.StartsWith("11 | ", StringComparison.Ordinal));
        // The columns of this map are three spaces apart, so each part is one grid and index 10 is
        // column 10. Another spacing would blank the wrong grid or none.
        string[] grids = lines[land]["11 | ".Length..].Split("   ");
        grids[10] = ".";
        lines[land] = "11 | " + string.Join("   ", grids);
        Write("maps/Explore/Map5.map", string.Join('\n', lines));
        // Renaming the clip leaves the file in place but without the name that the screens play,
        // so the finding is about the clip and not about a missing file.
        Write("art/explore/stage/boxes.clips.json", Read("art/explore/stage/boxes.clips.json")
            .Replace("Open3Boxes", "Open3Box", StringComparison.Ordinal));
        Delete("art/pics/BZ2.svg");
        string texts = Read("texts/explore-stages.json");
        // Only the space after the word is taken away, which must be enough for a finding at this
        // text's key.
        Write("texts/explore-stages.json", texts.Replace("\"Nivel \"", "\"Nivel\"", StringComparison.Ordinal));

        // The four faults lie in a map, a clip file, a picture and the texts, and one run must
        // name them all.
        AssertFoundBy(
            StageRulesAlone,
            "maps/Explore/Map5.map: the stage tutorial's merge step",
            "art/explore/stage/boxes.clips.json: the stage screens play the clip Open3Boxes",
            "art/pics/BZ2.svg: the stage help shows",
            "texts: field LANG_EXPLORE_STAGE_NAME:");
    }
}
