/// <summary>
/// Sends a gift code to the server. A good code's reward is not granted here: it arrives as a mail, so the mailbox is
/// fetched again.
/// </summary>
public sealed partial class CDKExchangeDialog : Dialog
{
    private const int GiftCodeEntry = 3;

    public override void InitView()
    {
        base.InitView();
        _cdkInputField.Placeholder?.Say("LANG_CDK_INPUT_HINT");
    }

    public override void InitControl()
    {
        base.InitControl();
        _cdkInputField.Changed.Bind(KeepLettersAndDigits);
        // On a keyboard, Enter sends the code as the button does.
        _cdkInputField.Submitted.Bind(_ => OnSaveButtonClicked());
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    /// <summary>Each press sends: the button is not held while a request is out.</summary>
    private void OnSaveButtonClicked()
    {
        Sfx.ClickButton.Play();
        string code = _cdkInputField.Text;
        if (code.Length == 0)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SETTING_CDK_NOT_NULL"));
            return;
        }

        GiftCodeExchange.Send(code, reply => OnExchanged(reply, code), OnTimedOut);
    }

    private void OnExchanged(JObject reply, string code)
    {
        if (Funcs.IsServerError(reply))
        {
            // The field keeps the code, to be mended; a code that cannot be used says so, or the press would seem lost.
            if (ServerErrors.CodeOf(reply) == ServerErrors.GiftCodeNotActive)
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_CDK_EXCHANGE_NOT_ACTIVITY"));
            return;
        }

        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SETTING_CDK_EXCHANGE_SUCC"));
        MailHelper.Instance.CmdGetMailListInfo();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Set_Click",
            new() { ["Interface_Click"] = GiftCodeEntry, ["Redemption_Code"] = code });
        if (!IsClosing)
            OnCloseButtonClicked();
    }

    /// <summary>Says so, since the player pressed the button and would otherwise see nothing happen.</summary>
    private static void OnTimedOut(WebRequest request)
    {
        GFuncs.SLog($"[Net] {request.Address} timed out.");
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"));
    }

    private void KeepLettersAndDigits(string text)
    {
        if (!text.All(char.IsAsciiLetterOrDigit))
            _cdkInputField.Text = new string([.. text.Where(char.IsAsciiLetterOrDigit)]);
    }
}
