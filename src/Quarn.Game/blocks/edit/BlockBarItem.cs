/// <summary>A block type in the building layer's bar: how many are in the bag, and what one more costs.</summary>
public sealed class BlockBarItem : Component
{
    public const float Width = 160;

    private static readonly Color TooDear = Color.Hex(0xff7a70);

    private RectNode _icon = null!;
    private Label _numText = null!;
    private Label _currencyText = null!;
    private (int Count, int Price)? _shown;

    public TableShopData Row { get; private init; } = null!;

    public Node Icon => _icon;

    private Defs.CurrencyType Currency => (Defs.CurrencyType)Row.ItemCurrencyID;

    private bool IsSold => Row.ItemCurrencyID >= 0;

    public static BlockBarItem Create(TableShopData row, int page, int index, Node parent)
    {
        var item = new BlockBarItem { Row = row };
        item.Layout($"_{page.ToText()}_{index.ToText()}").SetParent(parent);
        item.Refresh();
        return item;
    }

    public void Refresh()
    {
        (int count, int price) = (BlockHelper.Instance.CountInEditBag(Row.GoodsID), ShopHelper.Instance.PriceOf(Row));
        if (IsSold)
            _currencyText.Color = CurrencyHelper.Instance.IsCurrencyNumEnough(Currency, price) ? Color.White : TooDear;
        if (_shown == (count, price))
            return;
        _shown = (count, price);
        _numText.Text = "x" + count.ToText();
        _numText.Color = count > 0 ? Palette.Ink : Palette.SoftInk;
        _currencyText.Text = price.ToText();
    }

    // The layer reads the touches, so the buttons only squash.
    private RectNode Layout(string place)
    {
        string currencyIcon = Currency switch
        {
            Defs.CurrencyType.Diamond => "icons/diamond",
            Defs.CurrencyType.Score => "icons/score",
            Defs.CurrencyType.Wood => "icons/wood",
            _ => "icons/coin",
        };
        RectNode price = Theme.PriceButton("CurrencyIndexInfo" + place, Tone.Green, currencyIcon, "", null, Width - 24, 52);
        RectNode notSold = Theme.Note("TimeActivityText", Funcs.GetLang("LANG_TIME_ACTIVITY_BLOCK_SOHP_ITEM_WORDS"));
        RectNode card = Theme.Card("Item" + place, Width, 172).Pressable(null).With(this).Holding(
            BlockIcon.Create("BlockIcon", 112, out Image block).At(0, 32).Bind(out _icon),
            Theme.Heading("NumText", "", 24).Aligned(Anchor.Right).Sized(100, 34).At(Anchor.Right, -12, -4).Bind(out _numText),
            price.CenteredAt(Anchor.Bottom, 0, 38).Bind(out _currencyText),
            notSold.Sized(Width - 20, 48).CenteredAt(Anchor.Bottom, 0, 38));
        Funcs.SetGoodsIconByType(block, Defs.GoodsType.Block, Row.GoodsID);
        price.Active = IsSold;
        notSold.Active = !IsSold;
        return card;
    }
}
