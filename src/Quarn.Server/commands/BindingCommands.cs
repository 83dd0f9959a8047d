namespace Quarn.Server;

/// <summary>
/// A social account ("aid") belongs to the account that last bound it or uploaded under it, and its cloud save is that
/// account's, which another install of the same social account may take over. Only a request that brings the id's secret
/// ("aid_secret") speaks for it: the first binding of an id keeps a slow hash of its secret, and every later one that would
/// move the id, or hand its save over, must bring the same.
/// </summary>
internal static class BindingCommands
{
    private static readonly byte[] UserPart = "userData"u8.ToArray();
    private static readonly byte[] OwnerKey = "ownUID"u8.ToArray();
    private static readonly byte[] CommonPart = "commonData"u8.ToArray();
    private static readonly byte[] VersionKey = "versionCode"u8.ToArray();

    public static Command[] All =>
    [
        new("user/binding", Binding) { Prove = static (arguments, store) => SocialProof.Ahead(arguments, store, mayKeep: true) },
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

    /// <summary>The request's social account, as <see cref="Aid"/> reads it; null also for one that it refuses.</summary>
    public static string? AidOf(Arguments arguments) =>
        Social.ShortTextOrNull(arguments, "aid") is { Length: > 0 } aid ? aid : null;

    /// <summary>
    /// Binds the social account to the caller if the request proves it; answers whether it is bound to the caller now. An
    /// upload leaves alone what is bound to the caller already, so that it hashes nothing.
    /// </summary>
    public static async ValueTask<bool> Bind(Call call, string aid, bool isUpload = false)
    {
        if (isUpload && await OwnerOf(call.Db, aid) == call.Uid && await KeptSecret(call.Db, aid) != null)
            return true;
        if (!await IsProven(call, aid))
            return false;
        await call.Db.Execute(
            "INSERT INTO social_accounts VALUES ($1, $2) ON CONFLICT (aid) DO UPDATE SET uid = excluded.uid", aid, call.Uid);
        return true;
    }

    public static ValueTask<string?> OwnerOf(Transaction db, string aid) =>
        db.Text("SELECT uid FROM social_accounts WHERE aid = $1", aid);

    public static ValueTask<string?> KeptSecret(Transaction db, string aid) =>
        db.Text("SELECT secret_hash FROM social_secrets WHERE aid = $1", aid);

    /// <summary>The secret that the request brings for its social account; null without one.</summary>
    private static string? SecretOf(Call call) =>
        call.Args.Has("aid_secret") && Social.ShortText(call, "aid_secret") is { Length: > 0 } secret ? secret : null;

    /// <summary>As <see cref="SecretOf(Call)"/>, and null also for one that it refuses.</summary>
    public static string? SecretOf(Arguments arguments) =>
        Social.ShortTextOrNull(arguments, "aid_secret") is { Length: > 0 } secret ? secret : null;

    /// <summary>
    /// Whether the request brings the id's secret, as its proof found ahead (<see cref="SocialProof"/>). An id with none kept
    /// takes the first that may bind it: that of a new id, or that of the account which bound the id before secrets were kept,
    /// never another's.
    /// </summary>
    private static async ValueTask<bool> IsProven(Call call, string aid)
    {
        if (SecretOf(call) == null || call.Proof is not { } proof)
            return false;
        if (await KeptSecret(call.Db, aid) is { } kept)
            return proof.Proves(kept);
        if (await OwnerOf(call.Db, aid) is { } owner && owner != call.Uid)
            return false;

        // Two first bindings at once: the one whose secret was kept decides; the other's secret was hashed against nothing.
        return proof.Fresh != null
            && await call.Db.Execute(
                "INSERT INTO social_secrets VALUES ($1, $2) ON CONFLICT (aid) DO NOTHING", aid, proof.Fresh) > 0;
    }

    /// <summary>
    /// The social account's save. Another account's is handed over, to a request that proves the id, as the caller's: it
    /// carries the caller's uid, and a version above both stored ones, so that the taker's next upload is accepted. It is
    /// copied as it is stored but for those two values, with no document of it.
    /// </summary>
    public static async ValueTask<JsonObject> Query(Call call, string aid)
    {
        string? owner = await OwnerOf(call.Db, aid);
        if (owner == null || owner == call.Uid)
        {
            byte[]? own = owner == null ? null : await Saves.Read(call.Db, call.Uid);
            return new JsonObject { ["valid"] = own != null, ["save_data"] = SaveText.Of(own) };
        }

        // Only a kept secret proves the id here: a query writes nothing, so it cannot keep one.
        if (SecretOf(call) == null || call.Proof is not { } proof || await KeptSecret(call.Db, aid) is not { } kept
            || !proof.Proves(kept)
            || await Saves.Read(call.Db, owner) is not { } save)
            return new JsonObject { ["valid"] = false, ["save_data"] = "" };

        long version = Math.Max(await Saves.VersionOf(call.Db, owner) ?? 0, await Saves.VersionOf(call.Db, call.Uid) ?? 0);
        JsonNode taken = SaveText.Edited(
            save,
            SaveEdit.Text(UserPart, OwnerKey, call.Uid),
            SaveEdit.Number(CommonPart, VersionKey, Math.Min(version + 1, uint.MaxValue)));
        return new JsonObject { ["valid"] = false, ["save_data"] = taken };
    }

    /// <summary>A developer's reset of the caller's social account; answers alike whether one was bound or not.</summary>
    private static async ValueTask<JsonObject> Unbind(Call call)
    {
        await call.Db.Execute("DELETE FROM social_accounts WHERE uid = $1", call.Uid);
        return [];
    }

    private static async ValueTask<JsonObject> Binding(Call call)
    {
        if (!await Bind(call, Aid(call) ?? throw new CommandException(ErrorCode.BodyMalformed)))
            throw new CommandException(ErrorCode.BindingFailed);
        return [];
    }
}
