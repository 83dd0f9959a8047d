namespace Quarn.Engine.Tests;

public sealed class ParticlesTests : IDisposable
{
    private static readonly ParticleStyle Dots = new("dot") { Burst = 3, Rate = 10, AlphaOverLife = [1], Size = 100 };

    private readonly string _content = Directory.CreateTempSubdirectory().FullName;
    private readonly App _app;

    public ParticlesTests()
    {
        Directory.CreateDirectory($"{_content}/art");
        File.WriteAllText(
            $"{_content}/art/dot.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#fff"/></svg>""");
        _app = App.Start(new AppOptions { ContentFolder = _content });
    }

    public void Dispose()
    {
        _app.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void AnEmitterEndsOnceAfterItsLastParticle(int frames)
    {
        int stops = 0;
        Particles particles = new Node("Effect").Add(new Particles(Dots with { Delay = 0.5f }) { DestroysWhenDone = true });
        particles.Stopped.Add(() => stops++);
        for (int i = 0; i < frames; i++)
            _app.Step(0.95f / frames);
        Assert.Equal((8, 0), (particles.Count, stops));
        for (int i = 0; i < frames; i++)
            _app.Step(2f / frames);
        Assert.Equal((1, false), (stops, particles.Node.IsAlive()));
    }

    [Fact]
    public void ALoopRunsWithoutAllocatingUntilStopped()
    {
        Particles particles = new Node("Effect").Add(new Particles(Dots with { Loop = true }));
        _app.Step(3600.05f);
        Assert.Equal(13, particles.Count);
        _app.Step(1);
        Assert.InRange(Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++)
                _app.Step(0.05f);
        }), 0, 1000);
        particles.Stop();
        _app.Step(1);
        Assert.False(particles.IsPlaying);
    }

    /// <summary>
    /// A burst of one sprite at sizes over several steps of the atlas's ladder, shrinking slowly: each particle keeps the
    /// entry that it draws from, and looks through the sprite's entries again only when it shrinks past the edge of what
    /// that entry serves, not every frame as one answer kept for the sprite would have each do.
    /// </summary>
    [Fact]
    public void ParticlesOfOneSpriteAtManySizesEachKeepTheirEntry()
    {
        const int Frames = 30;
        const int Burst = 12;
        var style = new ParticleStyle("dot")
        {
            Burst = Burst, Size = (10, 100), Lifetime = 100, SizeOverLife = [1, 0], AlphaOverLife = [1],
        };
        Particles particles = new Node("Effect").Add(new Particles(style));
        _app.Step(0.01f);
        Renderer.TakePicture();
        Renderer.TakePicture();
        int settled = Renderer.MemoryAtlas.LookedThrough.Searches;
        for (int i = 0; i < Frames; i++)
        {
            _app.Step(1f / 60);
            Renderer.TakePicture();
        }

        Assert.Equal(Burst, particles.Count);
        Assert.InRange(Renderer.MemoryAtlas.LookedThrough.Searches - settled, 0, Burst);
    }

    /// <summary>
    /// The first particle born goes first, and the one behind it closes up to its place in the list: it is drawn where it
    /// is now, and the one gone is not drawn at all.
    /// </summary>
    [Fact]
    public void WhatHasGoneIsNoLongerDrawnAndWhatStaysIsDrawnWhereItIs()
    {
        var left = Dots with { Burst = 1, Rate = 0, Lifetime = 0.2f, Speed = 500, Direction = 180, Spread = 0 };
        var right = left with { Lifetime = 2, Direction = 0 };
        Particles particles = new Node("Effect").Add(new Particles(left, right));
        _app.Step(0.01f);
        Picture both = Renderer.TakePicture();
        _app.Step(0.49f);
        Picture one = Renderer.TakePicture();

        Assert.Equal((Color.White, Color.White), (both.At(Screen.Size / 2 - new Vector2(5, 0)), both.At(Screen.Size / 2 + new Vector2(5, 0))));
        Assert.Equal(1, particles.Count);
        Assert.Equal(Color.White, one.At(Screen.Size / 2 + new Vector2(250, 0)));
        Assert.Equal(Color.Black, one.At(Screen.Size / 2 - new Vector2(250, 0)));
    }

    [Fact]
    public void ATrailStaysBehindAndIsClipped()
    {
        var node = new Node("Effect");
        node.Add(new Particles(Dots with { Rate = 0 }) { LeavesTrail = true, ClipArea = new Rect(0, -1, 1, 2) });
        _app.Step(0.1f);
        node.Position = new Vector2(50, 0);
        _app.Step(0.1f);
        Picture picture = Renderer.TakePicture();
        Assert.Equal(Color.White, picture.At(Screen.Size / 2 + new Vector2(25, 0)));
        Assert.Equal(Color.Black, picture.At(Screen.Size / 2 - new Vector2(25, 0)));
    }
}
