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

    /// <summary>
    /// Makes a change (twice, a frame apart, if asked), draws it as the kept look draws it, then again with the kept look
    /// forgotten: the change must show, and the two frames must be the same.
    /// </summary>
    public static void AssertKeptDrawsAsFresh(Picture before, Action apply, bool twice, Action forget, string unlike)
    {
        apply();
        if (twice)
        {
            Renderer.TakePicture();
            apply();
        }

        Picture kept = Renderer.TakePicture();
        forget();
        Picture fresh = Renderer.TakePicture();
        Assert.False(SameBytes(before, kept), "The change shows nothing.");
        Assert.True(SameBytes(fresh, kept), unlike);
    }
}
