using SkiaSharp;

namespace Quarn.Desktop;

/// <summary>The sizes and proportions that the game can be shown in.</summary>
internal static class WindowShape
{
    public const float Narrowest = 4f / 3;
    public const float Widest = 21f / 9;
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    // Screens sold as 21:9 are a little wider than that, and window managers round. Neither deserves bars.
    private const float WideTolerance = 1.03f;
    private const float NarrowTolerance = 0.995f;

    /// <summary>The part of a window that the game fills: all of it, or the middle between two bars.</summary>
    public static SKRectI Viewport(SKSizeI window)
    {
        (int width, int height) = (window.Width, window.Height);
        if (width > height * Widest * WideTolerance)
            width = (int)MathF.Round(height * Widest);
        else if (width < height * Narrowest * NarrowTolerance)
            height = Math.Max(1, (int)MathF.Round(width / Narrowest));
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    /// <summary>From pixels below the window's top left corner to design pixels above the viewport's bottom left one.</summary>
    public static Vector2 ToScreenPoint(Vector2 pixel, SKRectI viewport) =>
        new Vector2(pixel.X - viewport.Left, viewport.Bottom - pixel.Y) * (Screen.DesignHeight / viewport.Height);

    /// <summary>The nearest allowed size that fits the room.</summary>
    public static SKSizeI Fit(SKSizeI wanted, SKSizeI room)
    {
        SKSizeI size = Viewport(wanted).Size;
        float scale = Math.Min(1, Math.Min((float)room.Width / size.Width, (float)room.Height / size.Height));
        return new SKSizeI(
            Math.Max(MinWidth, (int)MathF.Round(size.Width * scale)),
            Math.Max(MinHeight, (int)MathF.Round(size.Height * scale)));
    }
}
