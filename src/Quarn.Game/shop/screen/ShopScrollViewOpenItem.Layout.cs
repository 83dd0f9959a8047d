public sealed partial class ShopScrollViewOpenItem
{
    private readonly OpenShopCard _card = new();
    private Node _lockImageOpenEffect = null!;

    public static RectNode Build(string name) => new ShopScrollViewOpenItem().Layout(name);

    /// <summary>
    /// The shared OpenShopCard builds the card and reports purchase clicks. Only the highlight is
    /// added here, hidden until Highlight shows it.
    /// </summary>
    private RectNode Layout(string name) => _card.Layout(name, this, ShopItemBuyButtonClicked,
        Ui.Picture("Highlight", "shop/highlight").Fill(new Insets(-3, -3)).Hidden().Bind(out _lockImageOpenEffect));
}
