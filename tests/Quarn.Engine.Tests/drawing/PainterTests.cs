/*
 * Checks what the painter and sprite renderers put on screen: placing, flips, colour effects,
 * blending, slices, rings and clips. Most tests show the quarters picture, whose four colours (red
 * and green above, blue and white below) tell which part landed where. Sprites go through Show and
 * direct painter calls through Paint. Each AssertShows draws a new frame, so a change made between
 * two checks must show in the second.
 */
namespace Quarn.Engine.Tests;

public sealed class PainterTests : DrawingFixture
{
    private static readonly Rect Square = new(-100, -100, 200, 200);

    [Fact]
    public void SpritesFlipTurnAndStretch()
    {
        SpriteRenderer sprite = Show("quarters");
        sprite.FlipX = true;
        AssertShows((-25, 25, Color.Green), (25, -25, Blue));
        sprite.FlipX = false;
        sprite.Node.LocalScale = new Vector2(3, 1);
        sprite.Node.LocalRotation = 90;
        // A quarter turn takes the stretched point 3x, y to -y, 3x. The sample at -25, 140 is
        // therefore about 47, 25 in the picture, in the green quarter, while 60, 0 lies past its
        // edge at 50.
        AssertShows((-25, 140, Color.Green), (25, -140, Blue), (60, 0, Color.Black));
    }

    [Fact]
    public void ASpriteIsPlacedByItsLatestPictureScaleAndFlip()
    {
        SpriteRenderer sprite = Show("white");
        sprite.Sprite = Art.Get("quarters");
        Assert.Equal(new Rect(-0.5f, -0.5f, 1, 1), sprite.Bounds);
        sprite.FlipY = true;
        AssertShows((-25, -25, Color.Red), (25, 25, Color.White));
        sprite.PixelsPerUnit = Screen.PixelsPerUnit / 2;
        Assert.Equal(new Rect(-1, -1, 2, 2), sprite.Bounds);
        // Half the pixels to a unit doubles the size, so the picture now reaches 100 from the
        // middle, and 110 is outside.
        AssertShows((-50, -50, Color.Red), (50, -50, Color.Green), (-50, 50, Blue), (50, 50, Color.White), (0, 110, Color.Black));
    }

    [Fact]
    public void EffectsChangeColoursAndStayInOneBatch()
    {
        (ColorEffect Effect, Color Red)[] cases =
        [
            (ColorEffect.None, Color.Red),
            (ColorEffect.AllWhite, Color.White),
            (ColorEffect.AllGrey, new(0.21f, 0.21f, 0.21f)),
            (new() { Hue = 120 }, Color.Green),
            (new() { Brightness = 0.5f }, new(0.5f, 0, 0)),
            (new() { Saturation = 0.5f }, new(0.61f, 0.11f, 0.11f)),
            (new() { Shift = new Vector3(-1, 0, 1) }, Blue),
        ];
        WriteArt("disc", """<circle cx="50" cy="50" r="50" fill="#f00"/>""");
        for (int i = 0; i < cases.Length; i++)
        {
            SpriteRenderer sprite = Show("disc");
            sprite.Node.Position = new Vector2(i - 3, 0);
            sprite.Effect = cases[i].Effect;
            // Discs stand 100 px apart. The second point is 45 to the left of and 45 above the
            // centre, about 64 away and so outside the radius of 50: an effect must not colour the
            // clear corners.
            AssertShows((i * 100 - 300, 0, cases[i].Red), (i * 100 - 345, 45, Color.Black));
        }

        Assert.Equal(new FrameStats(1, cases.Length), Renderer.LastFrame);
    }

    [Fact]
    public void AlphaBlendsAndAdditiveAdds()
    {
        Show("white", Blue);
        SpriteRenderer over = Show("white", Color.Red.WithAlpha(0.5f));
        AssertShows((0, 0, new Color(0.5f, 0, 0.5f)));
        over.Additive = true;
        // Blending halved the blue beneath, whereas adding leaves it whole and puts half of the
        // red on top.
        AssertShows((0, 0, new Color(0.5f, 0, 1)));
    }

    [Theory]
    [InlineData("20 20 20 20")]
    [InlineData("50 50 50 50")]
    public void SlicesKeepTheirBordersAndShowNoSeams(string slice)
    {
        WriteArt("box", """<path d="M0 0h100v100H0z" fill="#f00"/><path d="M10 10h80v80H10z" fill="#fff"/>""",
            $"data-slice=\"{slice}\"");
        Paint(painter => painter.DrawSliced(Art.Get("box"), new Rect(-200.5f, -100.3f, 401, 200.8f), Color.White));
        AssertShows((-199, 0, Color.Red), (0, 92, Color.Red));
        // The line runs from corner to corner of the white area, x from -188 to 187, and so
        // crosses the joins between slices. With borders of 50 the picture has no middle left to
        // stretch, and still no gap may show.
        AssertShows([.. Enumerable.Range(-188, 376).Select(x => (x, x * 0.46f, Color.White))]);
    }

    [Fact]
    public void ABarShowsPartOfItsPictureUnsqueezed()
    {
        Paint(painter => painter.DrawPortion(Art.Get("quarters"), Square, new Rect(0, 0, 0.6f, 1), Color.White));
        // The bar ends at -100 + 0.6 * 200 = 20, and red still gives way to green at 0. Squeezed
        // into that width, the change would come at -40 and the first point would be green.
        AssertShows((-5, 50, Color.Red), (15, 50, Color.Green), (25, 50, Color.Black));
    }

    [Fact]
    public void ARingSweepsFromItsStart()
    {
        // From straight up, 225 degrees clockwise ends at -135. The sample at -30, -60 lies at
        // about -117 and shows, while -60, -30 at about -153 does not. The one at 95, 95 shows
        // that the sweep fills the square's corners and not just a circle.
        Paint(painter => painter.DrawRing(Art.Get("quarters"), Square, 90, -225, Color.White));
        AssertShows((95, 95, Color.Green), (50, -50, Color.White), (-30, -60, Blue));
        AssertShows((-60, -30, Color.Black), (-5, 50, Color.Black));
    }

    [Fact]
    public void ClipsNestAndEnd()
    {
        Paint(painter =>
        {
            painter.PushClip(Square, cornerRadius: 50);
            painter.FillRect(Square.Inflate(50), Color.Red);
            painter.PushClip(new Rect(0, 0, 300, 300));
            painter.FillRect(Square.Inflate(50), Blue);
            painter.PopClip();
            painter.PopClip();
            painter.FillTriangles([new(200, 0), new(300, 0), new(200, 100)], Color.Green);
        });
        // The inner clip keeps only what both allow, so 120, 20 stays black. The point 95, 95 is
        // about 64 from the centre of its rounded corner, beyond the radius of 50. The triangle
        // lies outside the first clip and shows only if both have ended.
        AssertShows((50, -50, Color.Red), (50, 50, Blue), (95, 95, Color.Black), (120, 20, Color.Black), (220, 20, Color.Green));
    }

    [Fact]
    public void ADrawableThatThrowsIsLoggedAndLeavesNoClipBehind()
    {
        Paint(painter =>
        {
            // Never popped, as the throw comes first. Were it still in force, the white sprite at
            // the middle would be cut away.
            painter.PushClip(new Rect(200, 200, 1, 1));
            throw new InvalidOperationException("spilt");
        });
        Show("white");
        AssertShows((0, 0, Color.White));
        Assert.Contains("spilt", Assert.Single(Logged));
    }
}
