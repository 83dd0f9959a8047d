/*
 * Checks the size that a game window opens at, taking it through the same steps each time:
 * RememberedSize puts what the data folder holds into the options, and GameWindow.FitDesktop fits
 * the outcome to a desktop.
 */
using SkiaSharp;

namespace Quarn.Desktop.Tests;

public sealed class RememberedSizeTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quarn-window-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    // A window left at a size, the desktop's own size among them, opens at it again; a first one leaves the desktop's
    // bars some room.
    [Theory]
    [InlineData("1024x768", 1920, 1080, 1024, 768)]
    [InlineData("1024x768", 1024, 768, 1024, 768)]
    [InlineData("1920x1080", 1920, 1080, 1920, 1080)]
    [InlineData("2560x1440", 1920, 1080, 1920, 1080)]
    [InlineData(null, 1920, 1080, 1366, 768)]
    [InlineData(null, 1366, 768, 1256, 706)]
    public void AWindowOpensAtTheSizeItWasLeftAtAndAFirstOneInTheDesktopsShare(
        string? remembered, int desktopWidth, int desktopHeight, int width, int height)
    {
        // A null case writes no file, which is what makes it a first launch.
        if (remembered != null)
            File.WriteAllText(Path.Combine(_dataFolder, "window-size.txt"), remembered);
        WindowOptions options = new RememberedSize(_dataFolder).ApplyTo(new WindowOptions { FitsDesktop = true });

        Assert.Equal(new SKSizeI(width, height), GameWindow.FitDesktop(options, scale: 1, new SKSizeI(desktopWidth, desktopHeight)));
    }

    [Fact]
    public void TheSizeAWindowIsLeftAtIsTheOneItOpensAtNextTime()
    {
        new RememberedSize(_dataFolder).Save(new SKSizeI(1600, 900));

        // A new instance has only the folder in common with the one that saved, so the size must
        // have travelled through the disk.
        WindowOptions options = new RememberedSize(_dataFolder).ApplyTo(new WindowOptions { FitsDesktop = true });

        // The desktop is exactly as large as the saved window. A size that was lost would show,
        // because a first window stays smaller than that.
        Assert.Equal(new SKSizeI(1600, 900), GameWindow.FitDesktop(options, scale: 1, new SKSizeI(1600, 900)));
    }
}
