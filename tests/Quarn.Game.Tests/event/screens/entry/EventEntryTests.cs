/*
 * Follows the player from the event button on the own map, through the start dialog, onto the
 * event map and back, and then into the reward phase. Each test picks its phase by the clock it
 * starts with: before PlayStarts, inside the seven days of play, or after PlayEnds. Land, score
 * and received grades are written straight into the save, and the rest is done by taps. Several
 * tests press a button twice or relaunch the game, to show that entering and paying happen once.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The own map's event button, the start dialog, the way onto the event map and back, and the reward phase's purchase.</summary>
public sealed class EventEntryTests
{
    /// <summary>
    /// Play runs for seven days from here. A start at PlayEnds + 60 therefore lies a minute into
    /// the reward phase.
    /// </summary>
    private const long PlayStarts = Slot0 + Day;
    private const long PlayEnds = PlayStarts + (7 * Day);
    private const string Button = "TimeActivityMainUI/TimeActivityButton";
    private const string StartButton = "TimeActivityStartDialog/StartButton";
    private const string DiamondButton = "TimeActivityStartDialog/DiamondButton";

    /// <summary>
    /// Thresholds add up to 10, 30 and 60 points. Buying the grades costs 5, 10 and 20 diamonds,
    /// and they pay 100, 20 and 3 coins.
    /// </summary>
    private static readonly Island EventIsland = new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
        .Row<TableTimeActivityData>(0, """
            { NeedRewardGrade: [10, 20, 30], SpeedDiamondCount: [5, 10, 20], CellReward: [[5, 0, 100], [5, 0, 20], [5, 0, 3]] }
            """);

    /// <summary>
    /// A dialog that is closing may still be in the list, so it is passed over. Null thus means
    /// closed or on its way out, and a reopened dialog is not confused with the old one.
    /// </summary>
    private static TimeActivityStartDialog? StartDialog =>
        ViewManager.Instance._dialogList.OfType<TimeActivityStartDialog>().FirstOrDefault(static dialog => !dialog.IsClosing);

    private static TimeActivityMainUI EventButton => UIHelper.Instance.PlaceOf(nameof(TimeActivityMainUI)).Require<TimeActivityMainUI>();

    /// <summary>
    /// Reads and writes the own map's saved land count directly, so a test can stand on either side
    /// of the limit without opening land.
    /// </summary>
    private static int OwnBlocks
    {
        get => SaveGameMapData.Of(HomeMapType.Own).curBlockTotalNum;
        set => SaveGameMapData.Of(HomeMapType.Own).curBlockTotalNum = value;
    }

    [Fact]
    public void The_button_says_when_the_event_starts_and_then_how_long_it_runs()
    {
        using Player player = EventGame.Start(PlayStarts - 120, island: EventIsland);
        player.WaitUntil(static () => ViewManager.Instance._dialogList.Count > 0, seconds: 5);
        Assert.Equal(TimeActivityHelper.NotificationDialog, ViewManager.Instance._dialogList[0].TemplateName);
        Assert.True(EventButton.Node.ActiveInTree);
        // The game began 120 seconds before the start and a few have gone by, so one whole minute
        // and some seconds are left.
        Assert.Matches(@"^Starts in 1m \d+s$", player.Read("TimeActivityMainUI/CdTimeText"));

        player.Quit();
        // The clock is set three seconds before play, so the game launches just ahead of the
        // change of phase and the text must turn from the start to the end.
        player.Clock.Now = At(PlayStarts - 3);
        player.Launch();
        player.WaitForMap();
        player.WaitUntil(static () => Funcs.ServerSeconds >= PlayStarts + 1, seconds: 10);
        player.Wait(0.2);
        // Just under seven days are left, and the text shows days and hours only.
        Assert.Equal("Ends in 6d 23h", player.Read("TimeActivityMainUI/CdTimeText"));

        // The player may change the language with the button on screen.
        Funcs.UseLanguage(Funcs.FindLanguage("Spanish")!);
        // Leaves time for the countdown's next refresh, which has to pick up the new language.
        player.Wait(1.1);
        Assert.StartsWith("Acaba en 6d 23h", player.Read("TimeActivityMainUI/CdTimeText"));
    }

    [Fact]
    public void The_button_hides_when_nothing_of_the_event_is_left_to_do()
    {
        using Player player = EventGame.Start(PlayEnds + 60, island: EventIsland);
        // Play is over and this save has neither entered the event nor scored, so there is nothing
        // to claim and the button goes.
        Assert.Equal(TimeActivityState.BeOver, Helper._curTimeActiveState);
        Assert.False(EventButton.Node.Active);
        Assert.Empty(ViewManager.Instance._dialogList);
    }

    [Fact]
    public void The_start_button_asks_for_land_and_for_the_server_and_then_enters_the_event_map_once()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        player.WaitUntil(static () => StartDialog != null, seconds: 5);
        player.Click("TimeActivityStartDialog/CloseButton");
        player.Wait(1);

        // One block short of the 60 that the dialog asks for, and restored to exactly 60 further
        // down to show that the limit itself is enough.
        OwnBlocks = 59;
        player.Click(Button);
        player.Wait(1);
        Assert.Equal("Start", player.Read(StartButton));
        player.Click(StartButton);
        player.MustSee("You need 60 blocks of land to join the event.");
        player.Click("TimeActivityStartDialog/CloseButton");
        player.Wait(1);

        OwnBlocks = 60;
        player.Server.Stop();
        // The client takes a while to notice that the server is gone, and the tap must come after
        // that.
        player.WaitUntil(static () => !NetManager.Instance._isConnected, seconds: 20);
        player.Click(Button);
        player.Wait(1);
        player.Click(StartButton);
        player.Wait(1);
        player.MustSee("Can't reach the server. Please try again soon.");
        Assert.True(MapHelper.Instance.IsOwnMap);

        player.Server.Start();
        player.WaitUntil(static () => NetManager.Instance._isConnected, seconds: 20);
        player.Click(StartButton);
        // A second tap in a row must not start a second loading. The scene noted on arrival has to
        // be the same one three seconds later.
        player.Click(StartButton);
        player.WaitUntil(static () => MapHelper.Instance.IsEventMap && Player.IsMapTouchable, seconds: 15);
        Scene arrived = ViewManager.Instance._curScene!;
        player.Wait(3);
        Assert.Same(arrived, ViewManager.Instance._curScene);
        // Set on the way in through the start button. Tests that enter without that button set it
        // by hand.
        Assert.True(Saved.timeActivityOpenInfoData.isEnterToMap);

        TimeActivityMapMainUI hud = UIHelper.Instance.PlaceOf(nameof(TimeActivityMapMainUI)).Require<TimeActivityMapMainUI>();
        Assert.True(hud._isInited);
        Assert.True(player.SeesNode(nameof(TimeActivityShowTimeMainUI)));
        Assert.True(player.SeesNode(nameof(WorkerMainUI)));
        // The wood counter belongs to the home's HUD and is not shown on the event map.
        Assert.False(player.SeesNode(nameof(WoodMainUI)));
        // Coins and diamonds won here fly to the event map's own counters.
        Assert.True(FlyTargets.Of(CurrencyType.Coin)!.ActiveInTree);
        Assert.True(FlyTargets.Of(CurrencyType.Diamond)!.ActiveInTree);
    }

    [Fact]
    public void An_event_whose_island_is_not_shipped_keeps_the_player_at_home()
    {
        // Map 9 has no island, so the event can be offered but not entered.
        Island withoutMap = new Island().Row<TableTimeActivityData>(0, "{ MapID: 9, NeedRewardGrade: [10, 20, 30] }");
        using Player player = EventGame.Start(PlayStarts + Day, island: withoutMap);
        // It does not open by itself at each launch only to say that; the event button still leads to it.
        player.Wait(3);
        Assert.Null(StartDialog);
        // Enough land for the start button, so the refusal below can only come from the missing
        // island.
        OwnBlocks = 60;

        player.Click(Button);
        player.Wait(1);
        player.Click(StartButton);
        player.MustSee("This event's island is not ready yet. Come back soon!");
        player.Wait(3);
        Assert.True(MapHelper.Instance.IsOwnMap);
        // A refused entry must not be recorded as a visit.
        Assert.False(Saved.timeActivityOpenInfoData.isEnterToMap);
    }

    [Fact]
    public void An_event_entered_directly_takes_the_island_its_row_names_not_the_one_of_its_own_number()
    {
        // Lantern Night's row pointed at Harvest Fair's island, whose hedgehog stands where Lantern Night's owl would.
        Island swapped = new Island().Row<TableTimeActivityData>(0, "{ MapID: 1 }");
        using Player player = EventGame.Start(PlayStarts + Day, island: swapped);
        ViewManager.Instance.CloseAllDialogs();
        player.GoToEventMap(0);
        // Event 0 is asked for and its row says map 1, so map 1 is loaded. The item at (8, 10)
        // shows that the island's contents are map 1's too, not just its number.
        Assert.Equal((1, 712000001), (MapHelper.Instance._mapID, player.IdAt(8, 10)));
    }

    [Fact]
    public void Behind_an_ended_run_of_the_same_event_the_running_one_keeps_its_time_and_its_start_dialog_stays()
    {
        // Each schedule row holds the event's number and four rising times, with play between the
        // second and the third. The first run's last time lies half a day before the second run's
        // play begins, and both runs have the number 0, so the number alone cannot tell them
        // apart.
        const long start = Slot0 + (3 * Day);
        long[][] schedule =
        [
            [0, start - (9 * Day), start - (8 * Day), start - Day, start - (Day / 2)],
            [0, start - 3600, start, start + (7 * Day), start + (8 * Day)],
        ];
        // An hour into play, less the minute that the launch and the waits below take of the clock.
        using Player player = EventGame.Start(start + 3600 - 60, schedule, EventIsland);
        player.WaitUntil(static () => StartDialog != null, seconds: 5);
        TimeActivityStartDialog opened = StartDialog!;
        Assert.Equal(TimeActivityState.Start, Helper._curTimeActiveState);
        player.Wait(5);
        // The same object must still be open after five seconds: the ended run, which comes first
        // in the schedule, must not close it.
        Assert.Same(opened, StartDialog);
        Assert.StartsWith("6d 23h", player.Read("TimeActivityStartDialog/CountdownText"));
        Assert.StartsWith("Ends in 6d 23h", player.Read("TimeActivityMainUI/CdTimeText"));

        player.Click("TimeActivityStartDialog/CloseButton");
        player.Wait(1);
        player.Click(Button);
        player.Wait(1);
        // Opened by hand, the dialog must again show the part for play and not the one for an
        // ended event.
        Assert.True(player.SeesNode("TimeActivityStartDialog/StartBlock"));
    }

    [Fact]
    public void At_launch_the_start_dialog_opens_as_touch_comes_back_with_the_clouds_already_parted()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        player.Quit();
        player.Launch();
        player.WaitUntil(static () => StartDialog != null, seconds: 15);

        // Checked with no wait after the dialog appears, since the point is that touch is back and
        // the clouds are gone at that very moment.
        Assert.True(Gestures.Enabled);
        Assert.False(player.SeesNode("CloudsOutLayer"));
    }

    [Fact]
    public void Back_goes_home_and_a_relaunch_finds_the_start_dialog_and_the_event_map_as_they_were()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        player.GoToEventMap();
        // This test enters without the start button, so it sets the flag that the button's way
        // sets.
        Saved.timeActivityOpenInfoData.isEnterToMap = true;
        // A rock on a chosen cell serves as the mark by which the map is recognised after the
        // relaunch.
        player.Put(TestItems.Rock, 7, 7);

        TimeActivityMapMainUI hud = UIHelper.Instance.PlaceOf(nameof(TimeActivityMapMainUI)).Require<TimeActivityMapMainUI>();
        player.Click("TimeActivityMapMainUI/BackButton");
        // The clouds cover the button at once, so a second press can only come from a tap in the same frame.
        hud.OnBackButtonClicked();
        player.WaitUntil(static () => MapHelper.Instance.IsOwnMap && Player.IsMapTouchable, seconds: 15);
        Scene home = ViewManager.Instance._curScene!;
        player.Wait(3);
        // The second press must not load the home again, so the scene stays the same object.
        Assert.Same(home, ViewManager.Instance._curScene);

        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.WaitUntil(static () => StartDialog != null, seconds: 5);
        Assert.True(Saved.timeActivityOpenInfoData.isEnterToMap);
        ViewManager.Instance.CloseAllDialogs();
        player.GoToEventMap();
        // The rock is still there after the kill, so the event map was stored when the player left
        // it and needed no orderly quit.
        Assert.Equal(TestItems.Rock, player.IdAt(7, 7));
    }

    // In a narrow window the event map's corners stand smaller, since at full size they covered what the island's areas let
    // out in its first view; a very wide one moves the left corners in by its band. Both follow the window as it changes.
    [Fact]
    public void The_event_maps_hud_follows_the_width_of_the_window()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland, pixelWidth: 1792);
        player.GoToEventMap();
        // The three widths cover the three cases: very wide moves the left corners in by 68,
        // narrow shrinks them, and 1366 by 768 does neither.
        AssertFit(narrow: false, inset: 68);
        player.Resize(1024, 768);
        AssertFit(narrow: true, inset: 0);
        Assert.True(player.CanReach("TimeActivityMapMainUI/BackButton"));
        player.Resize(1366, 768);
        AssertFit(narrow: false, inset: 0);

        void AssertFit(bool narrow, float inset)
        {
            string[] corners = ["LeftTopRoot", "LeftBottomRoot", "RightTopRoot", "RightBottomRoot"];
            List<float> scales = [.. corners.Select(corner => ((RectNode)player.Find($"TimeActivityMapMainUI/{corner}")).LocalScale.X)];
            Rect score = ((RectNode)player.Find($"TimeActivityMapMainUI/LeftTopRoot/{TimeActivityMapMainUI.ScorePanel}")).ScreenRect();
            // All four corners must share one scale, or the HUD would look uneven.
            Assert.Single(scales.Distinct());
            // Narrow is judged by the score panel's width on screen against its full width, with
            // one unit allowed for rounding.
            Assert.Equal((narrow, inset), (score.Width < TimeActivityScoreMainUI.Width - 1,
                ((RectNode)player.Find("TimeActivityMapMainUI/LeftTopRoot")).AnchoredPosition.X));
        }
    }

    [Fact]
    public void On_the_event_map_the_dialog_counts_down_and_its_button_only_closes_it()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        player.GoToEventMap();
        // Opened directly, since the own map's event button is not at hand on the event map.
        ViewManager.Instance.ShowDialog(TimeActivityHelper.StartDialog);
        player.Wait(1.2);
        Assert.Equal("OK", player.Read(StartButton));
        // One day of the seven has gone and a few seconds more, which leaves just under six days.
        // The dialog and the panel must agree.
        Assert.StartsWith("5d 23h", player.Read("TimeActivityStartDialog/CountdownText"));
        Assert.StartsWith("Ends in 5d 23h", player.Read(nameof(TimeActivityShowTimeMainUI)));
        player.Click(StartButton);
        player.Wait(1);
        Assert.Null(StartDialog);
        Assert.True(MapHelper.Instance.IsEventMap);
    }

    [Fact]
    public void A_pressed_reward_cell_names_its_goods_and_level_with_no_blank_after_the_colon()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: EventIsland);
        player.WaitUntil(static () => StartDialog != null, seconds: 5);
        player.Wait(1.2);
        // Cell 1 is the second grade's reward, coins of goods id 0.
        player.Click("TimeActivityStartDialog/RewardCell1");
        player.Wait(0.5);
        // The expected name comes from the goods table and the language texts, so the check does
        // not depend on one wording.
        string name = Funcs.GetLang(Funcs.GetGoodsItemTableInfo(GoodsType.Coin, 0)!.GetPropertyValue<string>("NameLangkey")!);
        Assert.Equal(Funcs.GetLang("LANG_NAME") + ":" + name, player.Read("TimeActivityStartDialog/SelectNameText"));
        Assert.Equal(Funcs.GetLang("LANG_LEVEL") + ":1", player.Read("TimeActivityStartDialog/SelectLevelText"));
    }

    /// <summary>
    /// The cases are score, grades received, price, coins to come. With 12 points the first grade
    /// is reached, so the other two cost 10 + 20 = 30. If grade one was already received, 20 + 3 =
    /// 23 coins follow; if not, it is paid as well at no extra cost, giving 123. At 60 points with
    /// all three received, nothing is owed either way.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 30, 23)]
    [InlineData(12, 0, 30, 123)]
    [InlineData(60, 3, 0, 0)]
    public void The_dialog_shows_the_grades_reached_and_what_the_rest_costs(int score, int granted, int price, int coinsToCome)
    {
        using Player player = EventGame.Start(PlayEnds + 60, island: EventIsland);
        Saved.timeActivityOpenInfoData.isEnterToMap = true;
        Give(CurrencyType.ActivityScore, score);
        // Set after the score is given, so that the case's own value stands when the dialog opens.
        Helper.SetCurReceiveRewardProgressValue(granted);
        ViewManager.Instance.ShowDialog(TimeActivityHelper.StartDialog);
        player.Wait(1);
        TimeActivityStartDialog dialog = StartDialog!;
        Assert.Equal(price, dialog._needDiamond);
        Assert.True(player.SeesNode("TimeActivityStartDialog/OverBlock"));
        // At the last threshold, 60, the progress part gives way to the text for the maximum.
        Assert.Equal(score >= 60, Part(dialog, "MaxProgressText").Active);
        Assert.Equal(score < 60, Part(dialog, "ProgressPart").Active);
        // The second grade's tick needs 30 points. The first one's shows in each case, since no
        // score here is below 10.
        Assert.Equal(score >= 30, Part(dialog, "RewardCell1").Require("RightImage").Active);
        Assert.True(Part(dialog, "RewardCell0").Require("RightImage").Active);

        Diamonds = 100;
        int coins = Coins;
        player.Click(DiamondButton);
        // A second press right after the tap must neither charge nor pay again.
        dialog.OnDiamondSpeedButtonClicked();
        player.Wait(2);
        Assert.Equal((100 - price, coins + coinsToCome), (Diamonds, Coins));
        // All three grades count as received even where the price was zero, and the button then
        // hides because nothing is left to do.
        Assert.Equal(3, Helper.GetCurReceiveRewardProgressValue());
        Assert.False(EventButton.Node.Active);
    }

    [Fact]
    public void Buying_the_rest_pays_each_grade_once_and_a_relaunch_after_it_opens_nothing()
    {
        using Player player = EventGame.Start(PlayEnds + 60, island: EventIsland);
        Saved.timeActivityOpenInfoData.isEnterToMap = true;
        Give(CurrencyType.ActivityScore, 12);
        Helper.SetCurReceiveRewardProgressValue(1);
        // The values set by hand are written out before the kill, so the relaunch finds them.
        SaveManager.Instance.SaveLocalDatas();
        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.WaitUntil(static () => StartDialog != null, seconds: 5);
        Assert.True(player.SeesNode("TimeActivityStartDialog/OverBlock"));
        player.MustSee("get every reward left for 30 diamonds");

        // Less than the price of 30, so nothing is taken and the count of received grades stays at
        // 1.
        Diamonds = 10;
        player.Click(DiamondButton);
        player.Wait(1);
        Assert.Equal((10, 1), (Diamonds, Helper.GetCurReceiveRewardProgressValue()));
        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);

        // Exactly the price, which must be enough and leave zero.
        Diamonds = 30;
        int coins = Coins;
        player.Click(Button);
        player.Wait(1);
        player.Click(DiamondButton);
        player.Wait(2);
        // Grade one was received before, so only 20 + 3 coins arrive.
        Assert.Equal((0, coins + 23, 3), (Diamonds, Coins, Helper.GetCurReceiveRewardProgressValue()));
        Assert.Null(StartDialog);

        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.Wait(2);
        // With every grade received there is nothing to offer, so no dialog opens by itself, and
        // the coins show that the relaunch pays nothing again.
        Assert.Empty(ViewManager.Instance._dialogList);
        Assert.Equal(coins + 23, Coins);
    }

    [Fact]
    public void The_dialog_open_when_play_ends_closes_and_the_button_reopens_it_for_the_reward_phase()
    {
        using Player player = EventGame.Start(PlayEnds - 10, island: EventIsland);
        // Marks the player as having entered the event, as the other tests of the reward phase
        // that expect this dialog do.
        Saved.timeActivityOpenInfoData.isEnterToMap = true;
        player.WaitUntil(static () => StartDialog != null, seconds: 5);
        TimeActivityStartDialog first = StartDialog!;
        Assert.True(player.SeesNode("TimeActivityStartDialog/StartBlock"));

        player.WaitUntil(() => first.IsClosing, seconds: 15);
        // The first dialog must close at the end of play itself, within a second of it.
        Assert.Equal(PlayEnds, Funcs.ServerSeconds, tolerance: 1);
        // No tap is made here: a new dialog comes up within three seconds of the first one's
        // closing. It has to be another object, showing the part for an ended event.
        player.WaitUntil(static () => StartDialog != null, seconds: 3);
        player.Wait(1);
        Assert.NotSame(first, StartDialog);
        Assert.Equal(TimeActivityState.BeOver, Helper._curTimeActiveState);
        Assert.True(player.SeesNode("TimeActivityStartDialog/OverBlock"));
        Assert.False(player.SeesNode("TimeActivityStartDialog/StartBlock"));
        Assert.True(Saved.timeActivityOpenInfoData.isForceOpenActiveStart);
    }

    /// <summary>
    /// Finds a part by name whether it is active or not, which the checks of Active rely on. It
    /// throws when no node has the name.
    /// </summary>
    private static Node Part(Dialog dialog, string name) => dialog.Node.Subtree().First(node => node.Name == name);
}
