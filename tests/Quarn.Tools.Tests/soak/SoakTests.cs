/*
 * Checks the soak run and its save audit. SoakRun.Play returns null or the text of a finding, so
 * the tests first require a clean run, then break one rule and play again. Others compare two save
 * trees, turn the clock back across an event, and play one seed twice to compare the histories.
 */
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools.Tests;

public sealed class SoakTests
{
    private const int GrownSeed = 1;
    private const int EventTurnDays = 9;

    private static SaveGameMapData SavedMap => MapHelper.Instance.SavedMap;

    [Theory]
    [InlineData("row", "is not in the save")]
    [InlineData("bubble", "The save has a bubble")]
    [InlineData("coins", "The count of currency 0 is -5")]
    [InlineData("wait", "The waiting panel stays up")]
    public void A_broken_rule_is_caught(string rule, string finding)
    {
        using var run = new SoakRun(GrownSeed);
        // The save must pass before it is broken, or the later finding could have another cause.
        Assert.Null(run.Play(0));

        if (rule == "row")
            SavedMap.ClearCellAt(Array.FindIndex(SavedMap.cellIDs, static id => id != 0));
        else if (rule == "bubble")
            SavedMap.curBubblesDatas.Add(new SaveGameMapBubbleData());
        else if (rule == "coins")
            SaveManager.Instance._rootSaveData.gameData.currencyData.coin = -5;
        else
            ViewManager.Instance.AddWaitingRef();

        Assert.Contains(finding, run.Play(0));
    }

    [Theory]
    [InlineData("commonData.versionCode", null)]
    [InlineData("userData.lastLoginTime", null)]
    [InlineData("gameData.dotData.count", null)]
    [InlineData("userData.headIconIndex", "A relaunch changed userData.headIconIndex from 1 to 2.")]
    [InlineData("commonData.latestDownloadVersion", "A relaunch changed commonData.latestDownloadVersion from 1 to 2.")]
    public void A_relaunch_may_change_only_the_stamps(string path, string? finding)
    {
        string[] keys = path.Split('.');
        // SingleOrDefault gives null when nothing differs and throws on two or more differences,
        // so one changed value must yield exactly one finding.
        Assert.Equal(finding, SaveAudit.Differences(Tree(1), Tree(2)).SingleOrDefault());

        JObject Tree(int value)
        {
            JToken leaf = new JValue(value);
            // Wrapped from the last key outwards: "userData.headIconIndex" with 1 becomes {
            // userData: { headIconIndex: 1 } }.
            foreach (string key in keys.Reverse())
                leaf = new JObject { [key] = leaf };
            return (JObject)leaf;
        }
    }

    [Fact]
    public void A_relaunch_into_another_events_turn_begins_it_afresh_without_a_finding()
    {
        using var run = new SoakRun(GrownSeed);
        Assert.Null(run.Play(0));
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ActivityScore, 10, sendModifyEvent: true);

        // Back by a whole event's turn: the schedule held from the login no longer covers now, the next login's does.
        run.Player.Clock.Now -= TimeSpan.FromDays(EventTurnDays);
        run.SaveAndLoad();
        run.SaveAndLoad();
        // The 10 points set before the relaunches must be gone.
        Assert.Equal(0, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.ActivityScore));
    }

    [Fact]
    public void A_seed_replays()
    {
        Assert.Equal(Played(), Played());

        static List<string> Played()
        {
            using var run = new SoakRun(GrownSeed);
            // The result is not looked at: a finding would be fine here as long as both runs have
            // the same history.
            run.Play(200);
            return run.History;
        }
    }
}
