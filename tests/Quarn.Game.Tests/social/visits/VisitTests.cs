/*
 * Plays visits to a neighbour's island against a running server: the card with its counts, the
 * daily like and gift, the way home, and what survives a restart. Each test befriends the first
 * recommended user, visits them and goes home before visiting again. Popularity is noted before
 * the first like, and later values are checked as offsets from it. An icon at 0.3 alpha marks a
 * like or gift already given today.
 */
namespace Quarn.Game.Tests;

/// <summary>Visiting a neighbour on the real server: the island, the counts, one like and one gift a day, and home.</summary>
public sealed class VisitTests : IDisposable
{
    private readonly Player _player = Visiting.StartOnline();

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ANeighbourIsVisitedLikedAndGivenAGiftOnceADay()
    {
        string neighbour = _player.BefriendFirstNeighbour();
        _player.VisitFirstFriend();

        FriendInfo visited = Friends._visitedFriendInfo!;
        Assert.Equal(neighbour, visited._friendUID);
        // A visited map has a negative id; GoHome checks that the player's own is 0.
        Assert.True(MapHelper.Instance._mapID < 0);
        Assert.Contains("effects/ExploreSuccess", Audio.Played);
        Assert.Equal(visited._friendName, _player.Read("FriendMapMainUI/NameText"));
        Assert.Equal(visited._blockCount.ToText(), _player.Read("FriendMapMainUI/Blocks"));
        Assert.Equal(visited._roleCount.ToText(), _player.Read("FriendMapMainUI/Roles"));
        int popularity = visited._popularityCount;
        Assert.Equal(popularity.ToText(), _player.Read("FriendMapMainUI/Popularity"));

        _player.Click("LikeButton");
        _player.Wait(0.5);
        Assert.Equal((popularity + 1).ToText(), _player.Read("FriendMapMainUI/Popularity"));
        Assert.Equal(0.3f, IconAlpha("LikeButton"), 3);
        _player.Wait(3);
        _player.Click("LikeButton");
        Assert.True(_player.SaysNow("LANG_FRIEND_LIKE_FINISH"));
        // The refusal shows right after the press with nothing pending, so the game answers from
        // its own mark without asking the server.
        Assert.Equal(0, Friends.PendingRequestCount);

        _player.Click("GiftButton");
        _player.Wait(0.5);
        Assert.True(_player.SaysNow("LANG_FRIEND_GIFT_SUCCESS"));
        _player.Wait(3);
        _player.Click("GiftButton");
        Assert.True(_player.SaysNow("LANG_FRIEND_GIFT_FINISH"));

        GoHome();

        _player.Skip(TimeSpan.FromDays(1));
        // Half an hour of play brings this launch's invitation to bind a social account, which the player closes.
        _player.Click("FBBandDialog/CloseButton");
        _player.Wait(1);
        _player.VisitFirstFriend();
        // Yesterday's like still counts, while the icon is back at full alpha. A second like then
        // brings the total to two above the first reading.
        Assert.Equal((popularity + 1).ToText(), _player.Read("FriendMapMainUI/Popularity"));
        Assert.Equal(1f, IconAlpha("LikeButton"), 3);
        _player.Click("LikeButton");
        _player.Wait(0.5);
        Assert.True(_player.SaysNow("LANG_FRIEND_LIKE_SUCCESS"));
        Assert.Equal((popularity + 2).ToText(), _player.Read("FriendMapMainUI/Popularity"));
        _player.Wait(3);
        _player.Click("GiftButton");
        _player.Wait(0.5);
        Assert.True(_player.SaysNow("LANG_FRIEND_GIFT_SUCCESS"));
    }

    [Fact]
    public void ARestartOfServerAndGameKeepsTheFriendAndTodaysMarksAndAStoppedServerIsTold()
    {
        _player.BefriendFirstNeighbour();
        _player.VisitFirstFriend();
        int popularity = Friends._visitedFriendInfo!._popularityCount;
        _player.Click("LikeButton");
        _player.Wait(3);
        _player.Click("GiftButton");
        _player.Wait(1);
        GoHome();

        // The game is killed before the server stops, and the server is up again before the game
        // returns, so what is read next must have been saved earlier.
        _player.Kill();
        _player.Server.Stop();
        _player.Server.Start();
        _player.ComeBack();
        _player.Wait(2);
        _player.VisitFirstFriend();

        Assert.Equal((popularity + 1).ToText(), _player.Read("FriendMapMainUI/Popularity"));
        // Both marks are there as the visit begins, before anything is pressed.
        Assert.Equal((0.3f, 0.3f), (IconAlpha("LikeButton"), IconAlpha("GiftButton")));
        _player.Click("LikeButton");
        Assert.True(_player.SaysNow("LANG_FRIEND_LIKE_FINISH"));
        _player.Wait(3);
        _player.Click("GiftButton");
        Assert.True(_player.SaysNow("LANG_FRIEND_GIFT_FINISH"));
        Assert.Equal(0, Friends.PendingRequestCount);
        GoHome();

        _player.Server.Stop();
        // The game has to notice the lost connection first, so that the button meets a known
        // offline state and not a request that is still waiting.
        _player.WaitUntil(static () => !NetManager.Instance._isConnected);
        _player.Wait(3);
        _player.Click("FriendButton");
        _player.Wait(0.6);
        Assert.True(_player.SaysNow("LANG_NET_ERROR"));
        Assert.False(_player.SeesNode("FriendsDialog"));
        Assert.Equal(0, ViewManager.Instance._waitingPanelRef);
    }

    /// <summary>
    /// The map type changes before the map can be touched, so both waits are needed before a caller
    /// uses the home screen.
    /// </summary>
    private void GoHome()
    {
        _player.Wait(3);
        _player.Click("FriendMapMainUI/BackButton");
        _player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Own);
        _player.WaitForMap();
        Assert.Equal(0, MapHelper.Instance._mapID);
        Assert.True(_player.SeesNode("FriendButton"));
    }

    private float IconAlpha(string button) => _player.Find(button + "/Icon").Require<Image>().Color.A;
}
