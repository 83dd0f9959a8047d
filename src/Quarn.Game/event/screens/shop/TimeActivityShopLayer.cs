/*
 * Runs two tabbed pages over state held in TimeActivityShopHelper: the goods, the chosen tab and
 * the red-point counts. InitData must come before InitView, since it fetches the goods and may
 * force the packs tab that InitView then shows. A tab press passes through OnTabSwitched and
 * OnValueChangedClick to ShowPage, which stores the choice in the helper. The goods list asks
 * OnGetItemByIndex for its rows.
 */
using static Defs;

/// <summary>
/// The event map's shop: the event's goods, bought with the game's currencies, and the real-money packs. Until enough of the
/// event map is open it shows only the packs. It reads "OpenType" (who opened it).
/// </summary>
public sealed partial class TimeActivityShopLayer : ShopSheetLayer, IShopScreen
{
    /// <summary>
    /// The tab numbers are array indexes as well as the values kept in the helper and sent in the
    /// tracking event.
    /// </summary>
    public const int GoodsTab = 0;
    public const int PacksTab = 1;

    private const int Unset = -1;

    private List<TableShopTimeActivityData> _shopGoodsDetailInfo = [];
    private int _uiOpenType = Unset;
    private bool _isForceOpen;
    private bool _isInitOver;

    /// <summary>Only the packs are offered, since the event's goods have not opened yet.</summary>
    public bool IsForceOpen => _isForceOpen;

    private static TimeActivityShopHelper Shop => TimeActivityShopHelper.Instance;

    protected override float? RisenDim => null;

    public override void InitData()
    {
        CustomEventType.ShopRedPointCountUpdate.AddListener(OnRedPointCountUpdate);
        base.InitData();
        _shopGoodsDetailInfo = Shop._shopGoodsDetailInfo;
        _uiOpenType = _jsonArgs.Int("OpenType", Unset);
        // Comes before the tracking event and InitView, as both read the tab index that may be
        // changed here.
        if (!TimeActivityHelper.Instance.CheckTimeActivityShopOpenState())
        {
            _isForceOpen = true;
            Shop._shopTabCurClickIndex = PacksTab;
        }

        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Shop_Click",
            new() { ["Shop_Click_Type"] = Shop._shopTabCurClickIndex, ["AssetCost_location"] = _uiOpenType });
    }

    public override void InitView()
    {
        base.InitView();
        int tab = Math.Clamp(Shop._shopTabCurClickIndex, GoodsTab, PacksTab);
        // Set without the callback, so the page is shown by the direct call below.
        _togglesGroup[tab].SetQuietly(true);
        ShowPage(tab);
        // With no goods the tabs can't be pressed, in line with the early return in
        // OnValueChangedClick.
        foreach (Toggle toggle in _togglesGroup)
            toggle.Interactable = _shopGoodsDetailInfo.Count > 0;
        _iapShopPanel.InitPanel();
        if (_isForceOpen)
        {
            foreach (Node hidden in _forceOpenHideList)
                hidden.Active = false;
        }
        else
        {
            // The rows are set up only when the goods page can be seen.
            _loopListView.Init(_shopGoodsDetailInfo.Count, OnGetItemByIndex);
        }

        UpdateTabRedPointState();
    }

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    public override void DisappearImmediately()
    {
        base.DisappearImmediately();
        CustomEventType.ShopRedPointCountUpdate.RemoveListener(OnRedPointCountUpdate);
        Tweens.Kill(Node);
    }

    public override void Proc()
    {
        base.Proc();
        _iapShopPanel.Proc();
    }

    public void OnCloseButtonClicked()
    {
        if (IsClosing)
            return;
        CloseSheet(_loopListView);
    }

    /// <summary>
    /// Goes through the toggle, not straight to ShowPage, so that the tab's face changes too.
    /// </summary>
    public void ShowMoneyTab() => _togglesGroup[PacksTab].IsOn = true;

    public void OnValueChangedClick(int index)
    {
        if (_shopGoodsDetailInfo.Count == 0)
            return;
        // Silent until set-up is over, so that only later switches click.
        if (_isInitOver)
            Sfx.ClickButton.Play();
        ShowPage(index);
    }

    public void UpdateTabRedPointState()
    {
        for (int tab = 0; tab < _redPotTexts.Length; tab++)
        {
            int count = Shop._shopTabReadPointNum[tab];
            _redPotTexts[tab].Text = count.ToText();
            // The label's parent is the red dot, so a count of 0 hides dot and number together.
            _redPotTexts[tab].Node.Parent!.Active = count > 0;
        }
    }

    private void ShowPage(int index)
    {
        for (int tab = 0; tab < _pages.Length; tab++)
            _pages[tab].Active = tab == index;
        // Kept in the helper, which outlives this layer, so the next opening starts on the same
        // tab.
        Shop._shopTabCurClickIndex = index;
    }

    private RectNode? OnGetItemByIndex(RecyclingList list, int index)
    {
        if (index < 0 || index >= _shopGoodsDetailInfo.Count)
            return null;
        // Rows are recycled and may still show other goods, so the row is filled again before it
        // is made visible.
        RectNode row = list.TakeRow(RowTemplate);
        row.Require<TimeActivityShopScrOpenItem>().UpdateItemInfo(this, list, _shopGoodsDetailInfo[index], index);
        row.Active = true;
        return row;
    }

    // The counts may not have been taken since the last purchase or currency change.
    private void OnRedPointCountUpdate(CEvent evt)
    {
        // The recount has to come first, because UpdateTabRedPointState only reads the helper's
        // numbers.
        Shop.CheckShopGoodsCanBuyCount();
        UpdateTabRedPointState();
    }
}
