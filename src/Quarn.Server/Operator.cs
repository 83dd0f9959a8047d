namespace Quarn.Server;

/// <summary>What an operator can do. It goes through the database, so it works beside running servers.</summary>
public static class Operator
{
    private const string OfflineReason = "GM_ADMIN";

    /// <summary>Who is sent a mail for everyone: each player now, but no neighbour.</summary>
    public const string Everyone = "all";

    /// <inheritdoc cref="PutOffline(ServerOptions, string)"/>
    public static bool PutOffline(string dataFolder, string uid) => PutOffline(new ServerOptions(dataFolder), uid);

    /// <summary>Ends a player's game at its next heartbeat; the player may log in again. False for an unknown uid.</summary>
    public static bool PutOffline(ServerOptions options, string uid)
    {
        if (!HasDatabase(options))
            return false;
        using Store store = Store.Open(options);
        return store.Run(Access.Write, async db => await db.Execute(
            "UPDATE accounts SET offline_reason = $1 WHERE uid = $2", OfflineReason, uid) > 0).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Mails a player, or <see cref="Everyone"/>: a mail of rewards, or a notice without. Answers how many were sent; 0 for
    /// an unknown uid.
    /// </summary>
    /// <param name="rewards">Rows [goods type, id, count] as JSON, or null; bad rows are a <see cref="FormatException"/>.</param>
    public static int SendMail(ServerOptions options, string to, string title, string text, string? rewards)
    {
        string rows = rewards == null ? "[]" : RewardRows.Check(rewards, options.TablesFolder);
        MailType type = rewards == null ? MailType.UpdateNotice : MailType.UpdateReward;
        long now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (!HasDatabase(options))
            return 0;
        using Store store = Store.Open(options);
        return store.Run(Access.Write, async db =>
        {
            List<string> uids = to == Everyone
                ? await db.Rows("SELECT uid FROM accounts WHERE uid NOT IN (SELECT uid FROM neighbours) ORDER BY uid",
                    static row => row.GetString(0))
                : await Social.Exists(db, to) ? [to] : [];
            foreach (string uid in uids)
                await Mails.Send(db, uid, type, title, text, rows, now);
            return uids.Count;
        }).GetAwaiter().GetResult();
    }

    /// <summary>Adds a gift code, or replaces one of that name, which players who used it cannot use again.</summary>
    /// <param name="expires">The last UTC day that it may be used; null for ever.</param>
    /// <param name="link">The title and text of the mail of a link code; null for a code typed in the settings.</param>
    /// <exception cref="FormatException">The code or its rewards are bad.</exception>
    public static void AddCode(
        ServerOptions options, string code, string rewards, DateOnly? expires, (string Title, string Text)? link)
    {
        string name = CodeCommands.Normalise(code)
            ?? throw new FormatException($"A code is 4 to 16 letters and digits, not \"{code}\".");
        string rows = RewardRows.Check(rewards, options.TablesFolder);
        long? end = expires?.AddDays(1).ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc) is { } after
            ? new DateTimeOffset(after).ToUnixTimeMilliseconds()
            : null;
        using Store store = Store.Open(options);
        store.Run(Access.Write, db => db.Execute(
            """
            INSERT INTO codes VALUES ($1, $2, CAST($3 AS BIGINT), $4, $5, $6)
            ON CONFLICT (code) DO UPDATE SET reward = excluded.reward, expires_at = excluded.expires_at,
                is_link = excluded.is_link, title = excluded.title, content = excluded.content
            """,
            name, rows, end, link == null ? 0 : 1, link?.Title ?? "", link?.Text ?? "")).GetAwaiter().GetResult();
    }

    private static bool HasDatabase(ServerOptions options) =>
        options.Database != null || File.Exists(Path.Combine(options.DataFolder, SqliteStore.FileName));
}
