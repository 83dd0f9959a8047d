public sealed partial class ShopLayer
{
    private const float RowSpacing = 10;

    private static readonly Insets PageMargins = new(36, 106, 36, 42);

    /// <summary>
    /// These arrays are indexed by tab number, the same number as the ShopType value. Tab and Page
    /// fill their slots while Layout runs, so nothing may read them earlier.
    /// </summary>
    private readonly Toggle[] _togglesGroup = new Toggle[ShopHelper.TabCount];
    private readonly Label[] _redPotTexts = new Label[ShopHelper.TabCount];
    private readonly Node[] _pages = new Node[ShopHelper.TabCount];
    /// <summary>
    /// Its length is MoneyTab, so the money page has no entry here. Code that may be on that tab
    /// looks lists up with ElementAtOrDefault and accepts null.
    /// </summary>
    private readonly RecyclingList[] _LoopScrollViewItems = new RecyclingList[MoneyTab];
    private Countdown _limitShopTimeText = null!;
    private IAPShopPanel _iapShopPanel = null!;

    [Template("Prefabs/Layers/ShopLayer")]
    private static Node Create() => new ShopLayer().Layout();

    // The frame stays below the counters, so that the player sees what there is to spend.
    private RectNode Layout() => Theme.View(this, Theme.Frame("BgImage", 990, 616).At(0, -58).Holding(
        Theme.Title(Words.Of("LANG_SHOP"), 320),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Well("Well", 0, 0).Fill(PageMargins),
        Theme.Tabs("Tabs",
            Tab(0, "LANG_SHOP_TITLE1"), Tab(1, "LANG_SHOP_TITLE2"), Tab(2, "LANG_SHOP_TITLE3"), Tab(3, "LANG_SHOP_TITLE4"))
            .At(Anchor.TopLeft, 54, -54),
        Page(0, List(0),
            Ui.Row("NextDraw", 22,
                Theme.Note("Caption", Words.Of("LANG_SHOP_NEW_DEALS_IN")).Hugging(),
                Countdown.Build("Timer", 136).Bind(out _limitShopTimeText)).Pinned(Anchor.TopRight, Anchor.Right, -12, 27)),
        Page(1, List(1)),
        Page(2, List(2)),
        Page(MoneyTab, IAPShopPanel.Build().Fill().Bind(out _iapShopPanel))));

    /// <summary>
    /// The red point starts hidden, and what is kept of it is its label. UpdateTabRedPointState
    /// later reaches the point itself as the label's parent.
    /// </summary>
    private RectNode Tab(int tab, string titleKey) =>
        Theme.Tab($"Tab{tab}", Words.Of(titleKey), isOn => OnTabSwitched(tab, isOn), 164).Bind(out _togglesGroup[tab])
            .Holding(Theme.RedPoint().CenteredAt(Anchor.TopRight, -12, -8).Hidden().Bind(out _redPotTexts[tab]));

    private RectNode Page(int tab, params ReadOnlySpan<Node> content) =>
        Ui.Box($"Page{tab}", content).Fill(PageMargins).Bind(out _pages[tab]);

    /// <summary>
    /// The two templates carry the names that OnGetItemByIndex passes to TakeRow, so a renamed
    /// template must change in both places.
    /// </summary>
    private RectNode List(int tab) => Theme.List($"LoopScrollView{tab}", RowSpacing, horizontal: true,
            ShopScrollViewOpenItem.Build(OpenRow), ShopScrollViewLockItem.Build(LockedRow))
        .Fill(new Insets(4, 4)).Bind(out _LoopScrollViewItems[tab]);

    /// <summary>
    /// The toggle that is being left reports too, with isOn false. Acting on that report would make
    /// the tab just left the current one again.
    /// </summary>
    private void OnTabSwitched(int tab, bool isOn)
    {
        if (isOn)
            OnValueChangedClick(tab);
    }
}
