public sealed partial class AccountHelper
{
    private const float _syncHeartTimeInterval = 5;
    private const float FirstBeatSeconds = 1;
    private const string OperatorOfflineName = "GM_ADMIN";
    private const int DeveloperUploadKind = 3;

    private float _syncHeartTimeCounter = _syncHeartTimeInterval - FirstBeatSeconds;

    /// <summary>Seconds since a heartbeat last carried the save.</summary>
    public float _syncRootDataCounter { get; set; } = _syncHeartTimeInterval;

    public int _syncRootDataInterval { get; private set; } = (int)_syncHeartTimeInterval;

    private bool IsUploadDue =>
        !_waitingForChooseSaveOnLaunch && !_inSaveSyncDialog && _syncRootDataCounter >= _syncRootDataInterval;

    /// <summary>The developer's upload, which replaces the cloud save whatever its version.</summary>
    public static void ForceSendUserGameDataToServer()
    {
        NetManager.Instance._isConnected = true;
        JObject args = Identity(
            ("device_name", "Gm"), ("ver", 1), ("data", Saves.GetLocalSerializedData(skipEncrypt: true)),
            ("is_gm", DeveloperUploadKind));
        Funcs.SendCmd(Defs.NetCmd.UserSync, args, OnReply, static _ => ViewManager.Instance.ShowFloatWords("请求超时！"));

        static void OnReply(JObject reply)
        {
            if (!Funcs.IsServerError(reply))
                ViewManager.Instance.ShowFloatWords("存档推送成功！");
        }
    }

    /// <summary>Makes the first heartbeat after the home scene's set-up carry the save.</summary>
    public void InitUserLoginOver()
    {
        _syncRootDataCounter = _syncRootDataInterval = SysConfig.Get<int>("USER_DATASYNC_INTERVAL");
        ReadInvitationRules();
    }

    public void HeartProc()
    {
        if (_isForceOffline || User.ownUID.Length == 0 || IsDebugUser)
            return;
        _syncHeartTimeCounter += Time.Delta;
        _syncRootDataCounter += Time.Delta;
        if (_syncHeartTimeCounter < _syncHeartTimeInterval)
            return;
        LogInAgainIfReachable();
        SyncLocalRootSaveDataToCloud(force: false, OnHeartbeatReply);
    }

    /// <summary>Sends a heartbeat, with the save if that is forced or due. Nothing is sent unless logged in.</summary>
    /// <param name="replyCallback">Gets every reply, and whether it is free of error.</param>
    public void SyncLocalRootSaveDataToCloud(
        bool force, Action<JObject, bool>? replyCallback = null, Action<WebRequest>? timeoutCallback = null)
    {
        _syncHeartTimeCounter = 0;
        if (_loginState != Defs.LoginState.Success)
            return;

        bool isHeldBack = DebugHelper.Instance._skipSaveSendOnHeart || Saves._forbidenSavesAndHeartSync;
        bool carriesSave = !isHeldBack && (force || IsUploadDue);
        JObject args = Identity(("device_name", DeviceName));
        args["ver"] = carriesSave ? ++Common.versionCode : Common.versionCode;
        if (carriesSave)
        {
            args["data"] = Saves.GetLocalSerializedData(skipEncrypt: true);
            WithSocialSecret(args);
            _syncRootDataCounter = 0;
            AnnounceUpload(JsonArgs.Of(("upload", 1)));
        }

        SendCmd(Defs.NetCmd.UserSync, args, OnReply, OnTimeout);

        void OnReply(JObject reply)
        {
            NetManager.Instance._isConnected = true;
            bool isSuccess = !Funcs.IsServerError(reply);
            if (carriesSave)
                AnnounceUpload(JsonArgs.Of(("upload", 0), ("success", isSuccess ? 1 : 0), ("timeout", 0)));
            replyCallback?.Invoke(reply, isSuccess);
        }

        void OnTimeout(WebRequest request)
        {
            NetManager.Instance._isConnected = false;
            if (carriesSave)
                AnnounceUpload(JsonArgs.Of(("upload", 0), ("success", 0), ("timeout", 1)));
            timeoutCallback?.Invoke(request);
        }
    }

    private static void AnnounceUpload(JObject state) => Defs.CustomEventType.SendLocalDataToServer.Dispatch(state);

    private void OnHeartbeatReply(JObject reply, bool isSuccess)
    {
        TakeTimes(reply, "time");
        if (TextOf(reply, "forced_offline_name") is not { Length: > 0 } reason)
            return;

        _isForceOffline = true;
        if (ViewManager.Instance.GetDialogByType<AlertDialog>() != null)
            return;
        string text = Funcs.GetLang(reason == OperatorOfflineName ? "LANG_GM_FORCED_OFFLINE" : "LANG_OFFLINE_TIP");
        AlertDialog.Notice(text, RootManager.Instance.Quit, ("needCloseAni", true));
    }
}
