/// <summary>Translates a text through an outside service, if the settings name one.</summary>
public sealed class Translate : Component
{
    private const int Success = 200;

    public delegate void TranslateCallBack(string translation);

    private static string _webUrl => GameSettings.Current.Translation.URL;

    private static string _transKey => GameSettings.Current.Translation.Key;

    /// <summary>Calls back in a later frame, and only if a translation arrives.</summary>
    public void TranslateLang(string text, string toLanguage, TranslateCallBack? translateCallBack)
    {
        if (_webUrl.Length == 0 || _transKey.Length == 0)
            return;

        // A request would log a malformed address whole, with the key in it.
        if (!Uri.TryCreate(_webUrl, UriKind.Absolute, out Uri? service) || service.Scheme is not ("http" or "https"))
        {
            Log.Warning("The translation service's address is not a web address.");
            return;
        }

        string address = $"{_webUrl}?text={Uri.EscapeDataString(text)}&lang={Uri.EscapeDataString(toLanguage)}"
            + $"&key={Uri.EscapeDataString(_transKey)}";
        NetManager.Instance.Send(null, OnReply, null, HttpMethod.Get, address);

        void OnReply(WebRequest request, string replyText)
        {
            if (NetManager.ParseReply(replyText) is { } reply
                && reply["code"] is JValue { Value: (long)Success }
                && reply["text"] is JArray { First: JValue { Value: string translation } })
                translateCallBack?.Invoke(translation);
        }
    }
}
