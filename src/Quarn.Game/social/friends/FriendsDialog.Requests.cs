/*
 * Sends the dialog's requests and applies the answers to its lists, counts and red points. Actions
 * on one user go through Send with the uid as key, so the handler can find the row from the key
 * alone. List fetches go through SendRequestFriendList, which picks its command from ListRequests
 * by tab, and share one handler. A successful action removes its row or marks a list for fetching,
 * while a failed one usually just redraws the row.
 */
using ListType = Defs.FriendsListType;
using Protocol = Defs.FriendsProtocolType;

// Every action is registered with the friends service under its type and key, holds the waiting panel while it is out, and
// removes its registration and hold first when its answer comes.
public sealed partial class FriendsDialog
{
    private const float ReceivedRowSeconds = 0.4f;
    private const string SearchDialogName = "FriendsAddDialog";

    /// <summary>
    /// Indexed by tab number and searched by key when an answer comes, so the entries must stand in
    /// the numeric order of ListType and their keys must differ.
    /// </summary>
    private static readonly (Protocol Type, string Key, Action Send)[] ListRequests =
    [
        (Protocol.FriendList, FriendsHelper.FriendListKey, static () => Friends.SendGetFriendsListRequest()),
        (Protocol.ApplyList, FriendsHelper.ApplyListKey, static () => Friends.SendGetApplyDataRequest()),
        (Protocol.GiftList, FriendsHelper.GiftListKey, static () => Friends.SendGetReceivedGiftListRequest()),
    ];

    public bool SendAgreeAddFriendRequest(string uid) =>
        Send(Protocol.AgreeToBecomeFriend, uid, OnRequestAgreeAddFinish, () => Friends.SendAgreeAddFriendRequest(uid));

    public bool SendIgnoreAddFriendRequest(string uid) =>
        Send(Protocol.IgnoreBecomeFriend, uid, OnRequestIgnoreAddFriendFinish, () => Friends.SendIgnoreAddFriendRequest(uid));

    public bool SendDeleteFriendRequest(string uid) =>
        Send(Protocol.FriendDel, uid, OnRequestDelFriendFinish, () => Friends.SendDeleteFriendRequest(uid));

    public bool SendReceiveGiftAndRebateRequest(string uid, bool canGiveBack) => Send(Protocol.ReceiveGiftAndRebate, uid,
        OnRequestReceiveGiftFinish, () => Friends.SendReceiveGiftAndRebateRequest(uid, canGiveBack));

    public bool SendVisitFriendRequest(string uid)
    {
        GFuncs.SLog($"Visit the home of {uid}.");
        return Send(Protocol.GetFriendMapdata, uid, OnRequestVisitFriendFinish, () => Friends.SendVisitFriendRequest(uid));
    }

    /// <summary>Fetches one tab's list again.</summary>
    public bool SendRequestFriendList(int tab)
    {
        // The range is tested first, so a bad tab returns false without reaching the network check
        // and its tip.
        if (tab is < 0 or >= TabCount || !Funcs.CheckNetStateAndShowTip())
            return false;
        ViewManager.Instance.AddWaitingRef();
        // Cleared before the request goes out, so a change marked while it is pending keeps its
        // mark, and the next switch to the tab fetches again.
        Friends._friendListModified[tab] = false;
        (Protocol type, string key, Action send) = ListRequests[tab];
        Friends.SetRequestCallback(type, key, OnRequestFriendDialogListFinish);
        send();
        return true;
    }

    public void OnFindFriendsButtonClicked()
    {
        Sfx.ClickButton.Play();
        Send(Protocol.RecommendList, FriendsHelper.RecommendListKey, OnRequestRecommmendFinish,
            static () => Friends.SendGetRecommendListRequest());
    }

    public void OnReveiveAllGiftsButtonClicked()
    {
        Sfx.ClickButton.Play();
        Send(Protocol.ReceiveAllGiftAndRebate, FriendsHelper.ReceiveAllGiftsKey, OnRequestReceiveAllGiftsFinish,
            static () => Friends.SendReceiveAllGiftRequest());
    }

    private static bool Send(Protocol type, string key, FriendRequestCallback handler, Action send)
    {
        // False means nothing was registered, held or sent, so no handler will run for this call.
        if (!Funcs.CheckNetStateAndShowTip())
            return false;
        // Registration has to come before sending, because the helper drops a reply that finds no
        // callback for its type and key.
        Friends.SetRequestCallback(type, key, handler);
        ViewManager.Instance.AddWaitingRef();
        send();
        return true;
    }

    /// <summary>Every handler starts so.</summary>
    private static void Settle(Protocol type, string key)
    {
        Friends.ClearRequestCallbackFunc(type, key);
        ViewManager.Instance.SubWaitingRef();
    }

    private static void ShowTimeOut() => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"));

    /// <summary>
    /// A missing reply counts as a refusal, so handlers can test this without a null check of their
    /// own.
    /// </summary>
    private static bool Status(JObject? reply) => reply != null && FriendReply.Bool(reply, "status");

    private void OnRequestFriendDialogListFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        ViewManager.Instance.SubWaitingRef();
        // The handler serves all three lists and is told only the key, so the tab is found from
        // it: GiftListKey, for example, leads to the third entry.
        int tab = Array.FindIndex(ListRequests, request => request.Key == key);
        if (tab < 0)
            return;
        // The counts were stored by the helper before this call. After a time-out they are
        // unchanged and the same text is set again.
        if (tab == (int)ListType.FriendsList)
            SetFriendsCountText();
        else if (tab == (int)ListType.GiftList)
            SetReceivedCountText();

        Friends.ClearRequestCallbackFunc(ListRequests[tab].Type, key);
        int count = ListCount(tab);
        // Storing the list may just have lit this tab's red point. On the tab in view the entries
        // count as seen at once, so the point goes out again; for another tab the flag is left
        // standing.
        if (tab == _curToggleIndex)
        {
            Friends.AddNewUID(tab);
            Friends._listRedPoint[tab] = false;
            _redPotObjects[tab].Active = false;
        }

        // After a time-out or a server error the rows stay as they were, since the helper did not
        // touch its list either.
        if (isTimeout)
            ShowTimeOut();
        else if (isReturnSuccess)
            RefreshScrollViewByModifiedData(tab, count);
    }

    private void OnRequestAgreeAddFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.AgreeToBecomeFriend, key);
        if (isReturnSuccess && Status(reply))
        {
            // The key is the applicant's uid, which is also what the request list is searched by.
            DeleteApplyItemAtLocal(key);
            const int friends = (int)ListType.FriendsList;
            // The new friend is not added locally. The mark makes the next switch to the friends
            // tab fetch the list, and the red point draws attention to it.
            Friends._friendListModified[friends] = true;
            Friends._listRedPoint[friends] = true;
            _redPotObjects[friends].Active = true;
            return;
        }

        if (isTimeout)
            ShowTimeOut();
        // Reached on a time-out and on a refusal alike; the row is drawn again from unchanged
        // data. If it has scrolled out of view the index is -1 and RedrawRow does nothing.
        RedrawRow(ListType.ApplyList, GetApplyItemIndexByUID(key));
    }

    private void OnRequestIgnoreAddFriendFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.IgnoreBecomeFriend, key);
        if (isReturnSuccess && Status(reply))
        {
            DeleteApplyItemAtLocal(key);
            return;
        }

        if (isTimeout)
            ShowTimeOut();
        RedrawRow(ListType.ApplyList, GetApplyItemIndexByUID(key));
    }

    private void OnRequestDelFriendFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.FriendDel, key);
        if (isReturnSuccess && Status(reply))
        {
            // Only the row and the local entry go here; the friend total in the text is not
            // recounted by this handler.
            DeleteFriendItemAtLocal(key);
            return;
        }

        if (isTimeout)
            ShowTimeOut();
        RedrawRow(ListType.FriendsList, GetFriendItemIndexByUID(key));
    }

    private void OnRequestReceiveGiftFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.ReceiveGiftAndRebate, key);
        if (isTimeout)
        {
            ShowTimeOut();
            RedrawRow(ListType.GiftList, GetGiftItemIndexByUID(key));
            return;
        }

        if (isReturnSuccess && Status(reply))
        {
            TakeOneGift(key);
            return;
        }

        // A reply can fail and still say that the sender is no longer a friend, and then the gift
        // is removed too. Only an explicit boolean false counts: when is_friends is absent or of
        // another type, the row is merely redrawn.
        if (reply != null && reply["is_friends"] is { Type: JTokenType.Boolean } isFriends && !(bool)isFriends)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_FRIEND_NOLONGR"));
            DeleteGiftItemAtLocal(key);
            return;
        }

        RedrawRow(ListType.GiftList, GetGiftItemIndexByUID(key));
    }

    // Coins and diamonds fly from the row, which stays, untouchable, until they are on their way.
    private void TakeOneGift(string key)
    {
        // Read before the row is deleted, because the start point is its receive button. If the
        // row is not shown, the receive-all button's position is used instead.
        Vector2 start = GetGiftItemTransformByUID(key)?.GetReceiveButtonTransform().Position ?? _allReceiveButton.Node.Position;
        if (ReceiveFriendGift(1, start))
        {
            _topMaskPanel.TakesTouches = true;
            // The delayed deletion is tied to the dialog's node through WithTarget. Touches stay
            // masked for the 0.4 seconds, so the row cannot be pressed again before it goes.
            Tweens.After(ReceivedRowSeconds, () =>
            {
                DeleteGiftItemAtLocal(key);
                _topMaskPanel.TakesTouches = false;
            }).WithTarget(Node);
        }
        else
        {
            DeleteGiftItemAtLocal(key);
        }

        // These two run at once, without waiting for the delayed deletion. The gift key is not the
        // friend's uid, so SenderOf turns it into the one the friends list is searched by.
        SetReceivedCountText();
        ModifyFriendGiftStateAtLocal(FriendNames.SenderOf(key));
    }

    private void OnRequestReceiveAllGiftsFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.ReceiveAllGiftAndRebate, key);
        if (isTimeout)
        {
            ShowTimeOut();
            return;
        }
        if (!isReturnSuccess || reply == null)
            return;

        // Here receive_count is the number of gifts taken by this request, while the helper has
        // already stored the day's total from day_receive_count. With 3 and 8 in the reply, 3
        // gifts are paid out and the text counts 8.
        int taken = FriendReply.Int(reply, "receive_count");
        if (taken > 0)
            ReceiveFriendGift(taken, _allReceiveButton.Node.Position);
        // Both lists may have changed on the server. On the gift tab, the gift list is fetched now
        // and the friends list is only marked, to be fetched when its tab is chosen.
        foreach (ListType list in (ReadOnlySpan<ListType>)[ListType.FriendsList, ListType.GiftList])
        {
            if ((int)list == _curToggleIndex)
                SendRequestFriendList((int)list);
            else
                Friends._friendListModified[(int)list] = true;
        }
    }

    // Search opens over this dialog, so not while it closes; and only where the search screen is part of the game.
    private void OnRequestRecommmendFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.RecommendList, key);
        if (isTimeout)
            ShowTimeOut();
        else if (isReturnSuccess && !_inClose && ViewManager.HasDialog(SearchDialogName))
            ViewManager.Instance.ShowDialog(SearchDialogName);
    }
}
