/*
 * Answers the mailbox requests from the mails table that Mails.Send fills. List reads the caller's
 * undeleted mails, Read marks a batch as read, and Delete hides read ones by setting is_deleted,
 * so their rows stay. Read and Delete take their ids through Ids, which refuses a malformed list
 * before either touches the database.
 */
namespace Quarn.Server;

/// <summary>The mailbox: the newest mails, marking them read when their rewards are claimed, and deleting read ones.</summary>
internal static class MailCommands
{
    private const int Shown = 100;
    private const int MostIds = 100;

    public static Command[] All =>
    [
        new("get/mail_list", List) { IsReadOnly = true },
        new("read/mail", Read),
        new("del/mail", Delete),
    ];

    private static async ValueTask<JsonObject> List(Call call)
    {
        // Ids rise with each send, so descending id puts the newest first. The row indexes follow
        // the SELECT's column order, and "date" is in seconds, since Send divides its milliseconds
        // by 1000.
        List<JsonObject> mails = await call.Db.Rows(
            $"""
            SELECT id, type, sent_at, title, content, reward, is_read FROM mails
            WHERE uid = $1 AND is_deleted = 0 ORDER BY id DESC LIMIT {Shown}
            """,
            static row => new JsonObject
            {
                ["id"] = row.GetInt64(0),
                ["type"] = row.GetInt64(1),
                ["os"] = new JsonArray(),
                ["ver"] = "",
                ["date"] = row.GetInt64(2),
                ["title"] = row.GetString(3),
                ["content"] = row.GetString(4),
                ["reward"] = JsonNode.Parse(row.GetString(5)),
                ["status"] = row.GetInt64(6) != 0,
            },
            call.Uid);
        return new JsonObject { ["list"] = new JsonArray([.. mails]) };
    }

    /// <summary>All the named mails or none: a claim that names a read one, or another's, pays nothing.</summary>
    private static async ValueTask<JsonObject> Read(Call call)
    {
        long[] ids = Ids(call);
        bool isAll = ids.Length > 0;
        // Every id is checked before any is marked, so a refused batch writes nothing; an empty
        // list is refused too.
        for (int i = 0; isAll && i < ids.Length; i++)
        {
            isAll = await call.Db.Number(
                "SELECT 1 FROM mails WHERE id = $1 AND uid = $2 AND is_read = 0 AND is_deleted = 0", ids[i], call.Uid) != null;
        }

        if (isAll)
        {
            // The update names no uid because the loop above has matched each id to the caller.
            foreach (long id in ids)
                await call.Db.Execute("UPDATE mails SET is_read = 1 WHERE id = $1", id);
        }

        return new JsonObject { ["status"] = isAll };
    }

    private static async ValueTask<JsonObject> Delete(Call call)
    {
        // Unread mails and those of others fail the WHERE clause and stay as they are; the reply
        // is true either way.
        foreach (long id in Ids(call))
            await call.Db.Execute("UPDATE mails SET is_deleted = 1 WHERE id = $1 AND uid = $2 AND is_read = 1", id, call.Uid);
        return new JsonObject { ["status"] = true };
    }

    /// <summary>The named ids, each once.</summary>
    private static long[] Ids(Call call)
    {
        if (call.Args.Node("mail_id") is not JsonArray { Count: <= MostIds } list)
            throw new CommandException(ErrorCode.BodyMalformed);
        // One entry that is no whole number refuses the entire list; [7,7,9] becomes 7 and 9.
        return [.. list.Select(static id =>
            id is JsonValue value && value.TryGetValue(out long number)
                ? number
                : throw new CommandException(ErrorCode.BodyMalformed))
            .Distinct()];
    }
}
