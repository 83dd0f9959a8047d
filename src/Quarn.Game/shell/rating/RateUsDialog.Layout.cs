public sealed partial class RateUsDialog
{
    /// <summary>
    /// Shared by the empty star and the lit one it holds, so that the lit picture covers the empty
    /// one exactly.
    /// </summary>
    private const float StarSide = 80;

    [Template("Prefabs/Dialogs/RateUsDialog")]
    private static Node Create() => new RateUsDialog().Layout();

    /// <summary>
    /// SureButton and FeedbackButtons take the same place at the bottom. The row starts hidden, and
    /// OnSaveButtonClicked swaps the two after a lower rating.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 640, 570,
        Ui.Picture("Scenery", "pics/fuli_tu1").At(Anchor.Top, 0, -60).Holding(Ui.Picture("Mascot", "pics/img").At(0, -4)),
        Theme.Title(Words.Of("LANG_SETTING_EVALUATION")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Text("DescText", Words.Of("LANG_SETTING_RATE_US_TIP1")).AlongTop(250, 76, sides: 50).Bind(out _descText),
        Ui.Row("Stars", 14, [.. Enumerable.Range(0, StarCount).Select(Star)]).At(Anchor.Bottom, 0, 150),
        Theme.Button("SureButton", Tone.Green, Words.Of("LANG_BUTTON_SURE"), OnSaveButtonClicked)
            .At(Anchor.Bottom, 0, 56).Bind(out _sureButton),
        Ui.Row("FeedbackButtons", 32,
            Theme.Button("LaterButton", Tone.Blue, Words.Of("LANG_SETTING_CLOSE_VIE"), OnCloseButtonClicked),
            Theme.Button("ContactButton", Tone.Green, Words.Of("LANG_SETTING_CONTACT_OWN"), OnContactUsButtonClicked))
            .At(Anchor.Bottom, 0, 56).Hidden().Bind(out _feedbackButtons));

    /// <summary>
    /// The index counts from 0 to StarCount - 1 and is also the place in _litStars. The lit picture
    /// lies on the empty one, so switching it off uncovers the empty star.
    /// </summary>
    private RectNode Star(int index) => Ui.Icon($"Star{index}", "settings/star-empty", StarSide)
        .Pressable(() => StarSpriteButtonClicked(index))
        .Holding(Ui.Icon("Lit", "settings/star", StarSide).Bind(out _litStars[index]));
}
