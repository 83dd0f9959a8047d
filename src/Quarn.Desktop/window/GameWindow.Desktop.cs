/*
 * Handles the window's dealings with the desktop: its title and attention flash, icon, full screen
 * and measured sizes. Measure runs from the constructor, at the end of each Pump and during a live
 * resize, and refreshes the pixel size, viewport and desktop size together. ToScreenPoint relies
 * on those three agreeing when it maps a pointer position.
 */
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Quarn.Desktop;

public sealed unsafe partial class GameWindow
{
    private const int IconPixels = 128;

    private readonly string _title;

    internal bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>The size when last neither maximised nor full screen, before the system's scale.</summary>
    internal SKSizeI NormalSize { get; private set; }

    /// <summary>While there is one, the title shows it and the window asks for attention.</summary>
    internal string? Notice
    {
        set
        {
            // Setting the same notice again neither retitles the window nor restarts the flash.
            if (field == value)
                return;
            field = value;
            SDL_SetWindowTitle(Handle, value == null ? _title : $"{value} - {_title}");
            var flash = value == null ? SDL_FlashOperation.SDL_FLASH_CANCEL : SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED;
            SDL_FlashWindow(Handle, flash);
        }
    }

    /// <summary>The size in the units that the desktop reports pointer positions in, which need not be pixels.</summary>
    internal Vector2 SizeOnDesktop { get; private set; }

    internal void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>
    /// Goes through the window's fraction to pixels: x 400 in a window 800 units and 1600 pixels
    /// wide becomes 800, before the viewport is applied.
    /// </summary>
    internal Vector2 ToScreenPoint(Vector2 windowPoint) =>
        WindowShape.ToScreenPoint(windowPoint / SizeOnDesktop * new Vector2(_pixels.Width, _pixels.Height), Viewport);

    internal void SetIcon(string svgPath)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.Load(svgPath) ?? throw new ContentException(svgPath, "is not a picture.");
        using var drawn = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(drawn);
        canvas.Clear();
        // Width alone sets the scale: a picture 64 units wide is doubled, and a square one fills
        // the bitmap.
        canvas.Scale(IconPixels / picture.CullRect.Width);
        canvas.DrawPicture(picture);

        SDL_Surface* icon = SDL_CreateSurface(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        using SKPixmap pixels = drawn.PeekPixels();
        // Skia draws with premultiplied alpha, but SDL's surface takes straight alpha, so the copy
        // converts it. The pitch carries SDL's own row length.
        pixels.ReadPixels(drawn.Info.WithAlphaType(SKAlphaType.Unpremul), icon->pixels, icon->pitch);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>
    /// True when at least one of the given flags is set, not only when all are.
    /// </summary>
    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(Handle) & anyOf) != 0;

    private void Measure()
    {
        int width;
        int height;
        // A failed or empty measurement keeps the previous sizes and viewport.
        if (!SDL_GetWindowSizeInPixels(Handle, &width, &height) || width <= 0 || height <= 0)
            return;
        _pixels = new SKSizeI(width, height);
        Viewport = WindowShape.Viewport(_pixels);

        SDL_GetWindowSize(Handle, &width, &height);
        SizeOnDesktop = new Vector2(width, height);
        if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) || IsMinimised)
            return;
        // Undoes the scaling that FitDesktop applies: 1500 x 900 at a scale of 1.25 is kept as
        // 1200 x 720.
        Vector2 unscaled = Vector2.Round(SizeOnDesktop / ContentScale(SDL_GetDisplayForWindow(Handle)));
        NormalSize = new SKSizeI((int)unscaled.X, (int)unscaled.Y);
    }
}
