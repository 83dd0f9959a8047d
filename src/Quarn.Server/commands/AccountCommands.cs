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
        (string? uid, long registeredAt, bool isMade) = await Accounts.RegisterIfFree(call.Db, device, call.Options.Dice, call.Now);
        // A new uid was never taken, so no save can be under it.
        if (isMade)
            return Registered(uid!, registeredAt, save: null);
        if (uid != null)
            return Registered(uid, registeredAt, await Saves.Read(call.Db, uid));

        string created = await Accounts.Create(call.Db, await Accounts.NewUid(call.Db, call.Options.Dice), device, call.Now);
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

        // Only the device's own account is touched, so the write goes ahead of the read, in its round trip; a refusal
        // undoes it with the rest.
        await call.Db.Write(
            "UPDATE accounts SET seen_at = $1, offline_reason = '' WHERE uid = $2 AND device_hash = $3", call.Now, uid, device.Hex);
        (Standing standing, long today, long total) = await Accounts.StandingOf(
            call.Db, uid, device, OnlineTimes.DayOf(call.Now));

        // A stranger with a uid comes from a lost database or another server, and keeps both the uid and the local save.
        if (!standing.IsTaken && standing.DeviceUid == null)
            await Accounts.Create(call.Db, uid, device, call.Now);
        else
            Accounts.Verify(standing, uid, device);

        JsonObject reply = OnlineTimes.Report(today, total);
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
