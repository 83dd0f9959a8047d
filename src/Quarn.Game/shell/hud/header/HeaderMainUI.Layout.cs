public sealed partial class HeaderMainUI
{
    private const float Width = 312;
    private const float UploadSide = 54;
    /// <summary>
    /// The mask's corner radius is half of this, 42, which cuts the square picture to a circle.
    /// </summary>
    private const float HeadSide = 84;

    // The number starts where its icon ends, so that four digits do not run into it.
    private static readonly Insets TallyText = new(21, 0, 4, 0);

    /// <summary>
    /// Centred at 352 and 54 wide, the button spans 325 to 379, just past the header's own 312.
    /// Reach returns that right edge, 379.
    /// </summary>
    private static readonly Vector2 UploadBeside = new(352, -50);
    /// <summary>
    /// The same 50 from the left as the portrait's centre. The button's top edge is at -134 + 27 =
    /// -107, which is 7 below the header's 100.
    /// </summary>
    private static readonly Vector2 UploadBelow = new(50, -134);

    /// <summary>How much of the top edge the header needs.</summary>
    public static float Reach => Funcs.IsScreenInIpad() ? Width : UploadBeside.X + UploadSide / 2;

    [Template(Folder + nameof(HeaderMainUI))]
    private static Node Create() => new HeaderMainUI().Layout();

    /// <summary>
    /// The upload button gets no offset here; PlaceUploadButton sets it at Init and after each
    /// resize. The name's BestFit is off because SetName shortens a long name with an ellipsis
    /// instead of shrinking the letters.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(HeaderMainUI)).Sized(Width, 100).With(this).Holding(
        Theme.Panel("HeaderFrame", 262, 88).At(Anchor.Right).Touchable().Holding(
            Theme.Heading("NameText", "", 20).Aligned(Anchor.Left).Plain().Sized(192, 28).At(Anchor.TopLeft, 56, -10)
                .Set<Label>(static name => name.BestFit = false).Bind(out _nameText),
            Tally("TipButton", "icons/score", 104, out _scoreIconImage, out _scoreText).CenteredAt(Anchor.BottomLeft, 116, 30)
                .Pressable(OnTipButtonClicked),
            Tally("Blocks", "icons/block", 66, out _blockIconImage, out _blockText).CenteredAt(Anchor.BottomRight, -46, 30)),
        Ui.Picture("HeadButton", "ui/portrait").CenteredAt(Anchor.Left, 50, 0).Pressable(OnHeadButtonClicked).Holding(
            Ui.Box("Window", Ui.Icon("HeaderImage", "heads/head_0", HeadSide).Bind(out _headerImage))
                .Sized(HeadSide).At(0, 1).With(new Mask { CornerRadius = HeadSide / 2 })),
        Theme.RoundButton("UploadButton", Tone.Blue, "icons/cloud-upload", OnUploadButtonClicked, UploadSide)
            .CenteredAt(Anchor.TopLeft).Bind(out _uploadButton)
            .Set<Button>(button => _uploadIconImage = button.Node.Require("Icon"))
            .Holding(Theme.RedPoint().Sized(20).Bind(out _uploadRedImage)),
        DescTip.Build("ScoreTip").CenteredAt(Anchor.BottomLeft, 166, 16).Bind(out _descTip));

    /// <summary>
    /// The icon, 36 wide and centred 2 from the left end, reaches to 20, and the text starts at 21.
    /// With 4 kept free on the right, a pill 66 wide leaves 41 for its number and one of 104 leaves
    /// 79.
    /// </summary>
    private static RectNode Tally(string name, string icon, float width, out Image iconImage, out Label text) =>
        Theme.Pill(name, width, 28).Tinted(Palette.Rule.WithAlpha(0.75f)).Holding(
            Theme.Heading("Text", "0", 19).Tinted(RollingNumber.RestingColor).Fill(TallyText).Bind(out text),
            Ui.Icon("Icon", icon, 36).CenteredAt(Anchor.Left, 2, 1).Bind(out iconImage));
}
