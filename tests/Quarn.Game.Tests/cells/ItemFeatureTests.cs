/*
 * Checks what items produce or turn into over time: automatic drops, evolving and gathering. The
 * time tests add up waits to just below a limit and then step over it, with stretches in between
 * that must not count. The gather tests share the plant from Gatherable, and Gather carries out
 * the end of a gathering directly on the cell instead of through the player's touch.
 */
using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

public sealed class ItemFeatureTests
{
    [Fact]
    public void The_drop_interval_counts_only_idle_time()
    {
        using Player player = new Island().DefineItem(Custom, $"{{ AutoDropCondition: [20, {Rock}, 30] }}").Start();
        player.Put(Custom, 5, 5);
        player.Wait(7);

        player.Press((5, 5));
        player.MoveTo((7, 5));
        player.Wait(30);
        player.Release();
        // Idle time is now 7 + 11.5 = 18.5 seconds, short of the interval of 20; the 30 seconds in
        // the hand are left out. The next 1.5 complete it.
        player.Wait(11.5);
        Assert.Equal(0, player.CountOf(Rock));
        player.Wait(1.5);
        Assert.Equal(1, player.CountOf(Rock));
    }

    [Fact]
    public void Only_time_in_play_counts_towards_evolving()
    {
        using Player player = new Island()
            .DefineItem(Custom, $"{{ EvolveCondition: [2, 600], EvolveTargetCellsInfos: [[{Tree}, 1]] }}")
            .Start();
        player.Put(Custom, 5, 5);
        player.Skip(TimeSpan.FromSeconds(399));

        player.ComeBack(TimeSpan.FromHours(1));
        // Play time is 399 + 190 = 589 of the 600 seconds needed, and the hour away adds nothing.
        // The 11 seconds below reach the limit.
        player.Skip(TimeSpan.FromSeconds(190));
        Assert.Equal(Custom, player.IdAt(5, 5));
        player.Wait(11);
        Assert.Equal(Tree, player.IdAt(5, 5));
        player.ComeBack();
        Assert.Equal((Tree, 0), (player.IdAt(5, 5), player.CountOf(Custom)));
    }

    /// <summary>
    /// The strip has one grid more than freeGrids, for the plant itself. Two free grids refuse the
    /// gather although just one rock is due, and a refusal must leave the gather count at 0.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_gather_needs_more_than_two_free_grids(int freeGrids, bool delivers)
    {
        using Player player = Gatherable(new Island().Only((5, 5), (5 + freeGrids, 5))).Start();
        Cell plant = player.ItemAt(5, 5)!;

        Assert.Equal(delivers, Gather(plant));
        player.Wait(0.3);
        Assert.Equal(delivers ? 1 : 0, player.CountOf(Rock));
        Assert.Equal(delivers ? 1 : 0, plant._curGatherCount);
        Assert.Equal(!delivers, player.Sees(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE")));
    }

    /// <summary>
    /// The goods come from the fixed pool in its order, cut off at the count. A fourth item needs
    /// the random pool: rate 10000 lets it in and gives the flower, as the cart has weight 0, while
    /// rate 0 leaves three goods although four were asked for.
    /// </summary>
    [Theory]
    [InlineData(2, 10000, new[] { Rock, Tree })]
    [InlineData(4, 10000, new[] { Rock, Tree, Rock, Flower })]
    [InlineData(4, 0, new[] { Rock, Tree, Rock })]
    public void A_gather_draws_the_fixed_goods_first(int count, int rate, int[] goods)
    {
        using Player player = Gatherable(new Island(), $$"""
            GatherDropedCellNumRange: [{{count}}, {{count}}], GatherDropedCellNecessaryPool: [{{Rock}}, {{Tree}}, {{Rock}}],
            GatherDropedCellRandomPoolEntranceRate: {{rate}}, GatherDropedCellRandomPool: [[{{Flower}}, 5], [{{Cart}}, 0]]
            """).Start();
        Cell plant = player.ItemAt(5, 5)!;

        plant._curGatheringOver = 1;
        plant.ComputeGatherCellIDs();
        Assert.Equal(goods, plant._curGatherCellIDs);
    }

    [Fact]
    public void An_item_evolved_by_a_gather_starts_with_its_own_counters()
    {
        using Player player = Gatherable(new Island(), $"EvolveCondition: [1, 1], EvolveTargetCellsInfos: [[{Custom + 1}, 1]]")
            .DefineItem(Custom + 1, "{ GatherCount: 3, GatherCD: 500 }")
            .Start();
        Cell plant = player.ItemAt(5, 5)!;

        Gather(plant);
        // Called on the old plant after it has evolved; its cooldown of 500 must not reach the
        // successor.
        plant.RefreshOwnGatherInfos(forceReset: true);
        player.ComeBack();
        Cell evolved = player.ItemAt(5, 5)!;
        Assert.Equal((Custom + 1, 0, 0), (evolved._data.ID, evolved._curGatherCount, evolved._curGatherCDTimeInterval));
    }

    /// <summary>
    /// The second row is laid over the first, so the given fields replace the defaults and an empty
    /// string keeps them.
    /// </summary>
    private static Island Gatherable(Island island, string fields = "") => island
        .DefineItem(Custom, $$"""
            { GatherCount: 3, GatherCD: 500, GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{Rock}}] }
            """)
        .Row<TableCellData>(Custom, $"{{ {fields} }}")
        .Items(Custom, (5, 5));

    /// <summary>
    /// The goods must be drawn before OnOwnGather hands them out. The result tells whether they
    /// were delivered.
    /// </summary>
    private static bool Gather(Cell plant)
    {
        plant._curGatheringOver = 1;
        plant.ComputeGatherCellIDs();
        return plant.OnOwnGather(null, isAuto: false);
    }
}
