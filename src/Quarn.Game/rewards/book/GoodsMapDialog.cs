/*
 * Shows the book as one recycling list per tab and decides where it opens. InitData reads the
 * asked id and starts listening, InitView creates empty lists, and InitControl makes the opening
 * jump, which needs both. Jumps and tab clicks set the current tab and go through
 * SetScrollviewVisibleAndUpdateData, which shows that tab's list, refreshes the red points and
 * fills the list on its first showing. GoodsMapHelper holds the data.
 */
using static Defs;

/// <summary>The collection book, a list of groups for each tab. It opens at "GoodsId", else at the newest reward.</summary>
public sealed partial class GoodsMapDialog : Dialog
{
    private const int NoGoods = -1;
    private const int JumpByButton = 0;
    private const int JumpOnOpening = -1;

    private readonly List<RecyclingList> _lists = [];
    private int _curTabClickIndex;
    /// <summary>
    /// The group's position in its tab. Only a jump sets it, so after a tab click it still belongs
    /// to the last jump.
    /// </summary>
    private int _curDetailClickIndex;
    private int _lastJumpGoodsId = NoGoods;
    private int _askedGoodsId;

    /// <summary>The first entry that could be claimed in the group at which the book opened.</summary>
    public Node? ClaimableView { get; private set; }

    private static GoodsMapHelper Book => GoodsMapHelper.Instance;

    private RecyclingList? CurrentList => _lists.ElementAtOrDefault(_curTabClickIndex);

    public override void InitData()
    {
        _askedGoodsId = _jsonArgs.Int("GoodsId", NoGoods);
        TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialGetGoodsMapAward);
        CustomEventType.GoodsMapRedPointCountUpdate.AddListener(UpdateGoodsMapRedPointEventCallBack);
    }

    public override void InitView()
    {
        base.InitView();
        for (int tab = 0; tab < _tabButtonGroup.Length; tab++)
            _tabButtonGroup[tab].Active = Book._tabGoodsMapDatas.ContainsKey(tab);
        // _lists is indexed by tab number but gets one list per tab held, so the table's tab
        // numbers must run from 0 without gaps.
        for (int tab = 0; tab < Book._tabGoodsMapDatas.Count; tab++)
        {
            RectNode list = TabList(tab);
            list.SetParent(_page);
            _lists.Add(list.Fill(PageMargin).Require<RecyclingList>());
        }
    }

    public override void InitControl()
    {
        base.InitControl();
        OnJumpButtonBtnClick(JumpOnOpening);
        // Read after the jump, which fills and scrolls the list. It stays null if the group's row
        // is not shown.
        ClaimableView = CurrentList?.ShownRow(_curDetailClickIndex)?.Require<GoodsMapScrollViewTabItem>().FirstClaimableView;
        Report("Atlas_Open");
    }

    public override void OnCloseButtonClicked()
    {
        // A second click during the closing would otherwise report Atlas_Close twice.
        if (IsClosing)
            return;
        _lists.ForEach(static list => list.Enabled = false);
        base.OnCloseButtonClicked();
        Report("Atlas_Close");
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        CustomEventType.GoodsMapRedPointCountUpdate.RemoveListener(UpdateGoodsMapRedPointEventCallBack);
    }

    public void OnJumpButtonBtnClick(int defaultJump)
    {
        if (defaultJump == JumpByButton)
            Sfx.ClickButton.Play();
        // Asked goods win if they have been seen, else the last claimable entry: with 12, 40 and 7
        // in the list, the jump goes to 7. With neither, the current tab is just shown. PlaceOf
        // looks the id up directly, so a seen "GoodsId" must be one that the book lists.
        if (Book.GetGoodsIsNewMap(_askedGoodsId))
            OnJumpToGoodsId(_askedGoodsId);
        else if (Book.Claimable is [.., int newest])
            OnJumpToGoodsId(newest);
        else
            SetScrollviewVisibleAndUpdateData();
        // The asked id serves one jump only; later presses go to the newest reward.
        _askedGoodsId = NoGoods;
    }

    public void OnJumpToGoodsId(int goodsId)
    {
        if (goodsId == _lastJumpGoodsId)
            return;
        _lastJumpGoodsId = goodsId;
        (_curTabClickIndex, _curDetailClickIndex) = Book.PlaceOf(goodsId);
        SetScrollviewVisibleAndUpdateData();
        CurrentList?.ScrollTo(_curDetailClickIndex);
    }

    public void OnValueChangedClick(int tab)
    {
        // From another tab, the jump button must be able to lead back.
        if (tab != _curTabClickIndex)
            _lastJumpGoodsId = NoGoods;
        _curTabClickIndex = tab;
        Sfx.ClickButton.Play();
        SetScrollviewVisibleAndUpdateData();
        // Scrolling follows the refresh, since a first visit fills the list there. This goes to
        // the tab's oldest claimable entry, whereas the jump button goes to the newest of the
        // whole book.
        if (Book.ClaimableCountOf(tab) > 0)
            CurrentList?.ScrollTo(Book.GetTabHasUnlockCellIndex(tab));
    }

    private static void Report(string name) => DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, name, new()
    {
        ["Activation_Number"] = Book.GetCurActivateGoodsMapNumber(),
        ["Activable_Number"] = Book.GetCurCanActivateGoodsMapNumber(),
    });

    private void SetScrollviewVisibleAndUpdateData()
    {
        for (int tab = 0; tab < _lists.Count; tab++)
            _tabButtonGroup[tab].Require("ClickImg").Active = _lists[tab].Node.Active = tab == _curTabClickIndex;
        UpdateGoodsMapRedPointEventCallBack(null);
        UpdateCurTabScrollViewData();
    }

    private void UpdateCurTabScrollViewData()
    {
        // A count of 0 marks a list that has not been filled, so a tab's rows are set up on its
        // first showing and kept for later visits.
        if (CurrentList is { Count: 0 } list)
            list.Init(Book._tabGoodsMapDatas[_curTabClickIndex].Count, OnTabGetItemByIndex);
    }

    private RectNode OnTabGetItemByIndex(RecyclingList list, int index)
    {
        RectNode row = list.TakeRow(GoodsMapScrollViewTabItem.TemplateName);
        // The tab comes from the list that asks and not from the current tab, so a row gets its
        // own list's data whichever tab is selected.
        row.Require<GoodsMapScrollViewTabItem>().UpdateItemInfo(Book._tabGoodsMapDatas[_lists.IndexOf(list)][index]);
        return row;
    }

    private void UpdateGoodsMapRedPointEventCallBack(CEvent? evt)
    {
        // Covers hidden tabs too; a tab without groups simply counts 0.
        for (int tab = 0; tab < _tabButtonGroup.Length; tab++)
        {
            int count = Book.ClaimableCountOf(tab);
            Node redPoint = _tabButtonGroup[tab].Require("RedMainImage");
            redPoint.Active = count > 0;
            redPoint.Require("Text").Require<Label>().Text = count.ToText();
        }

        _jumpButton.Active = Book.Claimable.Count > 0;
    }
}
