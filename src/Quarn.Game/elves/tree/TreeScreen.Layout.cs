// The pieces that both tree screens are built of.
public sealed partial class TreeScreen
{
    public const string HourglassArt = "elves/tree/hourglass";

    private const float SlotSide = 92;
    private const float HourglassScale = 0.5f;

    /// <summary>The screen's handlers of the tree's buttons.</summary>
    public sealed record Handlers(Action Refresh, Action Start, Action Diamond, Action Video, Action Receive);

    // Five prizes take two rows; a count stands under its disc, in the gap before the next row.
    public RectNode PrizeGrid(Action<int>? open) => Ui.Grid("Slots", 3, new Vector2(SlotSide + 12), 20,
        [.. Enumerable.Range(0, PrizeSlots).Select(index => PrizeSlot(index, open))]);

    public RectNode TimePiece()
    {
        RectNode piece = Ui.Row("Time", 8,
            Ui.Box("Hourglass").Sized(56, 72).Bind(out Node glass),
            Theme.Heading("Countdown", "", 30).Sized(170, 40).Bind(out CountdownText)).Bind(out TimePanel);
        var figure = new Node("Glass", glass) { LocalScale = new Vector2(HourglassScale) };
        Hourglass = figure.Add(new Puppet()).Show(HourglassArt, HourglassArt);
        return piece;
    }

    public RectNode ActionPiece() => Theme.Outlined("Action", "", 26, Palette.Good).Sized(160, 36).Bind(out ActionText);

    public Node[] StateViews(Handlers on, bool withVideoCount)
    {
        RectNode countdown = Ui.Box("CountdownView",
            Theme.PriceButton("DiamondButton", Tone.Orange, "icons/diamond", "", on.Diamond, 260)
                .At(Anchor.Left, 0, 0).Bind(out DiamondButton).Bind(out DiamondSpeedupText),
            Theme.PriceButton("VideoButton", Tone.Blue, "icons/video", "", on.Video, 280)
                .At(Anchor.Right, -60, 0).Bind(out VideoButton).Bind(out VideoSpeedupText).Bind(out VideoButtonText))
            .Fill().Bind(out CountdownView);
        if (withVideoCount)
            countdown.Holding(Ui.Picture("VideoCount", "ui/red-point").Sized(40).CenteredAt(Anchor.Right, -70, 30).Holding(
                Theme.Outlined("Text", "", 20).Fill().Bind(out LeftVideoCount)));
        return
        [
            Ui.Box("IdleView",
                Theme.Text("LeftCount", "", 22).Sized(260, 30).At(Anchor.TopLeft, 20, 26).Bind(out LeftCountText),
                Theme.PriceButton("RefreshButton", Tone.Orange, "icons/diamond", "", on.Refresh, 300)
                    .At(Anchor.Left, 10, -8).Bind(out RefreshButton).Bind(out RefreshText).Bind(out RefreshButtonText),
                Theme.Button("StartButton", Tone.Green, "", on.Start, 220)
                    .At(Anchor.Right, -10, -8).Bind(out StartButton).Bind(out StartText).Bind(out StartButtonText))
                .Fill().Bind(out IdleView),
            countdown,
            Ui.Box("AwardView", Theme.Button("AwardButton", Tone.Green, Words.Of("LANG_ELVESTREE_AWARD_RECEIVE"), on.Receive, 260))
                .Fill().Bind(out AwardView),
        ];
    }

    /// <summary>Gives each prize slot its refresh burst, held until a refresh plays it.</summary>
    public void AddRefreshEffects()
    {
        for (int i = 0; i < PrizeSlots; i++)
        {
            Particles burst = Effects.Attach(Effects.MergeBurst, Slots[i]);
            burst.Stop();
            RefreshEffects[i] = burst;
        }
    }

    private RectNode PrizeSlot(int index, Action<int>? open)
    {
        RectNode slot = Theme.CloseShowcase($"Prize{index}", SlotSide, out Icons[index]).Bind(out Slots[index]).Holding(
            Theme.Outlined("Count", "", 22).Sized(SlotSide, 30).CenteredAt(Anchor.Bottom, 0, -2).Bind(out Counts[index]));
        return open == null ? slot : slot.Pressable(() => open(index));
    }
}
