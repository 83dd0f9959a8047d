/// <summary>
/// What the shell does for the framework: hide the small tips, tell the notifications, show a save's notice and offer a
/// download; what a reset of the game drops; and when the home map and its HUD are up, and the lines about the running
/// game, for the developer panel.
/// </summary>
public static class ShellHooks
{
    public static void Register()
    {
        SaveManager.RegisterPutDown(static () => UIHelper.Existing?.HideAllMainUISmallPanelTips());
        SaveManager.RegisterForegroundChange(static paused => NotificationHelper.Instance.OnGamelicationPause(paused));
        SaveManager.RegisterNoticeShower(static text => AlertDialog.Notice(text));
        ResManager.RegisterDownloadDialog<DownloadDialog>();
        DeveloperSection.RegisterHomeMapShown(static () => MapHelper.Existing != null && UIHelper.Existing != null);
        HelperResets.Register<DotEvtHelper>(ResetHelper.DotEvt);
        HelperResets.Register<NotificationHelper>(ResetHelper.Notification);
        DeveloperPages.Register(static panel => new DiagnosticsDeveloperSection(panel));
    }
}
