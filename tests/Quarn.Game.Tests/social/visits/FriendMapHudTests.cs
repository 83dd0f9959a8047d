/*
 * Puts the player on a friend's map and checks the HUD's layout, its gift and like buttons and its
 * way home. FriendsServer holds an answer per request path, and a test may change one between two
 * presses; null leaves a request without an answer. Visit makes the friend's details by hand and
 * enters the map with a copy of the player's own island, so no real visit is asked for. The player
 * exists only after a test calls Start on the server, and both Visit and Dispose rely on that.
 */
namespace Quarn.Game.Tests;

/// <summary>The HUD on a friend's map, against answers that the real server gives only on a bad day.</summary>
public sealed class FriendMapHudTests : IDisposable
{
    private readonly FriendsServer _server = new();
    private Player _player = null!;

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public void Dispose()
    {
        // The player goes first, while the server it talks to is still there.
        _player.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// With a height of 1000, a width of 2000 is twice the height and moves both left corners in by
    /// 68; 1780 is 1.78 times the height and moves them by nothing.
    /// </summary>
    [Theory]
    [InlineData(2000, 68)]
    [InlineData(1780, 0)]
    public void TheLeftSideKeepsClearOfAWideScreensBand(int pixelWidth, float x)
    {
        _player = _server.Start();
        _player.Resize(pixelWidth, 1000);
        Visit();
        Assert.Equal((x, x), (Root("LeftTopRoot").AnchoredPosition.X, Root("LeftBottomRoot").AnchoredPosition.X));
    }

    /// <summary>
    /// The one refusal carries two facts. The gift counts as given although its status is false,
    /// and the friendship ends, so the like that follows is turned down by the game itself.
    /// </summary>
    [Fact]
    public void AGiftRefusedAsGivenBySomeoneNoLongerAFriendSaysBothAndThenRefusesLocally()
    {
        _server["user/add_giving_gift"] = """{ "status": false, "is_friends": false, "is_given_gifts": true }""";
        _player = _server.Start();
        Visit();

        _player.Click("GiftButton");
        _player.Wait(0.1);
        Assert.True(_player.SaysNow("LANG_FRIEND_GIFT_FINISH"));
        Assert.True(Friends._visitedFriendInfo!._isToGift);
        Assert.False(Friends._friendHomeIsFriend);

        // Were it asked, the silent server would keep the request and its wait open.
        _server["user/givealike"] = null;
        _player.Wait(3);
        _player.Click("LikeButton");
        Assert.True(_player.SaysNow("LANG_FRIEND_NOLONGR"));
        // No open request and no waiting panel, so the like did not reach the silent server.
        Assert.Equal((0, 0), (Friends.PendingRequestCount, ViewManager.Instance._waitingPanelRef));
    }

    /// <summary>
    /// The like is counted only on an answer. Without one, the popularity stays at 9 in the data
    /// and on screen, and the wait is closed so that the button can be pressed again.
    /// </summary>
    [Fact]
    public void ATimedOutLikeChangesNothingAndLeavesTheButtonUsable()
    {
        _server["user/givealike"] = null;
        _player = _server.Start();
        Visit();

        _player.Click("LikeButton");
        _player.WaitUntil(() => _player.SaysNow("LANG_NET_TIME_OUT"));

        Assert.Equal((false, 9), (Friends._visitedFriendInfo!._isToLike, Friends._visitedFriendInfo._popularityCount));
        Assert.Equal("9", _player.Read("FriendMapMainUI/Popularity"));
        Assert.True(_player.Find("LikeButton").Require<Button>().Interactable);
        Assert.Equal((0, 0), (Friends.PendingRequestCount, ViewManager.Instance._waitingPanelRef));
    }

    [Fact]
    public void AFriendsMapEnteredWithoutAVisitShowsOnlyTheWayHome()
    {
        _player = _server.Start();
        string map = GFuncs.ObjectToJsonString(SaveManager.Instance._rootSaveData.gameData.mapData);
        // Visit would fill this in, so the map is entered by hand here. With no friend to name,
        // the HUD has to hide the parts that depend on one.
        Friends._visitedFriendInfo = null;
        _player.GoToMap(JsonArgs.Of(("homeMapType", (int)Defs.HomeMapType.Friend), ("mapID", -1), ("mapData", map)));
        _player.Wait(1);

        string[] hidden = ["FriendMapMainUI/LeftTopRoot", "GiftButton", "LikeButton"];
        Assert.All(hidden, part => Assert.False(_player.SeesNode(part)));
        _player.Click("FriendMapMainUI/BackButton");
        _player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Own);
        _player.WaitForMap();
        Assert.True(_player.SeesNode("FriendButton"));
    }

    // The visit's own copy of the friend, on the player's island standing in for the friend's.
    private void Visit()
    {
        string map = GFuncs.ObjectToJsonString(SaveManager.Instance._rootSaveData.gameData.mapData);
        Friends._visitedFriendInfo = new FriendInfo
        {
            _friendUID = "11", _friendName = "Ann", _popularityCount = 9, _isToGift = false,
        };
        // The friend's details and this flag are set before the map is entered, so the HUD finds
        // them when it is built.
        Friends._friendHomeIsFriend = true;
        _player.GoToMap(JsonArgs.Of(("homeMapType", (int)Defs.HomeMapType.Friend), ("mapID", -1), ("mapData", map)));
        _player.WaitForMap();
        _player.Wait(1);
    }

    private RectNode Root(string name) => (RectNode)_player.Find("FriendMapMainUI/" + name);
}
