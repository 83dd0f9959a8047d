/*
 * Plays gains and spends of currency through and compares two numbers: the one CurrencyHelper
 * holds, and the one the counter on screen reads. The held number changes at once, while the
 * counter follows later, when a pickup or a flying icon lands, and then runs to its new value over
 * some frames. That is why the tests wait before they read the counter, and why some read it on
 * purpose in between.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class CurrencyTests
{
    private const int Purse = TestItems.Custom;
    private const int Vault = TestItems.Custom + 1000;

    private static CurrencyHelper Store => CurrencyHelper.Instance;

    /// <summary>
    /// Starts with 95 coins under a limit of 100, so that one gain of 10 crosses the limit and the
    /// next finds it passed.
    /// </summary>
    private static Island NearlyFull() => new Island().Constant("CURRENCY_COIN_DEFAULT_DATA", (int[])[95, 1, 100]);

    [Fact]
    public void APickupPaysAsItLeavesAndIsCountedAsItLands()
    {
        using Player player = NearlyFull().DefineItem(Purse, "{ BreakCount: -1, BreakOutput: [[0, 10, 100]] }")
            .Items(Purse, (5, 5)).Start();
        // The listener goes in before the click, so that the list can show that the event has not
        // come too early.
        List<(int Num, int Change)> announced = [];
        CustomEventType.CurrencyNumModify.AddListener(
            evt => announced.Add((evt._jsonArgs.Int("num"), evt._jsonArgs.Int("modifyNum"))));

        player.Click((5, 5));
        player.Wait(0.2);
        // The 10 coins are held already, 95 + 10 = 105, while the counter still reads 95: the
        // pickup is on its way.
        Assert.Equal((105, "95"), (Coins, player.Read("CoinMainUI")));
        Assert.Empty(announced);

        player.WaitUntil(() => announced.Count > 0);
        Vector2 counter = UIHelper.Instance._coinMainUI.Node.Require("Icon").Position;
        Assert.InRange(Vector2.Distance(player.Find("CoinPickup").Position, counter), 0, 0.01f);
        player.Wait(0.6);
        Assert.Equal([(105, 10)], announced);
        Assert.Equal("105", player.Read("CoinMainUI"));
        Assert.Equal(Vector2.One, player.Find("CoinMainUI/Text").LocalScale);
        Assert.Empty(ElementHelper.Instance._elements);

        player.Click("CoinMainUI");
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_COIN_TIP", 105, 100));
    }

    [Fact]
    public void GainsStopAtTheLimitWhichItemsRaise()
    {
        using Player player = NearlyFull().DefineItem(Vault, "{ CellAdditionSettings: [50] }").Start();
        // A gain is taken whole while the number is below the limit, so 95 becomes 105. The second
        // gain finds 105 against 100 and adds nothing, to the history neither.
        Store.AddCurrencyNum(CurrencyType.Coin, 10, CurrencyAddSourceType.Shop);
        Store.AddCurrencyNum(CurrencyType.Coin, 10, CurrencyAddSourceType.Shop);
        Assert.Equal((105, 105), (Coins, Store.GetCurrencyHistoryNumByType(CurrencyType.Coin)));

        // The vault lifts the limit by 50 to 150, which gives 105 room again.
        player.Put(Vault, 5, 5);
        Store.AddCurrencyNum(CurrencyType.Coin, 10, CurrencyAddSourceType.Shop);
        Assert.Equal(115, Coins);

        player.ComeBack();
        Assert.Equal((115, 150), (Coins, Store.GetCurrencyUpperLimitNum(CurrencyType.Coin)));
        player.ItemAt(5, 5)!.LeaveMap();
        player.Wait(1);
        Assert.Equal(100, Store.GetCurrencyUpperLimitNum(CurrencyType.Coin));
    }

    [Fact]
    public void ASpendTakesAllOrNothing()
    {
        using Player player = NearlyFull().Start();
        Assert.False(Store.SubCurrencyNum(CurrencyType.Coin, 96, ShopOpenUiType.None, openShopLayer: false));
        Assert.Equal((95, 0), (Coins, Store.GetCurrencyHistorySubNumByType(CurrencyType.Coin)));

        Assert.True(Store.SubCurrencyNum(CurrencyType.Coin, 95, ShopOpenUiType.None));
        player.Wait(0.6);
        Assert.Equal(("0", 95), (player.Read("CoinMainUI"), Store.GetCurrencyHistorySubNumByType(CurrencyType.Coin)));

        // A relaunch with no coins must not hand out the starting 95 again.
        player.ComeBack();
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void AChangeToTheNumberInMidCountEndsTheCountThere()
    {
        using Player player = NearlyFull().Start();
        Store.SubCurrencyNum(CurrencyType.Coin, 95, ShopOpenUiType.None);
        player.Wait(0.25);
        int shown = int.Parse(player.Read("CoinMainUI"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1, 94);

        // The store holds 0 by now, so this gain makes the held number equal to the one on screen.
        // The count must stop there instead of running on to 0, and the text must return to its
        // own size.
        Store.AddCurrencyNum(CurrencyType.Coin, shown, CurrencyAddSourceType.Shop);
        player.Wait(1);
        Assert.Equal($"{shown}", player.Read("CoinMainUI"));
        Assert.Equal(Vector2.One, player.Find("CoinMainUI/Text").LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACounterWaitsForTheIconThatFliesFromAScreen(bool scatters)
    {
        using Player player = NearlyFull().Start();
        // The effect starts before the gain, and the gain sends no event, so the counter stays at
        // 95 until the icon arrives. Then it shows 95 + 30 = 125.
        Store.PlayCurrencyFlyEffect(Vector2.Zero, CurrencyType.Coin, isPolymerized: scatters);
        Store.AddCurrencyNum(CurrencyType.Coin, 30, CurrencyAddSourceType.Shop, sendModifyEvent: false);
        player.Wait(0.3);
        Assert.Equal("95", player.Read("CoinMainUI"));
        player.Wait(2);
        Assert.Equal("125", player.Read("CoinMainUI"));
        Assert.False(player.SeesNode(nameof(CurrencyFlyEffect)));
    }

    [Fact]
    public void EveryKindOfPickupPaysItsOwnCurrencyAndGoes()
    {
        using Player player = new Island().Items(TestItems.Tree, (5, 5)).Start();
        CurrencyType[] kinds = [.. Enum.GetValues<CurrencyType>().Except([CurrencyType.None, CurrencyType.TotalNum])];
        int[] before = [.. kinds.Select(Store.GetCurrencyNum)];
        Cell tree = player.ItemAt(5, 5)!;
        ElementType[] notFromItems = [ElementType.None, ElementType.Essence, ElementType.Block];
        foreach (ElementType type in Enum.GetValues<ElementType>().Except(notFromItems))
            ElementHelper.Instance.CreateElement(type, tree.Node.Position, JsonArgs.Of(("num", 7)), tree);
        player.Wait(4);

        // These three must stay as they were, while the other kinds gain exactly the 7 that each
        // pickup carries. The stock gains 7 under the tree's id, as the tree is the cell passed to
        // CreateElement.
        CurrencyType[] unpaid = [CurrencyType.Essence, CurrencyType.Prosperity, CurrencyType.Worker];
        Assert.Equal(kinds.Select((kind, i) => before[i] + (unpaid.Contains(kind) ? 0 : 7)), kinds.Select(Store.GetCurrencyNum));
        Assert.Equal(7, SaveManager.Instance._rootSaveData.gameData.OrderData.StockData[TestItems.Tree]);
        Assert.Empty(ElementHelper.Instance._elements);
    }
}
