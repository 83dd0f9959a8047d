namespace Quarn.Server;

/// <summary>Registering, logging in, and the developer's deletions.</summary>
internal static class AccountCommands
{
    private const int Deleted = 1;
    private const int NotDeleted = 0;

    public static Command[] All =>
    [
        new("user/register", Register, Needs.Body),
        new("user/login", LogIn, Needs.Body),
        new("debug_del/user", static call => Delete(call, call.Uid), Needs.Body),
        new("debug_del/user_all", static call => Delete(call, uid: null), Needs.Nothing),
    ];

    private static async ValueTask<JsonObject> Register(Call call)
    {
        DeviceHash device = call.Args.Device;
        _ = call.Args.Text("device_name", ErrorCode.DeviceNameMissing);
        // The device's account and whether a new uid is free, in one round trip: most who register are new.
        (string? uid, long registeredAt, string candidate, bool isTaken) = await Accounts.DeviceOrFreeUid(
            call.Db, device, call.Options.Dice);
        if (uid != null)
            return Registered(uid, registeredAt, await Saves.Read(call.Db, uid));

        // A new uid was never taken, so no save can be under it.
        string fresh = isTaken ? await Accounts.NewUid(call.Db, call.Options.Dice) : candidate;
        string created = await Accounts.Create(call.Db, fresh, device, call.Now);
        return Registered(created, call.Now, save: null);
    }

    private static JsonObject Registered(string uid, long registeredAt, byte[]? save) => new()
    {
        ["uid"] = uid,
        ["reg_time"] = Wire.Text(registeredAt),
        ["save_data"] = SaveText.Of(save),
    };

    private static async ValueTask<JsonObject> LogIn(Call call)
    {
        (DeviceHash device, string uid) = (call.Args.Device, call.Uid);

        // A stranger with a uid comes from a lost database or another server, and keeps both the uid and the local save.
        Standing standing = await Accounts.StandingOf(call.Db, uid, device);
        if (!standing.IsTaken && standing.DeviceUid == null)
            await Accounts.Create(call.Db, uid, device, call.Now);
        else
            Accounts.Verify(standing, uid, device);

        await call.Db.Write("UPDATE accounts SET seen_at = $1, offline_reason = '' WHERE uid = $2", call.Now, uid);
        JsonObject reply = await OnlineTimes.Report(call.Db, uid, call.Now);
        reply["login_time"] = call.Now;
        return reply;
    }

    /// <param name="uid">Null for everyone.</param>
    private static async ValueTask<JsonObject> Delete(Call call, string? uid)
    {
        // A null alone tells PostgreSQL nothing of its type.
        const string Whose = "CAST($1 AS TEXT) IS NULL OR uid = $1";
        await call.Db.Execute($"INSERT INTO deleted_accounts SELECT uid, device_hash FROM accounts WHERE {Whose}", uid);
        int deleted = await call.Db.Execute($"DELETE FROM accounts WHERE {Whose}", uid);
        return uid == null ? [] : new JsonObject { ["state"] = deleted > 0 ? Deleted : NotDeleted };
    }
}
