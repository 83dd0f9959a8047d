/*
 * Holds colours as floats and converts them from bytes and hex text and to a packed integer.
 * Arithmetic does not clamp, so products and Lerp can leave 0 to 1; ToArgb brings each channel
 * back into range through ToByte.
 */
namespace Quarn.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        FromBytes((rgb >> 16) & 0xff, (rgb >> 8) & 0xff, rgb & 0xff).WithAlpha(alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Alpha starts at 255, so the seven-character form, which fills three bytes, comes out
        // opaque.
        Span<byte> bytes = [0, 0, 0, 255];
        bool valid = text.Length is 7 or 9 && text[0] == '#'
            && Convert.FromHexString(text[1..], bytes, out _, out _) == System.Buffers.OperationStatus.Done;
        // Failed parsing yields White, not the transparent default value.
        color = valid ? FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]) : White;
        return valid;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As 0xAARRGGBB, each channel clamped.</summary>
    public uint ToArgb() => (ToByte(A) << 24) | (ToByte(R) << 16) | (ToByte(G) << 8) | ToByte(B);

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 127.5 + 0.5 = 128, and 1
    /// gives 255.5, cut to 255.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
