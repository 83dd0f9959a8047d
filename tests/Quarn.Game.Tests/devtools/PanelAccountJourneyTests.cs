/*
 * Plays the panel's account operations against a server and compares the local save with the copy
 * the server stores. The journeys clear a bound save, delete the user, push up a changed copy of
 * another player's save and refresh a ranking. Where a save is at stake, they first move it away
 * from a fresh start, so that what was reset can be told from what was kept. The local save is
 * reached through a singleton and belongs to whichever player is running, so one player must quit
 * before the next starts.
 */
using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's save page on the real server: a fresh start that keeps the account, and another player's save pushed back.</summary>
public sealed class PanelAccountJourneyTests
{
    private const string HomeName = "Driftwood";
    private const int CloudVersion = 9;

    /// <summary>
    /// Reads through the singleton at each use, so checks made after a restart look at the save of
    /// that moment.
    /// </summary>
    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    /// <summary>
    /// The tree at (8, 8) is the marker: journeys drag it to (6, 6), and where it stands afterwards
    /// tells a new island from the one that was played.
    /// </summary>
    private static Island Trees() => new Island().Items(TestItems.Tree, (4, 4), (4, 5), (8, 8));

    [Fact]
    public void ClearingABoundSaveStartsANewIslandAndKeepsTheAccountSettingsAndHomeName()
    {
        using Player player = Player.StartAtHome(Trees().Over(new LaunchOptions { Online = true, Settings = Settings() }));
        player.Bind();
        player.Tap("AwardButton", seconds: 2);
        (string uid, string aid) = (Save.userData.ownUID, Save.userData.fbUID);
        Assert.NotEqual("", aid);
        player.Drag((8, 8), (6, 6));
        player.Wait(1);
        (Purse.Coins, Purse.Diamonds) = (999, 7);
        // The coins, the diamonds and the moved tree must be reset, while this setting and the
        // home name must outlive the clearing.
        Save.settingData.musicSwitch = false;
        SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.homeName = HomeName;
        AccountHelper account = AccountHelper.Instance;

        Unlock(player);
        player.Click("ClearSaveButton");
        // Waits for the transition to begin, because the old map is still up just after the click
        // and could satisfy WaitForMap by itself.
        player.WaitUntil(static () => ViewManager.Instance.IsInTransition, 2);
        player.WaitForMap();
        player.Wait(2);

        Assert.Equal((200, 50), (Purse.Coins, Purse.Diamonds));
        Assert.Equal((TestItems.Tree, 0), (player.IdAt(8, 8), player.IdAt(6, 6)));
        Assert.Equal((uid, aid, false), (Save.userData.ownUID, Save.userData.fbUID, Save.settingData.musicSwitch));
        Assert.Equal(HomeName, SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.homeName);
        // A different object shows that the helpers were reset; the login state checked next
        // therefore belongs to the new one.
        Assert.NotSame(account, AccountHelper.Instance);
        Assert.Equal(Defs.LoginState.Success, AccountHelper.Instance._loginState);
        // The cleared save must reach the server too, with a new game's 200 coins and not the 999
        // set above.
        var stored = JObject.Parse(AccountScreens.StoredSaveOf(player.Server, uid).Tree);
        Assert.Equal(200, (int)stored["gameData"]!["currencyData"]!["coin"]!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeletingTheUserStartsAfreshUnderANewIdOnlyOnADevelopersServer(bool isDeveloper)
    {
        using Player player = Player.StartAtHome(Trees().Over(new LaunchOptions { Online = true, Settings = Settings() }));
        player.Server.Start(isDeveloper);
        string uid = Save.userData.ownUID;
        player.Drag((8, 8), (6, 6));
        player.Wait(1);
        // If this count is unchanged at the end, the refused deletion did not enter the home scene
        // again.
        int homeEntries = Funcs.HomeSceneInitCount;

        Unlock(player);
        player.Click("DelUserButton");
        player.Wait(1);
        player.WaitForMap();
        player.Wait(2);

        if (isDeveloper)
        {
            Assert.NotEqual(uid, Save.userData.ownUID);
            Assert.Equal((TestItems.Tree, 0), (player.IdAt(8, 8), player.IdAt(6, 6)));
            Assert.Contains(player.Logged, static line => line.Message.Contains("3013", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(uid, Save.userData.ownUID);
            Assert.Equal((0, TestItems.Tree), (player.IdAt(8, 8), player.IdAt(6, 6)));
            Assert.Equal(homeEntries, Funcs.HomeSceneInitCount);
        }

        Assert.Equal(Defs.LoginState.Success, AccountHelper.Instance._loginState);
    }

    [Fact]
    public void WithAnotherPlayersIdTheirIslandIsShownNothingGoesUpAndThePushKeepsAMergeOverTheirVersion()
    {
        using Player theirs = Player.StartAtHome(Trees().Over(new LaunchOptions { Online = true }));
        theirs.Server.Start(isDeveloper: true);
        theirs.Drag((8, 8), (6, 6));
        theirs.Wait(1);
        string uid = Save.userData.ownUID;
        // The forced sync raises the version by one, so 8 here is stored as 9.
        Save.commonData.versionCode = CloudVersion - 1;
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        theirs.WaitFrames();
        // The server outlives this player and is handed to the next one as SharedServer.
        theirs.Quit();
        Assert.Equal(CloudVersion, AccountScreens.StoredSaveOf(theirs.Server, uid).Version);

        var developer = $$"""
            "DebugUID": "{{uid}}"
            """;
        using Player player = Player.StartAtHome(Trees().Over(new LaunchOptions
        {
            Online = true, SharedServer = theirs.Server, Settings = Settings(developer: developer),
        }));
        // The next player is also given Trees(), with its tree at (8, 8); finding it at (6, 6)
        // proves that the stored island was loaded instead.
        Assert.Equal((uid, TestItems.Tree, 0), (Save.userData.ownUID, player.IdAt(6, 6), player.IdAt(8, 8)));
        string before = AccountScreens.StoredSaveOf(theirs.Server, uid).Tree;

        player.Click("HeaderMainUI/UploadButton");
        // Leaves time for a delayed upload to show itself before the stored version and text are
        // compared.
        player.Wait(30);
        Assert.Equal((CloudVersion, before), AccountScreens.StoredSaveOf(theirs.Server, uid));
        Assert.False(Tweens.IsPlaying("TweenHeaderMainUIUpload"));

        // The dragged tree joins those at (4, 4) and (4, 5), and the three merge into one item
        // whose ID is one higher.
        player.Drag((6, 6), (4, 5));
        player.Wait(2);
        Assert.Equal(1, player.CountOf(TestItems.Tree + 1));
        Unlock(player);
        player.Click($"{Panel}/UploadButton");
        player.Wait(0.5);
        player.MustSee("存档推送成功！");

        (long version, string tree) = AccountScreens.StoredSaveOf(theirs.Server, uid);
        // The pushed save stands with version 1 although the server held 9, so the push replaces
        // the stored save whichever version is higher.
        Assert.Equal(1, version);
        var stored = JObject.Parse(tree);
        Assert.Contains(TestItems.Tree + 1, stored.SelectTokens("$.gameData.mapData.cellIDs[*]").Select(static id => (int)id));
    }

    /// <summary>
    /// The status alone does not decide: a 200 whose body carries an error code counts as a
    /// failure, just as a 500 does.
    /// </summary>
    [Theory]
    [InlineData(200, "", "刷新繁荣度排行榜成功")]
    [InlineData(500, "", "刷新繁荣度排行榜失败")]
    [InlineData(200, """{ "error_code": "3003" }""", "刷新繁荣度排行榜失败")]
    public void ARankingRefreshCountsAsDoneOnlyWhenTheServerSaysSo(int status, string reply, string words)
    {
        // Only the ranking request gets the case's reply; any other is answered with a valid user,
        // so the game can start in the failing cases too.
        using var server = new ScriptedServer(request => request.Path == "/" + Defs.NetCmd.DebugRefreshProsperityRank
            ? ScriptedServer.Answer(reply, status)
            : ScriptedServer.Answer("""{ "uid": "42", "valid": true }"""));
        string settings = $$"""
            { "Config": { "DevelopMode": true }, "Developer": { "Password": "{{Password}}" },
              "Net": { "Normal": { "GameURL": "{{server.Address}}" } } }
            """;
        using Player player = Open(options: new LaunchOptions { Settings = settings });

        player.Click("RefreshRankingButton");
        player.Wait(0.5);

        player.MustSee(words);
        // The waiting panel is counted by reference, and a failed request must give its reference
        // back as well.
        Assert.Equal(0, ViewManager.Instance._waitingPanelRef);
    }
}
