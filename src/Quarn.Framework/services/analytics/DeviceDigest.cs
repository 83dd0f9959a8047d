using System.Security.Cryptography;
using System.Text;

namespace QuarnFramework;

/// <summary>
/// What stands for the device wherever it is seen outside the game server: in analytics and in mails to the developers.
/// Together with the player's id, the device id itself would log in to the account; its digest tells only that two
/// reports came from the same device.
/// </summary>
public static class DeviceDigest
{
    private const int DigestBytes = 6;

    /// <summary>The digest of this device's id.</summary>
    public static string Current => Of(GDefs._deviceID);

    public static string Of(string deviceID) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceID)), 0, DigestBytes);
}
