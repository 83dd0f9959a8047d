using System.Globalization;

/// <summary>The player's account at the game server: the login at launch, the heartbeat and the cloud save.</summary>
public sealed partial class AccountHelper : Singleton<AccountHelper>
{
    private const int DesktopPlatformId = 2;

    private AccountHelper()
    {
        _heartbeat = new AccountHeartbeat(this);
        _binding = new SocialBinding(this);
    }

    public Defs.LoginState _loginState { get; set; } = Defs.LoginState.None;

    /// <summary>The server has put this device offline, and it must not log in again.</summary>
    public bool _isForceOffline { get; set; }

    /// <summary>A developer is looking at another player's save: nothing of it goes to the server unless the panel sends it.</summary>
    public static bool IsDebugUser => !string.IsNullOrEmpty(DebugHelper.Instance._debugUID);

    /// <summary>Milliseconds online today, as the server last said.</summary>
    public long _dayOnlineTime { get; set; }

    /// <summary>Milliseconds online ever, as the server last said.</summary>
    public long _totalOnlineTime { get; set; }

    /// <summary>Seconds played in the home scene.</summary>
    public float _gameTimeCounterOfThisLaunch { get; private set; }

    private static ViewManager Views => ViewManager.Instance;

    private static SaveManager Saves => SaveManager.Instance;

    private static SaveUserData User => Saves._rootSaveData.userData;

    private static SaveCommonData Common => Saves._rootSaveData.commonData;

    internal static string DeviceName => Environment.MachineName;

    public static int GetPlatformId() => DesktopPlatformId;

    public static string GetAppVersion() => GDefs._version;

    /// <summary>A command's arguments: the three that name the account, then its own.</summary>
    public static JObject Identity(params ReadOnlySpan<(string Key, object? Value)> more) =>
        JsonArgs.Of([("uid", User.ownUID), ("aid", User.fbUID), ("device_id", GDefs._deviceID), .. more]);

    /// <summary>
    /// Adds the proof of the arguments' social account, for a command that binds it or is handed its save: social ids are no
    /// secret, so the server believes none without it.
    /// </summary>
    internal static JObject WithSocialSecret(JObject args)
    {
        if (args.Value<string>("aid") is { Length: > 0 } aid)
            args["aid_secret"] = SDKManager.SocialSecretOf(aid);
        return args;
    }

    /// <summary>Posts a command whatever the connectivity flag says. A reply that is not a JSON object is a time-out.</summary>
    public static void SendCmd(string cmd, JObject jsonArgs, Action<JObject>? successCallback,
        Action<WebRequest>? timeoutCallback, float timeoutDelay = NetManager.DefaultTimeout)
    {
        NetManager net = NetManager.Instance;
        net.Post(net._curPlatformGameURL + cmd, jsonArgs, successCallback, timeoutCallback, timeoutDelay);
    }

    public override void Proc()
    {
        if (ViewManager.Instance._curSceneType != GDefs.SceneType.HomeScene)
            return;
        HeartProc();
        _gameTimeCounterOfThisLaunch += Time.Delta;
        OfferBindInvitation();
    }

    // The launch waits for the reply handlers, so a value of the wrong kind must read as absent rather than throw.
    internal static string TextOf(JObject reply, string key) =>
        reply[key] is JValue value ? value.ToString(CultureInfo.InvariantCulture) : "";

    // Read from the value itself where it is a whole number or text, as the heartbeat's are, so that its reply costs no string.
    private static long? MillisecondsOf(JObject reply, string key) => reply[key] switch
    {
        JValue { Type: JTokenType.Integer, Value: long milliseconds } => milliseconds,
        JValue { Type: JTokenType.String, Value: string text } => ParsedMilliseconds(text),
        _ => ParsedMilliseconds(TextOf(reply, key)),
    };

    private static long? ParsedMilliseconds(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long milliseconds) ? milliseconds : null;

    /// <summary>Takes the clock and the online times from a reply. What it lacks stays as it was.</summary>
    internal void TakeTimes(JObject reply, string clockKey)
    {
        _dayOnlineTime = MillisecondsOf(reply, "day_online_time") ?? _dayOnlineTime;
        _totalOnlineTime = MillisecondsOf(reply, "total_online_time") ?? _totalOnlineTime;
        if (MillisecondsOf(reply, clockKey) is { } now)
            NetManager.Instance.SetServerUTCTime(now);
    }
}
