public sealed partial class ExploreOnlineMainUI
{
    private const float Margin = 20;
    private const float NameWidth = 330;
    private const float BagSide = 116;

    // The power counter stands beside the name, on the band along the top, its icon clear of the name's panel: a second
    // band under it covered the items at the island's top left.
    private const float NameHeight = 58;
    /// <summary>
    /// Comes to 384 (20 + 330 + 34), which puts the counter 34 clear of the name panel's right
    /// edge; the countdown and the endless pair are placed from it, so all of them move with
    /// NameWidth.
    /// </summary>
    private const float PowerLeft = Margin + NameWidth + 34;
    /// <summary>
    /// Offsets from a top anchor are negative downwards, so this is 29 below the screen's edge.
    /// </summary>
    private const float PowerTop = -Margin - 9;
    // Where the finger of the hand's picture ends.
    private static readonly Vector2 HandTip = new(22 / 96f, 13 / 96f);
    private static readonly Color MaskColor = Color.Black.WithAlpha(0.3f);

    [Template(Folder + nameof(ExploreOnlineMainUI))]
    private static Node Create() => new ExploreOnlineMainUI().Layout();

    /// <summary>
    /// Builds the node tree and fills the node fields through Bind. The fields hold null until this
    /// has run, so it has to come before Init.
    /// </summary>
    private RectNode Layout()
    {
        RectNode power = Theme.Counter("Power", "icons/explore", "", OnAddExplorePowerButtonClicked, 190);
        RectNode countdown = Theme.Timer("Countdown", 136);
        // The icon is 56 wide and centred 42 from the left edge, so it ends at 70, short of the
        // caption's inset of 78.
        RectNode next = Theme.BlankButton("NextButton", Tone.Orange, OnNextButtonClicked, 210, 78).Holding(
            Ui.Icon("NextFindImage", "explore/magnifier", 56).CenteredAt(Anchor.Left, 42, 6).Bind(out RectNode magnifier),
            Theme.Outlined("Text", "", 26, Tone.Orange.Edge()).Fill(new Insets(78, 10, 14, 14)).Bind(out _nextButtonText));
        // The two icons lie on top of each other and only the closed one starts shown. Below, the
        // bag is centred 180 above the bottom edge (20 + 78 + 24 + 58), which leaves a gap of 24
        // over the next button, whose height is the 78.
        RectNode bag = Ui.Box("BagButton",
            Ui.Icon("BagCloseImage", "explore/bag-closed", BagSide).Bind(out _bagCloseImage),
            Ui.Icon("BagOpenImage", "explore/bag-open", BagSide).Hidden().Bind(out _bagOpenImage))
            .Sized(BagSide).With(new Image { Color = Color.Clear }).Pressable(OnBagButtonClicked);
        RectNode hand = Ui.Icon("GuideHandImage", "explore/hand", 84).Hidden().Bind(out _guideHandImage);
        // With the pivot at the fingertip, the position that SetBackButtonGuide gives the hand is
        // where the finger points, not the picture's middle.
        hand.Pivot = HandTip;
        // The corner roots have no size, so their children are placed from the corner itself and a
        // whole group moves with its root; Init uses this to shift the two left ones. The hand
        // shares a root with the back button, so that their local positions can be compared.
        RectNode panel = Ui.Box(nameof(ExploreOnlineMainUI),
            Ui.Blocker("CenterMaskImage", MaskColor).Hidden().Bind(out _centerMaskImage),
            Ui.Box("LeftTopRoot",
                Theme.Panel("NamePanel", NameWidth, NameHeight).At(Anchor.TopLeft, Margin, -Margin).Bind(out _namePanel).Holding(
                    Theme.Heading("NameText", "", 24).Plain().Fill(new Insets(18, 6)).Bind(out _nameText)),
                power.At(Anchor.TopLeft, PowerLeft, PowerTop),
                countdown.At(Anchor.TopLeft, PowerLeft + 226, PowerTop - 4).Bind(out _countdownIconImage),
                Theme.Heading("EndlessText", "", 22).Sized(140, 32).At(Anchor.TopLeft, PowerLeft + 200, PowerTop - 4).Hidden()
                    .Bind(out _endlessText),
                Ui.Icon("EndlessImage", "icons/endless", 40).At(Anchor.TopLeft, PowerLeft + 140, PowerTop).Hidden()
                    .Bind(out _endlessImage))
                .Sized(0).At(Anchor.TopLeft).Bind(out _objectLeftTopRoot),
            Ui.Box("LeftBottomRoot",
                Theme.HudButton("BackButton", Tone.Blue, "items/cottage", Words.Of("LANG_EXPLORE_BACK"), OnBackButtonClicked)
                    .CenteredAt(Anchor.BottomLeft, Margin + 48, Margin + 48).Bind(out _backButton),
                hand)
                .Sized(0).At(Anchor.BottomLeft).Bind(out _objectLeftBottomRoot),
            Ui.Box("RightRoot",
                bag.CenteredAt(Anchor.BottomRight, -Margin - BagSide / 2, Margin + 78 + 24 + BagSide / 2),
                Ui.Box("OpenBagPosImage").Sized(8).CenteredAt(Anchor.BottomRight, -Margin - BagSide / 2, Margin + 78 + 24 + BagSide * 0.8f)
                    .Bind(out _openBagPosImage),
                next.At(Anchor.BottomRight, -Margin, Margin).Bind(out _nextButton))
                .Sized(0).At(Anchor.BottomRight).Bind(out _objectRightRoot))
            .With(this);
        _powerText = power.Require("Text").Require<Label>();
        _countdownText = countdown.Require("Text").Require<Label>();
        // Init and ShowFindImageAni both use this at once, so it must exist before the panel is
        // handed out.
        _magnifier = new ExploreMagnifier(magnifier);
        return panel;
    }
}
