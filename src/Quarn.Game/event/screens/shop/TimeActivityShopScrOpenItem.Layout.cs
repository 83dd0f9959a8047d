public sealed partial class TimeActivityShopScrOpenItem
{
    // The card of the own map's shop, so that both shops look alike.
    private readonly OpenShopCard _card = new();

    public static RectNode Build(string name) => new TimeActivityShopScrOpenItem().Layout(name);

    private RectNode Layout(string name) => _card.Layout(name, this, ShopItemBuyButtonClicked);
}
