public sealed partial class GoodsUnlockDialog
{
    /// <summary>
    /// Offset from the centre line shared by the text, the goods strip and the button, which leaves
    /// the left side to the role picture at -238.
    /// </summary>
    private const float Right = 118;

    [Template("Prefabs/Dialogs/GoodsUnlockDialog")]
    private static Node Create() => new GoodsUnlockDialog().Layout();

    /// <summary>
    /// RoleImage is built without a sprite and Goods without cards, because both depend on the
    /// arguments; InitView fills them through the fields bound here.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 800, 480,
        Theme.Title(Words.Of("LANG_ORDER_ROLE_MAKE_TITLE"), 440),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Icon("Rays", "effects/rays", 290).Tinted(Palette.Gold).At(-238, 0),
        Ui.Icon("RoleImage", null, 270).At(-238, 10).Bind(out _leftRoleImage),
        Theme.Text("UnlockText", Words.Of("LANG_ORDER_ROLE_MAKE_TIP")).Sized(460, 66).At(Right, 138),
        IconStrip.Build("Goods", 460, 190).At(Right, 2).Bind(out _icons),
        Theme.Button("ViewButton", Tone.Green, Words.Of("LANG_ORDER_VIEW"), OnViewButtonClicked, 250)
            .At(Anchor.Bottom, Right, 56).Bind(out _viewButton));
}
