public sealed partial class DetailMainUI
{
    private const float FullHeight = 116;
    private const float EmptyHeight = 56;
    private const float MaxWidth = 660;
    private const float CornersWidth = 520;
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

    protected override void OnScreenResized() => ((RectNode)Node).Width =
        MathF.Min(MaxWidth, ConfigManager.Instance.GetCurResolutionSize2D().X - Funcs.GetBandWidth() - CornersWidth);

    [Template(Folder + nameof(DetailMainUI))]
    private static Node Create() => new DetailMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(DetailMainUI),
        Theme.Panel("Panel", 0, 0).Pinned(Anchor.Center, Anchor.BottomLeft).Fill().Bind(out _panel).Holding(
            Ui.CloseUp("Icon", null, IconSide).At(Anchor.Left, Padding + 6, 2).Bind(out _icon),
            Ui.Box("TextPanel",
                Theme.Text("Text1", "", 20).Aligned(Anchor.Left)
                    .Stretched(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, 88, -HeadingHeight)).Bind(out _Text1),
                Theme.Text("Text2", "", 20).Aligned(Anchor.Right).Sized(88, HeadingHeight).At(Anchor.TopRight).Bind(out _Text2),
                Theme.Text("Text3", "", 18).Bind(out _Text3)).Bind(out _textPanel),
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
        .Sized(MaxWidth, FullHeight).With(this).With(new CanvasGroup()).Bind(out _canvasGroup);

    /// <summary>Gives the texts the room that the icon and the buttons leave.</summary>
    private void FitTexts(bool hasHeading, bool isEmpty)
    {
        int buttons = (_infoButton.Active ? 1 : 0) + (_sellButton.Active ? 1 : 0);
        float left = Padding + 10 + (_icon.Node.Active ? IconSide + 6 : 0);
        ((RectNode)Node).Height = isEmpty ? EmptyHeight : FullHeight;
        _textPanel.Fill(new Insets(left, 8, Padding + 4 + buttons * ButtonWidth, 12));
        _Text3.RectNode.Fill(new Insets(0, hasHeading ? HeadingHeight : 0, 0, 0));
        _Text3.Alignment = isEmpty ? Anchor.Center : hasHeading ? Anchor.TopLeft : Anchor.Left;
    }
}
