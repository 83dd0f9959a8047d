using System.Data.Common;
using System.Globalization;

namespace Quarn.Server;

/// <summary>
/// Where the two engines' SQL differs. Commands are written in what both understand (such as INSERT ... ON CONFLICT), so only
/// table definitions, the way values are named and the record of migrations are told apart here.
/// </summary>
internal sealed class Dialect
{
    /// <summary>The key of the lock under which one PostgreSQL server at a time migrates: "QUARN" in ASCII.</summary>
    internal const long MigrationLock = 0x51_55_41_52_4E;

    public static Dialect Sqlite { get; } = new()
    {
        Integer = "INTEGER",
        TableOptions = " STRICT",
        KeyedTableOptions = " STRICT, WITHOUT ROWID",
        NamesParameters = true,
        BeginMigrations = "",
        AppliedMigrations = "PRAGMA user_version",
        RecordMigrationsFormat = "PRAGMA user_version = {0}",
        TextOfUtf8Format = "CAST({0} AS TEXT)",
        Utf8OfTextFormat = "CAST({0} AS BLOB)",
    };

    public static Dialect Postgres { get; } = new()
    {
        Integer = "BIGINT",
        TableOptions = "",
        KeyedTableOptions = "",
        NamesParameters = false,
        // The lock is held until the transaction ends, so a second server waits and then finds nothing left to do.
        BeginMigrations = $"""
            SELECT pg_advisory_xact_lock({MigrationLock});
            CREATE TABLE IF NOT EXISTS schema_migrations (applied BIGINT NOT NULL);
            INSERT INTO schema_migrations SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM schema_migrations)
            """,
        AppliedMigrations = "SELECT applied FROM schema_migrations",
        RecordMigrationsFormat = "UPDATE schema_migrations SET applied = {0}",
        TextOfUtf8Format = "convert_from({0}, 'UTF8')",
        Utf8OfTextFormat = "convert_to({0}, 'UTF8')",
    };

    /// <summary>A 64-bit whole number in a column. SQLite's INTEGER is 64 bits, PostgreSQL's only 32.</summary>
    public required string Integer { get; init; }

    /// <summary>Follows the closing parenthesis of a table.</summary>
    public required string TableOptions { get; init; }

    /// <inheritdoc cref="TableOptions"/>
    /// <remarks>For a table that is only ever looked up by its primary key.</remarks>
    public required string KeyedTableOptions { get; init; }

    /// <summary>Runs first in the transaction that migrates.</summary>
    public required string BeginMigrations { get; init; }

    /// <summary>Answers how many migrations have run.</summary>
    public required string AppliedMigrations { get; init; }

    /// <summary>SQLite names a parameter $1; PostgreSQL reads $1 as the first of its positional ones, which have no name.</summary>
    private bool NamesParameters { get; init; }

    private string RecordMigrationsFormat { get; init; } = "";

    private string TextOfUtf8Format { get; init; } = "";

    private string Utf8OfTextFormat { get; init; } = "";

    /// <summary>The count is a number of ours, never a request's value, so it can be written into the statement.</summary>
    public string RecordMigrations(int applied) => string.Format(CultureInfo.InvariantCulture, RecordMigrationsFormat, applied);

    /// <summary>A parameter that holds bytes in UTF-8, as text.</summary>
    public string TextOfUtf8(string parameter) => string.Format(CultureInfo.InvariantCulture, TextOfUtf8Format, parameter);

    /// <summary>A text column's value as its bytes in UTF-8, which the driver hands over as they are, with no string of them.</summary>
    public string Utf8OfText(string column) => string.Format(CultureInfo.InvariantCulture, Utf8OfTextFormat, column);

    /// <param name="parameter">New, from the command that it is for.</param>
    /// <param name="index">From 0.</param>
    public DbParameter Parameter(DbParameter parameter, int index, object? value)
    {
        if (NamesParameters)
            parameter.ParameterName = $"${index + 1}";
        return Parameter(parameter, value);
    }

    /// <summary>A positional parameter, for an engine that does not name them.</summary>
    public DbParameter Parameter(DbParameter parameter, object? value)
    {
        parameter.Value = value ?? DBNull.Value;
        return parameter;
    }
}
