using static Defs;
using static Quarn.Game.Tests.ActivityGame;

namespace Quarn.Game.Tests;

/// <summary>What the activity service makes of the server's replies, and when the home button becomes available.</summary>
public sealed class ActivityServiceTests
{
    [Fact]
    public void TheButtonBecomesAvailableOnceAtTheFourthOrderWhenLoggedIn()
    {
        using Player player = StartService(TimeSpan.FromHours(10));
        GoodsOrderHelper.Saved.CompleteCount = 3;
        Helper.UpdateActivityMainUiActiveState();
        Assert.False(Saved.ActivityMainUiIsActive);
        Assert.False(Helper.ActivityDialogHasCanOpen());

        var announced = new List<string>();
        CustomEventType.MainUiActiveState.AddListener(evt => announced.Add(evt._jsonArgs.Text("MainUiName")));
        GoodsOrderHelper.Saved.CompleteCount = 4;
        Helper.UpdateActivityMainUiActiveState();
        Helper.UpdateActivityMainUiActiveState();

        Assert.True(Saved.ActivityMainUiIsActive);
        Assert.Equal([ActivityHelper.MainUIName], announced);
        Assert.True(Helper.ActivityDialogHasCanOpen());
        Assert.Equal(1, Helper.GetRedPointCount());
        player.Wait(70);
        Assert.Equal(2, Helper.GetRedPointCount());
    }

    [Fact]
    public void AnIdThatIsNotDecimalOrHasNoRowIsSkippedAndARepeatedBagVoidsTheList()
    {
        using var server = new ActivityServer();
        server["activity/getid"] = """{ "ids": ["0", "x", "9"] }""";
        server["activity/getlist"] = $$"""{ "list": [{{Bag(1)}}] }""";
        using Player player = StartService(TimeSpan.FromHours(10), server.Options());
        Assert.Equal([ActivityType.OnlineReward], Tabs);
        Assert.Contains(player.Logged, static line => line.Message.Contains("\"x\""));
        Assert.Equal([1], Helper._activityGiftBagInfos.Keys);
        Assert.Equal([0, 1, 2, 3], server.Bodies("activity/getlist")[0]["ids"]!.ToObject<int[]>()!);

        server["activity/getlist"] = $$"""{ "list": [{{Bag(2)}}, {{Bag(2)}}] }""";
        Helper.SendCmdToGetCurGiftBagInfo();
        player.Wait(0.5);
        server["activity/getlist"] = """{ "list": [{ "id": "x" }, {}] }""";
        Helper.SendCmdToGetCurGiftBagInfo();
        player.Wait(0.5);
        server["activity/getlist"] = """{ "list": "none" }""";
        Helper.SendCmdToGetCurGiftBagInfo();
        player.Wait(0.5);
        Assert.Equal([1], Helper._activityGiftBagInfos.Keys);
        Assert.Equal([1], Helper._activityGiftBagInfosOrderId);

        // A count beyond any the game keeps leaves that bag out, not the list.
        server["activity/getlist"] = $$"""{ "list": [{{Bag(2, rewards: "[[2, 0, 99999999999]]")}}, {{Bag(3)}}] }""";
        Helper.SendCmdToGetCurGiftBagInfo();
        player.Wait(0.5);
        Assert.Equal([3], Helper._activityGiftBagInfos.Keys);

        server["activity/getid"] = """{ "ids": 3 }""";
        EnterHome(player);
        Assert.Equal([ActivityType.OnlineReward], Tabs);
    }

    [Fact]
    public void AfterAnEmptyListOfIdsTheDialogCannotOpenAndAsksAgain()
    {
        using var server = new ActivityServer();
        server["activity/getid"] = """{ "ids": [] }""";
        using Player player = StartService(TimeSpan.FromHours(10), server.Options());
        Saved.ActivityMainUiIsActive = true;
        Assert.Empty(Tabs);
        Assert.Equal(0, server.Count("activity/getlist"));
        int asked = server.Count("activity/getid");

        Assert.False(Helper.ActivityDialogHasCanOpen());
        player.Wait(0.5);
        Assert.Equal(asked + 1, server.Count("activity/getid"));

        server["activity/getid"] = """{ "ids": ["3"] }""";
        server["activity/getlist"] = $$"""{ "list": [{{Bag(1)}}] }""";
        Assert.False(Helper.ActivityDialogHasCanOpen());
        player.Wait(0.5);
        Assert.Equal([ActivityType.GiftBag], Tabs);
        Assert.True(Helper.ActivityDialogHasCanOpen());
    }
}
