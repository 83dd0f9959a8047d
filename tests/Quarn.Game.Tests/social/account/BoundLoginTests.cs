/*
 * Opens the login prompt on a bound device and checks which save wins and whether the binding
 * holds. The constructor binds and collects the award, so each test begins with a known social id
 * and no award dialog in the way. The tests then make the cloud save newer, leave it older or
 * change the social identity, and log in through one shared helper.
 */
namespace Quarn.Game.Tests;

/// <summary>The login prompt, which nothing opens, on a device that is bound already.</summary>
public sealed class BoundLoginTests : IDisposable
{
    private const uint CloudLead = 100;

    private readonly Player _player = new Island().Items(TestItems.Tree, (4, 4)).Start(new LaunchOptions { Online = true });
    private readonly string _aid;

    /// <summary>
    /// The id is read only after the binding has filled it in, and the two seconds let the award
    /// dialog finish closing.
    /// </summary>
    public BoundLoginTests()
    {
        _player.Bind();
        _player.Tap("AwardButton", seconds: 2);
        _aid = User.fbUID;
    }

    private static SaveUserData User => AccountScreens.User;

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ANewerCloudSaveOfTheSameAccountIsTakenAndTheHomeEnteredOnIt()
    {
        _player.Drag(Target.Grid(4, 4), Target.Grid(6, 6));
        _player.Wait(1);
        // The order matters: the upload carries the tree at (6, 6) with a version 100 ahead, and
        // only then are tree and version set back. The cloud save is thus both newer and visibly
        // different.
        Save.commonData.versionCode += CloudLead;
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        _player.Wait(1);
        _player.Drag(Target.Grid(6, 6), Target.Grid(4, 4));
        _player.Wait(1);
        Save.commonData.versionCode -= CloudLead;

        // Counted just before the login, so that the rise by one shows a single new entry to the
        // home.
        int homeEntries = Funcs.HomeSceneInitCount;
        LogIn();
        _player.Wait(1);
        _player.WaitForMap();
        Assert.Equal(homeEntries + 1, Funcs.HomeSceneInitCount);

        Assert.Equal((TestItems.Tree, 0), (_player.IdAt(6, 6), _player.IdAt(4, 4)));
        Assert.Equal(_aid, User.fbUID);
        Assert.False(_player.SeesNode(nameof(FBLoginDialog)));
    }

    [Fact]
    public void AnOlderCloudSaveLeavesTheIslandAndClosesThePrompt()
    {
        _player.Drag(Target.Grid(4, 4), Target.Grid(6, 6));
        _player.Wait(1);

        LogIn();
        _player.Wait(1);

        Assert.False(_player.SeesNode(nameof(FBLoginDialog)));
        Assert.Equal((TestItems.Tree, _aid), (_player.IdAt(6, 6), User.fbUID));
        Assert.Equal((0, false), (ViewManager.Instance._waitingPanelRef, AccountHelper.Instance._isLoginOperatingBinding));
    }

    [Fact]
    public void AnotherSocialAccountChangesNothing()
    {
        // Changed after the binding, so the next social login comes from someone else than the one
        // bound.
        GameSettings.Current.Services.SocialID = "someone else";
        LogIn();
        _player.Wait(1);

        Assert.True(_player.SeesNode(nameof(FBLoginDialog)));
        Assert.Equal((_aid, 0), (User.fbUID, ViewManager.Instance._waitingPanelRef));
        Assert.Equal(User.ownUID, AccountScreens.OwnerOf(_player.Server, _aid));
    }

    /// <summary>
    /// Returns as soon as the words are seen, so callers wait longer for the outcome. The words
    /// report the social login alone: they appear even for another account, which then changes
    /// nothing.
    /// </summary>
    private void LogIn()
    {
        ViewManager.Instance.ShowDialog(nameof(FBLoginDialog));
        _player.Wait(1);
        _player.Tap("LoginButton", seconds: 0);
        _player.MustBeTold("LANG_FB_LOGIN_SUCC");
    }
}
