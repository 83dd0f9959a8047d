public sealed partial class DetailMainUI
{
    private const float FullHeight = 116;
    private const float EmptyHeight = 56;
    private const float MaxWidth = 660;
    private const float CornersWidth = 520;

    // The bottom corners' buttons, 224 wide on each side, and on each side the half of the fold button that stands out of
    // the panel and a gap: the panel widens this far only for a name that would not fit.
    private const float TightCornersWidth = 500;

    // With nothing chosen the bar is only as wide as its hint, at most this wide: it leaves the bottom of the view beside it
    // to the map, where the house's entrance appears at the foot of the guide's last view, 160 design pixels right of the middle.
    private const float EmptyMostWidth = 304;
    private const float EmptyPadding = 12;

    // The fold button stands out of the bar's left end by half its width, and would cover the hint's first letters.
    private const float EmptyLeftPadding = 26;
    private const float DescriptionSize = 18;

    private const float LevelWidth = 88;
    private const float Padding = 18;
    private const float HeadingHeight = 30;
    private const float IconSide = 72;
    private const float ButtonWidth = 72;

    private Image _panel = null!;
    private CanvasGroup _canvasGroup = null!;
    private Node _strenchArrow = null!;
    private Image _icon = null!;
    private RectNode _textPanel = null!;
    private Label _Text1 = null!;
    private Label _Text2 = null!;
    private Label _Text3 = null!;
    private Node _infoButton = null!;
    private Node _sellButton = null!;
    private Label _sellText = null!;

    protected override void OnScreenResized() => FitTexts();

    [Template(Folder + nameof(DetailMainUI))]
    private static Node Create() => new DetailMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(DetailMainUI),
        Theme.Panel("Panel", 0, 0).Pinned(Anchor.Center, Anchor.BottomLeft).Fill().Bind(out _panel).Holding(
            Ui.CloseUp("Icon", null, IconSide).At(Anchor.Left, Padding + 6, 2).Bind(out _icon),
            Ui.Box("TextPanel",
                Theme.Text("Text1", "", 20).Aligned(Anchor.Left)
                    .Stretched(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, LevelWidth, -HeadingHeight)).Bind(out _Text1),
                Theme.Text("Text2", "", 20).Aligned(Anchor.Right).Sized(LevelWidth, HeadingHeight).At(Anchor.TopRight).Bind(out _Text2),
                Theme.Text("Text3", "", DescriptionSize).Bind(out _Text3)).Bind(out _textPanel),
            Ui.Row("Buttons", 0,
                Ui.Box("Info", Theme.RoundButton("InfoButton", Tone.Blue, "icons/info", OnInfoButtonClicked, 54))
                    .Sized(ButtonWidth).Bind(out _infoButton),
                Ui.Box("Sell",
                    Ui.Icon("SellButton", "icons/bin", 58).Pressable(OnSellButtonClicked),
                    Theme.Note("SellText", "", Theme.SmallestText).Sized(ButtonWidth + 8, 22).At(0, -40).Bind(out _sellText))
                    .Sized(ButtonWidth).Bind(out _sellButton)).At(Anchor.Right, -12, 12)),
        Theme.RoundButton("StrenchButton", Tone.Blue, "ui/chevron", OnStrenchButtonClicked, 36)
            .CenteredAt(Anchor.BottomLeft, 0, 30)
            .Set<ButtonEx>(button => (_strenchArrow = button.Node.Require("Icon")).LocalScale = new Vector2(-1, 1)))
        .Sized(MaxWidth, FullHeight).At(Anchor.Bottom, 0, BottomGap).With(this).With(new CanvasGroup()).Bind(out _canvasGroup);

    /// <summary>Gives the texts the room that the icon and the buttons leave.</summary>
    private void FitTexts()
    {
        int buttons = (_infoButton.Active ? 1 : 0) + (_sellButton.Active ? 1 : 0);
        float left = IsEmpty ? EmptyLeftPadding : Padding + 10 + (_icon.Node.Active ? IconSide + 6 : 0);
        float right = IsEmpty ? EmptyPadding : Padding + 4 + buttons * ButtonWidth;
        var panel = (RectNode)Node;
        panel.Height = IsEmpty ? EmptyHeight : FullHeight;
        _Text3.FontSize = IsEmpty ? Theme.SmallestText : DescriptionSize;
        panel.Width = IsEmpty
            ? MathF.Min(MathF.Min(FittingWidth(0), EmptyMostWidth), left + right + MathF.Ceiling(_Text3.PreferredWidth))
            : FittingWidth(left + right + LevelWidth + MathF.Ceiling(_Text1.PreferredWidth));
        _textPanel.Fill(new Insets(left, 8, right, 12));
        _Text3.RectNode.Fill(new Insets(0, HasHeading ? HeadingHeight : 0, 0, 0));
        _Text3.Alignment = IsEmpty ? Anchor.Center : HasHeading ? Anchor.TopLeft : Anchor.Left;
    }

    // The usual width between the corners, or up to a little more for a heading that needs it.
    private static float FittingWidth(float heading)
    {
        float room = ConfigManager.Instance.GetCurResolutionSize2D().X - Funcs.GetBandWidth();
        float usual = MathF.Min(MaxWidth, room - CornersWidth);
        return MathF.Max(usual, MathF.Min(heading, MathF.Min(MaxWidth, room - TightCornersWidth)));
    }
}
