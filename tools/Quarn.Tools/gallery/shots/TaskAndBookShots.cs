/*
 * Snaps the daily tasks in progress, claimable, with a video and received, and then the collection
 * book with its entries, a locked group and the reward details. Progress and discoveries are set
 * through the helpers, or in the saved data, before the dialog that shows them is opened. Each of
 * the two shot methods has its own game, and they share Show, which clicks, waits a second and
 * snaps.
 */
using Quarn.Harness;
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>The daily tasks and the collection book, with the shipped rows.</summary>
internal static class TaskAndBookShots
{
    private const int Apple = 806000000;
    private const int Blossom = 807000000;

    [Shots]
    private static void Tasks(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        player.Wait(3);
        DailyTaskHelper tasks = DailyTaskHelper.Instance;
        tasks.CheckDailyTaskOpen(bForce: true);
        // Task 0 is given a progress of 1, while task 1 gets all that its row needs and so can be
        // claimed.
        tasks.SetDailyTaskProessByType(tasks.TaskOf(0)!.Type, 1);
        tasks.SetDailyTaskProessByType(tasks.TaskOf(1)!.Type, tasks.TaskOf(1)!.Row.NeedValue);
        player.Wait(1.2);
        studio.Snap(nameof(DailyTaskMainUI));
        Show(studio, player, "TaskButton0", nameof(DailyTaskDialog));
        Show(studio, player, "TaskButton1", "DailyTaskDialog-Claim");

        // Picks the last matching row in the table; Last throws if no row has this type.
        TableDailyTaskData video = TableManager.Instance.GetArrayDatasGroup<TableDailyTaskData>().Values
            .Last(static row => row.Type == (int)DailyTaskType.PlayRewardVideo);
        // Slot 2 is overwritten in the saved data, so the video task is there whatever task the
        // day had put in it.
        tasks._saveGameDailyTaskData.TaskProgressDatas[2] = DailyTask.NewEntry(video.ID, video.TaskLevel - 1);
        tasks.SetDailyTaskProessByType(DailyTaskType.PlayRewardVideo, 1);
        Show(studio, player, "TaskButton2", "DailyTaskDialog-Video");
        // The task is brought to its needed value before its reward is taken, since the last shot
        // shows it received.
        tasks.SetDailyTaskProessByType(DailyTaskType.PlayRewardVideo, video.NeedValue);
        tasks.ReceiveTaskReward(2);
        // Moves to another task and lets three seconds pass before the received one is shown.
        player.Click("TaskButton0");
        player.Wait(3);
        Show(studio, player, "TaskButton2", "DailyTaskDialog-Received");
    }

    [Shots]
    private static void Book(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        GoodsMapHelper book = GoodsMapHelper.Instance;
        // These goods are marked as new and then unlocked, so the book has entries from several
        // chains.
        foreach (int id in (int[])[Apple, Apple + 1, Apple + 2, Blossom, Blossom + 1, 800000000, 801000000, 812000000])
        {
            book.SetGoodsHasNewOnMap(id);
            book.SetGoodsMapBeUnLock(GoodsType.Cell, id, null);
        }

        // These two are marked as new but not unlocked: each is the next ID after the unlocked
        // ones of its chain, 807000002 and 806000003.
        book.SetGoodsHasNewOnMap(Blossom + 2);
        book.SetGoodsHasNewOnMap(Apple + 3);
        player.Wait(2);
        Show(studio, player, "BookButton", nameof(GoodsMapDialog));
        Show(studio, player, "Row0/Entry2", nameof(GoodDescriptionDialog));
        player.Click("GoodDescriptionDialog/CloseButton");
        player.Wait(1);
        player.Click("GoodsMapDialog/Tab4");
        player.Find("List4").Require<RecyclingList>().ScrollTo(0);
        player.Wait(1);
        studio.Snap("GoodsMapDialog-Goods");

        GoodsMapDialog dialog = ViewManager.Instance.GetDialogByType<GoodsMapDialog>()!;
        // The list is hidden so that the locked item, built by hand and put on the same page, is
        // seen without it.
        player.Find("List4").Active = false;
        RectNode locked = GoodsMapScrollViewTabLockItem.Build();
        locked.SetParent(player.Find("GoodsMapDialog/Page"));
        (int _, int group) = book.PlaceOf(Apple);
        locked.Require<GoodsMapScrollViewTabLockItem>().UpdateItemInfo(dialog, group, book.GetGoodsMapTableIdByGoodsId(Apple)!);
        player.Wait(0.1);
        studio.Snap(nameof(GoodsMapScrollViewTabLockItem));
        player.Click("GoodsMapDialog/CloseButton");
        player.Wait(1);

        // Becomes [[0, 806000002, 2], [5, 0, 150], [2, 0, 5]], three rewards in the text form that
        // the dialog is given.
        string rewards = $"[[0, {Apple + 2}, 2], [5, 0, 150], [2, 0, 5]]";
        ViewManager.Instance.ShowDialog<GoodsDetailInfoDialog>(JsonArgs.Of(("reward", rewards)));
        player.Wait(1);
        studio.Snap(nameof(GoodsDetailInfoDialog));
        Show(studio, player, "Reward0", nameof(ExtraGoodsDialog));
    }

    private static void Show(Studio studio, Player player, string button, string shot)
    {
        player.Click(button);
        player.Wait(1);
        studio.Snap(shot);
    }
}
