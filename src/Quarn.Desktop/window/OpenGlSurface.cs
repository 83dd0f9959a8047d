using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int ChannelBits = 8;

    // Skia never tests or writes the window's stencil in the game's drawing, but a software driver draws some of a frame's
    // tiles wrong into a window with neither depth nor stencil, so the window keeps one; a depth buffer would cost as much.
    private const int StencilBits = 8;

    // Skia keeps a texture that it no longer uses, up to a large budget, in case one of the same size is wanted again. Most
    // never are: the upload of a sprite already copied to its page, or a page that was dropped. They go once left unused.
    private const long UnusedTextureMilliseconds = 5000;

    // Of what Skia keeps on the GPU besides the atlas pages, which bound themselves: a frame's passing textures and buffers
    // come to a few megabytes, and Skia's own budget of a quarter of a gigabyte would keep whatever a busy scene left.
    private const long MostCachedBytes = 32L * 1024 * 1024;
    private static readonly TimeSpan CleanupInterval = TimeSpan.FromSeconds(1);

    // A purge that lets go of this much has deleted textures that the driver's idle scenes may still hold.
    private const long LetGoBytes = 1024 * 1024;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private readonly DriverScenes? _scenes;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKSizeI _pixels;
    private long _lastCleanup;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
        _scenes = DriverScenes.TryCreate(FindFunction);
    }

    /// <summary>Call before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        SDL_GLContextState* gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        using GRGlInterface? functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions == null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        skia.SetResourceCacheLimit(MostCachedBytes);
        return new OpenGlSurface(window, gl, skia);
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (_surface == null || _pixels != pixels)
        {
            ReleaseSurface();
            _pixels = pixels;
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, frameBuffer);
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new LaunchException($"OpenGL cannot draw a window of {pixels.Width}x{pixels.Height} pixels.");
        }

        return _surface.Canvas;
    }

    public void Submit()
    {
        if (Stopwatch.GetElapsedTime(_lastCleanup) < CleanupInterval)
        {
            _skia.Flush();
            return;
        }

        // Purged before the flush (what this frame draws is held by its ops), so that the driver's idle scenes are let go
        // right after it, with the frame's own drawing queued ahead of the turns (see DriverScenes).
        _lastCleanup = Stopwatch.GetTimestamp();
        _skia.GetResourceCacheUsage(out _, out long before);
        _skia.PurgeUnusedResources(UnusedTextureMilliseconds);
        _skia.GetResourceCacheUsage(out _, out long after);
        _skia.Flush();
        if (before - after < LetGoBytes || _scenes == null)
            return;

        if (_scenes.LetGo())
            _skia.ResetContext();
    }

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        ReleaseSurface();

        // Images that outlive the window must not reach for their textures afterwards.
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // GLX answers every name with a stub, and Skia would call the EGL ones that it probes for.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
