// The pieces that both tree screens are built of.
public sealed partial class TreeScreen
{
    public const string HourglassArt = "elves/tree/hourglass";

    /// <summary>
    /// PrizeGrid adds 12 to this, which makes its cells 104 a side.
    /// </summary>
    private const float SlotSide = 92;
    private const float HourglassScale = 0.5f;

    // Five prizes take two rows; a count stands under its disc, in the gap before the next row.
    public RectNode PrizeGrid(Action<int>? open) => Ui.Grid("Slots", 3, new Vector2(SlotSide + 12), 20,
        [.. Enumerable.Range(0, PrizeSlots).Select(index => PrizeSlot(index, open))]);

    /// <summary>
    /// Binds _timePanel, _countdownText and _hourglass. ShowState writes to the first at every
    /// call, so the piece must be built before a screen first follows the state.
    /// </summary>
    public RectNode TimePiece()
    {
        RectNode piece = Ui.Row("Time", 8,
            Ui.Box("Hourglass").Sized(56, 72).Bind(out Node glass),
            Theme.Heading("Countdown", "", 30).Sized(170, 40).Bind(out _countdownText)).Bind(out _timePanel);
        // The half scale sits on a child node, so the box keeps its 56 by 72 in the row.
        var figure = new Node("Glass", glass) { LocalScale = new Vector2(HourglassScale) };
        _hourglass = figure.Add(new Puppet()).Show(HourglassArt, HourglassArt);
        return piece;
    }

    /// <summary>
    /// RememberActionHome reads this label's position, so it must be called after the screen has
    /// placed the piece.
    /// </summary>
    public RectNode ActionPiece() => Theme.Outlined("Action", "", 26, Palette.Good).Sized(160, 36).Bind(out _actionText);

    /// <param name="refreshWidth">The refresh button's width: as wide as its longest words where the screen has room.</param>
    public Node[] StateViews(ITreeButtons on, bool withVideoCount, float refreshWidth)
    {
        // The buttons go through the ITreeButtons extension methods, so either screen can pass
        // itself as the target. Labels start empty and get their words from ShowIdle and
        // ShowCountdown.
        RectNode countdown = Ui.Box("CountdownView",
            Theme.PriceButton("DiamondButton", Tone.Orange, "icons/diamond", "", on.OnSpeedupByDiamondButtonClicked, 260)
                .At(Anchor.Left, 0, 0).Bind(out _diamondButton).Bind(out _diamondSpeedupText),
            Theme.PriceButton("VideoButton", Tone.Blue, "icons/video", "", on.OnSpeedupByVideoButtonClicked, 280)
                .At(Anchor.Right, -60, 0).Bind(out _videoButton).Bind(out _videoSpeedupText).Bind(out _videoButtonText))
            .Fill().Bind(out _countdownView);
        // Has to agree with the style's CountsVideos: without this label _leftVideoCount stays
        // null, and a style that counts videos writes to it in ShowCountdown and
        // TakeFloatingVideo.
        if (withVideoCount)
            countdown.Holding(Ui.Picture("VideoCount", "ui/red-point").Sized(40).CenteredAt(Anchor.Right, -70, 30).Holding(
                Theme.Outlined("Text", "", 20).Fill().Bind(out _leftVideoCount)));
        // All three views fill the same parent, which is why ShowState hides them together before
        // one is shown.
        return
        [
            Ui.Box("IdleView",
                Theme.Text("LeftCount", "", 22).Sized(260, 30).At(Anchor.TopLeft, 20, 26).Bind(out _leftCountText),
                Theme.PriceButton("RefreshButton", Tone.Orange, "icons/diamond", "", on.OnRefreshPrizePoolButtonClicked, refreshWidth)
                    .At(Anchor.Left, 10, -8).Bind(out _refreshButton).Bind(out _refreshText).Bind(out _refreshButtonText),
                Theme.Button("StartButton", Tone.Green, "", on.OnStartNurtureButtonClicked, 220)
                    .At(Anchor.Right, -10, -8).Bind(out _startButton).Bind(out _startText).Bind(out _startButtonText))
                .Fill().Bind(out _idleView),
            countdown,
            Ui.Box("AwardView",
                    Theme.Button("AwardButton", Tone.Green, Words.Of("LANG_ELVESTREE_AWARD_RECEIVE"), on.OnReceiveAwardButtonClicked, 260))
                .Fill().Bind(out _awardView),
        ];
    }

    /// <summary>Gives each prize slot its refresh burst, held until a refresh plays it.</summary>
    public void AddRefreshEffects()
    {
        // Needs the slots that PrizeGrid bound; before that the array holds nulls.
        for (int i = 0; i < PrizeSlots; i++)
        {
            Particles burst = Effects.Attach(Effects.MergeBurst, _slots[i]);
            // SetAwardIconInfo plays the burst when a refresh begins, and FillSlot stops it again
            // as the slot is refilled.
            burst.Stop();
            _refreshEffects[i] = burst;
        }
    }

    private RectNode PrizeSlot(int index, Action<int>? open)
    {
        // Stores the slot, its icon and its count under the same index, which is also the prize's
        // place in Save.PrizeInfo when FillSlot reads it.
        RectNode slot = Theme.CloseShowcase($"Prize{index}", SlotSide, out _icons[index]).Bind(out _slots[index]).Holding(
            Theme.Outlined("Count", "", 22).Sized(SlotSide, 30).CenteredAt(Anchor.Bottom, 0, -2).Bind(out _counts[index]));
        // Without a handler the slot cannot be pressed. With one, the lambda holds this call's own
        // index, so the third slot passes 2.
        return open == null ? slot : slot.Pressable(() => open(index));
    }
}
