namespace Quarn.Server;

/// <summary>The database's tables.</summary>
internal static class Schema
{
    /// <summary>
    /// Each runs once, in order. Add new ones at the end and never change one that has shipped: for SQLite each renders to
    /// the text that it always had. A player's rows reference the account, so that they go with it. Times are milliseconds
    /// since 1970 UTC.
    /// </summary>
    public static IReadOnlyList<Func<Dialect, string>> Migrations { get; } =
    [
        static sql => $"""
            CREATE TABLE accounts (
                uid TEXT PRIMARY KEY,
                device_hash TEXT NOT NULL UNIQUE,
                registered_at {sql.Integer} NOT NULL,
                seen_at {sql.Integer} NOT NULL,
                offline_reason TEXT NOT NULL DEFAULT ''
            ){sql.TableOptions};
            CREATE TABLE deleted_accounts (
                uid TEXT PRIMARY KEY,
                device_hash TEXT NOT NULL
            ){sql.TableOptions};
            CREATE TABLE saves (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                version {sql.Integer} NOT NULL,
                tree TEXT NOT NULL
            ){sql.TableOptions};
            CREATE TABLE online_times (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day {sql.Integer} NOT NULL,
                milliseconds {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, day)
            ){sql.KeyedTableOptions};
            """,
        static sql => $"""
            CREATE TABLE hang_up_tasks (
                uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                slot {sql.Integer} NOT NULL,
                task_id {sql.Integer} NOT NULL,
                started_at {sql.Integer} NOT NULL, -- seconds, as on the wire
                sped_up {sql.Integer} NOT NULL,
                PRIMARY KEY (uid, slot)
            ){sql.KeyedTableOptions};
            CREATE TABLE hang_up_videos (
                uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                watched_at {sql.Integer} NOT NULL -- seconds
            ){sql.TableOptions};
            """,
    ];
}
