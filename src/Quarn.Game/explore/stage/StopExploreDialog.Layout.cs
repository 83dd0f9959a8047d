public sealed partial class StopExploreDialog
{
    // Three buttons in a row, each wide enough for "How It Works" at its own size in every language.
    private const float Width = 810;
    /// <summary>
    /// Buttons of 236 set 256 apart leave gaps of 20. The outer edges lie 374 from the centre (256
    /// + 118), inside the half width of 405; a wider button needs a new step and width.
    /// </summary>
    private const float ButtonWidth = 236;
    private const float ButtonStep = 256;
    private const float Height = 400;

    private Label _title = null!;
    private Label _descText = null!;
    private Label _helpText = null!;
    private Label _backText = null!;
    private Label _goOnText = null!;
    /// <summary>
    /// This and the go-on button are kept as nodes because their click handlers disable them after
    /// the first press.
    /// </summary>
    private RectNode _backHomeButton = null!;
    private RectNode _goOnButton = null!;

    [Template("Prefabs/Dialogs/" + nameof(StopExploreDialog))]
    private static Node Create() => new StopExploreDialog().Layout();

    /// <summary>
    /// The texts start empty, and InitView supplies the words. Each button's label is bound apart
    /// from its node.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title(default, 400).Bind(out _title),
        Theme.Text("DescText", "", 26).Sized(Width - 110, 110).At(0, 40).Bind(out _descText),
        Theme.Button("HelpButton", Tone.Blue, "", OnHelpButtonClicked, ButtonWidth).Bind(out _helpText)
            .At(Anchor.Bottom, -ButtonStep, 44),
        Theme.Button("BackHomeButton", Tone.Orange, "", OnBackHomeButtonClicked, ButtonWidth).Bind(out _backText)
            .At(Anchor.Bottom, 0, 44).Bind(out _backHomeButton),
        Theme.Button("GoOnButton", Tone.Green, "", OnGoOnButtonClicked, ButtonWidth).Bind(out _goOnText)
            .At(Anchor.Bottom, ButtonStep, 44).Bind(out _goOnButton));
}
