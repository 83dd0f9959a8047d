/// <summary>A block type in the building layer's bar: how many are in the bag, and where to get more.</summary>
public sealed class BlockBarItem : Component
{
    public const float Width = 160;

    private RectNode _icon = null!;
    private Label _numText = null!;
    private int? _shownCount;

    public TableShopData Row { get; private init; } = null!;

    /// <summary>The page and the index on it, which the item's name carries too.</summary>
    public (int Page, int Index) Place { get; private init; }

    public Node Icon => _icon;

    private bool IsSold => Row.ItemCurrencyID >= 0;

    public static BlockBarItem Create(TableShopData row, int page, int index, Node parent)
    {
        var item = new BlockBarItem { Row = row, Place = (page, index) };
        item.Layout($"_{page.ToText()}_{index.ToText()}").SetParent(parent);
        item.Refresh();
        return item;
    }

    public void Refresh()
    {
        int count = BlockHelper.Instance.CountInEditBag(Row.GoodsID);
        if (_shownCount == count)
            return;
        _shownCount = count;
        _numText.Text = "x" + count.ToText();
        _numText.Color = count > 0 ? Palette.Ink : Palette.SoftInk;
    }

    // The layer reads the touches, so the buttons only squash.
    private RectNode Layout(string place)
    {
        // The shop sells land only in packs, so the row's own price could not be paid and is not shown.
        RectNode shop = Theme.Button("CurrencyIndexInfo" + place, Tone.Green, Words.Of("LANG_SHOP"), null, Width - 24, 52);
        RectNode notSold = Theme.Note("TimeActivityText", Words.Of("LANG_TIME_ACTIVITY_BLOCK_SOHP_ITEM_WORDS"));
        RectNode card = Theme.Card("Item" + place, Width, 172).Pressable(null).With(this).Holding(
            Ui.Box("BlockFrame",
                BlockIcon.Create("BlockIcon", 112, out Image block).At(0, 32).Bind(out _icon),
                Theme.Heading("NumText", "", 24).Aligned(Anchor.Right).Sized(100, 34).At(Anchor.Right, -12, -4)
                    .Bind(out _numText)).Fill(),
            shop.CenteredAt(Anchor.Bottom, 0, 38),
            notSold.Sized(Width - 20, 48).CenteredAt(Anchor.Bottom, 0, 38));
        Funcs.SetGoodsIconByType(block, Defs.GoodsType.Block, Row.GoodsID);
        shop.Active = IsSold;
        notSold.Active = !IsSold;
        return card;
    }
}
