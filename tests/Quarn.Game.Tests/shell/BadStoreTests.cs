/*
 * Each test starts from a game whose tree has been dragged to (6, 6) and whose save has been sent
 * to the server, because xUnit runs the constructor anew for each case. The test then harms the
 * files, the cloud save or the device id. Where the island should survive, ComeBackTo checks both
 * the notice and the tree's place.
 */
namespace Quarn.Game.Tests;

/// <summary>The whole game, with its server, on a store that has come to harm.</summary>
public sealed class BadStoreTests : IDisposable
{
    private readonly Player _player = new Island().Items(TestItems.Tree, (4, 4)).Start(new LaunchOptions { Online = true });

    public BadStoreTests()
    {
        _player.Drag((4, 4), (6, 6));
        _player.Wait(1);
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
    }

    private string[] Kept => Directory.GetFiles(Path.Combine(_player.DataFolder, "kept"));

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("truncated", "preferences.dat", "LANG_SAVE_RESTORED")]
    [InlineData("flipped", "preferences.dat", "LANG_SAVE_RESTORED")]
    [InlineData("empty", "preferences.dat", "LANG_SAVE_RESTORED")]
    [InlineData("truncated", "preferences*.dat", "LANG_SAVE_RESTORED_FROM_CLOUD")]
    public void ADamagedStoreIsKeptAndTheIslandComesFromItsCopyOrTheCloud(string harm, string files, string notice)
    {
        _player.Quit();
        byte[] damaged = [];
        // Only the last file's bytes stay in damaged. With preferences*.dat the spare copies are
        // harmed too, which leaves the cloud as the source.
        foreach (string path in Directory.GetFiles(_player.DataFolder, files))
        {
            byte[] bytes = File.ReadAllBytes(path);
            // The flip matters only to "flipped": a cut keeps the bytes before the middle, so of
            // 10 bytes it keeps 0 to 4 and drops the changed byte 5.
            bytes[bytes.Length / 2] ^= 1;
            damaged = harm switch { "truncated" => bytes[..(bytes.Length / 2)], "empty" => [], _ => bytes };
            File.WriteAllBytes(path, damaged);
        }

        ComeBackTo(notice);

        Assert.Contains(damaged, Kept.Select(File.ReadAllBytes));
    }

    [Fact]
    public void ANewerBuildsCloudSaveIsKeptBeforeAnUploadReplacesIt()
    {
        JObject tree = JObject.FromObject(SaveManager.Instance._rootSaveData);
        (tree["pets"], tree["commonData"]!["buildNo"], tree["commonData"]!["versionCode"]) = (3, 7, 900);
        Funcs.SendCmd(Defs.NetCmd.UserSync, AccountHelper.Identity(("ver", 900), ("data", tree.ToString())), null);
        _player.WaitFrames();

        ComeBackTo("LANG_SAVE_FROM_NEWER_BUILD");

        Assert.Contains("\"pets\"", new MD5Cryptogram().Decrypt(File.ReadAllText(Assert.Single(Kept))));
    }

    [Fact]
    public void ADeviceIdThatCannotBeStoredStopsTheLaunchWithAMessage()
    {
        _player.Quit();
        string path = Path.Combine(_player.DataFolder, "device-id");
        File.Delete(path);
        // A directory in the way of device-id.new keeps a file of that name from being written.
        Directory.CreateDirectory(path + ".new");

        _player.ExpectError(path, _player.Launch);

        Assert.Equal(1, _player.ExitCode);
    }

    private void ComeBackTo(string notice)
    {
        _player.ComeBack();
        _player.WaitUntil(() => _player.Sees(Funcs.GetLang(notice)));
        Assert.Equal(TestItems.Tree, _player.IdAt(6, 6));
    }
}
