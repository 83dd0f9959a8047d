/*
 * Drives the three task slots of the event map through their whole life: progress, completion by
 * play or by payment, the claim, the next task and the special award once the whole list is done.
 * Tests start from TaskIsland and OnTaskMap, then put up the task panel with EventHud.Tasks before
 * tapping its buttons. Some steps call the task helper directly, as game code would, and the panel
 * and dialog are expected to follow. State is read from node texts, the helper's slots, the
 * currency balances and the save. Layout tests compare world rectangles, in which Y grows upwards.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event map's task buttons, the task dialog and the special award, driven by taps.</summary>
public sealed class EventTaskScreenTests
{
    private const int Merge = 1;
    private const int TaskCount = 9;
    /// <summary>
    /// This is the first entry of the special award, so a balance of exactly this amount shows that
    /// the award was paid once and that everything held before was spent.
    /// </summary>
    private const int AwardDiamonds = 500;

    private static TaskTimeActivityHelper Tasks => TaskTimeActivityHelper.Instance;

    /// <summary>
    /// Task 1 asks for two merges and each later one for three block activations, so a test can
    /// move slot 0 without touching the others. With mergeGoods at -1 a merge of any item counts;
    /// an item ID also gives the task an icon. Row 1 is added whatever the value of tasks.
    /// </summary>
    private static Island TaskIsland(int tasks = TaskCount, int mergeGoods = -1)
    {
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
            .Row<TableTimeActivityData>(0, $$"""
                {
                  NeedRewardGrade: [10], CellReward: [[5, 0, 10]],
                  TaskSpecialReward: [[2, 0, {{AwardDiamonds}}], [0, {{TestItems.Tree}}, 1], [0, {{TestItems.Flower}}, 2],
                    [0, {{TestItems.House}}, 1]]
                }
                """)
            .Empty<TableTaskTimeActivityData>()
            .Row<TableTaskTimeActivityData>(Merge, Task(0, TaskType.CellMergedToOneByThree, TaskGoodsType.Cell, 2, mergeGoods));
        for (int id = Merge + 1; id <= tasks; id++)
            island = island.Row<TableTaskTimeActivityData>(id, Task(id - 1, TaskType.ActivateBlock, TaskGoodsType.Operation, 3));
        return island;
    }

    /// <summary>
    /// The price is 20 diamonds and the reward 40 coins for each task, which the balances in the
    /// tests build on.
    /// </summary>
    private static string Task(int sortID, TaskType kind, TaskGoodsType goods, int count, int goodsID = -1) => $$"""
        {
          TimeActivityType: 0, SortID: {{sortID}}, TaskType: {{(int)kind}}, GoodsType: {{(int)goods}}, GoodsID: {{goodsID}},
          CompleteCount: {{count}}, SpeedupConsumeInfo: [1, 20], RewardInfo: [[5, 0, 40]],
          NameLangkey: "LANG_TIME_ACTIVITY_TASK_NAME", DescLangKey: "LANG_TIME_ACTIVITY_TASK_DESC_9"
        }
        """;

    /// <summary>
    /// The task panel is not put up here, so a test can first resize the window or place other
    /// panels.
    /// </summary>
    private static Player OnTaskMap(Island island)
    {
        Player player = EventGame.Start(Slot0 + (2 * Day), island: island);
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(0.5);
        return player;
    }

    /// <summary>
    /// Holds the task ID of slots 0, 1 and 2 in that order, with -1 for an empty slot.
    /// </summary>
    private static int[] SlotTasks => [.. Enumerable.Range(0, 3).Select(static slot => Tasks.GetActivatedTaskInfo(slot)?._ID ?? -1)];

    [Fact]
    public void Merges_fed_by_a_caller_show_their_progress_and_complete_the_task_which_stops_the_breathing()
    {
        using Player player = OnTaskMap(TaskIsland());
        TaskTimeActivityMainUI panel = EventHud.Tasks();
        Assert.Equal([1, 2, 3], SlotTasks);
        Assert.True(player.SeesNode("UndoneButton0") && player.SeesNode("UndoneButton2"));
        Assert.False(player.SeesNode("DoneButton0"));
        Assert.True(Tweens.IsPlaying(TaskTimeActivityMainUI.BreathingID));

        // Goods ID -1 accepts the tree, so this is the first of the two merges asked for.
        Tasks.MergeCell(TaskType.CellMergedToOneByThree, TestItems.Tree);
        player.Wait(0.1);
        Assert.Equal("Progress 1/2", player.Read("ScheduleTip0"));
        Assert.True(Tweens.IsPlaying(TaskTimeActivityMainUI.BreathingID));
        player.Wait(2.5);
        // The tip stays in the tree after its time and is only scaled down to nothing, so its
        // scale is checked and not its presence.
        Assert.Equal(Vector2.Zero, player.Find("Slot0").Require("ScheduleTip0").LocalScale);

        Tasks.MergeCell(TaskType.CellMergedToOneByThree, TestItems.Tree);
        player.Wait(0.1);
        Assert.True(player.SeesNode("DoneButton0"));
        Assert.False(player.SeesNode("UndoneButton0"));
        Assert.False(Tweens.Exists(TaskTimeActivityMainUI.BreathingID));
        // Stopping the tween must also put the other buttons back to full size, or they would
        // freeze at whatever scale the tween had reached.
        Assert.Equal(Vector2.One, player.Find("UndoneButton1").LocalScale);
        // The total counts completed tasks, so it rises before the award of slot 0 is claimed.
        Assert.Equal("1/9", player.Read("TaskProgress"));
        Assert.False(panel.IsBlocking);

        // With the dialog open, progress fills the stars without tips, and the dialog follows the slot that moved.
        player.Click("UndoneButton1");
        player.Wait(0.6);
        // Tasks 2 and 3 both ask for activations, so one call moves slots 1 and 2 to 1 of 3. The
        // dialog was opened on slot 1 and ends on slot 2, the last one moved.
        Tasks.ActivateBlock();
        player.Wait(0.1);
        Assert.False(player.SeesNode("ScheduleTip1") || player.SeesNode("ScheduleTip2"));
        Assert.Equal(1 / 3f, player.Find("UndoneButton2").Require("Star").Require<Image>().Fill, 3);
        Assert.Equal((2, "Progress: 1/3"), (ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>()!._taskIndex,
            player.Read("TaskProgressText")));
    }

    // Two areas of four grids each, opened by dropping a rock on their marks, after the task that asks for eight was handed out.
    [Fact]
    public void Land_opened_with_a_key_after_the_task_arrived_counts_towards_it_and_completes_it()
    {
        const int landAsked = 8;
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4), (6, 6)).Area(0, (9, 1), (10, 2)).Area(1, (9, 3), (10, 4)))
            .KeyMark(0, TestItems.Rock, (5, 5)).KeyMark(1, TestItems.Rock, (5, 6))
            .Empty<TableTaskTimeActivityData>()
            .Row<TableTaskTimeActivityData>(1, Task(0, TaskType.HaveCertainNumberBlock, TaskGoodsType.Operation, landAsked))
            .Row<TableTaskTimeActivityData>(2, Task(1, TaskType.ActivateBlock, TaskGoodsType.Operation, 3));
        using Player player = OnTaskMap(island);
        EventHud.Tasks();
        // Land that was open before the task was handed out does not count, so the count starts
        // from zero.
        Assert.Equal(0, Tasks.GetActivatedTaskCompleteCount(0));

        // The rock dropped on the first mark opens a two by two area, which brings the count to 4
        // of 8.
        player.Drag((4, 4), (5, 5));
        player.Wait(2);
        player.Click("UndoneButton0");
        player.Wait(0.6);
        Assert.Equal($"Progress: 4/{landAsked}", player.Read("TaskProgressText"));
        // The second tap closes the dialog again, so that the next drag reaches the map.
        player.Click("UndoneButton0");
        player.Wait(0.6);

        player.Drag((6, 6), (5, 6));
        player.Wait(2);
        Assert.True(player.SeesNode("DoneButton0"));
        // The count and the finished state must still hold after the player has left the game and
        // returned.
        player.ComeBack();
        Assert.Equal((landAsked, true), (Tasks.GetActivatedTaskCompleteCount(0), Tasks.GetActivatedTaskCompleteState(0)));
    }

    [Fact]
    public void A_task_about_no_goods_gives_its_words_the_place_of_the_icon()
    {
        using Player player = OnTaskMap(TaskIsland(mergeGoods: TestItems.Tree));
        // Slot 0 holds the merge task, which names the tree here and so has an icon to show; slot
        // 1 holds an activation task without goods.
        player.Click("UndoneButton0");
        player.Wait(0.6);
        Rect icon = ((RectNode)player.Find("ActivatedPanel/IconBgImage")).WorldRect;
        Assert.True(player.SeesNode("ActivatedPanel/IconBgImage"));
        Assert.True(Words().Left > icon.Right);

        player.Click("UndoneButton1");
        player.Wait(0.2);
        Assert.False(player.SeesNode("ActivatedPanel/IconBgImage"));
        // With the icon hidden the words start where its left edge was, and they still end level
        // with the progress text, so the block grows to the left only.
        Assert.Equal(icon.Left, Words().Left, 1);
        Assert.Equal(Words().Right, ((RectNode)player.Find("ActivatedPanel/TaskProgressText")).WorldRect.Right, 1);

        // Going back checks that the narrower layout returns when the same open dialog is reused.
        player.Click("UndoneButton0");
        player.Wait(0.2);
        Assert.True(Words().Left > icon.Right);

        Rect Words() => ((RectNode)player.Find("ActivatedPanel/TaskInfoText")).WorldRect;
    }

    [Theory]
    [InlineData(1600, 982)]
    [InlineData(1024, 768)]
    public void The_dialog_leaves_the_countdown_and_the_task_buttons_in_sight(int pixelWidth, int pixelHeight)
    {
        using Player player = OnTaskMap(TaskIsland());
        // The window gets its size before the panels are placed, so countdown, buttons and dialog
        // are laid out for the same screen.
        player.Resize(pixelWidth, pixelHeight);
        player.Wait(0.1);
        var countdown = (RectNode)EventHud.Hold<TimeActivityShowTimeMainUI>(Anchor.TopLeft, 20, -136).Node;
        EventHud.Tasks();
        player.Click("UndoneButton0");
        player.Wait(0.6);

        // The title stands above the frame's edge.
        Rect dialog = ((RectNode)player.Find("TaskTimeActivityDialog/BgImage")).WorldRect
            .Union(((RectNode)player.Find("ActivatedPanel/Title")).WorldRect);
        Assert.False(dialog.Overlaps(countdown.WorldRect), $"The dialog reaches up to {dialog.Top}, the countdown down to {countdown.WorldRect.Bottom}.");
        for (int slot = 0; slot < 3; slot++)
            Assert.False(dialog.Overlaps(((RectNode)player.Find($"UndoneButton{slot}")).WorldRect), $"It covers task {slot}.");
        // Because Y grows upwards, a bottom edge at or above that of the full-window node means
        // that the frame still fits.
        Assert.True(dialog.Bottom >= ((RectNode)player.Find("TaskTimeActivityDialog")).WorldRect.Bottom, "It runs off the window.");
    }

    [Fact]
    public void A_task_paid_for_and_claimed_pays_from_the_button_fills_the_slot_with_the_next_and_hides_the_block_image()
    {
        using Player player = OnTaskMap(TaskIsland());
        TaskTimeActivityMainUI panel = EventHud.Tasks();
        // The coin counter must be on screen, since the flying coin is looked up beneath it
        // further down.
        EventHud.Hold<CoinMainUI>(Anchor.TopRight, -20, -20);
        // One paid finish costs 20, which leaves the 5 checked below.
        Diamonds = 25;
        int coins = Coins;

        player.Click("UndoneButton1");
        player.Wait(0.6);
        Assert.True(panel.IsBlocking);
        Assert.Equal("Task 2", player.Read("ActivatedPanel/Title"));
        Assert.Equal("Progress: 0/3", player.Read("TaskProgressText"));
        Assert.Equal("20", player.Read("SpeedupButton"));

        // Another slot's button switches the dialog, the shown slot's button closes it.
        player.Click("UndoneButton2");
        player.Wait(0.2);
        Assert.Equal((2, "Task 3"), (ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>()!._taskIndex,
            player.Read("ActivatedPanel/Title")));
        player.Click("UndoneButton2");
        player.Wait(0.6);
        Assert.Null(ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>());
        Assert.False(panel.IsBlocking);

        player.Click("UndoneButton1");
        player.Wait(0.6);
        player.Click("SpeedupButton");
        player.Wait(0.2);
        Assert.Equal(5, Diamonds);
        Assert.True(player.SeesNode("AwardButton"));
        Assert.True(player.SeesNode("DoneButton1"));
        // A finish paid for from the dialog shows no progress tip at the button.
        Assert.False(player.SeesNode("ScheduleTip1"));

        TaskTimeActivityDialog dialog = ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>()!;
        Vector2 button = player.Find("AwardButton").Position;
        player.Click("AwardButton");
        // Calling the handler again right after the tap acts as a double tap. There must still be
        // just one flying coin, and the balance must rise by 40, not 80.
        dialog.OnGetAwardButtonClicked();
        Node coin = Assert.Single(player.Find("CoinMainUI").GetAllInDescendants<CurrencyFlyEffect>()).Node.Require("Icon");
        // No time has passed since the tap, so the coin must still be nearer to the button it
        // starts from than to the counter it flies to.
        Assert.True(Vector2.Distance(button, coin.Position) < Vector2.Distance(button, player.Find("CoinMainUI").Position));
        player.MustSee(Funcs.GetLang("LANG_REWARD_RECEIVE_SUCC"));
        player.Wait(1.5);
        Assert.Equal(coins + 40, Coins);
        // Slot 1 gave up task 2 and took task 4; the neighbouring slots keep theirs.
        Assert.Equal([1, 4, 3], SlotTasks);
        Assert.True(player.SeesNode("UndoneButton1"));
        Assert.Null(ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>());
        Assert.False(panel.IsBlocking);
        Assert.True(Tweens.IsPlaying(TaskTimeActivityMainUI.BreathingID));
    }

    [Fact]
    public void At_nine_of_nine_the_special_award_opens_and_pays_once_also_across_a_kill()
    {
        using Player player = OnTaskMap(TaskIsland());
        EventHud.Tasks();
        // 180 diamonds pay for exactly nine tasks, so the balance is zero just before the special
        // award arrives.
        Diamonds = 20 * TaskCount;
        // The first filled slot is served each time: slot 0 works through tasks 1, 4, 5, 6, 7, 8
        // and 9 and runs empty, then slot 1 finishes task 2. That makes eight and leaves task 3 in
        // slot 2.
        for (int done = 0; done < TaskCount - 1; done++)
            FinishFirstTask();
        Assert.Equal("8/9", player.Read("TaskProgress"));
        Assert.Null(ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>());

        // The last one, task 3, is paid for through the dialog: its completion makes 9 of 9.
        Assert.Equal([-1, -1, 3], SlotTasks);
        player.Click("UndoneButton2");
        player.Wait(0.6);
        player.Click("SpeedupButton");
        player.Wait(0.6);
        // The save is marked and the diamonds are paid when the dialog opens, before its OK button
        // is tapped, so quitting at this point loses nothing.
        Assert.True(Saved.timeActivityOpenInfoData.IsRewardTaskSpecial);
        Assert.Equal(AwardDiamonds, Diamonds);
        Assert.NotNull(ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>());
        player.MustSee(Funcs.GetLang("LANG_TIME_ACTIVITY_TASKSPECIALAWARD_RECEIVED"));
        player.MustSee("Tasks 9/9");
        player.Click("OKButton");
        player.Wait(0.6);
        // Task 3 has its own award still to be claimed. Claiming it must not pay the special award
        // a second time or bring its dialog back.
        player.Click("AwardButton");
        player.Wait(0.6);
        Assert.Equal(AwardDiamonds, Diamonds);
        Assert.Null(ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>());
        // The table has no task left, so the slot shows neither of its two buttons.
        Assert.False(player.SeesNode("UndoneButton2") || player.SeesNode("DoneButton2"));

        // After the kill the panel is set up afresh with all nine tasks done. The unchanged
        // balance shows that the award is not granted again.
        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.GoToEventMap();
        EventHud.Tasks();
        player.Wait(1);
        Assert.Equal(AwardDiamonds, Diamonds);
        Assert.Null(ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>());
        Assert.Equal([-1, -1, -1], SlotTasks);
    }

    [Fact]
    public void The_award_is_granted_when_the_panel_next_sets_up_if_the_last_task_was_finished_off_the_map()
    {
        using Player player = OnTaskMap(TaskIsland(tasks: 3));
        // With only three rows the slots hold the complete list, so finishing all of them makes 3
        // of 3 without any claim. The 60 diamonds are used up by three payments of 20, which
        // leaves the award alone in the balance.
        EventHud.Tasks();
        Diamonds = 60;
        for (int slot = 0; slot < 3; slot++)
            Assert.True(Tasks.UserCompleteTaskByCurrency(slot));
        Assert.NotNull(ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>());
        Assert.Equal(AwardDiamonds, Diamonds);
    }

    [Fact]
    public void The_award_panel_follows_the_tapped_item_opens_leftwards_at_the_edge_and_closes_on_a_scroll()
    {
        using Player player = OnTaskMap(TaskIsland());
        EventHud.Tasks();
        player.Click("TaskSpecialRewardButton");
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_TIME_ACTIVITY_TASKSPECIALAWARD_DESC"));
        player.MustSee("Tasks 0/9");
        var dialog = ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>()!;

        player.Click("ItemTemplate1");
        // The second tap on the same item must leave its panel open; it is no toggle.
        player.Click("ItemTemplate1");
        Assert.Equal((1, false), (dialog._curShowItemIndex, dialog.IsPanelOnTheLeft));
        // Item 0 is the diamond entry of the award list, so item 1 is the tree.
        Assert.Contains(Funcs.GetLang(TableManager.Instance.GetArrayData<TableCellData>(TestItems.Tree)!.NameLangkey),
            player.Read("PanelNameText"));

        player.Click("ClosePanelButton");
        // An index of -1 means that no item's panel is shown.
        Assert.Equal(-1, dialog._curShowItemIndex);
        Assert.False(player.SeesNode("AwardPanel"));

        // The last of the four items stands so near the right edge that its panel has to open to
        // the left.
        player.Click("ItemTemplate3");
        Assert.Equal((3, true), (dialog._curShowItemIndex, dialog.IsPanelOnTheLeft));
        // The handler is called directly, standing in for a real scroll of the list.
        dialog.OnAwardScrollViewChanged();
        Assert.False(player.SeesNode("AwardPanel"));
    }

    [Fact]
    public void Awards_that_fit_stand_in_the_middle_more_scroll_from_the_first_and_their_texts_and_panel_clear_the_discs()
    {
        // A row given again changes only the fields it names, so this shortens the award list to
        // two and leaves the rest of the row as it was. Each player is disposed before the next
        // one starts, because the game's managers are reached through static instances.
        using (Player player = OnTaskMap(TaskIsland().Row<TableTimeActivityData>(0,
                   $"{{ TaskSpecialReward: [[0, {TestItems.Tree}, 1], [0, {TestItems.Flower}, 2]] }}")))
        {
            OpenAward(player);
            Assert.Equal(World(player, "AwardWell").Center.X, World(player, "AwardContent").Center.X, 1);
            // A list that fits must not catch touches, as there is nothing to scroll.
            Assert.False(player.Find("AwardScrollView").Require<Image>().TakesTouches);
        }

        using (Player player = OnTaskMap(TaskIsland()))
        {
            OpenAward(player);
            Rect well = World(player, "AwardWell");
            Rect first = World(player, "ItemTemplate0");
            // Four items do not fit, so the list starts at its first item, at most 32 units in
            // from the left edge, and is not centred.
            Assert.InRange(first.Left - well.Left, 0, 32);
            Assert.True(player.Find("AwardScrollView").Require<Image>().TakesTouches);

            // The count hangs below the disc and the name below the count; the panel's arrow ends below the item.
            Rect disc = World(player, "ItemTemplate1/AlphaBgImage/AwardIconImage");
            Rect count = World(player, "ItemTemplate1/AlphaBgImage/CountNumber");
            Rect name = World(player, "ItemTemplate1/AlphaBgImage/NameBgImage");
            Assert.True(count.Center.Y < disc.Bottom && !count.Overlaps(name), $"{disc} {count} {name}");
            player.Click("ItemTemplate1");
            Rect item = World(player, "ItemTemplate1");
            Rect arrow = World(player, "AwardPanel/ArrowLeftImage");
            Assert.True(arrow.Top < item.Bottom, $"{arrow} {item}");
            Rect desc = World(player, "PanelDescText");
            // The description starts at or below the icon's lower edge with a gap of no more than
            // 16 units. A negative difference would mean that the text runs into the icon.
            Assert.InRange(World(player, "PanelIconImage").Bottom - desc.Top, 0, 16);
        }

        static void OpenAward(Player player)
        {
            EventHud.Tasks();
            player.Click("TaskSpecialRewardButton");
            player.Wait(0.6);
        }

        static Rect World(Player player, string path) => ((RectNode)player.Find(path)).WorldRect;
    }

    [Fact]
    public void Rewards_beyond_the_paper_scroll_and_a_task_with_fewer_shows_only_its_own_in_the_middle()
    {
        // The amounts run from 1 to 7, so each count, such as ×6, tells which reward is in view.
        string rewards = string.Join(", ", Enumerable.Range(1, 7).Select(static n => $"[5, 0, {n}]"));
        // The first task gets seven rewards in place of its one. The second keeps its single
        // reward of 40 but has a speed-up entry that offers no paid finish, so its button and tip
        // stay hidden.
        Island island = TaskIsland(tasks: 2)
            .Row<TableTaskTimeActivityData>(Merge, $"{{ RewardInfo: [{rewards}] }}")
            .Row<TableTaskTimeActivityData>(Merge + 1, "{ SpeedupConsumeInfo: [-1, 0] }");
        using Player player = OnTaskMap(island);
        player.Click("UndoneButton0");
        player.Wait(0.6);
        // Read leaves out what is scrolled out of view, so the missing ×7 shows that the list does
        // not fit.
        Assert.DoesNotContain("×7", player.Read("ActivatedPanel/RewardContent"));
        player.DragBy("ActivatedPanel/RewardScroll", new Vector2(-400, 0));
        player.Wait(0.5);
        Assert.EndsWith("×6 ×7", player.Read("ActivatedPanel/RewardContent"));
        // Scrolled to its end, the last reward and its count stand inside the paper, not cut at its edge.
        Rect lastCount = ((RectNode)((RectNode)player.Find("ActivatedPanel/RewardContent")).Children
            .Last(static item => item.Active).Require("RewardText")).WorldRect;
        Assert.True(lastCount.Right <= Well().Right, $"The last count ends at {lastCount.Right}, the paper at {Well().Right}.");

        // The second task reuses the list: one reward, in the middle of the paper, and the list leaves a drag to the dialog.
        player.Click("UndoneButton1");
        player.Wait(0.2);
        // None of the counts from the first task may be left over when its list items are used
        // again.
        Assert.Equal("×40", player.Read("ActivatedPanel/RewardContent"));
        Rect well = Well();
        Assert.Equal(well.Center.X, Content().Center.X, 1);
        Assert.False(player.Find("ActivatedPanel/RewardScroll").Require<Image>().TakesTouches);

        // Without a paid finish the paper ends a little below the rewards.
        Assert.False(player.SeesNode("SpeedupButton") || player.SeesNode("RewardTipText"));
        // The frame's lower edge lies below the reward paper, but by no more than half the paper's
        // height, so no gap is left where the button would be.
        Assert.InRange(well.Bottom - Frame().Bottom, 0, well.Height / 2);

        Rect Content() => ((RectNode)player.Find("ActivatedPanel/RewardContent")).WorldRect;
        Rect Well() => ((RectNode)player.Find("ActivatedPanel/RewardBgImage")).WorldRect;
        Rect Frame() => ((RectNode)player.Find("TaskTimeActivityDialog/BgImage")).WorldRect;
    }

    /// <summary>
    /// Finishes, claims and replaces one task without the dialog. The claim alone does not fill the
    /// slot here, so CreateNewTask follows it, and the slot becomes -1 once the table is used up.
    /// At least one slot must hold a task, because FindIndex would otherwise return -1 as the slot.
    /// </summary>
    private static void FinishFirstTask()
    {
        int slot = Array.FindIndex(SlotTasks, static id => id != -1);
        // A task that is already complete cannot be paid for again, so its finished state is
        // accepted as well.
        Assert.True(Tasks.UserCompleteTaskByCurrency(slot) || Tasks.GetActivatedTaskCompleteState(slot));
        Tasks.GetRewardAtTaskComplete(slot, null);
        Tasks.CreateNewTask(slot);
    }
}
