// The usual forms. Texts are ready to show; `more` adds or replaces arguments, such as ("titleText", title).
public sealed partial class AlertDialog
{
    /// <summary>A message with one button, "OK" unless told otherwise.</summary>
    public static AlertDialog Notice(string content, Action? onOk = null, params ReadOnlySpan<(string, object?)> more) =>
        Open(content, onOk, null, [("isSingleButton", true), ("yesButtonText", Funcs.GetLang("LANG_OK")), .. more]);

    /// <summary>A question with "Yes" and "No".</summary>
    public static AlertDialog Confirm(
        string content, Action? onYes, Action? onNo = null, params ReadOnlySpan<(string, object?)> more) =>
        Open(content, onYes, onNo,
        [
            ("isSingleButton", false),
            ("ButtonStyle", Defs.AlertDialogButtonLayout.LeftRight),
            ("yesButtonText", Funcs.GetLang("LANG_YES")),
            ("noButtonText", Funcs.GetLang("LANG_NO")),
            .. more,
        ]);

    /// <summary>One button that accepts, and the corner button that declines.</summary>
    public static AlertDialog Offer(
        string content, string yesText, Action? onYes, Action? onClose = null, params ReadOnlySpan<(string, object?)> more) =>
        Open(content, onYes, onClose,
        [
            ("isSingleButton", false),
            ("ButtonStyle", Defs.AlertDialogButtonLayout.UpDown),
            ("yesButtonText", yesText),
            ("showCloseButton", true),
            .. more,
        ]);

    private static AlertDialog Open(string content, Action? onYes, Action? onNo, ReadOnlySpan<(string, object?)> args)
    {
        AlertDialog alert = ViewManager.Instance.ShowDialog<AlertDialog>(JsonArgs.Of([("contentText", content), .. args]));
        alert._yesButtonCallback = _ => onYes?.Invoke();
        alert._noButtonCallback = _ => onNo?.Invoke();
        return alert;
    }
}
