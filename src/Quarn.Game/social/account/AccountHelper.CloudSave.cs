public sealed partial class AccountHelper
{
    /// <summary>The login found a cloud save that only the player can weigh against the local one.</summary>
    public bool _waitingForChooseSaveOnLaunch { get; set; }

    public SaveRootData? _cloudRootSaveDataOnLaunch { get; set; }

    public bool _inSaveSyncDialog { get; set; }

    /// <summary>Plays another player's cloud save without storing it. If there is none, the local save stays.</summary>
    public void QuerySaveDatasByDebugUID(string debugUID, GDefs.Callback callback)
    {
        if (debugUID.Length == 0)
            return;
        SendCmd(Defs.NetCmd.UserQuery, JsonArgs.Of(("uid", debugUID), ("is_test", true)), OnReply, _ => callback());

        void OnReply(JObject reply)
        {
            if (!Funcs.IsServerError(reply) && IsValid(reply) && CloudSaveOf(reply) is { } cloud)
                (Saves._rootSaveData, Saves._skipSaves) = (cloud, true);
            else
                GFuncs.SLog($"There is no cloud save to be had for {debugUID}.");
            callback();
        }
    }

    /// <summary>The last step of the home scene's set-up: puts a waiting choice of saves to the player.</summary>
    public void InitAllOverOnHomeMap()
    {
        if (!_waitingForChooseSaveOnLaunch || _cloudRootSaveDataOnLaunch is not { } cloud)
            return;
        _inSaveSyncDialog = true;
        ViewManager.Instance.ShowDialog("SaveSyncDialog", JsonArgs.Of(
            ("localRootSaveData", Saves.GetLocalSerializedData(skipEncrypt: true)),
            ("cloudRootSaveData", GFuncs.ObjectToJsonString(cloud)),
            ("fbUID", User.fbUID),
            ("fbName", Saves._rootSaveData.gameData.mapData.homeName)));
        ForgetSaveChoice();
    }

    internal static bool IsValid(JObject reply) => reply["valid"] is JValue { Value: true };

    /// <summary>Null when the reply has no save, or one that cannot be read.</summary>
    internal static SaveRootData? CloudSaveOf(JObject reply)
    {
        try
        {
            return TextOf(reply, "save_data") is { Length: > 0 } json ? SaveDatasAdapter.AdaptAndCompat(json) : null;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The cloud save cannot be read and is ignored: {error.Message}");
            return null;
        }
    }

    /// <summary>Makes a cloud save the tree, once the stored one is kept; false when it could not be kept.</summary>
    /// <remarks>The launch's common record is put back afterwards, so it must carry the version on.</remarks>
    internal static bool Adopt(SaveRootData cloud, JObject reply)
    {
        if (!Saves.KeepBeforeCloudReplaces(cloud))
            return false;
        Saves.KeepIfFromNewerBuild(cloud, TextOf(reply, "save_data"));
        Saves._tmpCommonSaveData.versionCode = cloud.commonData.versionCode;
        Saves._rootSaveData = cloud;
        return true;
    }

    private void QueryCloudSave(GDefs.Callback? overCallback)
    {
        bool isBound = User.fbUID.Length > 0;
        SendCmd(Defs.NetCmd.UserQuery, WithSocialSecret(Identity()), OnReply, _ => Conclude(Defs.LoginState.Timeout, overCallback));

        void OnReply(JObject reply)
        {
            if (Funcs.IsServerError(reply))
            {
                Conclude(Defs.LoginState.ErrorCode, overCallback);
                return;
            }

            if (CloudSaveOf(reply) is { } cloud)
                Weigh(cloud, reply, isBound);
            Conclude(Defs.LoginState.Success);
            if (!isBound)
                SyncLocalRootSaveDataToCloud(force: true);
            overCallback?.Invoke();
        }
    }

    private void Weigh(SaveRootData cloud, JObject reply, bool isBound)
    {
        bool isValid = IsValid(reply);
        if (isValid && cloud.commonData.versionCode > Common.versionCode)
        {
            if (Adopt(cloud, reply))
                Saves.SaveLocalDatas();
        }
        else if (!isValid && isBound)
        {
            Saves._tmpCommonSaveData.versionCode = cloud.commonData.versionCode;
            (_waitingForChooseSaveOnLaunch, _cloudRootSaveDataOnLaunch) = (true, cloud);
        }
    }

    private void ForgetSaveChoice() => (_waitingForChooseSaveOnLaunch, _cloudRootSaveDataOnLaunch) = (false, null);
}
