namespace Quarn.Engine;

/// <summary>How a pass of text paints its glyphs.</summary>
internal enum GlyphStyle : byte
{
    Fill,

    /// <summary>Only the outline, centred on the edge of the letters.</summary>
    Stroke,

    /// <summary>The letters with their outline, as a shadow of outlined text is.</summary>
    StrokeAndFill,
}

/// <summary>
/// One glyph as the atlas holds it: in white, at a size and outline width in device pixels, turned anticlockwise by a number
/// of <see cref="TurnStep"/>s, with its pen a number of <see cref="SubpixelSteps"/> right of and below a whole pixel. The
/// font rasteriser thickens light letters and thins dark ones, so the edges are those of a colour of a given
/// <see cref="Lightness"/>.
/// </summary>
internal readonly record struct GlyphKey(
    FontFace Face, ushort Id, GlyphStyle Style, float PixelSize, float Stroke, short Turn, byte Across, byte Down, byte Lightness)
{
    /// <summary>In degrees: half of one leaves the far edge of a large letter a tenth of a pixel from where it belongs.</summary>
    public const float TurnStep = 0.5f;

    /// <summary>Pens are placed to a quarter of a pixel, as the text rasteriser places them itself.</summary>
    public const int SubpixelSteps = 4;

    /// <summary>The rasteriser tells this many lightnesses apart.</summary>
    public const int Lightnesses = 8;

    // The gamma that the rasteriser weighs the channels of a colour in.
    private const float Gamma = 1.2f;

    // Finer steps than these would be seen only as a fuller atlas while a label's scale is tweened.
    private const float SmallStep = 0.25f;
    private const float SmallSizes = 32;
    private const float MiddleStep = 0.5f;
    private const float MiddleSizes = 64;
    private const float LargeStep = 1;
    private const float ResizingRungsPerOctave = 4;

    // Absorbs rounding twice: a size a hair above a rung is drawn from that rung rather than from the next, a fifth larger;
    // and a rung whose power of two comes out a hair above a whole pixel stays on that pixel.
    private const float ResizingSlack = 1e-3f;

    /// <summary>The nearest size on a ladder of steps, each within a few tenths of a percent of what was asked.</summary>
    public static float QuantiseSize(float pixels)
    {
        float step = pixels < SmallSizes ? SmallStep : pixels < MiddleSizes ? MiddleStep : LargeStep;
        return MathF.Round(pixels / step) * step;
    }

    /// <summary>
    /// The size, at or above what is shown, that text is stretched down from while its scale changes: a ladder of quarter
    /// octaves, so that a growing or shrinking label rasterises a handful of sizes and is never blurred by enlarging.
    /// </summary>
    public static float ResizingSize(float pixels)
    {
        if (pixels <= 0)
            return 0;
        float rung = MathF.Ceiling(MathF.Log2(pixels) * ResizingRungsPerOctave - ResizingSlack);
        return MathF.Ceiling(MathF.Pow(2, rung / ResizingRungsPerOctave) - ResizingSlack);
    }

    /// <summary>The lightness class of a colour given as 0xAARRGGBB; its alpha does not count.</summary>
    public static byte LightnessOf(uint argb)
    {
        var channels = new Vector3((argb >> 16) & 0xff, (argb >> 8) & 0xff, argb & 0xff) / 255;
        float luma = Vector3.Dot(new Vector3(0.2126f, 0.7152f, 0.0722f), Pow(channels, Gamma));
        return (byte)Math.Min(Lightnesses - 1, (int)(MathF.Pow(luma, 1 / Gamma) * 255 + 0.5f) * Lightnesses / 256);

        static Vector3 Pow(Vector3 v, float e) => new(MathF.Pow(v.X, e), MathF.Pow(v.Y, e), MathF.Pow(v.Z, e));
    }

    /// <summary>A grey in the middle of a lightness class.</summary>
    public static byte GreyOf(byte lightness) => (byte)(lightness * 256 / Lightnesses + 256 / Lightnesses / 2);

    /// <summary>The steps of a turn in degrees anticlockwise, from -180 up to 180.</summary>
    public static short QuantiseTurn(float degrees)
    {
        int steps = (int)MathF.Round(degrees / TurnStep);
        int half = (int)(180 / TurnStep);
        return (short)(steps == -half ? half : steps);
    }

    public static float QuantiseStroke(float pixels) => MathF.Round(pixels / SmallStep) * SmallStep;
}
