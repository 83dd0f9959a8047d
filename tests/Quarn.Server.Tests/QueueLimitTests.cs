namespace Quarn.Server.Tests;

/// <summary>What waits for memory, and what a queue refuses once it holds what can be served in time.</summary>
public sealed class QueueLimitTests
{
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(10);

    /// <summary>A large taker is not overtaken by small ones behind it, and one that gives up lets those behind it in.</summary>
    [Fact]
    public async Task MemoryIsHandedOutInTurnAndAWaiterThatGivesUpHoldsNoneBack()
    {
        var budget = new MemoryBudget(10);
        Assert.True(await budget.Take(6, Short));

        Task<bool> large = budget.Take(8, Short);
        Task<bool> small = budget.Take(2, Long);
        await Task.Delay(20);
        Assert.False(small.IsCompleted); // Four are free, but the large one came first.

        Assert.False(await large);
        Assert.True(await small);
        Assert.False(await budget.Take(11, Long)); // More than the whole budget is refused at once.
        budget.Give(6);
        budget.Give(2);
        Assert.True(await budget.Take(10, Short));
    }

    /// <summary>A batch of one that was held up long does not outweigh the many that the next served quickly.</summary>
    [Fact]
    public void AQueueTakesWhatItsWorkersServeInTimeAndRefusesTheRestAsBusy()
    {
        var bound = new QueueBound(workers: 2);
        for (int i = 0; i < 5001; i++)
            bound.Enter(); // Nothing is measured yet, so nothing is refused.
        bound.Served(5000, TimeSpan.FromSeconds(5000 * 0.0004));
        bound.Served(1, TimeSpan.FromSeconds(1));

        // Each takes about 0.6 ms of one worker: two serve some 13,000 in the game's patience of 4 s.
        int taken = 0;
        CommandException? refusal = null;
        for (; refusal == null; taken++)
        {
            try
            {
                bound.Enter();
            }
            catch (CommandException busy)
            {
                refusal = busy;
            }
        }

        Assert.InRange(taken - 1, 12_000, 14_000);
        Assert.Equal(ErrorCode.Busy, refusal.Code);
        bound.Served(100, TimeSpan.FromMilliseconds(40)); // Room once some are served.
        bound.Enter();
    }

    /// <summary>
    /// The estimate forgets in time, not in measures: a stall that held up every command in flight at once, amid a second
    /// of quick ones, leaves room for a burst, while a store that stays slow for seconds is soon bounded by its own pace.
    /// </summary>
    [Theory]
    [InlineData(15, 0.1, 0.1, 100_000, 150_000)] // A hundred workers, fifteen of them stalled 100 ms at once.
    [InlineData(4_000, 0.1, 4, 3_900, 4_400)] // Four seconds of 100 ms commands: 4,000 in the next 4 s.
    public void AStallAmidQuickWorkKeepsRoomButASlowStoreIsSoonBounded(
        int slowCount, double slowEachSeconds, double slowOverSeconds, int least, int most)
    {
        const int Workers = 100;
        var clock = new ManualClock();
        var bound = new QueueBound(Workers, clock);
        Serve(bound, clock, count: 2_000, eachSeconds: 0.002, overSeconds: 1);
        Serve(bound, clock, slowCount, slowEachSeconds, slowOverSeconds);

        int taken = 0;
        try
        {
            for (; taken <= most; taken++)
                bound.Enter();
        }
        catch (CommandException busy) when (busy.Code == ErrorCode.Busy)
        {
        }

        Assert.InRange(taken, least, most);
    }

    /// <summary>
    /// Behind a crowd's logins, the checks of who is asking go first, in the order given, and the crowd's after them; the
    /// work already given is done before the workers stop.
    /// </summary>
    [Fact]
    public async Task WorkGivenAheadOvertakesTheQueueAndAllIsDoneBeforeTheWorkersStop()
    {
        var workers = new Workers(count: 1);
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var busy = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        List<string> done = [];
        Task<string> first = workers.Run(() =>
        {
            started.SetResult();
            return busy.Task;
        });
        await started.Task;
        Task<string>[] queued =
        [
            .. new[] { ("login 1", false), ("check 1", true), ("login 2", false), ("check 2", true) }
                .Select(work => workers.Run(() => Task.FromResult(Done(work.Item1)), isAhead: work.Item2)),
        ];

        busy.SetResult(Done("first"));
        await workers.DisposeAsync();

        Assert.Equal(["first", "check 1", "check 2", "login 1", "login 2"], done);
        Assert.All(queued.Append(first), static work => Assert.True(work.IsCompletedSuccessfully));
        await Assert.ThrowsAsync<ObjectDisposedException>(() => workers.Run(() => Task.FromResult(1)));

        string Done(string name)
        {
            done.Add(name);
            return name;
        }
    }

    /// <summary>Work served one at a time, spread evenly over the given time.</summary>
    private static void Serve(QueueBound bound, ManualClock clock, int count, double eachSeconds, double overSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            bound.Enter();
            clock.Advance(overSeconds / count);
            bound.Served(1, TimeSpan.FromSeconds(eachSeconds));
        }
    }
}
