/*
 * Lets Skia draw into the pixels of an SDL surface, which Present then copies to the window's own.
 * Begin makes the pair on first use and again whenever the size changes, so it must come before
 * Present. Dispose serves both that replacement and the final release.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class MemorySurface(SDL_Window* window) : IWindowSurface
{
    /// <summary>
    /// Owns the pixels that _surface draws on, so it must outlive it.
    /// </summary>
    private SDL_Surface* _frame;
    private SKSurface? _surface;

    public SKCanvas Begin(SKSizeI pixels)
    {
        // The null test comes first because _frame is null whenever nothing has been made.
        if (_surface == null || _frame->w != pixels.Width || _frame->h != pixels.Height)
        {
            Dispose();
            _frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_frame == null)
                throw new LaunchException($"Cannot draw the window: {SDL_GetError()}");
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, _frame->pixels, _frame->pitch);
        }

        return _surface.Canvas;
    }

    public void Submit()
    {
        // Drawing in memory is finished when its calls return.
    }

    public void Present()
    {
        // Asked for each frame, since a resize invalidates the window's surface.
        SDL_Surface* shown = SDL_GetWindowSurface(window);
        if (shown == null)
            throw new LaunchException($"Cannot draw the window: {SDL_GetError()}");
        SDL_BlitSurface(_frame, null, shown, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_frame);
        _frame = null;
    }
}
