namespace Quarn.Engine.Tests;

public sealed class LabelDrawingTests : CanvasFixture
{
    private const float StemPerSize = 0.15f;

    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void GlyphsJoinTheBatchOfWhatIsAroundThemInTheirOwnColours()
    {
        Box(0, 200, 400, 200).Add(new Image { Color = Blue });
        Label label = Box(0, 200, 400, 200).Add(new Label { Text = "<color=#ff0000>I</color>I<color=#00ff00>I</color>" });
        (label.FontSize, label.Color) = (150, Color.White);
        Box(350, 200, 50, 50).Add(new Image { Color = Blue });
        Picture picture = Renderer.TakePicture();

        Assert.Equal(new FrameStats(1, 2 + 3), Renderer.LastFrame);
        Color[] shown = [.. Stems(label).Select(picture.At), picture.At(new Vector2(10, 210))];
        Assert.Equal([Color.Red, Color.White, Color.Green, Blue], shown);

        // Faded, and turned or squeezed, the letters still show where they stand, mixed with what is behind them.
        label.Alpha = 0.5f;
        foreach ((float turn, Vector2 scale) in ((float, Vector2)[])[(5, Vector2.One), (0, new Vector2(1.5f, 0.8f))])
        {
            (label.Node.LocalRotation, label.Node.LocalScale) = (turn, scale);
            picture = Renderer.TakePicture();
            AssertNear(new Color(0.5f, 0, 0.5f), picture.At(Stems(label)[0]));
            AssertNear(new Color(0, 0.5f, 0.5f), picture.At(Stems(label)[2]));
        }
    }

    [Fact]
    public void ShadowsThenOutlinesThenLettersAreDrawnForTheWholeText()
    {
        // Each letter's outline reaches over the middle of the one before it, and its shadow further still.
        Label label = Box(0, 200, 600, 300).Add(new Label { Text = "II", FontSize = 200, Color = Color.White });
        (label.OutlineWidth, label.OutlineColor) = (50, Blue);
        (label.ShadowOffset, label.ShadowColor) = (new Vector2(-45, 0), Color.Red);
        Picture picture = Renderer.TakePicture();

        Vector2 first = Stem(label, 0);
        Vector2 gap = (Stem(label, 1) - first) / 2;
        Vector2[] points = [first, first + 2 * gap, first + gap, first - new Vector2(80, 0), first - new Vector2(200, 0)];
        Color[] expected = [Color.White, Color.White, Blue, Color.Red, Color.Black];
        Assert.Equal(expected, points.Select(point => picture.At(label.Node.LocalToScreen(point))));
        Assert.Equal(new FrameStats(1, 2 * 3), Renderer.LastFrame);
    }

    [Fact]
    public void ACountingNumberAndAGrowingSizeLeaveTheAtlasBounded()
    {
        Label label = Box(0, 0, 1000, 700).Add(new Label { Text = "0", FontSize = 300 });
        for (int frame = 0; frame < 400; frame++)
        {
            label.Text = (frame * 7919 % 10000).ToString();
            label.FontSize = 300 + frame;
            DrawFrame();
        }

        // Each frame shows new sizes of up to four digits; the pages that held the old ones were given back, keys and all.
        Assert.True(Renderer.MemoryAtlas.GlyphsRasterised > 1000);
        Assert.InRange(Renderer.MemoryAtlas.GlyphCount, 1, Renderer.MemoryAtlas.GlyphsRasterised / 3);
        Assert.InRange(Renderer.MemoryAtlas.Texels, 1, 5L * 2048 * 2048);

        (label.Text, label.FontSize) = ("I", 100);
        Assert.Equal(Color.White, Renderer.TakePicture().At(Stems(label)[0]));
    }

    /// <summary>
    /// A label keeps the atlas's entries that its glyphs were drawn from. Hidden while a counting number fills the atlas with
    /// sizes and the pages of the old ones are given back, it is shown again and draws its glyphs rasterised anew.
    /// </summary>
    [Fact]
    public void ALabelShownAgainAfterTheAtlasGaveBackItsGlyphsPageDrawsThemAnew()
    {
        Label still = Box(0, 0, 300, 150).Add(new Label { Text = "II", FontSize = 80, Color = Color.White });
        DrawFrame();
        DrawFrame();
        still.Node.Active = false;
        Label counter = Box(0, 0, 1000, 700).Add(new Label { Text = "0", FontSize = 300 });
        for (int frame = 0; frame < 400; frame++)
        {
            (counter.Text, counter.FontSize) = ((frame * 7919 % 10000).ToString(), 300 + frame);
            DrawFrame();
        }

        (counter.Node.Active, still.Node.Active) = (false, true);
        long rasterised = Renderer.MemoryAtlas.GlyphsRasterised;
        Picture picture = Renderer.TakePicture();

        Assert.True(Renderer.MemoryAtlas.GlyphsRasterised > rasterised, "The page of the label's glyphs was kept.");
        Assert.Equal([Color.White, Color.White], Stems(still).Select(picture.At));
    }

    /// <summary>
    /// A clock's width changes as it counts, which moves its glyphs by quarters of a pixel, each place a glyph of its own. The
    /// first digit that a live frame rasterises at a size brings the other digits and the colon at every such place, as the
    /// next frame begins; a picture rasterises only what it shows.
    /// </summary>
    [Fact]
    public void AClocksGlyphsComeTogetherAfterALiveFrameAndAPictureHoldsOnlyWhatItShows()
    {
        const int Counting = 11 * GlyphKey.SubpixelSteps;
        Label clock = Box(0, 0, 400, 100).Add(new Label { Text = "00:04:57", FontSize = 30 });
        Renderer.TakePicture();
        Renderer.TakePicture();
        int shown = Renderer.MemoryAtlas.GlyphCount;
        Assert.InRange(shown, 1, clock.Text.Length);

        clock.FontSize = 31;
        DrawFrame();
        Assert.InRange(Renderer.MemoryAtlas.GlyphCount - shown, 1, clock.Text.Length);
        DrawFrame();
        Assert.Equal(shown + Counting, Renderer.MemoryAtlas.GlyphCount);

        int rasterised = Renderer.MemoryAtlas.GlyphsRasterised;
        for (int second = 0; second < 10 * 60; second++)
        {
            clock.Text = $"00:{second / 60:00}:{second % 60:00}";
            DrawFrame();
        }

        Assert.Equal(rasterised, Renderer.MemoryAtlas.GlyphsRasterised);
    }

    [Fact]
    public void ATweenedScaleDrawsFromAFewSizesAndIsSharpAgainAtRest()
    {
        Label label = Box(0, 0, 200, 100).Add(new Label { Text = "II", FontSize = 40, Color = Color.White });
        DrawFrame();
        long before = Renderer.MemoryAtlas.GlyphsRasterised;
        Picture? moving = null;
        for (int frame = 1; frame <= 120; frame++)
        {
            label.Node.LocalScale = new Vector2(1 + frame / 40f);
            if (frame < 120)
                DrawFrame();
            else
                moving = Renderer.TakePicture();
        }

        // Growing fourfold passes two octaves, four rungs each, where each frame's own size would be a new glyph.
        long whileGrowing = Renderer.MemoryAtlas.GlyphsRasterised - before;
        Assert.InRange(whileGrowing, 1, 12);
        Assert.Equal(Color.White, moving!.At(Stems(label)[0]));

        // At rest the letters are rasterised at the size shown, as a label that never moved is.
        Picture resting = Renderer.TakePicture();
        Assert.True(Renderer.MemoryAtlas.GlyphsRasterised > before + whileGrowing);
        Label still = Box(0, 0, 200, 100).Add(new Label { Text = "II", FontSize = 40, Color = Color.White });
        still.Node.LocalScale = label.Node.LocalScale;
        label.Node.Active = false;
        Picture fresh = Renderer.TakePicture();
        Vector2 stem = Stems(still)[1];
        for (int dx = -12; dx <= 12; dx++)
            Assert.Equal(fresh.At(stem + new Vector2(dx, 0)), resting.At(stem + new Vector2(dx, 0)));
    }

    private static void AssertNear(Color expected, Color actual) => Assert.True(
        new Vector4(expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, 0).Length() < 0.03f,
        $"Expected {expected}, got {actual}.");

    /// <summary>The middle of each letter I's stem, on the screen.</summary>
    private static Vector2[] Stems(Label label) =>
        [.. Enumerable.Range(0, label.Text.Length).Where(i => label.Text[i] == 'I')
            .Select(i => label.Node.LocalToScreen(Stem(label, i)))];

    /// <summary>The middle of the stem of a letter I at an index of the text, in the label's space.</summary>
    private static Vector2 Stem(Label label, int index) =>
        label.CaretRect(index).Center + new Vector2(StemPerSize * label.FontSize, 0);

    private static void DrawFrame()
    {
        using var bitmap = new SkiaSharp.SKBitmap(1, 1);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        Renderer.Draw(canvas);
    }
}
