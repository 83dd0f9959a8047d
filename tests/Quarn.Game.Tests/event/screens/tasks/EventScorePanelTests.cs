/*
 * Feeds scores to the event map's score panel and checks the text, the bar and the finish marks
 * while its animation runs. EventHud.Score puts the panel on the map, so the player must be there
 * first, and again after a relaunch. Give sets the total score rather than adding to it, and the
 * panel shows what is left of that total after the finished grades. The waits are tied to the
 * length of the count and the level-up, so a change to either moves the expected numbers.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event map's score panel: it counts through a grade, levels up, and starts the next grade from 0.</summary>
public sealed class EventScorePanelTests
{
    /// <summary>
    /// Each grade needs its own amount on top of the earlier ones, so the grades end at totals of
    /// 10, 30 and 60.
    /// </summary>
    private static readonly Island ScoreIsland = new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
        .Row<TableTimeActivityData>(0, $$"""
            {
              NeedRewardGrade: [10, 20, 30], SpeedDiamondCount: [5, 10, 20],
              CellReward: [[0, {{TestItems.Tree}}, 1], [5, 0, 100], [2, 0, 7]]
            }
            """);

    /// <summary>
    /// Spaces are dropped so that the comparison does not hang on how the text is spaced.
    /// </summary>
    private static string Shown(Player player) => player.Read("ScoreText").Replace(" ", "");

    private static Rect WorldRectOf(Player player, string name) => ((RectNode)player.Find(name)).WorldRect;

    private static int Marked() => Enumerable.Range(0, 3).Count(IsMarked);

    /// <summary>
    /// The first point's node has no number in its name, while the others end in theirs, as in
    /// PointImage2.
    /// </summary>
    private static bool IsMarked(int point) =>
        UIHelper.Instance._mapRootObjs[(int)HomeMapType.Activity].FindDescendant(point == 0 ? "PointImage" : $"PointImage{point}")!
            .Require("FinishPointImage").ActiveInTree;

    [Fact]
    public void A_score_that_completes_a_grade_fills_the_bar_levels_up_and_counts_the_next_grade_from_0()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: ScoreIsland);
        player.GoToEventMap();
        TimeActivityScoreMainUI panel = EventHud.Score();
        Give(CurrencyType.ActivityScore, 4);
        player.Wait(0.6);
        Assert.Equal("4/10", Shown(player));
        Assert.Equal(0.4f, panel.BarFill, 3);

        int ownBubbles = SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count;
        // A total of 12 passes the 10 of grade 0 and leaves 2 for grade 1.
        Give(CurrencyType.ActivityScore, 12);
        Assert.True(panel.IsLevelingUp);
        player.Wait(0.5);
        // The count runs from 4 up to 10 in about a second, so halfway it stands near 7.
        Assert.InRange(panel._scoreUINum, 6, 8);
        player.Wait(0.55);
        Assert.False(panel.IsLevelingUp);
        // Grade index, score within the grade, and the score that the grade needs.
        Assert.Equal([1, 2, 20], panel.ShownGrade);
        Assert.Equal(1, Marked());
        player.Wait(0.25);
        // The next grade counts up from 0 to 2, so it must not begin at the old 10.
        Assert.InRange(panel._scoreUINum, 0, 1);
        player.Wait(0.3);
        Assert.Equal(("2/20", 0.1f), (Shown(player), MathF.Round(panel.BarFill, 3)));
        Assert.False(Tweens.Exists(TimeActivityScoreMainUI.NumPulseID));

        // The countdown panel grants on the score change, once however often it is asked; grade 0's reward waits at home.
        Helper.UpdateTimeActivityGradeProgress();
        // Runs the queued alerts, which brings up the reward dialog.
        ViewManager.Instance.CheckAndRunAlertQueueView();
        player.Wait(1);
        Assert.NotNull(ViewManager.Instance.GetDialogByType<TimeActivityRewardDialog>());
        Assert.Equal(ownBubbles + 1, SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count);

        player.Kill();
        player.Launch();
        player.WaitForMap();
        // The score and the received grade come back from the save, and the reward bubble is still
        // there just once.
        Assert.Equal((12, 1), (Amount(CurrencyType.ActivityScore), Helper.GetCurReceiveRewardProgressValue()));
        Assert.Equal(ownBubbles + 1, SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count);
        player.GoToEventMap();
        // The earlier panel belonged to the run that was killed, so a new one is needed.
        panel = EventHud.Score();
        Helper.UpdateTimeActivityGradeProgress();
        Assert.Equal((1, "2/20", 1), (Helper.GetCurReceiveRewardProgressValue(), Shown(player), Marked()));
    }

    [Fact]
    public void Other_currencies_leave_it_alone_changes_during_the_level_up_add_up_and_a_finished_panel_stays_full()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: ScoreIsland);
        player.GoToEventMap();
        TimeActivityScoreMainUI panel = EventHud.Score();
        Give(CurrencyType.Coin, 500);
        player.Wait(0.6);
        Assert.Equal("0/10", Shown(player));

        // Two grades at once show one level-up, and the score added during it is counted after it.
        Give(CurrencyType.ActivityScore, 31);
        // 31 covers grades 0 and 1, which end at 30. After half a second the level-up is still
        // running when the score changes again.
        player.Wait(0.5);
        Give(CurrencyType.ActivityScore, 35);
        player.Wait(0.6);
        // 35 - 10 - 20 = 5, counted in grade 2.
        Assert.Equal([2, 5, 30], panel.ShownGrade);
        player.Wait(0.6);
        Assert.Equal(("5/30", 2), (Shown(player), Marked()));

        Give(CurrencyType.ActivityScore, 80);
        player.Wait(2.5);
        // 80 is beyond the last total of 60, so the panel stops at the last grade's need instead
        // of showing 50.
        Assert.Equal(("30/30", 1f, 3), (Shown(player), panel.BarFill, Marked()));
        Give(CurrencyType.ActivityScore, 90);
        player.Wait(0.6);
        Assert.Equal("30/30", Shown(player));
        Assert.False(panel.IsLevelingUp);
    }

    [Fact]
    public void A_score_too_long_for_the_bar_shrinks_as_one_text_and_stays_on_the_bar_clear_of_the_reward()
    {
        // A single grade with a nine-digit need makes the text far longer than in the other tests.
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
            .Row<TableTimeActivityData>(0, """{ NeedRewardGrade: [123456789], CellReward: [[5, 0, 100]] }""");
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: island);
        player.GoToEventMap();
        EventHud.Score();
        Give(CurrencyType.ActivityScore, 98765432);
        player.Wait(0.6);

        Assert.Equal("98765432/123456789", Shown(player));
        Rect bar = WorldRectOf(player, "TimeActivityScoreMainUI/ProgressBar");
        Rect score = WorldRectOf(player, "ScoreText");
        Assert.True(score.Left >= bar.Left && score.Right <= bar.Right,
            $"The score is {score.Width} wide on a bar of {bar.Width}.");
        // The grade's reward stands over the bar's right end, and must not hide the last digits.
        Rect award = WorldRectOf(player, "TimeActivityScoreMainUI/AwardBg");
        Assert.True(score.Right <= award.Left, $"The score ends at {score.Right}, under the reward from {award.Left}.");
    }
}
