/*
 * Keeps one size as text, such as 1280x720, in the data folder. Save overwrites it and ApplyTo
 * lays it over the given options at launch; neither lets a file error stop the game.
 */
using SkiaSharp;

namespace Quarn.Desktop;

/// <summary>The window's size between launches. It has its own file, since the game may empty the preference store.</summary>
internal sealed class RememberedSize(string dataFolder)
{
    private readonly string _path = Path.Combine(dataFolder, "window-size.txt");

    public WindowOptions ApplyTo(WindowOptions options)
    {
        try
        {
            // Text that does not parse gives null, which fails the pattern and leaves the options
            // unchanged. IsRemembered lets FitDesktop use the full usable height.
            return CommandLine.ParseSize(File.ReadAllText(_path)) is var (width, height)
                ? options with { Width = width, Height = height, IsRemembered = true }
                : options;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A first launch lands here, as a missing file is an IOException.
            return options;
        }
    }

    public void Save(SKSizeI size)
    {
        try
        {
            File.WriteAllText(_path, $"{size.Width}x{size.Height}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's size could not be remembered: {exception.Message}");
        }
    }
}
