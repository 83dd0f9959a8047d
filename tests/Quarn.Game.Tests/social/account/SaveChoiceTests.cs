/*
 * Plays two data folders against one server to see which save and which binding survive. The
 * constructor takes the first folder to a bound and uploaded save with its tree at (6, 6), and
 * MeetTheChoice takes the second, whose tree is at (4, 4), to the open choice. From there each
 * test chooses, closes or fails. The tree's cell tells whose island is loaded, and the owner
 * stored on the server tells which uid holds the binding. The static helpers read the running
 * game, so values of one folder must be taken before it quits.
 */
namespace Quarn.Game.Tests;

/// <summary>
/// Two data folders whose social network knows one person: the first binds, the second meets its save and chooses. Only
/// one game runs at a time, so the first quits before the second launches, and so on.
/// </summary>
public sealed class SaveChoiceTests : IDisposable
{
    /// <summary>
    /// Both folders launch with this id, which makes them the same person to the social network.
    /// </summary>
    private const string SharedSocial = """{ "Services": { "SocialID": "maple" } }""";

    /// <summary>
    /// Both folders start from this island; a tree found elsewhere has been moved by a test or the
    /// constructor.
    /// </summary>
    private static readonly Island Field = new Island().Items(TestItems.Tree, (4, 4));

    private readonly Player _one = Field.Start(new LaunchOptions { Online = true, Settings = SharedSocial });
    private readonly string _uidOne;
    private readonly string _aid;
    private readonly int _diamondsOne;
    private Player? _two;

    public SaveChoiceTests()
    {
        // From here on a tree at (6, 6) marks the first folder's save.
        _one.Drag(Target.Grid(4, 4), Target.Grid(6, 6));
        _one.Wait(1);
        _one.Bind();
        // The award is collected before the upload, so the cloud save already counts its diamonds.
        _one.Tap("AwardButton", seconds: 2);
        _one.Skip(AccountScreens.UntilTheSaveIsUploaded);
        (_uidOne, _aid, _diamondsOne) = (User.ownUID, User.fbUID, Diamonds);
        Assert.Equal(_uidOne, AccountScreens.OwnerOf(_one.Server, _aid));
        _one.Quit();
    }

    private static AccountHelper Account => AccountHelper.Instance;

    private static SaveUserData User => AccountScreens.User;

    private static int Diamonds => CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond);

    public void Dispose()
    {
        // The second runs on the first one's server, so it is disposed of before the first.
        _two?.Dispose();
        _one.Dispose();
    }

    [Fact]
    public void TheSecondTakesTheCloudSaveAndTheFirstKeepsItsOwnAtItsNextLaunch()
    {
        Player two = MeetTheChoice();
        string uidTwo = User.ownUID;
        // The two sides of the dialog are told apart by their diamonds: the cloud side shows the
        // sum noted in the constructor, the local side that of the running game.
        Assert.Equal($"{_diamondsOne}", two.Read("CloudData/DiamondNum"));
        Assert.Equal($"{Diamonds}", two.Read("LocalData/DiamondNum"));
        Assert.Equal(["0", "0"], [two.Read("LocalData/RoleNum"), two.Read("CloudData/RoleNum")]);
        Assert.DoesNotContain("-", two.Read("CloudData/Date") + two.Read("LocalData/Time"));

        two.Tap("CloudToLocalButton");
        two.WaitForMap();
        // The tree is at (6, 6) and (4, 4) is empty, so the island was replaced and not merged.
        Assert.Equal((TestItems.Tree, 0), (two.IdAt(6, 6), two.IdAt(4, 4)));
        // Only the contents come from the cloud: the second folder keeps its own uid and gains the
        // social id.
        Assert.Equal((uidTwo, _aid), (User.ownUID, User.fbUID));
        Assert.Equal(["1,0"], Sent.Values("Bind_Status", "Bind_Click", "Bind_Suc"));
        two.Wait(2);
        Assert.Equal(uidTwo, AccountScreens.OwnerOf(two.Server, _aid));
        Assert.False(two.SeesNode(nameof(FBBandDialog)));
        two.Quit();

        _one.ComeBack();
        // The binding now belongs to the second uid, so the first folder meets the choice at its
        // launch.
        _one.WaitUntil(() => _one.SeesNode(nameof(SaveSyncDialog)), 2);
        _one.Tap("LocalToCloudButton", seconds: 0);
        _one.MustBeTold("LANG_SYNC_SUCCESSFUL_TIP");
        _one.Wait(1);
        Assert.False(_one.SeesNode(nameof(SaveSyncDialog)));
        Assert.Equal((_uidOne, TestItems.Tree), (User.ownUID, _one.IdAt(6, 6)));
        // Keeping the local save moves the binding back to the first uid.
        Assert.Equal(_uidOne, AccountScreens.OwnerOf(_one.Server, _aid));
    }

    [Fact]
    public void ClosingTheChoiceKeepsTheDevicesSaveUnbound()
    {
        Player two = MeetTheChoice();
        string uidTwo = User.ownUID;
        two.Tap("SaveSyncDialog/CloseButton");

        Assert.False(two.SeesNode(nameof(SaveSyncDialog)));
        Assert.Equal((TestItems.Tree, ""), (two.IdAt(4, 4), User.fbUID));
        Assert.Equal((false, false), (Account._isLoginOperatingBinding, Account._inSaveSyncDialog));
        // Lets an upload happen after the dialog was closed, to show that it does not move the
        // binding.
        two.Skip(AccountScreens.UntilTheSaveIsUploaded);
        Assert.Equal(_uidOne, AccountScreens.OwnerOf(two.Server, _aid));
        two.Quit();

        _one.ComeBack();
        Assert.Equal((_uidOne, TestItems.Tree), (User.ownUID, _one.IdAt(6, 6)));
        Assert.False(_one.SeesNode(nameof(SaveSyncDialog)));
        Assert.NotEqual(uidTwo, _uidOne);
    }

    [Fact]
    public void LoggedOutTakingTheCloudFailsInPlaceAndKeepingTheDevicesFailsAndCloses()
    {
        Player two = MeetTheChoice();
        // Set by hand once the choice is open, so both buttons are tried without a login.
        Account._loginState = Defs.LoginState.Timeout;

        two.Tap("CloudToLocalButton", seconds: 0);
        two.MustBeTold("LANG_NET_ERROR");
        Assert.Equal(["-1"], Sent.Values("Bind_Status", "Bind_Suc"));
        two.Wait(1);
        // A failed take leaves the dialog open, so the player can still choose.
        Assert.True(two.SeesNode("CloudToLocalButton"));
        Assert.Equal(TestItems.Tree, two.IdAt(4, 4));

        // The same words are expected again, so the first message gets time to go before the next
        // tap.
        two.Wait(3);
        two.Tap("LocalToCloudButton", seconds: 0);
        two.MustBeTold("LANG_NET_ERROR");
        two.Wait(1);
        Assert.False(two.SeesNode(nameof(SaveSyncDialog)));
        // The failed choice gives back its hold on the waiting panel and leaves the folder
        // unbound.
        Assert.Equal((0, ""), (ViewManager.Instance._waitingPanelRef, User.fbUID));
        Assert.Equal(["-1", "-1"], Sent.Values("Bind_Status", "Bind_Suc"));
    }

    [Fact]
    public void ALoginAgainAfterTheOtherUploadedLastKeepsTheIslandAndRaisesNoChoice()
    {
        Player two = MeetTheChoice();
        two.Tap("CloudToLocalButton");
        two.WaitForMap();
        // Moves the tree once more, so (8, 8) marks what the second uploaded last.
        two.Drag(Target.Grid(6, 6), Target.Grid(8, 8));
        two.Skip(AccountScreens.UntilTheSaveIsUploaded);
        two.Quit();

        _one.ComeBack();
        _one.WaitUntil(() => _one.SeesNode(nameof(SaveSyncDialog)), 2);
        Assert.True(Account._inSaveSyncDialog);
        // Closed here so that a choice seen later could come only from the second login.
        _one.Tap("SaveSyncDialog/CloseButton");
        Assert.False(Account._inSaveSyncDialog);
        // Hands the game a dropped-session error directly, then waits for the login state to
        // return to success.
        Funcs.IsServerError(JsonArgs.Of(("error_code", ServerErrors.Dropped)));
        _one.WaitUntil(static () => Account._loginState == Defs.LoginState.Success, 2);

        _one.GoToMap();
        _one.Wait(2);
        Assert.False(_one.SeesNode(nameof(SaveSyncDialog)));
        // The tree is still at (6, 6), so the later upload with (8, 8) did not replace the first
        // folder's island.
        Assert.Equal((TestItems.Tree, 0), (_one.IdAt(6, 6), _one.IdAt(8, 8)));
    }

    /// <summary>A folder that gives the first one's social id without its secret is refused, and takes nothing of it.</summary>
    [Fact]
    public void ASecondFolderWithoutTheSecretCannotBindAndTheFirstKeepsItsSaveAndBinding()
    {
        (long version, string tree) = AccountScreens.StoredSaveOf(_one.Server, _uidOne);
        // Launches as MeetTheChoice does but never shares the secrets, which is the only thing
        // that makes this bind fail.
        _two = Field.Start(new LaunchOptions { Online = true, SharedServer = _one.Server, Settings = SharedSocial });
        _two.Bind();
        _two.MustBeTold("LANGE_FBBIND_FAIL");

        Assert.False(_two.SeesNode(nameof(SaveSyncDialog)));
        Assert.Equal((TestItems.Tree, ""), (_two.IdAt(4, 4), User.fbUID));
        Assert.Equal(["-1"], Sent.Values("Bind_Status", "Bind_Suc"));
        _two.Skip(AccountScreens.UntilTheSaveIsUploaded);
        Assert.Equal(_uidOne, AccountScreens.OwnerOf(_two.Server, _aid));
        // Compared with the copy read before the second launch, after the second has had time to
        // upload its own save.
        Assert.Equal((version, tree), AccountScreens.StoredSaveOf(_two.Server, _uidOne));
    }

    /// <summary>The second folder, which holds the first one's social secrets, binds, and meets the first one's save.</summary>
    private Player MeetTheChoice()
    {
        _two = Field.Start(new LaunchOptions { Online = true, SharedServer = _one.Server, Settings = SharedSocial });
        // Must come before the bind, which is refused without the secrets.
        AccountScreens.ShareSocialSecrets(_one, _two);
        _two.Bind();
        _two.WaitUntil(() => _two.SeesNode(nameof(SaveSyncDialog)), 2);
        Assert.False(_two.SeesNode(nameof(FBBandDialog)));
        // The local island stays loaded while the choice is open.
        Assert.Equal(TestItems.Tree, _two.IdAt(4, 4));
        return _two;
    }
}
