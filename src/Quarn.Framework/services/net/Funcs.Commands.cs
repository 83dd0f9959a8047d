public static partial class Funcs
{
    private const float OfflineWordsPreDelay = 0.5f;

    private static readonly PerRun<Action?> SessionDropped = new();

    /// <summary>What the account does when the server has dropped the session: it logs in again.</summary>
    public static void RegisterSessionDropped(Action logInAgain) => SessionDropped.Value = logInAgain;

    /// <summary>
    /// Posts a command of <see cref="Defs.NetCmd"/>. A reply that is not a JSON object is a failure. Offline, the player is
    /// told, nothing is sent, and neither callback runs.
    /// </summary>
    public static void SendCmd(
        string cmd, JObject? jsonArgs, Action<JObject>? successCallback, Action<WebRequest>? timeoutCallback = null)
    {
        NetManager net = NetManager.Instance;
        if (CheckNetStateAndShowTip())
            net.Post(net._curPlatformGameURL + cmd, jsonArgs, successCallback, timeoutCallback);
    }

    /// <summary>Whether the server can be reached. If not, the player is told.</summary>
    public static bool CheckNetStateAndShowTip()
    {
        if (NetManager.Instance._isConnected)
            return true;
        ViewManager.Instance.ShowFloatWords(GetLang("LANG_NET_ERROR"), OfflineWordsPreDelay, -1);
        return false;
    }

    /// <summary>Whether a reply reports a failure. It is logged for developers; telling the player is up to the caller.</summary>
    public static bool IsServerError(JObject jsonArgs, bool forceShowTip = true)
    {
        string code = ServerErrors.CodeOf(jsonArgs);
        if (code.Length == 0)
            return false;
        if (code == ServerErrors.Dropped)
            SessionDropped.Value?.Invoke();

        string message = ServerErrors.Describe(code);
        if (forceShowTip)
            GFuncs.SLog(message);
        GFuncs.SLog($"【{message}】");
        return true;
    }
}
