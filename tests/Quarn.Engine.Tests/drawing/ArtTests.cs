/*
 * Checks how SVG files become sprites: their pivot and slices, their named parts and pieces, and
 * their conversion to PNG and back. Tests write small pictures through DrawingFixture, fetch them
 * from Art by name, and look at pixels of a drawn frame. Some load the same picture both directly
 * and through Art.Prepare or Art.Measure, which must make no difference to what is shown. Broken
 * input has to give a blank or null result, and a bad file one logged message.
 */
namespace Quarn.Engine.Tests;

public sealed class ArtTests : DrawingFixture
{
    [Fact]
    public void APictureStandsOnItsPivot()
    {
        WriteArt("post", """<rect x="20" y="10" width="10" height="70" fill="#f00"/>""",
            """data-pivot="25 80" data-slice="1 2 3 4" """);
        Assert.Equal(new Insets(1, 2, 3, 4), Show("post").Sprite!.Slice);
        // The pivot at 25, 80 lies in the middle of the bar's foot, and up is positive on screen
        // though y runs down in SVG. The bar therefore covers -5 to 5 across and 0 to 70 up.
        AssertShows((0, 1, Color.Red), (4, 69, Color.Red), (0, -1, Color.Black), (6, 30, Color.Black), (0, 71, Color.Black));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task APictureCompiledAheadOnAWorkerDrawsAndMeasuresTheSame(bool measuredAhead)
    {
        const string Post = """<rect x="20" y="10" width="10" height="70" fill="#f00"/>""";
        WriteArt("post", Post, """data-pivot="25 80" """);
        WriteArt("twin", Post, """data-pivot="25 80" """);
        WriteFile("bad", "not a picture");
        string[] ahead = ["post", "bad", "missing"];
        await (measuredAhead ? Art.Measure(ahead) : Art.Prepare(ahead));

        // What the worker measured is taken as it is: finding the ink again would draw the picture on this thread.
        Sprite post = Art.Get("post");
        Rect ink = default;
        long bytes = Allocations.Of(() => ink = post.Ink);
        if (measuredAhead)
            Assert.Equal(0, bytes);
        // The twin has the same content but was never prepared, so it gives the answer that a
        // plain load finds.
        Assert.Equal(Art.Get("twin").Ink, ink);
        Show("post");
        Show("bad");
        AssertShows((0, 1, Color.Red), (4, 69, Color.Red), (0, -1, Color.Black), (6, 30, Color.Black), (0, 71, Color.Black));
        // The broken picture is reported once although it was both prepared and shown. The missing
        // one, prepared but never shown, must add no message.
        Assert.Contains("bad.svg", Assert.Single(Logged));
    }

    /// <summary>
    /// Each row breaks in its own way: no file at all, text that is not XML, no view box, a pivot
    /// without numbers, slice borders of 5 + 5 across a picture of 9, and an element left open.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a picture")]
    [InlineData("<svg/>")]
    [InlineData("""<svg viewBox="0 0 9 9" data-pivot="middle"/>""")]
    [InlineData("""<svg viewBox="0 0 9 9" data-slice="5 0 5 0"/>""")]
    [InlineData("""<svg viewBox="0 0 9 9"><rect width="9" height="9" fill="#fff"></svg>""")]
    public void AMissingOrBrokenPictureIsReportedOnceByName(string? text)
    {
        if (text != null)
            WriteFile("bad", text);
        Show("bad");
        Show("bad");
        AssertShows((0, 0, Color.Black));
        Assert.Contains("bad.svg", Assert.Single(Logged));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task PartsAndPiecesKeepTheirPlaceAndWhatTheyInherit(bool compiledAhead)
    {
        WriteArt("figure", """
            <rect id="dot" width="10" height="10"/><rect x="10" width="10" height="10"/>
            <g id="body" fill="#f00" transform="translate(50 50)">
              <rect x="20" width="10" height="10"/><g id="hand"><use href="#dot"/></g>
            </g>
            <rect y="90" width="10" height="10"/>
            """, """fill="#0f0" """);
        if (compiledAhead)
            await Art.Prepare(["figure"], inPieces: true);
        IReadOnlyList<Sprite> pieces = Art.GetPieces("figure");
        // The group splits the picture: what comes before it, the group itself, and what comes
        // after.
        Assert.Equal([null, "body", null], pieces.Select(piece => piece.Group));

        SpriteRenderer shown = Show("figure");
        shown.Sprite = Art.GetPart("figure", "hand");
        // The hand stays where the body's shift of 50, 50 puts it and takes the body's red, though
        // the dot it uses is green where it was defined. Neither the body's own square nor that
        // first dot is drawn with it.
        AssertShows((5, -5, Color.Red), (25, -5, Color.Black), (-45, 45, Color.Black));
        shown.Sprite = pieces[0];
        // The first piece holds the two squares before the body, in the green inherited from the
        // root.
        AssertShows((-45, 45, Color.Green), (-35, 45, Color.Green), (5, -5, Color.Black), (-45, -45, Color.Black));

        Assert.True(Art.GetPart("figure", "tail").IsBlank);
        Assert.Contains("tail", Assert.Single(Logged));
    }

    [Fact]
    public void ASpriteSurvivesPngAndDamagedBytesGiveNone()
    {
        byte[] png = Art.Get("quarters").ToPng();
        Show("white").Sprite = Sprite.FromImage(png);
        AssertShows((-25, 25, Color.Red), (-25, -25, Blue));
        // The signature at the start is still that of a PNG, so it is the missing data that must
        // be noticed.
        Assert.Null(Sprite.FromImage(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Sprite.FromImage("<html>"u8));
        Assert.Null(Sprite.FromImage([]));
    }
}
