/// <summary>
/// The heartbeat of every few seconds, which now and then carries the save, and the uploads that a developer or a notice
/// forces. The account owns one and answers for it under its own names.
/// </summary>
public sealed class AccountHeartbeat(AccountHelper account)
{
    private const float _syncHeartTimeInterval = 5;
    private const float FirstBeatSeconds = 1;
    private const string OperatorOfflineName = "GM_ADMIN";
    private const int DeveloperUploadKind = 3;

    private readonly PlainBeat _plainBeat = new();
    private float _syncHeartTimeCounter = _syncHeartTimeInterval - FirstBeatSeconds;
    private RepeatedCommand? _beat;
    private Action<JObject, bool>? _onHeartbeatReply;

    /// <summary>Seconds since a heartbeat last carried the save.</summary>
    public float _syncRootDataCounter { get; set; } = _syncHeartTimeInterval;

    /// <summary>Seconds between uploads of the save.</summary>
    public int _syncRootDataInterval { get; private set; } = (int)_syncHeartTimeInterval;

    private static SaveManager Saves => SaveManager.Instance;

    private static SaveUserData User => Saves._rootSaveData.userData;

    private static SaveCommonData Common => Saves._rootSaveData.commonData;

    private bool IsUploadDue =>
        !account._waitingForChooseSaveOnLaunch && !account._inSaveSyncDialog && _syncRootDataCounter >= _syncRootDataInterval;

    private static bool IsUploadHeldBack => DebugHelper.Instance._skipSaveSendOnHeart || Saves._forbidenSavesAndHeartSync;

    /// <summary>The developer's upload, which replaces the cloud save whatever its version.</summary>
    public static void ForceSendUserGameDataToServer()
    {
        NetManager.Instance._isConnected = true;
        JObject args = AccountHelper.Identity(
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
    public void TakeSyncInterval() =>
        _syncRootDataCounter = _syncRootDataInterval = SysConfig.Get<int>("USER_DATASYNC_INTERVAL");

    public void HeartProc()
    {
        if (account._isForceOffline || User.ownUID.Length == 0 || AccountHelper.IsDebugUser)
            return;
        _syncHeartTimeCounter += Time.Delta;
        _syncRootDataCounter += Time.Delta;
        if (_syncHeartTimeCounter < _syncHeartTimeInterval)
            return;
        account.LogInAgainIfReachable();
        if (account._loginState == Defs.LoginState.Success && (IsUploadHeldBack || !IsUploadDue) && _beat is not { IsOpen: true })
            SendPlainBeat();
        else
            SyncLocalRootSaveDataToCloud(force: false, _onHeartbeatReply ??= OnHeartbeatReply, timeoutCallback: null);
    }

    /// <summary>Sends a heartbeat, with the save if that is forced or due. Nothing is sent unless logged in.</summary>
    /// <param name="replyCallback">Gets every reply, and whether it is free of error.</param>
    public void SyncLocalRootSaveDataToCloud(bool force, Action<JObject, bool>? replyCallback, Action<WebRequest>? timeoutCallback)
    {
        _syncHeartTimeCounter = 0;
        if (account._loginState != Defs.LoginState.Success)
            return;

        bool carriesSave = !IsUploadHeldBack && (force || IsUploadDue);
        JObject args = AccountHelper.Identity(("device_name", AccountHelper.DeviceName));
        args["ver"] = carriesSave ? ++Common.versionCode : Common.versionCode;
        if (carriesSave)
        {
            args["data"] = Saves.GetLocalSerializedData(skipEncrypt: true);
            AccountHelper.WithSocialSecret(args);
            _syncRootDataCounter = 0;
            AnnounceUpload(JsonArgs.Of(("upload", 1)));
        }

        AccountHelper.SendCmd(Defs.NetCmd.UserSync, args, OnReply, OnTimeout);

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

    /// <summary>
    /// The heartbeat of every few seconds that carries no save, which says what <see cref="SyncLocalRootSaveDataToCloud"/>
    /// would. It keeps one request, and its arguments are written on the worker, so that it costs the main loop nothing.
    /// </summary>
    private void SendPlainBeat()
    {
        _syncHeartTimeCounter = 0;
        _beat ??= new RepeatedCommand(Defs.NetCmd.UserSync, _plainBeat.Args, OnPlainBeatReply, OnPlainBeatFailed);
        _plainBeat.Note(User.ownUID, User.fbUID, GDefs._deviceID, Common.versionCode);
        _beat.Send();
    }

    private void OnPlainBeatReply(JObject reply)
    {
        NetManager.Instance._isConnected = true;
        OnHeartbeatReply(reply, !Funcs.IsServerError(reply));
    }

    private static void OnPlainBeatFailed(WebRequest _) => NetManager.Instance._isConnected = false;

    private static void AnnounceUpload(JObject state) => Defs.CustomEventType.SendLocalDataToServer.Dispatch(state);

    private void OnHeartbeatReply(JObject reply, bool isSuccess)
    {
        account.TakeTimes(reply, "time");
        if (AccountHelper.TextOf(reply, "forced_offline_name") is not { Length: > 0 } reason)
            return;

        account._isForceOffline = true;
        if (ViewManager.Instance.GetDialogByType<AlertDialog>() != null)
            return;
        string text = Funcs.GetLang(reason == OperatorOfflineName ? "LANG_GM_FORCED_OFFLINE" : "LANG_OFFLINE_TIP");
        AlertDialog.Notice(text, RootManager.Instance.Quit, ("needCloseAni", true));
    }

    /// <summary>What a plain heartbeat says, noted on the main loop before each send and written on the worker.</summary>
    private sealed class PlainBeat
    {
        private (string Uid, string Aid, string DeviceId, uint Version) _noted = ("", "", "", 0);

        public void Note(string uid, string aid, string deviceId, uint version) => _noted = (uid, aid, deviceId, version);

        public JObject Args()
        {
            (string uid, string aid, string deviceId, uint version) = _noted;
            return JsonArgs.Of(
                ("uid", uid), ("aid", aid), ("device_id", deviceId), ("device_name", AccountHelper.DeviceName), ("ver", version));
        }
    }
}
