using SkiaSharp;

namespace Quarn.Desktop;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, which covers a window of this many pixels.</summary>
    SKCanvas Begin(SKSizeI pixels);

    void Submit();

    void Present();
}
