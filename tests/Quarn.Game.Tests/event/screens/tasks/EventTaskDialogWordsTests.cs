/*
 * Checks the wording of the task dialog and when the task buttons' breathing tween runs, by
 * tapping those buttons as a player would. TaskIsland builds the task table and OnTaskMap takes a
 * player to the event map with the task panel held, which has to happen before a slot button can
 * be clicked. The tests then read texts by node name and look at the open dialog and the tween
 * directly.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>What the task dialog says a task costs and how far it is, and the task buttons' breathing around the dialog.</summary>
public sealed class EventTaskDialogWordsTests
{
    /// <summary>
    /// Row IDs count from 1 and SortID from 0, so the currencies land in slots 0, 1 and 2 in the
    /// order given. A fourth one waits as task 4 until a slot is freed.
    /// </summary>
    private static Island TaskIsland(params int[] speedUpCurrencies)
    {
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
            .Empty<TableTaskTimeActivityData>();
        for (int i = 0; i < speedUpCurrencies.Length; i++)
        {
            island = island.Row<TableTaskTimeActivityData>(i + 1, $$"""
                {
                  TimeActivityType: 0, SortID: {{i}}, TaskType: {{(int)TaskType.CellMergedToOneByThree}},
                  GoodsType: {{(int)TaskGoodsType.Cell}}, GoodsID: -1, CompleteCount: 3,
                  SpeedupConsumeInfo: [{{speedUpCurrencies[i]}}, 20], RewardInfo: [[5, 0, 40]],
                  NameLangkey: "LANG_TIME_ACTIVITY_TASK_NAME", DescLangKey: "LANG_TIME_ACTIVITY_TASK_DESC_9"
                }
                """);
        }

        return island;
    }

    /// <summary>
    /// Dialogs and queued alerts are cleared before the task panel is put up, so that the first tap
    /// meets a task button and no other dialog.
    /// </summary>
    private static Player OnTaskMap(Island island)
    {
        Player player = EventGame.Start(Slot0 + (2 * Day), island: island);
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(0.5);
        EventHud.Tasks();
        return player;
    }

    private static TaskTimeActivityDialog? Dialog => ViewManager.Instance.GetDialogByType<TaskTimeActivityDialog>();

    [Fact]
    public void The_finish_names_the_currency_it_costs_and_the_progress_reads_in_two_colours()
    {
        (int Currency, string English, string Spanish)[] cases =
        [
            ((int)CurrencyType.Essence, "Essence", "Esencia"),
            ((int)CurrencyType.GatherPower, "Energy", "Energía"),
            ((int)CurrencyType.ExplorePower, "Explore power", "Energía de exploración"),
        ];
        using Player player = OnTaskMap(TaskIsland([.. cases.Select(static c => c.Currency)]));
        // The first tap opens the dialog; the next two switch the open one to another slot.
        for (int slot = 0; slot < cases.Length; slot++)
        {
            player.Click($"UndoneButton{slot}");
            player.Wait(0.6);
            Assert.Equal(slot, Dialog!._taskIndex);
            Assert.Equal($"Finish it now with {cases[slot].English}:", Tip(player));
            Assert.Equal("<color=#B9501B>Progress: </color><color=#12A6E4>0/3</color>",
                player.Find("TaskProgressText").Require<Label>().Text);
        }

        // The language changes while the dialog is open on slot 2, so its texts must be renewed in
        // place.
        Funcs.UseLanguage(Funcs.FindLanguage("Spanish")!);
        player.Wait(0.2);
        Assert.Equal($"Termínala ya con {cases[^1].Spanish}:", Tip(player));
        // Read gives the text without the colour tags that the Label's own Text holds above.
        Assert.Equal("Progreso: 0/3", player.Read("TaskProgressText"));
    }

    [Fact]
    public void Once_a_task_dialog_has_been_open_the_buttons_breathe_again_only_when_a_new_task_comes()
    {
        using Player player = OnTaskMap(TaskIsland(1, 1, 1, 1));
        Assert.True(Tweens.IsPlaying(TaskTimeActivityMainUI.BreathingID));

        player.Click("UndoneButton1");
        player.Wait(0.6);
        Assert.False(Tweens.Exists(TaskTimeActivityMainUI.BreathingID));
        // A second tap on the shown slot closes the dialog, which alone must not restart the
        // breathing.
        player.Click("UndoneButton1");
        player.Wait(1);
        Assert.Null(Dialog);
        Assert.False(Tweens.Exists(TaskTimeActivityMainUI.BreathingID));
        Assert.Equal(Vector2.One, player.Find("UndoneButton0").LocalScale);

        // A claim hands out the next task, which starts the breathing again.
        Diamonds = 20;
        player.Click("UndoneButton1");
        player.Wait(0.6);
        player.Click("SpeedupButton");
        player.Wait(0.2);
        player.Click("AwardButton");
        player.Wait(1.5);
        Assert.Null(Dialog);
        // Tasks 1 to 3 filled the slots at the start, so the freed slot 1 gets task 4.
        Assert.Equal(4, TaskTimeActivityHelper.Instance.GetActivatedTaskInfo(1)!._ID);
        Assert.True(Tweens.IsPlaying(TaskTimeActivityMainUI.BreathingID));
    }

    /// <summary>
    /// The tip contains non-breaking spaces; turning them into plain ones lets the expected texts
    /// be typed normally.
    /// </summary>
    private static string Tip(Player player) => player.Read("RewardTipText").Replace('\u00A0', ' ');
}
