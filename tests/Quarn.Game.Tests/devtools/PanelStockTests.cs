/*
 * Opens the panel's stock dropdown and checks the icons at both ends: in the open list, where the
 * prompt has none, and on the closed dropdown's caption once an item is chosen.
 */
namespace Quarn.Game.Tests;

/// <summary>The panel's stock list, which shows each stock item by its icon.</summary>
public sealed class PanelStockTests
{
    private const int Stock = 801000000;

    [Fact]
    public void EachStockOptionShowsItsItemsIconAndThePromptNone()
    {
        using Player player = PanelPlay.Open(new Island().Items(TestItems.Tree, (4, 4)));
        player.Click($"{PanelPlay.Panel}/GoodsTab");
        player.Click("StockDropdown");
        player.Wait(0.1);
        Dropdown stock = player.Find("StockDropdown").Require<Dropdown>();

        Assert.False(stock.Popup.Require("Option0/Icon").Active);
        string name = Stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Option nodes are numbered by their place in Options, and an item's text is its plain ID,
        // so the text's index gives the node's name.
        Node option = stock.Popup.Require($"Option{stock.Options.ToList().IndexOf(name)}");
        Sprite? icon = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, Stock);
        Assert.NotNull(icon);
        Assert.Same(icon, option.Require("Icon").Require<Image>().Sprite);
        player.Click(Target.Text(name));
        player.Wait(0.1);

        Assert.True(player.SeesNode("StockDropdown/CaptionIcon"));
        Assert.Same(icon, stock.CaptionImage!.Sprite);
    }
}
