namespace Quarn.Engine;

/// <summary>How an image fills: as a bar from one side, or as a ring from twelve o'clock.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite stretched over a rectangle, keeping its borders if it has slices. Without one, plain colour.</summary>
public sealed class Image : Graphic
{
    private const float TwelveOClock = 90;
    private const float FullTurn = 360;

    /// <summary>What the painter drew it with last time; see <see cref="DrawsOnePatch"/>.</summary>
    [NotCloned] internal ImageLook Look;

    public Sprite? Sprite { get; set; }

    /// <summary>Shows the whole sprite as large as it fits, in the middle of the rectangle; without one, nothing.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>With <see cref="KeepAspect"/>, fits the solid part of the sprite and lets its empty margins overhang.</summary>
    public bool FitsInk { get; set; }

    /// <summary>A factor on the borders of a sliced sprite.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float Fill { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    public FillMode FillMode { get; set; }

    internal Rect Area
    {
        get
        {
            Rect rect = RectNode.Rect;
            if (!KeepAspect || Sprite == null)
                return rect;
            Rect fitted = FitsInk && !Sprite.Ink.IsEmpty ? Sprite.Ink : Sprite.Bounds;
            Vector2 fit = rect.Size / (FitsInk ? fitted.Size : Sprite.Size);
            float scale = MathF.Min(fit.X, fit.Y);
            return Rect.Around(rect.Center + (Sprite.Bounds.Center - fitted.Center) * scale, Sprite.Size * scale);
        }
    }

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;
        RectNode.AnchorMax = RectNode.AnchorMin;
        RectNode.Size = Sprite.Size;
    }

    /// <summary>
    /// It draws one stretched patch of its sprite, as most images do, which the painter can keep and send again while
    /// nothing that it rests on changes: neither a ring nor sliced borders, nor plain colour.
    /// </summary>
    internal bool DrawsOnePatch =>
        Sprite != null && (Fill == 1 || FillMode is not (FillMode.Clockwise or FillMode.Anticlockwise))
        && (KeepAspect || Sprite.Slice == default);

    /// <summary>Sliced borders stretched, which the painter keeps as it does one patch while its bar is not cut off.</summary>
    internal bool IsSliced =>
        Sprite is { } sprite && sprite.Slice != default && !KeepAspect
        && (Fill == 1 || FillMode is not (FillMode.Clockwise or FillMode.Anticlockwise));

    /// <summary>
    /// Either <see cref="DrawsOnePatch"/> or <see cref="IsSliced"/>, told without reading the sprite: between them they take
    /// every sprite that is not drawn as a ring.
    /// </summary>
    internal bool DrawsKept => Sprite != null && (Fill == 1 || FillMode is not (FillMode.Clockwise or FillMode.Anticlockwise));

    /// <summary>
    /// It shows nothing wherever it is: emptied, or fitted to a sprite that it has not got, as an icon waiting for its next
    /// picture is.
    /// </summary>
    internal bool DrawsNothing => Fill == 0 || (KeepAspect && Sprite == null);

    public override void Draw(Painter painter)
    {
        Rect area = Area;
        if (DrawsNothing || area.IsEmpty)
            return;
        if (Fill < 1 && FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            painter.DrawRing(Sprite, area, TwelveOClock, Fill * (FillMode == FillMode.Clockwise ? -FullTurn : FullTurn), Color);
        else if (Sprite != null && Sprite.Slice != default && !KeepAspect)
            DrawSliced(painter, Sprite, area);
        else
            painter.DrawPortion(Sprite, area, Bar(new Rect(0, 0, 1, 1), Fill), Color);
    }

    /// <summary>A sliced bar keeps both its ends. Too short for them, it is cut off rather than squashed.</summary>
    private void DrawSliced(Painter painter, Sprite sprite, Rect area)
    {
        bool isWhole = SlicedBar(sprite, area, out Rect bar, out float scale);
        if (!isWhole)
            painter.PushClip(Bar(area, Fill));
        painter.DrawSliced(sprite, bar, Color, scale);
        if (!isWhole)
            painter.PopClip();
    }

    /// <summary>
    /// It draws its sliced sprite's patches and nothing else, which the painter can keep and send again as it does one
    /// patch: a bar not cut off, so drawn without a clip.
    /// </summary>
    internal bool DrawsKeptSlices(out Rect bar, out float scale)
    {
        (bar, scale) = (default, 0);
        Rect area = RectNode.Rect;
        return IsSliced && Fill > 0 && !area.IsEmpty && SlicedBar(Sprite!, area, out bar, out scale);
    }

    /// <summary>The part of the area that a sliced sprite stretches over and its borders' scale; false where it is cut off.</summary>
    private bool SlicedBar(Sprite sprite, Rect area, out Rect bar, out float scale)
    {
        Vector2 borders = new Vector2(sprite.Slice.Horizontal, sprite.Slice.Vertical) / area.Size;
        scale = MathF.Min(SliceScale, 1 / MathF.Max(borders.X, borders.Y));
        float shortest = MathF.Min(1, scale * (FillMode is FillMode.FromLeft or FillMode.FromRight ? borders.X : borders.Y));
        bool isCut = Fill < shortest;
        bar = Bar(area, isCut ? shortest : Fill);
        return !isCut;
    }

    internal Rect Bar(Rect whole, float share) => FillMode switch
    {
        FillMode.FromLeft => whole with { Width = whole.Width * share },
        FillMode.FromRight => whole with { X = whole.Right - whole.Width * share, Width = whole.Width * share },
        FillMode.FromBottom => whole with { Height = whole.Height * share },
        FillMode.FromTop => whole with { Y = whole.Top - whole.Height * share, Height = whole.Height * share },
        _ => whole,
    };
}
