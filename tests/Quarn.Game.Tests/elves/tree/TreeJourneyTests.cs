/*
 * Plays the house tree through its dialog against a server, checking both the state in
 * ElvesHouseTreeHelper and what is on screen. A nurture goes from Idle to Countdown on
 * StartButton, to Award when it ends or is hurried with diamonds, and back to Idle once received;
 * after the day's third it becomes Timeout until the next UTC day. Most tests begin with Online,
 * which sets the clock early in a day, and then click the tree and wait for its dialog to come in.
 * Other tests cover the layout, the opening animation, videos and the cases where the dialog must
 * not open.
 */
using TreeState = Defs.ElvesHouseTreeState;

namespace Quarn.Game.Tests;

/// <summary>The tree's day: refresh, nurture, hurry, receive, and the rest until the next UTC day.</summary>
public sealed class TreeJourneyTests
{
    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    private static ElvesHouseTreeNurtureInfo Save => ElvesHouseTreeHelper._saveData;

    private static Node TreeBox => ElvesUIHelper.Instance._elvesBuildTree!.Node;

    /// <summary>
    /// Reads and writes the wallet directly, so a test can set the amount just before a purchase
    /// and check the exact price afterwards.
    /// </summary>
    private static int Diamonds
    {
        get => CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond);
        set => CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Diamond, value);
    }

    private static string TextOf(string path) =>
        Stage.Find(ElvesHouseTreeHelper.DialogName)!.Require(path).GetInDescendants<Label>(includeInactive: true)!.Text;

    /// <summary>
    /// Starts an online player inside the house at 01:00 UTC on the following day. The six seconds
    /// let the game take the new time from the server before the house is entered. The caller
    /// disposes of the player.
    /// </summary>
    internal static Player Online()
    {
        Player player = new Island().House().Start(new LaunchOptions { Online = true });
        // A new day's start, so that the nurtures are not cut by midnight.
        player.Clock.Now = player.Clock.Now.UtcDateTime.Date.AddDays(1).AddHours(1);
        player.Wait(6);
        player.EnterHouse();
        player.Wait(1);
        return player;
    }

    [Fact]
    public void A_day_of_nurtures_pays_its_prizes_once_each_and_the_tree_then_rests_until_midnight()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(1.5);
        Assert.Equal(TreeState.Idle, Tree._treeState);
        Assert.Equal(3, Tree.LeftNurtureCount);
        // The day's first nurture lasts ten minutes, and its list starts with three prizes.
        player.MustSee("00:10:00");
        Assert.Equal(3, Save.PrizeInfo!.Length);

        Diamonds = 100;
        player.Click("RefreshButton");
        player.Wait(1.5);
        // The first refresh costs 10 of the 100 diamonds, raises the pool level to 1 and gives a
        // fourth prize.
        Assert.Equal((90, 1, 4), (Diamonds, Save.PrizePoolLv, Save.PrizeInfo!.Length));

        player.Click("StartButton");
        Assert.Equal(TreeState.Countdown, Tree._treeState);
        Assert.Equal(5, Tree._speedupDiamond);
        player.MustSee("x 5 ");
        player.Skip(TimeSpan.FromSeconds(300));
        player.Wait(0.5);
        // Half of the ten minutes has gone. Half of the first price of 5 would be 2.5, and the
        // price asked is 3.
        Assert.Equal(3, Tree._speedupDiamond);

        player.Click("DiamondButton");
        // 90 diamonds were left after the refresh, less the 3 for hurrying.
        Assert.Equal(87, Diamonds);
        // The state turns to Award at once, before the finish has played, so the buttons lag
        // behind it.
        Assert.Equal(TreeState.Award, Tree._treeState);
        player.Wait(0.5);
        // The finish plays over an empty dialog: no countdown button is left to press meanwhile.
        Assert.False(player.SeesNode("AwardButton"));
        Assert.False(player.SeesNode("DiamondButton"));
        player.Wait(1.5);
        Assert.True(player.SeesNode("AwardButton"));

        int bubbles = SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curBubblesDatas.Count;
        player.Click("AwardButton");
        // Calls the handler again directly, past anything that would stop a second click. One
        // bubble more than before shows that the prize was paid once.
        ViewManager.Instance.GetDialogByType<ElvesHouseTreeDialog>()!.OnReceiveAwardButtonClicked();
        Assert.Equal(bubbles + 1, SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curBubblesDatas.Count);
        Assert.Equal((TreeState.Idle, 2, 1), (Tree._treeState, Tree.LeftNurtureCount, Save.AwardGrandTotal));

        // Uses up the two nurtures left. Diamonds are filled up again each time because the later
        // nurtures may cost more to hurry, and the two seconds let the finish play until
        // AwardButton is there.
        for (int i = 0; i < 2; i++)
        {
            player.Wait(0.5);
            player.Click("StartButton");
            Diamonds = 100;
            player.Click("DiamondButton");
            player.Wait(2);
            player.Click("AwardButton");
        }

        player.Wait(1);
        Assert.Equal(TreeState.Timeout, Tree._treeState);
        // Receiving the third award also closes the dialog, and a click on the tree then gives a
        // message instead of opening it.
        Assert.False(player.SeesNode(ElvesHouseTreeHelper.DialogName));
        player.Click(TreeBox);
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_ELVESTREE_NURTURE_COUNT0"));

        player.Clock.Now = player.Clock.Now.UtcDateTime.Date.AddDays(1).AddMinutes(1);
        // The game takes the server's clock from the next heartbeat.
        player.Wait(6);
        player.Click(TreeBox);
        player.Wait(1.5);
        Assert.Equal((TreeState.Idle, 3), (Tree._treeState, Tree.LeftNurtureCount));
    }

    [Fact]
    public void The_words_of_a_received_award_are_drawn_over_the_tree()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(1.5);
        player.Click("StartButton");
        Diamonds = 100;
        player.Click("DiamondButton");
        player.Wait(2);
        player.Click("AwardButton");
        // Short enough that the words are still on screen when their drawing order is compared
        // with the dialog's background.
        player.Wait(0.7);
        player.MustSee(Funcs.GetLang("LANG_ELVES_REWARD_0"));
        ToastSight.AssertDrawnOver(player.Find($"{ElvesHouseTreeHelper.DialogName}/BgImage"));
    }

    [Fact]
    public void A_list_of_two_rows_stays_inside_its_well_and_no_count_runs_into_another_prize()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(1.5);
        Diamonds = 1000;
        // Refreshes until the list has more than three prizes, which gives the second row this
        // test is about. How many refreshes that takes is not fixed, hence the large sum.
        while (Save.PrizeInfo!.Length <= 3 && Diamonds > 0)
        {
            player.Click("RefreshButton");
            player.Wait(1.5);
        }

        Node dialog = Stage.Find(ElvesHouseTreeHelper.DialogName)!;
        RectNode prizes = (RectNode)dialog.FindDescendant("Prizes")!;
        Rect well = prizes.ScreenRect();
        RectNode[] slots = [.. Enumerable.Range(0, Save.PrizeInfo.Length).Select(i => (RectNode)prizes.Require($"Slots/Prize{i}"))];
        Rect[] discs = [.. slots.Select(static slot => slot.ScreenRect())];
        Rect[] counts = [.. slots.Select(static slot => ((RectNode)slot.Require("Count")).ScreenRect())];
        Assert.All(discs.Concat(counts), rect => Assert.True(Encloses(well, rect), $"{rect} {well}"));
        for (int i = 0; i < slots.Length; i++)
        {
            // A count may lie over its own disc, so i equal to j is left out; overlapping another
            // prize's disc fails.
            for (int j = 0; j < slots.Length; j++)
                Assert.False(i != j && counts[i].Overlaps(discs[j]), $"The count of prize {i} runs into prize {j}.");
        }
    }

    // The crown rose over the frame's top edge and into the title's plaque; the foot stands just over the count of nurtures.
    [Fact]
    public void The_tree_stands_inside_the_frame_and_clear_of_the_title_the_help_button_and_the_count()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(1.5);

        Node dialog = Stage.Find(ElvesHouseTreeHelper.DialogName)!;
        Rect frame = ((RectNode)dialog.Require("BgImage")).ScreenRect();
        (string Name, Rect Seen)[] others =
            [.. new[] { "BgImage/Title", "BgImage/HelpButton", "BgImage/BottomButtons/IdleView/LeftCount" }
                .Select(path => (path, ((RectNode)dialog.Require(path)).ScreenRect()))];
        foreach (string part in new[] { "Head", "Root" })
        {
            // Measured from the picture at rest rather than from the node's own rectangle, so that
            // all that is drawn counts.
            Rect drawn = AtRest(dialog.Require($"BgImage/Tree/{part}"));
            Assert.True(Encloses(frame, drawn), $"The tree's {part} at {drawn} runs out of the frame at {frame}.");
            foreach ((string name, Rect seen) in others)
                Assert.False(drawn.Overlaps(seen), $"The tree's {part} at {drawn} runs into {name} at {seen}.");
        }
    }

    /// <summary>
    /// Top is the larger value here, as y grows upwards. Edges that touch still count as inside.
    /// </summary>
    private static bool Encloses(Rect outer, Rect inner) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    /// <summary>Where a figure's whole picture is drawn on a dialog while it stands still: its pixels are the canvas's.</summary>
    private static Rect AtRest(Node part)
    {
        Rect picture = part.Require<Puppet>().Sprite!.Bounds;
        Vector2 a = part.LocalToScreen(picture.Min), b = part.LocalToScreen(picture.Max);
        // Sorts the two corners by component, since a mirrored part swaps them: x values of 300
        // and 100 still give a rectangle from 100 to 300.
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Samples the opening at about 0.1, 0.9, 1.2 and 1.4 seconds. The title is in by the second
    /// sample, the first prize by the third and the buttons by the last. Changing the animation's
    /// timing means moving these waits.
    /// </summary>
    [Fact]
    public void The_dialog_brings_its_parts_in_one_after_another_and_takes_input_once_all_are_in()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(0.1);
        Node dialog = Stage.Find(ElvesHouseTreeHelper.DialogName)!;
        CanvasGroup Group(string path) => dialog.Require(path).Require<CanvasGroup>();
        Node firstPrize = dialog.Require("BgImage/Prizes/Slots/Prize0");
        Assert.Equal((0f, 0f, 0f), (Group("BgImage/Title").Alpha, Group("BgImage/BottomButtons").Alpha, firstPrize.LocalScale.X));

        player.Wait(0.8);
        Assert.Equal(1, Group("BgImage/Title").Alpha, 3);
        Assert.Equal(0, Group("BgImage/BottomButtons").Alpha, 3);
        player.Wait(0.3);
        Assert.Equal(1, firstPrize.LocalScale.X, 2);
        // The mask still catches touches although title and prize are in, because the buttons are
        // not. It lets go once they are, and StartButton then works.
        Assert.True(dialog.Require("TopMaskPanel").Require<Image>().TakesTouches);

        player.Wait(0.2);
        Assert.Equal(1, Group("BgImage/BottomButtons").Alpha, 3);
        Assert.False(dialog.Require("TopMaskPanel").Require<Image>().TakesTouches);
        player.Click("StartButton");
        Assert.Equal(TreeState.Countdown, Tree._treeState);
    }

    [Fact]
    public void Videos_take_their_minutes_off_up_to_the_limit()
    {
        using Player player = Online();
        // The day's last nurture is an hour long, longer than the videos take off.
        Save.NurturedCount = 2;
        player.Click(TreeBox);
        player.Wait(1.5);
        player.Click("StartButton");
        for (int i = 0; i < 3; i++)
        {
            // A new video has to be ready before each press, so the wait is repeated on every
            // turn.
            player.WaitUntil(static () => SDKManager.Instance.IsRewardVideoAdReady());
            player.Wait(1);
            player.Click("VideoButton");
            // The count going up marks the video as rewarded, and the next turn must not begin
            // before that.
            player.WaitUntil(() => Save.AwardVideoCount == i + 1, 30);
        }

        // Three videos take off 600 seconds each, 1800 in all, so half of the hour is left and the
        // countdown still runs when the fourth press is refused.
        Assert.Equal(3 * 600, Save.SpeedupSecond, 1);
        player.Click("VideoButton");
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_ELVESHOUSE_RV_PLAY_MAX"));
    }

    [Fact]
    public void A_table_that_no_longer_covers_the_areas_unlocked_opens_nothing_and_keeps_the_list()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(1.5);
        Assert.Equal(TreeState.Idle, Tree._treeState);
        player.Click("CloseButton");
        player.Wait(1);
        int[][] prizes = Save.PrizeInfo!;

        // The one row covers areas 30 to 40, which this player has not reached, so no row applies.
        Tree._serverTableTreeData = ServerTableElvesTreeInfo.TableOf(
            JArray.Parse("""[{ "id": "1", "unlock_locker": [30, 40], "prize_types": [3, 3, 3] }]"""), isSorted: true);
        player.Click(TreeBox);
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_NET_ERROR"));
        Assert.False(player.SeesNode(ElvesHouseTreeHelper.DialogName));
        // Compares the array itself, not its contents: the failed opening must not even replace
        // the list by an equal one.
        Assert.Same(prizes, Save.PrizeInfo);
    }

    [Fact]
    public void A_video_watched_just_before_the_dialog_closes_still_takes_its_minutes_off_once()
    {
        using Player player = Online();
        player.Click(TreeBox);
        player.Wait(1.5);
        player.Click("StartButton");
        player.WaitUntil(static () => SDKManager.Instance.IsRewardVideoAdReady());
        player.Wait(1);
        player.Click("VideoButton");
        // Waits for the action shown after the video and closes the dialog while it is up. The 600
        // seconds must still be counted, and not a second time by the closing.
        player.WaitUntil(static () => Stage.Find(ElvesHouseTreeHelper.DialogName)?.Require("BgImage/Action").ActiveInTree == true, 30);
        player.Click("CloseButton");
        player.Wait(2);

        Assert.Null(Stage.Find(ElvesHouseTreeHelper.DialogName));
        Assert.Equal((600f, 1), (Save.SpeedupSecond, Save.AwardVideoCount));
    }

    [Fact]
    public void Offline_the_tree_says_so_and_opens_nothing()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        player.Click(TreeBox);
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_NET_ERROR"));
        Assert.False(player.SeesNode(ElvesHouseTreeHelper.DialogName));
    }
}
