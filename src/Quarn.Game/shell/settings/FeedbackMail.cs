/*
 * Composes a feedback mail and hands it to the system's mail program, addressed as NetManager
 * says. The subject joins platform, version and topic. The body puts the caller's details, if
 * there are any, between a fixed notice and the lines on player, device and version.
 */
using System.Runtime.InteropServices;

/// <summary>A mail to the developers, with what they need to find the player.</summary>
public static class FeedbackMail
{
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
            $"Device ID:{DeviceDigest.Current}",
        ]);
}
