/*
 * Runs the add-friend dialog over two sources of users, the typed uid and the recommended list. A
 * search fills _findedUserInfoDic from the recommended data or from the server's reply, and
 * SetFindedItemInfo draws the panel from that dictionary. The panel and the list's rows both ask
 * through SendAddFriendRequest, whose answer reaches OnRequestAddFriendFinish with the uid as its
 * key. Either kind of request registers its callback and adds a waiting reference before it is
 * sent, and its finish handler must undo both.
 */
using static Defs;

/// <summary>
/// Finds a user by uid and asks them to be friends, beside the users that the server recommends. A uid already known here,
/// or recommended, is shown without asking the server. An answer "3035", a request already out, counts as one sent.
/// </summary>
public sealed partial class FriendsAddDialog : Dialog
{
    public const string HeadRowTemplate = "RecommendScrollItemHead";
    public const string RowTemplate = "RecommendScrollItem";

    /// <summary>
    /// Users already looked up, by uid. Entries stay for the life of the dialog, so a second search
    /// for the same uid shows what was learnt the first time, plus any request marked since.
    /// </summary>
    private readonly Dictionary<string, FriendRecommendInfo> _findedUserInfoDic = [];
    /// <summary>
    /// During a search that waits for the server this already holds the uid asked for, while the
    /// panel is still hidden.
    /// </summary>
    private string _curShowItemID = "";
    private bool _inClose;

    public bool _inited { get; private set; }

    /// <summary>The uid of the user shown in the found-user panel; empty while none is.</summary>
    public string ShownUID => _curShowItemID;

    private static FriendsHelper Friends => FriendsHelper.Instance;

    private static string OwnUID => SaveManager.Instance._rootSaveData.userData.ownUID;

    public override void InitView()
    {
        base.InitView();
        _friendCountText.Say(static () => Funcs.GetLang("LANG_FRIEND_TOTALCOUNT") + ":" + Friends._friendsCount.ToText()
            + "/" + Friends._friendsUpperLimited.ToText());
        bool anyRecommended = Friends._recommendList.Count > 0;
        _RecommendScroll.Node.Active = anyRecommended;
        _noneRecommendImage.Active = !anyRecommended;
        // The list is set up only when it has rows; otherwise its node stays inactive, which
        // ResetScrollItemState checks before it reads the shown range.
        if (anyRecommended)
            _RecommendScroll.Init(Friends._recommendList.Count, OnGetRecommendItemByIndex);

        _findItemObject.Active = false;
        _findDefaultImage.Active = true;
        _inputUIDField.Text = "";
        _curShowItemID = "";
    }

    public override void InitOver()
    {
        _inited = true;
        base.InitOver();
    }

    public override void OnCloseButtonClicked() => OnCloseDialogButtonClicked();

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_inClose)
            return;
        _inClose = true;
        ShowDisappearAni();
    }

    /// <summary>
    /// Sets the flag here too, so that a close press after a direct call does not start the
    /// animation again.
    /// </summary>
    public override void ShowDisappearAni()
    {
        _inClose = true;
        base.ShowDisappearAni();
    }

    public void OnInputChanging(string text) => GFuncs.SLog($"Typing a uid: {text}");

    public void OnInputOverCallback(string text) => GFuncs.SLog($"A uid typed: {text}");

    public void OnFindUserButtonClicked()
    {
        Sfx.ClickButton.Play();
        string uid = _inputUIDField.Text.Trim();
        _curShowItemID = "";
        // Draws a known user at once, or clears the last result before the checks below can
        // return. For an unknown uid it also empties _curShowItemID, which is why that is set
        // again further down.
        SetFindedItemInfo(uid);
        if (uid.Length == 0)
        {
            Say("LANG_FRIEND_UID_NULL");
            return;
        }

        if (uid == OwnUID)
        {
            Say("LANG_FRIEND_INPUT_SELFUIC");
            return;
        }

        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Friends_Click",
            new() { ["Friends_Click_Type"] = 2, ["Inquire_ID"] = uid });
        _curShowItemID = uid;
        if (!_findedUserInfoDic.ContainsKey(uid))
        {
            if (Friends.GetRecommendDetailByUID(uid) is { } recommended)
            {
                _findedUserInfoDic[uid] = recommended;
            }
            else
            {
                if (!Funcs.CheckNetStateAndShowTip())
                    return;
                // The network check comes first, so a refused search leaves no callback and no
                // waiting reference behind. The callback is in place before the request goes out.
                Friends.SetRequestCallback(FriendsProtocolType.FindUser, uid, OnRequestFindUserFinish);
                ViewManager.Instance.AddWaitingRef();
                Friends.SendFindUserByUIDRequest(uid);
                return;
            }
        }

        SetFindedItemInfo(_curShowItemID);
    }

    public void OnRequestFindUserFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        // Cleared and released before the result is looked at, so that each early return below
        // leaves the wait balanced.
        Friends.ClearRequestCallbackFunc(FriendsProtocolType.FindUser, key);
        ViewManager.Instance.SubWaitingRef();
        if (isTimeout)
        {
            Say("LANG_NET_TIME_OUT");
            return;
        }

        if (!isReturnSuccess || reply == null)
            return;
        if (FriendReply.Bool(reply, "status") && reply["user_info"] is JObject user)
        {
            var found = new FriendRecommendInfo
            {
                _isFriend = FriendReply.Bool(reply, "is_friends"),
                _isSendApply = FriendReply.Bool(reply, "is_apply"),
                _UID = FriendReply.Text(user, "uid"),
                _name = FriendReply.Text(user, "homeName"),
                _headID = FriendReply.Int(user, "headIconIndex"),
                _blockCount = FriendReply.Int(user, "curBlockTotalNum"),
                _roleCount = FriendReply.Int(user, "roleTotalNum"),
            };
            // The uid in the reply, not the one typed, becomes the key and the user shown.
            _findedUserInfoDic[found._UID] = found;
            SetFindedItemInfo(found._UID);
            return;
        }

        _curShowItemID = "";
        _placeHolderText.Say("LANG_FRIEND_INPUT_UID");
        _inputUIDField.Text = "";
        SetFindedItemInfo("");
        Say("LANG_FRIEND_NO_UID");
    }

    /// <summary>Shows a user known to this dialog in the found-user panel, or hides the panel.</summary>
    public void SetFindedItemInfo(string uid)
    {
        if (!_findedUserInfoDic.TryGetValue(uid, out FriendRecommendInfo? user))
        {
            _curShowItemID = "";
            _findItemObject.Active = false;
            _findDefaultImage.Active = true;
            return;
        }

        _curShowItemID = uid;
        _findItemObject.Active = true;
        _findDefaultImage.Active = false;
        _headImage.Sprite = FriendNames.Portrait(user._headID);
        Funcs.SetTextWithEllipsis(_nameText, user._name.Length > 0 ? user._name : user._UID);
        _blockText.Text = user._blockCount.ToText();
        _roleText.Text = user._roleCount.ToText();
        _sendButton.Interactable = true;
        // One of the three marks shows at a time. Friendship wins: a friend with a request still
        // out gets the added text, a stranger with one gets the sent mark, and a stranger without
        // one gets the button.
        _sendButton.Node.Active = !user._isFriend && !user._isSendApply;
        _sendedImage.Active = !user._isFriend && user._isSendApply;
        _addedText.Node.Active = user._isFriend;
    }

    /// <summary>Asks a user to be friends. Whether the request went out.</summary>
    public bool SendAddFriendRequest(string uid)
    {
        if (uid == OwnUID)
        {
            Say("LANG_FRIEND_ADDFRIEND_SELF");
            return false;
        }

        if (!Funcs.CheckNetStateAndShowTip())
            return false;
        Friends.SetRequestCallback(FriendsProtocolType.FriendRequestToUser, uid, OnRequestAddFriendFinish);
        ViewManager.Instance.AddWaitingRef();
        Friends.SendApplyAddFriendRequest(uid);
        return true;
    }

    public void OnAddFriendButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The button goes off once a request is out, against a second press; a refusal for the own
        // uid or the network leaves it usable.
        _sendButton.Interactable = !SendAddFriendRequest(_curShowItemID);
        ResetScrollItemState(_curShowItemID);
    }

    public void OnRequestAddFriendFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Friends.ClearRequestCallbackFunc(FriendsProtocolType.FriendRequestToUser, key);
        ViewManager.Instance.SubWaitingRef();
        if (isTimeout)
            Say("LANG_NET_TIME_OUT");
        // A timeout counts as not made, so it also ends here, and drawing the row again makes its
        // button usable.
        if (!IsApplyMade(isTimeout, isReturnSuccess, reply))
        {
            ResetScrollItemState(key);
            return;
        }

        if (key == _curShowItemID && _findedUserInfoDic.TryGetValue(key, out FriendRecommendInfo? shown))
        {
            _sendButton.Interactable = true;
            // This changes the entry held in the dictionary, so a later search for the uid shows
            // the sent mark without asking.
            shown._isSendApply = true;
            SetFindedItemInfo(key);
        }
        else
        {
            Friends.ModifyRecommendData(key);
        }

        ResetScrollItemState(key);
    }

    /// <summary>Draws the shown recommended row of that user again, if there is one.</summary>
    public void ResetScrollItemState(string uid)
    {
        if (!_RecommendScroll.Node.Active)
            return;
        // The end is exclusive: with first index 3 and 5 rows shown, rows 3 to 7 are searched. A
        // row out of view needs no redraw, since it reads its data when it is next taken.
        int end = _RecommendScroll.FirstShownIndex + _RecommendScroll.ShownCount;
        for (int index = _RecommendScroll.FirstShownIndex; index < end; index++)
        {
            if (Friends.GetRecommendDetailByIndex(index)?._UID != uid)
                continue;
            GFuncs.SLog($"The recommended row of {uid} is drawn again.");
            _RecommendScroll.Refresh(index);
            return;
        }
    }

    public RectNode? OnGetRecommendItemByIndex(RecyclingList view, int index)
    {
        if (index < 0 || index >= Friends._recommendList.Count)
            return null;
        // Only the first row uses the head template. A taken row may have served another user, so
        // SetRecommendItem fills it anew.
        RectNode row = view.TakeRow(index == 0 ? HeadRowTemplate : RowTemplate);
        row.Require<RecommendScrollItem>().SetRecommendItem(this, view, index);
        return row;
    }

    private static bool IsApplyMade(bool isTimeout, bool isReturnSuccess, JObject? reply)
    {
        if (isTimeout || reply == null)
            return false;
        // On a server error only the code for a request already out counts as made; without an
        // error the reply's status decides.
        if (!isReturnSuccess)
            return ServerErrors.CodeOf(reply) == ServerErrors.FriendRequestAlreadySent;
        return FriendReply.Bool(reply, "status");
    }

    private static void Say(string key) => ViewManager.Instance.ShowFloatWords(Funcs.GetLang(key));
}
