namespace Quarn.Server;

/// <summary>The kinds of mail that the game tells apart.</summary>
internal enum MailType
{
    UpdateReward = 1,
    UpdateNotice = 3,
    CodeReward = 10,
    LinkCodeReward = 20,
}

/// <summary>Sends mail. Ids come from a counter row, so none is ever given twice, even after the mail has gone.</summary>
internal static class Mails
{
    /// <param name="reward">Checked rows, as JSON.</param>
    /// <param name="now">Milliseconds since 1970 UTC.</param>
    public static async ValueTask<long> Send(Transaction db, string uid, MailType type, string title, string content, string reward, long now)
    {
        long id = (await db.Number("UPDATE serials SET last = last + 1 WHERE name = 'mail' RETURNING last"))!.Value;
        await db.Execute(
            "INSERT INTO mails VALUES ($1, $2, $3, $4, $5, $6, $7, 0, 0)",
            id, uid, (long)type, now / TimeSpan.MillisecondsPerSecond, title, content, reward);
        return id;
    }
}
