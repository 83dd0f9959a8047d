namespace QuarnFramework;

/// <summary>The toast: a line that pops up at the foot of the screen, rises, holds and fades.</summary>
public sealed class FloatWords : Component
{
    public const string Path = "Frameworks/Prefabs/FloatWords";

    /// <summary>In place of a delay: use the toast's own.</summary>
    public const float Default = -1;

    /// <summary>Above every view that has a canvas of its own.</summary>
    internal const int SortingOrder = 30000;

    private const string TweenId = nameof(GDefs.TweenType.FloatWords);
    private const float PopSeconds = 0.1f;
    private const float RiseSeconds = 0.5f;
    private const float Rise = 50;
    // The words go quickly once the hold ends; the frame lingers and fades slowly behind them.
    private const float FrameFadeSeconds = 1.3f;
    private const float WordsFadeSeconds = 0.3f;
    private const float MaxTextWidth = 760;

    // Dialogs keep their words in the middle and their buttons above their frame's foot. A toast that starts this low has its
    // line on the screen from its first frame, and its rise ends below the buttons of a dialog's foot and below the fold of
    // a dialog's list, whose next row shows its top there; its frame stays above the words of the HUD's bottom corners.
    public const float HomeAboveBottom = 14;

    private static readonly Vector2 Padding = new(76, 18);

    public float _preDelay;
    public float _delay = 0.5f;

    private Image _frameBg = null!;
    private Label _content = null!;
    private Vector2 _home;

    public void SetString(string content, float preDelay, float delay)
    {
        _content.Text = content;
        _content.RectNode.Width = MathF.Min(MathF.Ceiling(_content.PreferredWidth) + 1, MaxTextWidth);
        _content.RectNode.Height = _content.PreferredHeight;
        _frameBg.RectNode.Size = _content.RectNode.Size + Padding;
        _frameBg.Color = _frameBg.Color.WithAlpha(1);
        _content.Color = _content.Color.WithAlpha(1);
        Node.Active = true;
        Node.LocalScale = Vector2.Zero;
        RectNode.AnchoredPosition = _home;

        Tweens.Kill(TweenId);
        Tweens.Sequence()
            .Wait(preDelay == Default ? _preDelay : preDelay)
            .Append(Node.TweenScale(1, PopSeconds))
            .Join(RectNode.TweenAnchoredY(_home.Y + Rise, RiseSeconds))
            .Wait(delay == Default ? _delay : delay)
            .Append(_frameBg.TweenAlpha(0, FrameFadeSeconds))
            .Join(_content.TweenAlpha(0, WordsFadeSeconds))
            .Call(() => Node.Active = false)
            .WithId(TweenId);
    }

    protected override void OnCreated() => _home = RectNode.AnchoredPosition;

    [Template(Path)]
    private static Node Create() => new FloatWords().Layout();

    private RectNode Layout() => Ui.Box(nameof(FloatWords),
            Theme.Pill("FrameBg", MaxTextWidth, 64).Bind(out _frameBg),
            Theme.Outlined("Content", "", 26, Palette.Night).Bind(out _content))
        .CenteredAt(Anchor.Bottom, 0, HomeAboveBottom)
        .With(this)
        .With(new Canvas { SortingOrder = SortingOrder, OverridesSorting = true });
}
