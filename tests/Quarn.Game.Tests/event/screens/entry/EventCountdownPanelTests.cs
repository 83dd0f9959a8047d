/*
 * Checks the countdown panel on the event map through the save, the reported analytics events and
 * the text on screen. The first test drives the stored online time up to and past the milestones,
 * leaving and re-entering the map between them. The others place the clock just before the end of
 * play, or give score and tap through the reward dialogs that follow.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event map's countdown panel: the time left, the time spent on the map, and the grades a new score completes.</summary>
public sealed class EventCountdownPanelTests
{
    private const long PlayStarts = Slot0 + Day;
    private const string Panel = nameof(TimeActivityShowTimeMainUI);

    /// <summary>
    /// The grades' needs add up: 10, 20 and 30 put the thresholds at 10, 30 and 60 points, paying
    /// 100, 20 and 3 coins.
    /// </summary>
    private static readonly Island EventIsland = new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
        .Row<TableTimeActivityData>(0, """
            { NeedRewardGrade: [10, 20, 30], SpeedDiamondCount: [5, 10, 20], CellReward: [[5, 0, 100], [5, 0, 20], [5, 0, 3]] }
            """);

    private static AnalyticsSink Product => (AnalyticsSink)SDKManager.Instance._productAnalytics;

    /// <summary>
    /// Reads the milestones' indexes out of the recorded events in the order sent, so a repeated
    /// report would show up as a repeated number.
    /// </summary>
    private static List<int> MilestonesSent => [.. Product.Events
        .Where(static each => each.Name == TimeActivityShowTimeMainUI.MapTimeEvent)
        .Select(static each => Convert.ToInt32(each.Properties["Activity_Map_Time"]))];

    [Fact]
    public void Time_on_the_event_map_is_counted_into_the_save_and_each_milestone_is_reported_once()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        // Leaves about ten seconds to the first milestone at 600, so the arrival can be checked
        // before anything is sent.
        Saved._totalOnlineTime = 590;
        player.GoToEventMap();
        Assert.Empty(MilestonesSent);
        Assert.InRange(Saved._totalOnlineTime, 591, 598);
        player.WaitUntil(static () => MilestonesSent.Count > 0, seconds: 10);
        Assert.Equal([0], MilestonesSent);
        Assert.InRange(Saved._totalOnlineTime, 599, 600);

        // Home does not count, and a visit goes on from the stored time.
        player.GoToMap();
        long stored = Saved._totalOnlineTime;
        player.Wait(5);
        Assert.Equal(stored, Saved._totalOnlineTime);
        player.GoToEventMap();
        // Skips whatever is missing to 1800, the second milestone, and five seconds more.
        player.Skip(TimeSpan.FromSeconds(1800 - stored + 5));
        Assert.Equal([0, 1], MilestonesSent);

        // Past the last milestone only the count goes on.
        Saved._totalOnlineTime = 18000;
        // The map is left and entered again so that the visit counts on from the value just set.
        player.GoToMap();
        player.GoToEventMap();
        player.Skip(TimeSpan.FromHours(6));
        Assert.Equal([0, 1], MilestonesSent);
        Assert.True(Saved._totalOnlineTime > 18000);
    }

    [Fact]
    public void The_panel_shows_the_time_left_of_play_and_zero_outside_it()
    {
        using Player player = EventGame.Start(PlayStarts + (7 * Day) - 60, island: EventIsland);
        player.GoToEventMap();
        Assert.Equal("Ends in " + Funcs.TransformTimeTo3NumStr(Helper.GetStateDistanceTimeNumber(false, TimeActivityState.None)),
            player.Read(Panel));
        player.WaitUntil(static () => Helper._curTimeActiveState == TimeActivityState.BeOver, seconds: 60);
        // Gives the panel time for its next refresh, which must show zero and not a negative time.
        player.Wait(1.1);
        Assert.Equal("Ends in " + Funcs.TransformTimeTo3NumStr(0), player.Read(Panel));
    }

    [Fact]
    public void A_score_that_completes_two_grades_opens_their_reward_dialogs_one_after_the_other()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        player.GoToEventMap();
        int coins = Coins;
        Give(CurrencyType.Coin, coins + 1);
        player.Wait(1);
        // A change of coins must not be taken for score: no dialog opens and no grade is reached.
        Assert.Empty(ViewManager.Instance._dialogList);
        Assert.Equal(0, Helper.GetCurReceiveRewardProgressValue());

        Give(CurrencyType.ActivityScore, 30);
        // 30 points reach the thresholds 10 and 30. Both grades are marked as received at once,
        // before either dialog has been tapped.
        Assert.Equal(2, Helper.GetCurReceiveRewardProgressValue());
        player.Wait(1);
        player.MustSee("You got Coins x100!");
        // Only one dialog is up although two grades were reached; the second follows when the
        // first is closed.
        Assert.Single(ViewManager.Instance._dialogList);
        player.Click("TimeActivityRewardDialog/OkButton");
        player.Wait(1.5);
        player.MustSee("You got Coins x20!");
        player.Click("TimeActivityRewardDialog/OkButton");
        player.Wait(1.5);
        Assert.Empty(ViewManager.Instance._dialogList);
        Assert.Equal(coins + 1 + 120, Coins);
    }
}
