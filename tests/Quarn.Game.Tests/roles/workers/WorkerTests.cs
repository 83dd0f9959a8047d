using CurrencyType = Defs.CurrencyType;

namespace Quarn.Game.Tests;

public sealed class WorkerTests : RolesTest
{
    private const int Bush = TestItems.Custom;

    private static List<Cell> Gathered => CellHelper.Instance.GetAllAutoGatheringCells();

    private static (int Free, int All) Counter =>
        (Amount(CurrencyType.Worker), CurrencyHelper.Instance.GetCurrencyUpperLimitNum(CurrencyType.Worker));

    [Fact]
    public void WorkersJoinOnTimeKeepTheThresholdAndStopWhenThePlayerGathers()
    {
        using Player player = SwitchedOn(power: 10);
        foreach ((double wait, int workers) in (ReadOnlySpan<(double, int)>)[(9.8, 0), (0.4, 1), (29.6, 1), (0.4, 2)])
        {
            player.Wait(wait);
            Assert.Equal(workers, Roles._workers.Count);
            Assert.Empty(Gathered);
        }

        Give(CurrencyType.GatherPower, 11);
        player.WaitUntil(() => Gathered.Count == 2);
        Cell free = CellHelper.Instance.GetCurGatherAbleCells()[0];
        free.GetActionStateMachine().ToState(Defs.CellActionState.Gathering);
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
        Assert.Equal((1, 3), Counter);

        Cell chosen = CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, Bush, new GridPos(5, 8))!;
        Assert.True(Roles.DequequeWorker(null, chosen));
        Assert.Empty(Gathered);
        Assert.Equal((2, 3), Counter);

        Roles._workers.Single(static worker => !worker.IsFree)._role!.LeaveMap();
        Assert.Equal((2, 2), Counter);
        Assert.False(chosen.IsCurActionState(Defs.CellActionState.Gathering));

        // Its worker is still in the air.
        CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, Gardener, new GridPos(8, 8))!.LeaveMap();
        player.Wait(3);
        Assert.Equal(2, Counter.All);
    }

    private static Island Orchard() => Village()
        .Constant("OWN_HOME_FIRST_UNGATHER_IDLE_TIME", 10).Constant("OWN_HOME_LOOP_UNGATHER_IDLE_TIME", 30)
        .Constant("OWN_HOME_AUTO_GATHER_MAX_NUM", 2)
        .DefineItem(Bush, $$"""
            {
                GatherCount: -1, GatherPower: 1, GatheringCD: 15,
                GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}]
            }
            """, "apple-2");

    private static Player SwitchedOn(int power)
    {
        Player player = Orchard().Items(Bush, (3, 3), (5, 5), (7, 7)).Start();
        Give(CurrencyType.GatherPower, power);
        SaveSettingData settings = SaveManager.Instance._rootSaveData.settingData;
        (settings.autoGatherSwitch, settings.autoGatherPowerThresholdLevel) = (true, 11);
        Roles.ResetOwnMapAutoGather();
        return player;
    }
}
