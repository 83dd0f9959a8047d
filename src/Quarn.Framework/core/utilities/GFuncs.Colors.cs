/*
 * Packs colours into integers and back; the eight-digit forms keep alpha in the lowest byte, the
 * six-digit form leaves it out.
 */
namespace QuarnFramework;

public static partial class GFuncs
{
    /// <summary>From 0xRRGGBBAA.</summary>
    public static Color IntToColor(int i) => Color.FromBytes(i >>> 24, (i >> 16) & 0xff, (i >> 8) & 0xff, i & 0xff);

    /// <summary>As 0xRRGGBBAA.</summary>
    public static int ColorToInt(Color color) => (int)uint.RotateLeft(color.ToArgb(), 8);

    /// <summary>As 0xRRGGBB, with each channel rounded down.</summary>
    public static int ColotToInt(Color color)
    {
        return (Channel(color.R) << 16) | (Channel(color.G) << 8) | Channel(color.B);

        // Clamping keeps a channel above 1 or below 0 out of its neighbours' bits; 0.5 gives 127.
        static int Channel(float value) => (int)(Math.Clamp(value, 0, 1) * byte.MaxValue);
    }
}
