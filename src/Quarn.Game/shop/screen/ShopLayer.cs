/*
 * Runs the shop screen from opening to closing. InitData refreshes which goods are open, then
 * settles the tab, the row to jump to and the tabs on offer. InitView has to follow it, because it
 * uses those choices to show a page, set up the lists and start the countdown. InitControl
 * subscribes to the two events that recount the red points, and DisappearAniOver undoes that. The
 * current tab is kept in ShopHelper rather than here, so it outlives the screen.
 */
using static Defs;

/// <summary>
/// The shop screen. It takes "OpenType" (who opened it), "ClickTab" (the tab to open), "ItemId" (goods to scroll to),
/// "JumpInfo" (a search's answer, which overrides both) and "ShowTab" (the tabs offered).
/// </summary>
public sealed partial class ShopLayer : ShopSheetLayer, IShopScreen
{
    private const int Unset = -1;
    private const int LimitedTab = (int)ShopType.LimitTime;
    private const int BlockTab = (int)ShopType.Block;
    private const int MoneyTab = (int)ShopType.Iap;
    private const float DimAlpha = 0.4f;

    private readonly bool[] _tabShopFlag = new bool[ShopHelper.TabCount];
    private int _uiOpenType = Unset;
    /// <summary>
    /// Row index within the current tab's list, or Unset for no jump. It means nothing on another
    /// tab, so a forced change of tab while opening calls ForgetJump.
    /// </summary>
    private int _jumpTabIndex = Unset;
    private bool _isFindCell;
    /// <summary>
    /// Holds back the click sound while the screen sets itself up, since InitView also goes through
    /// OnValueChangedClick.
    /// </summary>
    private bool _isInitOver;

    private static ShopHelper Shop => ShopHelper.Instance;

    private static int CurrentTab
    {
        get => Shop._shopTabCurClickIndex;
        set => Shop._shopTabCurClickIndex = value;
    }

    protected override float? RisenDim => DimAlpha;

    public override void InitData()
    {
        Shop.CheckAllShopGoodsOpenState();
        ReadArguments();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Shop_Click",
            new() { ["Shop_Click_Type"] = CurrentTab, ["AssetCost_location"] = _uiOpenType });

        // Land is bought in the block factory, so its tab gives way to the first other one that is offered.
        _tabShopFlag[BlockTab] = false;
        if (CurrentTab != BlockTab)
            return;
        // IndexOf gives -1 when no tab is left, and Math.Max then falls back to LimitedTab, so the
        // result can be used as an index.
        CurrentTab = Math.Max(Array.IndexOf(_tabShopFlag, true), LimitedTab);
        ForgetJump();
    }

    public override void InitView()
    {
        base.InitView();
        _togglesGroup[CurrentTab].SetQuietly(true);
        OnValueChangedClick(CurrentTab);
        _iapShopPanel.InitPanel();
        for (int tab = 0; tab < ShopHelper.TabCount; tab++)
            InitTab(tab);
        StartCountdown();
        // Comes after the InitTab loop, because a list needs its row count before it can scroll to
        // a row.
        ScrollToJumpTarget();
    }

    public override void InitControl()
    {
        base.InitControl();
        CustomEventType.ShopRedPointCountUpdate.AddListener(OnAffordableRowsChanged);
        CustomEventType.CurrencyNumModify.AddListener(OnAffordableRowsChanged);

        // Rows may have opened just now, which the HUD's button has not counted either.
        CustomEventType.ShopRedPointCountUpdate.Dispatch();
    }

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    /// <summary>
    /// The events outlive the screen, so both listeners must be removed here. The kill also ends
    /// the countdown when the screen went away without passing through CloseSheet.
    /// </summary>
    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        CustomEventType.ShopRedPointCountUpdate.RemoveListener(OnAffordableRowsChanged);
        CustomEventType.CurrencyNumModify.RemoveListener(OnAffordableRowsChanged);
        Tweens.Kill(Node);
    }

    public override void Proc()
    {
        base.Proc();
        _iapShopPanel.Proc();
    }

    public void OnCloseButtonClicked()
    {
        if (!BeginClosing())
            return;
        CloseSheet(_LoopScrollViewItems);
    }

    /// <summary>
    /// Goes through the toggle, whose change handler switches the page, so that the tab and the
    /// page stay in step.
    /// </summary>
    public void ShowMoneyTab() => _togglesGroup[MoneyTab].IsOn = true;

    public void OnValueChangedClick(int idx)
    {
        if (_isInitOver)
            Sfx.ClickButton.Play();
        CurrentTab = idx;
        for (int tab = 0; tab < _pages.Length; tab++)
            _pages[tab].Active = tab == idx;
        _LoopScrollViewItems.ElementAtOrDefault(idx)?.RefreshAll();
    }

    /// <summary>
    /// Only displays the counts that CheckShopGoodsCanBuyCount left in ShopHelper, so that must run
    /// first. A tab that is not offered shows no point, whatever its count.
    /// </summary>
    public void UpdateTabRedPointState()
    {
        for (int tab = 0; tab < ShopHelper.TabCount; tab++)
        {
            int count = Shop._shopTabReadPointNum[tab];
            _redPotTexts[tab].Text = $"{count}";
            _redPotTexts[tab].Node.Parent!.Active = _tabShopFlag[tab] && count > 0;
        }
    }

    /// <summary>
    /// For example, JumpInfo [2, 5, 1] opens tab 2, scrolls to row 5 and highlights it, while [2,
    /// 5, 0] only scrolls. ItemId is looked up only when JumpInfo is missing or has not exactly
    /// three numbers. With no tab given at all, the one last used stays.
    /// </summary>
    private void ReadArguments()
    {
        _uiOpenType = _jsonArgs.Int("OpenType", Unset);
        int tab = _jsonArgs.Int("ClickTab", Unset);
        int[]? target = _jsonArgs.Read<int[]>("JumpInfo");
        if (target is not [_, _, _] && _jsonArgs.Has("ItemId"))
            target = Shop.CheckOneGoodsIdIsActive([_jsonArgs.Int("ItemId")], (ShopType)tab, checkShopGoodsOpenState: false);
        if (target is [int foundTab, int index, int found])
            (tab, _jumpTabIndex, _isFindCell) = (foundTab, index, found == 1);
        if (tab != Unset)
            CurrentTab = tab;

        int[]? offered = _jsonArgs.Read<int[]>("ShowTab");
        // Without ShowTab, all tabs are on offer.
        for (int each = 0; each < _tabShopFlag.Length; each++)
            _tabShopFlag[each] = offered?.Contains(each) ?? true;
        // If the chosen tab is not on offer, the first entry of ShowTab replaces it: ClickTab 0
        // with ShowTab [3] opens tab 3. An empty ShowTab names no replacement, so the tab is kept.
        if (_tabShopFlag[CurrentTab] || offered is not [int first, ..])
            return;
        CurrentTab = first;
        ForgetJump();
    }

    private void ForgetJump() => (_jumpTabIndex, _isFindCell) = (Unset, false);

    /// <summary>
    /// The block tab is hidden altogether, while another tab that is not offered stays in sight,
    /// grey and without response. Only offered tabs get their list set up.
    /// </summary>
    private void InitTab(int tab)
    {
        Toggle toggle = _togglesGroup[tab];
        toggle.Node.Active = tab != BlockTab;
        toggle.Interactable = _tabShopFlag[tab];
        if (_tabShopFlag[tab])
            _LoopScrollViewItems.ElementAtOrDefault(tab)?.Init(Shop.RowsOf((ShopType)tab).Count, OnGetItemByIndex);
        else
            Funcs.SetImageGrey(toggle.Node, grey: true, isIncludeChild: true);
    }

    private void OnAffordableRowsChanged(CEvent evt)
    {
        Shop.CheckShopGoodsCanBuyCount();
        UpdateTabRedPointState();
    }
}
