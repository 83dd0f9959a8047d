using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quarn.Server;

/// <summary>
/// One SQLite file in WAL mode: readers in parallel on a small pool of read-only connections, and one writer, whose
/// connection is its own. Another process (the operator's, say) waits for its turn at the file. Reads wait for a connection
/// and for the sync of what they saw no longer than the game's patience in all, and no more of them wait than the pool serves
/// within it; past either, a read is answered <see cref="ErrorCode.Busy"/>.
/// </summary>
internal sealed class SqliteStore : Store
{
    public const string FileName = "quarn.db";

    /// <summary>How long a statement waits for another process's lock before it counts as a conflict.</summary>
    private const int BusySeconds = 5;

    /// <summary>
    /// SQLite's own wait for a lock, in steps of a few milliseconds, as long as the statement's. Without it the library
    /// retries a busy statement only after sleeping 150 ms, and a lock held for a moment stalled the writer, and the crowd of
    /// heartbeats queued behind it, that long once or twice a minute at 10,000 players.
    /// </summary>
    private static readonly string WaitWhileBusy = $"PRAGMA busy_timeout = {BusySeconds * 1000}";

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private static readonly int ReaderCount = Math.Clamp(Environment.ProcessorCount, 2, 8);

    private readonly string _path;
    private readonly SqliteConnection _writer;
    private readonly SqliteConnection _checkpoints;
    private readonly WriteQueue _writes;
    private readonly SemaphoreSlim _readerTurn = new(ReaderCount);
    private readonly QueueBound _readerBound = new(ReaderCount);
    private readonly TimeSpan _patience;
    private readonly ConcurrentBag<Reader> _readers = [];

    private SqliteStore(string path, TimeSpan patience, long logBound)
    {
        _path = path;
        _patience = patience;
        _writer = new SqliteConnection(Address(SqliteOpenMode.ReadWriteCreate));
        _checkpoints = new SqliteConnection(Address(SqliteOpenMode.ReadWrite));
        _writes = new WriteQueue(_writer, path, _checkpoints, logBound);
    }

    public static SqliteStore Open(string folder) => Open(folder, GameTimes.QueuePatience);

    /// <param name="patience">How long a read may wait for a connection and for the sync of what it saw.</param>
    /// <param name="logBound">The bytes of log past which the writer starts it over.</param>
    public static SqliteStore Open(string folder, TimeSpan patience, long logBound = WriteQueue.DefaultLogBound)
    {
        string path = Path.Combine(folder, FileName);
        var store = new SqliteStore(path, patience, logBound);
        try
        {
            Directory.CreateDirectory(folder);
            store._writer.Open();
            store.Pragma("PRAGMA journal_mode = WAL");
            store.Pragma("PRAGMA synchronous = NORMAL"); // The queue syncs what must be durable,
            store.Pragma("PRAGMA wal_autocheckpoint = 0"); // and checkpoints beside the writer.
            store.Pragma(WaitWhileBusy);
            store.RunOnce(Access.Write, Migrate).GetAwaiter().GetResult();
            store._checkpoints.Open();
            Execute(store._checkpoints, WaitWhileBusy);
            return store;
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            store.Dispose();
            throw new ServerException($"Cannot use {path}: {error.Message}", error);
        }
    }

    public override void Dispose()
    {
        _writes.Dispose();
        _checkpoints.Dispose();
        _writer.Dispose();
        for (int i = 0; i < ReaderCount; i++)
            _readerTurn.Wait();
        while (_readers.TryTake(out Reader? reader))
            reader.Dispose();
        _readerTurn.Release(ReaderCount);
        _writes.CloseFile();
    }

    protected override async Task<T> RunOnce<T>(Access access, Func<Transaction, ValueTask<T>> work)
    {
        if (access == Access.Check)
            return await ReadNow(work);
        if (access == Access.Read)
            return await Read(work);

        return await _writes.Run(access == Access.Write, work);
    }

    protected override bool IsConflict(Exception error) =>
        error is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked };

    /// <summary>
    /// Answers only once what it could have seen is on the disk, and within the game's patience from when it came: a read that
    /// waits longer for the sync of a write is answered too late for the game.
    /// </summary>
    /// <exception cref="CommandException">Busy: the sync did not come in time.</exception>
    private async Task<T> Read<T>(Func<Transaction, ValueTask<T>> work)
    {
        long came = Stopwatch.GetTimestamp();
        T result = await ReadNow(work);
        if (!await _writes.Synced(_writes.LastDurableCommit, _patience - Stopwatch.GetElapsedTime(came)))
            throw new CommandException(ErrorCode.Busy);
        return result;
    }

    /// <exception cref="CommandException">Busy: the pool cannot serve it in time.</exception>
    private async Task<T> ReadNow<T>(Func<Transaction, ValueTask<T>> work)
    {
        _readerBound.Enter();
        if (!await _readerTurn.WaitAsync(_patience))
        {
            _readerBound.Leave();
            throw new CommandException(ErrorCode.Busy);
        }

        long start = Stopwatch.GetTimestamp();
        Reader? reader = null;
        try
        {
            if (!_readers.TryTake(out reader))
                reader = new Reader(Address(SqliteOpenMode.ReadOnly));

            // A deferred transaction reads one snapshot of the file, whatever the writer commits meanwhile.
            using SqliteTransaction transaction = reader.Connection.BeginTransaction(deferred: true);
            T result = Finished(Within(work, new Transaction(reader.Connection, transaction, Dialect.Sqlite, reader.Statements)));
            transaction.Commit();
            return result;
        }
        catch (SqliteException)
        {
            reader?.Dispose(); // One that failed is not trusted again.
            reader = null;
            throw;
        }
        finally
        {
            if (reader != null)
                _readers.Add(reader);
            _readerTurn.Release();
            _readerBound.Served(1, Stopwatch.GetElapsedTime(start));
        }
    }

    private string Address(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = _path,
        Mode = mode,
        Pooling = false,
        ForeignKeys = true,
        DefaultTimeout = BusySeconds,
    }.ToString();

    private void Pragma(string sql) => Execute(_writer, sql);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private sealed class Reader : IDisposable
    {
        public Reader(string address)
        {
            Connection = new SqliteConnection(address);
            Connection.Open();
            Execute(Connection, WaitWhileBusy);
            Statements = new Statements(Connection);
        }

        public SqliteConnection Connection { get; }

        public Statements Statements { get; }

        public void Dispose()
        {
            Statements.Dispose();
            Connection.Dispose();
        }
    }
}
