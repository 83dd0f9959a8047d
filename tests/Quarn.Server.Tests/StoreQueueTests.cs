using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quarn.Server.Tests;

/// <summary>A flood of reads at a slow store: what it cannot serve within the game's patience is told at once that it is busy.</summary>
public abstract class StoreQueueTests : IDisposable
{
    /// <summary>Three times what a queue holds at the least, however slow its work.</summary>
    private const int Flood = 3 * 1024;

    /// <summary>Slow enough that what a store's few workers serve of such reads in the game's patience is far below the flood.</summary>
    private protected static readonly TimeSpan SlowRead = TimeSpan.FromMilliseconds(200);

    /// <summary>Well within the game's patience, which a waiting read must not outlast.</summary>
    private protected static readonly TimeSpan Quickly = TimeSpan.FromSeconds(2);

    /// <summary>How long no more refusals come before those so far are all.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(100);

    private readonly Engine _engine;
    private readonly TestDatabase? _database;
    private readonly Store _store;

    protected StoreQueueTests(Engine engine)
    {
        _engine = engine;
        _database = engine == Engine.Postgres ? TestDatabase.Create() : null;
        Folder = Directory.CreateTempSubdirectory("quarn-store-").FullName;
        _store = Store.Open(new ServerOptions(Folder) { Database = _database?.Address });
    }

    protected string Folder { get; }

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(Folder, recursive: true);
        _database?.Dispose();
    }

    [SkippableFact]
    public async Task AFloodOfReadsPastWhatTheStoreServesInTimeIsToldAtOnceThatItIsBusyAndTheRestAreServed()
    {
        await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Read(_store, () => Task.Delay(SlowRead))));
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            Task<int>[] reads = [.. Enumerable.Range(0, Flood).Select(_ => Read(_store, () => gate.Task))];
            Task<int>[] refused = await Refused(reads, atLeast: Flood / 2, within: Quickly);

            Assert.All(refused, AssertBusy);
            Assert.DoesNotContain(reads, static read => read.IsCompletedSuccessfully);
            gate.SetResult();
            Assert.All(await Task.WhenAll(reads.Except(refused)), static read => Assert.Equal(1, read));
        }
        finally
        {
            gate.TrySetResult();
        }
    }

    /// <summary>Work held until the task given ends: on the local file it holds its thread, where its work must finish.</summary>
    private protected Task<int> Read(Store store, Func<Task> until)
    {
        Func<Transaction, ValueTask<int>> work = _engine == Engine.Sqlite
            ? _ =>
            {
                until().Wait();
                return ValueTask.FromResult(1);
            }
            : async _ =>
            {
                await until();
                return 1;
            };
        return Task.Run(() => store.Run(Access.Read, work));
    }

    /// <summary>Those of the reads that have been refused once at least so many have and no more come, or the time is up.</summary>
    private protected static async Task<Task<int>[]> Refused(Task<int>[] reads, int atLeast, TimeSpan within)
    {
        var watch = Stopwatch.StartNew();
        int count = 0, last;
        do
        {
            last = count;
            await Task.Delay(SettleTime);
            count = reads.Count(static read => read.IsFaulted);
        }
        while ((count < atLeast || count != last) && watch.Elapsed < within);
        Task<int>[] refused = [.. reads.Where(static read => read.IsFaulted)];
        Assert.True(refused.Length >= atLeast, $"{refused.Length} of {reads.Length} were refused in {within}.");
        return refused;
    }

    private protected static void AssertBusy(Task<int> read) =>
        Assert.Equal(ErrorCode.Busy, Assert.IsType<CommandException>(read.Exception!.InnerException).Code);
}

public sealed class StoreQueueTestsOnSqlite() : StoreQueueTests(Engine.Sqlite)
{
    /// <summary>A pool of SQLite readers as large as any machine gets.</summary>
    private const int MostReaders = 8;

    /// <summary>
    /// Only SQLite's reads wait for a connection of their own pool, where PostgreSQL's commands queue for its workers. Nothing
    /// has been served yet, so nothing bounds the queue but the patience.
    /// </summary>
    [Fact]
    public async Task AReadThatWaitsLongerThanThePatienceForAConnectionIsToldTheServerIsBusy()
    {
        var patience = TimeSpan.FromMilliseconds(300);
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using Store store = SqliteStore.Open(Path.Combine(Folder, "patient"), patience);
        try
        {
            Task<int>[] reads = [.. Enumerable.Range(0, 2 * MostReaders).Select(_ => Read(store, () => gate.Task))];
            await Task.Delay(patience / 2);
            Assert.DoesNotContain(reads, static read => read.IsCompleted);

            Task<int>[] refused = await Refused(reads, atLeast: MostReaders, within: patience * 10);
            Assert.All(refused, AssertBusy);
            gate.SetResult();
            Assert.All(await Task.WhenAll(reads.Except(refused)), static read => Assert.Equal(1, read));
        }
        finally
        {
            gate.TrySetResult();
        }
    }

    /// <summary>A read is answered only once the writes that it could have seen are synced, and waits for that no longer.</summary>
    [Fact]
    public async Task AWaitForASyncGivesUpPastItsTimeAndEndsAtOnceForACommitSynced()
    {
        using var file = new QueueFile(Path.Combine(Folder, "queue.db"));
        WriteQueue queue = file.Queue;
        var within = TimeSpan.FromMilliseconds(200);

        // The next commit: nothing syncs it while nothing writes.
        long next = queue.LastDurableCommit + 1;
        var watch = Stopwatch.StartNew();
        Assert.False(await queue.Synced(next, within));
        Assert.InRange(watch.Elapsed, within * 0.9, within * 10);

        Task<bool> waiting = queue.Synced(next, Quickly);
        await queue.Run(isDurable: true, static db => db.Execute("CREATE TABLE t (x INTEGER)"));
        Assert.Equal(next, queue.LastDurableCommit);
        Assert.True(await waiting);
        Task<bool> synced = queue.Synced(next, TimeSpan.Zero);
        Assert.True(synced.IsCompletedSuccessfully && await synced);
    }

    /// <summary>
    /// A crowd's registrations and logins are small durable writes: those waiting together share a commit, where a count of
    /// eight a commit once held the writer to the cost of a commit for every eight of them. Each is still its own: one that
    /// fails undoes only itself.
    /// </summary>
    [Fact]
    public async Task SmallDurableWritesWaitingTogetherShareACommit()
    {
        const int Crowd = 200;
        using var file = new QueueFile(Path.Combine(Folder, "crowd.db"));
        WriteQueue queue = file.Queue;
        await queue.Run(isDurable: true, static db => db.Execute("CREATE TABLE t (x INTEGER UNIQUE)"));

        // The writer is held while the crowd queues up behind it.
        using var gate = new ManualResetEventSlim();
        Task<int> holding = queue.Run(isDurable: true, db =>
        {
            gate.Wait(Quickly);
            return db.Execute("INSERT INTO t VALUES (-1)");
        });
        long before = queue.LastDurableCommit;
        Task<int>[] crowd = [.. Enumerable.Range(0, Crowd).Select(i =>
            queue.Run(isDurable: true, db => db.Execute("INSERT INTO t VALUES ($1)", i == 7 ? 3 : i)))];
        gate.Set();
        await holding;
        Task all = Task.WhenAll(crowd);
        await all.ContinueWith(static _ => { }, TaskScheduler.Default);

        Assert.IsType<SqliteException>(crowd[7].Exception?.InnerException);
        Assert.All(crowd.Where((_, i) => i != 7), static write => Assert.Equal(1, write.Result));
        // The held write's own commit, then the crowd's: at eight a commit it took 25.
        Assert.InRange(queue.LastDurableCommit - before, 1, Crowd / 8 / 2);
    }

    /// <summary>A write queue of its own on a file set up as the store sets up its own.</summary>
    private sealed class QueueFile : IDisposable
    {
        private readonly SqliteConnection _writer;
        private readonly SqliteConnection _checkpoints;

        public QueueFile(string path)
        {
            _writer = new SqliteConnection($"Data Source={path}");
            _writer.Open();
            foreach (string pragma in (string[])["journal_mode = WAL", "synchronous = NORMAL", "wal_autocheckpoint = 0"])
            {
                using SqliteCommand command = _writer.CreateCommand();
                command.CommandText = $"PRAGMA {pragma}";
                command.ExecuteNonQuery();
            }

            _checkpoints = new SqliteConnection($"Data Source={path}");
            _checkpoints.Open();
            Queue = new WriteQueue(_writer, path, _checkpoints);
        }

        public WriteQueue Queue { get; }

        public void Dispose()
        {
            Queue.Dispose();
            _checkpoints.Dispose();
            _writer.Dispose();
        }
    }

    /// <summary>
    /// With no patience, a read that saw a write not yet synced is refused at once: a crowd of uploads keeps the sync busy,
    /// so that some reads come while one is due.
    /// </summary>
    [Fact]
    public async Task AReadThatWouldWaitForTheSyncOfAWriteLongerThanThePatienceIsToldTheServerIsBusy()
    {
        using Store store = SqliteStore.Open(Path.Combine(Folder, "impatient"), TimeSpan.Zero);
        using var stop = new CancellationTokenSource(Quickly);
        Task[] writers = [.. Enumerable.Range(0, 4).Select(writer => Task.Run(async () =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
                await store.Run(Access.Write, db => db.Execute("INSERT INTO seeds VALUES ($1)", $"{writer}-{i}"));
        }))];

        int refused = 0;
        var watch = new Stopwatch();
        while (refused == 0 && !stop.IsCancellationRequested)
        {
            watch.Restart();
            try
            {
                await store.Run(Access.Read, static db => db.Number("SELECT COUNT(*) FROM seeds"));
            }
            catch (CommandException busy) when (busy.Code == ErrorCode.Busy)
            {
                refused++;
                Assert.InRange(watch.Elapsed, TimeSpan.Zero, SlowRead);
            }
        }

        await stop.CancelAsync();
        await Task.WhenAll(writers);
        Assert.True(refused > 0, $"No read was refused in {Quickly} of uploads.");
    }
}

public sealed class StoreQueueTestsOnPostgres() : StoreQueueTests(Engine.Postgres);
