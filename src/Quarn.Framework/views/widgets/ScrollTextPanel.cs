/// <summary>A long text with an OK button. Whoever shows it also removes it.</summary>
public sealed class ScrollTextPanel : Component
{
    public const string Path = "Prefabs/UI/ScrollTextPanel";

    private const float TextWidth = 580;

    /// <summary>
    /// Both labels are assigned through Bind while Layout builds the tree, so InitText may only run
    /// on a panel made that way.
    /// </summary>
    private Label _titleText = null!;
    private Label _contentText = null!;
    private GDefs.CallbackWithJObject? _okButtonCallbackAction;

    public void InitText(JObject jsonArgs)
    {
        _titleText.Text = jsonArgs.Text("title");
        _contentText.Text = jsonArgs.Text("contentText");
    }

    /// <summary>
    /// Replaces any earlier callback. With null, a click on the button only plays the sound.
    /// </summary>
    public void SetOkButtonCallback(GDefs.CallbackWithJObject? callback) => _okButtonCallbackAction = callback;

    /// <summary>
    /// The callback receives null rather than any arguments, so it must not read from them. The
    /// panel stays up unless the callback takes it down.
    /// </summary>
    public void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        _okButtonCallbackAction?.Invoke(null);
    }

    [Template(Path)]
    private static Node Create() => new ScrollTextPanel().Layout();

    /// <summary>
    /// The text has a fixed width and a starting height of 0; the SizeFitter then sets the height
    /// from the content, which gives the scroll its length.
    /// </summary>
    private RectNode Layout() => Ui.Blocker(nameof(ScrollTextPanel), Color.Black.WithAlpha(0.5f)).With(this).Holding(
        Theme.Frame("Frame", 720, 560).Holding(
            Theme.Title().Bind(out _titleText),
            Theme.Well("Well", TextWidth + 50, 350).At(0, 36).Holding(
                Theme.Scroll("Scroll",
                    Theme.Text("ContentText", "", 22).Sized(TextWidth, 0).Aligned(Anchor.TopLeft)
                        .Set<Label>(static text => text.BestFit = false).With(new SizeFitter { FitsHeight = true })
                        .Bind(out _contentText)).Fill(new Insets(6, 12))),
            Theme.Button("OkButton", Tone.Green, Words.Of("LANG_OK"), OnCloseButtonClicked).At(Anchor.Bottom, 0, 54)));
}
