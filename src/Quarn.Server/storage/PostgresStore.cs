using System.Data;
using System.Diagnostics;
using System.Net.Sockets;
using Npgsql;

namespace Quarn.Server;

/// <summary>
/// A PostgreSQL database, which several servers may share. Each command sees one snapshot (repeatable read), and fails, to
/// be run again, if a row that it writes was changed since. Every command that writes what it read writes that same row, or
/// a row under a unique key, so this is as safe for them as serializable, which was seen to send one write in fifteen back
/// for page-level false conflicts, where this sends back only true ones.
/// </summary>
internal sealed class PostgresStore : Store
{
    private const string SerializationFailure = "40001";
    private const string DeadlockDetected = "40P01";

    /// <summary>Two commands made the same new row, such as an account for one device; run again, the second finds it.</summary>
    private const string UniqueViolation = "23505";

    /// <summary>Of every four connections, one is left to the heartbeats, which commands never hold up.</summary>
    private const int ConnectionsPerBeatConnection = 4;

    private readonly NpgsqlDataSource _source;

    /// <summary>
    /// Commands' transactions, each on a connection of the pool while its statements run: a crowd's logins at once fill only
    /// their queue, and the beats of those already playing go on beside them.
    /// </summary>
    private readonly Workers _workers;

    private readonly QueueBound _beats;

    /// <summary>
    /// Statements wait for their replies without a thread. A worker for each connection that the pool may hold but those
    /// kept for heartbeats, so that a heartbeat seldom waits for a connection.
    /// </summary>
    private PostgresStore(string connection)
    {
        _source = NpgsqlDataSource.Create(connection);
        int connections = new NpgsqlConnectionStringBuilder(connection).MaxPoolSize;
        _workers = new Workers(Math.Max(1, connections - (connections / ConnectionsPerBeatConnection)));
        _beats = new QueueBound(connections);
    }

    public static PostgresStore Open(string address)
    {
        var store = new PostgresStore(PostgresAddress.Parse(address));
        try
        {
            store.MigrateOnce().GetAwaiter().GetResult();
            return store;
        }
        catch (Exception error) when (error is NpgsqlException or SocketException or TimeoutException or InvalidDataException)
        {
            store.Dispose();
            throw new ServerException($"Cannot use the database {PostgresAddress.Describe(address)}: {error.Message}", error);
        }
    }

    public override void Dispose()
    {
        _workers.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _source.Dispose();
    }

    /// <summary>
    /// At read committed each statement sees what was committed before it, so a server that waited for the migration lock
    /// finds the tables that the first made. One snapshot taken before the wait would not.
    /// </summary>
    private async Task<int> MigrateOnce()
    {
        await using NpgsqlConnection connection = await _source.OpenConnectionAsync();
        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted);
        int migrated = await Migrate(new Transaction(connection, transaction, Dialect.Postgres, isAsynchronous: true));
        await transaction.CommitAsync();
        return migrated;
    }

    /// <summary>On the pool's connections but no worker: one statement, whose wait holds up no command.</summary>
    public override Task<JsonObject>? Beat(string uid, DeviceHash device, long now) => BeatNow(uid, device, now);

    /// <summary>
    /// What a beat is counted to take begins once it has its connection: the wait for one is the queue's, which the bound
    /// keeps short.
    /// </summary>
    /// <exception cref="CommandException">Busy: as many beats wait already as the connections can serve in time.</exception>
    private async Task<JsonObject> BeatNow(string uid, DeviceHash device, long now)
    {
        _beats.Enter();
        long start = 0;
        try
        {
            await using NpgsqlConnection connection = await _source.OpenConnectionAsync();
            start = Stopwatch.GetTimestamp();
            return await BeatOn(connection, uid, device, now);
        }
        finally
        {
            if (start == 0)
                _beats.Leave();
            else
                _beats.Served(1, Stopwatch.GetElapsedTime(start));
        }
    }

    private static async Task<JsonObject> BeatOn(NpgsqlConnection connection, string uid, DeviceHash device, long now)
    {
        await using var command = new NpgsqlCommand(OnlineTimes.PostgresBeat, connection)
        {
            Parameters =
            {
                new() { Value = uid },
                new() { Value = device.Hex },
                new() { Value = now },
                new() { Value = OnlineTimes.LongestBeatGap },
            },
        };
        await using NpgsqlDataReader row = await command.ExecuteReaderAsync();
        await row.ReadAsync();
        if (!row.GetBoolean(0))
            throw new CommandException(row.GetBoolean(1) ? ErrorCode.AccountDeleted : ErrorCode.WrongDevice);
        return OnlineTimes.Reply(row.GetInt64(2), row.GetInt64(3), row.GetString(4), now);
    }

    /// <summary>
    /// A check of who is asking, one short read, goes ahead of the transactions: an upload waits for it before reading its
    /// body, and behind a crowd's registrations and logins it waited as long as its transaction then did.
    /// </summary>
    protected override Task<T> RunOnce<T>(Access access, Func<Transaction, ValueTask<T>> work) =>
        _workers.Run(() => Transact(access, work), isAhead: access == Access.Check);

    private async Task<T> Transact<T>(Access access, Func<Transaction, ValueTask<T>> work)
    {
        await using NpgsqlConnection connection = await _source.OpenConnectionAsync();
        // A check's answer is never a reply and it writes nothing, so each of its reads may stand alone: one round trip
        // each, where a transaction would add its beginning and its commit.
        if (access == Access.Check)
            return await Within(work, new Transaction(connection, transaction: null, Dialect.Postgres, isAsynchronous: true));

        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync(IsolationLevel.RepeatableRead);
        var db = new Transaction(connection, transaction, Dialect.Postgres, isAsynchronous: true);
        string? setting = access switch
        {
            Access.Read => "SET TRANSACTION READ ONLY",
            // Such a commit does not wait for its log to reach the disk; a crash may lose it, but never half of it.
            Access.LosableWrite => "SET LOCAL synchronous_commit = off",
            _ => null,
        };
        // It goes first with the first statement, after the beginning that Npgsql sends with it: no round trip of its own.
        if (setting != null)
            await db.Write(setting);

        T result = await Within(work, db);
        await db.Flush();
        await transaction.CommitAsync();
        return result;
    }

    protected override bool IsConflict(Exception error) =>
        error is PostgresException { SqlState: SerializationFailure or DeadlockDetected or UniqueViolation };
}
