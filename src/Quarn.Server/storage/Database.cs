using Microsoft.Data.Sqlite;

namespace Quarn.Server;

/// <summary>The server's one SQLite file. Statements name their values $1, $2 and so on, and are never built from them.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "quarn.db";

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _turn = new(1);

    private Database(string path) => _connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }.ToString());

    /// <summary>Makes or migrates the file. One that cannot be used is left as it is.</summary>
    public static Database Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(folder);
            database._connection.Open();
            database.Execute("PRAGMA journal_mode = WAL");
            database.Transact(isDurable: true, database.Migrate);
            return database;
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            database.Dispose();
            throw new ServerException($"Cannot use {path}: {error.Message}", error);
        }
    }

    /// <summary>Runs work when its turn comes. All of it is written, or after an exception none.</summary>
    /// <param name="isDurable">Whether to wait until even a power cut would not lose it.</param>
    public async Task<T> InTransaction<T>(bool isDurable, Func<T> work)
    {
        await _turn.WaitAsync();
        try
        {
            return Transact(isDurable, work);
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>Answers how many rows were changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public string? Text(string sql, params ReadOnlySpan<object?> values) => Scalar(sql, values) as string;

    /// <inheritdoc cref="Text"/>
    public long? Number(string sql, params ReadOnlySpan<object?> values) => Scalar(sql, values) as long?;

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        using SqliteCommand command = Prepare(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        _turn.Wait();
        _connection.Dispose();
        _turn.Release();
    }

    private T Transact<T>(bool isDurable, Func<T> work)
    {
        Execute(isDurable ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
        using SqliteTransaction transaction = _connection.BeginTransaction();
        T result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>Answers how many migrations were due.</summary>
    private int Migrate()
    {
        int applied = (int)(Number("PRAGMA user_version") ?? 0);
        int known = Schema.Migrations.Count;
        if (applied > known)
            throw new InvalidDataException("It was written by a newer server.");
        for (int next = applied; next < known; next++)
            Execute($"{Schema.Migrations[next]}; PRAGMA user_version = {next + 1}");
        return known - applied;
    }

    private object? Scalar(string sql, ReadOnlySpan<object?> values)
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteScalar();
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
