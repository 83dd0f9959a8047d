public sealed partial class GoodsOrderDialog
{
    private const float PanelHeight = 470;
    private const float ActionWidth = 240;
    private const int GoodsPerPage = 8;
    private const int StockPerPage = 12;

    /// <summary>
    /// Goes with StockPerPage and the 902 by 470 panel: four columns take 840 and three rows take
    /// 402, which holds the 12 items of a page. Change one of these and the others need checking.
    /// </summary>
    private static readonly Vector2 StockSize = new(210, 134);

    [Template("Prefabs/Dialogs/GoodsOrderDialog")]
    private static Node Create() => new GoodsOrderDialog().Layout();

    /// <summary>
    /// The count is written once and not updated afterwards; InitStockPanel builds new cards
    /// instead.
    /// </summary>
    private static RectNode StockItem(int index, int stockID, int count) =>
        Theme.Card($"StockItem_{index}", StockSize.X, StockSize.Y).Pressable(() => OnStockIconClicked(stockID)).Holding(
            IconStrip.ItemIcon("IconImage", Defs.GoodsType.Cell, stockID, 70).At(-42, 14),
            Theme.Heading("CountText", count.ToText(), 32).Sized(90, 46).At(48, 10),
            Theme.Text("NameText", Words.Of(GoodsOrderHelper.Item(stockID).NameLangkey), 18).AlongBottom(10, 26, sides: 8));

    /// <summary>
    /// Only the stock tab has a handler, because its flag is enough to switch both panels. The
    /// stock grid starts hidden and empty and is filled when its tab opens. In the goods panel the
    /// grid, 562 wide, and the order panel, 328 wide, stand at opposite bottom corners, so widening
    /// either eats into the space between them.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 990, 650,
        Theme.Title(Words.Of("LANG_ORDER_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Tabs("Tabs",
            Theme.Tab("GoodsTab", Words.Of("LANG_ORDER_LABEL_ORDER"), null, 200),
            Theme.Tab("StockTab", Words.Of("LANG_ORDER_LABEL_RAWMATERIAL"), OnTabToggleValueChanged, 200))
            .At(Anchor.TopLeft, 60, -74),
        Ui.Box("GoodsPanel",
            PagedGrid.Build("Goods", 562, PanelHeight, GoodCard.Size, GoodsPerPage).At(Anchor.BottomLeft).Bind(out _goodPages),
            OrderPanel().At(Anchor.BottomRight).Bind(out _orderPanel)).Fill(Theme.FrameMargins).Bind(out _goodsPanel),
        PagedGrid.Build("StockPanel", 902, PanelHeight, StockSize, StockPerPage).At(Anchor.Bottom, 0, Theme.FrameMargins.Bottom)
            .Holding(Theme.Note("NoStockText", Words.Of("LANG_ORDER_NO_STOCK"), 24).Sized(600, 100).Bind(out _noStockText))
            .Hidden().Bind(out _stockPages));

    /// <summary>
    /// The three action buttons occupy the same spot, and ShowWork activates at most one of them by
    /// state. The start button is bound twice, as button and as label, because its caption changes.
    /// The price button creates its own icon, so that has to be fetched by the name "Icon" from its
    /// face. Texts, pictures and the row of materials start empty and are filled by
    /// RefreshDetailGoodInfo. The two clear solids draw nothing and merely mark out areas, the
    /// whole panel and a strip along its bottom.
    /// </summary>
    private RectNode OrderPanel() => Theme.Card("OrderPanel", 328, 526).Holding(
        Ui.Solid("TutorialOrderImage", Color.Clear).Fill().Bind(out _tutorialOrderImage),
        Ui.Solid("TutorialShortImage", Color.Clear).AlongBottom(8, 212, sides: 8).Bind(out _tutorialShortImage),
        RoleHeader().At(Anchor.Top, 0, -12),
        Theme.Heading("GoodNameText", "", 24).AlongTop(108, 34, sides: 12).Bind(out _goodNameText),
        Ui.Picture("Disc", "ui/disc").Sized(144).At(0, 46),
        MakingEffect().At(0, 46).Bind(out _makingGood),
        Ui.CloseUp("GoodIconImage", null, 112).At(0, 52).Bind(out _goodIconImage),
        Theme.Pill("CdClock", 120, 32).At(8, -24).Bind(out _cdClockObject).Holding(
            Theme.Outlined("CdSecondText", "", 19, Palette.Night).Fill(new Insets(26, 0, 8, 0)).Bind(out _cdSecondText),
            Ui.Box("Clock").With(_makingClock = new Puppet().Show("orders/clock", "orders/clock")).CenteredAt(Anchor.Left, 6, 0)),
        Theme.Note("ConsumeText", Words.Of("LANG_ORDER_CONSUME")).AlongBottom(190, 26),
        Ui.Row("Materials", 6).At(Anchor.Bottom, 0, 94).Bind(out _rawMaterialGroup),
        Theme.Button("StartButton", Tone.Green, "", OnStartOrGetButtonClicked, ActionWidth).At(Anchor.Bottom, 0, 16)
            .Bind(out _orderStartBtn).Bind(out _orderStartButtonText),
        Theme.PriceButton("SpeedUpButton", Tone.Green, null, "", OnOrderSpeedUpButtonClicked, ActionWidth)
            .At(Anchor.Bottom, 0, 16).Bind(out _orderSpeedupBtn).Bind(out _orderSpeedUpText)
            .Set<RowLayout>(face => _orderSpeedUpIconImage = face.Node.Require("Icon").Require<Image>())
            .Holding(Ui.Icon("Forward", "blocks/fast-forward", 40).At(Anchor.Left, 20, 4)),
        Theme.Button("ClaimButton", Tone.Orange, Words.Of("LANG_ORDER_ORDER_RECEIVE_AWARD"), OnOrderClaimButtonClicked)
            .Sized(ActionWidth, Theme.ButtonHeight).At(Anchor.Bottom, 0, 16).Bind(out _orderClaimBtn));

    /// <summary>
    /// The bar gives out two parts, its fill through the out parameter and its label through Bind.
    /// ShowRole sets both, while SetRoleWorkState sets the badge.
    /// </summary>
    private RectNode RoleHeader() => Theme.Well("Role", 304, 92).Holding(
        Ui.CloseUp("RolePicture", null, 84).CenteredAt(Anchor.Left, 52, 0).Bind(out _rolePicture),
        Theme.Heading("RoleLvText", "", 24).Aligned(Anchor.Left).Sized(130, 34).At(18, 18).Bind(out _roleLvText),
        OrderBadge.Build("RoleState", 38).CenteredAt(Anchor.Right, -32, 18).Bind(out _roleStateImage),
        Theme.Bar("RoleExp", Tone.Green, 188, 26, out _roleLvProgress).At(44, -20).Bind(out _roleExpText));

    /// <summary>
    /// The effect hangs on a holder of its own, so that ShowWork can switch it by the holder's
    /// Active without knowing the effect.
    /// </summary>
    private static RectNode MakingEffect()
    {
        RectNode holder = Ui.Box("MakingGood");
        Effects.Attach(Effects.SparkleLoop, holder);
        return holder;
    }

    /// <summary>
    /// The handler captures the index, not a material, because the row is reused from good to good.
    /// SetStockConsumeInfo finds both children by name, and the flight animation looks up
    /// "CellIconImage" too, so a new name must be changed there as well.
    /// </summary>
    private RectNode MaterialRow(int index) => Theme.Well($"MaterialBgImage{index}", 92, 92)
        .Pressable(() => OnMaterialClicked(index)).Holding(
            Ui.CloseUp("CellIconImage", null, 52).At(0, 12),
            Theme.Outlined("CountText", "", 20).AlongBottom(2, 28));
}
