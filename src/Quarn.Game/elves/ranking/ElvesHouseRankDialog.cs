/// <summary>The prosperity ranking: friends and all players, each with the player's own place, until the next UTC day.</summary>
public sealed partial class ElvesHouseRankDialog : Dialog
{
    /// <summary>
    /// The values double as positions in the two-entry layout arrays, so they must stay 0 and 1.
    /// </summary>
    public const int FriendToggle = 0;
    public const int AllToggle = 1;

    /// <summary>
    /// Starting and closing both stop the countdown by this id.
    /// </summary>
    private const string CountdownId = "ElvesRankNextDayTimer";
    private const float TickSeconds = 0.2f;

    /// <summary>
    /// False until InitOver has run; OnRankToggleValueChanged ignores taps before that.
    /// </summary>
    public bool _initViewOver { get; private set; }
    /// <summary>
    /// The tab in view, -1 until InitView picks one. SetSelfRankInfo reads it to choose between the
    /// two own rows.
    /// </summary>
    public int _curToggleIndex { get; private set; } = -1;
    /// <summary>
    /// Set once a tab's answer has been put on screen, even an empty friends list. From then on a
    /// switch to that tab only changes visibility and asks nothing.
    /// </summary>
    public bool _friendViewInited { get; private set; }
    public bool _allViewInited { get; private set; }

    private static ElvesHouseRankHelper Ranking => ElvesHouseRankHelper.Instance;

    public override void InitData()
    {
        // These are the starting messages. They must be set before InitView, whose
        // ShowRankPanelByIndex may replace the friends one; the all-players one keeps this text.
        base.InitData();
        _noneText[FriendToggle].Say("LANG_FRIEND_FRIENDLISTNONE");
        _noneText[AllToggle].Say("LANG_NET_ERROR");
    }

    public override void InitView()
    {
        base.InitView();
        // A stamp of -1 means the friends request brought nothing usable, so the dialog opens on
        // the other tab instead.
        ShowRankPanelByIndex(Ranking._friendsRankingSecond == -1 ? AllToggle : FriendToggle);
    }

    public override void InitControl() => base.InitControl();

    public override void InitOver()
    {
        base.InitOver();
        _initViewOver = true;
        StartCountdownTimer();
        // The place reported is the one among all players, whichever tab was opened.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "View_Ranking", new() { ["Ranking"] = Ranking._selfAllRanking._rankIdx });
    }

    public void OnRankToggleValueChanged(int changedValue)
    {
        if (!_initViewOver)
        {
            GFuncs.SLog(" OnToggleValueChanged _inited = false");
            return;
        }

        GFuncs.SLog($"  ElvesHouseRankDialog = {changedValue}");
        if (changedValue != _curToggleIndex)
            ShowRankPanelByIndex(changedValue);
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        // With its callback gone, OnReply drops a late answer before it touches a list or stamp,
        // so nothing is drawn into the closing dialog.
        Ranking.ClearAllNetCallback();
        Ranking.ClearFriendNetCallback();
        Tweens.Kill(CountdownId);
        ShowDisappearAni();
    }

    public RectNode? OnInitFriendsRankItemByIndex(RecyclingList listView, int index) => Item(listView, index, isFriend: true);

    public RectNode? OnInitAllRankItemByIndex(RecyclingList listView, int index) => Item(listView, index, isFriend: false);

    public void ShowRankPanelByIndex(int rankType)
    {
        // Must come before SetSelfRankInfo, which picks the own row by this field.
        _curToggleIndex = rankType;
        for (int i = 0; i < _panelObjects.Length; i++)
        {
            _tabSelObject[i].Active = i == rankType;
            _tabUnSelObject[i].Active = i != rankType;
            _panelObjects[i].Active = i == rankType;
        }

        SetSelfRankInfo();
        bool isFriend = rankType == FriendToggle;
        if (isFriend ? _friendViewInited : _allViewInited)
            return;
        // No stamp means the request of the opening failed. The message is shown first and the
        // request repeated, so each visit to an unbuilt tab is another try.
        if ((isFriend ? Ranking._friendsRankingSecond : Ranking._allRankingDay) == -1)
        {
            if (isFriend)
                _noneText[FriendToggle].Say("LANG_NET_ERROR");
            ShowNone(rankType);
            Fetch(isFriend);
            return;
        }

        // Marked before the count is checked, so a valid but empty answer is not requested again
        // while this dialog lives.
        MarkBuilt(isFriend);
        if (List(isFriend).Count == 0)
        {
            if (isFriend)
                _noneText[FriendToggle].Say("LANG_FRIEND_FRIENDLISTNONE");
            ShowNone(rankType);
            return;
        }

        ShowList(rankType);
    }

    /// <summary>
    /// Hands out the helper's own list, not a copy, so a later reply changes what the rows read.
    /// </summary>
    private static List<ElvesHouseRankData> List(bool isFriend) => isFriend ? Ranking._friendsRankingList : Ranking._allRankingList;

    private RectNode? Item(RecyclingList listView, int index, bool isFriend)
    {
        // Checked before TakeRow, so no row is taken for an index that has no data.
        if (index < 0 || index >= List(isFriend).Count)
            return null;
        RectNode row = listView.TakeRow(EvlesHouseRankItem.TemplateName);
        row.Require<EvlesHouseRankItem>().SetElvesHouseRankItemInfo(listView, index, isFriend);
        return row;
    }

    private void ShowNone(int tab)
    {
        _noneObjects[tab].Active = true;
        _loopViews[tab].Node.Active = false;
    }

    private void ShowList(int tab)
    {
        _noneObjects[tab].Active = false;
        _loopViews[tab].Node.Active = true;
        bool isFriend = tab == FriendToggle;
        // The list view's callback carries only an index, so each tab passes its own method to say
        // which ranking the index belongs to.
        _loopViews[tab].Init(List(isFriend).Count, isFriend ? OnInitFriendsRankItemByIndex : OnInitAllRankItemByIndex);
    }

    private void MarkBuilt(bool isFriend)
    {
        if (isFriend)
            _friendViewInited = true;
        else
            _allViewInited = true;
    }

    private void Fetch(bool isFriend)
    {
        // Leaves the message on screen when offline. The check precedes AddWaitingRef, so no
        // waiting reference is held for a request that was not sent.
        if (!NetManager.Instance._isConnected)
            return;
        ViewManager.Instance.AddWaitingRef();
        if (isFriend)
            Ranking.SendGetFriendsDataRequest((timeout, success) => OnResponse(true, timeout, success));
        else
            Ranking.SendGetAllRankDataRequest((timeout, success) => OnResponse(false, timeout, success));
    }

    private void OnResponse(bool isFriend, bool isTimeout, bool isReturnSuccess)
    {
        // Gives back the reference that Fetch took, whatever the outcome.
        ViewManager.Instance.SubWaitingRef();
        // Clears only the answered kind, since the other tab's request may still be under way.
        if (isFriend)
            Ranking.ClearFriendNetCallback();
        else
            Ranking.ClearAllNetCallback();
        if (isTimeout)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"));
        int tab = isFriend ? FriendToggle : AllToggle;
        // The rows themselves decide what is shown. The tab answered need not be the one in view:
        // if friends answer while all players are shown, the hidden friends page is built and the
        // own row keeps the all-players place.
        if (List(isFriend).Count > 0)
        {
            MarkBuilt(isFriend);
            ShowList(tab);
            SetSelfRankInfo();
            return;
        }

        ShowNone(tab);
        if (isFriend && !isTimeout)
            _noneText[FriendToggle].Say("LANG_FRIEND_FRIENDLISTNONE");
    }

    private void SetSelfRankInfo()
    {
        ElvesHouseRankData self = _curToggleIndex == AllToggle ? Ranking._selfAllRanking : Ranking._selfFriendRanking;
        _selfObj.Active = true;
        RankPieces.ShowPlace(_selfRankImages, _selfRankText, self._rankIdx, capped: true);
        SaveRootData save = SaveManager.Instance._rootSaveData;
        // The name comes from the save, not from the reply, and falls back to the player's id when
        // the home has no name.
        string home = SaveManager.GetSavedMapData(Defs.HomeMapType.Own)?.homeName ?? "";
        _selftNickText.Text = home.Length > 0 ? home : save.userData.ownUID;
        if (self._headIdx < 0)
        {
            // Without a locally stored picture the portrait stays as it was.
            if (SDKManager.Instance.GetFBHeadSpriteFromLocal(save.userData.fbUID) is { } picture)
                _selfHeadImage.Sprite = picture;
        }
        else
            FriendRowPieces.ShowPortrait(_selfHeadImage, self._headIdx);
        _selfProsperityText.Text = self._prosperity.ToText();
    }

    private void StartCountdownTimer()
    {
        // Removes an earlier countdown under this id, so two never run side by side.
        Tweens.Kill(CountdownId);
        // Tick comes before the wait, so the clock has a value at once and not only after 0.2
        // seconds.
        Tweens.Sequence().Call(Tick).Wait(TickSeconds).WithLoops(Tween.Forever).WithId(CountdownId).WithTarget(Node);

        // The rest of the UTC day: 3,600 seconds after midnight it gives 86,400 - 3,600 = 82,800,
        // or 23 hours. At midnight itself it gives the full day, never zero.
        void Tick() => _countdownText.ShowClock(GFuncs.SecondsPerDay - Funcs.ServerSeconds % GFuncs.SecondsPerDay);
    }
}
