/*
 * Checks how the game takes good, refused and malformed answers to visits, searches, friend
 * requests and the friends button. The server's answers are set by path and can be replaced during
 * a test, so each test scripts an answer, acts by pointer and reads the screen and the helpers.
 * One friend, uid 11, is listed from the start. Visit answers are built by VisitReply around a map
 * from GameData, which damages a copy of the player's own save. Several tests end by checking that
 * no request is pending and no waiting panel is held.
 */
namespace Quarn.Game.Tests;

/// <summary>What each answer to a visit, and to the friends button, leads to, on a scripted server.</summary>
public sealed class VisitAnswerTests : IDisposable
{
    /// <summary>
    /// The friend starts out open to visits, so a test that finds the flag false knows that a
    /// visit's answer changed it. The block, role and popularity numbers are read back from the
    /// card on the visited map.
    /// </summary>
    private const string Friend = """
        { "uid": "11", "headIconIndex": 2, "homeName": "Ann", "curBlockTotalNum": 40, "roleTotalNum": 3, "is_login": true,
          "is_gift": false, "is_get_home": true, "popularity": 4 }
        """;

    private const string FriendsList = $$"""
        { "friends_num": 1, "popularity": 0, "online_user_list": [{{Friend}}], "offline_user_list": [] }
        """;

    private readonly FriendsServer _server = new();
    private readonly Player _player;

    public VisitAnswerTests()
    {
        _server["user/list"] = FriendsList;
        _player = _server.Start();
    }

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public void Dispose()
    {
        _player.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// All but the last two cases name a fault to put into a valid save; "oops" and the empty text
    /// are sent as the game data themselves.
    /// </summary>
    [Theory]
    [InlineData("lockerIDs one short")]
    [InlineData("activation 5")]
    [InlineData("an area without a row")]
    [InlineData("no cells")]
    [InlineData("no entrances")]
    [InlineData("an entrance without a row")]
    [InlineData("oops")]
    [InlineData("")]
    public void AMapThatCannotBeBuiltLeavesThePlayerOnTheRow(string fault)
    {
        _server["user/get_friends_home"] = VisitReply(GameData(fault));
        _player.PressFriendsButton();
        // Taken after the dialog is open and before the visit, so that any start of a home scene
        // caused by the bad map shows as a difference.
        int entries = Funcs.HomeSceneInitCount;

        _player.Click(Visiting.FriendRow + "0/VisitButton");
        _player.Wait(3);

        Assert.Equal((entries, Defs.HomeMapType.Own), (Funcs.HomeSceneInitCount, MapHelper.Instance._homeMapType));
        Assert.True(VisitButton.Interactable);
        // Both counts must come back to zero after a failure too, or the waiting panel would stay
        // up over the game.
        Assert.Equal((0, 0), (Friends.PendingRequestCount, ViewManager.Instance._waitingPanelRef));
        Assert.Contains(_player.Logged, static entry => entry.Message.StartsWith("A visited", StringComparison.Ordinal));
    }

    [Fact]
    public void AMapWithGridsBothActiveAndDisabledIsEnteredWithTheFriendsCard()
    {
        _server["user/get_friends_home"] = VisitReply(GameData("activations 3 and 64"));
        _player.PressFriendsButton();

        _player.Click(Visiting.FriendRow + "0/VisitButton");
        _player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Friend);
        _player.WaitForMap();

        string[] card = ["NameText", "Blocks", "Roles", "Popularity"];
        Assert.Equal(["Ann", "40", "3", "4"], card.Select(part => _player.Read("FriendMapMainUI/" + part)));
        Assert.True(MapHelper.Instance.IsAttributeExist(new GridPos(0, 0), Defs.MapAttri.Actived));
    }

    [Fact]
    public void AClosedHomeAndAnEndedFriendshipAreToldOnTheRow()
    {
        // The answer carries a map that cannot be built as well as the closed flag. The tip shown
        // is the one for a closed home, so the flag decides the outcome.
        _server["user/get_friends_home"] = VisitReply(GameData("no cells"), isGetHome: false);
        _player.PressFriendsButton();
        _player.Click(Visiting.FriendRow + "0/VisitButton");
        _player.Wait(0.5);
        Assert.True(_player.SaysNow("LANG_NOT_VISIT_TIP"));
        Assert.False(VisitButton.Interactable);
        Assert.False(Friends.GetFriendDetailByUID("11")!._isGetHome);

        // The scripted friends list still has the friend as open, so opening the dialog again
        // gives a row that can be pressed for the second half.
        _server["user/get_friends_home"] = VisitReply("", isFriends: false);
        _player.CloseDialog("FriendsDialog");
        _player.PressFriendsButton();
        _player.Wait(3);
        _player.Click(Visiting.FriendRow + "0/VisitButton");
        _player.Wait(0.5);
        Assert.True(_player.SaysNow("LANG_FRIEND_NOLONGR"));
        Assert.Null(Friends.GetFriendDetailByUID("11"));
        Assert.False(_player.SeesNode(Visiting.FriendRow + "0"));
    }

    /// <summary>
    /// The flags are all missing, one missing, or of the wrong type. None of these may pass for
    /// false: a missing is_friends taken as false would drop the friend, and a missing is_get_home
    /// would close the island.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "is_friends": true, "popularity": 4 }""")]
    [InlineData("""{ "is_friends": "no", "is_get_home": false }""")]
    public void AReplyWithoutItsFlagsKeepsTheFriendAndRedrawsTheRow(string reply)
    {
        _server["user/get_friends_home"] = reply;
        _player.PressFriendsButton();

        _player.Click(Visiting.FriendRow + "0/VisitButton");
        _player.Wait(3);

        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
        Assert.False(_player.SaysNow("LANG_FRIEND_NOLONGR"));
        Assert.False(_player.SaysNow("LANG_NOT_VISIT_TIP"));
        Assert.True(Friends.GetFriendDetailByUID("11")!._isGetHome);
        Assert.True(VisitButton.Interactable);
        Assert.Equal((0, 0), (Friends.PendingRequestCount, ViewManager.Instance._waitingPanelRef));
    }

    [Fact]
    public void AUserTheServerFoundIsAskedForOnceAndOneNotFoundIsAskedAgain()
    {
        _server["user/find"] = """
            { "status": true, "is_friends": true, "is_apply": false,
              "user_info": { "uid": "31", "homeName": "Kit", "headIconIndex": 1, "curBlockTotalNum": 12, "roleTotalNum": 2 } }
            """;
        _player.PressFriendsButton();
        _player.OpenSearch();

        Search("31");
        // Search has already pressed the button for 31. This second press with the same uid must
        // send nothing, so the count stays at 1.
        _player.Click("FindButton");
        _player.Wait(0.5);
        Assert.Equal(1, FindRequests);
        string[] card = ["NameText", "Blocks", "Roles"];
        Assert.Equal(["Kit", "12", "2"], card.Select(part => _player.Read("FindItemObject/" + part)));
        // is_friends is true and is_apply false in the answer, so out of the three marks only the
        // one for an existing friend shows.
        Assert.True(_player.SeesNode("FindItemObject/AddedText"));
        Assert.False(_player.SeesNode("FindItemObject/SendButton"));
        Assert.False(_player.SeesNode("FindItemObject/SendedImage"));

        _server["user/find"] = """{ "status": false }""";
        Search("32");
        Assert.True(_player.SaysNow("LANG_FRIEND_NO_UID"));
        Search("32");
        // One request for 31 and two for 32: an answer that found nobody is not kept, so the same
        // uid is asked for again.
        Assert.Equal(3, FindRequests);
        Assert.False(_player.SeesNode("FindItemObject"));
    }

    [Fact]
    public void TheFriendsButtonOpensOnWhatCameAndNotWhenAllTimedOut()
    {
        // A null answer leaves that request to time out. The dialog still opens, because the
        // friends list itself arrived.
        _server["user/giving_gift_list"] = null;
        _player.PressFriendsButton();
        Assert.Equal("11", Friends._friendsList.Single()._friendUID);
        _player.CloseDialog("FriendsDialog");

        // The gift list is still null from above, so now none of the three requests gets an
        // answer.
        _server["user/list"] = _server["user/apply_list"] = null;
        // Clicked directly, since PressFriendsButton would wait for a dialog that must not open.
        _player.Click("FriendButton");
        _player.WaitUntil(() => _player.SaysNow("LANG_NET_TIME_OUT"));
        Assert.False(_player.SeesNode("FriendsDialog"));
        Assert.Equal((0, 0), (Friends.PendingRequestCount, ViewManager.Instance._waitingPanelRef));
    }

    [Fact]
    public void ARequestAlreadyOutCountsAsSent()
    {
        _server["user/recommend"] = """{ "number": 1, "list": [{ "uid": "21", "homeName": "Ivy" }] }""";
        // The answer is an error code, yet the row must end as it does after a request that went
        // out: the sent image in place of the button, and the flag set.
        _server["user/apply_add"] = """{ "error_code": "3035" }""";
        _player.PressFriendsButton();
        _player.OpenSearch();

        _player.Click(Visiting.RecommendedRow + "0/SendButton");
        _player.Wait(0.5);

        Assert.True(_player.SeesNode(Visiting.RecommendedRow + "0/SendedImage"));
        Assert.False(_player.SeesNode(Visiting.RecommendedRow + "0/SendButton"));
        Assert.True(Friends.GetRecommendDetailByUID("21")!._isSendApply);
    }

    /// <summary>
    /// Counts from the server's start, so a test has to add up its earlier searches.
    /// </summary>
    private int FindRequests => _server.Paths.Count(static path => path == "user/find");

    private void Search(string uid)
    {
        _player.Click("InputUIDField");
        _player.Type(uid);
        _player.Click("FindButton");
        _player.Wait(0.5);
    }

    /// <summary>
    /// Looked up at each use, so a test that closes and reopens the dialog reads the button now on
    /// the screen.
    /// </summary>
    private Button VisitButton => _player.Find(Visiting.FriendRow + "0/VisitButton").Require<Button>();

    /// <summary>The player's own save as the friend's, with the fault of that name in its map; or the text itself.</summary>
    private static string GameData(string fault)
    {
        if (fault is "" or "oops")
            return fault;
        // Going through text gives a separate tree, so the damage below never reaches the player's
        // live save.
        JObject tree = JObject.Parse(GFuncs.ObjectToJsonString(SaveManager.Instance._rootSaveData));
        var map = (JObject)tree["gameData"]!["mapData"]!;
        var lockers = (JArray)map["lockerIDs"]!;
        switch (fault)
        {
            case "lockerIDs one short": lockers.RemoveAt(lockers.Count - 1); break;
            case "activation 5": map["blockActivedAttris"]![0] = 5; break;
            case "an area without a row": lockers[0] = 404; break;
            // Here the key itself is gone, while the entrances below keep their key with a null
            // value: two different ways for a list to be absent.
            case "no cells": map.Remove("cellIDs"); break;
            case "no entrances": map["curEntranceIDs"] = null; break;
            case "an entrance without a row": map["curEntranceIDs"] = new JArray(404); break;
            case "activations 3 and 64":
                (map["blockActivedAttris"]![0], map["blockActivedAttris"]![1]) = (3, 64);
                break;
        }

        return tree.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// The game data travel as a string inside the JSON, not as a nested object, which is why text
    /// that is no JSON at all can be sent in their place.
    /// </summary>
    private static string VisitReply(string gameData, bool isFriends = true, bool isGetHome = true) => new JObject
    {
        ["is_friends"] = isFriends, ["is_get_home"] = isGetHome, ["whether_like"] = false, ["popularity"] = 4,
        ["game_data"] = gameData,
    }.ToString(Newtonsoft.Json.Formatting.None);
}
