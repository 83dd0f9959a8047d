public sealed partial class FacebookListDialog
{
    private const float Width = 620;
    private const float Height = 600;
    private const float RowWidth = 500;
    private const float RowHeight = 96;
    private const float HeadSide = 72;

    /// <summary>
    /// The underscored nodes are null until Layout binds them, so nothing may use them before
    /// Create has run; InitData and InitView both rely on them.
    /// </summary>
    private Label _titleText = null!;
    private RectNode _fbListRect = null!;
    /// <summary>
    /// The pattern that InitView clones once per friend. It sits in the list itself, so InitView
    /// switches it off after the loop and switches each clone on explicitly.
    /// </summary>
    private RectNode _fbItemTemplate = null!;
    private RectNode _noFriendImage = null!;

    [Template("Prefabs/Dialogs/FacebookListDialog")]
    private static Node Create() => new FacebookListDialog().Layout();

    private RectNode Layout()
    {
        // Row() is evaluated as an argument, so the template is bound before the column around it
        // exists.
        RectNode content = Ui.Column("Content", 10, Row().Bind(out _fbItemTemplate))
            .Set<ColumnLayout>(static column => column.Padding = 10);
        // The scroll's content doubles as the parent of the cloned rows: a row cloned anywhere
        // else would neither be stacked by the column nor scroll.
        _fbListRect = content;
        return Theme.Dialog(this, Width, Height,
            Theme.Title().Bind(out _titleText),
            Theme.CloseButton(OnCloseDialogButtonClicked),
            Theme.Well("ListWell", RowWidth + 40, Height - 150).At(Anchor.Top, 0, -84).Holding(
                Theme.Scroll("FBListRect", content).Fill(6),
                Ui.Box("NoFriendImage",
                    Ui.Picture("Picture", VisitArt.EmptyFriends).At(0, 40),
                    Theme.Note("Text", Words.Of("LANG_FB_FRIENDS_NONE"), 20).Sized(RowWidth - 40, 60).At(0, -80))
                    .Fill().Hidden().Bind(out _noFriendImage)));
    }

    /// <summary>
    /// InitView and HeadOf find the parts by path, such as "FriendInfoObject/HeadImage", so
    /// renaming or moving a child here makes their Require calls miss it. The texts start empty and
    /// are filled per clone.
    /// </summary>
    private static RectNode Row() => Theme.Card("FriendItem", RowWidth, RowHeight).Holding(
        Ui.Box("FriendInfoObject",
            Ui.Picture("HeadFrame", "ui/portrait").Sized(HeadSide + 12).CenteredAt(Anchor.Left, 50, 0),
            Ui.Icon("HeadImage", "heads/head_0", HeadSide).CenteredAt(Anchor.Left, 50, 1)
                .With(new Mask { CornerRadius = HeadSide / 2 }),
            Theme.Heading("NameText", "", 22).Aligned(Anchor.Left).Plain().Sized(360, 30).At(Anchor.TopLeft, 110, -14),
            Theme.Note("UIDText", "", 18).Aligned(Anchor.Left).Sized(360, 26).At(Anchor.BottomLeft, 110, 16))
            .Fill());
}
