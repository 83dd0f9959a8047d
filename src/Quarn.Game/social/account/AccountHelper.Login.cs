public sealed partial class AccountHelper
{
    private const float LoginTimeout = 7;

    /// <summary>Calls back once on every outcome of the launch's login, and at once when none is due.</summary>
    public void InitUserLogin(GDefs.Callback overCallback)
    {
        bool hasServer = NetManager.Instance._curPlatformGameURL.Length > 0;
        if (_loginState == Defs.LoginState.Success || !Funcs.IsGameLaunch() || !hasServer)
        {
            overCallback();
        }
        else if (DebugHelper.Instance._debugUID is { Length: > 0 } debugUID)
        {
            _loginState = Defs.LoginState.Timeout;
            ForgetSaveChoice();
            QuerySaveDatasByDebugUID(debugUID, overCallback);
        }
        else if (User.ownUID.Length > 0)
        {
            LogIn(overCallback, atLaunch: true);
        }
        else
        {
            Regist(OnRegistered);
        }

        void OnRegistered(bool isRegistered)
        {
            if (isRegistered)
                LogIn(overCallback, atLaunch: true);
            else
                overCallback();
        }
    }

    /// <summary>
    /// Logs in again during play: the local save stays the one in use, and is then uploaded. Does nothing while logged in.
    /// </summary>
    /// <param name="forceCleanSaveData">Whether to start afresh if the server has deleted the account.</param>
    public void Login(GDefs.Callback? overCallback, bool forceCleanSaveData = false) =>
        LogIn(overCallback, atLaunch: false, forceCleanSaveData);

    // Only the launch's login weighs the cloud save against the local one: later, the map on screen is built from the
    // local tree, and a cloud tree put under it would be mixed with the map at the next save.
    private void LogIn(GDefs.Callback? overCallback, bool atLaunch, bool forceCleanSaveData = true)
    {
        if (_loginState == Defs.LoginState.Success)
            return;
        DotManager.Instance.OnSetAttributionAndCrashReportUserId();
        SendCmd(Defs.NetCmd.UserLogin, Identity(("version", GetAppVersion())), OnReply,
            _ => Conclude(Defs.LoginState.Timeout, overCallback, atLaunch), LoginTimeout);

        void OnReply(JObject reply)
        {
            _loginErrorCode = ServerErrors.CodeOf(reply);
            if (!Funcs.IsServerError(reply))
            {
                TakeLogin(reply, atLaunch);
                if (atLaunch)
                    QueryCloudSave(overCallback);
                else
                    ResumeSession(overCallback);
            }
            else if (forceCleanSaveData && ServerErrors.CodeOf(reply) == ServerErrors.DeviceNotRegistered && WipeStore())
            {
                Conclude(Defs.LoginState.ErrorCode);
                InitUserLogin(() => overCallback?.Invoke());
            }
            else
            {
                Conclude(Defs.LoginState.ErrorCode, overCallback, atLaunch);
            }
        }
    }

    // While the player weighs the two saves, the local one must not take the cloud's place by itself.
    private void ResumeSession(GDefs.Callback? overCallback)
    {
        _loginState = Defs.LoginState.Success;
        SyncLocalRootSaveDataToCloud(force: !_waitingForChooseSaveOnLaunch && !_inSaveSyncDialog);
        overCallback?.Invoke();
    }

    /// <summary>Starts afresh once the old store is kept. False when it could not be kept: the old game then plays on offline.</summary>
    private static bool WipeStore()
    {
        if (!Saves.ClearAllInfosKeepingCopies(User.ownUID))
            return false;
        Saves._rootSaveData = new SaveRootData();
        Saves._timeActivityData = new SaveGameTimeActivityData();
        Saves.SaveLocalDatas(skipVersionCode: true);
        return true;
    }

    private void TakeLogin(JObject reply, bool atLaunch)
    {
        NetManager.Instance._isConnected = true;
        User.lastLoginTime = MillisecondsOf(reply, "login_time")?.ToText() ?? User.lastLoginTime;
        Saves.SaveLocalDatas(skipVersionCode: true);
        if (atLaunch)
            Saves.RefreshTmpCommonDataToSave();
        TakeTimes(reply, "login_time");

        DotManager analytics = DotManager.Instance;
        analytics.OnAnalyticsLogin();
        analytics.SendTrackEvt(GDefs.TrackType.TGA, "Start");
        Track("Login", new() { ["Login_Result"] = 1 });
        analytics.SendCrashReportAnalyticsEvt("login_uid", new() { ["uid"] = User.ownUID });
    }

    // The launch's common record is put back only at the launch: during play it may be older than the tree's own.
    private void Conclude(Defs.LoginState state, GDefs.Callback? overCallback = null, bool atLaunch = true)
    {
        _loginState = state;
        if (atLaunch)
            Saves.RefreshTmpCommonDataToSave();
        overCallback?.Invoke();
    }
}
