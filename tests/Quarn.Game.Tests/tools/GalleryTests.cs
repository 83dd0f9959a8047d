using Quarn.Tools;

namespace Quarn.Game.Tests;

public sealed class GalleryTests
{
    // The longer language in the narrowest window is where texts overflow and buttons get covered.
    [Fact]
    public void Every_screen_opens_and_fits_in_Spanish_at_four_by_three() =>
        Assert.Equal("", string.Join(
            '\n', Gallery.Shoot(new LaunchOptions { PixelWidth = 1024, Culture = "es-ES" }, folder: null)));
}
