/*
 * Plays small gardens through taps and checks that the gather and break tips, the hints and the
 * detail panel agree with the items, power and diamonds behind them. Each test lays its own table
 * rows and constants over Garden before Start, so its numbers come from the row written in that
 * test. Shown, FillOf and player.Read look nodes up by name, while UIHelper.Instance, Power,
 * Diamonds and Saved give the running game's side of the comparison. Waits run frames, and Skip
 * carries a rest forward without playing it out.
 */
namespace Quarn.Game.Tests;

public sealed class ItemTipTests : GatheringTest
{
    /// <summary>
    /// An id that a test fills in itself with DefineItem, so the item does just what that row says.
    /// </summary>
    private const int Other = TestItems.Custom + 1_000;

    private static Sprite? IconOf(int id) => Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, id);

    private static Sprite? Shown(Player player, string name) => player.Find(name).Require<Image>().Sprite;

    private static float FillOf(Player player, string name) => player.Find($"{name}/SegmentedBar").Require<SegmentedBar>().Fill;

    [Fact]
    public void PowerIsPaidWhenTheBarIsFullAndTheButtonRestsWithTheItem()
    {
        using Player player = Garden(power: 10).Row<TableCellData>(Bush, "{ GatherCD: 20 }").Start();
        // Lets one whole GatherCD pass first, so that a rest cannot hold up the first gather.
        player.Skip(TimeSpan.FromSeconds(20));
        Tap(player, (5, 5));
        Assert.Equal((IconOf(TestItems.Rock), "3"), (Shown(player, "OwnGatherTips/Icon"), player.Read("PowerNumText")));
        Tap(player, "GatherButton", wait: 1.8);
        // After 1.8 seconds the gather is under way but nothing is paid yet. The 3 power shown on
        // the tip go between here and 1.5 seconds later, as 10 becomes 7.
        Assert.Equal(10, Power);
        player.Wait(1.5);
        Assert.Equal((7, 1, 0.75f), (Power, player.CountOf(TestItems.Rock), FillOf(player, "OwnGatherProgressHint")));

        Tap(player, (5, 5));
        Assert.False(UIHelper.Instance._ownGatherTip._gatherButton.Interactable);
        // Only a few of the 20 seconds have gone, so between 10 and 19 are left. The prefix leaves
        // the last digit open, as it depends on the frames run since the gather.
        Assert.StartsWith("00:00:1", player.Read("GatherButton"));
        player.Skip(TimeSpan.FromSeconds(20));
        // The skip ends the rest, and this wait gives the open tip frames in which to enable its
        // button again.
        player.Wait(0.2);
        Tap(player, "GatherButton", wait: 3);
        Assert.Equal(4, Power);
    }

    /// <summary>
    /// With a GatherCount of 1 the first gather is also the last, so its progress bar must be gone
    /// afterwards and not stay at some part of its fill.
    /// </summary>
    [Fact]
    public void ADoubleTapGathersAndTheLastGatherTakesTheBarAway()
    {
        using Player player = Garden(power: 10).Row<TableCellData>(Bush, "{ GatherCount: 1 }").Start();
        // Two taps on the same cell and no press of GatherButton: the 3 power that go, from 10 to
        // 7, were spent by the taps alone.
        player.Click((5, 5));
        Tap(player, (5, 5), wait: 3);
        Assert.Equal(7, Power);
        Assert.False(player.SeesNode("OwnGatherProgressHint"));
    }

    /// <summary>
    /// A gather of the bush costs 3, so with 2 power it is refused in both cases and the power
    /// stays at 2. The message comes either way, but the dialog that offers a refill only while
    /// exploration is open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShortOfPowerTheRefillIsOfferedOnceExplorationIsOpen(bool isOpen)
    {
        using Player player = Garden(power: 2).Start();
        Saved.exploreOnlineData._exploreOpen = isOpen;
        Tap(player, (5, 5));
        Tap(player, "GatherButton", wait: 0.7);
        player.MustSee("Low on energy");
        Assert.Equal((isOpen, 2), (player.SeesNode(nameof(ExchangePowerDialog)), Power));
    }

    [Fact]
    public void AnItemWithoutASureOutputShowsNoEarlierItemsIcon()
    {
        using Player player = Garden(power: 10).Items(Other, (3, 3))
            .DefineItem(Other, $"{{ GatherCount: -1, GatherDropedCellRandomPool: [[{TestItems.Tree}, 1]] }}").Start();
        // The bush is chosen first so that the tip has a known icon to carry over. The second item
        // has only a random pool, so the tip must change to UnknownIcon and hide the old one. Its
        // GatherCount of -1 leaves no bar to show either.
        Tap(player, (5, 5));
        Tap(player, (3, 3));
        Assert.True(player.SeesNode("OwnGatherTips/UnknownIcon"));
        Assert.False(player.SeesNode("OwnGatherTips/Icon") || player.SeesNode("OwnGatherTips/SegmentedBar"));
    }

    /// <summary>
    /// At home the bush shows Rock and a cost of 3. On a visit the same bush must take its output
    /// from ExploreGatherOutputID and its cost from EXPLORE_GATHER_CONSUME_POWER, so Tree and 7
    /// show that the tip did not fall back on the home values.
    /// </summary>
    [Fact]
    public void OnAVisitTheTipShowsWhatExploringYieldsAndCosts()
    {
        // The host's island is built as map text, seeded into save data and handed to GoToMap as
        // JSON, so no second player is needed.
        var host = new SaveGameMapData();
        MapSource.Parse("host", new Island().Items(Bush, (5, 5)).MapText).Seed(host);
        using Player player = Garden(power: 10).Constant("EXPLORE_GATHER_CONSUME_POWER", 7)
            .Row<TableCellData>(Bush, $"{{ ExploreGatherOutputID: {TestItems.Tree}, ExploreGatherUpperLimitNum: 2 }}").Start();
        player.GoToMap(JsonArgs.Of(
            ("homeMapType", Defs.HomeMapType.Explore), ("mapID", -1), ("mapData", GFuncs.ObjectToJsonString(host))));
        OwnGatherTips tip = UIHelper.Instance._ownGatherTip;
        // The tip is switched on and filled directly, without a tap, so only SetInfo decides what
        // it shows. The frames after it let the nodes take on their new content before they are
        // read.
        tip.Node.Active = true;
        tip.SetInfo(player.ItemAt(5, 5)!);
        player.WaitFrames();
        Assert.Equal((IconOf(TestItems.Tree), "7"), (Shown(player, "OwnGatherTips/Icon"), player.Read("PowerNumText")));
        // Nothing has been gathered from the limit of 2, so the bar is full.
        Assert.Equal(1, FillOf(player, "OwnGatherTips"));
    }

    [Fact]
    public void AnAreaThatCostsTooMuchMagicSaysSoAndStaysShut()
    {
        using Player player = Garden(power: 10).Area(0, (6, 6), (8, 8), "{ UnlockConditionOnMagic: 50 }").Start();
        // Three ways out of the same dialog. None may open the area, so each round starts by
        // waiting for UnlockButton to be there again, and the check after the loop covers the last
        // way.
        foreach (string way in (string[])["SureButton", "TrainButton", "MagicNotEnoughDialog/CloseButton"])
        {
            player.WaitFor("UnlockButton");
            Tap(player, "UnlockButton");
            Tap(player, way);
            Assert.False(player.SeesNode(nameof(MagicNotEnoughDialog)));
        }

        Assert.True(player.CanReach("UnlockButton"));
    }

    /// <summary>
    /// One break of 4 leaves three quarters of the bar, and BreakCDSettings then gives a rest of 60
    /// seconds. At 0.01 diamonds a second what is left of it is worth less than one diamond, and 19
    /// diamonds remain after the sale.
    /// </summary>
    [Fact]
    public void AHintBreaksOnceAndTheTipSellsTheRest()
    {
        using Player player = Garden(power: 10).Constant("DIAMOND_PER_SECOND", 0.01).Items(Other, (3, 3)).DefineItem(Other,
            "{ BreakCount: 4, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 60, 0], ShowBreakUIHint: 1 }").Start();
        Tap(player, "OwnBreakHint/Bubble", wait: 2);
        Assert.Equal(1, player.ItemAt(3, 3)!._curBreakCount);
        Tap(player, (3, 3));
        Tap(player, (3, 3));
        Assert.Equal((0.75f, Art.Get(CellOverlays.UnknownIcon)), (FillOf(player, "OwnBreakTips"), Shown(player, "OutputIcon")));
        Assert.StartsWith("00:00:5", player.Read("OwnBreakTips/CdInfos"));
        // GetButton only asks; the diamonds go when OKButton confirms.
        Tap(player, "GetButton");
        Tap(player, "OKButton");
        Assert.Equal(19, Diamonds);

        // A rest that runs out under the tip only ends the selection.
        Tap(player, "OwnBreakHint/Bubble");
        Tap(player, (3, 3));
        Tap(player, (3, 3));
        Assert.True(player.SeesNode("OwnBreakTips"));
        player.Skip(TimeSpan.FromMinutes(1));
        player.Wait(0.5);
        // The count of 2 is the two taps on the bubble. The second could follow within the first
        // minute because that rest was bought off, and the end of the second rest adds no break of
        // its own.
        Assert.Equal((2, false), (player.ItemAt(3, 3)!._curBreakCount, player.SeesNode("OwnBreakTips")));
    }

    [Fact]
    public void TheHintCyclesPastCurrencies()
    {
        using Player player = Garden(power: 10).Items(Other, (3, 3)).DefineItem(Other, $$"""
            {
                BreakCount: -1, ShowBreakUIHint: 1,
                BreakOutput: [[{{TestItems.Tree}}, 1, 100], [0, 1, 100], [{{TestItems.Rock}}, 1, 50]]
            }
            """).Start();
        // Waits for the icons in the order of BreakOutput, where the entry between them has id 0,
        // a currency. Tree comes again at the end to show that the cycle starts over.
        foreach (int id in (int[])[TestItems.Tree, TestItems.Rock, TestItems.Tree])
            player.WaitUntil(() => UIHelper.Instance._gridsTopCanvas.Node.FindDescendant("OwnBreakHint")!
                .FindDescendant("Icon")!.Require<Image>().Sprite == IconOf(id));
    }

    [Fact]
    public void ANewGatherableItemsArrowLastsItsTimeWhateverIsAskedMeanwhile()
    {
        using Player player = Garden(power: 10).Items(Other, (3, 3))
            .DefineItem(Other, $"{{ BreakCount: -1, BreakOutput: [[{Bush}, 1, 100]] }}").Start();
        UIHelper hud = UIHelper.Instance;
        player.Click((3, 3));
        // The garden starts with one bush, so a count of 2 means that the break has dropped its
        // own.
        player.WaitUntil(() => player.CountOf(Bush) == 2);
        // The newest cell has the highest _instanceID, which tells the dropped bush from the one
        // that was there before.
        Cell bush = CellHelper.Instance.GetCellsByID(Bush).MaxBy(static cell => cell._instanceID)!;
        player.WaitUntil(() => hud._curOwnGatherNoticeHints.Contains(bush._instanceID));
        player.Wait(2);
        // Asking again while the arrow is up gives null and must not restart its time. Had it done
        // so, the id would still be listed after the further 0.2 seconds below.
        Assert.Null(hud.ShowGatherNoticeHint(bush));
        Assert.True(hud._curOwnGatherNoticeHints.Contains(bush._instanceID));
        player.Wait(0.2);
        Assert.False(hud._curOwnGatherNoticeHints.Contains(bush._instanceID));
    }

    [Fact]
    public void TheDetailPanelDescribesRemovesFadesAndFolds()
    {
        using Player player = Garden(power: 10).Items(Role, (7, 7)).Items(TestItems.Tree, (3, 3))
            .Row<TableCellData>(TestItems.Tree, "{ CurrencyForSell: [0, 5, 0] }").Start();
        int coins = Store.GetCurrencyNum(Defs.CurrencyType.Coin);
        // The finger stays down while the panel is checked, and is then moved one cell and
        // released so that the next tap starts afresh.
        player.Press((7, 7));
        player.Wait(0.2);
        Assert.False(player.SeesNode("SellButton"));
        player.MoveTo((7, 6));
        player.Release();
        player.Wait(1);

        Tap(player, (3, 3));
        Assert.Contains("Name: Apple Sprout Level: 1", player.Read("DetailMainUI"));
        CanvasGroup panel = player.Find("DetailMainUI").Require<CanvasGroup>();
        Tap(player, "SellButton", wait: 2);
        // Two seconds after the sale the panel is still opaque. It has faded to 0.25 by the check
        // 2.5 seconds later.
        Assert.Equal((0, coins, 1f), (player.IdAt(3, 3), Store.GetCurrencyNum(Defs.CurrencyType.Coin), panel.Alpha));
        player.Wait(2.5);
        Assert.Equal(0.25f, panel.Alpha);

        // Folds the panel. Choosing another item must not unfold it, so SellButton stays out of
        // reach until the same button is pressed again.
        Tap(player, "StrenchButton");
        Tap(player, (5, 5));
        Assert.False(player.CanReach("SellButton"));
        Tap(player, "StrenchButton");
        Assert.True(player.CanReach("SellButton"));
    }

    [Fact]
    public void TheDetailPanelExplainsAnAreasCondition()
    {
        using Player player = Garden(power: 10)
            .Area(0, (7, 7), (8, 8), $"{{ UnlockConditionOnCell: [{TestItems.Tree}, 2] }}").Start();
        // The node on the board carries the same name as the table field that sets the condition.
        // No Apple Sprout is on the island, hence 0 of 2.
        player.Click("UnlockConditionOnCell");
        Assert.Contains("Collect Apple Sprout to open this area: 0/2", player.Read("DetailMainUI"));
    }
}
