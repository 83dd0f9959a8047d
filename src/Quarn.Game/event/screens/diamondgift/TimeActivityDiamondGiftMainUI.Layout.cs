public sealed partial class TimeActivityDiamondGiftMainUI
{
    private const float Side = 96;
    private const float TipWidth = 250;
    // Three lines of Spanish at their own size.
    private const float TipHeight = 92;

    /// <summary>
    /// Layout's Bind calls set these fields, and the button's code switches, moves and writes the
    /// nodes through them.
    /// </summary>
    private RectNode _freeImage = null!;
    private Node _freeAnimation = null!;
    private RectNode _openTipObject = null!;
    private Label _openTipText = null!;
    private RectNode _arrowRectTransform = null!;

    [Template(Folder + nameof(TimeActivityDiamondGiftMainUI))]
    private static Node Create() => new TimeActivityDiamondGiftMainUI().Layout();

    // The tip stands beside the button, over the map, with a hand that points back at the button.
    private RectNode Layout()
    {
        // The tip's box has no width and sits on the button's right edge, so offsets inside it
        // count from that edge. The hand, 64 wide and centred at 40, covers 8 to 72, and the
        // bubble begins at 72.
        RectNode hand = Ui.Icon("Arrow", "icons/hand", 64).CenteredAt(Anchor.Right, 40, 0);
        hand.LocalRotation = 90;
        // The badge, the sparkle and the tip are siblings of the button rather than its children,
        // so each can be switched without touching the button, while hiding this outer box hides
        // them all.
        return Ui.Box(nameof(TimeActivityDiamondGiftMainUI),
            Theme.HudButton("DiamondGiftButton", Tone.Orange, "items/gift-box",
                Words.Of("LANG_TIME_ACTIVITY_DIAMONDGIFT_BUTTON"), OnDiamondGiftButtonClicked).Holding(
                Ui.Icon("Diamond", "icons/diamond", 40).CenteredAt(Anchor.TopLeft, 14, -16)),
            Ui.Box("FreeAnimation").Fill().With(new Particles(Effects.SparkleLoop)).Bind(out _freeAnimation),
            Theme.Pill("FreeImage", 76, 30).Tinted(Palette.Good).CenteredAt(Anchor.TopRight, -4, -2).Holding(
                Theme.Outlined("Text", Words.Of("LANG_TIME_ACTIVITY_DIAMONDGIFT_FREE"), 18, Palette.Good).Fill(new Insets(6, 0)))
                .Bind(out _freeImage),
            Ui.Box("OpenTip",
                hand.Bind(out _arrowRectTransform),
                Theme.Panel("Bubble", TipWidth, TipHeight).CenteredAt(Anchor.Left, TipWidth / 2 + 72, 0).Holding(
                    Theme.Text("Text", "", 19).Fill(new Insets(14, 8)).Bind(out _openTipText)))
                .Sized(0, TipHeight).CenteredAt(Anchor.Right, 0, 0).Bind(out _openTipObject))
            .Sized(Side).With(this);
    }
}
