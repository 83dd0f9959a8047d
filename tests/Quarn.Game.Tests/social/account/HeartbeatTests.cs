namespace Quarn.Game.Tests;

/// <summary>
/// The heartbeat and its replies against scripted servers and the real one, on the tables and a new save logged in, with a
/// bare home that steps the account as the game's home does: they need no map or HUD.
/// </summary>
public sealed class HeartbeatTests
{
    // Longer than the heartbeat's period.
    private const float BeatSeconds = 6;

    private const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    private static AccountHelper Account => AccountHelper.Instance;

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    [Fact]
    public void AnErrorReplyToAHeartbeatLeavesTheTimesAlone()
    {
        using var server = new ScriptedServer(request => ScriptedServer.Answer(
            request.Path == "/user/datasync" ? """{ "error_code": "3004" }""" : Welcome));
        using Player player = LoggedIn(On(server));

        player.Wait(6);

        Assert.Contains(server.Requests, static request => request.Path == "/user/datasync");
        Assert.Equal((7L, 9L), (Account._dayOnlineTime, Account._totalOnlineTime));
        Assert.InRange(NetManager.Instance._serverUTCTime - player.Clock.Now.ToUnixTimeMilliseconds(), -1000, 1000);
    }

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
    public void AFrozenSaveIsNotUploadedEvenByForce()
    {
        using var server = new FriendsServer();
        using Player player = server.StartServices();
        uint version = Save.commonData.versionCode;
        bool? isSuccess = null;
        SaveManager.Instance._forbidenSavesAndHeartSync = true;

        Account.SyncLocalRootSaveDataToCloud(force: true, (_, success) => isSuccess = success);
        player.WaitFrames();

        Assert.Equal((true, version), (isSuccess, Save.commonData.versionCode));
    }

    /// <summary>
    /// How long ago the save went up is the account's to read and set from outside, and decides whether the next heartbeat
    /// carries the save; the period is the account's own, taken at the home's set-up.
    /// </summary>
    [Fact]
    public void TheUploadsCounterSetFromOutsideDecidesWhetherTheNextBeatCarriesTheSave()
    {
        using var server = new ScriptedServer(_ => ScriptedServer.Answer(Welcome));
        using Player player = LoggedIn(On(server));
        Account.InitUserLoginOver();
        int interval = SysConfig.Get<int>("USER_DATASYNC_INTERVAL");
        Assert.Equal((interval, (float)interval), (Account._syncRootDataInterval, Account._syncRootDataCounter));

        Account._syncRootDataCounter = 0;
        int seen = server.Requests.Count;
        player.Wait(BeatSeconds);
        Assert.Equal([false], SaveCarried(server, seen).Distinct());

        Account._syncRootDataCounter = interval;
        seen = server.Requests.Count;
        player.Wait(BeatSeconds);
        Assert.Contains(true, SaveCarried(server, seen));
        Assert.InRange(Account._syncRootDataCounter, 0, BeatSeconds);
    }

    // Whether each heartbeat since the first request counted carried the save.
    private static IEnumerable<bool> SaveCarried(ScriptedServer server, int from) => server.Requests.Skip(from)
        .Where(static request => request.Path == "/user/datasync")
        .Select(static request => JObject.Parse(GZipCompress.UncompressFromGZip(request.Body))["data"] != null);

    private static LaunchOptions On(ScriptedServer server) =>
        new() { Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{server.Address}}" } } }""" };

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
