/*
 * Snaps the event's notices: the notification, a reward, the unlock notice and the key tip on the
 * map. One player serves them all, and dialogs are closed between the shots so that each stands
 * alone.
 */
using Quarn.Harness;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

internal static class EventNoticeShots
{
    private const long SlotStart = 1736121600;
    private const long Day = 86400;

    [Shots]
    private static void EventNotices(Studio studio)
    {
        Island island = new Island().EventMap(new Island().Items(TestItems.Rock, (5, 5))).KeyMark(0, TestItems.Rock, (6, 6));
        Player player = studio.Launch(island.Start, static options => options with { Online = true, Events = true });
        // Sets the clock 150 seconds before the first day ends.
        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + Day - 150);
        player.ComeBack();
        player.Wait(2);
        // Opened by hand only when coming back has left no dialog on the screen.
        if (ViewManager.Instance._dialogList.Count == 0)
            ViewManager.Instance.ShowDialog(TimeActivityHelper.NotificationDialog);
        player.Wait(1);
        studio.Snap(TimeActivityHelper.NotificationDialog);

        ViewManager.Instance.CloseAllDialogs();
        Open(TimeActivityHelper.RewardDialog, JsonArgs.Of(("cellInfo", new JArray(0, 136000001, 2))));
        studio.Snap(TimeActivityHelper.RewardDialog);

        ViewManager.Instance.CloseAllDialogs();
        player.GoToEventMap();
        Open(TimeActivityHelper.UnlockNoticeDialog, null);
        studio.Snap(TimeActivityHelper.UnlockNoticeDialog);

        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);
        // Needs the rock that the event map puts at (5, 5), so it runs after GoToEventMap.
        UIHelper.Instance.ShowTimeActivityKeyTipInfo(player.ItemAt(5, 5)!, 2);
        player.Wait(0.5);
        studio.Snap(nameof(TimeActivityKeyTip));

        void Open(string name, JObject? arguments)
        {
            ViewManager.Instance.ShowDialog(name, arguments);
            player.Wait(1);
        }
    }
}
