/*
 * Moves the game's clock across the boundaries of scheduled event runs and checks the phase, the
 * time left and the event's save. A run passes through notice, play and reward phases, and a check
 * compares its times with the current time to choose the state. The save belongs to one event: it
 * survives relaunches, lost connection and the event's end, and is replaced when another event
 * begins, though not while the player stands on the event map. Most tests therefore mark the save
 * with scores or purchases first and look for the marks afterwards.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>Which event the server's schedule puts in which phase, the time left in it, and the event's save across events.</summary>
public sealed class EventScheduleTests
{
    /// <summary>
    /// Event 1's slot follows event 0's directly, and its play begins after one day of notice.
    /// </summary>
    private const long Start1 = Slot0 + SlotSeconds + Day;

    /// <summary>What a launch takes of the game's clock, up to the touchable map.</summary>
    private const long LaunchSeconds = 20;

    /// <summary>
    /// One run is checked at each boundary second and at the second before three of them. A
    /// boundary belongs to the phase it begins: at start - 1 the notice has one second left, at
    /// start play has its full seven days.
    /// </summary>
    [Fact]
    public void Each_boundary_begins_its_phase_and_the_time_left_runs_to_the_next()
    {
        long start = Slot0 + Day;
        using Player player = StartRules(Slot0 - 60, [Slot(0, start)]);
        (long Now, TimeActivityState Phase, long Left)[] cases =
        [
            (Slot0 - 1, TimeActivityState.NotOpen, 0),
            (Slot0, TimeActivityState.Notice, Day),
            (start - 1, TimeActivityState.Notice, 1),
            (start, TimeActivityState.Start, 7 * Day),
            (start + (7 * Day), TimeActivityState.BeOver, Day),
            (start + (8 * Day) - 1, TimeActivityState.BeOver, 1),
            (start + (8 * Day), TimeActivityState.EndOver, 0),
        ];
        foreach ((long now, TimeActivityState phase, long left) in cases)
        {
            CheckAt(now);
            // The time stands on both sides only so that a failure names the case it came from.
            Assert.Equal((now, phase, left), (now, Helper._curTimeActiveState, SecondsLeft));
            // With the current time added, the result is the moment the phase ends. Before the
            // notice and after the end nothing is left, so it is the current time itself.
            Assert.Equal(now + left, Helper.GetStateDistanceTimeNumber(isAddCurTime: true, TimeActivityState.None));
        }

        Assert.Equal(TimeActivityType.Halloween2020, Saved.activityType);
        Assert.Same(TableManager.Instance.GetArrayData<TableTimeActivityData>(0), Helper._tableTimeActivityData);
    }

    /// <summary>
    /// Both rows name event 0, so the save cannot be told apart by event alone. Taking the ended
    /// row first would give the wrong time left or start the save afresh.
    /// </summary>
    [Fact]
    public void An_ended_run_listed_first_leaves_the_time_to_the_running_one_and_keeps_its_save()
    {
        long start = Slot0 + (3 * Day);
        long[][] schedule = [Slot(0, start - SlotSeconds), Slot(0, start)];
        using Player player = StartRules(start + 3600, schedule);

        Assert.Equal(TimeActivityState.Start, Helper._curTimeActiveState);
        // The launch itself uses up game time, hence a range here; the check at a set time below
        // gives the exact figure.
        Assert.InRange(SecondsLeft, (7 * Day) - 3600 - LaunchSeconds, (7 * Day) - 3600);
        CheckAt(start + 3600);
        // Seven days less one hour is 601200 seconds, shown as 6d 23h.
        Assert.Equal((7 * Day) - 3600, SecondsLeft);
        Assert.Equal("6d 23h", Funcs.TransformTimeTo3NumStr(SecondsLeft));

        // A purchase count serves as the mark that a fresh save would lose.
        Saved.shopBuyDeatilInfo[0] = 2;
        ComeBackToRules(player, TimeSpan.FromHours(1));
        Assert.Equal((TimeActivityState.Start, 2), (Helper._curTimeActiveState, Saved.shopBuyDeatilInfo[0]));
    }

    [Fact]
    public void The_default_turns_begin_a_new_event_with_a_fresh_save_and_keep_a_running_one_across_launches()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day));
        Assert.Equal((TimeActivityState.Start, TimeActivityType.Halloween2020), (Helper._curTimeActiveState, Saved.activityType));
        Give(CurrencyType.ActivityScore, 50);
        Give(CurrencyType.Worker, 2);
        Helper.SetCurReceiveRewardProgressValue(2);
        Saved.shopBuyDeatilInfo[3] = 1;
        Helper._IsShopOpen = true;

        // One day later is day 3, still inside event 0's play, so every mark must come back from
        // the save.
        player.ComeBack(TimeSpan.FromDays(1));
        Assert.Equal((TimeActivityType.Halloween2020, 50, 2, 1),
            (Saved.activityType, Amount(CurrencyType.ActivityScore), Helper.GetCurReceiveRewardProgressValue(), Saved.shopBuyDeatilInfo[3]));

        // Play ends at day 8, and rewards at day 9, where event 1's notice begins.
        MoveClock(player, Slot0 + SlotSeconds - 10);
        player.GoToMap();
        Assert.Equal(TimeActivityState.BeOver, Helper._curTimeActiveState);
        Helper._IsShopOpen = true;
        // The clock stood 10 seconds before the boundary, so 12 seconds carry it into event 1's
        // notice with the game running and no relaunch.
        player.Skip(TimeSpan.FromSeconds(12));
        Assert.Equal((TimeActivityState.Notice, TimeActivityType.HarvestFestival2020), (Helper._curTimeActiveState, Saved.activityType));
        Assert.Equal((0, 0, 0), (Amount(CurrencyType.ActivityScore), Amount(CurrencyType.Worker), Helper.GetCurReceiveRewardProgressValue()));
        // Purchases, scores, workers and paid grades all go with the old event, and so does the
        // open shop flag, which would otherwise let the new event start with its shop open.
        Assert.Empty(Saved.shopBuyDeatilInfo);
        Assert.False(Helper._IsShopOpen);
        Assert.InRange(SecondsLeft, Day - LaunchSeconds, Day);

        // A relaunch within the same notice must not count as another new event.
        player.ComeBack(TimeSpan.FromHours(2));
        Assert.Equal((TimeActivityState.Notice, TimeActivityType.HarvestFestival2020), (Helper._curTimeActiveState, Saved.activityType));
    }

    /// <summary>
    /// The save holds the map the player is standing on, so replacing it there would pull the land
    /// from under the running map. The old event only ends, and the exchange waits until the player
    /// is home.
    /// </summary>
    [Fact]
    public void A_new_event_found_on_the_event_map_waits_for_the_next_home_entry()
    {
        Island island = new Island().EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5));
        using Player player = EventGame.Start(Slot0 + SlotSeconds - 5 - 60, island: island);
        // Without a recorded visit the reward phase is not active.
        Saved.timeActivityOpenInfoData.isEnterToMap = true;
        player.GoToEventMap();
        // The reward phase's start dialog, which the entry queued.
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        // The minute of headroom at the start covers the launch and the entry. The clock is now
        // set to exactly 5 seconds before the boundary, and the check that follows takes up the
        // new time.
        MoveClock(player, Slot0 + SlotSeconds - 5);
        Helper.CheckAndUpdateCurTimeActivityTimelisener();
        // Kept as a reference, so the test can tell the very same save object from an equal copy
        // or a replacement.
        SaveGameTimeActivityData before = Saved;
        // The grade that the score reaches is paid already.
        Helper.SetCurReceiveRewardProgressValue(1);
        Give(CurrencyType.ActivityScore, 30);
        Give(CurrencyType.Worker, 2);
        Helper._IsShopOpen = true;

        player.Skip(TimeSpan.FromSeconds(6));
        Assert.True(MapHelper.Instance.IsEventMap);
        // Event 1's notice has begun by now, yet the state shown is the end of event 0, with no
        // time left.
        Assert.Equal(TimeActivityState.EndOver, Helper._curTimeActiveState);
        Assert.Same(before, Saved);
        Assert.Equal((TimeActivityType.Halloween2020, 30), (Saved.activityType, Amount(CurrencyType.ActivityScore)));
        Assert.Same(Saved.mapData, player.SavedMap);
        Assert.Equal(0, Helper.GetStateDistanceTimeNumber(isAddCurTime: false, TimeActivityState.None));

        player.Click("TimeActivityMapMainUI/BackButton");
        player.WaitUntil(static () => MapHelper.Instance.IsOwnMap && Player.IsMapTouchable, seconds: 15);
        Assert.Equal((TimeActivityState.Notice, TimeActivityType.HarvestFestival2020), (Helper._curTimeActiveState, Saved.activityType));
        // Coming home made the exchange: another save object, with event 1's type and empty
        // values.
        Assert.NotSame(before, Saved);
        Assert.Equal((0, 0, 0), (Amount(CurrencyType.ActivityScore), Amount(CurrencyType.Worker), Helper.GetCurReceiveRewardProgressValue()));
        Assert.False(Helper._IsShopOpen);
    }

    [Fact]
    public void Offline_or_with_only_ended_rows_the_event_is_closed_and_its_save_stays()
    {
        using Player player = EventGame.Start(Start1 + Day, [Slot(0, Slot0 + Day), Slot(1, Start1)]);
        Assert.Equal((TimeActivityState.Start, TimeActivityType.HarvestFestival2020), (Helper._curTimeActiveState, Saved.activityType));
        Saved.shopBuyDeatilInfo[11] = 4;

        player.Quit();
        player.Server.Stop();
        player.Launch();
        player.WaitForMap();
        Assert.Equal((TimeActivityState.NotOpen, 4), (Helper._curTimeActiveState, Saved.shopBuyDeatilInfo[11]));
        Assert.Equal(0, SecondsLeft);
        // No timer may keep running when there is no later boundary to wait for.
        Assert.False(Tweens.Exists(nameof(CustomTweenType.TimeActivityOpenStateUpdateAction)));

        player.Quit();
        player.Server.Start();
        // Event 1 ends eight days after its play begins, so at nine days both rows are over.
        player.Clock.Now = At(Start1 + (9 * Day));
        player.Launch();
        player.WaitForMap();
        Assert.Equal((TimeActivityState.EndOver, 4), (Helper._curTimeActiveState, Saved.shopBuyDeatilInfo[11]));
        // The last event's table row stays chosen after its end, and with it the save's purchases.
        Assert.Equal(1, Helper._tableTimeActivityData!.ID);
        Assert.False(Tweens.Exists(nameof(CustomTweenType.TimeActivityOpenStateUpdateAction)));
        Assert.Equal(0, ViewManager.Instance.GetAlertQueueLength());
    }

    /// <summary>
    /// The record starts with no event at all, so values written before the first event must not
    /// leak into it.
    /// </summary>
    [Fact]
    public void A_record_that_has_seen_no_event_begins_the_first_one_it_meets_afresh()
    {
        long start = Slot0 + (3 * Day);
        using Player player = StartRules(start - (2 * Day), [Slot(0, start)]);
        // A day before the notice the coming event's table row is chosen already, while the save
        // still names no event.
        Assert.Equal((TimeActivityState.NotOpen, 0), (Helper._curTimeActiveState, Helper._tableTimeActivityData!.ID));
        Assert.Equal(TimeActivityType.None, Saved.activityType);
        Give(CurrencyType.ActivityScore, 40);
        Helper.SetCurReceiveRewardProgressValue(3);

        // Jumps straight into play, so the fresh save does not depend on having seen the notice.
        CheckAt(start);
        Assert.Equal((TimeActivityState.Start, TimeActivityType.Halloween2020), (Helper._curTimeActiveState, Saved.activityType));
        Assert.Equal((0, 0), (Amount(CurrencyType.ActivityScore), Helper.GetCurReceiveRewardProgressValue()));
    }

    [Fact]
    public void A_row_that_names_no_event_is_skipped_and_told_of_once()
    {
        long start = Slot0 + Day;
        using Player player = StartRules(start + 60, []);

        // The server drops such a row, but a configuration stored by an older one may hold it.
        UseSchedule([7, Slot0, start, start + Day, start + (2 * Day)], Slot(1, start));
        Helper.CheckAndUpdateCurTimeActivityTypeState();
        // Checked twice, so that a warning written at each check would be counted twice below.
        Helper.CheckAndUpdateCurTimeActivityTypeState();
        Assert.Equal((TimeActivityState.Start, 1), (Helper._curTimeActiveState, Helper._tableTimeActivityData!.ID));
        Assert.Equal(1, player.Logged.Count(static line => line.Message.Contains("names event 7")));

        // The second row is one number short and the third lies far in the past, so no row is
        // running. The state goes to the end and event 1's table row stays chosen.
        UseSchedule([7, Slot0, start, start + Day, start + (2 * Day)], [0, 1, 2, 3], [0, 1, 2, 3, 4]);
        Helper.CheckAndUpdateCurTimeActivityTypeState();
        Assert.Equal((TimeActivityState.EndOver, 1), (Helper._curTimeActiveState, Helper._tableTimeActivityData!.ID));
    }

    /// <summary>
    /// Replaces the schedule in the loaded configuration only. Nothing reacts to it until the next
    /// check of the event's state, so each use is followed by one.
    /// </summary>
    private static void UseSchedule(params long[][] rows) =>
        NetManager.Instance.GetSysConfigInfos()["TIME_ACTIVITY_OPEN_TIME"] = new JObject { ["Value"] = JToken.FromObject(rows) };

}
