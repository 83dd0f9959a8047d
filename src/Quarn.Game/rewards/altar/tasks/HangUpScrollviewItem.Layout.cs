public sealed partial class HangUpScrollviewItem
{
    private const float Width = 264;
    private const float Height = 448;
    /// <summary>
    /// 264 - 32 = 232, which leaves a margin of 16 on either side of the card.
    /// </summary>
    private const float Inner = Width - 32;
    private const float ButtonHeight = 62;
    /// <summary>
    /// Measured from the card's centre: a button 62 high spans -203 to -141, just below the status
    /// line, which ends at -135.
    /// </summary>
    private const float ButtonY = -172;

    /// <summary>
    /// Holds both faces but not the effects, so the flip's horizontal scaling leaves the particles
    /// undistorted.
    /// </summary>
    private RectNode _paper = null!;
    private RectNode _cardFlipEffect1 = null!;
    private RectNode _cardFlipEffect2 = null!;
    private RectNode _lockFace = null!;
    private Image _lockImage = null!;
    private Image _unlockLeftTopTyptImage = null!;
    private Label _lockDescText = null!;
    private Image _lockProgress = null!;
    private Label _lockProgressText = null!;
    private RectNode _lockNomalButton = null!;
    private RectNode _openFace = null!;
    private RewardRow _rewardObjs = null!;
    private RectNode _startPanel = null!;
    private Label _startEatCellDescText = null!;
    private RectNode _runningPanel = null!;
    private Label _hangUpingTimeText = null!;
    private RectNode _speedUpButton = null!;
    private ButtonEx _hangUpingRewardBtnEx = null!;
    private RectNode _readyPanel = null!;
    /// <summary>
    /// The box around the claim button, not the button itself, so an animation of it carries the
    /// whole button along.
    /// </summary>
    private RectNode _reveiveRewardButton = null!;

    /// <summary>
    /// The fields marked null! are filled by the Bind calls while Layout runs, so a card is usable
    /// only when made through here.
    /// </summary>
    public static RectNode Build(string name) => new HangUpScrollviewItem().Layout(name);

    /// <summary>
    /// The idle and running panels leave the text empty and bind the label, to be worded later; the
    /// ready panel's words are fixed.
    /// </summary>
    private static RectNode StatusLine(Words text = default) => Theme.Text("Status", text, 20).Sized(Inner, 50).At(0, -110);

    private static RectNode MainButton(string name, Tone tone, string key, Action onClick, float width = Inner - 16) =>
        Theme.Button(name, tone, Words.Of(key), onClick, width, ButtonHeight).At(0, ButtonY);

    /// <summary>
    /// The two faces lie on top of each other and neither is hidden here, so whatever refreshes the
    /// card must show just one. The effects do start hidden, and the unlocking click brings them
    /// up.
    /// </summary>
    private RectNode Layout(string name) => Ui.Box(name,
        Theme.Card("Paper", Width, Height).Bind(out _paper).Holding(LockFace(), OpenFace()),
        Ui.Box("FlipEffect").With(new Particles(Effects.Awakening)).Hidden().Bind(out _cardFlipEffect1),
        Ui.Box("OpenEffect").With(new Particles(Effects.MergeBurst)).Hidden().Bind(out _cardFlipEffect2))
        .Sized(Width, Height).With(this);

    /// <summary>
    /// The bar is 192 wide and moved 14 to the right, so it spans -82 to 110. That makes room for
    /// the 50 wide icon over its left end, which reaches -113 and so stays within the inner edge at
    /// -116.
    /// </summary>
    private RectNode LockFace() => Ui.Box("Locked",
        Ui.Picture("Disc", "ui/disc").Sized(184).At(0, 88).Holding(Ui.Icon("Lock", null, 124).Bind(out _lockImage)),
        Theme.Bar("Progress", Tone.Blue, Inner - 40, 32, out _lockProgress).At(14, -64).Bind(out _lockProgressText)
            .Holding(Ui.CloseUp("Kind", null, 50).CenteredAt(Anchor.Left, -6, 0).Bind(out _unlockLeftTopTyptImage)),
        Theme.Text("Condition", size: 22).Sized(Inner, 96).At(0, -148).Bind(out _lockDescText),
        // Its words may need two lines: the button grows into the room that the hidden condition leaves.
        Theme.GrowingButton("UnlockButton", Tone.Orange, Words.Of("LANG_CLICK_UNLOCK"), OnUnlockButtonClicked, Inner, ButtonHeight)
            .At(0, ButtonY).Bind(out _lockNomalButton))
        .Bind(out _lockFace);

    /// <summary>
    /// The idle, running and ready panels share the room below the rewards, so they too must be
    /// shown one at a time. In the running panel the two buttons fill the inner width exactly: 160
    /// at -36 spans -116 to 44, and 66 at 83 spans 50 to 116, with a gap of 6. Changing one width
    /// means moving both. The claim button is put back to 0, 0 because its Pulse box already stands
    /// at ButtonY; otherwise the offset would count twice.
    /// </summary>
    private RectNode OpenFace() => Ui.Box("Open",
        Ui.Picture("View", HangUpStartDialog.Scenery).Sized(Inner, Inner * 0.6f).At(0, 138),
        Theme.Heading("RewardTitle", Words.Of("LANG_HANGUP_TITLE_REWARD"), 22).Sized(Inner, 32).At(0, 44),
        RewardRow.Build("Rewards", 72, 6).At(0, -26).Bind(out _rewardObjs),
        Ui.Box("Idle",
            StatusLine().Bind(out _startEatCellDescText),
            MainButton("StartButton", Tone.Green, "LANG_HANGUP_START_1", OnStartHangUpButtonClicked))
            .Bind(out _startPanel),
        Ui.Box("Running",
            StatusLine().Bind(out _hangUpingTimeText),
            Theme.SpeedUpButton("SpeedUpButton", Tone.Blue, Words.Of("LANG_HANGUP_JUMP_WEATTING"),
                OnDiamondSpeedUpButtonClicked, 160, ButtonHeight).At(-36, ButtonY).Bind(out _speedUpButton),
            Theme.BlankButton("VideoButton", Tone.Orange, OnRewardSpeedUpButtonClick, 66, ButtonHeight).At(83, ButtonY)
                .Holding(Ui.Icon("Icon", "icons/video", 44).At(0, 4)).Bind(out _hangUpingRewardBtnEx))
            .Bind(out _runningPanel),
        Ui.Box("Ready",
            StatusLine(Words.Of("LANG_HANGUP_OVER_REWARD")).Tinted(Palette.Good),
            Ui.Box("Pulse", MainButton("ClaimButton", Tone.Orange, "LANG_GOODS_MAP_RECIVE", OnRewardButtonClicked).At(0, 0))
                .At(0, ButtonY).Bind(out _reveiveRewardButton))
            .Bind(out _readyPanel))
        .Bind(out _openFace);
}
