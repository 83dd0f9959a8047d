/*
 * Builds a dimmed blocker with a spinner and a line of text under it; the spinner starts turning
 * at the panel's first frame. Nothing here closes the panel, so that is left to its user.
 */
namespace QuarnFramework;

/// <summary>The spinner that blocks the screen while a request or a purchase is under way.</summary>
public sealed class WaitingPanel : Component
{
    public const string Path = "Frameworks/Prefabs/WaitingPanel";

    private const float TurnSeconds = 3;

    private Image _circleImage = null!;
    private Label _toastText = null!;

    public void SetToastText(string text) => _toastText.Text = text;

    protected override void OnFirstFrame() => _circleImage.Node.Spin(TurnSeconds);

    [Template(Path)]
    private static Node Create() => new WaitingPanel().Layout();

    /// <summary>
    /// The canvas sorts at 29999, one below the toast's 30000, so a toast still shows above the
    /// blocked screen.
    /// </summary>
    private RectNode Layout() => Ui.Blocker(nameof(WaitingPanel), Palette.Night.WithAlpha(0.55f))
        .With(this)
        .With(new Canvas { SortingOrder = FloatWords.SortingOrder - 1, OverridesSorting = true })
        .Holding(
            Ui.Picture("CircleImage", "ui/spinner").At(0, 20).Bind(out _circleImage),
            Theme.Outlined("ToastText", "", 26, Palette.Night).Sized(760, 80).At(0, -100)
                .Aligned(Anchor.Top).Bind(out _toastText));
}
