/// <summary>Explains the block factory.</summary>
public sealed class BlockStudioFactoryHelpDialog : Dialog
{
    private const string _personTexturePath = "Textures/Pics/juese1";

    private Image _personImage = null!;

    /// <summary>The person's picture, as read for this showing.</summary>
    private Sprite? _personTexture2D;

    [Template("Prefabs/Dialogs/BlockStudioFactoryHelpDialog")]
    private static Node Create() => new BlockStudioFactoryHelpDialog().Layout();

    /// <summary>
    /// Layout makes the picture's node without a sprite; it is loaded and set here, each time the
    /// view is initialised.
    /// </summary>
    public override void InitView()
    {
        base.InitView();
        _personTexture2D = ResManager.Load<Sprite>(_personTexturePath);
        _personImage.Sprite = _personTexture2D;
    }

    /// <summary>
    /// Binds _personImage, which InitView relies on. The picture starts at 36 and is 250 wide, so
    /// it ends at 286, and the text's left inset of 296 keeps 10 clear of it.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 800, 450,
        Theme.Title(Words.Of("LANG_README")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Icon("PersonImage", null, 250).At(Anchor.Left, 36, -6).Bind(out _personImage),
        Theme.Text("ContentText", Words.Of("LANG_BLOCK_STUDIO_README_CONTENT"), 22).Aligned(Anchor.Left)
            .Fill(new Insets(296, 62, 52, 52)));
}
