using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>A window that Skia draws in. A frame is <see cref="Pump"/>, <see cref="Draw"/>, <see cref="Present"/>.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    // A first window leaves room for the desktop's own bars; a remembered one keeps what the player chose.
    private const float DesktopShare = 0.92f;

    private readonly IWindowSurface _surface;
    private readonly NativeHeap _nativeHeap = new();
    private SKSizeI _pixels;
    private bool _shown;

    /// <exception cref="LaunchException">There is no display, or it gives no window.</exception>
    public GameWindow(WindowOptions options)
    {
        _title = options.Title;
        StartVideo();
        SKSizeI size = options.FitsDesktop ? FitDesktop(options) : new SKSizeI(options.Width, options.Height);
        IWindowSurface? accelerated = options.DrawsInMemory ? null : TryOpenWithOpenGl(options, size);
        _surface = accelerated ?? OpenInMemory(options, size);
        SDL_SetWindowMinimumSize(Handle, WindowShape.MinWidth, WindowShape.MinHeight);
        SDL_SetWindowAspectRatio(Handle, WindowShape.Narrowest, WindowShape.Widest);
        Measure();
        WatchLiveResizing();
    }

    public bool UsesOpenGl => _surface is OpenGlSurface;

    /// <summary>The size of the drawing area, which leaves out the bars of a window forced out of shape.</summary>
    public int PixelWidth => Viewport.Width;

    public int PixelHeight => Viewport.Height;

    internal SDL_Window* Handle { get; private set; }

    internal SKRectI Viewport { get; private set; }

    /// <summary>Draws a frame and submits it. The canvas is in pixels from the drawing area's top left corner.</summary>
    public void Draw(Action<SKCanvas> draw)
    {
        ShowOnce();
        SKCanvas canvas = _surface.Begin(_pixels);
        int saved = canvas.Save();
        if (Viewport.Size != _pixels)
        {
            canvas.Clear(SKColors.Black);
            canvas.ClipRect(Viewport);
            canvas.Translate(Viewport.Left, Viewport.Top);
        }

        draw(canvas);
        canvas.RestoreToCount(saved);
        _surface.Submit();
        _nativeHeap.TrimNowAndThen();
    }

    public void Present() => _surface.Present();

    public void Dispose()
    {
        StopWatchingLiveResizing();
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Quarn");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        ChooseVideoDriver();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on: {SDL_GetError()}");

        // Without a display SDL falls back to drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on.");
    }

    /// <summary>Leaves the choice to SDL, or to the user's own hint, except where it would try a display that is not there.</summary>
    internal static void ChooseVideoDriver()
    {
        // Trying Wayland where there is none makes its library print complaints.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
    }

    private static SKSizeI FitDesktop(WindowOptions options)
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect desktop;
        return FitDesktop(options, ContentScale(display),
            SDL_GetDisplayUsableBounds(display, &desktop) ? new SKSizeI(desktop.w, desktop.h) : null);
    }

    /// <summary>The size a window of these options opens at on a desktop of that usable size, unknown when null.</summary>
    internal static SKSizeI FitDesktop(WindowOptions options, float scale, SKSizeI? desktop)
    {
        SKSizeI wanted = new SKSize(options.Width * scale, options.Height * scale).ToSizeI();
        return desktop is { } room
            ? WindowShape.Fit(wanted, new SKSizeI(room.Width, (int)(room.Height * (options.IsRemembered ? 1 : DesktopShare))))
            : wanted;
    }

    private static float ContentScale(SDL_DisplayID display) =>
        SDL_GetDisplayContentScale(display) is > 0 and var scale ? scale : 1;

    // Waiting for a slower display would slow the game's steps. 59.94 Hz counts as 60.
    private bool DisplayKeepsUp()
    {
        SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        return mode != null && MathF.Round(mode->refresh_rate) >= Time.DefaultFrameRate;
    }

    private OpenGlSurface? TryOpenWithOpenGl(WindowOptions options, SKSizeI size)
    {
        OpenGlSurface.RequestFormat();
        if (!TryOpen(options, size, SDL_WindowFlags.SDL_WINDOW_OPENGL))
            return null;
        var surface = OpenGlSurface.TryCreate(Handle, options.WaitsForDisplay && DisplayKeepsUp());
        if (surface == null)
            SDL_DestroyWindow(Handle);
        return surface;
    }

    private MemorySurface OpenInMemory(WindowOptions options, SKSizeI size)
    {
        // X11 takes plain pixels; left to itself, SDL would send them through OpenGL after all.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return TryOpen(options, size, 0)
            ? new MemorySurface(Handle)
            : throw new LaunchException($"Cannot open a window: {SDL_GetError()}");
    }

    private bool TryOpen(WindowOptions options, SKSizeI size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(options.Title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        return Handle != null;
    }

    // Not before the first frame: a launch that fails should not flash a window.
    private void ShowOnce()
    {
        if (_shown)
            return;
        _shown = true;
        SDL_ShowWindow(Handle);
    }
}
