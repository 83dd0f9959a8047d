/*
 * Tests the daily tasks from their opening to the change of day: drawing one task for each group,
 * counting what the player does, payment, speeding up and restarts. Offering replaces the task
 * table with known rows, and Opened starts the game and forces the tasks open without the usual
 * counts. Actions on the map or direct calls to SetDailyTaskProessByType then move the progress,
 * which Counts reads from the buttons as done/needed. The rewards are the same in each defined
 * row, 70 coins and one rock, so a payment made twice shows up in the totals.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class DailyTaskTests : OrdersTest
{
    private const string Dialog = nameof(DailyTaskDialog);
    private const int Prize = TestItems.Rock;
    private const int PrizeCoins = 70;
    private const int Price = 60;
    private const int Bush = TestItems.Custom + 50;

    private static DailyTaskHelper Tasks => DailyTaskHelper.Instance;

    [Fact]
    public void TheTasksOpenAfterBothCountsAndSurviveARestart()
    {
        // Both thresholds are 1, so one gathering and one claimed order are enough.
        Island island = Workshop().Constant("TASK_OPEN_COLLECTION_COUNT", 1).Constant("TASK_OPEN_COMPLETEORDER_COUNT", 1);
        using Player player = AtTheOrders(WithBush(island), savedStock: 5);
        Press(player, "StartButton");
        Press(player, "SpeedUpButton");
        Close(player);
        // The order is finished but not claimed, so even with the gathering done the tasks must
        // stay closed.
        Gather(player);
        Assert.False(player.SeesNode("TaskButton0") || player.SavedMap.bubbleFlotagesActived);

        Press(player, "OrderButton");
        Press(player, "ClaimButton");
        player.Wait(3);
        Assert.True(player.SavedMap.bubbleFlotagesActived);
        // The rows drawn for the three groups are remembered, because a restart must load them and
        // not draw again.
        int[] drawn = [.. Enumerable.Range(0, 3).Select(static group => Tasks.TaskOf(group)!.Row.ID)];

        player.ComeBack();
        Assert.Equal(drawn, Enumerable.Range(0, 3).Select(static group => Tasks.TaskOf(group)!.Row.ID));
        Assert.All(Counts(player), static count => Assert.StartsWith("0/", count));
        Press(player, "TaskButton0");
        string first = player.Read("TaskNameText");
        // The timer runs to the end of the server's day. One hour into the day, for example, it
        // shows SecondsPerDay - 3600.
        long secondsLeft = GFuncs.SecondsPerDay - Funcs.ServerSeconds % GFuncs.SecondsPerDay;
        Assert.Equal(GFuncs.TransformTimeTo3NumStr(secondsLeft), player.Read($"{Dialog}/Timer"));
        Assert.Equal("×40", player.Read($"{Dialog}/Reward0"));
        // Another group's button switches the open dialog to that task, while the button of the
        // task shown closes it.
        Press(player, "TaskButton1");
        Assert.NotEqual(first, player.Read("TaskNameText"));
        Press(player, "TaskButton1");
        Assert.False(player.SeesNode(Dialog));
        // After closing, the buttons must be back under the main UI and clickable.
        Assert.True(player.CanReach("DailyTaskMainUI/TaskButton2"));

        // The buttons that the dialog holds follow the HUD when the window widens.
        Press(player, "TaskButton2");
        player.Resize(1792, 768);
        player.Wait(1);
        Vector2 held = player.PointOf("TaskButton2");
        Press(player, "TaskButton2");
        // The position held during the resize is compared with the one after closing, so a button
        // placed by the old width would jump here.
        Assert.InRange(Vector2.Distance(held, player.PointOf("TaskButton2")), 0, 1);
    }

    [Fact]
    public void MergesCountByFivesAndEachLevelPaysOnce()
    {
        Island island = Offering(new Island(), (DailyTaskType.MergeAnyCell, 4), (DailyTaskType.MergeMoreCell, 9));
        using Player player = Opened(Define(island, id: 5, group: 0, level: 2, DailyTaskType.MergeAnyCell, need: 1));
        // Two groups are defined, so the third button has no task to show.
        Assert.False(player.SeesNode("TaskButton2"));
        // A merge of 3 counts once for any merge and not as a big one, 5 counts once for both, and
        // 10 counts as two fives: 1, 2, 4 against 0, 1, 3.
        foreach ((int size, int row, string any, string big) in ((int, int, string, string)[])
            [(3, 7, "1/4", "0/9"), (5, 5, "2/4", "1/9"), (10, 3, "4/4", "3/9")])
        {
            // The sizes 3, 5 and 10 use Tree, Flower and Tree + 2, so the product of an earlier
            // merge is not the kind being merged next.
            Merge(player, size == 5 ? TestItems.Flower : TestItems.Tree + size % 3 * 2, size, row);
            Assert.Equal([any, big], Counts(player));
        }

        int coins = Coins;
        Press(player, "TaskButton0");
        DailyTaskDialog dialog = ViewManager.Instance.GetDialogByType<DailyTaskDialog>()!;
        player.Click("ClaimButton");
        // The handler is called right after the click, before any wait, and must not pay a second
        // time.
        dialog.OnReceivedRewardButtonClicked();
        player.Wait(2);
        // One payment has been made, and the group now shows its level 2 task, which needs 1.
        Assert.Equal((coins + PrizeCoins, 1, "0/1"), (Coins, player.CountOf(Prize), Counts(player)[0]));

        Tasks.SetDailyTaskProessByType(DailyTaskType.MergeAnyCell, 3);
        Press(player, "TaskButton0");
        Press(player, "ClaimButton");
        player.ComeBack();
        // There is no level 3, so the group keeps its received mark after the restart.
        Assert.True(player.SeesNode("TaskButton0/ReceivedMark"));
        Press(player, "TaskButton0");
        Assert.False(player.SeesNode("ClaimButton"));
        // Claiming directly, past the hidden button, must change nothing: the totals stay at two
        // payments, 140 coins and two rocks.
        Tasks.ReceiveTaskReward(0);
        Assert.Equal((coins + 2 * PrizeCoins, 2), (Coins, player.CountOf(Prize)));
    }

    [Fact]
    public void DiamondsFinishATaskAndOnlyAWholeVideoCounts()
    {
        using Player player = Opened(Offering(
            Workshop(), (DailyTaskType.MergeAnyCell, 4), (DailyTaskType.SpendDiamond, 99), (DailyTaskType.PlayRewardVideo, 2)));
        Press(player, "TaskButton0");
        Press(player, "SpeedUpButton");
        Assert.True(player.CanReach("ClaimButton"));
        // The 60 diamonds that finish the first task count at once for the task of spending them.
        Assert.Equal(["4/4", $"{Price}/99", "0/2"], Counts(player));

        Press(player, "TaskButton2");
        Press(player, "VideoButton");
        player.Wait(1);
        // Closing the video early leaves the count at 0; watching it to its end below adds 1.
        Press(player, "AdReel/Frame/CloseButton");
        Assert.Equal("0/2", Counts(player)[2]);
        player.Click("VideoButton");
        player.Wait(AdReel.Seconds + 2);
        Assert.Contains("1/2", player.Read("ProgressText"));

        Press(player, "SpeedUpButton");
        // This press opens a second dialog over the first and covers the task buttons. Nothing is
        // spent, so the diamonds are down by one Price and the progress stays at 1.
        Assert.Equal(2, ViewManager.Instance._dialogList.Count);
        Assert.False(player.CanReach("TaskButton0"));
        Assert.Equal((StartDiamonds - Price, 1), (Diamonds, Tasks.TaskOf(2)!.Progress));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MidnightPaysWhatWasFinishedOnce(bool isPlaying)
    {
        using Player player = Opened(Offering(new Island(), (DailyTaskType.MergeAnyCell, 2), (DailyTaskType.MergeMoreCell, 9)));
        // The first task is finished but left unclaimed and the second stops at 2 of 9, so
        // midnight owes one reward.
        Tasks.SetDailyTaskProessByType(DailyTaskType.MergeAnyCell, 2);
        Tasks.SetDailyTaskProessByType(DailyTaskType.MergeMoreCell, 2);
        int coins = Coins;
        Press(player, "TaskButton0");
        // The time goes two seconds past midnight: with 100 seconds left in the day it is 102.
        var untilMidnight = TimeSpan.FromSeconds(GFuncs.SecondsPerDay - Funcs.ServerSeconds % GFuncs.SecondsPerDay + 2);
        // The day changes once with the game running and once while it is closed, and both must
        // end alike.
        if (isPlaying)
            player.Skip(untilMidnight);
        else
            player.ComeBack(untilMidnight);
        player.Wait(2);
        Assert.False(player.SeesNode(Dialog));

        Preferences.Flush();
        // The game is killed and launched again to show that the new day is stored: a day change
        // repeated at launch would pay another 70 coins.
        player.Kill();
        player.Launch();
        player.WaitForMap();
        Assert.Equal(["0/2", "0/9"], Counts(player));
        Assert.Equal((coins + PrizeCoins, 0), (Coins, player.CountOf(Prize)));
        // The rock is delivered as one saved bubble, which is why none lies on the map.
        Assert.Single(player.SavedMap.curBubblesDatas);
    }

    [Fact]
    public void YesterdaysTasksHaveLeftTheSaveBeforeTheyArePaid()
    {
        using Player player = Opened(Offering(new Island(), (DailyTaskType.MergeAnyCell, 2)));
        Tasks.SetDailyTaskProessByType(DailyTaskType.MergeAnyCell, 2);
        List<bool> claimable = [];
        // Each change of currency notes whether the task could still be claimed at that moment. If
        // it could, a stop between payment and save might pay it again.
        CustomEventType.CurrencyNumModify.AddListener(_ => claimable.Add(Tasks.TaskOf(0)!.CanReceive));
        Tasks.CheckTimeIsTheSameDay(force: true);
        // The list must hold at least one entry, and all must be false; with no currency event the
        // check would fail.
        Assert.Equal([false], claimable.Distinct());
    }

    [Fact]
    public void GatheringBreakingOrdersAndBubblesAllReport()
    {
        Island island = Offering(WithBush(Workshop().Items(Source, (3, 5))),
            (DailyTaskType.CollectionSucc, 9), (DailyTaskType.BreakAnyCell, 9), (DailyTaskType.OrderCompleted, 9),
            (DailyTaskType.ClickBubble, 9));
        island.Row<TableBubbleData>(4, "{ FlotageSettings: [15, 1, 1, 3, 50, 2, 2, 2, 2] }");
        using Player player = AtTheOrders(island, savedStock: 5);
        Tasks.CheckDailyTaskOpen(bForce: true);
        Press(player, "StartButton");
        Press(player, "SpeedUpButton");
        Close(player);
        Gather(player);
        player.Click((3, 5));
        player.Wait(1);
        player.WaitUntil(() => player.Bubbles.Count > 0);
        player.Wait(6);
        player.Click(Target.Of(player.Bubbles[0]));
        player.Wait(1);
        // The four groups stand in the order of Offering above. The order counts as completed here
        // without being claimed, unlike the count that opens the tasks.
        Assert.Equal([1, 1, 1, 1], Enumerable.Range(0, 4).Select(static group => Tasks.TaskOf(group)!.Progress));
    }

    [Fact]
    public void APayBoxReportsItselfAndItsCoinsOnlyOncePaid()
    {
        const int box = Bush + 1;
        using Player player = Opened(Offering(new Island(), (DailyTaskType.SpendCoin, 999), (DailyTaskType.OpenLandDiamondBox, 9))
            .Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[200, 0, -1])
            .DefineItem(box, $"{{ ConsumeConvertGoods: [[{Prize}, 1]], ConsumeConvertSettings: [600, 0, 150, 0] }}")
            .Items(box, (5, 5), (8, 8)));
        // The 200 coins pay for one box at 150, leaving 50. The second press cannot be paid, so
        // both passes expect the same counts.
        foreach ((int, int) grid in new[] { (5, 5), (8, 8) })
        {
            player.Click(grid);
            player.Wait(1);
            Press(player, "ConsumeButton");
            Assert.Equal(["150/999", "1/9"], Counts(player));
        }
    }

    [Fact]
    public void ATaskThatLeftTheTableIsRedrawnAndASceneChangeLeavesNoListener()
    {
        using Player player = Opened(Offering(new Island(), (DailyTaskType.MergeAnyCell, 2), (DailyTaskType.MergeMoreCell, 9)));
        Tasks.SetDailyTaskProessByType(DailyTaskType.MergeMoreCell, 3);
        Press(player, "TaskButton0");
        // The first number of the saved progress is the task's row ID, and 404 is not in the
        // table.
        Tasks.GetCurTaskProgressByIndex(0)[0] = 404;
        player.GoToMap();
        // The event is sent after the dialog's scene has gone, so a listener left behind would run
        // on a dialog that no longer exists.
        GDefs.EventType.RewardVideoCacheChanged.Dispatch(JsonArgs.Of(("cacheState", true)));
        // The redrawn group starts again at 0, while the untouched group keeps its 3.
        Assert.Equal(["0/2", "3/9"], Counts(player));
        Press(player, "TaskButton0");
        player.MustSee("Merge 2 times");
    }

    /// <summary>One task for each group, and no others.</summary>
    private static Island Offering(Island island, params (DailyTaskType Type, int Need)[] tasks)
    {
        // The table is emptied first, so the row drawn for a group is known.
        island.Empty<TableDailyTaskData>();
        for (int group = 0; group < tasks.Length; group++)
            Define(island, id: group, group, level: 1, tasks[group].Type, tasks[group].Need);
        return island;
    }

    private static Island Define(Island island, int id, int group, int level, DailyTaskType type, int need) =>
        island.Row<TableDailyTaskData>(id, $$"""
            {
                TaskGroup: {{group}}, TaskLevel: {{level}}, Order: 1, Type: {{(int)type}}, NeedValue: {{need}},
                NameKey: "LANG_TASK_DO_MERGE", TypeIconName: "tasks/merge", TitleIconName: "tasks/medal-1",
                SpeedupConsumeInfo: [1, {{Price}}], RewardInfo: [[5, 0, {{PrizeCoins}}], [0, {{Prize}}, 1]]
            }
            """);

    /// <summary>
    /// The bush drops exactly one flower at a time, taken from a pool of one, so gathering has a
    /// fixed result.
    /// </summary>
    private static Island WithBush(Island island) => island.Items(Bush, (7, 7)).DefineItem(Bush, $$"""
        {
            GatherCount: 5, GatherPower: 1, GatheringCD: 1, GatherCD: 60,
            GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Flower}}]
        }
        """);

    private static Player Opened(Island island)
    {
        Player player = island.Start();
        Tasks.CheckDailyTaskOpen(bForce: true);
        player.Wait(1);
        return player;
    }

    /// <summary>
    /// The bush is put into its gathering state directly, so no worker or click is needed.
    /// </summary>
    private static void Gather(Player player)
    {
        player.ItemAt(7, 7)!.GetActionStateMachine().ToState(CellActionState.Gathering);
        player.Wait(3);
    }

    // All but one in a line, and the last dragged onto them.
    private static void Merge(Player player, int id, int size, int row)
    {
        // The columns run 5 to 9 and then 1 to 4. Two pieces take 5 and 6, and nine fill the whole
        // row, so column 5, the target of the drag, is filled for each size used.
        for (int i = 0; i < size - 1; i++)
            player.Put(id, (i + 4) % 9 + 1, row);
        player.Put(id, 7, row + 2);
        player.Wait(1.5);
        player.Drag((7, row + 2), (5, row));
        player.Wait(2.5);
    }

    /// <summary>
    /// Buttons that are not shown are left out, so the array is shorter when a group has no task. A
    /// fourth group is not read.
    /// </summary>
    private static string[] Counts(Player player) =>
        [.. Enumerable.Range(0, 3).Select(static group => $"TaskButton{group}/Progress")
            .Where(player.SeesNode).Select(player.Read)];
}
