using System.Security.Cryptography;
using System.Text;

namespace Quarn.Server;

/// <summary>A device id as it is stored. The id is 128 random bits, so a plain hash cannot be searched.</summary>
internal readonly record struct DeviceHash(string Hex)
{
    public static DeviceHash Of(string deviceId) => new(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId))));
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
        bool isDeleted = await db.Text("SELECT device_hash FROM deleted_accounts WHERE uid = $1", uid) == device.Hex;
        throw new CommandException(isDeleted ? ErrorCode.AccountDeleted : ErrorCode.WrongDevice);
    }

    public static async ValueTask<string> NewUid(Transaction db, ServerDice dice)
    {
        while (true)
        {
            string uid = Wire.Text(dice.Next(LowestUid, UidLimit));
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
