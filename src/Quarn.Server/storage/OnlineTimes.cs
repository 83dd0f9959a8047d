namespace Quarn.Server;

/// <summary>How long each player has been online, by UTC day: the time between heartbeats.</summary>
internal static class OnlineTimes
{
    private const long Day = TimeSpan.MillisecondsPerDay;

    /// <summary>Allows for two lost beats. After a longer silence the player was away.</summary>
    private const long LongestGap = 20 * TimeSpan.MillisecondsPerSecond;

    public static void CountBeat(Transaction db, string uid, long now)
    {
        long gap = now - (db.Number("SELECT seen_at FROM accounts WHERE uid = $1", uid) ?? now);
        db.Execute("UPDATE accounts SET seen_at = $1 WHERE uid = $2", now, uid);
        if (gap is <= 0 or > LongestGap)
            return;

        long sinceMidnight = Math.Min(gap, now % Day);
        Add(db, uid, now / Day, sinceMidnight);
        if (gap > sinceMidnight)
            Add(db, uid, now / Day - 1, gap - sinceMidnight);
    }

    /// <summary>A reply that holds today's time and the total.</summary>
    public static JsonObject Report(Transaction db, string uid, long now)
    {
        long? today = db.Number("SELECT milliseconds FROM online_times WHERE uid = $1 AND day = $2", uid, now / Day);
        long? total = db.Number("SELECT sum(milliseconds) FROM online_times WHERE uid = $1", uid);
        return new JsonObject { ["day_online_time"] = Wire.Text(today ?? 0), ["total_online_time"] = Wire.Text(total ?? 0) };
    }

    private static void Add(Transaction db, string uid, long day, long milliseconds) => db.Execute(
        """
        INSERT INTO online_times VALUES ($1, $2, $3)
        ON CONFLICT (uid, day) DO UPDATE SET milliseconds = online_times.milliseconds + excluded.milliseconds
        """,
        uid, day, milliseconds);
}
