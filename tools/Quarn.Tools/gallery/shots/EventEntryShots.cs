/*
 * Moves one player through the phases of the timed event and snaps the event's button and start
 * dialog in each. Every phase sets the clock to an offset from SlotStart, calls ComeBack, and
 * closes the dialogs that came up, so that just the wanted one is in the picture. The phases run
 * forward in time: notice, play, the event map, then rewards.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class EventEntryShots
{
    /// <summary>
    /// Unix time in seconds; the clock settings below are offsets from it.
    /// </summary>
    private const long SlotStart = 1736121600;
    private const long Day = 86400;

    [Shots]
    private static void EventEntry(Studio studio)
    {
        Island island = new Island().EventMap(new Island().Items(TestItems.Rock, (5, 5))).KeyMark(0, TestItems.Rock, (6, 6))
            .Row<TableTimeActivityData>(0,
                "{ NeedRewardGrade: [10, 20, 30], CellReward: [[5, 0, 200], [5, 1, 20], [0, 136000001, 2]], SpeedDiamondCount: [5, 10, 20] }");
        Player player = studio.Launch(island.Start, static options => options with { Online = true, Events = true });
        // The notice day's label is the longest the button wears.
        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + 30);
        player.ComeBack();
        player.Wait(2);
        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);
        studio.Snap(nameof(TimeActivityMainUI) + "Notice");

        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + (3 * Day));
        player.ComeBack();
        player.Wait(2);
        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);
        studio.Snap(nameof(TimeActivityMainUI));

        // Lies between the first grade of 10 and the second of 20, so the dialog shows progress
        // under way.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ActivityScore, 14);
        Open();
        studio.Snap(TimeActivityHelper.StartDialog);

        ViewManager.Instance.CloseAllDialogs();
        player.GoToEventMap();
        player.Wait(1);
        studio.Snap(nameof(TimeActivityMapMainUI));
        Open();
        studio.Snap(TimeActivityHelper.StartDialog + "OnEventMap");

        ViewManager.Instance.CloseAllDialogs();
        player.GoToMap();
        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + (8 * Day) + 3600);
        // Marks the event map as entered and saves that before ComeBack, ahead of the reward
        // phase.
        SaveManager.Instance._timeActivityData.timeActivityOpenInfoData.isEnterToMap = true;
        SaveManager.Instance.SaveLocalDatas();
        player.ComeBack();
        player.Wait(2);
        ViewManager.Instance.CloseAllDialogs();
        Open();
        studio.Snap(TimeActivityHelper.StartDialog + "RewardPhase");

        void Open()
        {
            ViewManager.Instance.ShowDialog(TimeActivityHelper.StartDialog);
            player.Wait(1);
        }
    }
}
