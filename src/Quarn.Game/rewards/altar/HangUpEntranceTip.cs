/// <summary>A few words and a pointing hand, to stand over the altar on one of the map's canvases.</summary>
public sealed class HangUpEntranceTip : Component
{
    public const string TemplatePath = MapTip.Folder + nameof(HangUpEntranceTip);

    /// <summary>
    /// The hand travels 30 to the right and 30 down from here to HandEnd.
    /// </summary>
    private static readonly Vector2 HandStart = new(70, -120);
    private static readonly Vector2 HandEnd = new(100, -150);

    private Label _tipText = null!;
    private RectNode _handImage = null!;

    public void ShowEntranceTip()
    {
        Node.Active = true;
        _tipText.Say("LANG_TUTORIAL_HANGUP_ENTRANCE");
        // The motion loops forever, so a second call would otherwise leave two tweens pulling at
        // the hand. The killed one may stop midway, hence the return to the start.
        Tweens.Kill(_handImage);
        _handImage.AnchoredPosition = HandStart;
        // Each pass takes 0.7 seconds plus a short pause. The hand is also the tween's target,
        // which lets the Kill above find it.
        Tweens.Sequence().Append(_handImage.TweenAnchoredPosition(HandEnd, 0.7f).WithEase(Ease.Linear)).Wait(0.1f)
            .WithLoops(Tween.Forever, LoopMode.BackAndForth).WithTarget(_handImage);
    }

    [Template(TemplatePath)]
    private static Node Create() => new HangUpEntranceTip().Layout();

    /// <summary>
    /// Built hidden; ShowEntranceTip makes it visible.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(HangUpEntranceTip),
        Theme.TipBubble("BgImage", 320, 96).Holding(Theme.Text("TipText", size: 20).Fill(16).Bind(out _tipText)),
        Ui.Icon("Hand", "icons/hand", 84).With(new WaitsForGuide()).Bind(out _handImage)).With(this).Hidden();
}
