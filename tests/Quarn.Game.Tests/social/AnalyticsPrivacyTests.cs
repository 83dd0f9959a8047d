/*
 * Checks what the analytics services and the log are told when a player registers again after
 * losing the local store. The test uploads a save, deletes the store and returns, so the server's
 * reply carries the save back. It then searches the recorded events and the labelled log lines for
 * the device id and for save content, and expects the digest in the id's place.
 */
namespace Quarn.Game.Tests;

/// <summary>The device id proves to the server who the player is, so analytics hear of it only as a digest.</summary>
public sealed class AnalyticsPrivacyTests : IDisposable
{
    private static readonly string[] SinkLabels = ["[Attribution]", "[Analytics]", "[CrashReport]"];

    private readonly Player _player = new Island().Items(TestItems.Tree, (4, 4))
        .Start(new LaunchOptions { Online = true, Settings = """{ "Config": { "DevelopMode": true } }""" });

    private static SDKManager Sdk => SDKManager.Instance;

    /// <summary>
    /// The casts hold only while the game runs with the recording sinks; with another service
    /// behind a property they throw.
    /// </summary>
    private static AnalyticsSink[] Sinks =>
        [(AnalyticsSink)Sdk.Attribution, (AnalyticsSink)Sdk._productAnalytics, (AnalyticsSink)Sdk.CrashReporting];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AReturningPlayersRegistrationTellsNeitherTheDeviceIdNorTheSave()
    {
        _player.Drag(Target.Grid(4, 4), Target.Grid(6, 6));
        _player.Wait(1);
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
        _player.Quit();
        Array.ForEach(Directory.GetFiles(_player.DataFolder, "preferences*"), File.Delete);
        _player.ComeBack();
        _player.Wait(5);
        // Proves that the save really came back from the server, without which the searches below
        // would have nothing to find.
        Assert.Equal(TestItems.Tree, _player.IdAt(6, 6));

        string device = GDefs._deviceID;
        SinkEvent[] events = [.. Sinks.SelectMany(static sink => sink.Events)];
        // Values are turned into text so that a leak is found whatever type a property has.
        string[] values = [.. events.SelectMany(static each => each.Properties.Values).Select(static value => $"{value}")];
        Assert.DoesNotContain(values, value => value.Contains(device) || value.Contains("gameData"));
        Assert.Contains(events, static each =>
            each.Name == "Quarn_Reg_Send" && $"{each.Properties["device_id"]}" == DeviceDigest.Current);
        Assert.Equal(DeviceDigest.Current, $"{((ProductAnalyticsSink)Sdk._productAnalytics).CommonProperties["diviceid"]}");

        string[] told =
        [
            .. events.Where(static each => each.Name == "Quarn_Reg_Result_Got")
                .Select(static each => $"{each.Properties["resp_data"]}"),
        ];
        // The exact count also guards the two checks below, which would pass on an empty array.
        Assert.Equal(2, told.Length);
        Assert.All(told, static reply => Assert.Contains("\"uid\"", reply));
        Assert.All(told, static reply => Assert.DoesNotContain("save_data", reply));

        string[] logged =
            [.. _player.Logged.Select(static line => line.Message).Where(static line => SinkLabels.Any(line.StartsWith))];
        // Needed because the next check would pass if nothing had been logged.
        Assert.NotEmpty(logged);
        Assert.DoesNotContain(logged, line => line.Contains(device) || line.Contains("gameData"));
    }
}
