public sealed partial class TimeActivityShopLayer
{
    /// <summary>
    /// Names the row both where Layout builds it and where OnGetItemByIndex takes one from the
    /// list, so the two must match.
    /// </summary>
    public const string RowTemplate = "LoopScrollViewItem1";

    private const float RowSpacing = 10;
    private const int TabCount = 2;

    /// <summary>
    /// Shared by the well and both pages, so that they cover the same area: 918 by 468 inside the
    /// 990 by 616 frame.
    /// </summary>
    private static readonly Insets PageMargins = new(36, 106, 36, 42);

    /// <summary>
    /// This array and the two below are indexed by GoodsTab and PacksTab, and filled while Layout
    /// builds the tree.
    /// </summary>
    private readonly Toggle[] _togglesGroup = new Toggle[TabCount];
    private readonly Label[] _redPotTexts = new Label[TabCount];
    private readonly Node[] _pages = new Node[TabCount];
    /// <summary>
    /// What InitView hides when only the packs are offered.
    /// </summary>
    private readonly List<Node> _forceOpenHideList = [];
    private RecyclingList _loopListView = null!;
    private IAPShopPanel _iapShopPanel = null!;

    [Template("Prefabs/Layers/" + ShopHelper.EventShopLayer)]
    private static Node Create() => new TimeActivityShopLayer().Layout();

    // Like the own map's shop, the frame stays below the counters, so that the player sees what there is to spend.
    private RectNode Layout()
    {
        RectNode view = Theme.View(this, Theme.Frame("BgImage", 990, 616).At(0, -58).Holding(
            Theme.Title(Words.Of("LANG_TIME_ACTIVITY_SHOP_TITLE"), 360),
            Theme.CloseButton(OnCloseButtonClicked),
            Theme.Well("Well", 0, 0).Fill(PageMargins),
            Theme.Tabs("Tabs", Tab(GoodsTab, "LANG_TIME_ACTIVITY_SHOP_GOODS"), Tab(PacksTab, "LANG_SHOP_TITLE4"))
                .At(Anchor.TopLeft, 54, -54),
            Page(GoodsTab,
                Theme.List("LoopScrollView", RowSpacing, horizontal: true, TimeActivityShopScrOpenItem.Build(RowTemplate))
                    .Fill(new Insets(4, 4)).Bind(out _loopListView)),
            Page(PacksTab, IAPShopPanel.Build().Fill().Bind(out _iapShopPanel))));
        // Must follow the building of the view, because Tab and Page fill these array slots as
        // they run; earlier, the entries would still be null.
        _forceOpenHideList.Add(_togglesGroup[GoodsTab].Node);
        _forceOpenHideList.Add(_pages[GoodsTab]);
        return view;
    }

    // A tab's own face shows whether it is chosen.
    private RectNode Tab(int tab, string titleKey) =>
        Theme.Tab($"Tab{tab}", Words.Of(titleKey), isOn => OnTabSwitched(tab, isOn), 190).Bind(out _togglesGroup[tab])
            .Holding(Theme.RedPoint().CenteredAt(Anchor.TopRight, -12, -8).Hidden().Bind(out _redPotTexts[tab]));

    /// <summary>
    /// Both pages lie in the same place, so ShowPage has to keep just one of them active.
    /// </summary>
    private RectNode Page(int tab, params ReadOnlySpan<Node> content) =>
        Ui.Box($"Page{tab}", content).Fill(PageMargins).Bind(out _pages[tab]);

    /// <summary>
    /// The toggle being left reports too, with false. Ignoring it means that a switch shows only
    /// the newly chosen page.
    /// </summary>
    private void OnTabSwitched(int tab, bool isOn)
    {
        if (isOn)
            OnValueChangedClick(tab);
    }
}
