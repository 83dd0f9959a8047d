/// <summary>What the bind buttons of the binding prompts do.</summary>
public static class SocialLogin
{
    /// <summary>Binds from a prompt, which stays open for the award or is closed for the choice of saves.</summary>
    public static void Start(Dialog prompt)
    {
        if (!NetManager.Instance._isConnected)
        {
            AlertDialog.Notice(Funcs.GetLang("LANG_NET_ERROR"), null, ("needCloseAni", true));
            return;
        }

        AccountHelper.Instance.FacebookLogin(prompt, null, OnError);
    }

    private static void OnError(JObject report)
    {
        string words = !report.Bool("fblogin") ? report.Text("fbErrorTips")
            : !report.Bool("bandSuccess") ? report.Text("bandErrorTip")
            : "";
        if (words.Length > 0)
            ViewManager.Instance.ShowFloatWords(words);
    }
}
