/// <summary>
/// What the shell does for the framework: hide the small tips, tell the notifications, and show a save's notice; and what a
/// reset of the game drops.
/// </summary>
public static class ShellHooks
{
    public static void Register()
    {
        SaveManager.RegisterPutDown(static () => UIHelper.Existing?.HideAllMainUISmallPanelTips());
        SaveManager.RegisterForegroundChange(static paused => NotificationHelper.Instance.OnGamelicationPause(paused));
        SaveManager.RegisterNoticeShower(static text => AlertDialog.Notice(text));
        HelperResets.Register<DotEvtHelper>(ResetHelper.DotEvt);
        HelperResets.Register<NotificationHelper>(ResetHelper.Notification);
    }
}
