/*
 * Builds the developer panel's save and account rows and runs their actions on the live save and
 * the game server. The handlers that clear or unbind change SaveManager's current tree in place or
 * replace it, then force an upload through AccountHelper, which sends nothing unless logged in.
 * Deleting the user ends in the same clearing step, once the server has agreed. Server commands
 * finish later in callbacks, so local state changes only after a reply without error.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the save, the account and the server.</summary>
public sealed class AccountDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    /// <summary>
    /// Looked up on each use because the whole tree can be replaced; a kept reference could point
    /// into an old one.
    /// </summary>
    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    /// <summary>
    /// An empty id means that no player is registered yet, so there is nothing to clear or unbind.
    /// </summary>
    private static bool HasPlayerID => User.ownUID.Length > 0;

    public override DeveloperLines[] Lines => [new(DeveloperTab.Save, DeveloperColumn.Left, 0, AccountLines)];

    private RectNode[] AccountLines() =>
    [
        Line("SaveLine", "Save",
            Button("ClearSaveButton", "Clear save", OnClearSaveButtonClicked, WideButton),
            Button("ClearSettingButton", "Clear settings", OnClearSettingUpButtonClicked, WideButton)),
        Line("ServerUserLine", "Server user",
            Button("OutBindingButton", "Unbind social", OnOutBindingFb, WideButton),
            Button("DelUserButton", "Delete user", OnDelUserButtonClicked, WideButton)),
        Line("SocialLine", "Social", Button("LogoutButton", "Log out", OnFBLogout, WideButton)),
        Line("DebugUserLine", "Debug user", Button("UploadButton", "Upload save", SaveUserGameDataToServerButtonClicked, WideButton)),
        Line("RankingLine", "Ranking",
            Button("RefreshRankingButton", "Refresh", OnRefreshProsperityRankingButtonClicked, WideButton)),
    ];

    /// <summary>Starts the game over, keeping the id, the social binding, the settings and the home's name.</summary>
    public void OnClearSaveButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!HasPlayerID)
            return;
        SaveRootData old = SaveManager.Instance._rootSaveData;
        // These three records are shared with the old tree, not copied. Keeping commonData lets
        // the version count run on: at 41, the forced upload sends 42. A lower count could let a
        // newer cloud save replace the cleared game at the next launch.
        var fresh = new SaveRootData { commonData = old.commonData, userData = old.userData, settingData = old.settingData };
        // The name belongs to gameData, which starts anew here, so it is carried over by hand
        // while the old tree is still in place. No saved map gives an empty name.
        fresh.gameData.mapData.homeName = SaveManager.GetSavedMapData(HomeMapType.Own)?.homeName ?? "";
        SaveManager.Instance._rootSaveData = SaveDatasAdapter.AdaptAndCompat(fresh);
        // Must follow the assignment, since the upload serializes the tree that SaveManager holds
        // at that moment.
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        GMToolMainUI.SingletonHelperDestroy();
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
    }

    public void OnClearSettingUpButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!HasPlayerID)
            return;
        SaveManager.Instance._rootSaveData.settingData = new SaveSettingData();
        AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
        // Dispatched after the settings are replaced, so that listeners run against the new ones.
        CustomEventType.LangeChangeNotice.Dispatch();
    }

    public void OnOutBindingFb()
    {
        if (!HasPlayerID)
            return;
        JObject args = AccountHelper.Identity();
        Funcs.SendCmd(NetCmd.DebugRemoveFbBinding, args, static reply =>
        {
            if (Funcs.IsServerError(reply))
                return;
            // Cleared only once the server has dropped the binding; an error or a timeout leaves
            // the local binding as it was.
            User.fbUID = "";
            SaveManager.GetSavedMapData(HomeMapType.Own)?.homeName = "";
            AccountHelper.Instance.SyncLocalRootSaveDataToCloud(force: true);
            Say("请重启游戏，并且点击清空存档，FB绑定关系即可生效");
        }, static _ => GFuncs.SLog("请求超时"));
    }

    /// <summary>Deletes the player on the server, then clears the save; the next home entry registers again.</summary>
    public void OnDelUserButtonClicked() => Funcs.SendCmd(NetCmd.DebugRemoveUserInfo, JsonArgs.Of(("uid", User.ownUID)), reply =>
    {
        if (Funcs.IsServerError(reply))
            return;
        // Must come before the clearing step: outside Success its forced upload sends nothing for
        // the deleted user, and InitUserLogin does not return early. The old id survives in
        // userData; if the server answers the next launch login with DeviceNotRegistered, the
        // store is wiped and a new player registered.
        AccountHelper.Instance._loginState = LoginState.None;
        Funcs.ResetHomeSceneInitState();
        OnClearSaveButtonClicked();
    }, static _ => GFuncs.SLog("请求超时"));

    public void OnFBLogout()
    {
        // Ends the SDK's session only; the fbUID in the save is not touched here.
        SDKManager.Instance.FacebookLogout();
        Panel.OnHideButtonClicked();
    }

    public void SaveUserGameDataToServerButtonClicked()
    {
        // The forced upload sends whatever tree is in play, which QuerySaveDatasByDebugUID may
        // have loaded from another player, so it is refused without a debug id.
        if (DebugHelper.Instance._debugUID.Length > 0)
            AccountHelper.ForceSendUserGameDataToServer();
        else
            Say("当前不是debug用户模式！");
    }

    /// <summary>Asks the server to rank prosperity again. Only a reply of status 2xx counts as done.</summary>
    public void OnRefreshProsperityRankingButtonClicked()
    {
        Panel.OnHideButtonClicked();
        if (!NetManager.Instance._isConnected)
        {
            Say(Funcs.GetLang("LANG_NET_ERROR"), OfflineWordsPreDelay);
            return;
        }

        // Each request takes one waiting reference, and both the reply and the timeout handler
        // give it back; a path that skipped this would leave the count raised.
        ViewManager.Instance.AddWaitingRef();
        NetManager net = NetManager.Instance;
        net.Send(null, static (request, text) =>
        {
            ViewManager.Instance.SubWaitingRef();
            // A 2xx with an empty body is done; a 2xx whose body ParseReply turns into null, or
            // that carries a server error, is reported as failed.
            bool isDone = request.IsSuccess
                && (text.Length == 0 || NetManager.ParseReply(text) is { } reply && !Funcs.IsServerError(reply));
            Say(isDone ? "刷新繁荣度排行榜成功" : "刷新繁荣度排行榜失败");
        }, static _ =>
        {
            ViewManager.Instance.SubWaitingRef();
            Say("刷新繁荣度排行榜超时");
        }, HttpMethod.Post, net._curPlatformGameURL + NetCmd.DebugRefreshProsperityRank);
    }
}
