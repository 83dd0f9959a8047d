/*
 * Checks how hang-up tasks react to server data: a scripted server answers a reward request with
 * an unexpected status, and hand-written JSON goes straight to HangUpTaskInfo.Read. The tests
 * compare the slot, the diamonds and the waiting panel with what they were before. Tables and
 * slots come from AltarTests and HangUpTaskTests, and a game must be running, since tasks and
 * prices are looked up in its tables.
 */
using QuarnFramework;

namespace Quarn.Game.Tests;

/// <summary>How a slot reads the tasks and the check replies that a server sends, and what it asks to speed one up.</summary>
public sealed class HangUpReplyTests
{
    private const int Task = 101;
    private const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    private static HangUpHelper Helper => HangUpHelper.Instance;

    [Theory]
    [InlineData(HangUpHelper.AsClaim)]
    [InlineData(HangUpHelper.AsVideo)]
    [InlineData(10)]
    public void A_status_other_than_done_or_running_changes_nothing_and_says_nothing(int price)
    {
        // Paths other than the task check get the welcome, so the login succeeds and the odd
        // status 3 is what the claim meets.
        using var server = new ScriptedServer(request => ScriptedServer.Answer(
            request.Path == "/check/hang_up_task" ? """{ "status": 3, "time": 9 }""" : Welcome));
        using Player player = Tables.Start(
            AltarTests.AltarIsland()
                .Row<TableHangUpData>(0, $"{{ UnlockCondition: [0, 0], TaskId: [[{Task}]] }}")
                .Row<TableHangUpTaskData>(Task, $"{{ Times: 3600, Rewards: [[0, {TestItems.Tree}, 2]] }}"),
            new LaunchOptions { Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{server.Address}}" } } }""" });
        Tables.LogIn(player);
        HangUpTaskInfo task = HangUpTaskInfo.Read(JToken.Parse($"{{ taskId: {Task}, index: 0, reward: false, times: 5 }}"))!;
        // The task is put into the list by hand. Its 5 differs from the reply's 9, so a time
        // copied from the reply would show.
        Helper._hangupTaskInfoList[0] = task;
        int diamonds = Diamonds;

        Helper.ReceiveHangUpReward(0, price);
        player.Wait(1);

        Assert.Same(task, Helper._hangupTaskInfoList[0]);
        Assert.Equal((false, 5), (task.reward, task.times));
        Assert.Equal(diamonds, Diamonds);
        Assert.False(player.Sees(Funcs.GetLang("LANG_NET_ERROR")));
        Assert.Equal(0, ViewManager.Instance._waitingPanelRef);
    }

    [Fact]
    public void Prices_rise_by_the_step_between_one_diamond_and_the_cap()
    {
        using Player player = Tables.Start(HangUpTaskTests.Slots());
        // The results fit 2 diamonds plus 1 for each 60 seconds begun: 61 seconds give 2 + 2 = 4,
        // 3600 would give 62 but stop at 10, and -500 is raised to 1.
        Assert.Equal([1, 3, 3, 4, 10], new[] { -500, 1, 60, 61, 3600 }.Select(Helper.GetDiamondSpeedUpNumber));
    }

    [Fact]
    public void A_reported_task_must_be_whole_and_known()
    {
        using Player player = Tables.Start(HangUpTaskTests.Slots());
        Assert.NotNull(HangUpTaskInfo.Read(JToken.Parse("{ taskId: 101, index: 0, reward: false, times: 5 }")));
        // Each text breaks one rule: not an object, an unknown task, an index without a slot, a
        // reward that is no boolean, and no times.
        Assert.All((string[])
        [
            "7",
            "{ taskId: 999, index: 0, reward: false, times: 5 }",
            "{ taskId: 101, index: 99, reward: false, times: 5 }",
            "{ taskId: 101, index: 0, reward: 'yes', times: 5 }",
            "{ taskId: 101, index: 0, reward: false }",
        ], static text => Assert.Null(HangUpTaskInfo.Read(JToken.Parse(text))));
    }
}
