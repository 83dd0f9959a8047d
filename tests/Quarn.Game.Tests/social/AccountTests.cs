/*
 * Plays a whole game against a running server to check how an account is registered, logged in,
 * kept in step with the cloud save and lost. Each test starts from an island with one tree at (4,
 * 4), and a move to (6, 6) marks progress. Most then end the game, change the server, the database
 * or the local store, and bring the player back. Where the local store has been deleted, the
 * tree's place and the uid can only have come from the server. Account and save are reached
 * through static instances, so they are read anew after each return.
 */
using Microsoft.Data.Sqlite;
using Quarn.Server;

namespace Quarn.Game.Tests;

/// <summary>The game against the real server.</summary>
public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Used as the wait for one heartbeat, and multiplied where several must pass.
    /// </summary>
    private const double BeatSeconds = 5.1;

    private readonly Player _player = new Island().Items(TestItems.Tree, (4, 4)).Start(new LaunchOptions { Online = true });

    private static AccountHelper Account => AccountHelper.Instance;

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AFirstStartRegistersAndTheDeviceAloneBringsTheIslandBack()
    {
        // The count of 1 shows that registering did not make the game enter the home a second
        // time.
        Assert.Equal((Defs.LoginState.Success, 1), (Account._loginState, Funcs.HomeSceneInitCount));
        string uid = Save.userData.ownUID;
        MoveTheTree();
        _player.Skip(TimeSpan.FromSeconds(70));
        // The total is in milliseconds: 70 skipped seconds give about 70,000, and the range leaves
        // room for the seconds played around the skip.
        Assert.InRange(Account._totalOnlineTime, 65_000, 80_000);

        _player.Quit();
        DeleteTheStore();
        _player.ComeBack();

        Assert.Equal((uid, TestItems.Tree, 0), (Save.userData.ownUID, _player.IdAt(6, 6), _player.IdAt(4, 4)));
    }

    [Theory]
    [InlineData(1, "cloud")]
    [InlineData(0, "local")]
    [InlineData(-1, "local")]
    public void OnlyAGreaterCloudVersionReplacesTheLocalSave(int cloudLead, string winner)
    {
        // The version is set one below the one wanted in the cloud, because the case counts on the
        // upload raising it by one. For a lead of 1, 500 is set and 501 should be stored; for 0,
        // 499 becomes 500, a tie that the local save must win.
        const int local = 500;
        (Save.gameData.mapData.homeName, Save.commonData.versionCode) = ("cloud", (uint)(local + cloudLead - 1));
        Account.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
        (Save.gameData.mapData.homeName, Save.commonData.versionCode) = ("local", local);
        // Skipping the version code keeps the local save at exactly 500, which the comparison with
        // the cloud depends on. The flush comes before the kill because a killed game gets no
        // orderly quit in which to write its store.
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        Preferences.Flush();

        _player.Kill();
        _player.ComeBack();

        Assert.Equal(winner, Save.gameData.mapData.homeName);
        // Holds for each winner: play goes on from a version above 500, even when the local save
        // was kept.
        Assert.True(Save.commonData.versionCode > local);
    }

    [Fact]
    public void ALostDatabaseCostsNothingAndIsFilledAgain()
    {
        string uid = Save.userData.ownUID;
        MoveTheTree();
        _player.Quit();
        // The server is stopped first so that it does not hold its database open while the folder
        // is deleted, and it starts again on an empty one.
        _player.Server.Stop();
        Directory.Delete(_player.Server.DataFolder, recursive: true);
        _player.Server.Start();

        _player.ComeBack();
        // This return still has the local store, so it proves only that the empty server did no
        // harm. The second one, without the store, proves that the save was uploaded again under
        // the same uid.
        Assert.Equal(TestItems.Tree, _player.IdAt(6, 6));

        _player.Quit();
        DeleteTheStore();
        _player.ComeBack();
        Assert.Equal((uid, TestItems.Tree), (Save.userData.ownUID, _player.IdAt(6, 6)));
    }

    [Fact]
    public void APlayerOfflineAtLaunchLogsInOnceTheServerAnswersAndUploadsAgain()
    {
        string uid = Save.userData.ownUID;
        _player.Quit();
        _player.Server.Stop();
        _player.ComeBack();
        Assert.Equal(Defs.LoginState.Timeout, Account._loginState);
        MoveTheTree();
        // Three beats against a stopped server must leave the state at Timeout, so the later
        // success can only come from the server's return.
        _player.Wait(3 * BeatSeconds);
        Assert.Equal(Defs.LoginState.Timeout, Account._loginState);

        _player.Server.Start();
        _player.WaitUntil(static () => Account._loginState == Defs.LoginState.Success, 2 * BeatSeconds);
        // One more beat after the login gives the upload time to happen before the local store is
        // deleted.
        _player.Wait(BeatSeconds);
        _player.Quit();
        DeleteTheStore();
        _player.ComeBack();

        Assert.Equal((uid, TestItems.Tree, 0), (Save.userData.ownUID, _player.IdAt(6, 6), _player.IdAt(4, 4)));
    }

    [Fact]
    public void ALoginThatMetTheServersOwnFaultIsTriedAgainAMinuteLater()
    {
        string uid = Save.userData.ownUID;
        _player.Quit();
        SetLoginsFailing(true);
        // The failing login is an expected error here, so the launch and the first beat run inside
        // this call.
        _player.ExpectError("user/login", () =>
        {
            _player.ComeBack();
            MoveTheTree();
            _player.Wait(BeatSeconds);
        });
        Assert.Equal(Defs.LoginState.ErrorCode, Account._loginState);

        SetLoginsFailing(false);
        // With the move's second and the beat's 5.1, about 46 seconds have passed since the
        // launch, so the login must not have been repeated although the server is well again. The
        // next wait runs to about 71 seconds, which takes in the minute.
        _player.Wait(40);
        Assert.Equal(Defs.LoginState.ErrorCode, Account._loginState);
        _player.WaitUntil(static () => Account._loginState == Defs.LoginState.Success, 25);
        _player.Wait(1);
        _player.Quit();
        DeleteTheStore();
        _player.ComeBack();

        Assert.Equal((uid, TestItems.Tree, 0), (Save.userData.ownUID, _player.IdAt(6, 6), _player.IdAt(4, 4)));
    }

    [Fact]
    public void APlayerPutOfflineIsToldSavesAndQuits()
    {
        MoveTheTree();
        Assert.True(Operator.PutOffline(_player.Server.DataFolder, Save.userData.ownUID));
        // The operator's change is made in the server's data folder, and the running game must
        // learn of it within one beat.
        _player.WaitUntil(static () => Account._isForceOffline, BeatSeconds);
        _player.Wait(1);
        _player.MustSee(Funcs.GetLang("LANG_GM_FORCED_OFFLINE"));

        _player.Click(Target.Text("OK"));
        _player.WaitUntil(() => !_player.IsRunning, 2);

        _player.ComeBack();
        _player.Wait(BeatSeconds);
        // Being put offline ends one session only: the next launch plays on with the saved island,
        // and a beat later the flag is still down.
        Assert.Equal((TestItems.Tree, false), (_player.IdAt(6, 6), Account._isForceOffline));
    }

    [Fact]
    public void ADeletedAccountStartsAfreshButOnlyAtLaunch()
    {
        string uid = Save.userData.ownUID;
        MoveTheTree();
        _player.Server.Start(isDeveloper: true);
        // The same drop is tried first with the account in place, where the login succeeds. That
        // shows that the later ErrorCode comes from the removal and not from the drop.
        DropAndExpect(Defs.LoginState.Success);

        Funcs.SendCmd(Defs.NetCmd.DebugRemoveUserInfo, AccountHelper.Identity(), null);
        _player.WaitFrames();
        DropAndExpect(Defs.LoginState.ErrorCode);

        _player.ComeBack();
        // Only the launch may replace the uid. The new account begins with the tree at its
        // starting place, not where the old one had moved it.
        Assert.NotEqual(uid, Save.userData.ownUID);
        Assert.Equal((Defs.LoginState.Success, TestItems.Tree), (Account._loginState, _player.IdAt(4, 4)));

        void DropAndExpect(Defs.LoginState state)
        {
            // Hands the game's error handler the code for a dropped session directly, which makes
            // it log in again during play.
            Funcs.IsServerError(JsonArgs.Of(("error_code", ServerErrors.Dropped)));
            _player.WaitFrames(3);
            Assert.Equal((state, uid), (Account._loginState, Save.userData.ownUID));
        }
    }

    [Fact]
    public void ALoginAgainDuringPlayKeepsTheIslandOnScreenThoughTheCloudIsAhead()
    {
        const uint cloudLead = 100;
        Save.gameData.mapData.homeName = "cloud";
        // Uploads a save marked "cloud" at 100 versions ahead, then sets name and version back, so
        // that the cloud stays ahead despite the few versions that play may add.
        Save.commonData.versionCode += cloudLead;
        Account.SyncLocalRootSaveDataToCloud(force: true);
        _player.WaitFrames();
        Save.gameData.mapData.homeName = "local";
        Save.commonData.versionCode -= cloudLead;
        uint local = Save.commonData.versionCode;
        MoveTheTree();

        Funcs.IsServerError(JsonArgs.Of(("error_code", ServerErrors.Dropped)));
        _player.WaitUntil(static () => Account._loginState == Defs.LoginState.Success, 2);
        _player.Wait(1);

        Assert.Equal(("local", TestItems.Tree), (Save.gameData.mapData.homeName, _player.IdAt(6, 6)));
        Assert.True(Save.commonData.versionCode > local);
        // Reads the stored text as well, since a right name in memory would not show that the
        // local save was also the one written.
        string stored = SaveManager.Instance.GetInfo(SaveManager.RootKey, "");
        Assert.Contains("\"homeName\":\"local\"", stored);
    }

    private void MoveTheTree()
    {
        // Needs the tree at (4, 4), so it works once per island. The wait lets the move settle
        // before a test quits or uploads.
        _player.Drag(Target.Grid(4, 4), Target.Grid(6, 6));
        _player.Wait(1);
    }

    // As on a full disk: the server answers, but cannot write what a login writes.
    private void SetLoginsFailing(bool isFailing)
    {
        using SqliteConnection db = _player.Server.OpenDatabase();
        using SqliteCommand command = db.CreateCommand();
        // The trigger stays in the database until it is dropped, so calls must alternate between
        // true and false: creating it twice, or dropping it when absent, is an SQL error.
        command.CommandText = isFailing
            ? "CREATE TRIGGER full_disk BEFORE UPDATE ON accounts BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END"
            : "DROP TRIGGER full_disk";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Call it only after the game has quit, or the running game could write the store again. Other
    /// files in the data folder stay.
    /// </summary>
    private void DeleteTheStore() => Array.ForEach(Directory.GetFiles(_player.DataFolder, "preferences*"), File.Delete);
}
