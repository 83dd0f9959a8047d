/*
 * Tests the workers that gather from bushes, at home and on the event map. At home the player
 * switches them on in a dialog, and they join one by one while the player stays idle; on the event
 * map each gardener brings one. Orchard sets the times, limits and drops that both kinds of test
 * count on. Gathered lists the items being gathered automatically, and Counter reads the free
 * workers and their total.
 */
using CurrencyType = Defs.CurrencyType;

namespace Quarn.Game.Tests;

public sealed class WorkerTests : RolesTest
{
    private const int Bush = TestItems.Custom;

    private static List<Cell> Gathered => CellHelper.Instance.GetAllAutoGatheringCells();

    /// <summary>
    /// The free workers are the amount of a currency, and its upper limit is their total.
    /// </summary>
    private static (int Free, int All) Counter =>
        (Amount(CurrencyType.Worker), CurrencyHelper.Instance.GetCurrencyUpperLimitNum(CurrencyType.Worker));

    [Fact]
    public void WorkersJoinOnTimeKeepTheThresholdAndStopWhenThePlayerGathers()
    {
        using Player player = SwitchedOn(power: 10);
        // SwitchedOn has used up 1 second. The waits therefore end at 9.8, 10.2, 39.8 and 40.2
        // seconds, just before and after the first worker at 10 and the second at 40.
        foreach ((double wait, int workers) in (ReadOnlySpan<(double, int)>)[(8.8, 0), (0.4, 1), (29.6, 1), (0.4, 2)])
        {
            player.Wait(wait);
            Assert.Equal(workers, Roles._workers.Count);
            // A power of 10 is under the threshold of 11, so the workers that have joined still
            // leave the bushes alone.
            Assert.Empty(Gathered);
        }

        Give(CurrencyType.GatherPower, 11);
        player.WaitUntil(() => Gathered.Count == 2);
        // Two of the three bushes are taken. When the player gathers from the third by hand, both
        // workers are dismissed and their gathers end.
        Cell free = CellHelper.Instance.GetCurGatherAbleCells()[0];
        player.Click((free._curPosIndex.X, free._curPosIndex.Y));
        player.Wait(0.5);
        player.Click("GatherButton");
        Assert.Empty(Roles._workers);
        Assert.Empty(Gathered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorkerWhoseItemIsTouchedOrRemovedGoesBackToWork(bool isTouched)
    {
        using Player player = SwitchedOn(power: 20);
        player.WaitUntil(() => Gathered.Count == 1);
        Cell bush = Gathered[0];
        if (isTouched)
            player.Click((bush._curPosIndex.X, bush._curPosIndex.Y));
        else
            bush.LeaveMap();
        player.Wait(0.1);
        Assert.True(Assert.Single(Roles._workers).IsFree);
        // A gather that is broken off costs no power.
        Assert.Equal(20, Amount(CurrencyType.GatherPower));
        player.WaitUntil(() => player.CountOf(TestItems.Rock) == 1);
    }

    [Fact]
    public void OnTheEventMapTheCounterFollowsRolesAndGathers()
    {
        Island eventMap = new Island().Items(Gardener, (2, 2), (2, 8), (8, 2)).Items(Bush, (4, 4), (6, 6));
        using Player player = Orchard().EventMap(eventMap).Start();
        player.GoToEventMap();
        player.WaitUntil(() => Gathered.Count == 2);
        // Three gardeners bring three workers, and the two bushes keep two of them busy.
        Assert.Equal((1, 3), Counter);

        Cell chosen = CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, Bush, new GridPos(5, 8))!;
        // Sending a worker to a chosen item calls the others back from theirs, so one is busy and
        // two are free.
        Assert.True(Roles.DequequeWorker(null, chosen));
        Assert.Empty(Gathered);
        Assert.Equal((2, 3), Counter);

        // The busy worker goes with its role, which lowers the total to 2 and ends the gather it
        // was making.
        Roles._workers.Single(static worker => !worker.IsFree)._role!.LeaveMap();
        Assert.Equal((2, 2), Counter);
        Assert.False(chosen.IsCurActionState(Defs.CellActionState.Gathering));

        // Its worker is still in the air.
        CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, Gardener, new GridPos(8, 8))!.LeaveMap();
        // Waits until the arrival would have landed; it must not add to the total once its role is
        // gone.
        player.Wait(3);
        Assert.Equal(2, Counter.All);
    }

    [Fact]
    public void OnTheEventMapAGatherThatEndsWithoutRoomPaysNothingAndItsItemWaitsForTheNextWorker()
    {
        // Five grids: the figure, the bush, and three free while the gather starts.
        Island eventMap = new Island().Only((2, 2), (2, 6)).Items(Gardener, (2, 2)).Items(Bush, (2, 4));
        using Player player = Orchard().EventMap(eventMap).Start();
        player.GoToEventMap();
        player.WaitUntil(() => Gathered.Count == 1);
        Cell bush = Gathered[0];
        // Takes up the room for the drop after the gather has begun, so the lack of space shows at
        // its end.
        Cell filler = CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, TestItems.Rock, new GridPos(2, 6))!;

        player.WaitUntil(() => Gathered.Count == 0, 20);
        // The gather is not counted, and the one rock is the filler.
        Assert.Equal((0, 1), (bush._curGatherCount, player.CountOf(TestItems.Rock)));
        Assert.True(bush.IsCurActionState(Defs.CellActionState.Idle) && bush.CanOwnGather());
        Assert.Equal((1, 1), Counter);
        Assert.False(player.Sees(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE")));

        // Nothing is tried while there is no room, and the same gather is made once there is.
        player.Wait(20);
        Assert.Empty(Gathered);
        filler.LeaveMap();
        player.WaitUntil(() => bush._curGatherCount == 1, 40);
        player.Wait(1);
        // The filler has left, so this rock is the bush's drop.
        Assert.Equal(1, player.CountOf(TestItems.Rock));
    }

    [Fact]
    public void SwitchingOffCallsTheWorkersBackForGood()
    {
        using Player player = SwitchedOn(power: 20);
        player.WaitUntil(() => Gathered.Count == 1);
        OpenSettings(player);
        player.Click("AutoGatherToggle");
        // Longer than the 30 seconds between workers, so one that was still due would have joined
        // by now.
        player.Wait(31);
        Assert.Empty(Roles._workers);
        Assert.Equal((0, 20), (player.CountOf(TestItems.Rock), Amount(CurrencyType.GatherPower)));
    }

    [Fact]
    public void OnTheEventMapTheGatherTipSendsAWorkerOrSaysThatNoneIsFree()
    {
        using Player player = Orchard().Constant("WORKER_QUEUE_START_IDLE_TIME_RANGE", (int[])[100, 100])
            .EventMap(new Island().Items(Gardener, (2, 8)).Items(Bush, (7, 7), (4, 4))).Items(Gardener, (2, 2)).Start();
        player.ComeBack();
        player.GoToEventMap();
        player.WaitUntil(() => Counter == (1, 1));
        // Kept for the end: the tip names a power of 1, but a gather on this map must not take it.
        int power = Amount(CurrencyType.GatherPower);
        // The bush at (7, 7) gets the only worker. The one at (4, 4) then finds none free, and the
        // counter stays at (0, 1).
        foreach (int place in (int[])[7, 4])
        {
            player.Click((place, place));
            player.Wait(0.5);
            Assert.Equal("1", player.Read("PowerNumText"));
            player.Click("GatherButton");
            player.Wait(0.6);
            Assert.Equal((0, 1), Counter);
        }

        player.MustSee(Funcs.GetLang("LANG_WORKER_QUEUE_NOT_ENOUGH"));
        player.WaitUntil(() => player.CountOf(TestItems.Rock) == 1, 20);
        Assert.Equal(((1, 1), power), (Counter, Amount(CurrencyType.GatherPower)));
    }

    /// <summary>
    /// The first worker joins after 10 idle seconds, the next after 30 more, and two is the limit.
    /// A gather takes 15 seconds and drops exactly one rock, so counting rocks counts finished
    /// gathers.
    /// </summary>
    private static Island Orchard() => Village()
        .Constant("CURRENCY_GATHERPOWER_DEFAULT_DATA", (int[])[20, 1, 20])
        .Constant("OWN_HOME_FIRST_UNGATHER_IDLE_TIME", 10).Constant("OWN_HOME_LOOP_UNGATHER_IDLE_TIME", 30)
        .Constant("OWN_HOME_AUTO_GATHER_MAX_NUM", 2)
        .DefineItem(Bush, $$"""
            {
                GatherCount: -1, GatherPower: 1, GatheringCD: 15,
                GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}]
            }
            """, "apple-2");

    private static void OpenSettings(Player player)
    {
        ViewManager.Instance.ShowDialog(nameof(AutoGatherDialog));
        player.Wait(1);
    }

    /// <summary>Switched on a second ago, with a threshold of 11.</summary>
    private static Player SwitchedOn(int power)
    {
        Player player = Orchard().Items(Bush, (3, 3), (5, 5), (7, 7)).Start();
        Give(CurrencyType.GatherPower, power);
        OpenSettings(player);
        player.Click("AutoGatherToggle");
        float width = ((RectNode)player.Find("ProgressSlider/Travel")).Width;
        // A click this far along the slider sets the threshold to 11, just between the powers of
        // 10 and 20 that the tests use.
        player.Click(player.PointOf("ProgressSlider") + new Vector2(0.07f * width, 0));
        player.Click("AutoGatherDialog/CloseButton");
        // Together with the steps before it, this makes up the one second that the idle times are
        // counted from.
        player.Wait(0.9);
        return player;
    }
}
