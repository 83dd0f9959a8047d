/*
 * Sets the game on the device against the account on the server, and checks which island the
 * player gets, which alert is shown and what lands in the kept folder. The tests change one side,
 * stop the game, usually by a kill, and call ComeBack, which makes the login choose between the
 * two. The tree tells the islands apart: it stands at (4, 4) on a new one and at (6, 6) once
 * MoveTheTree() has run.
 */
namespace Quarn.Game.Tests;

/// <summary>Whatever the account puts in the place of the stored game, the old one is kept in the data folder first.</summary>
public sealed class AccountSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one has its own online player, and
    /// Dispose ends it.
    /// </summary>
    private readonly Player _player = new Island().Items(TestItems.Tree, (4, 4)).Start(new LaunchOptions { Online = true });

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    private string KeptFolder => Path.Combine(_player.DataFolder, "kept");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ADeletedAccountsIslandIsKeptByteForByteAndThePlayerIsToldOnce()
    {
        string uid = Save.userData.ownUID;
        MoveTheTree();
        _player.Server.Start(isDeveloper: true);
        Funcs.SendCmd(Defs.NetCmd.DebugRemoveUserInfo, AccountHelper.Identity(), null);
        _player.WaitFrames();
        // Read after the last change and before the kill, so this is the exact text the kept copy
        // has to match.
        string stored = Preferences.GetText(SaveManager.RootKey);
        _player.Kill();

        _player.ComeBack();

        Assert.Equal([stored], Kept(SaveManager.RootKey));
        string line = Assert.Single(_player.Logged, line => line.Message.Contains($"no longer knows the player {uid}")).Message;
        Assert.Contains(Directory.GetFiles(KeptFolder, SaveManager.RootKey + "*").Single(), line);
        Assert.NotEqual(uid, Save.userData.ownUID);
        // A new uid and the tree back at its first place show that the player was given a fresh
        // island.
        Assert.Equal((TestItems.Tree, 0), (_player.IdAt(4, 4), _player.IdAt(6, 6)));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_ACCOUNT_GONE"));

        _player.ComeBack();
        Assert.Equal(0, TimesAlerted("LANG_SAVE_ACCOUNT_GONE"));
        Assert.Single(Directory.GetFiles(KeptFolder, SaveManager.RootKey + "*"));
    }

    [Fact]
    public void ACloudSaveOfAGreaterVersionReplacesTheStoredOneOnlyOnceItIsKept()
    {
        MoveTheTree();
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        // The cloud already has the moved tree. The local copy now gets a name the cloud lacks and
        // a low version, and skipVersionCode keeps the save from replacing that 1. The cloud is
        // therefore ahead, yet something would be lost without a kept copy.
        _player.WaitFrames();
        (Save.gameData.mapData.homeName, Save.commonData.versionCode) = ("local", 1);
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        Preferences.Flush();
        string stored = Preferences.GetText(SaveManager.RootKey);
        _player.Kill();

        _player.ComeBack();

        Assert.Equal(TestItems.Tree, _player.IdAt(6, 6));
        Assert.NotEqual("local", Save.gameData.mapData.homeName);
        Assert.Equal([stored], Kept(SaveManager.RootKey));
    }

    [Fact]
    public void ACloudSaveAheadByItsVersionAndClocksAloneLeavesNothingToKeep()
    {
        MoveTheTree();
        // Lets the clocks move on before the upload, so the two saves differ in times and version
        // but not in the island itself.
        _player.Wait(2);
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
        _player.Kill();

        _player.ComeBack();

        Assert.Equal(TestItems.Tree, _player.IdAt(6, 6));
        Assert.False(Directory.Exists(KeptFolder));
    }

    [Fact]
    public void AnIslandBroughtBackFromTheCloudAfterDamageIsToldAsSuch()
    {
        MoveTheTree();
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
        _player.Quit();
        // Spoils the preferences and removes their last good copy, which leaves the cloud as the
        // only source of the island. The game has quit first, so it cannot write over the damage.
        File.WriteAllText(Path.Combine(_player.DataFolder, Preferences.FileName), "torn");
        File.Delete(Path.Combine(_player.DataFolder, "preferences.last-good.dat"));

        _player.ComeBack();

        Assert.Equal(TestItems.Tree, _player.IdAt(6, 6));
        Assert.Equal((1, 0), (TimesAlerted("LANG_SAVE_RESTORED_FROM_CLOUD"), TimesAlerted("LANG_SAVE_UNREADABLE")));
    }

    [Fact]
    public void WhereNothingCanBeKeptNeitherTheWipeNorTheCloudTakesTheStoredGame()
    {
        string uid = Save.userData.ownUID;
        MoveTheTree();
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
        Save.gameData.mapData.homeName = "local";
        SaveManager.Instance.SaveLocalDatas();
        Save.commonData.versionCode = 1;
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        Preferences.Flush();
        // A file under the folder's name prevents the folder from being created, so every attempt
        // to keep a copy fails.
        File.WriteAllText(KeptFolder, "A file in the folder's place.");

        _player.ComeBack();
        // The cloud is ahead by version, but since the local game cannot be kept, it stays in
        // place and the player is alerted.
        Assert.Equal(("local", uid), (Save.gameData.mapData.homeName, Save.userData.ownUID));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_WRITE_FAILED"));

        _player.Server.Start(isDeveloper: true);
        Funcs.SendCmd(Defs.NetCmd.DebugRemoveUserInfo, AccountHelper.Identity(), null);
        _player.WaitFrames();
        _player.ComeBack();

        // With the account gone and no copy possible, the login ends in an error and the wipe does
        // not happen: uid, tree and name are all still there.
        Assert.Equal((Defs.LoginState.ErrorCode, uid), (AccountHelper.Instance._loginState, Save.userData.ownUID));
        Assert.Equal((TestItems.Tree, "local"), (_player.IdAt(6, 6), Save.gameData.mapData.homeName));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_WRITE_FAILED"));
    }

    /// <summary>
    /// Saves and flushes at once, so the move is on disk even if the game is killed next.
    /// </summary>
    private void MoveTheTree()
    {
        _player.Drag(Target.Grid(4, 4), Target.Grid(6, 6));
        _player.Wait(1);
        SaveManager.Instance.SaveLocalDatas();
        Preferences.Flush();
    }

    /// <summary>
    /// Matches the key as a prefix, since kept files have more after it in their names.
    /// Directory.GetFiles throws if the folder is missing, so call this only where a copy is
    /// expected.
    /// </summary>
    private string[] Kept(string key) => [.. Directory.GetFiles(KeptFolder, key + "*").Select(File.ReadAllText)];

    /// <summary>Dismisses every alert of the next half minute, and counts those with this text.</summary>
    private int TimesAlerted(string textKey)
    {
        int times = 0;
        for (int second = 0; second < 30; second++)
        {
            _player.Wait(1);
            if (!_player.CanReach("yesButton"))
                continue;
            // The text has to be read before the click, which dismisses the alert. One alert is
            // handled per second, so several in a row are all seen.
            times += _player.Sees(Funcs.GetLang(textKey)) ? 1 : 0;
            _player.Click("yesButton");
        }

        return times;
    }
}
