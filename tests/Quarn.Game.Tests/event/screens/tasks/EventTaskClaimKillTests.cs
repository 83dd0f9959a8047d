/*
 * Claims one event task, kills the game at once and checks that neither the reward nor the slot is
 * lost or doubled. SlotTasks reads the three slots from the helper, before the kill and after the
 * next visit, and both readings must agree. The task panel has to be put up again after the
 * relaunch.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>A claim stores the emptied slot before the next task is handed out; a kill in between must not lose the slot.</summary>
public sealed class EventTaskClaimKillTests
{
    private static TaskTimeActivityHelper Tasks => TaskTimeActivityHelper.Instance;

    /// <summary>
    /// Five equal tasks, ordered by SortID, for three slots: 1, 2 and 3 start, while 4 and 5 wait
    /// their turn.
    /// </summary>
    private static Island TaskIsland()
    {
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
            .Empty<TableTaskTimeActivityData>();
        for (int id = 1; id <= 5; id++)
        {
            island = island.Row<TableTaskTimeActivityData>(id, $$"""
                {
                  TimeActivityType: 0, SortID: {{id - 1}}, TaskType: {{(int)TaskType.ActivateBlock}},
                  GoodsType: {{(int)TaskGoodsType.Operation}}, GoodsID: -1, CompleteCount: 3, SpeedupConsumeInfo: [1, 20],
                  RewardInfo: [[5, 0, 40]], NameLangkey: "LANG_TIME_ACTIVITY_TASK_NAME", DescLangKey: "LANG_TIME_ACTIVITY_TASK_DESC_9"
                }
                """);
        }

        return island;
    }

    /// <summary>
    /// An empty slot reads as -1, so a lost task would show in the comparison.
    /// </summary>
    private static int[] SlotTasks => [.. Enumerable.Range(0, 3).Select(static slot => Tasks.GetActivatedTaskInfo(slot)?._ID ?? -1)];

    [Fact]
    public void A_kill_right_after_a_claim_pays_once_and_the_emptied_slot_takes_the_next_task_at_the_next_visit()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: TaskIsland());
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(0.5);
        EventHud.Tasks();
        // Exactly the price of one speed-up.
        Diamonds = 20;
        int coins = Coins;

        // Slots count from 0, so this is the middle one, holding task 2.
        player.Click("UndoneButton1");
        player.Wait(0.6);
        player.Click("SpeedupButton");
        player.Wait(0.2);
        player.Click("AwardButton");
        // No wait after the claim: task 4 already stands in the slot when the kill comes.
        Assert.Equal([1, 4, 3], SlotTasks);

        player.Kill();
        player.Launch();
        player.WaitForMap();
        player.Wait(1);
        // The 40 coins are there before the event map is visited, and the visit must not pay them
        // again.
        Assert.Equal(coins + 40, Coins);
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        player.Wait(0.5);
        EventHud.Tasks();
        // The slot must hold task 4 again, neither empty nor moved on to 5.
        Assert.Equal([1, 4, 3], SlotTasks);
        Assert.True(player.SeesNode("UndoneButton1"));
        Assert.Equal(coins + 40, Coins);
    }
}
