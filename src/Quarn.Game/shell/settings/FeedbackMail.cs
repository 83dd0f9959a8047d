using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

/// <summary>A mail to the developers, with what they need to find the player.</summary>
public static class FeedbackMail
{
    private const int DigestBytes = 6;

    // Together with the player's id, the device id itself would log in to the account.
    private static string DeviceDigest =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(GDefs._deviceID)), 0, DigestBytes);

    public static void Open(string topic, params ReadOnlySpan<string> details) => Funcs.OpenSystemMailAndSendMail(
        NetManager.Instance._feedbackMailAddress,
        $"[appversion:{AnalyticsProperties.Platform}{GDefs._version}]Feedback-{topic}",
        [
            "----------------------",
            "We only use the below info to solve your issue. Your privacy is our priority. ",
            .. details,
            $"UID:{SaveManager.Instance._rootSaveData.userData.ownUID}",
            $"Device info:{RuntimeInformation.OSArchitecture} desktop",
            $"Device version:{RuntimeInformation.OSDescription}",
            $"App version:{GDefs._version}",
            $"Device ID:{DeviceDigest}",
        ]);
}
