using System.Security.Cryptography;

namespace Quarn.Server;

/// <summary>How a transaction may touch the store.</summary>
internal enum Access
{
    /// <summary>A read whose reply is sent: on SQLite it waits until what it could have seen is on the disk.</summary>
    Read,

    /// <summary>
    /// A read whose answer is never sent, such as a check of who is asking, so it need not wait for the disk. On PostgreSQL each
    /// of its statements stands alone, without a transaction around them, so it must write nothing.
    /// </summary>
    Check,

    /// <summary>Writes that a power cut may lose, so that they need not wait for the disk.</summary>
    LosableWrite,

    /// <summary>Writes that are on the disk before the reply leaves.</summary>
    Write,
}

/// <summary>
/// The server's data, on one of two engines. There is no lock around commands: each runs in a transaction of its own, and one
/// that meets another's conflicting work is run again from the start.
/// </summary>
internal abstract class Store : IDisposable
{
    /// <summary>A conflict that lasts this long is a fault, not bad luck.</summary>
    private const int MostAttempts = 40;

    private const int FirstBackOffMs = 1;
    private const int LongestBackOffMs = 50;

    /// <summary>Makes or migrates the database. One that cannot be used is left as it is.</summary>
    public static Store Open(ServerOptions options) =>
        options.Database is { } address ? PostgresStore.Open(address) : SqliteStore.Open(options.DataFolder);

    /// <summary>
    /// Runs work in a transaction. All of it is written, or after an exception none. It may run more than once, so it must
    /// keep nothing from a run but what it answers.
    /// </summary>
    public async Task<T> Run<T>(Access access, Func<Transaction, ValueTask<T>> work)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return await RunOnce(access, work);
            }
            catch (Exception error) when (IsConflict(error) && attempt < MostAttempts)
            {
                // A random wait keeps two that keep meeting from meeting again at once.
                int ceiling = Math.Min(LongestBackOffMs, FirstBackOffMs << Math.Min(attempt, 6));
                await Task.Delay(RandomNumberGenerator.GetInt32(FirstBackOffMs, ceiling + 1));
            }
        }
    }

    /// <summary>
    /// A heartbeat in one round trip, where the engine has one: the device checked, the beat counted and the reply made as the
    /// command's own transaction would. Null where the command's transaction costs no more.
    /// </summary>
    /// <exception cref="CommandException">The uid is not the device's.</exception>
    public virtual Task<JsonObject>? Beat(string uid, DeviceHash device, long now) => null;

    public abstract void Dispose();

    /// <summary>Answers how many migrations were due.</summary>
    protected static async ValueTask<int> Migrate(Transaction db)
    {
        if (db.Dialect.BeginMigrations.Length > 0)
            await db.Execute(db.Dialect.BeginMigrations);
        int applied = (int)(await db.Number(db.Dialect.AppliedMigrations) ?? 0);
        int known = Schema.Migrations.Count;
        if (applied > known)
            throw new InvalidDataException("It was written by a newer server.");
        for (int next = applied; next < known; next++)
            await db.Execute(Schema.Migrations[next](db.Dialect));
        if (applied < known)
            await db.Execute(db.Dialect.RecordMigrations(known));
        return known - applied;
    }

    private static readonly AsyncLocal<bool> InWork = new();

    /// <summary>Whether this runs within a transaction's work, which holds a connection, and on SQLite perhaps the writer.</summary>
    public static bool IsInTransaction => InWork.Value;

    /// <summary>Starts a transaction's work; what it awaits runs as within it too.</summary>
    public static ValueTask<T> Within<T>(Func<Transaction, ValueTask<T>> work, Transaction db)
    {
        bool was = InWork.Value;
        InWork.Value = true;
        try
        {
            return work(db);
        }
        finally
        {
            InWork.Value = was;
        }
    }

    /// <summary>The result of work on a local file, whose statements finish before their tasks are given back.</summary>
    /// <exception cref="InvalidOperationException">It waited for something, which work on the file's own thread must not.</exception>
    public static T Finished<T>(ValueTask<T> work) => work.IsCompleted
        ? work.GetAwaiter().GetResult()
        : throw new InvalidOperationException("Work on the local file waited, where it must finish on its own thread.");

    protected abstract Task<T> RunOnce<T>(Access access, Func<Transaction, ValueTask<T>> work);

    /// <summary>Whether the work met another's and may succeed if run again.</summary>
    protected abstract bool IsConflict(Exception error);
}
