using SkiaSharp;

namespace Quarn.Engine.Tests;

public sealed class RendererTests : DrawingFixture
{
    [Fact]
    public void OrderGoesByLayerThenOrderThenHeightThenAge()
    {
        SpriteRenderer red = Show("white", Color.Red);
        SpriteRenderer blue = Show("white", Blue);
        AssertShows((0, 0, Blue));
        blue.Node.Position = new Vector2(0, 0.1f);
        AssertShows((0, 0, Color.Red));
        blue.SortingOrder = 1;
        AssertShows((0, 0, Blue));
        red.SortingLayer = SortingLayer.Items;
        AssertShows((0, 0, Color.Red));
        red.Node.Active = false;
        AssertShows((0, 0, Blue));
        red.Node.Clone().Active = true;
        AssertShows((0, 0, Color.Red));
    }

    [Fact]
    public void AGroupTakesOnePlaceForAllUnderIt()
    {
        Show("white", Blue).SortingOrder = 5;
        var outer = new Node("Outer");
        SpriteRenderer red = Show("white", Color.Red, new Node("Inner", outer).Add(new SortingGroup { SortingOrder = 9 }).Node);
        red.SortingLayer = SortingLayer.Air;
        AssertShows((0, 0, Color.Red));
        SortingGroup group = outer.Add<SortingGroup>();
        AssertShows((0, 0, Blue));
        red.OverridesSorting = true;
        AssertShows((0, 0, Color.Red));
        red.OverridesSorting = false;
        group.Enabled = false;
        AssertShows((0, 0, Color.Red));
        group.Enabled = true;
        red.Node.SetParent(null);
        outer.DestroyNow();
        AssertShows((0, 0, Color.Red));
    }

    [Fact]
    public void EachThingIsSeenThroughItsOwnCameraOrCulled()
    {
        Camera camera = new Node("Camera").Add(new Camera { Size = 7.68f, Background = Blue, BackgroundTop = Color.Green });
        camera.Position = new Vector2(50, 0);
        Show("white").Node.Position = new Vector2(54, 2);
        Assert.Equal(Screen.Size / 2 + new Vector2(200, 100), Camera.Main.WorldToScreen(new Vector2(54, 2)));
        Assert.Equal(new Vector2(2, 1), camera.WorldTo(Camera.Ui, new Vector2(54, 2)));

        SortingGroup reward = new Node("Reward").Add<SortingGroup>();
        Show("white", Color.Red, reward.Node);
        AssertShows((200, 100, Color.White), (0, 0, new Color(0, 0.5f, 0.5f)), (0, 383, Color.Green));
        int quads = Renderer.LastFrame.Quads;
        reward.OnUiCamera = true;
        AssertShows((45, 45, Color.Red));
        Assert.Equal(quads + 1, Renderer.LastFrame.Quads);

        camera.Node.DestroyNow();
        Assert.Equal(Vector2.Zero, Camera.Main.ViewportToWorld(Anchor.Center));
    }

    [Fact]
    public void ACanvasDrawsSpritesInTreeOrderAtTheirOwnSizeUnlessTheyOptOut()
    {
        Camera.Main.Position = new Vector2(50, 0);
        Node canvas = new RectNode("Canvas").Add(new Canvas { FillsScreen = true }).Node;
        SortingGroup group = new Node("Item", canvas).Add(new SortingGroup { SortingLayer = SortingLayer.MaxOrder });
        Show("white", Color.Red, group.Node);
        Show("white", Blue, canvas).SortingOrder = -1;
        AssertShows((45, 45, Blue), (55, 55, Color.Black));
        group.OverridesSorting = true;
        AssertShows((45, 45, Color.Red), (55, 55, Color.Black));
    }

    [Fact]
    public void WhatACoverHidesIsNeitherDrawnNorRasterisedUntilItGoes()
    {
        Show("quarters");
        var canvas = new Canvas { FillsScreen = true };
        new RectNode("Loading").Add(canvas);
        Node cover = new RectNode("Cover", canvas.Node);
        Show("white", Blue, cover);
        canvas.Cover = cover;
        SpriteRenderer over = Show("white", Color.Red);
        over.SortingLayer = SortingLayer.MaxOrder;
        over.Node.LocalScale = new Vector2(0.2f);

        AssertShows((0, 0, Color.Red), (-25, -25, Blue), (25, 25, Blue));
        int rasterised = Renderer.Rasterised;
        cover.Active = false;
        AssertShows((0, 0, Color.Red), (-25, 25, Color.Red), (-25, -25, Blue), (25, 25, Color.Green));
        Assert.Equal(rasterised + 1, Renderer.Rasterised);
    }

    [Fact]
    public void TilesLieOnDiamondsAndOverlapTowardsTheViewer()
    {
        TileLayer layer = new Node("Tiles").Add(new TileLayer { CellSize = new Vector2(1.2f, 0.6f) });
        var back = new GridPos(1, 0);
        layer.SetTile(GridPos.Zero, Art.Get("white"));
        layer.SetTile(back, Art.Get("white"));
        layer.SetTileColor(back, Color.Red);
        layer.Color = new Color(1, 1, 0);
        AssertShows((30, 10, layer.Color), (100, 70, Color.Red));
        layer.ClearTile(GridPos.Zero);
        AssertShows((30, 10, Color.Red), (0, 0, Color.Black));
        Assert.Equal(new GridPos(3, -2), layer.WorldToCell(layer.CellToWorld(new GridPos(3, -2)) + new Vector2(0.55f, 0)));
    }

    [Fact]
    public void TilesSetInAnyOrderStillOverlapTowardsTheViewer()
    {
        TileLayer layer = new Node("Tiles").Add(new TileLayer { CellSize = new Vector2(1.2f, 0.6f) });
        var (front, back, further) = (GridPos.Zero, new GridPos(1, 0), new GridPos(2, 0));
        layer.SetTile(front, Art.Get("white"));
        layer.SetTile(further, Art.Get("white"));
        layer.SetTile(back, Art.Get("white"));
        layer.SetTileColor(back, Color.Red);

        // Emptied and filled again, the front comes last to the layer but is still drawn over the others.
        layer.ClearTile(front);
        Assert.Null(layer.GetTile(front));
        layer.SetTile(front, Art.Get("white"));
        layer.SetTileColor(front, Blue);
        AssertShows((30, 10, Blue), (100, 70, Color.Red));
        layer.ClearTile(further);
        Assert.Equal(2, layer.Count);
        AssertShows((30, 10, Blue), (100, 70, Color.Red));
        Assert.Same(Art.Get("white"), layer.GetTile(back));
    }

    public static TheoryData<string> Changes => [.. ChangesShown.Keys];

    // Each against the quarters shown untinted at the middle, whose top left is red.
    private static readonly Dictionary<string, (Action<SpriteRenderer> Change, (float, float, Color)[] Shown)> ChangesShown = new()
    {
        ["parent moves"] = (sprite => sprite.Node.Parent!.Position = new Vector2(2, 0), [(175, 25, Color.Red), (-25, 25, Color.Black)]),
        ["camera moves"] = (_ => Camera.Main.Position = new Vector2(2, 0), [(-225, 25, Color.Red), (-25, 25, Color.Black)]),
        ["camera zooms"] = (_ => Camera.Main.Size *= 2, [(-12, 12, Color.Red), (-40, 40, Color.Black)]),
        ["ui camera"] = (sprite => (Camera.Ui.Position, sprite.OnUiCamera) = (new Vector2(-2, 0), true), [(175, 25, Color.Red)]),
        ["colour"] = (sprite => sprite.Color = Blue, [(25, -25, Blue)]),
        ["alpha"] = (sprite => sprite.Alpha = 0, [(-25, 25, Color.Black)]),
        ["effect"] = (sprite => sprite.Effect = new ColorEffect { Brightness = 0.5f }, [(-25, 25, new Color(0.5f, 0, 0))]),
        ["sprite"] = (sprite => sprite.Sprite = Art.Get("white"), [(25, 25, Color.White)]),
        ["flip"] = (sprite => sprite.FlipX = true, [(25, 25, Color.Red)]),
        ["size"] = (sprite => sprite.PixelsPerUnit /= 2, [(-75, 75, Color.Red)]),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ASpriteShownAgainShowsWhatChangedSinceTheLastFrame(string change)
    {
        SpriteRenderer sprite = Show("quarters", parent: new Node("Parent"));
        AssertShows((-25, 25, Color.Red));
        ChangesShown[change].Change(sprite);
        AssertShows(ChangesShown[change].Shown);
    }

    [Theory]
    [InlineData(768, 1)]
    [InlineData(1536, 3)]
    public void EdgesAreSharpAtAnyDensityAndZoom(int pixelHeight, float zoom)
    {
        Show("quarters");
        Renderer.TakePicture();
        Screen.Resize(pixelHeight, pixelHeight);
        Camera.Main.Size /= zoom;
        float pixel = 1 / Screen.Density;
        AssertShows((-1.5f * pixel, 20, Color.Red), (1.5f * pixel, 20, Color.Green));
    }

    [Fact]
    public void ZoomingRasterisesAFewSizesAndMemoryStaysBounded()
    {
        SpriteRenderer sprite = Show("quarters");
        for (float scale = 0.5f; scale < 4; scale *= 1.05f)
        {
            sprite.Node.LocalScale = new Vector2(scale);
            Renderer.TakePicture();
        }

        Assert.InRange(Renderer.MemoryAtlas.Rasterised, 6, 8);

        // Far more variants than the pages hold, mostly off screen so that they are cheap to show.
        sprite.Node.LocalScale = new Vector2(8);
        sprite.Node.Position = new Vector2(-9, 7);
        for (int hue = 0; hue < 120; hue += 3)
        {
            sprite.Effect = new ColorEffect { Hue = hue };
            Renderer.TakePicture();
        }

        Assert.InRange(Renderer.MemoryAtlas.Texels, 1, 4 * 2048 * 2048);
        (sprite.Node.LocalScale, sprite.Node.Position, sprite.Effect) = (Vector2.One, Vector2.Zero, ColorEffect.None);
        AssertShows((-25, 25, Color.Red));
    }

    /// <summary>
    /// Zoomed far out, sprites are shown smaller than the smallest size that the atlas makes, and are drawn from that one;
    /// the answer is kept. Shown larger again, a sprite must still be sharpened, and shown small again it draws from what
    /// it has.
    /// </summary>
    [Fact]
    public void ASpriteShownBelowTheSmallestSizeDrawsFromThatSizeUntilShownLarger()
    {
        SpriteRenderer sprite = Show("quarters");
        Paint(painter => painter.DrawSprite(Art.Get("quarters"), new Rect(-300, -300, 1, 1), Color.White));
        sprite.Node.LocalScale = new Vector2(1 / 64f);
        Renderer.TakePicture();
        int smallest = Renderer.MemoryAtlas.Rasterised;
        Renderer.TakePicture();
        Assert.Equal(smallest, Renderer.MemoryAtlas.Rasterised);

        sprite.Node.LocalScale = Vector2.One;
        AssertShows((-1.5f, 20, Color.Red), (1.5f, 20, Color.Green), (-25, -25, Blue));
        Assert.Equal(smallest + 1, Renderer.MemoryAtlas.Rasterised);

        sprite.Node.LocalScale = new Vector2(1 / 48f);
        Renderer.TakePicture();
        Renderer.TakePicture();
        Assert.Equal(smallest + 1, Renderer.MemoryAtlas.Rasterised);
    }

    /// <summary>
    /// A breathing item is shown at a new scale every frame. While that stays within what its entry serves, or below the
    /// smallest size, the atlas does not look through the sprite's entries again; past the edge it does, once, and then
    /// keeps the new answer over its own span.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.52f, 0.7f, 0.8f)]
    [InlineData(1 / 64f, 1 / 80f, 1 / 48f, 0.1f)]
    public void ABreathingSpriteLooksThroughItsEntriesOnlyWhenItCrossesAnEdge(float rest, float least, float most, float past)
    {
        const int Breaths = 8;
        const float Swell = 1.01f;
        SpriteRenderer sprite = Show("quarters");
        Shown(sprite, rest, frames: 2);
        (int Searches, int Choices) settled = Renderer.MemoryAtlas.LookedThrough;
        for (int i = 0; i < Breaths; i++)
            Shown(sprite, float.Lerp(least, most, (i * 3 % Breaths) / (Breaths - 1f)), frames: 1);
        Assert.Equal(settled, Renderer.MemoryAtlas.LookedThrough);

        Shown(sprite, past, frames: 2);
        (int Searches, int Choices) crossed = Renderer.MemoryAtlas.LookedThrough;
        Assert.True(crossed.Searches > settled.Searches);
        Shown(sprite, past * Swell, frames: 1);
        Shown(sprite, past / Swell, frames: 1);
        Assert.Equal(crossed, Renderer.MemoryAtlas.LookedThrough);
    }

    /// <summary>Items of one kind breathe out of step, brightened by different steps: each keeps the answer it drew.</summary>
    [Fact]
    public void SpritesOfOneKindBreathingOutOfStepKeepTheirOwnAnswers()
    {
        const int Breaths = 8;
        const float Rest = 0.6f;
        const float Depth = 0.1f;
        SpriteRenderer[] items = [Show("quarters"), Show("quarters")];
        items[1].Effect = new ColorEffect { Brightness = 1.2f };
        Shown(items[0], Rest, frames: 0);
        Shown(items[1], Rest + Depth, frames: 2);
        (int Searches, int Choices) settled = Renderer.MemoryAtlas.LookedThrough;
        for (int i = 0; i < Breaths; i++)
        {
            float swell = Depth * i / Breaths;
            Shown(items[0], Rest + swell, frames: 0);
            Shown(items[1], Rest + Depth - swell, frames: 1);
        }

        Assert.Equal(settled, Renderer.MemoryAtlas.LookedThrough);
    }

    /// <summary>
    /// Whatever a sprite's entries, an answer kept from the last scale is the one that a fresh search gives at the next, swept
    /// through every step of the ladder and finely across the native size, one way and back. Made largest first, a larger
    /// entry lies before the native one, which the native size prefers. Left from a slightly smaller window, an entry is the
    /// nearest that fits just past what it serves, up to the end of the step.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(760, true)]
    public void AKeptAnswerIsWhatAFreshSearchGivesAtEveryScale(int earlierPixelHeight, bool smallestFirst)
    {
        const float Step = 1.003f;
        const float Largest = 12;
        const float Smallest = 1 / 80f;
        const int NativeSteps = 40;
        const float NativeStep = 0.0001f;
        Sprite sprite = Art.Get("quarters");
        int pixelHeight = Screen.PixelHeight;
        if (earlierPixelHeight > 0)
        {
            Screen.Resize(Screen.PixelWidth, earlierPixelHeight);
            Renderer.TakePicture();
            Renderer.MemoryAtlas.Find(sprite, Screen.Density, ColorEffect.None);
            Screen.Resize(Screen.PixelWidth, pixelHeight);
        }

        Renderer.TakePicture();
        Atlas atlas = Renderer.MemoryAtlas;
        List<float> scales = [];
        for (float scale = Largest * Screen.Density; scale > Smallest * Screen.Density; scale /= Step)
            scales.Add(scale);
        if (smallestFirst)
            scales.Reverse();
        for (int i = -NativeSteps; i <= NativeSteps; i++)
            scales.Add(Screen.Density + i * NativeStep);
        scales.AddRange(scales.AsEnumerable().Reverse().ToList());

        foreach (float scale in scales)
        {
            AtlasEntry kept = atlas.Find(sprite, scale, ColorEffect.None);
            FitMemo memo = sprite.LastFit;
            sprite.LastFit = default;
            Assert.Same(atlas.Find(sprite, scale, ColorEffect.None), kept);
            sprite.LastFit = memo;
        }
    }

    [Fact]
    public void SpritesScatteredOverPagesAreGatheredIntoOneBatchOnTheOpenPageIfItHasRoom()
    {
        // The fillers take more than a page and leave room on the second, which is open, for the white sprite from the first.
        WriteArt("filler", """<rect width="100" height="100"/>""");
        Show("white");
        Renderer.TakePicture();
        bool filling = true;
        Paint(painter =>
        {
            for (int hue = 0; filling && hue < 90; hue += 3)
            {
                painter.Effect = new ColorEffect { Hue = hue };
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 100, 100), Color.White);
            }
        });
        Renderer.TakePicture();
        filling = false;
        for (int i = 0; i < 100; i++)
            Show(i % 2 == 0 ? "white" : "quarters");

        Renderer.TakePicture();
        Assert.True(Renderer.LastFrame.Batches > 50);
        int made = Renderer.MemoryAtlas.SurfacesMade;
        AssertShows((-25, 25, Color.Red), (49, -49, Color.White));
        Assert.Equal(1, Renderer.LastFrame.Batches);
        Assert.Equal(made, Renderer.MemoryAtlas.SurfacesMade);
    }

    [Fact]
    public void ARepackBringsAlongWhatWasShownLately()
    {
        // Fillers shown long ago take up the first page, so that what comes after them goes to another.
        WriteArt("filler", """<rect width="100" height="100"/>""");
        WriteArt("dot", """<circle cx="50" cy="50" r="50" fill="#f00"/>""");
        SpriteRenderer white = Show("white");
        bool filling = true;
        Paint(painter =>
        {
            for (int hue = 0; filling && hue < 90; hue += 3)
            {
                painter.Effect = new ColorEffect { Hue = hue };
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
            }
        });
        Renderer.TakePicture();
        filling = false;
        white.Node.Active = false;
        DrawNothing(frames: 700);

        // Shown a moment before the scattered frame, but not in it.
        SpriteRenderer dot = Show("dot");
        Renderer.TakePicture();
        dot.Node.Active = false;
        white.Node.Active = true;
        for (int i = 0; i < 100; i++)
            Show(i % 2 == 0 ? "white" : "quarters").Node.Position = new Vector2(-3, 3);
        Renderer.TakePicture();
        Assert.True(Renderer.LastFrame.Batches > 50);

        dot.Node.Active = true;
        int rasterised = Renderer.MemoryAtlas.Rasterised;
        Renderer.TakePicture();
        Renderer.TakePicture();
        Assert.Equal(1, Renderer.LastFrame.Batches);
        Assert.Equal(rasterised, Renderer.MemoryAtlas.Rasterised);
    }

    [Fact]
    public void ARepackKeepsWhatIsShownTogetherWhenWhatWasShownLatelyTakesTwoPages()
    {
        // Tallest first, a tall sprite shown now and a small one would land on either side of a dozen recent fillers of
        // the height between them, which take more than the rest of one page.
        WriteArt("tall", """<rect width="87.5" height="41" fill="#fff"/>""");
        WriteArt("filler", """<rect width="87.5" height="40"/>""");
        var big = new Rect(-400, -400, 800, 800);
        var small = new Rect(0, 0, 50, 50);
        int stage = 0;
        Paint(painter =>
        {
            if (stage == 0)
            {
                painter.DrawSprite(Art.Get("tall"), big, Color.White);
                for (int hue = 0; hue < 36; hue += 3)
                {
                    painter.Effect = new ColorEffect { Hue = hue };
                    painter.DrawSprite(Art.Get("filler"), big, Color.White);
                }

                painter.Effect = ColorEffect.None;
            }
            else if (stage == 1)
            {
                painter.DrawSprite(Art.Get("white"), small, Color.White);
            }
            else
            {
                for (int i = 0; i < 20; i++)
                {
                    painter.DrawSprite(Art.Get("tall"), big, Color.White);
                    painter.DrawSprite(Art.Get("white"), small, Color.White);
                }
            }
        });
        for (; stage < 3; stage++)
            Renderer.TakePicture();
        Assert.True(Renderer.LastFrame.Batches > 16);

        Renderer.TakePicture();
        Renderer.TakePicture();
        Assert.Equal(1, Renderer.LastFrame.Batches);
    }

    /// <summary>The frame that gives the page back may be one of an idle scene, which allocates nothing.</summary>
    [Fact]
    public void ABackdropLongUnseenGivesBackItsPageWithoutAllocating()
    {
        SpriteRenderer backdrop = Show("white");
        backdrop.Node.LocalScale = new Vector2(12);
        Renderer.TakePicture();
        long held = Renderer.MemoryAtlas.Texels;
        backdrop.Node.Active = false;
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        DrawNothing(canvas, frames: 590);
        Assert.Equal(held, Renderer.MemoryAtlas.Texels);

        long bytes = Allocations.Of(() => DrawNothing(canvas, frames: 20));
        Assert.Equal(0, Renderer.MemoryAtlas.Texels);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void ASpriteWhosePageWasGivenBackIsDrawnAnewWhenShownAgain()
    {
        SpriteRenderer backdrop = Show("white");
        backdrop.Node.LocalScale = new Vector2(6);
        AssertShows((0, 0, Color.White));
        AssertShows((0, 0, Color.White));
        backdrop.Node.Active = false;
        DrawNothing(frames: 610);
        Assert.Equal(0, Renderer.MemoryAtlas.Texels);

        int rasterised = Renderer.MemoryAtlas.Rasterised;
        backdrop.Node.Active = true;
        AssertShows((0, 0, Color.White));
        Assert.Equal(rasterised + 1, Renderer.MemoryAtlas.Rasterised);
    }

    /// <summary>
    /// A software OpenGL driver holds every render target's texels in memory: a page dropped to make room hands its
    /// surface to the next, which starts clear, so that a stream of new sprites makes no more surfaces than it holds at once.
    /// </summary>
    [Fact]
    public void APageDroppedForRoomHandsItsSurfaceToTheNextWhichStartsClear()
    {
        const int NewEachFrame = 12;
        const int Frames = 30;
        WriteArt("filler", """<rect width="100" height="100"/>""");
        const int Hues = 120;
        int shown = 0;
        Paint(painter =>
        {
            // A new effect for each: the hue turns in steps of 3 degrees, the brightness in 32nds.
            for (int i = 0; i < NewEachFrame; i++, shown++)
            {
                painter.Effect = new ColorEffect { Hue = shown % Hues * 3, Brightness = 1 + shown / Hues / 32f };
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
            }
        });
        for (int i = 0; i < Frames; i++)
            Renderer.TakePicture();

        // The fillers fill a dozen pages; three are kept, with the one that the last frame opened beyond them and a spare.
        Atlas atlas = Renderer.MemoryAtlas;
        Assert.Equal(NewEachFrame * Frames, atlas.Rasterised);
        Assert.InRange(atlas.SurfacesMade, 2, 5);
        AtlasPage page = atlas.OpenPage;
        using SKBitmap texels = SKBitmap.FromImage(page.Image);
        for (int y = 0; y < texels.Height; y += 16)
        {
            for (int x = 0; x < texels.Width; x += 16)
            {
                bool placed = x < AtlasPage.WhiteSide && y < AtlasPage.WhiteSide
                    || page.Entries.Exists(entry => entry.Page == page && entry.Slot.Contains(x, y));
                if (!placed)
                    Assert.Equal(0u, (uint)texels.GetPixel(x, y));
            }
        }
    }

    /// <summary>A stale spare goes only at the end of a frame that stored a sprite: a page opened later in it still takes it.</summary>
    [Fact]
    public void AFrameThatNeedsANewPageTakesTheSpareThatNoPageTookForAWhile()
    {
        // Four pages' worth, then a frame that draws from the three kept and overflows the open one: no page can go to
        // make room, so the new page needs a surface, and the spare kept since the first frames is there for it.
        const int OnAPage = 25;
        WriteArt("filler", """<rect width="100" height="100"/>""");
        (int first, int count) = (0, Atlas.PagesKept * OnAPage + 1);
        Paint(painter => DrawFillers(painter, first, count));
        Renderer.TakePicture();
        count = 0;
        DrawNothing(frames: 700);
        Atlas atlas = Renderer.MemoryAtlas;
        Assert.Equal((1, Atlas.PagesKept + 1), (atlas.SpareCount, atlas.SurfacesMade));

        (first, count) = (OnAPage, Atlas.PagesKept * OnAPage + 1);
        Renderer.TakePicture();
        Assert.Equal((0, Atlas.PagesKept + 1), (atlas.SpareCount, atlas.SurfacesMade));
    }

    /// <summary>
    /// A spare surface costs a software driver a page's texels in memory: one that no page has taken for about ten seconds goes
    /// at the end of the next frame that stores a sprite, and not in the idle frames before it, which allocate nothing. A
    /// younger one stays.
    /// </summary>
    [Fact]
    public void ASpareThatNoPageTookForAWhileGoesWithTheNextSpriteStored()
    {
        // A frame that draws from one page more than those kept: its pages stay until the next frame, which lets one go.
        const int OnAPage = 25;
        WriteArt("filler", """<rect width="100" height="100"/>""");
        (int shown, int count) = (0, Atlas.PagesKept * OnAPage + 1);
        Paint(painter =>
        {
            DrawFillers(painter, shown, count);
            shown += count;
        });
        Renderer.TakePicture();
        count = 0;
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        DrawNothing(canvas, frames: 2);
        Atlas atlas = Renderer.MemoryAtlas;
        Assert.Equal(1, atlas.SpareCount);
        count = 1;
        Renderer.TakePicture();
        Assert.Equal(1, atlas.SpareCount);

        count = 0;
        long bytes = Allocations.Of(() => DrawNothing(canvas, frames: 700));
        Assert.Equal(0, bytes);
        Assert.Equal(1, atlas.SpareCount);

        count = 1;
        Renderer.TakePicture();
        Assert.Equal(0, atlas.SpareCount);
        Assert.Equal(Atlas.PagesKept + 1, atlas.SurfacesMade);
    }

    /// <summary>
    /// Once the pages are at their budget, a page that fills lets the stalest go before the next is opened, so that a stream of
    /// new sprites, a few a frame or many, makes no more surfaces than the pages kept, however many it passes through.
    /// </summary>
    [Theory]
    [InlineData(1, 260)]
    [InlineData(5, 60)]
    [InlineData(12, 30)]
    public void AStreamOfNewSpritesMakesNoMoreSurfacesThanThePagesKept(int newEachFrame, int frames)
    {
        WriteArt("filler", """<rect width="100" height="100"/>""");
        int shown = 0;
        Paint(painter =>
        {
            for (int i = 0; i < newEachFrame; i++, shown++)
            {
                painter.Effect = new ColorEffect { Hue = shown % 120 * 3, Brightness = 1 + shown / 120 / 32f };
                painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
            }
        });
        for (int i = 0; i < frames; i++)
            Renderer.TakePicture();

        Atlas atlas = Renderer.MemoryAtlas;
        SKRectI slot = atlas.OpenPage.Entries[^1].Slot;
        Assert.True((long)atlas.Rasterised * slot.Width * slot.Height > 2 * Atlas.PagesKept * atlas.OpenPage.Area);
        Assert.Equal(Atlas.PagesKept, atlas.SurfacesMade);
    }

    /// <summary>
    /// Two full pages drawn from in turn are gathered by a repack onto the surface of the one that loses least, copied out of
    /// it first, so that scenes which come and go never make more surfaces than one frame drew from: a software driver
    /// holds each surface in memory. Each frame shows the same pixels as before the gathering.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ARepackWithNoSpareDrawsOnASurfaceThatItAlreadyHas(int scenes)
    {
        // Filling a page of 2048 takes 25 of these; each scene's 48 fill one and most of the next, shelved to its foot.
        const int Fillers = 48;
        const int Pairs = 9;
        // Thin lines where each shows, which any texel out of place would move.
        WriteArt("filler", """<rect width="100" height="100" fill="#c63"/><path d="M1 0h.6v100H1zM0 9h5v.6H0z" fill="#fff"/>""");
        (int scene, bool scattered) = (0, false);
        Paint(painter =>
        {
            for (int i = 0; i < (scattered ? 2 * Pairs : Fillers); i++)
            {
                // In turn from the first fillers and the last, which lie on different pages.
                int shown = scattered ? (i % 2 == 0 ? i / 2 : Fillers - 1 - i / 2) : i;
                painter.Effect = new ColorEffect { Hue = shown * 7 % 360, Brightness = 1 - scene / 8f };
                painter.DrawSprite(Art.Get("filler"), new Rect(-480 + i * 20, -200, 400, 400), Color.White);
            }
        });

        Atlas atlas = Renderer.MemoryAtlas;
        int mostDrawnAtOnce = 0;
        for (; scene < scenes; scene++)
        {
            // The scene plays for a while after the last repack, so that the next may come.
            scattered = false;
            DrawNothing(frames: 120);
            mostDrawnAtOnce = Math.Max(mostDrawnAtOnce, atlas.PageUse.DrawnLast);
            scattered = true;
            Picture before = Renderer.TakePicture();
            Assert.True(Renderer.LastFrame.Batches > 16);
            Picture after = Renderer.TakePicture();
            Assert.Equal(1, Renderer.LastFrame.Batches);
            for (int y = 0; y < before.Height; y += 7)
            {
                for (int x = 0; x < before.Width; x++)
                    Assert.Equal(before[x, y], after[x, y]);
            }
        }

        Assert.Equal(scenes * Fillers, atlas.Rasterised);
        Assert.Equal(mostDrawnAtOnce, atlas.SurfacesMade);
    }

    private static void DrawNothing(int frames)
    {
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        DrawNothing(canvas, frames);
    }

    private static void DrawNothing(SKCanvas canvas, int frames)
    {
        for (int i = 0; i < frames; i++)
            Renderer.Draw(canvas);
    }

    // Fillers numbered from the first, each in a hue of its own and so a sprite of its own, drawn at 400 px.
    private static void DrawFillers(Painter painter, int first, int count)
    {
        for (int i = first; i < first + count; i++)
        {
            painter.Effect = new ColorEffect { Hue = i * 3 };
            painter.DrawSprite(Art.Get("filler"), new Rect(500, 380, 400, 400), Color.White);
        }
    }

    private static void Shown(SpriteRenderer sprite, float scale, int frames)
    {
        sprite.Node.LocalScale = new Vector2(scale);
        for (int i = 0; i < frames; i++)
            Renderer.TakePicture();
    }
}
