/*
 * Follows hang-up tasks from unlocking a slot to payment, against a running server. The
 * constructor starts a new game for each test, and Slots gives it two slots with known times,
 * rewards and prices. StartTask unlocks slot 0 and starts its one-hour task, Open shows the
 * dialog, and Press clicks through it with a pause after each button. The tests read the cards on
 * screen as well as the task list that HangUpHelper holds, so both must agree after restarts, lost
 * connections and a reset.
 */
using QuarnFramework;

namespace Quarn.Game.Tests;

public sealed class HangUpTaskTests : IDisposable
{
    private const int FirstTask = 101;
    private const int SecondTask = 102;

    /// <summary>
    /// xUnit creates an instance for each test, so no test sees another's tasks; Dispose ends the
    /// game again.
    /// </summary>
    private readonly Player _player = Slots().Start(new LaunchOptions { Online = true });

    private static HangUpHelper Helper => HangUpHelper.Instance;

    /// <summary>The altar's two slots: the first offers a task of an hour and one of two minutes, the second the short one.</summary>
    internal static Island Slots() => AltarTests.AltarIsland()
        .Row<TableHangUpData>(0, $"{{ UnlockCondition: [0, 0], TaskId: [[{FirstTask}], [{SecondTask}]] }}")
        .Row<TableHangUpData>(1, $"{{ UnlockCondition: [0, 0], TaskId: [[{SecondTask}]] }}")
        .Row<TableHangUpTaskData>(FirstTask, $"{{ Times: 3600, Rewards: [[0, {TestItems.Tree}, 2], [0, {TestItems.Rock}, 1]] }}")
        .Row<TableHangUpTaskData>(SecondTask, "{ Times: 120, Rewards: [[0, 806000000, 7]] }")
        .Constant("HANG_UP_TIME_DIAMOND", new[] { 2, 60, 1, 10 })
        .Constant("HANGUP_REWARD_VIDEO_SUB_CD_TIME", 1800)
        // An hour of play would bring the invitation to bind an account over the altar.
        .Constant("LOGIN_TIP_MAX_NUM_ALL_LIFE", 0);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_task_outlives_restarts_is_finished_for_diamonds_and_pays_once()
    {
        Helper.Init();
        Open();
        Assert.Equal(["Card0", "StartButton", "CloseButton"],
            ViewManager.Instance.GetDialogByType<HangUpDialog>()!.GetTutorialTargets().Select(static target => target.Name));
        // The alert of the first visit covers the card, so it has to be confirmed before the slot
        // can be unlocked.
        Assert.False(_player.CanReach("Card0/UnlockButton"));
        Press("AlertDialog/yesButton", "Card0/UnlockButton", "Card0/StartButton");
        // The game is closed and the server started anew, so the running task has to come from
        // what was stored.
        _player.Quit();
        _player.Server.Start();
        _player.ComeBack();
        Open();
        Assert.Contains("00:59:", _player.Read("Card0/Running"));

        int diamonds = Diamonds;
        // Nearly an hour is left, which would cost about 62 diamonds, so the price stands at its
        // cap of 10.
        Assert.Equal("10", _player.Read("Card0/SpeedUpButton/Price"));
        Press("Card0/SpeedUpButton", "AlertDialog/yesButton");
        Assert.Equal(diamonds - 10, Diamonds);
        // The point is kept because the button may be gone by the second click, which must not pay
        // again.
        Vector2 claim = _player.PointOf("Card0/ClaimButton");
        _player.Click(claim);
        _player.Wait(0.2);
        _player.Click(claim);
        _player.Wait(3);
        Assert.Empty(Helper._hangupTaskInfoList);
        Assert.Single(_player.Bubbles);
        // Payment moves the slot on to the second task of its list, whose reward of 7 is the X7
        // seen below.
        Assert.Equal((SecondTask, 1), (Helper.TaskOf(0).ID, HangUpAltarHelper.Instance.GetRewardGrandTotal()));
        _player.MustSee("X7");

        Press("Card0/Reward0");
        _player.MustSee("Apple Sprout");
    }

    [Fact]
    public void A_task_that_runs_out_turns_ready_and_leaves_the_altar_alone()
    {
        StartTask();
        Open();
        Assert.True(_player.SeesNode("HangUpEntrance/Box"));
        _player.Skip(TimeSpan.FromHours(1));
        _player.WaitFor("Card0/ClaimButton", seconds: 10);

        // Two claims in the same frame must still bring a single bubble.
        Helper.ReceiveHangUpReward(0, HangUpHelper.AsClaim);
        Helper.ReceiveHangUpReward(0, HangUpHelper.AsClaim);
        _player.Wait(3);
        Assert.Single(_player.Bubbles);
        _player.GoToMap();
        Helper.GetCurHangUpList();
        _player.Wait(1);
        Assert.Empty(Helper._hangupTaskInfoList);
    }

    [Fact]
    public void A_video_shortens_a_task_and_then_cools_down()
    {
        StartTask();
        Open();
        _player.WaitUntil(SDKManager.Instance.IsRewardVideoAdReady);
        Press("Card0/VideoButton");
        _player.Wait(AdReel.Seconds + 2);
        // The video takes 1800 seconds off 3600, and the seconds already passed bring the display
        // just under 30 minutes.
        Assert.Contains("00:29:", _player.Read("Card0/Running"));

        // The dialog is closed and shown again, so the cooldown must outlast the dialog that began
        // it.
        Press("HangUpDialog/CloseButton");
        Open();
        Button video = _player.Find("Card0/VideoButton").Require<ButtonEx>();
        Assert.False(video.Interactable);
        _player.Skip(TimeSpan.FromSeconds(SysConfig.Get<int>("HANGUP_REWARD_VIDEO_CD_INTERVAL")));
        _player.WaitUntil(() => video.Interactable);
    }

    [Fact]
    public void Without_the_server_nothing_is_charged_and_the_slot_can_ask_again()
    {
        StartTask();
        Open();
        int diamonds = Diamonds;
        // The alert is opened while the server still runs, so the failure falls on the confirmed
        // request and not on an earlier step.
        Press("Card0/SpeedUpButton");
        _player.Server.Stop();
        Press("AlertDialog/yesButton");
        _player.MustSee(Funcs.GetLang("LANG_NET_ERROR"));
        Assert.Equal((diamonds, 0), (Diamonds, ViewManager.Instance._waitingPanelRef));

        _player.Server.Start();
        // The second try has to wait for the connection, or it would fail like the first.
        _player.WaitUntil(static () => NetManager.Instance._isConnected);
        Press("Card0/SpeedUpButton", "AlertDialog/yesButton");
        Assert.Equal(diamonds - 10, Diamonds);
    }

    [Fact]
    public void The_game_reset_deletes_the_tasks()
    {
        StartTask();
        Press("SettingButton", "ResetButton", "AlertDialog/yesButton");
        _player.WaitForMap();
        Open();
        // The first visit's alert and the locked slot are both back. A surviving task would show
        // as running instead of offering the start button.
        Press("AlertDialog/yesButton", "Card0/UnlockButton");
        Assert.True(_player.SeesNode("Card0/StartButton"));
    }

    [Fact]
    public void The_soonest_task_says_when_a_reward_is_due()
    {
        Assert.Equal((-1, false), (Helper.GetHangupCanReceiveRewardTime(), Helper.GetIsHaveCanReceiveReward()));
        StartTask();
        Helper.UnlockHangUpTaskByIndex(1);
        Helper.StartToHangUp(1);
        _player.Wait(1);
        // Slot 1 has 120 seconds and slot 0 about 3600, so the smaller one is reported, less up to
        // two seconds of waiting.
        Assert.InRange(Helper.GetHangupCanReceiveRewardTime(), 118, 120);

        _player.Skip(TimeSpan.FromMinutes(3));
        // The time left reaches 0 by the clock alone, while the reward counts as ready once Proc
        // has run.
        Assert.Equal((0, false), (Helper.GetHangupCanReceiveRewardTime(), Helper.GetIsHaveCanReceiveReward()));
        Helper.Proc();
        Assert.True(Helper.GetIsHaveCanReceiveReward());

        SaveManager.Instance._rootSaveData.gameData.elvesHouseData.ElvesHouseTreeData.AwardGrandTotal = 5;
        Assert.Equal(5, Helper.GetRewardGrandTotal());
    }

    /// <summary>
    /// Clearing the first-visit flag keeps its alert from covering the dialogs. The slot is
    /// unlocked before the start dialog is shown for it.
    /// </summary>
    private void StartTask()
    {
        HangUpHelper._saveHangUpData.isFirstEnterHangup = false;
        Helper.UnlockHangUpTaskByIndex(0);
        ViewManager.Instance.ShowDialog("HangUpStartDialog", JsonArgs.Of(("taskId", FirstTask), ("index", 0)));
        _player.Wait(1);
        Press("HangUpStartDialog/StartButton");
        Assert.Single(Helper._hangupTaskInfoList);
    }

    private void Open()
    {
        ViewManager.Instance.ShowDialog("HangUpDialog");
        _player.Wait(2);
    }

    private void Press(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            _player.Click(button);
            _player.Wait(1);
        }
    }
}
