/*
 * Opens the places where real money is spent and snaps them: the shop's tab and layer, the month
 * card, the limited gift, the alert that leads to the shop, and the dialogs that sell land. Each
 * of the two shot methods launches its own island, and both snap through a shared helper that
 * waits first.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>What is sold for real money, with the shipped offers.</summary>
internal static class PurchaseShots
{
    private const double WelcomeSeconds = 3;

    [Shots]
    private static void PurchasesInTheShop(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        player.Wait(WelcomeSeconds);
        ShopHelper.Instance.ShowShopLayer(JsonArgs.Of(("ClickTab", (int)Defs.ShopType.Iap)));
        Snap(studio, player, nameof(IAPShopPanel));
        player.Click("ItemTemplate0/ButtonBuy");
        player.WaitFor("BuyButton");
        player.Click("BuyButton");
        player.Wait(3);
        Snap(studio, player, nameof(MonthCardDialog));

        // The gift is opened on a return one day later, and the welcome wait is repeated because
        // the player comes in anew.
        player.ComeBack(TimeSpan.FromDays(1));
        player.Wait(WelcomeSeconds);
        IAPGiftHelper.Instance.SetIAPGiftOpenState(Defs.IapGiftType.LimitGift);
        Snap(studio, player, nameof(LimitIAPGiftDialog));
        player.Click("CloseButton");
        // The wait inside Snap also gives the gift dialog time to close.
        Snap(studio, player, "OfferButtons");

        ViewManager.Instance.ShowLayer<IAPShopLayer>();
        player.Wait(1);
        player.Wheel("IAPShopPanel/ScrollView", -30);
        Snap(studio, player, nameof(IAPShopLayer));
        player.Click("IAPShopLayer/CloseButton");
        player.Wait(1);

        IAPShopHelper.Instance.ShowGoToIAPShopDialog(Defs.ShopOpenUiType.NomalShop);
        Snap(studio, player, "GoToMoneyShopAlert");
    }

    [Shots]
    private static void PurchasesOfLand(Studio studio)
    {
        // Area 0 is defined with a product row of its own, and both dialogs below are opened with
        // dataID 0.
        Player player = studio.Launch(new Island().Area(0, (5, 8), (1, 10), """
            { Type: 2, ProductIndex: 0, NameLangkey: "LANG_PRODUCT_AREA", ViewPic: "shop/islet" }
            """).Start);
        player.Wait(WelcomeSeconds);
        foreach (string name in (string[])[nameof(UnlockIAPBDialog), nameof(UnlockIAPDialog)])
        {
            ViewManager.Instance.ShowDialog(name, JsonArgs.Of(("dataID", 0)));
            Snap(studio, player, name);
            player.Click("CloseButton");
            player.Wait(1);
        }
    }

    /// <summary>
    /// The wait comes before the snap, so callers need none after opening a dialog.
    /// </summary>
    private static void Snap(Studio studio, Player player, string name)
    {
        player.Wait(1.5);
        studio.Snap(name);
    }
}
