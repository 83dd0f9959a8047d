/*
 * Builds the friends screen from the lists already held by FriendsHelper, switches between its
 * tabs and reports clicks. InitView fills the texts and lists and then chooses the friends tab
 * through OnFriendsToggleValueChanged, the one place that decides which tab parts and buttons are
 * visible. That method also fetches a list again if it was marked as modified. OnDestroyed empties
 * the helper's lists, which outlive the dialog.
 */
using ListType = Defs.FriendsListType;

/// <summary>
/// The friends screen: a tab each for friends, requests received and gifts received, the player's uid, the counts, and the
/// way to search. It opens on lists that the home friends button has just fetched into <see cref="FriendsHelper"/>.
/// </summary>
public sealed partial class FriendsDialog : Dialog
{
    public const int DeleteClick = 0;
    public const int VisitClick = 1;
    public const int AgreeRequest = 0;
    public const int IgnoreRequest = 1;
    public const string AtlasPath = "Textures/Atlas/FriendUI";

    // A tab's click type is its index after these.
    private const int TabClickBase = 3;
    private const string NoInquiry = "-1";

    /// <summary>
    /// Starts at -1, which equals no tab, so the first choice made in InitView is not dismissed as
    /// a repeat.
    /// </summary>
    private int _curToggleIndex = -1;
    /// <summary>
    /// Set once closing begins and not reset here; the answer to a recommend request reads it
    /// before opening the search screen.
    /// </summary>
    private bool _inClose;
    private bool _initViewOver;

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public int CurrentTab => _curToggleIndex;

    public override void InitData()
    {
        base.InitData();
        ResManager.Instance.LoadResToScene(AtlasPath);
    }

    public override void InitView()
    {
        base.InitView();
        // Set before the work is done, because InitView itself ends by calling the toggle handler,
        // which returns early while this is false.
        _initViewOver = true;
        _titleText.Say("LANG_FRIEND_TITLE");
        _findFriendText.Say("LANG_FRIEND_FINSFRIEND");
        _allReceivedText.Say("LANG_FRIEND_RECEIVEALL");
        for (int tab = 0; tab < TabCount; tab++)
        {
            _tabSelNameText[tab].Say(TabKeys[tab]);
            _tabUnSelNameText[tab].Say(TabKeys[tab]);
            _noneTipsText[tab].Say(EmptyKeys[tab]);
        }
        _UIDText.Text = "UID:" + SaveManager.Instance._rootSaveData.userData.ownUID;
        SetFriendsCountText();
        SetReceivedCountText();

        for (int tab = 0; tab < TabCount; tab++)
        {
            int count = ListCount(tab);
            // An empty list is hidden behind its placeholder and not initialised.
            // RefreshScrollViewByModifiedData does that when the first rows arrive.
            _noneDataImage[tab].Active = count == 0;
            _LoopScrollViews[tab].Node.Active = count > 0;
            if (count > 0)
                _LoopScrollViews[tab].Init(count, OnGetScrollViewItemByIndex);
        }

        // The first tab starts on without having said so, so it is chosen here as the toggle would.
        _tabToggles[0].SetQuietly(true);
        // This runs the complete tab choice, so opening the dialog also sends a tab click report
        // and fetches the friends list if it is marked.
        OnFriendsToggleValueChanged((int)ListType.FriendsList);
    }

    public override void ShowDisappearAni()
    {
        // Set before the closing animation starts, so an answer arriving during it already sees
        // the dialog as closing.
        _inClose = true;
        base.ShowDisappearAni();
    }

    /// <summary>The next opening works from freshly fetched lists.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        FriendsHelper friends = Friends;
        friends.ClearFriendList();
        friends.ClearApplyList();
        friends.ClearGiftList();
        friends.ClearRecommendList();
        // Pairs with LoadResToScene in InitData; both must name the same atlas.
        ResManager.Instance.UnLoadAssetTempleteFromScene(AtlasPath);
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        ShowDisappearAni();
    }

    public void OnFriendsToggleValueChanged(int changedValue)
    {
        if (!_initViewOver)
        {
            GFuncs.SLog($"friends tab {changedValue} chosen before the view stood");
            return;
        }
        // Choosing the current tab again sends no report and fetches nothing.
        if (changedValue == _curToggleIndex || changedValue is < 0 or >= TabCount)
            return;

        // Tab 2, for example, is reported as 2 + 3 = 5, clear of the click types 0 and 1 above.
        ReportClick(changedValue + TabClickBase);
        _curToggleIndex = changedValue;
        // The seen uids are recorded and the flag cleared before the loop below, which draws each
        // red point from its flag; otherwise the tab just opened would still show one.
        if (Friends._listRedPoint[changedValue])
        {
            Friends.AddNewUID(changedValue);
            Friends._listRedPoint[changedValue] = false;
        }

        for (int tab = 0; tab < TabCount; tab++)
        {
            bool isCurrent = tab == _curToggleIndex;
            _tabToggles[tab].Node.Active = true;
            _tabSelObject[tab].Active = isCurrent;
            _tabUnSelObject[tab].Active = !isCurrent;
            _redPotObjects[tab].Active = Friends._listRedPoint[tab];
            _panelObjects[tab].Active = isCurrent;
        }

        bool isGiftTab = _curToggleIndex == (int)ListType.GiftList;
        // The two buttons exclude each other. On the gift tab the search button returns once
        // CanReceiveGiftToday is false, and on the other tabs it is the one shown.
        _allReceiveButton.Node.Active = isGiftTab && Friends.CanReceiveGiftToday();
        _findFriendButton.Node.Active = !_allReceiveButton.Node.Active;
        _totalFriendText.Node.Active = !isGiftTab;
        _receivedCountText.Node.Active = isGiftTab;

        // Comes last, so the tab is already in view with its old rows while the fresh list is on
        // its way.
        if (Friends._friendListModified[changedValue])
            SendRequestFriendList(changedValue);
    }

    public void SetFriendsCountText() => _totalFriendText.Say(static () =>
        $"{Funcs.GetLang("LANG_FRIEND_TOTALCOUNT")}:{Friends._friendsCount.ToText()}/{Friends._friendsUpperLimited.ToText()}");

    // Unlike the friend count, this one has a blank before its slash.
    public void SetReceivedCountText() => _receivedCountText.Say(static () => $"{Funcs.GetLang("LANG_FRIEND_TODAY_ACCEPTCOUNT")}:"
        + $"{Friends._todayReceivedCount.ToText()} /{Friends._todayReceiveUpperLimited.ToText()}");

    public void OnCopyUIDButtonClicked()
    {
        Sfx.ClickButton.Play();
        bool copied = SDKManager.CopyStringToSystemClipboard(SaveManager.Instance._rootSaveData.userData.ownUID);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang(copied ? "LANG_COPY_SUCCESS" : "LANG_COPY_FAIL"));
    }

    public static void ReportClick(int clickType) => DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Friends_Click",
        new() { ["Friends_Click_Type"] = clickType, ["Inquire_ID"] = NoInquiry });

    public static void ReportRequest(int answer) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Request", new() { ["Friend_Requests"] = answer });

    public static void ReportGiftTaken() =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Habit", new() { ["Gifts_Like"] = 0 });

    /// <summary>
    /// An unknown tab counts as empty, which makes the row callback return null for it instead of
    /// failing.
    /// </summary>
    private static int ListCount(int tab) => (ListType)tab switch
    {
        ListType.FriendsList => Friends._friendsList.Count,
        ListType.ApplyList => Friends._applyUsersList.Count,
        ListType.GiftList => Friends._receivedGiftsList.Count,
        _ => 0,
    };
}
