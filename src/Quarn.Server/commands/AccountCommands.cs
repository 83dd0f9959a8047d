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
        string uid = await Accounts.UidOf(call.Db, device)
            ?? await Accounts.Create(call.Db, await Accounts.NewUid(call.Db, call.Options.Dice), device, call.Now);
        return new JsonObject
        {
            ["uid"] = uid,
            ["reg_time"] = Wire.Text(await call.Db.Number("SELECT registered_at FROM accounts WHERE uid = $1", uid) ?? call.Now),
            ["save_data"] = await Saves.Read(call.Db, uid) ?? "",
        };
    }

    private static async ValueTask<JsonObject> LogIn(Call call)
    {
        (DeviceHash device, string uid) = (call.Args.Device, call.Uid);

        // A stranger with a uid comes from a lost database or another server, and keeps both the uid and the local save.
        if (!await Accounts.IsTaken(call.Db, uid) && await Accounts.UidOf(call.Db, device) == null)
            await Accounts.Create(call.Db, uid, device, call.Now);
        await Accounts.Verify(call.Db, uid, device);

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
