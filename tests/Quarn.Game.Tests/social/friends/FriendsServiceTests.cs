/*
 * Checks how the friends service turns scripted server replies into lists, counts, red points and
 * callbacks. A test sets a reply by path on FriendsServer, then calls Ask, which registers a
 * callback, sends the request and waits; the callback removes its registration and hands back a
 * Heard. The assertions then read the state of FriendsHelper and the seen uids in the save. Every
 * test gets its own server and game from the constructor, since xUnit creates a new instance for
 * each test.
 */
using Protocol = Defs.FriendsProtocolType;

namespace Quarn.Game.Tests;

/// <summary>The friends service: what each reply does to its lists and who hears of it.</summary>
public sealed class FriendsServiceTests : IDisposable
{
    /// <summary>
    /// Cards as the server sends them. This one has every value the tests read, while the others
    /// leave some out, so that the defaults show as well.
    /// </summary>
    private const string Ann = """{ "uid": "11", "headIconIndex": 2, "homeName": "Ann", "curBlockTotalNum": 40, "roleTotalNum": 3, "is_login": true, "is_gift": false, "is_get_home": true, "popularity": 4 }""";
    private const string Bob = """{ "uid": "12", "homeName": "Bob", "is_login": true }""";
    private const string Cid = """{ "uid": "13", "homeName": "Cid" }""";
    private const string Dee = """{ "uid": "14", "homeName": "Dee", "is_get_home": false }""";
    private const string Eve = """{ "uid": "15", "homeName": "Eve" }""";

    /// <summary>
    /// Field initialisers run before the constructor body, so the server exists by the time
    /// StartServices is called on it.
    /// </summary>
    private readonly FriendsServer _server = new();
    private readonly Player _player;

    public FriendsServiceTests() => _player = _server.StartServices();

    private static FriendsHelper Friends => FriendsHelper.Instance;

    /// <summary>
    /// The uids the player has already seen, kept in the save; a red point lights for a uid that is
    /// not among them.
    /// </summary>
    private static SaveGameFriendData Seen => SaveManager.Instance._rootSaveData.gameData.friendsData;

    public void Dispose()
    {
        // The game goes first, so that it does not outlive the server it talks to.
        _player.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void TheFriendsListPutsTheOnlineFirstAndTakesTheCountsAsTold()
    {
        // The count of 7 differs from the five cards on purpose: it shows that the service takes
        // the number as told and does not count the list.
        _server["user/list"] = $$"""
            { "friends_num": 7, "popularity": 9, "online_user_list": [{{Ann}}, {{Bob}}], "offline_user_list": [{{Cid}}, {{Dee}}, {{Eve}}] }
            """;

        Heard heard = Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);

        Assert.Equal((false, true), (heard.IsTimeout, heard.IsSuccess));
        // The order is the online list followed by the offline list, each as sent, so index 3
        // below is Dee.
        Assert.Equal(["11", "12", "13", "14", "15"], Friends._friendsList.Select(each => each._friendUID));
        Assert.Equal((7, 9), (Friends._friendsCount, Friends._selfPopularity));
        FriendInfo ann = Friends.GetFriendDetailByUID("11")!;
        Assert.Equal((2, "Ann", 40, 3, true, false, 4, true),
            (ann._headID, ann._friendName, ann._blockCount, ann._roleCount, ann._isOnline, ann._isToGift, ann._popularityCount, ann._isGetHome));
        FriendInfo dee = Friends.GetFriendDetailByIndex(3)!;
        // Dee's card has no is_gift, which reads as true here, while Ann's explicit false was
        // kept. Being in the offline list without is_login leaves her offline.
        Assert.Equal((false, true, false), (dee._isOnline, dee._isToGift, dee._isGetHome));
        // Five friends take indexes 0 to 4; an index past the end or below zero gives null instead
        // of throwing.
        Assert.Null(Friends.GetFriendDetailByIndex(5));
        Assert.Null(Friends.GetFriendDetailByIndex(-1));
        // Nothing has been marked as seen in this new game, so the first list lights its dot.
        Assert.True(Friends._listRedPoint[0]);
        Assert.Equal(0, Friends.PendingRequestCount);
    }

    // A card comes as its owner uploaded it, so what is missing or mistyped reads as nothing rather than throwing.
    [Theory]
    [InlineData($$"""{ "friends_num": 2, "popularity": 1, "online_user_list": [{{Ann}}, {{Bob}}] }""", "11,12", 2, 1)]
    [InlineData($$"""{ "friends_num": "x", "popularity": {}, "online_user_list": {}, "offline_user_list": [{{Cid}}, 5, null] }""", "13", 0, 0)]
    [InlineData("""{ "friends_num": 3.5, "online_user_list": "many", "offline_user_list": [{ "uid": 99, "homeName": [], "headIconIndex": "2" }] }""", "99", 0, 0)]
    [InlineData("""{ "friends_num": "4" }""", "", 4, 0)]
    public void AFriendsReplyLackingOrMistypingItsValuesReadsThemAsNothing(string reply, string uids, int count, int popularity)
    {
        // In the second case the text and the object both count as 0, an object in place of a list
        // gives no friends, and the entries 5 and null are skipped, leaving 13. In the third, 3.5
        // becomes 0 and is not rounded, yet the number 99 is accepted as a uid. In the last, the
        // text "4" reads as 4.
        _server["user/list"] = reply;

        Heard heard = Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);

        Assert.True(heard.IsSuccess);
        Assert.Equal(uids, string.Join(',', Friends._friendsList.Select(each => each._friendUID)));
        Assert.Equal((count, popularity), (Friends._friendsCount, Friends._selfPopularity));
        // Even a name sent as an array ends up as a string, so callers need no null check on it.
        Assert.All(Friends._friendsList, each => Assert.NotNull(each._friendName));
    }

    [Theory]
    [InlineData("oops")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void ABodyThatIsNoObjectIsATimeOutAndChangesNothing(string reply)
    {
        // A good reply goes first, so that there is a list and a count which the bad one could
        // have spoilt.
        _server["user/list"] = $$"""{ "friends_num": 1, "online_user_list": [{{Ann}}] }""";
        Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);
        _server["user/list"] = reply;

        Heard heard = Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);

        // The callback still gets its key, so a screen can tell which request failed, but there is
        // no reply to read.
        Assert.Equal((true, false, FriendsHelper.FriendListKey, (JObject?)null), (heard.IsTimeout, heard.IsSuccess, heard.Key, heard.Reply));
        Assert.Equal(("11", 1), (Friends._friendsList.Single()._friendUID, Friends._friendsCount));
    }

    [Fact]
    public void AServerErrorChangesNoListAndTheRequestListsHandlerPassesNoReply()
    {
        _server["user/apply_list"] = $$"""{ "list": [{{Bob}}] }""";
        Ask(Protocol.ApplyList, FriendsHelper.ApplyListKey, Friends.SendGetApplyDataRequest);
        // The failed replies carry a list as well, to show that an error code makes the service
        // ignore the rest. The code comes once as text and once as a number, and both count as
        // errors.
        _server["user/apply_list"] = $$"""{ "error_code": "3004", "list": [{{Cid}}] }""";
        _server["user/giving_gift_list"] = $$"""{ "error_code": 3004, "receive_count": 5, "list": [{{Cid}}] }""";

        Heard requests = Ask(Protocol.ApplyList, FriendsHelper.ApplyListKey, Friends.SendGetApplyDataRequest);
        Heard gifts = Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);

        // The two handlers differ: the one for requests passes null on an error, while the one for
        // gifts passes the reply, from which the code can be read. Neither counts as a time-out.
        Assert.Equal((false, false, (JObject?)null), (requests.IsTimeout, requests.IsSuccess, requests.Reply));
        Assert.Equal((false, false, "3004"), (gifts.IsTimeout, gifts.IsSuccess, (string?)gifts.Reply!["error_code"]));
        // Bob is from the earlier good reply; Cid, sent along with the error, was not taken in.
        Assert.Equal("12", Friends._applyUsersList.Single()._applyUserUID);
        Assert.Equal((0, 0), (Friends._receivedGiftsList.Count, Friends._todayReceivedCount));
    }

    [Fact]
    public void AnEmptyErrorCodeIsNoError()
    {
        // The key is present but empty, so the test for an error must look at the value and not
        // just at whether the key exists.
        _server["user/recommend"] = $$"""{ "error_code": "", "number": 2, "list": [{{Ann}}, {{Bob}}] }""";

        Heard heard = Ask(Protocol.RecommendList, FriendsHelper.RecommendListKey, Friends.SendGetRecommendListRequest);

        Assert.True(heard.IsSuccess);
        FriendRecommendInfo ann = Friends.GetRecommendDetailByIndex(0)!;
        Assert.Equal(("11", 2, "Ann", 40, 3, false, false),
            (ann._UID, ann._headID, ann._name, ann._blockCount, ann._roleCount, ann._isSendApply, ann._isFriend));
        // Marks the request as sent in the local entry alone; no request goes to the server here.
        Friends.ModifyRecommendData("12");
        Assert.True(Friends.GetRecommendDetailByUID("12")!._isSendApply);
        // Recommendations have no red point of their own and must not light those of the other
        // lists.
        Assert.DoesNotContain(true, Friends._listRedPoint);
    }

    [Fact]
    public void AReplyThatNoScreenAwaitsIsDropped()
    {
        _server["user/list"] = $$"""{ "friends_num": 1, "online_user_list": [{{Ann}}] }""";
        Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);
        _server["user/list"] = $$"""{ "friends_num": 2, "online_user_list": [{{Bob}}, {{Cid}}] }""";

        // Sent without registering a callback, unlike Ask, so the reply finds nobody waiting and
        // the old list and count stay.
        Friends.SendGetFriendsListRequest();
        // There is no callback to wait for, so the test allows a fixed few frames for the reply to
        // arrive.
        _player.WaitFrames(3);

        Assert.Equal(("11", 1), (Friends._friendsList.Single()._friendUID, Friends._friendsCount));
    }

    [Fact]
    public void TheRegistryKeepsOneCallbackForEachTypeAndKey()
    {
        List<string> calls = [];
        Friends.SetRequestCallback(Protocol.FriendDel, "11", (_, _, _, _) => calls.Add("first"));
        // The same type and key as above, so this replaces the first callback. A different key or
        // a different type makes a separate entry.
        Friends.SetRequestCallback(Protocol.FriendDel, "11", (_, _, _, _) => calls.Add("second"));
        Friends.SetRequestCallback(Protocol.FriendDel, "12", (_, _, _, _) => calls.Add("other key"));
        Friends.SetRequestCallback(Protocol.GiveFriendLike, "11", (_, _, _, _) => calls.Add("other type"));

        Friends.GetRequestCallbackFunc(Protocol.FriendDel, "11")!(false, true, "11", null);
        Friends.ClearRequestCallbackFunc(Protocol.FriendDel, "11");

        Assert.Equal(["second"], calls);
        Assert.Null(Friends.GetRequestCallbackFunc(Protocol.FriendDel, "11"));
        // Four registrations left three entries, and clearing one of them leaves the other key and
        // the other type.
        Assert.Equal(2, Friends.PendingRequestCount);
        Friends.ClearAllRequestCallbackFunc();
        Assert.Equal(0, Friends.PendingRequestCount);
    }

    [Fact]
    public void TheRequestRedPointLightsOnlyForAnUnseenUid()
    {
        _server["user/apply_list"] = $$"""{ "number": 2, "list": [{{Ann}}, {{Bob}}] }""";
        Ask(Protocol.ApplyList, FriendsHelper.ApplyListKey, Friends.SendGetApplyDataRequest);
        Assert.True(Friends._listRedPoint[1]);
        // Marks all uids now in the request list as seen, which is what the next replies are
        // compared with.
        Friends.AddNewUID((int)Defs.FriendsListType.ApplyList);
        Assert.Equal(["11", "12"], Seen._applysUIDList);

        // Put out by hand, so that the next reply would have to light it again. Both uids are seen
        // by now, and it stays dark.
        Friends._listRedPoint[1] = false;
        Ask(Protocol.ApplyList, FriendsHelper.ApplyListKey, Friends.SendGetApplyDataRequest);
        Assert.False(Friends._listRedPoint[1]);
        // The opposite check: a reply with only seen uids does not put out a dot that is already
        // lit.
        Friends._listRedPoint[1] = true;
        Ask(Protocol.ApplyList, FriendsHelper.ApplyListKey, Friends.SendGetApplyDataRequest);
        Assert.True(Friends._listRedPoint[1]);

        // The shown list and the seen list are separate, so an answered request has to be taken
        // out of each by its own call.
        Friends.RemoveApplyFromLocalList("11");
        Friends.DelApplyListRedPointUID("11");
        Assert.Equal(("12", "12"), (Friends._applyUsersList.Single()._applyUserUID, Seen._applysUIDList.Single()));
    }

    [Fact]
    public void TheGiftSeenListIsReplacedButTheFriendsOneOnlyGrows()
    {
        // Gift uids carry a suffix after the sender's uid, and the seen list keeps the whole key.
        const string a = """{ "uid": "11_20300", "homeName": "Ann", "is_retuen_gift": true }""";
        const string b = """{ "uid": "12_20300" }""";
        const string c = """{ "uid": "13_20300" }""";
        _server["user/giving_gift_list"] = $$"""{ "receive_count": 1, "list": [{{a}}, {{b}}] }""";
        Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        Friends.AddNewUID((int)Defs.FriendsListType.GiftList);
        Friends._listRedPoint[2] = false;
        // One gift has gone, one stays and one is new. The new one lights the dot, and marking as
        // seen then drops the first key from the save.
        _server["user/giving_gift_list"] = $$"""{ "receive_count": 1, "list": [{{b}}, {{c}}] }""";

        Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        Assert.True(Friends._listRedPoint[2]);
        Friends.AddNewUID((int)Defs.FriendsListType.GiftList);
        Assert.Equal(["12_20300", "13_20300"], Seen._giftsUIDList);

        _server["user/list"] = $$"""{ "online_user_list": [{{Ann}}, {{Bob}}] }""";
        Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);
        Friends.AddNewUID((int)Defs.FriendsListType.FriendsList);
        Friends._listRedPoint[0] = false;
        // Ann is no longer a friend, but her uid stays in the seen list. Bob was seen before, so
        // the dot remains dark.
        _server["user/list"] = $$"""{ "online_user_list": [{{Bob}}] }""";
        Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);
        Assert.False(Friends._listRedPoint[0]);
        Assert.Equal(["11", "12"], Seen._friendsUIDList);
        // No list goes with this number, and the call leaves the seen friends as they were instead
        // of throwing.
        Friends.AddNewUID(7);
        Assert.Equal(["11", "12"], Seen._friendsUIDList);
    }

    [Fact]
    public void TheGiftListReadsItsKeysAndTheDaysCountDecidesWhetherGiftsCanBeTaken()
    {
        _server["user/giving_gift_list"] = """{ "receive_count": 9 }""";
        Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        // Nine taken is still below the limit, but with no gift in the list there is nothing to
        // take, so the answer is false.
        Assert.Equal((0, 9, false), (Friends._receivedGiftsList.Count, Friends._todayReceivedCount, Friends.CanReceiveGiftToday()));

        _server["user/giving_gift_list"] = """{ "receive_count": 9, "list": [{ "uid": "11_3", "headIconIndex": 5, "homeName": "Ann", "is_retuen_gift": true }] }""";
        Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        FriendGiftInfo gift = Friends.GetGiftDetailByIndex(0)!;
        Assert.Equal(("11_3", 5, "Ann", true, false), (gift._giftUserUID, gift._giftUserHeaderID, gift._giftUserName, gift._canGiveBack, gift._isTodayAccept));
        // The same count of nine with one gift waiting gives true; with ten below it is false
        // again. Both a waiting gift and room under the limit are needed.
        Assert.True(Friends.CanReceiveGiftToday());

        _server["user/giving_gift_list"] = """{ "receive_count": 10, "list": [{ "uid": "11_3" }] }""";
        Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        Assert.False(Friends.CanReceiveGiftToday());
    }

    [Theory]
    [InlineData("""{ "status": true, "day_receive_count": 7, "receive_count": 3 }""", 7)]
    [InlineData("""{ "status": false, "day_receive_count": 7, "receive_count": 3 }""", 2)]
    [InlineData("""{ "status": true }""", 0)]
    [InlineData("""{ "status": "yes", "day_receive_count": 7 }""", 2)]
    public void TakingAllGiftsTakesTheDaysCountOnlyWhenItWorked(string reply, int count)
    {
        // Sets the day's count to 2 first, so a count left alone can be told from one that was
        // read as 0.
        _server["user/giving_gift_list"] = """{ "receive_count": 2 }""";
        Ask(Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        _server["user/receive_giving_gift_all"] = reply;

        Heard heard = Ask(Protocol.ReceiveAllGiftAndRebate, FriendsHelper.ReceiveAllGiftsKey, Friends.SendReceiveAllGiftRequest);

        // Success here means a reply without an error code, so it holds even where status is
        // false. Only the count depends on status: true takes day_receive_count, or 0 if that is
        // missing, while false or the text "yes" leaves the 2.
        Assert.True(heard.IsSuccess);
        Assert.Equal(count, Friends._todayReceivedCount);
    }

    [Fact]
    public void TakingOneGiftSendsItsWholeKeyAndTakesTheCount()
    {
        // A single gift reports the day's total as receive_count, whereas taking all of them reads
        // day_receive_count.
        _server["user/receive_giving_gift"] = """{ "status": true, "is_friends": true, "receive_count": 4 }""";

        // The callback is registered under the whole gift key, because the service looks it up by
        // the same text that it sends.
        Heard heard = Ask(Protocol.ReceiveGiftAndRebate, "11_20300", () => Friends.SendReceiveGiftAndRebateRequest("11_20300", true));

        JObject sent = _server.LastBody("user/receive_giving_gift");
        // Names are compared in order and letter by letter, so the spelling of is_retuen_gift is
        // part of the protocol.
        Assert.Equal(["uid", "aid", "device_id", "friends_uid", "is_retuen_gift"], sent.Properties().Select(each => each.Name));
        Assert.Equal(("1001", "11_20300", true), ((string?)sent["uid"], (string?)sent["friends_uid"], (bool)sent["is_retuen_gift"]!));
        Assert.Equal(("11_20300", 4), (heard.Key, Friends._todayReceivedCount));
    }

    /// <summary>
    /// These requests differ only in type and path. One table covers them all, so a new sender of
    /// this shape needs just one more row.
    /// </summary>
    [Fact]
    public void EachSenderAsksItsPathWithTheUserItNames()
    {
        (Protocol Type, string Path, Action<string> Send)[] senders =
        [
            (Protocol.FindUser, "user/find", Friends.SendFindUserByUIDRequest),
            (Protocol.FriendRequestToUser, "user/apply_add", Friends.SendApplyAddFriendRequest),
            (Protocol.AgreeToBecomeFriend, "user/agreed_add", Friends.SendAgreeAddFriendRequest),
            (Protocol.IgnoreBecomeFriend, "user/ignore_add", Friends.SendIgnoreAddFriendRequest),
            (Protocol.FriendDel, "user/del", Friends.SendDeleteFriendRequest),
            (Protocol.SendGiftToFriend, "user/add_giving_gift", Friends.SendGiftToFriendRequest),
            (Protocol.GiveFriendLike, "user/givealike", Friends.SendLikeToFriendRequest),
        ];
        foreach ((Protocol type, string path, Action<string> send) in senders)
        {
            // The reply repeats its path, which proves that the answer reaching the callback
            // belongs to this request and not to another in the table.
            _server[path] = $$"""{ "status": true, "path": "{{path}}" }""";
            // Each sender uses the uid it is given as its callback key, so registering under any
            // other key would leave Ask waiting.
            Heard heard = Ask(type, "77", () => send("77"));
            Assert.Equal((true, path), (heard.IsSuccess, (string?)heard.Reply!["path"]));
            Assert.Equal(["uid", "aid", "device_id", "friends_uid"], _server.LastBody(path).Properties().Select(each => each.Name));
            Assert.Equal("77", (string?)_server.LastBody(path)["friends_uid"]);
        }
    }

    [Fact]
    public void AVisitCopiesTheFriendWithTheRepliesPopularityAndLike()
    {
        // The friends must be loaded before the visit, because name, icon and counts of the
        // visited friend are copied from that list.
        _server["user/list"] = $$"""{ "online_user_list": [{{Ann}}] }""";
        Ask(Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);
        _server["user/get_friends_home"] = """{ "is_friends": true, "is_get_home": true, "whether_like": true, "popularity": 30, "game_data": "{}" }""";

        Heard heard = Ask(Protocol.GetFriendMapdata, "11", () => Friends.SendVisitFriendRequest("11"));

        FriendInfo visited = Friends._visitedFriendInfo!;
        Assert.True(heard.IsSuccess);
        // The visit gets an object of its own, so its popularity of 30 does not overwrite the 4 in
        // the friends list.
        Assert.NotSame(Friends.GetFriendDetailByUID("11"), visited);
        // Popularity and the like come from the visit's reply, the rest from Ann's entry, except
        // that the copy reads as not online although Ann is listed as online.
        Assert.Equal(("11", 2, "Ann", 40, 3, false, 30, true, false, true),
            (visited._friendUID, visited._headID, visited._friendName, visited._blockCount, visited._roleCount,
                visited._isToGift, visited._popularityCount, visited._isToLike, visited._isOnline, visited._isGetHome));
        JObject sent = _server.LastBody("user/get_friends_home");
        Assert.Equal((1, SaveManager.Instance._rootSaveData.commonData.buildNo), ((int)sent["ver"]!, (int)sent["build_no"]!));

        // A uid that is not among the friends is granted, yet there is nobody to copy.
        Ask(Protocol.GetFriendMapdata, "99", () => Friends.SendVisitFriendRequest("99"));
        Assert.Equal((true, (FriendInfo?)null), (Friends._friendHomeIsFriend, Friends._visitedFriendInfo));

        // A refusal clears the visited friend too, although uid 11 is still in the friends list.
        _server["user/get_friends_home"] = """{ "is_friends": false }""";
        Ask(Protocol.GetFriendMapdata, "11", () => Friends.SendVisitFriendRequest("11"));
        Assert.Equal((false, (FriendInfo?)null), (Friends._friendHomeIsFriend, Friends._visitedFriendInfo));
    }

    [Fact]
    public void AVisitThatCannotBeSentStillForgetsTheLastOne()
    {
        // Stands in for an earlier visit, so that there is something to forget.
        Friends._visitedFriendInfo = new FriendInfo { _friendUID = "11" };
        Friends._friendHomeIsFriend = true;
        NetManager.Instance._isConnected = false;

        Friends.SendVisitFriendRequest("11");

        // Checked before any frame is waited for, so the old visit must be cleared during the call
        // itself, ahead of the failure to send.
        Assert.Equal((false, (FriendInfo?)null), (Friends._friendHomeIsFriend, Friends._visitedFriendInfo));
        _player.Wait(1);
        _player.MustSee(Funcs.GetLang("LANG_NET_ERROR"));
    }

    [Fact]
    public void ASilentServerEndsInATimeOut()
    {
        // Null makes the scripted server keep silent instead of answering.
        _server["user/find"] = null;

        // The game has to give up by its own time-out first, so this wait is allowed far more than
        // the usual 5 seconds.
        Heard heard = Ask(Protocol.FindUser, "42", () => Friends.SendFindUserByUIDRequest("42"), seconds: 60);

        Assert.Equal((true, false, "42"), (heard.IsTimeout, heard.IsSuccess, heard.Key));
    }

    /// <summary>Registers as a screen would, sends, and waits for the callback, which removes its registration.</summary>
    private Heard Ask(Protocol type, string key, Action send, double seconds = 5)
    {
        Heard? heard = null;
        // Registration has to come before sending, because a reply that finds no callback is
        // dropped.
        Friends.SetRequestCallback(type, key, (isTimeout, isSuccess, replyKey, reply) =>
        {
            // Cleared by the key the service passes back, so a wrong key would leave the
            // registration behind in PendingRequestCount.
            Friends.ClearRequestCallbackFunc(type, replyKey);
            heard = new Heard(isTimeout, isSuccess, replyKey, reply);
        });
        send();
        _player.WaitUntil(() => heard != null, seconds);
        return heard!;
    }

    /// <summary>
    /// The four arguments of a callback kept together, so that a test can look at them after the
    /// wait. Reply is null on a time-out and on some errors.
    /// </summary>
    private sealed record Heard(bool IsTimeout, bool IsSuccess, string Key, JObject? Reply);
}
