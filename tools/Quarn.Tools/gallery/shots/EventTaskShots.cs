/*
 * Snaps the event's score panel, task panel, task dialog and special rewards. Hold puts the two
 * panels on the event map's HUD if they are not already showing there, and the shots then change
 * the score and call the widgets directly. Steps share one player, so each starts from the score
 * and currency left by the one before.
 */
using Quarn.Harness;
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

internal static class EventTaskShots
{
    private const long SlotStart = 1736121600;
    private const long Day = 86400;

    [Shots]
    private static void EventTasks(Studio studio)
    {
        Island island = new Island().EventMap(new Island().Items(TestItems.Rock, (5, 5))).KeyMark(0, TestItems.Rock, (6, 6))
            .Row<TableTimeActivityData>(0, $$"""
                {
                  NeedRewardGrade: [10, 20, 30, 40], CellReward: [[0, {{TestItems.Tree}}, 1], [5, 0, 100], [2, 0, 7], [5, 0, 300]],
                  TaskSpecialReward: [[2, 0, 500], [0, {{TestItems.Tree}}, 1], [0, {{TestItems.Flower}}, 2],
                    [0, {{TestItems.House}}, 1], [5, 0, 1000]]
                }
                """);
        Player player = studio.Launch(island.Start, static options => options with { Online = true, Events = true });
        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + 2 * Day);
        player.ComeBack();
        player.GoToEventMap();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        // Grades counted as paid, so that no reward dialog covers the panels.
        TimeActivityHelper.Instance.SetCurReceiveRewardProgressValue(4);
        // Passes the grade of 10 and stops short of 20, so after the level-up the panel counts
        // towards 20.
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.ActivityScore, 16);
        Hold<TimeActivityScoreMainUI>(Anchor.Top, 0, -110);
        TaskTimeActivityMainUI tasks = Hold<TaskTimeActivityMainUI>(Anchor.TopLeft, 20, -120);
        // The level-up, then the count of the next grade.
        player.Wait(2);
        studio.Snap(nameof(TaskTimeActivityMainUI));

        // Jumps from 16 past the grades of 20 and 30; the short wait catches the level-up while it
        // plays.
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.ActivityScore, 31);
        player.Wait(0.4);
        studio.Snap(nameof(TimeActivityScoreMainUI) + "LevelUp");

        // Given before the dialog opens, as the task is completed for currency further down.
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.Diamond, 100);
        tasks.ShowTaskDialog(0);
        player.Wait(1);
        studio.Snap(nameof(TaskTimeActivityDialog));

        // Completes the first task while its dialog stays open, so the next snap shows the change
        // in place.
        TaskTimeActivityHelper.Instance.UserCompleteTaskByCurrency(0);
        player.Wait(0.5);
        studio.Snap(nameof(TaskTimeActivityDialog) + "Complete");

        ViewManager.Instance.CloseAllDialogs();
        player.Wait(0.5);
        ViewManager.Instance.ShowDialog(TaskTimeActivityMainUI.SpecialRewardDialog);
        player.Wait(1);
        ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>()!.OnShowAwardInfoButtonClicked(1);
        player.Wait(0.2);
        studio.Snap(nameof(TimeActivitySpecialRewardDialog));
        // Indexes count from 0, so this is the fourth of the five special rewards, taken for a
        // pop-up near the edge.
        ViewManager.Instance.GetDialogByType<TimeActivitySpecialRewardDialog>()!.OnShowAwardInfoButtonClicked(3);
        player.Wait(0.2);
        studio.Snap(nameof(TimeActivitySpecialRewardDialog) + "Edge");
    }

    // The event map's HUD holds these panels where its layout gives them room; one that it shows is taken as it is.
    private static T Hold<T>(Vector2 corner, float x, float y)
        where T : BaseMainUI
    {
        // By the component: a panel may rename itself when it is set up.
        if (UIHelper.Instance._mapRootObjs[(int)HomeMapType.Activity].GetInDescendants<T>() is { Node.ActiveInTree: true } shown)
            return shown;
        // Reached when the map holds no such panel or holds one that is inactive. The template is
        // found by the type's name, so a panel can be held only if its template in the folder is
        // named like its class.
        var node = (RectNode)Templates.Instantiate(BaseMainUI.Folder + typeof(T).Name,
            UIHelper.Instance._mapRootObjs[(int)HomeMapType.Activity]);
        node.At(corner, x, y);
        T widget = node.Require<T>();
        // Called by hand, once the panel has its parent and its place.
        widget.Init();
        return widget;
    }
}
