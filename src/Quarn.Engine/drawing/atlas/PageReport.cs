using SkiaSharp;

namespace Quarn.Engine;

/// <summary>
/// A page's side in texels, whether it holds one sprite alone or takes sprites still, the frames since it was drawn from,
/// the texels that its sprites and glyphs take (all of them, those that the last frame drew, and those drawn in the last
/// few seconds), and how far down its shelves reach.
/// </summary>
internal readonly record struct PageReport(
    SKSizeI Size, bool HoldsOne, bool IsOpen, long FramesSinceUse, long HeldArea, long LastFrameArea, long LatelyArea,
    int ShelvedHeight);
