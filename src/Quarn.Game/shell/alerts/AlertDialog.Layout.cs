public sealed partial class AlertDialog
{
    private const float Width = 640;
    private const float LeastHeight = 340;
    private const float MostHeight = 640;

    /// <summary>
    /// The top and bottom margins together take 206 of the frame's height, and the 140 at the
    /// bottom keeps the text clear of the button row. FitToText adds the same margins back, so a
    /// change here moves both.
    /// </summary>
    private static readonly Insets TextMargins = new(56, 66, 56, 140);

    [Template("Prefabs/Dialogs/AlertDialog")]
    private static Node Create() => new AlertDialog().Layout();

    /// <summary>
    /// The frame starts at its least height and both buttons start without words, since InitView
    /// fills the labels bound here and then calls FitToText.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, LeastHeight,
        Theme.Title().Bind(out _titeText),
        Theme.CloseButton(OnViewCloseButtonClicked).Bind(out _closeButton),
        Theme.Text("ContentText", size: 27).Fill(TextMargins).Bind(out _contentText),
        Ui.Row("Buttons", 32,
            Theme.Button("noButton", Tone.Blue, "", OnNoButtonClicked).Bind(out _noButton).Bind(out _noButtonText),
            Theme.Button("yesButton", Tone.Green, "", OnYesButtonClicked).Bind(out _yesButton).Bind(out _yesButtonText))
            .At(Anchor.Bottom, 0, 56))
        .OnOwnCanvas((int)Defs.UISortOrder.AlertDialogOrder);

    /// <summary>A long message makes the frame taller before its letters get smaller.</summary>
    private void FitToText()
    {
        // A text 100 high needs 306 and gets the least, 340; one of 200 gets 406; beyond 434 the
        // frame stays at 640.
        float height = _contentText.PreferredHeight + TextMargins.Vertical;
        ((RectNode)_bgImage.Node).Sized(Width, Math.Clamp(height, LeastHeight, MostHeight));
    }
}
