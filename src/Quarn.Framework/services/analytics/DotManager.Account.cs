using System.Globalization;

namespace QuarnFramework;

public sealed partial class DotManager
{
    private const int RegisterAct = 1;
    private const int LoginAct = 2;
    private const string RegisterEvent = "reg";
    private const GDefs.TrackType AccountWays = GDefs.TrackType.OWN | GDefs.TrackType.TGA;

    /// <summary>
    /// Registers the device at the own endpoint, then logs in. A lost request waits for the next launch. The endpoint knows
    /// the device by its digest, which is as steady as the id and proves nothing to the game server.
    /// </summary>
    public void SendReg() => Ask(JsonArgs.Of(("act", RegisterAct), ("deviceId", DeviceDigest.Current)), OnRegistered);

    public void SendLogin() =>
        Ask(JsonArgs.Of(("act", LoginAct), ("uid", User.ownUID), ("deviceId", DeviceDigest.Current)), OnLoggedIn);

    private static string TextIn(JObject reply, string key) => reply[key] is JValue value ? TextOf(value.Value) : "";

    private static void KeepIdentity(JObject reply)
    {
        User.ownUID = TextIn(reply, "uid");
        User.regTime = TextIn(reply, "regTime");
        User.lastLoginTime = TextIn(reply, "lastLogin");
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
    }

    private static string AsLocalTime(string milliseconds) =>
        long.TryParse(milliseconds, NumberStyles.None, CultureInfo.InvariantCulture, out long time)
        && time <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(time), Clock.Zone).ToText("yyyy-MM-dd HH:mm:ss")
            : milliseconds;

    private void Ask(JObject body, Action<JObject> onReply)
    {
        if (_curPlatformRegLoginURL.Length == 0)
            return;
        NetManager.Instance.Post(_curPlatformRegLoginURL, body, reply =>
        {
            // A reply without an id would wipe the one in the save.
            if (TextIn(reply, "act") == TextIn(body, "act") && TextIn(reply, "uid").Length > 0)
                onReply(reply);
        });
    }

    private void OnRegistered(JObject reply)
    {
        GFuncs.SLog("[Dot] 用户注册成功！");
        KeepIdentity(reply);
        SendTrackEvt(AccountWays, RegisterEvent);
        SendLogin();
    }

    private void OnLoggedIn(JObject reply)
    {
        GFuncs.SLog("[Dot] 用户登陆成功！");
        KeepIdentity(reply);
        _syncHeart = TextIn(reply, "sync");
        GFuncs.SLog($"[Dot] 用户ID = {User.ownUID}");
        GFuncs.SLog($"[Dot] 注册时间 = {AsLocalTime(User.regTime)}");
        GFuncs.SLog($"[Dot] 登陆时间 = {AsLocalTime(User.lastLoginTime)}");
        OnAnalyticsLogin();
        SendTrackEvt(AccountWays, "login");
        SendTrackEvt(AccountWays, "start");
    }
}
