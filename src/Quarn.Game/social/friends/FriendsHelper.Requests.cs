/*
 * Builds the arguments for each friends command, sends them through Funcs.SendCmd and stores the
 * answers in the helper's lists, counts and visit state. Commands about one user mostly go through
 * SendForUser and use the uid as key; those that name no user use a fixed key. The caller must
 * register its callback under the same type and key before sending. OnReply stores the data first
 * and calls back second, so a callback reads lists that are already up to date.
 */
using Protocol = Defs.FriendsProtocolType;

// The fourteen friends commands. Each reply or time-out goes to the callback registered under its type and key; one that
// finds none is dropped unread, so a screen that has gone changes no list.
public sealed partial class FriendsHelper
{
    /// <summary>
    /// These stand in for a uid where a command names no user. The dialog also finds the tab from
    /// the three list keys, so they must stay distinct and match what is passed to Send below.
    /// </summary>
    public const string FriendListKey = "none_friendList";
    public const string ApplyListKey = "none_applyList";
    public const string GiftListKey = "none_giftList";
    public const string RecommendListKey = "none_recommendList";
    public const string ReceiveAllGiftsKey = "none_receiveAllGifts";

    private const string FriendUIDKey = "friends_uid";
    private const int VisitVersion = 1;

    /// <summary>
    /// The result is not stored here; the reply only reaches the callback.
    /// </summary>
    public void SendFindUserByUIDRequest(string findUID) => SendForUser(Protocol.FindUser, Defs.NetCmd.FriendFindUser, findUID);

    public void SendApplyAddFriendRequest(string friendUID) =>
        SendForUser(Protocol.FriendRequestToUser, Defs.NetCmd.FriendsApplyAddFriend, friendUID);

    /// <summary>
    /// The key passed here must be the one the dialog registered, or the reply is dropped and the
    /// list stays old.
    /// </summary>
    public void SendGetApplyDataRequest() =>
        Send(Protocol.ApplyList, Defs.NetCmd.FriendsApplyList, ApplyListKey, AccountHelper.Identity(), TakeApplyList);

    public void SendAgreeAddFriendRequest(string agreeUID) =>
        SendForUser(Protocol.AgreeToBecomeFriend, Defs.NetCmd.FriendAgreeAdd, agreeUID);

    public void SendIgnoreAddFriendRequest(string ignoreUID) =>
        SendForUser(Protocol.IgnoreBecomeFriend, Defs.NetCmd.FriendIgnoreAdd, ignoreUID);

    public void SendGetRecommendListRequest() => Send(
        Protocol.RecommendList, Defs.NetCmd.FriendRecommendList, RecommendListKey, AccountHelper.Identity(), TakeRecommendList);

    public void SendGetFriendsListRequest() =>
        Send(Protocol.FriendList, Defs.NetCmd.FriendsList, FriendListKey, AccountHelper.Identity(), TakeFriendList);

    public void SendDeleteFriendRequest(string friendUID) =>
        SendForUser(Protocol.FriendDel, Defs.NetCmd.FriendDelFriend, friendUID);

    public void SendGiftToFriendRequest(string friendUID) =>
        SendForUser(Protocol.SendGiftToFriend, Defs.NetCmd.FriendGiveGiftToFriend, friendUID);

    public void SendGetReceivedGiftListRequest() =>
        Send(Protocol.GiftList, Defs.NetCmd.FriendsGivingGiftList, GiftListKey, AccountHelper.Identity(), TakeGiftList);

    /// <param name="friendUID">The gift's whole key, suffix and all.</param>
    public void SendReceiveGiftAndRebateRequest(string friendUID, bool canRebate) => Send(
        Protocol.ReceiveGiftAndRebate, Defs.NetCmd.FriendsReceiveFriendGift, friendUID,
        AccountHelper.Identity((FriendUIDKey, friendUID), ("is_retuen_gift", canRebate)),
        reply => TakeReceivedCount(reply, "receive_count"));

    /// <summary>Forgets the last visit first, even when the request cannot be sent.</summary>
    public void SendVisitFriendRequest(string friendUID)
    {
        // TakeVisit sets these again only when the reply confirms the friendship, so a refused or
        // timed-out visit leaves null and false, not the details of an earlier friend.
        _visitedFriendInfo = null;
        _friendHomeIsFriend = false;
        int buildNo = SaveManager.Instance._rootSaveData.commonData.buildNo;
        JObject args = AccountHelper.Identity((FriendUIDKey, friendUID), ("ver", VisitVersion), ("build_no", buildNo));
        // The uid is captured for TakeVisit, which needs it to look up the friend in the local
        // list.
        Send(Protocol.GetFriendMapdata, Defs.NetCmd.FriendVisitFriend, friendUID, args, reply => TakeVisit(friendUID, reply));
    }

    public void SendLikeToFriendRequest(string friendUID) =>
        SendForUser(Protocol.GiveFriendLike, Defs.NetCmd.FriendGiveLikeToFriend, friendUID);

    /// <summary>
    /// The day's total is read from day_receive_count, because the dialog takes receive_count in
    /// this same reply as the number of gifts just received.
    /// </summary>
    public void SendReceiveAllGiftRequest() => Send(
        Protocol.ReceiveAllGiftAndRebate, Defs.NetCmd.FriendReceiveAllGift, ReceiveAllGiftsKey, AccountHelper.Identity(),
        reply => TakeReceivedCount(reply, "day_receive_count"));

    /// <summary>
    /// With no take step, such a command changes nothing in the helper by itself; whoever
    /// registered the callback applies the result.
    /// </summary>
    private void SendForUser(Protocol type, string path, string uid) =>
        Send(type, path, uid, AccountHelper.Identity((FriendUIDKey, uid)), take: null);

    /// <param name="take">What a reply without a server error changes here, before the callback hears of it.</param>
    private void Send(Protocol type, string path, string key, JObject args, Action<JObject>? take) =>
        Funcs.SendCmd(path, args, reply => OnReply(type, key, reply, take), _ => OnTimeout(type, key));

    /// <summary>
    /// Passes timed out, no success and no reply, so a callback must accept null. No take step
    /// runs, and the lists keep their old contents.
    /// </summary>
    private void OnTimeout(Protocol type, string key) => GetRequestCallbackFunc(type, key)?.Invoke(true, false, key, null);

    private void OnReply(Protocol type, string key, JObject reply, Action<JObject>? take)
    {
        // Looked up when the reply arrives, not when the command is sent, so a callback replaced
        // in the meantime is the one that hears of it.
        if (GetRequestCallbackFunc(type, key) is not { } callback)
            return;

        // A server error skips the take step, so stored data is left alone and the callback is
        // told of no success.
        if (Funcs.IsServerError(reply, true))
        {
            // The reply is still handed over, since a callback may need its details: the gift
            // handler reads is_friends from a failed one. Only the request list gets null.
            callback(false, false, key, type == Protocol.ApplyList ? null : reply);
            return;
        }

        // Must run before the callback, which counts and draws rows straight from the lists filled
        // here.
        take?.Invoke(reply);
        callback(false, true, key, reply);
    }

    private void TakeFriendList(JObject reply)
    {
        // The list is replaced, not merged, so friends missing from the reply disappear.
        _friendsList.Clear();
        // The total is the server's own number, not the length of the list built below.
        _friendsCount = FriendReply.Int(reply, "friends_num");
        _selfPopularity = FriendReply.Int(reply, "popularity");
        // Online friends are added first and so take the top rows: with 2 online and 3 offline,
        // indexes 0 and 1 are online and 2 to 4 offline.
        IEnumerable<JObject> online = FriendReply.Objects(reply, "online_user_list");
        foreach (JObject user in online.Concat(FriendReply.Objects(reply, "offline_user_list")))
            _friendsList.Add(FriendOf(user));
        // Compares the new uids with those already seen. If the friends tab is in view, the
        // dialog's handler puts the point out again right after.
        LightRedPointIfUnseen(
            Defs.FriendsListType.FriendsList, _friendsList.Select(each => each._friendUID), Seen._friendsUIDList);
    }

    private void TakeApplyList(JObject reply)
    {
        // Emptied first, so a request already answered elsewhere does not linger and a second
        // fetch adds no duplicates.
        _applyUsersList.Clear();
        foreach (JObject user in FriendReply.Objects(reply, "list"))
        {
            _applyUsersList.Add(new FriendApplyInfo
            {
                _applyUserUID = FriendReply.Text(user, "uid"),
                _applyHeaderID = FriendReply.Int(user, "headIconIndex"),
                _applyUserName = FriendReply.Text(user, "homeName"),
                _applyBlockCount = FriendReply.Int(user, "curBlockTotalNum"),
                _applyRoleCount = FriendReply.Int(user, "roleTotalNum"),
            });
        }
        LightRedPointIfUnseen(
            Defs.FriendsListType.ApplyList, _applyUsersList.Select(each => each._applyUserUID), Seen._applysUIDList);
    }

    private void TakeGiftList(JObject reply)
    {
        _receivedGiftsList.Clear();
        // In this reply receive_count is the number for the whole day, and it goes into the count
        // that the dialog shows on the gift tab.
        _todayReceivedCount = FriendReply.Int(reply, "receive_count");
        foreach (JObject gift in FriendReply.Objects(reply, "list"))
        {
            _receivedGiftsList.Add(new FriendGiftInfo
            {
                _giftUserUID = FriendReply.Text(gift, "uid"),
                _giftUserHeaderID = FriendReply.Int(gift, "headIconIndex"),
                _giftUserName = FriendReply.Text(gift, "homeName"),
                _canGiveBack = FriendReply.Bool(gift, "is_retuen_gift"),
            });
        }
        // A gift's uid field is its whole key, so the seen list for gifts is matched by gift key
        // and not by plain friend uid.
        LightRedPointIfUnseen(
            Defs.FriendsListType.GiftList, _receivedGiftsList.Select(each => each._giftUserUID), Seen._giftsUIDList);
    }

    private void TakeRecommendList(JObject reply)
    {
        // Replaced like the other lists, but recommendations have no tab in the dialog and light
        // no red point.
        _recommendList.Clear();
        foreach (JObject user in FriendReply.Objects(reply, "list"))
        {
            _recommendList.Add(new FriendRecommendInfo
            {
                _UID = FriendReply.Text(user, "uid"),
                _headID = FriendReply.Int(user, "headIconIndex"),
                _name = FriendReply.Text(user, "homeName"),
                _blockCount = FriendReply.Int(user, "curBlockTotalNum"),
                _roleCount = FriendReply.Int(user, "roleTotalNum"),
            });
        }
    }

    // A refused take ("status" false) leaves the count as it was.
    private void TakeReceivedCount(JObject reply, string countKey)
    {
        // The stored count is overwritten, not added to, because the server sends a total: a count
        // of 4 and a reply of 5 give 5, not 9.
        if (FriendReply.Bool(reply, "status"))
            _todayReceivedCount = FriendReply.Int(reply, countKey);
    }

    private void TakeVisit(string friendUID, JObject reply)
    {
        // Without a confirmed friendship both fields keep the reset values from
        // SendVisitFriendRequest.
        if (!FriendReply.Bool(reply, "is_friends"))
            return;

        // Set before the local lookup, so a confirmed friend who is not in the loaded list gives
        // true together with a null _visitedFriendInfo. Readers have to allow for that pair.
        _friendHomeIsFriend = true;
        if (GetFriendDetailByUID(friendUID) is not { } friend)
            return;
        // A separate object, so the list's entry is not altered. Identity and counts come from
        // that entry, while popularity and the like state come from this newer reply.
        _visitedFriendInfo = new FriendInfo
        {
            _friendUID = friend._friendUID,
            _headID = friend._headID,
            _friendName = friend._friendName,
            _blockCount = friend._blockCount,
            _roleCount = friend._roleCount,
            _isToGift = friend._isToGift,
            _popularityCount = FriendReply.Int(reply, "popularity"),
            _isToLike = FriendReply.Bool(reply, "whether_like"),
        };
    }

    /// <summary>
    /// Shared by the online and offline parts of the friends reply. The fields is_gift and
    /// is_get_home fall back to true, unlike is_login, which is read without a stated fallback.
    /// </summary>
    private static FriendInfo FriendOf(JObject user) => new()
    {
        _friendUID = FriendReply.Text(user, "uid"),
        _headID = FriendReply.Int(user, "headIconIndex"),
        _friendName = FriendReply.Text(user, "homeName"),
        _blockCount = FriendReply.Int(user, "curBlockTotalNum"),
        _roleCount = FriendReply.Int(user, "roleTotalNum"),
        _isOnline = FriendReply.Bool(user, "is_login"),
        _isToGift = FriendReply.Bool(user, "is_gift", fallback: true),
        _popularityCount = FriendReply.Int(user, "popularity"),
        _isGetHome = FriendReply.Bool(user, "is_get_home", fallback: true),
    };
}
