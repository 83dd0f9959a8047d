namespace Quarn.Game.Tests;

/// <summary>
/// The heartbeat and its replies, on the tables and a new save logged in, with a bare home that steps the account as the
/// game's home does: they need no map or HUD.
/// </summary>
public sealed class HeartbeatTests
{
    private const double BeatSeconds = 5.1;
    private const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    private static AccountHelper Account => AccountHelper.Instance;

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    [Fact]
    public void TheHeartbeatResumesWhenTheServerIsBack()
    {
        using Player player = LoggedIn(new LaunchOptions { Online = true });
        player.Server.Stop();
        player.Wait(BeatSeconds);
        long before = Account._totalOnlineTime;
        Assert.False(NetManager.Instance._isConnected);

        player.Server.Start();
        player.Wait(BeatSeconds);

        Assert.True(NetManager.Instance._isConnected);
        Assert.NotEqual(before, Account._totalOnlineTime);
    }

    [Fact]
    public void AnErrorReplyToAHeartbeatLeavesTheTimesAlone()
    {
        using var server = new ScriptedServer(request => ScriptedServer.Answer(
            request.Path == "/user/datasync" ? """{ "error_code": "3004" }""" : Welcome));
        using Player player = LoggedIn(new LaunchOptions
        {
            Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{server.Address}}" } } }""",
        });

        player.Wait(6);

        Assert.Contains(server.Requests, static request => request.Path == "/user/datasync");
        Assert.Equal((7L, 9L), (Account._dayOnlineTime, Account._totalOnlineTime));
        Assert.InRange(NetManager.Instance._serverUTCTime - player.Clock.Now.ToUnixTimeMilliseconds(), -1000, 1000);
    }

    [Fact]
    public void AFrozenSaveIsNotUploadedEvenByForce()
    {
        using Player player = LoggedIn(new LaunchOptions { Online = true });
        uint version = Save.commonData.versionCode;
        bool? isSuccess = null;
        SaveManager.Instance._forbidenSavesAndHeartSync = true;

        Account.SyncLocalRootSaveDataToCloud(force: true, (_, success) => isSuccess = success);
        player.WaitFrames();

        Assert.Equal((true, version), (isSuccess, Save.commonData.versionCode));
    }

    private static Player LoggedIn(LaunchOptions options)
    {
        Player player = Tables.Start(options: options);
        try
        {
            Tables.LogIn(player);
            Fixtures.EnterHome(player).EveryFrame = static () => Account.Proc();
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }
}
