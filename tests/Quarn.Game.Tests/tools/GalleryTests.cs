using Quarn.Tools;

namespace Quarn.Game.Tests;

public sealed class GalleryTests
{
    /// <summary>Where the screens are drawn as well as checked, for a run that keeps them; unset, nothing is drawn.</summary>
    private const string PicturesVariable = "QUARN_TEST_GALLERY";

    public static TheoryData<string> Scripts => [.. Gallery.ScriptNames.Order(StringComparer.Ordinal)];

    // The longer language in the narrowest window is where texts overflow and buttons get covered.
    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_screen_opens_and_fits_in_Spanish_at_four_by_three(string script)
    {
        string? folder = Environment.GetEnvironmentVariable(PicturesVariable) is { Length: > 0 } pictures
            ? Directory.CreateDirectory(pictures).FullName
            : null;

        Assert.Equal("", string.Join(
            '\n', Gallery.ShootOne(script, new LaunchOptions { PixelWidth = 1024, Culture = "es-ES" }, folder)));
    }
}
