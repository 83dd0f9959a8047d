namespace Quarn.Engine;

/// <summary>The drawing area. Screen points are in design pixels from the bottom left corner, y upward.</summary>
public static class Screen
{
    public const float DesignHeight = 768;
    public const float PixelsPerUnit = 100;

    private static readonly PerRun<(int Width, int Height)> Pixels =
        new(() => (App.Current.Options.PixelWidth, App.Current.Options.PixelHeight));

    public static int PixelWidth => Pixels.Value.Width;

    public static int PixelHeight => Pixels.Value.Height;

    /// <summary>Device pixels to a design pixel.</summary>
    public static float Density => PixelHeight / DesignHeight;

    public static float Width => PixelWidth / Density;

    public static float Height => DesignHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Called by the host. Every component then hears <see cref="Component.OnScreenResized"/>, parents first.</summary>
    public static void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0 || Pixels.Value == (pixelWidth, pixelHeight))
            return;
        Pixels.Value = (pixelWidth, pixelHeight);
        Stage.Broadcast(static component => component.OnScreenResized());
    }
}
