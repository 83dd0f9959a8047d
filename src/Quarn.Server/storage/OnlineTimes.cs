namespace Quarn.Server;

/// <summary>How long each player has been online, by UTC day: the time between heartbeats.</summary>
internal static class OnlineTimes
{
    private const long Day = TimeSpan.MillisecondsPerDay;

    /// <summary>Allows for two lost beats. After a longer silence the player was away.</summary>
    private const long LongestGap = 20 * TimeSpan.MillisecondsPerSecond;

    public static async ValueTask CountBeat(Transaction db, string uid, long now)
    {
        long gap = now - (await db.Number("SELECT seen_at FROM accounts WHERE uid = $1", uid) ?? now);
        await db.Write("UPDATE accounts SET seen_at = $1 WHERE uid = $2", now, uid);
        if (gap is <= 0 or > LongestGap)
            return;

        long sinceMidnight = Math.Min(gap, now % Day);
        await Add(db, uid, now / Day, sinceMidnight);
        if (gap > sinceMidnight)
            await Add(db, uid, now / Day - 1, gap - sinceMidnight);
    }

    /// <summary>A reply that holds today's time and the total.</summary>
    public static JsonObject Report(long today, long total) =>
        new() { ["day_online_time"] = Wire.Text(today), ["total_online_time"] = Wire.Text(total) };

    /// <summary>The UTC day of a time in milliseconds since 1970, as the times are kept by.</summary>
    public static long DayOf(long now) => now / Day;

    /// <summary>What a heartbeat answers, read in one round trip.</summary>
    public static async ValueTask<JsonObject> BeatReply(Transaction db, string uid, long now)
    {
        (long today, long total, string? offlineReason) = await Read(db, uid, now);
        return Reply(today, total, offlineReason, now);
    }

    private static async ValueTask<(long Today, long Total, string? OfflineReason)> Read(Transaction db, string uid, long now)
    {
        List<(long, long, string?)> rows = await db.Rows(
            """
            SELECT (SELECT milliseconds FROM online_times WHERE uid = $1 AND day = $2),
                (SELECT sum(milliseconds) FROM online_times WHERE uid = $1),
                (SELECT offline_reason FROM accounts WHERE uid = $1)
            """,
            static row => (
                Transaction.NumberOf(row.GetValue(0)) ?? 0, Transaction.NumberOf(row.GetValue(1)) ?? 0, row.IsDBNull(2) ? null : row.GetString(2)),
            uid,
            now / Day);
        return rows[0];
    }

    /// <summary>
    /// A beat in one statement, for a store across the network: the check of the device, the count, the report, and the
    /// commit that need not wait for the disk, in one round trip. It counts as <see cref="CountBeat"/> and reports as
    /// <see cref="Report"/>; the statement's parts share one snapshot, so what it adds is added to what it reads.
    /// </summary>
    /// <remarks>$1 uid, $2 device hash, $3 now, $4 the longest gap.</remarks>
    public const string PostgresBeat = """
        WITH me AS (
            SELECT seen_at, offline_reason FROM accounts WHERE uid = $1 AND device_hash = $2 FOR UPDATE
        ), seen AS (
            UPDATE accounts SET seen_at = $3 WHERE uid = $1 AND EXISTS (SELECT 1 FROM me) RETURNING uid
        ), gap AS (
            SELECT $3 - seen_at AS ms FROM me WHERE $3 - seen_at > 0 AND $3 - seen_at <= $4
        ), parts AS (
            SELECT $3 / 86400000 AS day, LEAST(ms, $3 % 86400000) AS ms FROM gap
            UNION ALL
            SELECT $3 / 86400000 - 1, ms - $3 % 86400000 FROM gap WHERE ms > $3 % 86400000
        ), added AS (
            INSERT INTO online_times SELECT $1, day, ms FROM parts
            ON CONFLICT (uid, day) DO UPDATE SET milliseconds = online_times.milliseconds + excluded.milliseconds
            RETURNING day, milliseconds
        ), losable AS (
            SELECT set_config('synchronous_commit', 'off', true) AS setting
        )
        SELECT
            EXISTS (SELECT 1 FROM me),
            EXISTS (SELECT 1 FROM deleted_accounts WHERE uid = $1 AND device_hash = $2),
            COALESCE((SELECT milliseconds FROM added WHERE day = $3 / 86400000),
                (SELECT milliseconds FROM online_times WHERE uid = $1 AND day = $3 / 86400000), 0),
            (COALESCE((SELECT sum(milliseconds) FROM online_times WHERE uid = $1), 0)
                + COALESCE((SELECT sum(ms) FROM parts), 0))::bigint,
            (SELECT offline_reason FROM me),
            (SELECT count(*) FROM seen) + length((SELECT setting FROM losable))
        """;

    public static long LongestBeatGap => LongestGap;

    /// <summary>What a heartbeat answers, as <see cref="Report"/> and the offline reason.</summary>
    public static JsonObject Reply(long today, long total, string? offlineReason, long now) => new()
    {
        ["day_online_time"] = Wire.Text(today),
        ["total_online_time"] = Wire.Text(total),
        ["time"] = now,
        ["forced_offline_name"] = offlineReason,
    };

    private static ValueTask Add(Transaction db, string uid, long day, long milliseconds) => db.Write(
        """
        INSERT INTO online_times VALUES ($1, $2, $3)
        ON CONFLICT (uid, day) DO UPDATE SET milliseconds = online_times.milliseconds + excluded.milliseconds
        """,
        uid, day, milliseconds);
}
