namespace Quarn.Engine.Tests;

/// <summary>A bob moves exactly as the endless there-and-back tween that it stands for, and ends as a tween would.</summary>
public sealed class BobbingTests : IDisposable
{
    private const float Top = 7;
    private const float Bottom = 3;

    private readonly App _app = App.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABobFollowsItsTweenFrameByFrameAndStartsWhenATweenWould()
    {
        var random = new Random(5);
        (RectNode tweened, RectNode bobbed) = (new RectNode("Tweened"), new RectNode("Bobbed"));
        Start(tweened, bobbed, 1.7f);

        // Begun by a callback, both wait for the next frame, whatever their places in the runner.
        (RectNode lateTweened, RectNode lateBobbed) = (new RectNode("LateTweened"), new RectNode("LateBobbed"));
        Tweens.After(0.5f, () => Start(lateTweened, lateBobbed, 0.9f));

        // Uneven frames, some longer than a pass, cross the passes' ends in both directions.
        for (int frame = 0; frame < 600; frame++)
        {
            _app.Step(frame % 97 == 0 ? 2.1f : (float)random.NextDouble() / 20);
            Assert.Equal(tweened.AnchoredPosition, bobbed.AnchoredPosition);
            Assert.Equal(lateTweened.AnchoredPosition, lateBobbed.AnchoredPosition);
        }
    }

    [Fact]
    public void ABobEndsWithItsNodeOrAKill()
    {
        RectNode[] nodes = [.. Enumerable.Range(0, 4).Select(static i => new RectNode($"Bobbed{i}"))];
        foreach (RectNode node in nodes)
            node.Bob(Top, Bottom, 1);
        _app.Step(0.25f);
        float early = nodes[0].AnchoredPosition.Y;
        nodes[0].DestroyNow();
        Tweens.Kill(nodes[1]);
        _app.Step(0.5f);
        Assert.Equal((early, 2), (nodes[1].AnchoredPosition.Y, TweenRunner.Current.Bobs.Count));
        Assert.All(nodes[2..], node => Assert.NotEqual(early, node.AnchoredPosition.Y));

        Tweens.KillAll();
        float stopped = nodes[2].AnchoredPosition.Y;
        _app.Step(0.5f);
        Assert.Equal((stopped, 0), (nodes[2].AnchoredPosition.Y, TweenRunner.Current.Bobs.Count));
    }

    [Fact]
    public void ManyBobsCarryTheirChildrenEachFrameAmongKilledAndChildlessOnes()
    {
        // More bobs than the step asks ahead for, so every distance of its requests meets killed and childless ones.
        var random = new Random(3);
        var parents = new List<RectNode>();
        var children = new List<Node>();
        for (int i = 0; i < 100; i++)
        {
            var parent = new RectNode($"Bobbed{i}");
            parent.Bob(Top, Bottom, 0.5f + i % 7 / 10f);
            parents.Add(parent);
            for (int k = 0; k < i % 3; k++)
                children.Add(new Node($"Child{i}.{k}", new Node($"Holder{i}.{k}", parent)) { LocalPosition = new Vector2(k, 1) });
        }

        for (int frame = 0; frame < 60; frame++)
        {
            _app.Step((float)random.NextDouble() / 20);
            foreach (Node child in children)
            {
                if (!child.IsDestroyed)
                    Assert.Equal(child.Parent!.Parent!.World.Translation + child.LocalPosition, child.World.Translation);
            }

            // Read once a frame, so that every move finds its children fresh and must mark them again.
            if (frame % 10 == 0)
            {
                parents[random.Next(parents.Count)].DestroyNow();
                Tweens.Kill(parents[random.Next(parents.Count)]);
            }
        }
    }

    private static void Start(RectNode tweened, RectNode bobbed, float seconds)
    {
        tweened.TweenAnchoredY(Bottom, seconds).From(Top).WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.BackAndForth);
        bobbed.Bob(Top, Bottom, seconds);
        Assert.Equal(tweened.AnchoredPosition, bobbed.AnchoredPosition);
    }
}
