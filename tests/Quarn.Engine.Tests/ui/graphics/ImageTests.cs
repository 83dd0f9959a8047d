/*
 * Draws images into a canvas and reads single pixels to check partial fills, sliced borders and
 * kept proportions. Coordinates start at the lower left with y going up. Row samples several
 * places along one height, and GreenWithRedEnds supplies a sprite whose colours tell the borders
 * from the middle.
 */
using SkiaSharp;

namespace Quarn.Engine.Tests;

public sealed class ImageTests : CanvasFixture
{
    /// <summary>
    /// A fill of 0.3 covers 30 of the 100 units, so 20 is shown and 40 is not. Round the middle it
    /// covers 108 degrees from the top, which takes in the near upper corner at 45 degrees but not
    /// the other.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, 20, 50, 40, 50)]
    [InlineData(FillMode.FromRight, 80, 50, 60, 50)]
    [InlineData(FillMode.FromBottom, 50, 20, 50, 40)]
    [InlineData(FillMode.FromTop, 50, 80, 50, 60)]
    [InlineData(FillMode.Clockwise, 80, 80, 20, 80)]
    [InlineData(FillMode.Anticlockwise, 20, 80, 80, 80)]
    public void AFillShowsItsShare(FillMode mode, float shownX, float shownY, float hiddenX, float hiddenY)
    {
        Box(0, 0, 100, 100).Add(new Image { Fill = 0.3f, FillMode = mode });
        Assert.Equal((Color.White, Color.Black), (Pixel(shownX, shownY), Pixel(hiddenX, hiddenY)));
    }

    [Fact]
    public void ASlicedBarKeepsItsEndsAndIsCutWhenTooShortForThem()
    {
        Image bar = Box(0, 0, 400, 20).Add(new Image { Sprite = GreenWithRedEnds(), Fill = 0.5f });
        // Half of 400 is 200, and the right end moves in to 190 to 200 instead of being cut away.
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.Black], Row(7, 40, 195, 204));
        bar.Fill = 0.02f;
        // A bar of 0.02 × 400 = 8 is shorter than its two ends of 10, so just a piece of red is
        // left.
        Assert.Equal([Color.Red, Color.Black], Row(6, 10));
        bar.Fill = float.NaN;
        Assert.Equal([Color.Black], Row(2));
    }

    [Fact]
    public void KeepingTheAspectCentresTheWholeSprite()
    {
        Box(0, 0, 400, 40).Add(new Image { Sprite = GreenWithRedEnds(), KeepAspect = true });
        // The 40 by 20 sprite doubles to 80 by 40 and lies from 160 to 240. Red at 175 shows that
        // the ends doubled as well, to 20.
        Assert.Equal([Color.Black, Color.Red, Color.Green, Color.Black], Row(155, 175, 200, 245));
    }

    private static Color[] Row(params float[] places) => [.. places.Select(static x => Pixel(x, 10))];

    private static Sprite GreenWithRedEnds() =>
        new("bar", new ArtHeader(new Vector2(40, 20), Anchor.Center, new Insets(10, 0)), static canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 40, 20, paint);
            paint.Color = SKColors.Lime;
            canvas.DrawRect(10, 0, 20, 20, paint);
        });
}
