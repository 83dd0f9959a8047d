public sealed partial class BlockStudioFactoryLayer
{
    private const float BgWidth = 990;
    private const float BgHeight = 316;
    private const float LaidOutBgY = -14;

    // The title and the close button ride on the panel's top edge, but slide in on their own.
    private const float LaidOutTitleY = LaidOutBgY + BgHeight - 4;
    private const float CloseX = BgWidth / 2 - 18;

    /// <summary>The help button's background; it only opens the help.</summary>
    public RectNode _helpBg = null!;

    /// <summary>The builder's words beside the rows; nothing changes them.</summary>
    public Label _girlWordsText = null!;

    private RectNode _titleBg = null!;
    private RectNode _closeBg = null!;

    [Template("Prefabs/Layers/BlockStudioFactoryLayer")]
    private static Node Create() => new BlockStudioFactoryLayer().Layout();

    private RectNode Layout()
    {
        RectNode bg = Theme.Frame("BgImage", BgWidth, BgHeight).Holding(
            Theme.RoundButton("HelpButton", Tone.Blue, "ui/question", OnHelpButtonClicked).CenteredAt(Anchor.TopLeft, 18, -16)
                .Bind(out _helpBg),
            Ui.Icon("Builder", "pics/juese1", 136).At(Anchor.BottomLeft, 54, 36),
            Theme.Text("GirlWordsText", Words.Of("LANG_BLOCK_STUDIO_WORDS"), 18).Sized(160, 92).At(Anchor.TopLeft, 44, -48)
                .Bind(out _girlWordsText),
            Theme.Scroll("Types", Ui.Row("Content", 8).Bind(out _contentRectTransform), horizontal: true)
                .Fill(new Insets(212, 46, 40, 36)),
            Ui.Blocker("TouchForbidenImage").Bind(out _touchForbidenImage));
        RectNode root = Theme.View(this, bg.At(Anchor.Bottom, 0, LaidOutBgY)).Holding(
            Theme.Title(Words.Of("LANG_BLOCK_STUDIO_TITLE")).CenteredAt(Anchor.Bottom, 0, LaidOutTitleY).Bind(out _titleBg),
            Theme.CloseButton(OnCloseButtonClicked).CenteredAt(Anchor.Bottom, CloseX, LaidOutTitleY).Bind(out _closeBg));

        // The top mask keeps covering everything, the title and the close button included.
        root.Require("TopMaskPanel").MoveToFront();
        return root;
    }
}
