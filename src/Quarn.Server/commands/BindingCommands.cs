namespace Quarn.Server;

/// <summary>
/// A social account ("aid") belongs to the account that last bound it or uploaded under it, and its cloud save is that
/// account's, which another install of the same social account may take over.
/// </summary>
internal static class BindingCommands
{
    public static Command[] All =>
    [
        new("user/binding", Binding),
        new("debug_del/Binding", Unbind),
    ];

    /// <summary>The request's social account; null when none is bound.</summary>
    public static string? Aid(Call call)
    {
        if (!call.Args.Has("aid"))
            return null;
        string aid = Social.ShortText(call, "aid");
        return aid.Length > 0 ? aid : null;
    }

    public static void Bind(Call call, string aid) => call.Db.Execute(
        "INSERT INTO social_accounts VALUES ($1, $2) ON CONFLICT (aid) DO UPDATE SET uid = excluded.uid", aid, call.Uid);

    /// <summary>
    /// The social account's save. Another account's is handed over as the caller's: it carries the caller's uid, and a
    /// version above both stored ones, so that the taker's next upload is accepted.
    /// </summary>
    public static JsonObject Query(Call call, string aid)
    {
        string? owner = call.Db.Text("SELECT uid FROM social_accounts WHERE aid = $1", aid);
        if (owner == null || owner == call.Uid)
        {
            string? own = owner == null ? null : Saves.Read(call.Db, call.Uid);
            return new JsonObject { ["valid"] = own != null, ["save_data"] = own ?? "" };
        }

        string? save = Saves.Read(call.Db, owner);
        if (save == null || Wire.ReadObject(System.Text.Encoding.UTF8.GetBytes(save)) is not { } tree)
            return new JsonObject { ["valid"] = false, ["save_data"] = "" };

        long version = Math.Max(Saves.VersionOf(call.Db, owner) ?? 0, Saves.VersionOf(call.Db, call.Uid) ?? 0);
        if (tree["userData"] is JsonObject user)
            user["ownUID"] = call.Uid;
        else
            tree["userData"] = new JsonObject { ["ownUID"] = call.Uid };
        ((JsonObject)tree["commonData"]!)["versionCode"] = Math.Min(version + 1, int.MaxValue);
        return new JsonObject { ["valid"] = false, ["save_data"] = Wire.Write(tree) };
    }

    /// <summary>A developer's reset of the caller's social account; answers alike whether one was bound or not.</summary>
    private static JsonObject Unbind(Call call)
    {
        call.Db.Execute("DELETE FROM social_accounts WHERE uid = $1", call.Uid);
        return [];
    }

    private static JsonObject Binding(Call call)
    {
        Bind(call, Aid(call) ?? throw new CommandException(ErrorCode.BodyMalformed));
        return [];
    }
}
