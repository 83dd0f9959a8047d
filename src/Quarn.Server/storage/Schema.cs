namespace Quarn.Server;

/// <summary>The database's tables.</summary>
internal static class Schema
{
    /// <summary>
    /// Each runs once, in order. Add new ones at the end and never change one that has shipped. A player's rows reference
    /// the account, so that they go with it. Times are milliseconds since 1970 UTC.
    /// </summary>
    public static IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE accounts (
            uid TEXT PRIMARY KEY,
            device_hash TEXT NOT NULL UNIQUE,
            registered_at INTEGER NOT NULL,
            seen_at INTEGER NOT NULL,
            offline_reason TEXT NOT NULL DEFAULT ''
        ) STRICT;
        CREATE TABLE deleted_accounts (
            uid TEXT PRIMARY KEY,
            device_hash TEXT NOT NULL
        ) STRICT;
        CREATE TABLE saves (
            uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            version INTEGER NOT NULL,
            tree TEXT NOT NULL
        ) STRICT;
        CREATE TABLE online_times (
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            day INTEGER NOT NULL,
            milliseconds INTEGER NOT NULL,
            PRIMARY KEY (uid, day)
        ) STRICT, WITHOUT ROWID;
        """,
        """
        CREATE TABLE hang_up_tasks (
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            slot INTEGER NOT NULL,
            task_id INTEGER NOT NULL,
            started_at INTEGER NOT NULL, -- seconds, as on the wire
            sped_up INTEGER NOT NULL,
            PRIMARY KEY (uid, slot)
        ) STRICT, WITHOUT ROWID;
        CREATE TABLE hang_up_videos (
            uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            watched_at INTEGER NOT NULL -- seconds
        ) STRICT;
        """,
    ];
}
