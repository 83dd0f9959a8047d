using Npgsql;

namespace Quarn.Server.Tests;

public enum Engine
{
    Sqlite,
    Postgres,
}

/// <summary>
/// A fresh schema for one test, in the PostgreSQL database that <see cref="AddressVariable"/> names. Without one the test is
/// reported as not run, unless <see cref="RequiredVariable"/> is set, as in CI, where it then fails.
/// </summary>
internal sealed class TestDatabase : IDisposable
{
    public const string AddressVariable = "QUARN_TEST_POSTGRES";
    public const string RequiredVariable = "QUARN_TEST_POSTGRES_REQUIRED";

    private readonly string _server;
    private readonly string _schema = $"test_{Guid.NewGuid():N}";

    private TestDatabase(string server)
    {
        _server = server;
        Execute($"CREATE SCHEMA {_schema}");
        Address = new NpgsqlConnectionStringBuilder(server) { SearchPath = _schema }.ConnectionString;
    }

    /// <summary>A connection string whose tables are the test's alone.</summary>
    public string Address { get; }

    public static TestDatabase Create()
    {
        string? server = Environment.GetEnvironmentVariable(AddressVariable);
        if (string.IsNullOrEmpty(server))
        {
            if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
                throw new InvalidOperationException($"{RequiredVariable} is set, but {AddressVariable} names no PostgreSQL server.");
            Skip.If(true, $"Not run on PostgreSQL: {AddressVariable} names no server.");
        }

        return new TestDatabase(server!);
    }

    public void Dispose()
    {
        Execute($"DROP SCHEMA {_schema} CASCADE");
    }

    private void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(_server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
