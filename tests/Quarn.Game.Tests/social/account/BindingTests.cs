/*
 * Drives the settings dialogs to bind a social account, with the server working, stopped or
 * refusing, and follows the award and the invitation that belong to it. Results are read in
 * several places: the words on screen, the analytics sent, the player's save and the server's
 * tables. The save's fbUID tells whether the device is bound, and userAwardBandDiamond whether the
 * award was paid. Failure tests also check that the waiting panel's count is back at zero, since a
 * panel left behind would stay over the game.
 */
namespace Quarn.Game.Tests;

/// <summary>Binding a social account from the settings, its award, and the invitation to bind.</summary>
public sealed class BindingTests : IDisposable
{
    private const int Award = 20;
    private const double InviteAfterSeconds = 1800;

    /// <summary>
    /// Not readonly, because one test replaces the player with one started on other settings;
    /// Dispose then ends the replacement.
    /// </summary>
    private Player _player = Player.StartAtHome(new LaunchOptions { Online = true });

    private static AccountHelper Account => AccountHelper.Instance;

    private static SaveUserData User => AccountScreens.User;

    private static int Diamonds => CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void BindingUploadsUnderTheSocialIdAndPaysItsAwardOnce()
    {
        int before = Diamonds;
        _player.Bind();

        _player.MustBeTold("LANG_FB_LOGIN_SUCC");
        // One event carries both properties, joined by a comma: 1 for the click and 0 for a
        // binding that worked. A refused binding reports -1 instead.
        Assert.Equal(["1,0"], Sent.Values("Bind_Status", "Bind_Click", "Bind_Suc"));
        Assert.NotEqual("", User.fbUID);
        _player.Wait(1);
        Assert.Equal(User.ownUID, AccountScreens.OwnerOf(_player.Server, User.fbUID));
        // While the award waits, the dialog offers no close button, only the claim.
        Assert.Equal((true, false), (_player.SeesNode("AwardButton"), _player.SeesNode("FBBandDialog/CloseButton")));

        // The times add up from the tap: at 0.1 seconds the diamonds fly, at 0.4 the dialog is
        // still open, at 0.6 it is closing, and at 1.6 it is gone.
        _player.Tap("AwardButton", seconds: 0.1);
        Assert.Contains(Stage.Nodes(), static node => node.Get<CurrencyFlyEffect>() != null);
        _player.Wait(0.3);
        Assert.False(ViewManager.Instance.GetDialogByType<FBBandDialog>()!.IsClosing);
        _player.Wait(0.2);
        Assert.True(ViewManager.Instance.GetDialogByType<FBBandDialog>()!.IsClosing);
        _player.Wait(1);
        Assert.False(_player.SeesNode(nameof(FBBandDialog)));
        // The save keeps the amount paid, which is what stops the next launch from paying it
        // again.
        Assert.Equal((before + Award, Award), (Diamonds, User.userAwardBandDiamond));

        _player.ComeBack();
        _player.Wait(3);
        Assert.False(_player.SeesNode(nameof(FBBandDialog)));
        Assert.Equal(before + Award, Diamonds);
    }

    [Fact]
    public void AnUnclaimedAwardIsOfferedAtTheNextLaunch()
    {
        _player.Bind();
        // Returns without touching the award button, so the save is bound but has no award
        // recorded.
        _player.ComeBack();
        _player.WaitUntil(() => _player.SeesNode("AwardButton"), 3);

        _player.Tap("AwardButton");
        Assert.Equal(Award, User.userAwardBandDiamond);
    }

    [Fact]
    public void AnAwardCheckThatShowsNothingLetsThePopUpQueueGoOn()
    {
        // Written by hand to look like a bound player who has been paid, so that the award check
        // finds nothing to show.
        User.fbUID = "fbUID-collected";
        User.userAwardBandDiamond = Award;
        ViewManager views = ViewManager.Instance;
        // The award check sorts before the rating dialog. If it kept its turn without opening
        // anything, the dialog behind it would never appear.
        views.AddShowAlertQueueView(static () => Account.CheckUserGetFBBandAward(true), Defs.ForceOpenViewSortOrder.FaceBook);
        views.AddShowAlertQueueView(static () => ViewManager.Instance.ShowDialog<RateUsDialog>(bQueue: true),
            Defs.ForceOpenViewSortOrder.FaceBook + 1);
        views.SortShowAlertQueueView();
        views.RunShowAlertQueueView();
        _player.Wait(1);

        Assert.True(_player.SeesNode(nameof(RateUsDialog)));
        Assert.False(_player.SeesNode(nameof(FBBandDialog)));
    }

    [Fact]
    public void WithoutTheSocialKitTheLoginFailsAtOnceAndLeavesNoPanel()
    {
        // The player made by the field has the social login, so it is ended before another starts
        // without it.
        _player.Dispose();
        _player = Player.StartAtHome(new LaunchOptions { Online = true, Settings = """{ "Services": { "SocialLogin": false } }""" });
        _player.Bind();

        _player.MustBeTold("LANGE_FBLOGIN_UNKNOWNERROR");
        Assert.Equal((0, false, ""), (ViewManager.Instance._waitingPanelRef, Account._isLoginOperatingBinding, User.fbUID));
        Assert.True(_player.SeesNode("YesButton"));
        Assert.Empty(Sent.Values("Bind_Status", "Bind_Suc"));
    }

    [Fact]
    public void AServerThatDoesNotAnswerLeavesTheDeviceUnboundAndNoPanel()
    {
        _player.Tap("SettingButton");
        _player.Tap("BindButton");
        // Stopped only once the binding dialog is open, so that the binding request is what meets
        // the dead server. The tap then waits no time, to leave the whole wait to the check for
        // the message.
        _player.Server.Stop();
        _player.Tap("YesButton", seconds: 0);

        _player.MustBeTold("LANG_NET_ERROR");
        Assert.Null(ViewManager.Instance.GetDialogByType<AlertDialog>());
        Assert.Equal((0, ""), (ViewManager.Instance._waitingPanelRef, User.fbUID));
        Assert.True(_player.SeesNode("YesButton"));

        // Until the next launch, the invitation stays away from a player whose binding failed so.
        Assert.True(Account._isLoginOperatingBinding);
    }

    [Fact]
    public void ABindingTheServerRefusesIsReportedAndTheDeviceStaysUnbound()
    {
        // Makes only new rows in social_accounts fail, so the server still answers and the refusal
        // is told apart from a lost connection.
        AccountScreens.ServerExecute(_player.Server,
            "CREATE TRIGGER refuse BEFORE INSERT ON social_accounts BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END");
        _player.ExpectError("user/binding", () =>
        {
            _player.Bind();
            _player.MustBeTold("LANGE_FBBIND_FAIL");
        });

        Assert.Equal(["-1"], Sent.Values("Bind_Status", "Bind_Suc"));
        Assert.Equal((0, ""), (ViewManager.Instance._waitingPanelRef, User.fbUID));
        Assert.Equal((true, false), (_player.SeesNode("YesButton"), _player.SeesNode("AwardButton")));
    }

    [Fact]
    public void TheInvitationOpensAfterHalfAnHourOfPlayOnceALaunchAndThriceInAll()
    {
        // Four launches, one more than may show the invitation, so the last entry must stay 0.
        int[] shown = new int[4];
        for (int launch = 0; launch < shown.Length; launch++)
        {
            if (launch > 0)
                _player.ComeBack();
            // Each launch is looked at after about 1740 seconds, then 3540, then 5340. The first
            // look must find nothing, and of the other two only one may find the invitation.
            _player.Skip(TimeSpan.FromSeconds(InviteAfterSeconds - 60));
            Assert.False(_player.SeesNode(nameof(FBBandDialog)));
            for (int hour = 0; hour < 2; hour++)
            {
                _player.Skip(TimeSpan.FromSeconds(InviteAfterSeconds));
                if (!_player.SeesNode(nameof(FBBandDialog)))
                    continue;
                shown[launch]++;
                // Closes the invitation, so that one still open is not counted again at the next
                // look.
                _player.Tap("NoButton");
            }
        }

        Assert.Equal([1, 1, 1, 0], shown);
        Assert.Equal(3, User.loginTipsCount);
    }
}
