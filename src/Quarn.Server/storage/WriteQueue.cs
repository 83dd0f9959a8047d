using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quarn.Server;

/// <summary>
/// SQLite's one writer. Writes that arrive together commit together: each runs within a savepoint of one transaction, so that
/// a command that fails undoes only its own work. Commits do not wait for the disk (synchronous NORMAL). A durable write is
/// answered only once the log that holds its commit has been synced, which one sync does for all that wait, while the writer
/// goes on with the next batch. A crowd's heartbeats and uploads then share commits and syncs instead of queueing for their own.
/// Readers see a commit before it is synced, so a read is answered only once every durable commit that it could have seen is
/// synced: no reply tells of a durable write that a power cut could then lose. A losable write is answered at its commit, as
/// its command chose. The queue holds no more than the writer can commit within the game's patience, and no more durable
/// writes wait for their sync than the syncs serve within it; past either, a write is answered <see cref="ErrorCode.Busy"/>.
/// </summary>
internal sealed class WriteQueue : IDisposable
{
    /// <summary>Keeps one batch from holding the file, and the replies of its first writes, for long.</summary>
    private const int MostInBatch = 256;

    /// <summary>
    /// How long the durable writes of one commit may run before it commits, since the heartbeats behind it wait for it. A
    /// crowd's registrations and logins, a fraction of a millisecond each, then share a commit by the dozen, where a count of
    /// eight held the writer to a commit for every eight of them; uploads of megabytes still go one or two at a time.
    /// </summary>
    private static readonly TimeSpan DurableBatchTime = TimeSpan.FromMilliseconds(4);

    /// <summary>SQLite's own threshold, 1,000 pages of 4 KiB.</summary>
    private const long CheckpointBytes = 4_000 * 1024;

    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long the log may grow before the writer starts it over. The checkpoints beside the writer copy the log into the
    /// file, but the log starts from its beginning only when a write begins with all of it copied, which never happens while
    /// the writer goes on appending: under a steady crowd of 10,000 it grew by 40 MB a second, without end. Past this the
    /// writer itself copies what the last checkpoint left, and its next write starts the log over. That holds the writer for
    /// a few milliseconds, 15 at a crowd of 10,000, once in 6 seconds at its pace. The log's file keeps its length, to
    /// be written over, since giving it back cost the next commit tens of milliseconds.
    /// </summary>
    public const long DefaultLogBound = 256L * 1024 * 1024;

    /// <summary>What the log holds before each page it keeps.</summary>
    private const int FrameHeaderBytes = 24;

    private readonly SqliteConnection _connection;
    private readonly string _path;
    private readonly string _logPath;
    private readonly Statements _statements;
    private readonly BlockingCollection<Write> _waiting = [];
    private readonly BlockingCollection<Unsynced> _unsynced = [];
    private readonly QueueBound _bound = new(workers: 1);

    /// <summary>
    /// Durable writes not yet synced. One takes its place here as it is queued, since once committed it can no longer be
    /// refused, and keeps it until its sync, or until it fails.
    /// </summary>
    private readonly QueueBound _syncBound = new(workers: 1);

    private readonly Lock _syncLock = new();
    private readonly List<(long Commit, TaskCompletionSource Done)> _readersWaiting = [];
    private long _lastDurableCommit;
    private long _syncedThrough;
    private readonly Thread _writer;
    private readonly Thread _syncer;
    private readonly Task _checkpointer;
    private readonly SqliteConnection _checkpoints;
    /// <summary>
    /// Stopped by its disposal, which ends the checkpointer's wait without an exception: a cancelled wait carries a stack
    /// trace with source lines, whose reading loads the symbol reader and the symbols for good.
    /// </summary>
    private readonly PeriodicTimer _checkpointTicks = new(CheckpointInterval);
    private readonly long _logBound;
    private volatile bool _isLogLong;
    private long _pageBytes;
    private FileStream? _log;
    private FileStream? _file;

    /// <param name="connection">Open, on a file in WAL mode with synchronous NORMAL and no automatic checkpoints.</param>
    /// <param name="path">The file's.</param>
    /// <param name="checkpoints">Another connection to the file, for this queue alone.</param>
    /// <param name="logBound">The bytes of log past which the writer starts it over.</param>
    public WriteQueue(SqliteConnection connection, string path, SqliteConnection checkpoints, long logBound = DefaultLogBound)
    {
        _connection = connection;
        _logBound = logBound;
        _checkpoints = checkpoints;
        _path = path;
        _logPath = path + "-wal";
        _statements = new Statements(connection);
        // Threads of their own, so that a busy thread pool never holds up the one writer.
        _writer = new Thread(WriteAll) { IsBackground = true, Name = "SQLite writer" };
        _syncer = new Thread(SyncAll) { IsBackground = true, Name = "SQLite log sync" };
        _writer.Start();
        _syncer.Start();
        _checkpointer = Task.Run(CheckpointAll);
    }

    /// <summary>Answers once the work is committed, and on the disk if it is durable.</summary>
    /// <exception cref="CommandException">Busy: the queue holds what the writer can commit, or the log sync, in time.</exception>
    public Task<T> Run<T>(bool isDurable, Func<Transaction, ValueTask<T>> work)
    {
        _bound.Enter();
        if (isDurable)
            EnterSync();
        var write = new Write<T>(isDurable, work);
        try
        {
            _waiting.Add(write);
        }
        catch (InvalidOperationException error)
        {
            _bound.Leave();
            if (isDurable)
                _syncBound.Leave();
            throw new ObjectDisposedException(nameof(WriteQueue), error);
        }

        return write.Done.Task;
    }

    /// <summary>A durable write's place in the sync's queue; without one, it gives back its place in the writer's.</summary>
    private void EnterSync()
    {
        try
        {
            _syncBound.Enter();
        }
        catch (CommandException)
        {
            _bound.Leave();
            throw;
        }
    }

    /// <summary>
    /// The last commit that held a durable write, counted before it could be seen: a read that takes this after its
    /// transaction has seen no later one.
    /// </summary>
    public long LastDurableCommit => Interlocked.Read(ref _lastDurableCommit);

    /// <summary>
    /// Answers true once the commit, and every one before it, is on the disk; false if that took longer than given, when the
    /// wait gives up its place: a disk that stalls must not gather the reads that it holds up.
    /// </summary>
    public Task<bool> Synced(long commit, TimeSpan within)
    {
        TaskCompletionSource done;
        lock (_syncLock)
        {
            if (_syncedThrough >= commit)
                return IsSynced;
            done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _readersWaiting.Add((commit, done));
        }

        return Waited(commit, done, within);
    }

    private static readonly Task<bool> IsSynced = Task.FromResult(true);

    private async Task<bool> Waited(long commit, TaskCompletionSource done, TimeSpan within)
    {
        await done.Task.WaitAsync(within < TimeSpan.Zero ? TimeSpan.Zero : within)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (done.Task.IsCompleted)
            return true;
        lock (_syncLock)
            _readersWaiting.Remove((commit, done));
        return done.Task.IsCompleted;
    }

    /// <summary>Once every connection to the file is closed: see <see cref="SyncFile"/>.</summary>
    public void CloseFile() => _file?.Dispose();

    /// <summary>Lets the writes already queued finish; <see cref="CloseFile"/> follows once the connections are closed.</summary>
    public void Dispose()
    {
        _waiting.CompleteAdding();
        _writer.Join();
        _syncer.Join();
        _checkpointTicks.Dispose();
        _checkpointer.GetAwaiter().GetResult();
        _log?.Dispose();
        _statements.Dispose();
        _waiting.Dispose();
        _unsynced.Dispose();
    }

    /// <summary>
    /// The losable writes of a batch, a crowd's heartbeats, commit first and on their own, and durable ones follow as many as
    /// run within a few milliseconds: uploads among them may write megabytes each, and the beats that arrive meanwhile need
    /// not wait for many of them.
    /// Writes that arrived together may commit in any order; durable ones keep theirs.
    /// </summary>
    private void WriteAll()
    {
        List<Write> losable = new(MostInBatch);
        List<Write> durable = new(MostInBatch);
        while (true)
        {
            if (_isLogLong)
                CopyRestOfLog();
            if (durable.Count == 0)
            {
                if (!_waiting.TryTake(out Write? first, Timeout.Infinite))
                    break; // Stopped, and all is written.
                (first.IsDurable ? durable : losable).Add(first);
            }

            while (losable.Count + durable.Count < MostInBatch && _waiting.TryTake(out Write? write))
                (write.IsDurable ? durable : losable).Add(write);
            losable.RemoveRange(0, CommitAndCount(losable, TimeSpan.MaxValue));
            durable.RemoveRange(0, CommitAndCount(durable, DurableBatchTime));
        }

        _unsynced.CompleteAdding();
    }

    /// <summary>
    /// Between commits, so that no frame comes after what it copies: the next write then starts the log over, unless a reader
    /// that began before this is still in it, when the checkpoint beside the writer asks again.
    /// </summary>
    private void CopyRestOfLog()
    {
        _isLogLong = false;
        try
        {
            using SqliteCommand command = _connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            command.ExecuteNonQuery();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The log keeps every commit until the next.
        }
    }

    /// <summary>Commits writes from the first, as many as run within the time given and at least one; answers how many.</summary>
    private int CommitAndCount(List<Write> writes, TimeSpan within)
    {
        if (writes.Count == 0)
            return 0;
        long start = Stopwatch.GetTimestamp();
        int ran = Commit(writes, start, within);
        _bound.Served(ran, Stopwatch.GetElapsedTime(start));
        return ran;
    }

    private int Commit(List<Write> writes, long start, TimeSpan within)
    {
        long commit = 0;
        int ran = 0;
        try
        {
            using SqliteTransaction transaction = _connection.BeginTransaction(deferred: false);
            var db = new Transaction(_connection, transaction, Dialect.Sqlite, _statements);
            bool isDurable = false;
            do
            {
                Write write = writes[ran++];
                RunAlone(write, db);
                isDurable |= write.IsDurable && !write.HasFailed;
            }
            while (ran < writes.Count && Stopwatch.GetElapsedTime(start) < within);

            if (isDurable)
                commit = Interlocked.Increment(ref _lastDurableCommit); // Before any reader can see it.
            transaction.Commit();
        }
        catch (Exception error)
        {
            // Nothing was written. A conflict is run again by the store; writes not yet reached wait for the next commit.
            ran = Math.Max(ran, 1);
            for (int i = 0; i < ran; i++)
                writes[i].Fail(error);
        }

        List<Write> durable = [];
        for (int i = 0; i < ran; i++)
        {
            Write write = writes[i];
            if (write.IsDurable && !write.HasFailed)
                durable.Add(write);
            else
            {
                if (write.IsDurable)
                    _syncBound.Leave(); // Nothing of it waits for the disk.
                write.Finish();
            }
        }

        // One that failed to commit is synced all the same, since readers may wait for its count.
        if (commit > 0)
            _unsynced.Add(new Unsynced(commit, durable));
        return ran;
    }

    private static void RunAlone(Write write, Transaction db)
    {
        // Through the transaction's kept statements, compiled once: compiled again at each write, these took a fifth of the
        // writer's time in a crowd's registrations.
        Run(db, "SAVEPOINT command");
        try
        {
            write.Run(db);
        }
        catch (Exception error)
        {
            write.Fail(error);
            // Fails, and with it the batch, if SQLite has already undone the whole transaction, as after a full disk.
            Run(db, "ROLLBACK TO command");
        }

        Run(db, "RELEASE command");
    }

    private static void Run(Transaction db, string sql) => Store.Finished(db.Execute(sql));

    /// <summary>
    /// A commit is whole once the log holds it; later, a checkpoint syncs the log before it copies the log into the file. So a
    /// sync of the log, after the commit, makes it as safe as synchronous FULL would have.
    /// </summary>
    private void SyncAll()
    {
        List<Write> synced = [];
        foreach (Unsynced first in _unsynced.GetConsumingEnumerable())
        {
            long through = first.Commit;
            synced.AddRange(first.Writes);
            while (_unsynced.TryTake(out Unsynced? next))
            {
                through = next.Commit;
                synced.AddRange(next.Writes);
            }

            long start = Stopwatch.GetTimestamp();
            try
            {
                // The writer keeps the log open, so SQLite never deletes it meanwhile.
                Sync(ref _log, _logPath);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                foreach (Write write in synced)
                    write.Fail(error);
            }

            // One sync serves all that wait, so the more wait, the less each costs of it.
            if (synced.Count > 0)
                _syncBound.Served(synced.Count, Stopwatch.GetElapsedTime(start));
            foreach (Write write in synced)
                write.Finish();
            synced.Clear();
            FreeReaders(through);
        }

        FreeReaders(long.MaxValue); // Stopping: nothing is left to wait for.
    }

    private void FreeReaders(long through)
    {
        lock (_syncLock)
        {
            _syncedThrough = through;
            foreach ((long commit, TaskCompletionSource done) in _readersWaiting)
            {
                if (commit <= through)
                    done.TrySetResult();
            }

            _readersWaiting.RemoveAll(waiting => waiting.Commit <= through);
        }
    }

    /// <summary>
    /// Copies the log into the file now and then, beside the writer: done by the writer itself, at the commit that crosses
    /// the threshold, it would hold up every write behind that commit. A reader that is still at an older snapshot only stops
    /// a checkpoint short; the next one goes on.
    /// </summary>
    private async Task CheckpointAll()
    {
        // Ends, once the queue is disposed, at the next wait; SQLite checkpoints when the last connection closes.
        while (await _checkpointTicks.WaitForNextTickAsync())
        {
            if (_checkpoints.State != System.Data.ConnectionState.Open
                || !File.Exists(_logPath) || new FileInfo(_logPath).Length < CheckpointBytes)
                continue;
            try
            {
                // Once more at once when the log is long, so that what the writer copies is only what came meanwhile.
                _isLogLong = CheckpointIsLogLong() && CheckpointIsLogLong();
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                // One that fails loses nothing: the log keeps every commit until the next.
            }
        }
    }

    /// <summary>A checkpoint beside the writer and the file's sync; answers whether the log is past its bound.</summary>
    private bool CheckpointIsLogLong()
    {
        if (_pageBytes == 0)
            _pageBytes = PageBytes(_checkpoints);
        bool isLong;
        using (SqliteCommand command = _checkpoints.CreateCommand())
        {
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using SqliteDataReader result = command.ExecuteReader();
            // Its second column counts the frames in the log, each a page and its header.
            isLong = result.Read() && result.GetInt64(1) * (_pageBytes + FrameHeaderBytes) > _logBound;
        }

        SyncFile();
        return isLong;
    }

    /// <summary>
    /// A checkpoint syncs the file only when it has copied the whole log, which beside a writer that never pauses is only the
    /// writer's own: that sync then wrote out all that had been copied since the last, and held the writer for 800 ms with
    /// the log at a gigabyte. Synced here after each copy instead, it leaves the writer's a few milliseconds of pages.
    /// </summary>
    private void SyncFile()
    {
        // Kept open: closing any other handle on the file would let go of the locks that SQLite holds on it.
        Sync(ref _file, _path);
    }

    /// <summary>Syncs a file of SQLite's through a handle of our own, opened at the first sync and kept.</summary>
    private static void Sync(ref FileStream? kept, string path)
    {
        kept ??= new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 0);
        kept.Flush(flushToDisk: true);
    }

    private static long PageBytes(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_size";
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A commit that held durable writes, and those writes, to answer once it is synced.</summary>
    private sealed record Unsynced(long Commit, List<Write> Writes);

    private abstract class Write(bool isDurable)
    {
        public bool IsDurable => isDurable;

        public abstract bool HasFailed { get; }

        public abstract void Run(Transaction db);

        /// <summary>Answers, or tells of the first failure.</summary>
        public abstract void Finish();

        public abstract void Fail(Exception error);
    }

    private sealed class Write<T>(bool isDurable, Func<Transaction, ValueTask<T>> work) : Write(isDurable)
    {
        private T? _result;
        private Exception? _error;

        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override bool HasFailed => _error != null;

        public override void Run(Transaction db) => _result = Store.Finished(Store.Within(work, db));

        public override void Finish()
        {
            if (_error != null)
                Done.TrySetException(_error);
            else
                Done.TrySetResult(_result!);
        }

        public override void Fail(Exception error) => _error ??= error;
    }
}
