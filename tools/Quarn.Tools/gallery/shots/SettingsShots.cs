/*
 * Goes through the settings dialog and what its buttons open, then shows the download dialog
 * before and during a download. The order matters, because the settings dialog stays underneath
 * while each dialog over it is opened, snapped and closed, and is itself closed only before the
 * download. Press adds a one-second wait to each click.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The settings, the dialogs that they lead to, and the download.</summary>
internal static class SettingsShots
{
    [Shots]
    private static void Settings(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        player.Wait(3);
        studio.Snap(nameof(SettingMainUI));
        Press("SettingButton");
        studio.Snap(nameof(SettingDialog));
        Press("LanguageButton");
        studio.Snap("SettingDialog-Languages");
        Press("LanguagePanel/Outside");

        foreach ((string button, string dialog) in ((string, string)[])
        [
            ("NoticeButton", nameof(SettingNoticeDialog)),
            ("VisitsButton", nameof(SettingCallOnHomeDialog)),
            ("PreferencesButton", nameof(PreferencesDialog)),
        ])
        {
            Press(button);
            studio.Snap(dialog);
            Press("SureButton");
        }

        Press("RateButton");
        studio.Snap(nameof(RateUsDialog));
        // Two stars are chosen before confirming, which leads to the feedback form.
        Press("Star2");
        Press("SureButton");
        studio.Snap("RateUsDialog-Feedback");
        Press("LaterButton");
        Press("SettingDialog/CloseButton");

        DownloadDialog download = ViewManager.Instance.ShowDialog<DownloadDialog>();
        player.Wait(1);
        studio.Snap(nameof(DownloadDialog));
        download.ToDownloadingMode();
        // Progress is a fraction, so 0.375 stands for 37.5 percent; no real download is needed for
        // the picture.
        download.RefreshProgress(0.375f);
        studio.Snap("DownloadDialog-Downloading");

        void Press(string button)
        {
            player.Click(button);
            player.Wait(1);
        }
    }
}
