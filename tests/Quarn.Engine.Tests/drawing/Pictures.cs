namespace Quarn.Engine.Tests;

/// <summary>Comparisons of frames drawn in memory.</summary>
internal static class Pictures
{
    /// <summary>Whether every pixel of the two frames is the same.</summary>
    public static bool SameBytes(Picture a, Picture b)
    {
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                if (a[x, y] != b[x, y])
                    return false;
            }
        }

        return true;
    }
}
