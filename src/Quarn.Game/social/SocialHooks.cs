/// <summary>
/// What the account and the friends do for the framework: log in again after a dropped session, upload the save, and take
/// friends; what a reset of the game drops; and the account's lines of the developer panel.
/// </summary>
public static class SocialHooks
{
    public static void Register()
    {
        Funcs.RegisterSessionDropped(LogInAgain);
        SaveManager.RegisterUploader(static force => AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force));
        SDKManager.RegisterFriendFound(static (id, name, picture) => FacebookHelper.Instance.AddNewFBFriend(id, name, picture));
        HelperResets.Register<AccountHelper>(ResetHelper.Account);
        HelperResets.Register<FacebookHelper>(ResetHelper.Facebook);
        HelperResets.Register<MailHelper>(ResetHelper.Mail);
        DeveloperPages.Register(static panel => new AccountDeveloperSection(panel));
    }

    private static void LogInAgain()
    {
        AccountHelper account = AccountHelper.Instance;
        account._loginState = Defs.LoginState.Timeout;
        if (!NetManager.Instance._isConnected || account._isForceOffline)
            return;

        GFuncs.SLog("尝试发起登录，进行断线从重连");
        account.Login(static () => GFuncs.SLog("断线重连成功"), forceCleanSaveData: false);
    }
}
