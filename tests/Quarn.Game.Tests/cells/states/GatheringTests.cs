/*
 * Runs a bush through gathering and checks what is paid, what comes out and what is saved, also
 * when it is interrupted, visited, pushed or short of room or power. WithBush defines the item and
 * StartGathering puts it straight into the Gathering state, with no worker or tap needed. Waits
 * are chosen around the two seconds the bar takes: shorter ones look at a gathering under way,
 * longer ones at its end. Power and goods change hands when the bar is full, not at the start.
 */
namespace Quarn.Game.Tests;

public sealed class GatheringTests
{
    private const int Bush = TestItems.Custom;
    private const int Successor = TestItems.Custom + 1;
    private const int StartPower = 20;
    private const int Cost = 3;

    /// <summary>
    /// GatheringCD is the 2 seconds of the bar, GatherCD the 60 of rest afterwards. The drop range
    /// [2, 2] with a pool of two makes the goods certain: one rock and one flower.
    /// </summary>
    private static Island WithBush() => new Island().Items(Bush, (5, 5)).DefineItem(Bush, $$"""
        {
            GatherCount: 5, GatherPower: {{Cost}}, GatheringCD: 2, GatherCD: 60,
            GatherDropedCellNumRange: [2, 2], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}, {{TestItems.Flower}}]
        }
        """, "apple-2");

    /// <summary>
    /// Sets the power first, so that the gathering finds it in place. It handles the bush on (5, 5)
    /// alone; a second one has to be switched by hand.
    /// </summary>
    private static Cell StartGathering(Player player, int power = StartPower)
    {
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.GatherPower, power);
        Cell bush = player.ItemAt(5, 5)!;
        bush.GetActionStateMachine().ToState(Defs.CellActionState.Gathering);
        return bush;
    }

    [Fact]
    public void PowerIsSpentAndGoodsFlyOutWhenTheBarIsFull()
    {
        using Player player = WithBush().Start();
        Cell bush = StartGathering(player);
        player.Wait(1.5);
        // 1.5 of 2 seconds is 0.75, with 0.02 allowed for frame steps. All 20 power must still be
        // there.
        Assert.Equal(0.75f, player.Find("OwnGatheringHint/Fill").Require<Image>().Fill, 0.02f);
        Assert.Equal(StartPower, Power);

        // Goes just past the end, to 2.02 seconds, so the power is 20 - 3 = 17 and the goods are
        // still in flight.
        player.Wait(0.52);
        Assert.Equal(StartPower - Cost, Power);
        Assert.True(CellHelper.Instance.GetCellsByID(TestItems.Rock).Single().IsCurActionState(Defs.CellActionState.Fly));
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Idle));
        Assert.False(player.SeesNode("OwnGatheringHint"));

        // Relaunching with the goods in the air shows that they were saved on leaving the bush,
        // not on landing.
        player.ComeBack();
        bush = player.ItemAt(5, 5)!;
        Assert.Equal((1, 1, 1), (bush._curGatherCount, player.CountOf(TestItems.Rock), player.CountOf(TestItems.Flower)));
        Assert.InRange(bush._curGatherCDTimeInterval, 45, 60);
    }

    /// <summary>
    /// A bar hidden as its gathering ends is kept and shown again over the next item, so that a worker setting out makes
    /// none: it starts empty over its new item, with a sparkle of its own, and the last item's sparkle goes.
    /// </summary>
    [Fact]
    public void A_kept_bar_shown_over_another_item_starts_afresh_there_with_a_sparkle_of_its_own()
    {
        using Player player = WithBush().Items(Bush, (8, 8)).Start();
        HintTable<OwnGatheringHint> bars = UIHelper.Instance._curOwnGatheringHints;
        Cell first = StartGathering(player);
        // Lets the bar fill to about half, so that a fill carried over to the second bush would be
        // far above the 0.05 allowed below.
        player.Wait(1);
        OwnGatheringHint bar = bars.Shown.Single();
        first.GetCurActionState<CellGatheringState>()!.Interrupt();
        player.WaitFrames();

        Cell second = player.ItemAt(8, 8)!;
        second.GetActionStateMachine().ToState(Defs.CellActionState.Gathering);
        player.WaitFrames();

        Assert.Same(bar, bars.Shown.Single());
        Assert.True(bar.Node.ActiveInTree);
        Assert.Equal(second.BarPoint, bar.Node.Position);
        Assert.InRange(player.Find("OwnGatheringHint/Fill").Require<Image>().Fill, 0, 0.05f);
        // Single also proves that the sparkle of the first bush is gone, not just hidden behind
        // the new one.
        Particles sparkle = Assert.Single(UIHelper.Instance._gridsTopCanvas.Node.GetAllInDescendants<Particles>());
        Assert.True(sparkle.IsPlaying);
        Assert.True(sparkle.Node.IsWithin(bar.Node));
    }

    [Fact]
    public void AClickBreaksItOffAtNoCost()
    {
        using Player player = WithBush().Start();
        Cell bush = StartGathering(player);
        player.Wait(1);
        player.Click((5, 5));
        // With the second before the click this makes 3 seconds, more than the bar needs, so a
        // gathering that ran on unseen would have paid by now.
        player.Wait(2);
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Selected));
        Assert.Equal((StartPower, 0), (Power, player.CountOf(TestItems.Rock)));
    }

    /// <summary>
    /// Only spans freeGrids + 1 grids and the bush takes one. Two free grids are too few and bring
    /// the message; with four free, a power of 2 against a cost of 3 fails without that message.
    /// </summary>
    [Theory]
    [InlineData(2, StartPower, true)]
    [InlineData(4, Cost - 1, false)]
    public void WithoutRoomOrPowerNothingIsPaid(int freeGrids, int power, bool complains)
    {
        using Player player = WithBush().Only((5, 5), (5, 5 + freeGrids)).Start();
        Cell bush = StartGathering(player, power);
        player.Wait(2.4);
        Assert.Equal(complains, player.Sees(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE")));
        Assert.Equal((power, 0), (Power, bush._curGatherCount));
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Idle));
    }

    /// <summary>
    /// The first case taps again after 0.5 seconds, too late to count as a double tap. The second
    /// is quick enough but has 2 power for a cost of 3. Either way nothing may stay selected.
    /// </summary>
    [Theory]
    [InlineData(0.5, StartPower)]
    [InlineData(0.1, Cost - 1)]
    public void ASecondTapThatIsLateOrRefusedPutsTheItemDown(double pause, int power)
    {
        using Player player = WithBush().Row<TableCellData>(Bush, "{ GatherCD: 0 }").Start();
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.GatherPower, power);
        player.Click((5, 5));
        player.Wait(pause);
        player.Click((5, 5));
        player.Wait(0.5);
        Assert.Equal(power < Cost, player.Sees(Funcs.GetLang("LANG_POWER_NOT_ENOUGH")));
        Assert.Null(CellHelper.Instance._cellSelected);
        Assert.Empty(MapAudit.Unrest());
        Assert.Empty(MapAudit.Faults());
    }

    /// <summary>
    /// The cost comes from the constant, 4, and not from the bush's GatherPower, so 4 explore power
    /// is enough and 3 is not. The player's own gather power stays at 20 in both cases.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void AVisitorGathersWithExplorePowerAndLeavesNoGoodsOnTheMap(int explorePower, bool isEnough)
    {
        using Player player = WithBush().Constant("EXPLORE_GATHER_CONSUME_POWER", 4).Start();
        player.Visit(Defs.HomeMapType.Explore, player.SavedMap);
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, explorePower);
        Cell bush = StartGathering(player);
        player.Wait(2.4);
        // As a visitor's goods never reach the map, the closing sound is what tells success from
        // refusal.
        Assert.Equal(isEnough, Audio.Played.Contains("effects/GatherOver"));
        Assert.Equal(!isEnough, player.Sees(Funcs.GetLang("LANG_CURRENCY_IS_NOT_ENOUGH", Funcs.GetLang("LANG_EXPLORE"))));
        Assert.Equal((StartPower, 0), (Power, player.CountOf(TestItems.Rock)));
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Idle));
    }

    /// <summary>
    /// Three grids are free. The rock takes one, and the two that remain are not given to the
    /// flower, which goes into a saved bubble.
    /// </summary>
    [Fact]
    public void GoodsWithoutRoomGoIntoABubble()
    {
        using Player player = WithBush().Only((5, 5), (5, 8)).Start();
        StartGathering(player);
        player.Wait(3);
        player.ComeBack();
        Assert.Equal((1, 2), (player.CountOf(TestItems.Rock), BlockHelper.Instance._curFreeBlocksNum));
        Assert.Equal([TestItems.Flower], player.SavedMap.curBubblesDatas.Single().cellIDs);
    }

    /// <summary>
    /// The successor can gather and rest as well, so a count or rest handed down on the same grid
    /// would show up as something other than 0.
    /// </summary>
    [Fact]
    public void AnItemThatEvolvesLeavesNoCountOrRestToItsSuccessor()
    {
        using Player player = WithBush()
            .Row<TableCellData>(Bush, $"{{ EvolveCondition: [1, 1], EvolveTargetCellsInfos: [[{Successor}, 1]] }}")
            .DefineItem(Successor, "{ GatherCount: 5, GatherCD: 60 }").Start();
        StartGathering(player);
        player.Wait(3);
        player.ComeBack();
        Cell successor = player.ItemAt(5, 5)!;
        Assert.Equal((Successor, 0, 0), (successor._data.ID, successor._curGatherCount, successor._curGatherCDTimeInterval));
    }

    /// <summary>
    /// The house covers 2 by 2 grids from (4, 4), which includes the bush on (5, 5).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALargerItemPushesAGatheringOrSelectedOneAside(bool isGathering)
    {
        using Player player = WithBush().Start();
        Cell bush = player.ItemAt(5, 5)!;
        if (isGathering)
            StartGathering(player);
        else
            player.Click((5, 5));
        // Read before the push. The 3 seconds after it outlast the bar, so equal power means the
        // pushed bush broke off its gathering unpaid.
        int power = Power;
        Cell house = CellHelper.Instance.CreateCellFrom(
            Defs.CellCreateFrom.Evolve, TestItems.House, new GridPos(4, 4), pushOthers: true)!;
        player.Wait(3);
        Assert.False(bush.IntersectWithCell(house));
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Idle));
        Assert.Equal(power, Power);
    }
}
