public sealed partial class TimeActivityDiamondGiftDialog
{
    // At rest the dialog stands at 1.2 times this size, so these keep it inside the smallest window.
    private const float Width = 780;
    private const float Height = 500;
    /// <summary>
    /// Three boxes need 3 * 220 + 2 * 14 + 2 * 10 = 708 across, just inside the well's 780 - 64 =
    /// 716. A wider entry makes three boxes scroll.
    /// </summary>
    private const float EntryWidth = 220;
    private const float EntryHeight = 350;
    private const float PopWidth = 330;
    /// <summary>
    /// The head lines take the top 104 and the bottom margin 12, which leaves 144 for the list:
    /// four and a half rows of 32, so that a longer list is seen to go on.
    /// </summary>
    private const float PopHeight = 260;
    private const float PopRowHeight = 32;
    /// <summary>
    /// Three icons and two gaps of 10 take 170 of the entry's 220. The group begins 188 below the
    /// entry's top and is this plus 30 high, so it ends at 268, while the buy button begins at 281.
    /// More than 13 added here runs into the button.
    /// </summary>
    private const float RandIconSide = 50;

    /// <summary>
    /// The Bind calls in Layout and Popup set these fields, so null! holds only for a dialog that
    /// was made through Create.
    /// </summary>
    private Label _titleText = null!;
    /// <summary>
    /// The entry that BuildEntry clones. InitView gives it the shared words before the cloning and
    /// hides it afterwards.
    /// </summary>
    private RectNode _giftTemplateItem = null!;
    /// <summary>
    /// The right edge of this well decides whether the pop-up is mirrored.
    /// </summary>
    private RectNode _giftBgImage = null!;
    private RectNode _awardScrollView = null!;
    private RectNode _giftContent = null!;
    private RectNode _closePanelButton = null!;
    private RectNode _popRectTransform = null!;
    private RectNode _arrowRectTransform = null!;
    private Label _popDefiniteText = null!;
    private Label _popDefiniteInfoText = null!;
    private Label _popRandText = null!;
    private RectNode _popScrollView = null!;
    private RectNode _popScrollContent = null!;
    /// <summary>
    /// Stands at index 0 of _popRandItemList and stays hidden once the view is set up, so that list
    /// row n matches contents row n. The other rows are its clones.
    /// </summary>
    private RectNode _popRandInfoItem = null!;

    [Template("Prefabs/Dialogs/" + nameof(TimeActivityDiamondGiftDialog))]
    private static Node Create() => new TimeActivityDiamondGiftDialog().Layout();

    // The catcher lies under the boxes, so that another box's info button moves the pop-up to it.
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Ui.Blocker("ClosePanelButton").Fill().Pressable(OnClosePanelButtonClicked).Hidden().Bind(out _closePanelButton),
        Theme.Title(default, 380).Bind(out _titleText),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Well("GiftBgImage", Width - 64, EntryHeight + 24).At(0, -16).Bind(out _giftBgImage).Holding(
            Theme.Scroll("AwardScrollView",
                    Ui.Row("GiftContent", 14, Entry().Bind(out _giftTemplateItem))
                        .Set<RowLayout>(static row => row.Padding = 10).Bind(out _giftContent), horizontal: true)
                .Fill(new Insets(4, 2)).Bind(out _awardScrollView)),
        Popup().Hidden().Bind(out _popRectTransform));

    /// <summary>
    /// BuildEntry and RefreshEntry find these nodes by path, such as "BuyButton/Face/PriceText", so
    /// a changed name or nesting here must be changed there too.
    /// </summary>
    private static RectNode Entry() => Theme.Card("GiftTemplate", EntryWidth, EntryHeight).Holding(
        Disc("AwardDisc", "AwardIconImage", 110).CenteredAt(Anchor.Top, 0, -72),
        Tag("TypeBlueImage", "TypeBlueText", Tone.Blue),
        Tag("TypePurpleImage", "TypePurpleText", Palette.Night),
        Theme.RoundButton("InfoButton", Tone.Blue, "icons/info", null, 44).CenteredAt(Anchor.TopRight, -24, -26),
        Ui.Row("DefiniteImage", 4,
            Theme.Note("DefiniteText", "", 18).Hugging(90),
            Ui.Icon("ScoreIcon", "icons/score", 34),
            Theme.Outlined("ScoreNumText", "", 22).Hugging()).CenteredAt(Anchor.Top, 0, -146),
        Ui.Box("RandImage", Theme.Note("RandText", "", 17).Fill()).Sized(EntryWidth - 20, 24).CenteredAt(Anchor.Top, 0, -174),
        Ui.Box("RandGroup",
            Ui.Row("IconGroups", 10, RandIcon(0), RandIcon(1), RandIcon(2)).CenteredAt(Anchor.Top, 0, -RandIconSide / 2),
            Theme.Text("CountdownText", "", 18).Tinted(Palette.Good).Sized(EntryWidth - 16, 26)
                .CenteredAt(Anchor.Top, 0, -RandIconSide - 16)).Sized(EntryWidth, RandIconSide + 30)
            .CenteredAt(Anchor.Top, 0, -188 - (RandIconSide + 30) / 2),
        Theme.BlankButton("BuyButton", Tone.Green, null, EntryWidth - 40, 58).CenteredAt(Anchor.Bottom, 0, 40).Holding(
            Theme.Outlined("GetText", "", 24, Tone.Green.Edge()).Fill(new Insets(12, 2, 12, 10)),
            Ui.Row("Face", 6,
                Ui.Icon("DiamondIconImage", "icons/diamond", 34),
                Theme.Outlined("PriceText", "", 26, Tone.Green.Edge()).Hugging(100)).At(0, 4),
            SaleBadge()));

    /// <summary>
    /// BuildEntry requires a disc for every index below ShownRandomIcons, so the entry's calls to
    /// this must cover 0 to 2.
    /// </summary>
    private static RectNode RandIcon(int index) => Disc($"RandDisc{index}", $"RandIconImage{index}", RandIconSide);

    // An item on a pale disc, the picture named as the entry's code looks it up.
    private static RectNode Disc(string name, string iconName, float side)
    {
        RectNode disc = Theme.Showcase(name, null, side, out Image icon);
        icon.Node.Name = iconName;
        return disc;
    }

    /// <summary>
    /// Both tags stand at the same spot in the entry's top left corner. They don't collide, because
    /// an entry's single feature value can match only one of them.
    /// </summary>
    private static RectNode Tag(string name, string textName, Tone tone) =>
        Ui.Picture(name, tone.Sprite("button")).Sized(136, 34).CenteredAt(Anchor.TopLeft, 76, -22).Holding(
            Theme.Outlined(textName, "", 17, tone.Edge()).Fill(new Insets(8, 2, 8, 6)));

    private static RectNode Tag(string name, string textName, Color color) =>
        Theme.Pill(name, 136, 34).Tinted(color).CenteredAt(Anchor.TopLeft, 76, -22).Holding(
            Theme.Outlined(textName, "", 17, color).Fill(new Insets(8, 2)));

    // The discount leans on the buy button's corner.
    private static RectNode SaleBadge()
    {
        RectNode badge = ShopCard.SaleBadge("SaleBgImage").Sized(62).CenteredAt(Anchor.TopRight, -4, 8);
        // BuildEntry looks the label up as "BuyButton/SaleBgImage/SaleText", so the badge's own
        // "Text" is renamed to fit.
        badge.Require("Text").Name = "SaleText";
        return badge;
    }

    /// <summary>
    /// The three head lines end 38, 66 and 100 below the top, and the list starts at 104.
    /// PlacePopup later moves the arrow sideways only, so its height above the edge is settled
    /// here.
    /// </summary>
    private RectNode Popup() => Theme.Pill("PopRect", PopWidth, 40).Tinted(Palette.Night.WithAlpha(0.94f))
        .Sized(PopWidth, PopHeight).Touchable().Holding(
            Ui.Picture("ArrowImage", "ui/tip-arrow").Tinted(Palette.Night.WithAlpha(0.94f))
                .CenteredAt(Anchor.Top, 0, 8).Set<Image>(static arrow => arrow.Node.LocalScale = new Vector2(1, -1))
                .Bind(out _arrowRectTransform),
            Theme.Outlined("PopDefiniteText", "", 18, Palette.Night)
                .Aligned(Anchor.Left).Sized(PopWidth - 32, 26).At(Anchor.TopLeft, 16, -12).Bind(out _popDefiniteText),
            Theme.Outlined("PopDefiniteInfoText", "", 18, Palette.Night).Tinted(Palette.Gold)
                .Aligned(Anchor.Left).Sized(PopWidth - 32, 26).At(Anchor.TopLeft, 16, -40).Bind(out _popDefiniteInfoText),
            Theme.Outlined("PopRandText", "", 18, Palette.Night)
                .Aligned(Anchor.Left).Sized(PopWidth - 32, 26).At(Anchor.TopLeft, 16, -74).Bind(out _popRandText),
            Theme.Scroll("PopScrollView",
                    Ui.Column("PopScrollContent", 0, PopRow().Bind(out _popRandInfoItem)).Bind(out _popScrollContent))
                .Fill(new Insets(12, 104, 12, 12)).Bind(out _popScrollView));

    /// <summary>
    /// FillRow switches this row's Image on and off for the stripes and finds the label by its
    /// name, so both must stay on the row.
    /// </summary>
    private static RectNode PopRow() => Ui.Solid("RandInfoItem", Color.White.WithAlpha(0.1f)).Sized(PopWidth - 24, PopRowHeight)
        .Holding(Theme.Outlined("DefiniteInfoText", "", 17, Palette.Night).Aligned(Anchor.Left).Fill(new Insets(8, 0)));
}
