/*
 * Shows the shop button, the shop's deals with one sold out, its items, its locked rows, and the
 * video offer. One game serves all shots, so the shop is closed after each visit before it is
 * entered another way.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The shop with the shipped rows, and the offer of a video.</summary>
internal static class ShopShots
{
    [Shots]
    private static void Shop(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        player.Wait(3);
        UIHelper.Instance._shopMainUI.SetHandVisible(true);
        studio.Snap(nameof(ShopMainUI));

        ShopHelper shop = ShopHelper.Instance;
        TableShopData soldOut = ShopHelper.RowOf(shop.RowsOf(Defs.ShopType.LimitTime)[2]);
        // Records one purchase for each that the row allows, before the shop is opened; with a
        // limit of 3 it would run three times.
        for (int i = 0; i < soldOut.ItemLimitCount; i++)
            shop.SetGoodsBuyInfo(Defs.ShopType.LimitTime, soldOut.ID);
        player.Click("ShopButton");
        player.Wait(1);
        studio.Snap("ShopLayer-Deals");
        player.Click("ShopLayer/CloseButton");
        player.Wait(1);

        player.Click("CoinMainUI/AddButton");
        player.Wait(2.5);
        studio.Snap("ShopLayer-Items");
        // Scrolls the list itself to index 7 rather than turning the wheel.
        player.Find("LoopScrollView1").Require<RecyclingList>().ScrollTo(7);
        player.Wait(1);
        studio.Snap("ShopLayer-Locked");
        player.Click("ShopLayer/CloseButton");
        player.Wait(1);

        ViewManager.Instance.ShowDialog<RVCommonDialog>();
        player.Wait(1);
        studio.Snap(nameof(RVCommonDialog));
    }
}
