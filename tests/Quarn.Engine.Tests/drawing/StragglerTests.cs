using SkiaSharp;
using static Quarn.Engine.Tests.Pictures;

namespace Quarn.Engine.Tests;

/// <summary>
/// A page that the frames draw from only for a few stragglers gives them to the open page and goes, with its surface: the
/// frames draw from one page, as they did before, and the memory of the other comes back.
/// </summary>
public sealed class StragglerTests : DrawingFixture
{
    // Fillers shown once take the rest of the first page and spill onto a second, which stays open.
    private const int Fillers = 25;

    [Fact]
    public void StragglersMoveToTheOpenPageAndTheirOldPageGoes()
    {
        WriteArt("filler", """<rect width="100" height="100"/>""");
        WriteArt("dot", """<circle cx="50" cy="50" r="50" fill="#f00"/>""");
        WriteArt("ring", """<circle cx="50" cy="50" r="40" fill="none" stroke="#0f0" stroke-width="8"/>""");
        SpriteRenderer straggler = Show("quarters");
        straggler.Node.Position = new Vector2(-3, 2);
        SpriteRenderer lately = Show("ring");
        Label clock = ShowLabel("00:04:57");

        // A live frame that shows a clock brings its other digits, which it shows later.
        DrawNothing(frames: 2);

        bool filling = true;
        Paint(painter =>
        {
            for (int i = 0; filling && i < Fillers; i++)
            {
                painter.Effect = new ColorEffect { Hue = i * 3 };
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
            }
        });
        Renderer.TakePicture();
        filling = false;
        Show("white").Node.Position = new Vector2(3, -2);
        Atlas atlas = Renderer.MemoryAtlas;
        Assert.Equal(2, atlas.PageUse.Pages);
        AtlasPage open = atlas.OpenPage;
        int spilled = open.Entries.Count(entry => entry.Page == open && entry.Sprite == Art.Get("filler"));

        // The fillers go unseen for longer than a repack looks back; the ring a little less, and not in the last frame.
        DrawNothing(frames: 400);
        lately.Node.Active = false;
        DrawNothing(frames: 300);
        Picture before = Renderer.TakePicture();
        Assert.True(Renderer.LastFrame.Batches > 1);
        (int rasterised, int glyphs, int made) = (atlas.Rasterised, atlas.GlyphsRasterised, atlas.SurfacesMade);

        // A frame that stores a sprite allocates anyway, and gathers them.
        SpriteRenderer dot = Show("dot");
        Renderer.TakePicture();
        dot.Node.Active = false;
        Assert.Equal((1, 0, 1), (atlas.PageUse.Pages, atlas.SpareCount, atlas.StragglersGathered));
        Assert.Equal(made, atlas.SurfacesMade);

        Picture after = Renderer.TakePicture();
        Assert.Equal(1, Renderer.LastFrame.Batches);
        Assert.True(SameBytes(before, after), "What moved draws other pixels from its new page.");
        clock.Kept!.IsWhole = false;
        Assert.True(SameBytes(before, Renderer.TakePicture()), "The label's kept glyphs are not what it draws afresh.");
        lately.Node.Active = true;
        Renderer.TakePicture();
        Assert.Equal((rasterised + 1, glyphs), (atlas.Rasterised, atlas.GlyphsRasterised));

        for (int second = 0; second < 10 * 60; second++)
        {
            clock.Text = $"00:{second / 60:00}:{second % 60:00}";
            DrawNothing(frames: 1);
        }

        Assert.Equal(glyphs, atlas.GlyphsRasterised);

        // What was left behind went with the page.
        filling = true;
        Renderer.TakePicture();
        Assert.Equal(rasterised + 1 + Fillers - spilled, atlas.Rasterised);
    }

    [Fact]
    public void APageDrawnFromForMoreThanStragglersStays()
    {
        WriteArt("filler", """<rect width="100" height="100"/>""");
        WriteArt("dot", """<circle cx="50" cy="50" r="50" fill="#f00"/>""");
        int shown = Fillers;
        Paint(painter =>
        {
            for (int i = 0; i < shown; i++)
            {
                painter.Effect = new ColorEffect { Hue = i * 3 };
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
            }
        });
        Renderer.TakePicture();

        // Two fillers on the first page stay in every frame: more than a few stragglers.
        shown = 2;
        DrawNothing(frames: 700);
        Atlas atlas = Renderer.MemoryAtlas;
        Show("dot");
        Renderer.TakePicture();
        Assert.Equal((2, 0), (atlas.PageUse.Pages, atlas.StragglersGathered));
    }

    private static Label ShowLabel(string text)
    {
        var canvas = new RectNode("Canvas");
        canvas.Add(new Canvas { FillsScreen = true });
        var box = new RectNode("Box", canvas)
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.BottomLeft,
            Pivot = Anchor.BottomLeft,
            AnchoredPosition = new Vector2(100, 500),
            Size = new Vector2(300, 100),
        };
        Label label = box.Add(new Label { Text = text, FontSize = 40, Color = Color.White });
        (label.OutlineWidth, label.OutlineColor) = (3, Blue);
        return label;
    }

    private static void DrawNothing(int frames)
    {
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        for (int i = 0; i < frames; i++)
            Renderer.Draw(canvas);
    }
}
