namespace Quarn.Game.Tests;

/// <summary>
/// The rules' boot logs in as the launch does: a save that has its uid does not register again, whose reply would hand back
/// the server's copy unweighed, so the login after a kill or a relaunch keeps the newer of the two saves.
/// </summary>
public sealed class RulesLoginTests
{
    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    [Theory]
    [InlineData(1, "cloud")]
    [InlineData(0, "local")]
    [InlineData(-1, "local")]
    public void OnlyAGreaterCloudVersionReplacesTheLocalSaveAfterAKill(int cloudLead, string winner)
    {
        const uint local = 500;
        using Player player = Tables.Start(options: new LaunchOptions { Online = true });
        Tables.LogIn(player);
        // A save is stored with the own map only.
        Tables.SeedOwnMap();
        string uid = Save.userData.ownUID;
        (Save.gameData.mapData.homeName, Save.commonData.versionCode) = ("cloud", (uint)(local + cloudLead - 1));
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        player.WaitFrames();
        (Save.gameData.mapData.homeName, Save.commonData.versionCode) = ("local", local);
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        Preferences.Flush();

        Tables.LaunchAfterKill(player);
        Assert.Equal(("local", local), (Save.gameData.mapData.homeName, Save.commonData.versionCode));
        Tables.LogIn(player);

        Assert.Equal((winner, uid), (Save.gameData.mapData.homeName, Save.userData.ownUID));
        Assert.True(Save.commonData.versionCode >= local);
    }

    [Fact]
    public void TheLoginAfterARelaunchKeepsWhatWasPlayedSinceTheLastUpload()
    {
        using Player player = Tables.Start(options: new LaunchOptions { Online = true });
        Tables.LogIn(player);
        Tables.SeedOwnMap();
        Save.gameData.mapData.homeName = "played";
        SaveManager.Instance.SaveLocalDatas();
        uint version = Save.commonData.versionCode;

        Tables.Relaunch(player, TimeSpan.FromMinutes(5));
        Tables.LogIn(player);

        Assert.Equal("played", Save.gameData.mapData.homeName);
        Assert.True(Save.commonData.versionCode >= version);
    }
}
