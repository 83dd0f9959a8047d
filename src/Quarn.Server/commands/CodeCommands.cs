namespace Quarn.Server;

/// <summary>Gift codes: each pays its rewards once to a player, by mail.</summary>
internal static class CodeCommands
{
    private const int ShortestCode = 4;
    private const int LongestCode = 16;

    /// <summary>What the game in develop mode sends, which only a developer's server takes.</summary>
    private const long DeveloperCodeType = 0;

    public static Command[] All => [new("check/code", Exchange)];

    /// <summary>The code as it is kept: in capitals; null unless it has the shape of a code.</summary>
    public static string? Normalise(string code) =>
        code.Length is >= ShortestCode and <= LongestCode && code.All(char.IsAsciiLetterOrDigit)
            ? code.ToUpperInvariant()
            : null;

    private static JsonObject Exchange(Call call)
    {
        string typed = call.Args.Has("code") ? Social.ShortText(call, "code") : "";
        if (typed.Length == 0)
            throw new CommandException(ErrorCode.CodeEmpty);
        if (call.Args.Has("code_type") && call.Args.Number("code_type") == DeveloperCodeType && !call.Options.IsDeveloper)
            throw new CommandException(ErrorCode.Refused);
        string code = Normalise(typed) ?? throw new CommandException(ErrorCode.CodeNotActive);

        var found = call.Db.Rows(
            "SELECT reward, is_link, title, content FROM codes WHERE code = $1 AND (expires_at IS NULL OR expires_at > $2)",
            static row => (
                Reward: row.GetString(0), IsLink: row.GetInt64(1) != 0, Title: row.GetString(2), Text: row.GetString(3)),
            code, call.Now);
        if (found is not [var row])
            throw new CommandException(ErrorCode.CodeNotActive);
        if (call.Db.Execute("INSERT INTO used_codes VALUES ($1, $2) ON CONFLICT (uid, code) DO NOTHING", call.Uid, code) == 0)
            throw new CommandException(ErrorCode.CodeNotActive);

        if (row.IsLink)
            Mails.Send(call.Db, call.Uid, MailType.LinkCodeReward, row.Title, row.Text, row.Reward, call.Now);
        else
            Mails.Send(call.Db, call.Uid, MailType.CodeReward, "", "", row.Reward, call.Now);
        return new JsonObject { ["status"] = true };
    }
}
