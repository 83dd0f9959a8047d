/*
 * Checks how a window's size becomes a viewport with bars, how window points map into it, and how
 * a remembered size is fitted to a desktop.
 */
using SkiaSharp;

namespace Quarn.Desktop.Tests;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(1024, 768, 0, 0)]
    [InlineData(3440, 1440, 0, 0)]
    [InlineData(3840, 1080, 660, 0)]
    [InlineData(1280, 1024, 0, 32)]
    public void OnlyAWindowOutOfShapeGetsBarsAndPointsSkipThem(int width, int height, int sideBar, int topBar)
    {
        SKRectI viewport = WindowShape.Viewport(new SKSizeI(width, height));

        // At 3840 by 1080, bars of 660 leave 2520 in the middle. Window y runs down and screen y
        // runs up, so the viewport's bottom left is the zero point.
        Assert.Equal(new SKRectI(sideBar, topBar, width - sideBar, height - topBar), viewport);
        Assert.Equal(Vector2.Zero, WindowShape.ToScreenPoint(new Vector2(sideBar, height - topBar), viewport));
        Assert.Equal(Screen.DesignHeight, WindowShape.ToScreenPoint(new Vector2(0, topBar), viewport).Y, precision: 2);
    }

    [Theory]
    [InlineData(1366, 768, 1366, 768)]
    [InlineData(4000, 2000, 1920, 960)]
    [InlineData(1, 1, 640, 360)]
    public void ARememberedSizeIsFittedToTheDesktop(int width, int height, int fittedWidth, int fittedHeight) =>
        Assert.Equal(new SKSizeI(fittedWidth, fittedHeight), WindowShape.Fit(new(width, height), room: new(1920, 1080)));
}
