/*
 * Snaps the event's gift button and then its dialog in each skin. The event is set up once by
 * moving the clock and entering the event map; after that the loop changes only the event type and
 * the bag index in the save and opens the dialog anew.
 */
using Quarn.Harness;
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

internal static class EventGiftBagShots
{
    private const long SlotStart = 1736121600;
    private const long Day = 86400;

    [Shots]
    private static void EventGiftBags(Studio studio)
    {
        Island island = new Island().EventMap(new Island().Items(TestItems.Rock, (5, 5))).KeyMark(0, TestItems.Rock, (6, 6));
        Player player = studio.Launch(island.Start, static options => options with { Online = true, Events = true });
        // Play's last day, whose time left is the longest text the labels wear.
        player.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(SlotStart + (7 * Day) + 30);
        player.ComeBack();
        TimeActivityOpenInfoData openInfo = SaveManager.Instance._timeActivityData.timeActivityOpenInfoData;
        openInfo.IsShowNewFlag = true;
        player.GoToEventMap();
        // Open dialogs and queued alerts are both cleared, since a queued one could still come up
        // over the button.
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(1);
        studio.Snap(nameof(TimeActivityIAPGiftMainUI));

        player.Click("TimeActivityIAPGiftMainUI/GiftButton");
        player.Wait(1);
        studio.Snap(nameof(TimeActivityGiftDialog) + "Skin0");

        // Every skin, lit as a bag is while the new-flag stands: event 0's bags wear 0 to 2, and event 1's 2 to 4.
        openInfo.IsShowNewFlag = true;
        (TimeActivityType Event, int Bag)[] skins = [(TimeActivityType.Halloween2020, 1), (TimeActivityType.Halloween2020, 2),
            (TimeActivityType.HarvestFestival2020, 1), (TimeActivityType.HarvestFestival2020, 2)];
        foreach ((TimeActivityType kind, int bag) in skins)
        {
            // Closed first, so that the search below finds the dialog opened in this round.
            ViewManager.Instance.CloseAllDialogs();
            SaveManager.Instance._timeActivityData.activityType = kind;
            openInfo.iapGiftBagBuyIndexProgress = bag;
            ViewManager.Instance.ShowDialog<TimeActivityGiftDialog>();
            player.Wait(1);
            // Read from the bag on show instead of worked out here. Bags 1 and 2 of event 0 give
            // Skin1 and Skin2, those of event 1 give Skin3 and Skin4.
            string skin = ViewManager.Instance._dialogList.OfType<TimeActivityGiftDialog>().First()._shownBag.SkinIndex.ToText();
            studio.Snap(nameof(TimeActivityGiftDialog) + "Skin" + skin);
        }
    }
}
