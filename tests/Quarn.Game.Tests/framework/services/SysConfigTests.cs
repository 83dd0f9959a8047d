/*
 * Checks where a constant's value comes from: the shipped table, or a stored server reply laid
 * over it entry by entry. The constructor ships A as 1 and B as 2 and points the config address at
 * the scripted server; `Refresh` then delivers one reply. The order of calls decides the outcome,
 * since the first read settles the values for that launch. A reply that comes before it counts at
 * once, a later one from the next launch on.
 */
namespace Quarn.Game.Tests;

public sealed class SysConfigTests : ServicesTest
{
    private const string A = "CLONE_CD_TIME";
    private const string B = "CELL_BREAK_CD_MAX";

    public SysConfigTests()
    {
        const string File = "JsonDatas/TableConstant.json";
        // Starts from the real table and alters two entries, because a launch stops if a constant
        // is missing.
        var constants = JObject.Parse(System.IO.File.ReadAllText(Path.Combine(new AppOptions().ContentFolder, File)));
        constants[A]!["Value"] = 1;
        constants[B]!["Value"] = 2;
        Player.Options.Content[File] = constants.ToString();
        UseSettings("""{ "Net": { "Normal": { "SysConfigURL": "SERVER/config" } } }""");
        Launch();
    }

    private static (int, int) InForce => (SysConfig.Get<int>(A), SysConfig.Get<int>(B));

    [Fact]
    public void AReplyAfterTheFirstReadCountsFromTheNextLaunch()
    {
        Assert.Equal((1, 2), InForce);

        Refresh($$"""{ "{{A}}": { "Value": 5 }, "SERVER_ONLY": { "Value": 9 } }""");
        Assert.Equal((1, 2), InForce);
        Assert.Equal(
            ["Quarn_Req_Config_Send", "Quarn_Req_Config_Analysis_OK", "Quarn_Req_Config_Resp_Succ"],
            Attribution.Events.Select(each => each.Name));

        Launch();
        // The reply named A but not B, so A is now 5 and B keeps its shipped 2.
        Assert.Equal((5, 2), InForce);
        Assert.Equal(9, SysConfig.Get<int>("SERVER_ONLY"));
    }

    [Fact]
    public void AKeptConstantFollowsTheConstantsInForceAtEachLaunch()
    {
        var kept = new SysConfig.Kept<int>(A);
        // This constant is in no shipped table, so it is absent until a stored reply brings it;
        // the same object then finds it after the relaunch.
        var absent = new SysConfig.Kept<int>("SERVER_ONLY");
        Assert.Equal((true, 1), (kept.TryGet(out int value), value));
        Assert.False(absent.TryGet(out _));

        Refresh($$"""{ "{{A}}": { "Value": 5 }, "SERVER_ONLY": { "Value": 9 } }""");
        Assert.Equal((true, 1), (kept.TryGet(out value), value));

        Launch();
        Assert.Equal((true, 5), (kept.TryGet(out value), value));
        Assert.Equal((true, 9), (absent.TryGet(out value), value));
    }

    [Theory]
    [InlineData($$"""{ "error_code": 3004, "{{A}}": { "Value": 5 } }""")]
    [InlineData("not JSON")]
    public void AFailedReplyIsNotStored(string reply)
    {
        // The first reply holds a usable constant beside its error code, so it must be turned down
        // as a whole.
        Refresh(reply);

        Assert.False(Preferences.Has(NetManager.SysConfigKey));
    }

    [Theory]
    [InlineData("""{ "Value": "soon" }""")]
    [InlineData("""{ "Value": [5] }""")]
    [InlineData("""{ "Value": null }""")]
    [InlineData("5")]
    public void AConstantOfTheWrongKindGivesWayToTheShippedOne(string entry)
    {
        // Nothing has been read yet, so the reply counts without a relaunch. The bad entry for A
        // falls back to 1 on its own, while B is still taken, its text "7" read as the number 7.
        Refresh($$"""{ "{{A}}": {{entry}}, "{{B}}": { "Value": "7" } }""");

        Assert.Equal((1, 7), InForce);
    }

    [Fact]
    public void AnUnreadableStoredReplyGivesWayToTheShippedConstants()
    {
        Preferences.SetText(NetManager.SysConfigKey, "garbage");

        Assert.Equal((1, 2), InForce);
    }

    private void Refresh(string reply)
    {
        Answer(reply);
        // The configuration is fetched as part of the connection check, which is why the single
        // request must go to `/config`.
        Net.CheckNetConnectionState();
        Player.WaitFrames();
        Assert.Equal("/config", Assert.Single(Server.Requests).Path);
    }
}
