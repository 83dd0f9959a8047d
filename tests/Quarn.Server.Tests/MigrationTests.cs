using Npgsql;

namespace Quarn.Server.Tests;

/// <summary>Servers that start together on one PostgreSQL database, where only one may make or change its tables.</summary>
public sealed class MigrationTests : IDisposable
{
    private readonly TestDatabase _database = TestDatabase.Create();

    public void Dispose() => _database.Dispose();

    /// <summary>
    /// Both wait at the lock while a third holds it, as a server does that is migrating; the one that comes second must see
    /// what the first has done, not the database as it was when it began to wait.
    /// </summary>
    [SkippableFact]
    public void ServersThatWaitForTheLockTogetherMigrateOnce()
    {
        // Named, so that the servers of other tests, which wait at the same lock meanwhile, are not counted.
        string name = $"migration-test-{Guid.NewGuid():N}";
        var options = new ServerOptions(Path.GetTempPath())
        {
            Database = new NpgsqlConnectionStringBuilder(_database.Address) { ApplicationName = name }.ConnectionString,
        };
        using var holder = new NpgsqlConnection(_database.Address);
        holder.Open();
        Execute(holder, $"SELECT pg_advisory_lock({Dialect.MigrationLock})");

        Task<Store>[] opening = [Task.Run(() => Store.Open(options)), Task.Run(() => Store.Open(options))];
        SpinWait.SpinUntil(() => opening.Any(task => task.IsCompleted) || WaitingForTheLock(holder, name) == 2);
        Execute(holder, $"SELECT pg_advisory_unlock({Dialect.MigrationLock})");

        Store[] stores = Task.WhenAll(opening).GetAwaiter().GetResult();
        foreach (Store store in stores)
            store.Dispose();
        using var count = new NpgsqlCommand("SELECT count(*), max(applied) FROM schema_migrations", holder);
        using NpgsqlDataReader row = count.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal((1L, (long)Schema.Migrations.Count), (row.GetInt64(0), row.GetInt64(1)));
    }

    private static long WaitingForTheLock(NpgsqlConnection connection, string name)
    {
        using var command = new NpgsqlCommand(
            """
            SELECT count(*) FROM pg_locks JOIN pg_stat_activity USING (pid)
            WHERE locktype = 'advisory' AND NOT granted AND (classid::bigint << 32 | objid::bigint) = $1
                AND application_name = $2
            """,
            connection);
        command.Parameters.Add(new NpgsqlParameter { Value = Dialect.MigrationLock });
        command.Parameters.Add(new NpgsqlParameter { Value = name });
        return (long)command.ExecuteScalar()!;
    }

    private static void Execute(NpgsqlConnection connection, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
