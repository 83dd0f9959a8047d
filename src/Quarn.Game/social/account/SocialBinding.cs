/// <summary>
/// Binding a social account makes its id this account's "aid", so that another install of it can take the island over. The
/// account owns one, and answers for it under its own names.
/// </summary>
public sealed class SocialBinding(AccountHelper account)
{
    // Analytics counts a binding as 0 when it worked.
    private const int BindSucceeded = 0;
    private const int BindFailed = -1;

    private static ViewManager Views => ViewManager.Instance;

    private static SaveManager Saves => SaveManager.Instance;

    private static SaveUserData User => Saves._rootSaveData.userData;

    private static SaveCommonData Common => Saves._rootSaveData.commonData;

    /// <summary>
    /// Logs in to the social network and binds its account, or offers the choice of saves if that account has one. Does
    /// nothing unless logged in. The waiting panel stays up until one of the callbacks has run.
    /// </summary>
    /// <param name="errorCallback">
    /// Gets {"fblogin": false, "fbErrorTips"}, or {"fblogin": true, "bandSuccess": false, "bandErrorTip"}.
    /// </param>
    public void FacebookLogin(Dialog? parent, GDefs.Callback? overCallback, Action<JObject>? errorCallback)
    {
        if (account._loginState != Defs.LoginState.Success)
            return;
        account._isLoginOperatingBinding = true;
        Views.AddWaitingRef();
        SDKManager.Instance.FacebookLogin(answer => OnSocialAnswer(answer, new Binding(parent, overCallback, errorCallback)));
    }

    /// <summary>Tells analytics how a binding ended, and offers the award after a successful one.</summary>
    public void FaceBookBandFinish(bool bandSuccess, bool showDialog)
    {
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Bind_Status",
            new() { ["Bind_Click"] = 1, ["Bind_Suc"] = bandSuccess ? BindSucceeded : BindFailed });
        if (bandSuccess && showDialog)
            account.CheckUserGetFBBandAward(false);
    }

    // The bridge has released the caller's hold by the time it answers; each end of the work below releases this one.
    private void OnSocialAnswer(JObject? answer, Binding binding)
    {
        Views.AddWaitingRef();
        if (!answer.Bool("success"))
        {
            Views.SubWaitingRef();
            Saves.RefreshTmpCommonDataToSave();
            binding.Fail(JsonArgs.Of(("fblogin", false), ("fbErrorTips", answer.Text("failReason"))));
            binding.Over();
            account._isLoginOperatingBinding = false;
            return;
        }

        (string id, string name) = (answer.Text("fbUID"), answer.Text("fbUserName"));
        Views.ShowFloatWords(Funcs.GetLang("LANG_FB_LOGIN_SUCC"));
        AccountHelper.SendCmd(Defs.NetCmd.UserQuery, SocialIdentity(id), OnReply, _ => binding.End(BindError.Timeout));

        void OnReply(JObject reply)
        {
            if (Funcs.IsServerError(reply))
                binding.End(BindError.Refused);
            else if (User.fbUID.Length == 0)
                BindThisDevice(reply, id, name, binding);
            else
                LogInToTheBoundAccount(reply, id, name, binding);
        }
    }

    /// <summary>The account's own arguments, but for a social id that is not bound yet, with its proof.</summary>
    private static JObject SocialIdentity(string aid) =>
        AccountHelper.WithSocialSecret(JsonArgs.Of(("uid", User.ownUID), ("aid", aid), ("device_id", GDefs._deviceID)));

    private void BindThisDevice(JObject reply, string id, string name, Binding binding)
    {
        if (AccountHelper.TextOf(reply, "save_data").Length > 0)
        {
            OfferTheSocialAccountsSave(reply, id, name, binding);
            return;
        }

        AccountHelper.SendCmd(Defs.NetCmd.UserBind, SocialIdentity(id), OnBound, _ => Unbound(BindError.Timeout));

        void OnBound(JObject bound)
        {
            if (Funcs.IsServerError(bound))
            {
                Unbound(BindError.Refused);
                return;
            }

            Saves.RefreshTmpCommonDataToSave();
            account.SendLocalRootSaveDataToCloudRootSaveDataForBinding(id, name, forceSendData: true);
            binding.Over();
            FaceBookBandFinish(bandSuccess: true, showDialog: true);
            account._isLoginOperatingBinding = false;
            Views.SubWaitingRef();
        }

        void Unbound(BindError error)
        {
            binding.End(error, releaseLast: false);
            FaceBookBandFinish(bandSuccess: false, showDialog: true);
            Views.SubWaitingRef();
        }
    }

    // A save that cannot be read is no reason to give the social account to this device, and so lose the other's island.
    private void OfferTheSocialAccountsSave(JObject reply, string id, string name, Binding binding)
    {
        if (AccountHelper.CloudSaveOf(reply) is not { } cloud)
        {
            binding.End(BindError.Refused);
            return;
        }

        if (binding.Parent is { IsGone: false } parent)
            parent.ShowDisappearAni();
        Views.ShowDialog(nameof(SaveSyncDialog), JsonArgs.Of(
            ("localRootSaveData", Saves.GetLocalSerializedData(skipEncrypt: true)),
            ("cloudRootSaveData", GFuncs.ObjectToJsonString(cloud)),
            ("fbUID", id),
            ("fbName", name)));
        Saves.RefreshTmpCommonDataToSave();
        binding.Over();
        Views.SubWaitingRef();
    }

    // Only the login prompt, which nothing opens, gets here: a device that is bound already.
    private void LogInToTheBoundAccount(JObject reply, string id, string name, Binding binding)
    {
        account._isLoginOperatingBinding = false;
        if (id != User.fbUID)
        {
            Saves.RefreshTmpCommonDataToSave();
            SDKManager.Instance.FacebookLogout();
            binding.Over();
            Views.SubWaitingRef();
            return;
        }

        if (!AccountHelper.IsValid(reply) || AccountHelper.CloudSaveOf(reply) is not { } cloud)
        {
            Saves.RefreshTmpCommonDataToSave();
            Views.SubWaitingRef();
            binding.Over();
            return;
        }

        if (cloud.commonData.versionCode > Common.versionCode && AccountHelper.Adopt(cloud, reply))
        {
            Saves.RefreshTmpCommonDataToSave();
            Saves.SaveLocalDatas();
            AccountHelper.RefreshSocialProfile(id, name);
            DotEvtHelper.Instance.SendEvtFBLoginCallBack();
            if (binding.HasOver)
            {
                binding.Over();
                Views.SubWaitingRef();
                return;
            }

            Views.SubWaitingRef();
            AccountHelper.ReloadHomeOnNewTree(awardAfter: false);
            return;
        }

        AccountHelper.RefreshSocialProfile(id, name);
        Saves.RefreshTmpCommonDataToSave();
        if (binding.Parent is { IsGone: false } parent)
            parent.ShowDisappearAni();
        binding.Over();
        Views.SubWaitingRef();
    }

    private enum BindError
    {
        Timeout,
        Refused,
    }

    /// <summary>Who asked for a binding, and how to answer them.</summary>
    private sealed record Binding(Dialog? Parent, GDefs.Callback? OverCallback, Action<JObject>? ErrorCallback)
    {
        public bool HasOver => OverCallback != null;

        public void Over() => OverCallback?.Invoke();

        public void Fail(JObject report) => ErrorCallback?.Invoke(report);

        /// <summary>Ends a binding that the server did not make: the device's save and binding stay as they are.</summary>
        public void End(BindError error, bool releaseLast = true)
        {
            Saves.RefreshTmpCommonDataToSave();
            string textKey = error == BindError.Timeout ? "LANG_NET_ERROR" : "LANGE_FBBIND_FAIL";
            Fail(JsonArgs.Of(("fblogin", true), ("bandSuccess", false), ("bandErrorTip", Funcs.GetLang(textKey))));
            Over();
            if (releaseLast)
                Views.SubWaitingRef();
        }
    }
}
