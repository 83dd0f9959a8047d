public sealed partial class FriendMapMainUI
{
    private const float HeadSide = 84;
    private const float PanelWidth = 350;
    /// <summary>
    /// 84 / 2 + 14 = 56, the same offset at which FriendCard.Portrait centres the picture. Change
    /// both together, or the panel no longer starts at the portrait's middle.
    /// </summary>
    private const float PortraitCentre = HeadSide / 2 + 14;
    private const float Margin = 20;
    private const float Gap = 12;
    /// <summary>
    /// Three tallies of 78 with two gaps of 22 take 278; starting 72 into the panel they end
    /// exactly at its width of 350, so a wider tally or gap needs a wider panel.
    /// </summary>
    private const float TallyWidth = 78;
    private const float TallyGap = 22;

    /// <summary>
    /// Init overwrites the X position of both roots with the band width, so a horizontal offset
    /// belongs on their children, as with the card's 10, or in the column's padding.
    /// </summary>
    private RectNode _leftTopRoot = null!;
    private RectNode _leftBottomRoot = null!;
    private Image _headImage = null!;
    private Label _nameText = null!;
    private Label _blockCountText = null!;
    private Label _roleCountText = null!;
    private Label _popularityText = null!;
    private Button _giftButton = null!;
    private Button _likeButton = null!;
    private Button _backButton = null!;
    /// <summary>
    /// Kept apart from the buttons because only the icon pulses or fades when the gesture's state
    /// changes.
    /// </summary>
    private Image _giftIconImage = null!;
    private Image _likeIconImage = null!;

    [Template(Folder + nameof(FriendMapMainUI))]
    private static Node Create() => new FriendMapMainUI().Layout();

    /// <summary>
    /// The top root has no size and serves as a handle: moving or hiding it takes the whole card
    /// along. The way home sits in a row of its own, so it stays when Init hides the gift and like
    /// buttons.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(FriendMapMainUI)).With(this).Holding(
        Ui.Box("LeftTopRoot", Card().At(Anchor.TopLeft, 10, -8)).Sized(0).At(Anchor.TopLeft).Bind(out _leftTopRoot),
        Ui.Column("LeftBottomRoot", Gap + 4,
                Ui.Row("UpperRow", Gap,
                    Gesture("GiftButton", Tone.Orange, VisitArt.Gift, "LANG_FRIEND_VISIT_GIFT", OnGiftButtonClicked,
                        out _giftButton, out _giftIconImage),
                    Gesture("LikeButton", Tone.Green, VisitArt.Like, "LANG_FRIEND_VISIT_LIKE", OnLikeButtonClicked,
                        out _likeButton, out _likeIconImage)),
                Ui.Row("LowerRow", Gap,
                    Theme.HudButton(
                            "BackButton", Tone.Blue, VisitArt.Home, Words.Of("LANG_FRIEND_VISIT_HOME"), OnBackButtonClicked)
                        .Bind(out _backButton)))
            .At(Anchor.BottomLeft)
            .Set<ColumnLayout>(static column => (column.Alignment, column.Padding) = (Anchor.BottomLeft, Margin))
            .Bind(out _leftBottomRoot));

    // The friend's portrait, name and counts, in the place where the own map shows the player's.
    private RectNode Card() => Ui.Box("FriendCard").Sized(PanelWidth + PortraitCentre, 100).Holding(
        Theme.Panel("CardFrame", PanelWidth, 88).At(Anchor.Right).Touchable().Holding(
            Theme.Heading("NameText", "", 20).Aligned(Anchor.Left).Plain().Sized(PanelWidth - 80, 28).At(Anchor.TopLeft, 64, -10)
                .Set<Label>(static name => name.BestFit = false).Bind(out _nameText),
            Ui.Row("Tallies", TallyGap,
                FriendCard.Tally("Blocks", "icons/block", out _blockCountText, TallyWidth),
                FriendCard.Tally("Roles", "icons/worker", out _roleCountText, TallyWidth),
                FriendCard.Tally("Popularity", VisitArt.Popularity, out _popularityText, TallyWidth))
                .At(Anchor.BottomLeft, 72, 14)),
        FriendCard.Portrait(HeadSide, out _headImage));

    /// <summary>
    /// The icon is looked up by the child name "Icon" inside the HUD button, so that name must stay
    /// as it is there. The caller gets the button to block presses and the image to animate.
    /// </summary>
    private static RectNode Gesture(string name, Tone tone, string icon, string caption, Action onClick,
        out Button button, out Image iconImage)
    {
        RectNode node = Theme.HudButton(name, tone, icon, Words.Of(caption), onClick).Bind(out button);
        iconImage = node.Require("Icon").Require<Image>();
        return node;
    }
}
