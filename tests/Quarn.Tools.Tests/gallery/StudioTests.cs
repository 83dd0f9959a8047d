using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools.Tests;

/// <summary>The gallery's pictures, each of which must show its own screen whatever the script pictured before it.</summary>
public sealed class StudioTests
{
    private const string Diamond = "icons/diamond";

    // A little smaller: near enough that what the atlas rasterised for the larger one would do.
    private const float SmallerShare = 0.97f;

    // The atlas keeps the diamond rasterised for its own size, which would serve a picture of it a little smaller, where a
    // picture taken first rasterises that size of its own.
    [Fact]
    public void APictureIsTheSameAfterAnotherSizeOfTheSameArt()
    {
        string folder = Directory.CreateTempSubdirectory("quarn-studio-").FullName;
        try
        {
            byte[] after = Take(folder, "After", firstSide: 1f);
            byte[] alone = Take(folder, "Alone", firstSide: null);
            Assert.True(after.AsSpan().SequenceEqual(alone), "The picture differs after the diamond was pictured at its own size.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Two pictures of a diamond, the first at that share of its own size or without it, and answers the second.</summary>
    private static byte[] Take(string folder, string name, float? firstSide)
    {
        using var studio = new Studio(new LaunchOptions { PixelWidth = 1024, Culture = "en-US" }, folder, []);
        Player player = studio.Launch(new Island().Start);
        float own = Art.Get(Diamond).Size.X;
        RectNode icon = Ui.Icon("Probe", Diamond, own * (firstSide ?? 1f));
        ((RectNode)UIHelper.Instance._mapRootObjs[(int)Defs.HomeMapType.Own]).Holding(icon);
        icon.Active = firstSide != null;
        player.Wait(0.5);
        studio.Snap(name + "-first");

        icon.Active = true;
        icon.Sized(own * SmallerShare);
        player.Wait(0.5);
        studio.Snap(name);
        return File.ReadAllBytes(Path.Combine(folder, name + ".png"));
    }
}
