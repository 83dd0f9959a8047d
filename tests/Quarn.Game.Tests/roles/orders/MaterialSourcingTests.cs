/*
 * Covers what the order dialog does when a good's material is missing. The tests open it with no
 * saved stock, so StartButton leads to a source on the map, to the shop or to a purchase,
 * depending on the table rows each test changes. The material's icon reaches the same source
 * through its own dialog and GoButton.
 */
namespace Quarn.Game.Tests;

public sealed class MaterialSourcingTests : OrdersTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASourceOnTheMapIsPointedAt(bool byTheMaterialsIcon)
    {
        using Player player = AtTheOrders(Workshop().Items(Source, (8, 8)));
        // Taken before any press, as the camera has to cover more than half of this distance.
        float before = DistanceToSource();
        if (byTheMaterialsIcon)
        {
            Press(player, "MaterialBgImage0");
            Assert.Equal("Apple Tree", player.Read("CellImage0"));
        }

        Press(player, byTheMaterialsIcon ? "GoButton" : "StartButton");
        Assert.False(ViewManager.Instance.IsActiveDialogOrLayer());
        Assert.True(DistanceToSource() < before / 2);

        float DistanceToSource() => Vector2.Distance(Camera.Main.Node.Position, player.ItemAt(8, 8)!.Node.Position);
    }

    [Fact]
    public void WhileTheSourceIsPointedAtABubbleHandWaits()
    {
        using Player player = AtTheOrders(Workshop().Items(Source, (8, 8)));
        Bubble bubble = player.PutBubble(Defs.BubbleType.Color, (3, 3));
        bubble.ShowTutorialHand();
        // The hand's renderer follows the state of the game a little later, so frames must pass
        // before it is read, here and after the other hand has gone.
        player.WaitFrames(2);
        SpriteRenderer bubbleHand = bubble._tutorialHandSpriteRenderer;
        Assert.True(bubbleHand.Enabled);

        Press(player, "StartButton");
        Assert.NotNull(player.ItemAt(8, 8)!.Node.Find(CellHelper.HandName));
        Assert.False(bubbleHand.Enabled);

        // The source's hand taps a few times and goes, and the bubble's comes back.
        player.WaitUntil(() => player.ItemAt(8, 8)!.Node.Find(CellHelper.HandName) == null);
        player.WaitFrames(2);
        Assert.True(bubbleHand.Enabled);
    }

    [Fact]
    public void ASourceInTheShopOpensIt()
    {
        using Player player = AtTheOrders(Workshop().Row<TableCellData>(Stock, "{ GoodsCellSource: [131000000] }"));
        Press(player, "StartButton");
        Assert.False(player.SeesNode(nameof(GoodsOrderDialog)));
        Assert.True(player.SeesNode(nameof(ShopLayer)));
        player.MustSee("Toadstools");
    }

    /// <summary>
    /// Each missing apple has a GoodsValue of 0.3: 5 come to 1.5, charged as 2, and 50 come to 15.
    /// 500 would come to 150, more than the 100 diamonds at the start, so nothing is bought and no
    /// order starts.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(50, 15)]
    [InlineData(500, null)]
    public void WithoutASourceTheMissingAreBoughtOnceAndTheOrderStarts(int needed, int? price)
    {
        using Player player = AtTheOrders(Workshop().Row<TableGoodsData>(Dear, $"{{ RawMaterial: [[0, {Stock}, {needed}]] }}"));
        Press(player, "MaterialBgImage0");
        Press(player, "GoButton");
        player.MustSee(Funcs.GetLang("LANG_CELL_SHOP_NONE"));
        Press(player, "GoodGetWayDialog/CloseButton");

        Press(player, "StartButton");
        player.Click("BuyButton");
        // Calls the handler again after the click, as a double press would; the price must be
        // taken once.
        if (price != null)
            ViewManager.Instance.GetDialogByType<GoodsOrderBuyCellDialog>()!.OnBuyButtonClicked();
        player.Wait(1);
        Assert.Equal(StartDiamonds - (price ?? 0), Diamonds);
        Assert.Equal(price != null, Orders.IsRoleInWork(Role));
        // What was bought goes straight into the order and leaves no stock behind.
        Assert.Empty(Saved.StockData);
    }

    [Fact]
    public void ACurrencyRowShowsThePurseAndOffersMore()
    {
        using Player player = AtTheOrders(Workshop().Row<TableGoodsData>(Dear, "{ RawMaterial: [[2, 0, 60], [2, 0, 60]] }"));
        Assert.Contains("/120", player.Read("MaterialBgImage0"));
        Press(player, "StartButton");
        Assert.True(player.SeesNode(nameof(AlertDialog)));
    }
}
