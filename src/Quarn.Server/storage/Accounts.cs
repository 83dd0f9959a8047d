using System.Security.Cryptography;
using System.Text;

namespace Quarn.Server;

/// <summary>A device id as it is stored. The id is 128 random bits, so a plain hash cannot be searched.</summary>
internal readonly record struct DeviceHash(string Hex)
{
    public static DeviceHash Of(string deviceId) => new(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId))));
}

/// <summary>A uid and a device as a login finds them.</summary>
/// <param name="DeviceUid">The uid of the device's account, if it has one.</param>
/// <param name="IsLive">Whether a live account has the uid.</param>
/// <param name="DeletedDevice">The device hash of a deleted account of the uid, if there was one.</param>
internal readonly record struct Standing(string? DeviceUid, bool IsLive, string? DeletedDevice)
{
    /// <summary>A deleted account's uid stays taken.</summary>
    public bool IsTaken => IsLive || DeletedDevice != null;
}

/// <summary>Which uid belongs to which device.</summary>
internal static class Accounts
{
    public const int LowestUid = 100_000_000;
    public const int UidLimit = 1_000_000_000;
    private const int MostUidDigits = 20;

    public static ValueTask<string?> UidOf(Transaction db, DeviceHash device) =>
        db.Text("SELECT uid FROM accounts WHERE device_hash = $1", device.Hex);

    /// <summary>A deleted account's uid stays taken.</summary>
    public static async ValueTask<bool> IsTaken(Transaction db, string uid) =>
        await db.Number("SELECT 1 FROM accounts WHERE uid = $1 UNION SELECT 1 FROM deleted_accounts WHERE uid = $1", uid) != null;

    /// <summary>A live account; a deleted one is not.</summary>
    public static async ValueTask<bool> Exists(Transaction db, string uid) =>
        await db.Number("SELECT 1 FROM accounts WHERE uid = $1", uid) != null;

    /// <summary>Ends the command unless the uid is this device's.</summary>
    public static async ValueTask Verify(Transaction db, string uid, DeviceHash device)
    {
        if (await UidOf(db, device) == uid)
            return;
        throw Refusal(await db.Text("SELECT device_hash FROM deleted_accounts WHERE uid = $1", uid), device);
    }

    /// <summary>
    /// What a login needs to know of a uid and a device, in one round trip: the device's own uid, whether the uid is taken
    /// (by a deleted account too), and which device a deleted account of that uid had; and the uid's online time of the day
    /// given and in all.
    /// </summary>
    public static async ValueTask<(Standing Standing, long Today, long Total)> StandingOf(
        Transaction db, string uid, DeviceHash device, long day)
    {
        List<(Standing, long, long)> rows = await db.Rows(
            """
            SELECT (SELECT uid FROM accounts WHERE device_hash = $2),
                CASE WHEN EXISTS (SELECT 1 FROM accounts WHERE uid = $1) THEN 1 ELSE 0 END,
                (SELECT device_hash FROM deleted_accounts WHERE uid = $1),
                (SELECT milliseconds FROM online_times WHERE uid = $1 AND day = $3),
                (SELECT sum(milliseconds) FROM online_times WHERE uid = $1)
            """,
            static row => (
                new Standing(
                    row.IsDBNull(0) ? null : row.GetString(0), Transaction.NumberOf(row.GetValue(1)) == 1,
                    row.IsDBNull(2) ? null : row.GetString(2)),
                Transaction.NumberOf(row.GetValue(3)) ?? 0, Transaction.NumberOf(row.GetValue(4)) ?? 0),
            uid,
            device.Hex,
            day);
        return rows[0];
    }

    /// <summary>Ends the command unless the uid is this device's, from what <see cref="StandingOf"/> read.</summary>
    public static void Verify(Standing standing, string uid, DeviceHash device)
    {
        if (standing.DeviceUid != uid)
            throw Refusal(standing.DeletedDevice, device);
    }

    private static CommandException Refusal(string? deletedDevice, DeviceHash device) =>
        new(deletedDevice == device.Hex ? ErrorCode.AccountDeleted : ErrorCode.WrongDevice);

    /// <summary>
    /// Makes the device an account under a uid drawn at random, unless it has one or that uid is taken, and answers the
    /// device's account and whether it was made now: what registering needs, in one round trip with the insert, since most
    /// who register are new. No account means that the uid drawn was taken.
    /// </summary>
    public static async ValueTask<(string? Uid, long RegisteredAt, bool IsMade)> RegisterIfFree(
        Transaction db, DeviceHash device, ServerDice dice, long now)
    {
        string candidate = Draw(dice);
        await db.Write(
            """
            INSERT INTO accounts (uid, device_hash, registered_at, seen_at)
            SELECT $1, $2, $3, $3
            WHERE NOT EXISTS (SELECT 1 FROM accounts WHERE device_hash = $2)
                AND NOT EXISTS (SELECT 1 FROM accounts WHERE uid = $1)
                AND NOT EXISTS (SELECT 1 FROM deleted_accounts WHERE uid = $1)
            """,
            candidate,
            device.Hex,
            now);
        List<(string?, long)> rows = await db.Rows(
            "SELECT (SELECT uid FROM accounts WHERE device_hash = $1), (SELECT registered_at FROM accounts WHERE device_hash = $1)",
            static row => (row.IsDBNull(0) ? null : row.GetString(0), Transaction.NumberOf(row.GetValue(1)) ?? 0),
            device.Hex);
        (string? uid, long registeredAt) = rows[0];
        // An account of the device from before has another uid, or at least another time, than the one just drawn.
        return (uid, registeredAt, uid == candidate && registeredAt == now);
    }

    private static string Draw(ServerDice dice) => Wire.Text(dice.Next(LowestUid, UidLimit));

    public static async ValueTask<string> NewUid(Transaction db, ServerDice dice)
    {
        while (true)
        {
            string uid = Draw(dice);
            if (!await IsTaken(db, uid))
                return uid;
        }
    }

    /// <summary>Answers the uid.</summary>
    public static async ValueTask<string> Create(Transaction db, string uid, DeviceHash device, long now)
    {
        if (uid.Length > MostUidDigits || !uid.All(char.IsAsciiDigit))
            throw new CommandException(ErrorCode.BodyMalformed);
        await db.Write(
            "INSERT INTO accounts (uid, device_hash, registered_at, seen_at) VALUES ($1, $2, $3, $3)", uid, device.Hex, now);
        return uid;
    }
}
