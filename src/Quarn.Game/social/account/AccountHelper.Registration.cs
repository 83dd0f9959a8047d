/*
 * Registers the device with the game server and takes the identity, and possibly the save, that
 * comes back. Regist posts the command and hands a reply to TakeRegistration, whose result goes to
 * the callback; a time-out concludes the login as Timeout and reports false. The steps along the
 * way are sent to analytics, with the save cut out of the reply first. A failure is concluded
 * here, while success is only returned, so the caller carries the login on from there.
 */
using Newtonsoft.Json;

public sealed partial class AccountHelper
{
    /// <summary>Gets this device its uid, and its save if the server knows it. Reports whether that worked.</summary>
    public void Regist(Action<bool> callback)
    {
        // After a successful login nothing is sent, and the callback is not run either.
        if (_loginState == Defs.LoginState.Success)
            return;

        (string Key, object? Value)[] details =
            [("device_name", DeviceName), ("version", GetAppVersion()), ("platform", GetPlatformId())];
        TrackRegistration("Quarn_Reg_Send", details);
        JObject args = JsonArgs.Of([("device_id", GDefs._deviceID), .. details]);
        SendCmd(Defs.NetCmd.UserRegist, args, OnReply, OnTimeout, LoginTimeout);

        void OnReply(JObject reply) => callback(TakeRegistration(reply));

        void OnTimeout(WebRequest request)
        {
            TrackRegistration("Quarn_Reg_Timeout");
            Track("Quarn_Reg_Timeout_Info", NetManager.DescribeFailure(request));
            Conclude(Defs.LoginState.Timeout);
            callback(false);
        }
    }

    private static void Track(string name, Dictionary<string, object?> args) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF | GDefs.TrackType.TGA, name, args);

    private static void TrackRegistration(string name, params ReadOnlySpan<(string Key, object? Value)> more)
    {
        // Analytics gets DeviceDigest.Current under this key, while the command itself carries
        // GDefs._deviceID. A pair in more with the same key would replace it.
        Dictionary<string, object?> args = new() { ["device_id"] = DeviceDigest.Current };
        foreach ((string key, object? value) in more)
            args[key] = value;
        Track(name, args);
    }

    // A returning player's save is no business of analytics.
    private static string WithoutSave(JObject reply)
    {
        // Works on a deep copy, because TakeRegistration still reads the save from the same reply
        // afterwards.
        var told = (JObject)reply.DeepClone();
        told.Remove("save_data");
        return told.ToString(Formatting.None);
    }

    private bool TakeRegistration(JObject reply)
    {
        TrackRegistration("Quarn_Reg_Result_Got", ("resp_data", WithoutSave(reply)));
        TrackRegistration("Quarn_Reg_Result_Analysis_OK");
        string uid = TextOf(reply, "uid");
        // A reply without a uid counts as a refusal even when it carries no error, since nothing
        // could be logged in to without one.
        if (Funcs.IsServerError(reply) || uid.Length == 0)
        {
            TrackRegistration("Quarn_Reg_Result_failed");
            Conclude(Defs.LoginState.ErrorCode);
            return false;
        }

        // The registration time is copied by hand only when there is no cloud save or it was not
        // adopted.
        if (CloudSaveOf(reply) is not { } cloud || !Adopt(cloud, reply))
            User.regTime = TextOf(reply, "reg_time");
        // User looks up the current root save on each use, so after Adopt the uid lands in
        // whichever tree is then in place. It has to be set before SaveLocalDatas for the saved
        // file to hold it.
        User.ownUID = uid;
        Saves.SaveLocalDatas();
        Saves.RefreshTmpCommonDataToSave();

        TrackRegistration("Quarn_Reg_Result_Success_UID", ("uid", uid));
        DotManager.Instance.OnAnalyticsLogin();
        Track("Reg", new() { ["Login_Result"] = 1 });
        return true;
    }
}
