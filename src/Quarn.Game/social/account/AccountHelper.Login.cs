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
            Login(overCallback, forceCleanSaveData: true);
        }
        else
        {
            Regist(OnRegistered);
        }

        void OnRegistered(bool isRegistered)
        {
            if (isRegistered)
                Login(overCallback, forceCleanSaveData: true);
            else
                overCallback();
        }
    }

    /// <summary>Logs in and weighs the cloud save against the local one. Does nothing while logged in.</summary>
    /// <param name="forceCleanSaveData">Whether to start afresh if the server has deleted the account.</param>
    public void Login(GDefs.Callback? overCallback, bool forceCleanSaveData = false)
    {
        if (_loginState == Defs.LoginState.Success)
            return;
        DotManager.Instance.OnSetAttributionAndCrashReportUserId();
        SendCmd(Defs.NetCmd.UserLogin, Identity(("version", GetAppVersion())), OnReply,
            _ => Conclude(Defs.LoginState.Timeout, overCallback), LoginTimeout);

        void OnReply(JObject reply)
        {
            _loginErrorCode = ServerErrors.CodeOf(reply);
            if (!Funcs.IsServerError(reply))
            {
                TakeLogin(reply);
                QueryCloudSave(overCallback);
            }
            else if (forceCleanSaveData && ServerErrors.CodeOf(reply) == ServerErrors.DeviceNotRegistered && WipeStore())
            {
                Conclude(Defs.LoginState.ErrorCode);
                InitUserLogin(() => overCallback?.Invoke());
            }
            else
            {
                Conclude(Defs.LoginState.ErrorCode, overCallback);
            }
        }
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

    private void TakeLogin(JObject reply)
    {
        NetManager.Instance._isConnected = true;
        User.lastLoginTime = MillisecondsOf(reply, "login_time")?.ToText() ?? User.lastLoginTime;
        Saves.SaveLocalDatas(skipVersionCode: true);
        Saves.RefreshTmpCommonDataToSave();
        TakeTimes(reply, "login_time");

        DotManager analytics = DotManager.Instance;
        analytics.OnAnalyticsLogin();
        analytics.SendTrackEvt(GDefs.TrackType.TGA, "Start");
        Track("Login", new() { ["Login_Result"] = 1 });
        analytics.SendCrashReportAnalyticsEvt("login_uid", new() { ["uid"] = User.ownUID });
    }

    private void Conclude(Defs.LoginState state, GDefs.Callback? overCallback = null)
    {
        _loginState = state;
        Saves.RefreshTmpCommonDataToSave();
        overCallback?.Invoke();
    }
}
