/*
 * Drives purchases through payment, crash, relaunch and grant, checking that a paid order is
 * neither lost nor granted twice. Start launches and subscribes to dispatched orders; Buy and
 * Answer work the store sheet; Player.Kill stands for a crash; AllowGrants lets kept orders
 * through. An order ends in one of two places: Answers when a buyer is waiting for it, or
 * _dispatched when none is. Both lists live as long as the test, so they add up over relaunches.
 */
using Source = Defs.IAPDataSourcesUiType;

namespace Quarn.Game.Tests;

public sealed class PurchaseTests : OutsideTest
{
    /// <summary>
    /// These IDs must match the table rows set in the constructor, or the orders made with them
    /// match no goods.
    /// </summary>
    private const int Area = 4;
    private const int PayBox = 150;
    private const int Gift = 9;

    /// <summary>
    /// Orders handed out through OrderDispatched, collected over all launches of one test.
    /// </summary>
    private readonly List<JObject> _dispatched = [];

    /// <summary>
    /// Runs after the base class has created Player and before any launch, so the first Start
    /// already sees these tables. Row 151 differs from 150 only in its second number, which is
    /// enough to make its order match nothing.
    /// </summary>
    public PurchaseTests() => Player.Options = Player.Options with
    {
        Settings = """{ "Config": { "DevelopMode": true } }""",
        Content = new()
        {
            ["JsonDatas/TableLocker.json"] = """[{ "ID": 4, "ProductIndex": 1 }]""",
            ["JsonDatas/TableIAPGift.json"] = """[{ "ID": 9, "GroupIndex": 1 }]""",
            ["JsonDatas/TableCell.json"] =
                """[{ "ID": 150, "ConsumeConvertSettings": [60, -1, 1] }, { "ID": 151, "ConsumeConvertSettings": [60, 0, 1] }]""",
        },
    };

    private static PurchaseManager Purchases => PurchaseManager.Instance;

    private static List<PurchasePayInfo> Orders => Purchases._purchasePayInfoList;

    [Fact]
    public void CancelFailsAndBuySucceedsOnceEach()
    {
        Start();
        Buy(Source.UnlockArea, Area);
        Player.MustSee("Exclusive Land");
        Player.MustSee("USD$ 2.99");
        Answer("CancelButton");
        Assert.Equal(Defs.PurchaseFailType.UserCancelled, Assert.Single(Answers).Enum<Defs.PurchaseFailType>("failType"));
        // A cancelled order leaves no record behind, so the next launch has nothing to repair.
        Assert.Empty(Orders);

        Buy(Source.UnlockArea, Area);
        Answer("BuyButton");
        Player.Wait(1);
        Assert.Equal([false, true], Answers.Select(static each => each.Bool("success")));
        JObject paid = Answers[1];
        // isRepair is 0 because the buyer was answered in the session that paid; an order kept
        // over a crash reports 1.
        Assert.Equal(
            (Area, "area_2", 2.99f, 0),
            (paid.Int("tableId"), paid.Text("productID"), paid.Float("price"), paid.Int("isRepair")));
        Assert.Empty(Orders);
        // An order that answers its buyer must not be dispatched as well, or the goods would be
        // granted twice.
        Assert.Empty(_dispatched);
        // Both the cancelled and the paid purchase have to release the waiting panel they raised.
        Assert.Equal(0, OpenWaits);
    }

    [Fact]
    public void APaidOrderSurvivesACrashAndWaitsUntilItsGoodsCanBeSaved()
    {
        PayAndCrash(Source.BlockNotEnoughIapGift, Gift);
        // Held because grants have not been allowed since the relaunch.
        AssertHeld();
        // Grants stay allowed from here on, so each following hold has a single cause: forbidden
        // saves, then edit mode, then a friend's map.
        Purchases.AreGrantsAllowed = SaveManager.Instance._forbidenSavesAndHeartSync = true;
        AssertHeld();
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        MapHelper.Instance._blockEditMode = true;
        AssertHeld();
        MapHelper.Instance._blockEditMode = false;
        MapHelper.Instance._homeMapType = Defs.HomeMapType.Friend;
        AssertHeld();

        MapHelper.Instance._homeMapType = Defs.HomeMapType.Own;
        Player.Wait(1);
        // The second crash comes after the order could be granted. The list spans both launches,
        // so a single entry means that the order did not come back.
        Player.Kill();
        Start();
        AllowGrants();
        Assert.Equal(1, Assert.Single(_dispatched).Int("isRepair"));
        Assert.Empty(Orders);

        void AssertHeld()
        {
            // Gives the manager some frames in which it could wrongly release the order.
            Player.Wait(0.1);
            Assert.Empty(_dispatched);
            Assert.Single(Orders);
        }
    }

    [Fact]
    public void AnUnpaidOrderIsDroppedAtTheNextLaunch()
    {
        Start();
        Buy(Source.UnlockArea, Area);
        // Killed with the store sheet still open, so the order was recorded but never paid.
        Player.Kill();
        Start();
        Assert.Empty(Orders);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGoodsAndTheRecordsRemovalAreStoredTogether(bool crashesMidGrant)
    {
        Start();
        string file = Path.Combine(Player.DataFolder, Preferences.FileName);
        byte[] midGrant = [];
        // The callback plays a feature that saves halfway through its grant. The file copied at
        // that point is what a crash there would leave on disk.
        Purchases.BuyConsumableEx(Source.UnlockArea, Area, 1, _ =>
        {
            Save.gameData.mapData.homeName = "half";
            SaveManager.Instance.SaveLocalDatas();
            Preferences.Flush();
            midGrant = File.ReadAllBytes(file);
            // The callback does not save this value itself, so finding it after the relaunch means
            // the purchase code stored it once the callback had returned.
            Save.gameData.mapData.homeName = "granted";
        });
        Answer("BuyButton");
        Player.Wait(1);
        Player.Kill();
        // Puts the mid-grant file back, as if the game had died inside the callback.
        if (crashesMidGrant)
            File.WriteAllBytes(file, midGrant);

        Start();
        // The save asked for during the grant must not reach the disk by itself. After a mid-grant
        // crash the name is neither "half" nor "granted" and the order is still there; otherwise
        // the name is "granted" and the order is gone.
        Assert.NotEqual("half", Save.gameData.mapData.homeName);
        Assert.Equal(!crashesMidGrant, Save.gameData.mapData.homeName == "granted");
        Assert.Equal(crashesMidGrant ? 1 : 0, Orders.Count);
    }

    [Fact]
    public void AKeptOrderAnswersABuyerOfTheSameGoodsWithoutASecondPayment()
    {
        PayAndCrash(Source.UnlockArea, Area);
        // Asked for while grants are still held, so the buyer waits and the kept order answers as
        // soon as grants are allowed.
        Buy(Source.UnlockArea, Area);
        AllowGrants();

        Assert.False(Player.SeesNode("StoreSheet"));
        Assert.Equal(1, Assert.Single(Answers).Int("isRepair"));
        Assert.Empty(_dispatched);
        Assert.Empty(Orders);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeptOrderForOtherGoodsIsDispatchedAndTheBuyerPaysAnew(bool areGrantsAllowed)
    {
        PayAndCrash(Source.BlockNotEnoughIapGift, Gift);
        Purchases.AreGrantsAllowed = areGrantsAllowed;
        // Calls the manager directly instead of through Buy, which would let frames pass. The
        // count below therefore shows that an allowed order is dispatched within this call.
        Purchases.BuyConsumableEx(Source.UnlockArea, Area, 1, Hear);
        Assert.Equal(areGrantsAllowed ? 1 : 0, _dispatched.Count);
        Answer("BuyButton");
        AllowGrants();

        Assert.Equal(Gift, Assert.Single(_dispatched).Int("tableId"));
        Assert.Equal(Area, Assert.Single(Answers).Int("tableId"));
        // Different transactions confirm that the buyer got a new payment and not the kept one.
        Assert.NotEqual(_dispatched[0].Text("transactionID"), Answers[0].Text("transactionID"));
    }

    /// <summary>
    /// Only the first row fits the tables. The others fail on the index (2 for area 4), on row 151,
    /// on an unknown shop ID and on a source of None.
    /// </summary>
    [Theory]
    [InlineData(Source.BlockNotEnoughIapGift, Gift, 1, true)]
    [InlineData(Source.UnlockArea, Area, 2, false)]
    [InlineData(Source.ConsumeConvertBox, PayBox + 1, 1, false)]
    [InlineData(Source.Shop, 999, 1, false)]
    [InlineData(Source.None, Area, 1, false)]
    public void OnlyAnOrderThatStillMatchesIsGrantedAndRemoved(Source source, int tableId, int index, bool matches)
    {
        PayAndCrash(source, tableId, index);
        AllowGrants();
        Assert.Equal(matches ? 1 : 0, _dispatched.Count);
        Assert.Equal(!matches, WasLogged("matches nothing"));

        // Orders that matched nothing must still be stored after another launch, while the granted
        // one must be gone.
        Start();
        Assert.Equal(matches ? 0 : 1, Orders.Count);
    }

    [Fact]
    public void AKeptOrderWaitsForTheFeatureThatGrantsIt()
    {
        // The framework alone: no feature has registered anything.
        Player.Options = Player.Options with { Boot = static settings =>
        {
            GameSettings.Current = settings;
            RootManager.Boot();
        } };
        PayAndCrash(Source.BlockNotEnoughIapGift, Gift);
        AllowGrants();
        Assert.Empty(_dispatched);
        Assert.Single(Orders);
        // Waiting for a feature is not a mismatch: with no hook registered the order is held
        // silently.
        Assert.False(WasLogged("matches nothing"));

        // Registering late is enough; the held order goes out within the next second, without a
        // relaunch.
        ShopHooks.Register();
        Player.Wait(1);
        Assert.Equal(Gift, Assert.Single(_dispatched).Int("tableId"));
        Assert.Empty(Orders);
    }

    [Fact]
    public void AKeptOrderForAPayBoxPutsItsGoodsOnTheMap()
    {
        const int Box = TestItems.Custom;
        // Replaces the options from the constructor with an island whose custom box pays out two
        // rocks, the count checked at the end.
        Player.Options = new Island()
            .DefineItem(Box, $"{{ ConsumeConvertSettings: [60, -1, 1, 1], ConsumeConvertGoods: [[{TestItems.Rock}, 2]] }}")
            .Over();
        Player.Launch();
        Player.WaitForMap();
        Buy(Source.ConsumeConvertBox, Box, 1);
        Answer("BuyButton");
        // Killed straight after the click, before a frame can grant the goods. AllowGrants is not
        // called in this test, so the game's own return to the map has to release the order.
        Player.Kill();
        Player.ComeBack();
        Player.Wait(1);

        Assert.Equal(2, Player.CountOf(TestItems.Rock));
        Assert.Empty(Orders);
    }

    [Fact]
    public void TheStoresProofIsKeptButNeverLogged()
    {
        Start();
        Purchases.Store = new SigningStore();
        Purchases.BuyConsumableEx(Source.BlockNotEnoughIapGift, Gift, 1, Hear);
        Player.Kill();
        Start();
        // The signature has to survive the crash with its order, yet the log may not contain it
        // even after the grant.
        Assert.Equal("secret signature", Assert.Single(Orders).signatureOnAndroid);
        AllowGrants();
        Assert.False(WasLogged("secret"));
    }

    [Fact]
    public void UnreadableOrdersAreSetAside()
    {
        Start();
        // Overwrites the stored orders and flushes, so that the kill cannot lose the bad text.
        Preferences.SetText(PurchaseManager.OrdersKey, "rubbish");
        Preferences.Flush();
        Player.Kill();
        Start();

        Assert.Empty(Orders);
        // The text is moved to the "kept" folder unchanged, not thrown away; Single fails if it
        // was set aside twice.
        Assert.Equal("rubbish", File.ReadAllText(Directory.GetFiles(Path.Combine(Player.DataFolder, "kept")).Single()));
    }

    [Fact]
    public void ABadIndexDoesNothingAndAClosedStoreFails()
    {
        UseSettings("""{ "Store": { "Enabled": false } }""");
        Start();
        Buy(Source.Shop, 0, index: -1);
        Buy(Source.Shop, 0, index: 999);
        Buy(Source.Shop, 0);

        // Three purchases but one answer: indexes -1 and 999 are ignored without calling back, and
        // only the valid one reports the closed store.
        Assert.Equal(Defs.PurchaseFailType.StoreInitFail, Assert.Single(Answers).Enum<Defs.PurchaseFailType>("failType"));
        Assert.Empty(Orders);
    }

    [Fact]
    public void EveryShippedProductHasItsNameAndPicture()
    {
        Start();
        List<StoreProduct> products = [.. GameSettings.Current.Store.Consumable, .. GameSettings.Current.Store.ConsumableEx];

        Assert.Distinct(products.Select(static product => product.ID));
        Assert.All(products, static product => Assert.True(Art.Exists(product.Picture)));
        // Name is a language key, so a lookup that gives back the key itself counts as a missing
        // translation.
        Assert.All(products, static product => Assert.NotEqual(product.Name, Funcs.GetLang(product.Name)));
    }

    private void Start()
    {
        Launch();
        // Subscribed after the launch, so that the handler sits on the manager of the current run.
        Purchases.OrderDispatched += _dispatched.Add;
    }

    private void Buy(Source source, int tableId, int index = 1)
    {
        Purchases.BuyConsumableEx(source, tableId, index, Hear);
        Player.WaitFrames();
    }

    private void Answer(string button)
    {
        Player.WaitFor(button);
        Player.Click(button);
    }

    private void AllowGrants()
    {
        // Called after each Start that should release orders; the second that follows gives the
        // manager time to hand them out.
        Purchases.AreGrantsAllowed = true;
        Player.Wait(1);
    }

    /// <summary>
    /// Leaves one paid order that nobody was told about, in a freshly started game with grants not
    /// yet allowed. No frame runs between the click and the kill; the check on Answers guards that,
    /// since an answered order would not be kept.
    /// </summary>
    private void PayAndCrash(Source source, int tableId, int index = 1)
    {
        Start();
        Buy(source, tableId, index);
        Answer("BuyButton");
        Player.Kill();
        Assert.Empty(Answers);
        Start();
    }

    private sealed class SigningStore : IStore
    {
        public bool IsReady => true;

        /// <summary>
        /// Pays inside the call, with no sheet to click, so the order is already paid when the
        /// purchase call returns.
        /// </summary>
        public void Buy(StoreProduct product, Action<StoreReceipt> onPaid, Action<Defs.PurchaseFailType> onFailed) =>
            onPaid(new StoreReceipt("order-1", "secret data", "secret signature"));
    }
}
