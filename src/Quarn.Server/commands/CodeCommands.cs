namespace Quarn.Server;

/// <summary>Gift codes: each pays its rewards once to a player, by mail.</summary>
internal static class CodeCommands
{
    private const int ShortestCode = 4;
    private const int LongestCode = 16;

    public static Command[] All => [new("check/code", Exchange)];

    /// <summary>The code as it is kept: in capitals; null unless it has the shape of a code.</summary>
    public static string? Normalise(string code) =>
        code.Length is >= ShortestCode and <= LongestCode && code.All(char.IsAsciiLetterOrDigit)
            ? code.ToUpperInvariant()
            : null;

    private static async ValueTask<JsonObject> Exchange(Call call)
    {
        string typed = call.Args.Has("code") ? Social.ShortText(call, "code") : "";
        if (typed.Length == 0)
            throw new CommandException(ErrorCode.CodeEmpty);
        // The game in develop mode sends its codes as a developer's (type 0). They are the same codes, each once a player, so
        // every server takes both types alike: refusing one would leave a developer's game silent on any shared server.
        if (call.Args.Has("code_type"))
            call.Args.Number("code_type", 0, 1);
        string code = Normalise(typed) ?? throw new CommandException(ErrorCode.CodeNotActive);

        var found = await call.Db.Rows(
            "SELECT reward, is_link, title, content FROM codes WHERE code = $1 AND (expires_at IS NULL OR expires_at > $2)",
            static row => (
                Reward: row.GetString(0), IsLink: row.GetInt64(1) != 0, Title: row.GetString(2), Text: row.GetString(3)),
            code, call.Now);
        if (found is not [var row])
            throw new CommandException(ErrorCode.CodeNotActive);
        if (await call.Db.Execute("INSERT INTO used_codes VALUES ($1, $2) ON CONFLICT (uid, code) DO NOTHING", call.Uid, code) == 0)
            throw new CommandException(ErrorCode.CodeNotActive);

        if (row.IsLink)
            await Mails.Send(call.Db, call.Uid, MailType.LinkCodeReward, row.Title, row.Text, row.Reward, call.Now);
        else
            await Mails.Send(call.Db, call.Uid, MailType.CodeReward, "", "", row.Reward, call.Now);
        return new JsonObject { ["status"] = true };
    }
}
