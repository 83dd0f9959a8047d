namespace Quarn.Game.Tests;

/// <summary>Two games on one server: a friend who closes their island to visitors, and what a restart keeps.</summary>
public sealed class TwoGamesVisitTests : IDisposable
{
    private readonly Player _b;
    private readonly Player _a;
    private readonly string _bUID;

    // B is asked by A, and agrees.
    public TwoGamesVisitTests()
    {
        _b = Visiting.StartOnline();
        _bUID = Visiting.OwnUID;
        _b.Quit();
        _a = Visiting.StartOnline(_b.Server);
        _a.PressFriendsButton();
        _a.OpenSearch();
        _a.Click("InputUIDField");
        _a.Type(_bUID);
        _a.Click("FindButton");
        _a.Wait(0.5);
        _a.Click("FindItemObject/SendButton");
        _a.Wait(1);
        _a.Quit();

        _b.ComeBack();
        _b.PressFriendsButton();
        _b.Click("Tab1");
        _b.Wait(1);
        _b.Click("LoopScrollView1/Row0/AgreeButton");
        _b.Wait(1);
        _b.CloseDialog("FriendsDialog");
    }

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    [Fact]
    public void AnIslandClosedToVisitorsIsToldAndNotEntered()
    {
        _b.Click("SettingButton");
        _b.Wait(1);
        _b.Click("VisitsButton");
        _b.Wait(1);
        _b.Click("Friends/Switch");
        _b.Wait(0.5);
        Assert.False(SaveManager.Instance._rootSaveData.settingData.friendCallOnHomeSwitch);
        _b.CloseDialog("SettingCallOnHomeDialog");
        _b.CloseDialog("SettingDialog");
        // The upload button of an unbound player invites to bind, so the switch goes up with the next periodic upload.
        _b.Skip(AccountScreens.UntilTheSaveIsUploaded);
        _b.Quit();

        _a.ComeBack();
        _a.PressFriendsButton();
        _a.Click(Visiting.FriendRow + "0/VisitButton");
        _a.Wait(0.5);

        Assert.True(_a.SaysNow("LANG_NOT_VISIT_TIP"));
        _a.Wait(3);
        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
        Assert.False(FriendsHelper.Instance.GetFriendDetailByUID(_bUID)!._isGetHome);
    }
}
