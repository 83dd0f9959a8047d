/*
 * Drives the event's notices through a running game and checks the text a player reads. The first
 * test lives through the change from notice to play on the game's clock, relaunching close to the
 * boundary. The others enter the event map of a small built island, then call the helpers that
 * queue or show a dialog or tip. Queued dialogs appear only once the alert queue is sorted and
 * run, so the reward test does both by hand.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event's announcement, its grade-reward dialog, its unlock notice and its key tip.</summary>
public sealed class EventNoticeTests
{
    /// <summary>
    /// The notice phase fills the first day of the slot, so play begins one day in.
    /// </summary>
    private const long PlayStarts = Slot0 + Day;

    /// <summary>
    /// A dialog that is already closing counts as gone, so this turns null when the closing starts,
    /// not when its animation ends.
    /// </summary>
    private static Dialog? Announcement => ViewManager.Instance._dialogList.Find(
        static dialog => dialog.TemplateName == TimeActivityHelper.NotificationDialog && !dialog.IsClosing);

    [Fact]
    public void The_announcement_opens_at_each_launch_of_the_notice_and_closes_itself_when_play_begins()
    {
        using Player player = EventGame.Start(PlayStarts - 120);
        player.WaitUntil(static () => Announcement != null, seconds: 5);
        Assert.Equal(TimeActivityState.Notice, Helper._curTimeActiveState);
        Assert.StartsWith("1m", player.Read("TimeActivityNotificationDialog/CountdownText"));
        player.MustSee("Lantern Night");
        player.MustSee("60 blocks");

        player.Quit();
        player.Clock.Now = At(PlayStarts - 60);
        player.Launch();
        player.WaitForMap();
        player.WaitUntil(static () => Announcement != null, seconds: 5);

        int phaseChanges = 0;
        // Only events without arguments are counted; the same event sent with arguments is let
        // pass.
        Action<CEvent> listener = evt => phaseChanges += evt._jsonArgs == null ? 1 : 0;
        CustomEventType.TimeActivityOpenStateUpdate.AddListener(listener);
        try
        {
            player.WaitUntil(static () => Funcs.ServerTime >= PlayStarts, seconds: 70);
            player.Wait(0.2);
            Assert.Null(Announcement);
            // The state may follow the clock by a moment. The time left below allows for it: one
            // to two seconds of the seven days are already spent.
            player.WaitUntil(static () => Helper._curTimeActiveState == TimeActivityState.Start, seconds: 1.5);
            Assert.Equal(1, phaseChanges);
            Assert.InRange(SecondsLeft, (7 * Day) - 2, (7 * Day) - 1);
        }
        finally
        {
            // Removed even when an assertion fails, so the listener does not outlive the test.
            CustomEventType.TimeActivityOpenStateUpdate.RemoveListener(listener);
        }
    }

    [Fact]
    public void A_grade_reached_queues_its_reward_dialog_which_names_the_goods_and_count()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
            .Row<TableTimeActivityData>(0, "{ NeedRewardGrade: [10, 20, 30], CellReward: [[5, 0, 200], [5, 0, 1], [5, 0, 2]] }"));
        player.GoToEventMap();
        // The grades need 10, 20 and 30, so 12 reaches the first alone and exactly one dialog is
        // queued.
        Give(CurrencyType.ActivityScore, 12);
        Helper.UpdateTimeActivityGradeProgress();
        Assert.Equal(1, ViewManager.Instance.GetAlertQueueLength());
        ViewManager.Instance.SortShowAlertQueueView();
        ViewManager.Instance.RunShowAlertQueueView(isFirst: true);
        player.Wait(1);
        player.MustSee("You got Coins x200!");
        player.Click("TimeActivityRewardDialog/OkButton");
        player.Wait(1);
        Assert.Equal(0, ViewManager.Instance.GetAlertQueueLength());
    }

    [Fact]
    public void The_unlock_notice_and_the_key_tip_say_how_an_area_opens_in_either_language()
    {
        using Player player = EventGame.Start(PlayStarts + Day, island: new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5)));
        player.GoToEventMap();
        ViewManager.Instance.ShowDialog(TimeActivityHelper.UnlockNoticeDialog);
        player.Wait(1);
        player.MustSee("Drop this area's key on its mark to open it.");
        player.Click("TimeActivityUnlockNoticeDialog/OkButton");
        player.Wait(1);

        Cell key = player.ItemAt(4, 4)!;
        UIHelper.Instance.ShowTimeActivityKeyTipInfo(key, 2);
        player.WaitFrames();
        player.MustSee("Fill the grey land under the mark first.");
        // Values 0 and 2 both give the text about grey land; only 1 tells the player to drop the
        // key.
        UIHelper.Instance._timeActivityKeyTip.SetInfo(0);
        player.MustSee("Fill the grey land under the mark first.");
        UIHelper.Instance._timeActivityKeyTip.SetInfo(1);
        player.MustSee("Drop it on its mark to open the land beyond.");
        // The language changes while the tip is open, so the tip must rewrite its text without
        // being shown again.
        Funcs.UseLanguage(Funcs.FindLanguage("Spanish")!);
        player.WaitFrames();
        player.MustSee("Suéltala sobre su marca para abrir el terreno de al lado.");
    }
}
