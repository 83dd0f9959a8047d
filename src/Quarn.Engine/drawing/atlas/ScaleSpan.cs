namespace Quarn.Engine;

/// <summary>
/// The scales, around the one that a sprite was shown at, over which an atlas answers it as it did there. Each test that the
/// answer rests on turns at one scale, so the span reaches to the nearest turn on either side, less a margin within which
/// rounding decides the test. A breathing item then looks through its entries only when it crosses a turn.
/// </summary>
internal readonly record struct ScaleSpan(float Low, float High)
{
    // Far wider than what rounding moves a product or a logarithm by, and far narrower than a breath.
    private const float Margin = 1e-4f;

    public static ScaleSpan Everything { get; } = new(0, float.PositiveInfinity);

    public static ScaleSpan Nothing { get; } = new(float.PositiveInfinity, 0);

    public bool IsEmpty => Low > High;

    public bool Holds(float scale) => Low <= scale && scale <= High;

    /// <summary>Leaves out the side of a turn that the shown scale is not on.</summary>
    public ScaleSpan TurningAt(float turn, float shown) => turn < shown
        ? this with { Low = MathF.Max(Low, turn * (1 + Margin)) }
        : this with { High = MathF.Min(High, turn * (1 - Margin)) };

    /// <summary>The span, or the shown scale alone where that lies so near a turn that rounding decides its side.</summary>
    public ScaleSpan Around(float shown) => Holds(shown) ? this : new(shown, shown);
}
