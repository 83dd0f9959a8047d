public sealed partial class BlockStudioFactoryLayer
{
    [Template("Prefabs/Layers/BlockStudioFactoryLayer")]
    private static Node Create() => new BlockStudioFactoryLayer().Layout();

    private RectNode Layout() => Theme.View(this, Theme.Frame("BgImage", 990, 316).Holding(
        Theme.Title(Words.Of("LANG_BLOCK_STUDIO_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.RoundButton("HelpButton", Tone.Blue, "ui/question", OnHelpButtonClicked).CenteredAt(Anchor.TopLeft, 18, -16),
        Ui.Icon("Builder", "pics/juese1", 136).At(Anchor.BottomLeft, 54, 36),
        Theme.Text("GirlWordsText", Words.Of("LANG_BLOCK_STUDIO_WORDS"), 18).Sized(160, 92).At(Anchor.TopLeft, 44, -48),
        Theme.Scroll("Types", Ui.Row("Content", 8).Bind(out _contentRectTransform), horizontal: true)
            .Fill(new Insets(212, 46, 40, 36)),
        Ui.Blocker("TouchForbidenImage").Bind(out _touchForbidenImage)));
}
