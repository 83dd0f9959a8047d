/// <summary>A bar with a segment for each use of an item. The segment that goes next breathes.</summary>
public sealed class SegmentedBar : Component
{
    /// <summary>
    /// Caps the segments drawn, not the uses: an item with 15 uses gets 10 segments.
    /// </summary>
    private const int MaxSegments = 10;
    private const float Rim = 3;
    private const float BreathAlpha = 0.5f;
    private const float BreathSeconds = 0.8f;

    private Image _progressBarImage = null!;
    private Image _progressBarBreathImage = null!;
    private RectNode _progressLines = null!;

    public float Fill => _progressBarImage.Fill;

    /// <summary>
    /// The width inside the rim, which lines and breath are measured against: a bar built 188 wide
    /// has 182 here.
    /// </summary>
    private float Width => _progressLines.Width;

    public static RectNode Build(float width, float height) => new SegmentedBar().Layout(width, height);

    /// <summary>Hides the bar if the uses are not counted.</summary>
    public void SetSegments(int uses, string breathID)
    {
        // Runs before the early return, so that a bar about to be hidden stops breathing too.
        // Callers pass the same ID each time, or the old tween would go on beside the new one.
        Tweens.Kill(breathID);
        Node.Active = uses > 0;
        if (uses <= 0)
            return;
        int segments = Math.Min(uses, MaxSegments);
        // Each pass takes the first child, so the loop relies on DestroyNow removing it from the
        // list at once.
        while (_progressLines.Children.Count > 0)
            _progressLines.Children[0].DestroyNow();
        // Lines stand between segments, one fewer than there are segments: 4 segments over 182 put
        // them at 45.5, 91 and 136.5.
        for (int line = 1; line < segments; line++)
        {
            _progressLines.Holding(Ui.Solid("Line", Palette.DarkWood).Sized(2, _progressLines.Height)
                .CenteredAt(Anchor.Left, Width * line / segments));
        }

        _progressBarBreathImage.RectNode.Width = Width / segments;
        _progressBarBreathImage.Color = Color.White.WithAlpha(BreathAlpha);
        _progressBarBreathImage.TweenAlpha(0, BreathSeconds).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(breathID);
    }

    public void Show(int done, int uses)
    {
        if (uses < 1)
            return;
        _progressBarImage.Fill = done > MaxSegments ? 1 : 1 - (float)done / uses;
        // The breath is anchored at the right and moves left as the bar empties. With 1 of 4 uses
        // done and a width of 182, Fill is 0.75 and the offset 136.5 - 182 = -45.5, which puts it
        // over the last segment still filled.
        _progressBarBreathImage.RectNode.AnchoredPosition = new Vector2(Fill * Width - Width, 0);
    }

    private RectNode Layout(float width, float height)
    {
        Vector2 inside = new Vector2(width, height) - new Vector2(2 * Rim);
        // The breath starts with no width and gets that of one segment from SetSegments.
        return Theme.Bar(nameof(SegmentedBar), Tone.Green, width, height, out _progressBarImage).With(this).Holding(
            Ui.Box("Inside",
                Ui.Picture("Breath", "ui/pill").Set<Image>(image => image.SliceScale = inside.Y / image.Sprite!.Size.Y / 2)
                    .Sized(0, inside.Y).At(Anchor.Right).Bind(out _progressBarBreathImage)).Sized(inside.X, inside.Y),
            Ui.Box("Lines").Sized(inside.X, inside.Y).Bind(out _progressLines));
    }
}
