namespace Quarn.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly App _app = App.Start();
    private readonly List<string> _calls = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALongFrameRunsEveryCallbackInOrder()
    {
        int ticks = 0;
        Tweens.Sequence().Wait(1).Call(() => _calls.Add($"{++ticks}")).WithLoops(Tween.Forever);
        _app.Step(10);
        Assert.Equal("1 2 3 4 5 6 7 8 9 10", Calls());
        Tweens.KillAll();

        var node = new Node("Mover");
        Tweens.Sequence()
            .Append(node.TweenPositionX(4, 2).WithEase(Ease.Linear).OnComplete(Note("moved")))
            .CallAt(1, () => _calls.Add($"at{node.Position.X}"))
            .Wait(-5).Call(Note("call")).OnComplete(Note("done")).WithId("Move");
        _calls.Clear();
        _app.Step(0.5f);
        Tweens.Pause("Move");
        _app.Step(0.25f);
        Assert.Equal((1, true, false), (node.Position.X, Tweens.Exists("Move"), Tweens.IsPlaying("Move")));
        Tweens.Resume("Move");
        _app.Step(1.5f);
        Assert.Equal("at2 moved call done", Calls());
        Assert.False(Tweens.Exists("Move"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACallbackMayKillAndRestartItsOwnId(bool killAll)
    {
        void Start() => Tweens.Sequence().Wait(1).Call(Restart).Call(Note("never")).OnComplete(Note("never")).WithId("Timer");
        void Restart()
        {
            _calls.Add("tick");
            (killAll ? Tweens.KillAll : (Action)(() => Tweens.Kill("Timer")))();
            Start();
        }

        Start();
        _app.Step(5);
        _app.Step(1);
        Assert.Equal(("tick tick", true, 1), (Calls(), Tweens.IsPlaying("Timer"), Tweens.Count));
    }

    [Fact]
    public void ADestroyedTargetEndsTweensQuietly()
    {
        var node = new Node("Doomed") { Active = false };
        node.TweenScale(3, 1).OnComplete(Note("alone")).WithId("Shared");
        Tweens.Sequence().Wait(2).Append(node.TweenRotation(90, 1)).Call(Note("step")).WithId("Shared");
        Tweens.After(1, Note("timer")).WithTarget(node).WithId("Shared");
        _app.Step(0.5f);
        Assert.Equal(2.5f, node.LocalScale.X);
        node.DestroyNow();
        Assert.False(Tweens.Exists("Shared"));
        _app.Step(5);
        Assert.Equal(("", 2.5f, 0), (Calls(), node.LocalScale.X, Tweens.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunningSequenceNoticesADeadTargetThatALaterChangeGivesIt(bool retarget)
    {
        var gone = new Node("Gone");
        gone.DestroyNow();
        var step = new Node("Step").TweenScale(2, 1);
        Sequence sequence = Tweens.Sequence().Wait(1).Append(step).Call(Note("end")).WithId("Late");
        _app.Step(0.5f);
        Assert.True(Tweens.Exists("Late"));
        if (retarget)
            step.WithTarget(gone);
        else
            sequence.Append(gone.TweenRotation(90, 1));
        Assert.False(Tweens.Exists("Late"));
        _app.Step(5);
        Assert.Equal("", Calls());
    }

    [Fact]
    public void ATweenThatFoundItsTargetAliveLooksAgainAtADestructionOrANewTarget()
    {
        var doomed = new Node("Doomed");
        var gone = new Node("Gone");
        gone.DestroyNow();
        ValueTween<Vector2> grows = doomed.TweenScale(3, 1).OnComplete(Note("grown"));
        var turner = new Node("Turner");
        ValueTween<float> turns = turner.TweenRotation(90, 1).OnComplete(Note("turned"));
        Breath breath = Tweens.Breath(static _ => { }, 1, 2, 1, 1).WithTarget(new Node("Breather"));
        _app.Step(0.5f);
        Assert.True(grows.Exists && turns.Exists && breath.Exists);

        // Given a dead target with nothing destroyed meanwhile, then outlived by its own.
        turns.WithTarget(gone);
        breath.WithTarget(gone);
        Assert.Equal((true, false, false), (grows.Exists, turns.Exists, breath.Exists));
        doomed.DestroyNow();
        Assert.False(grows.Exists);
        _app.Step(1);
        Assert.Equal((2.5f, 67.5f, "", 0), (doomed.LocalScale.X, turner.LocalRotation, Calls(), Tweens.Count));
    }

    [Fact]
    public void AStepAddedToAWaitingSequencePlaysInTime()
    {
        Sequence sequence = Tweens.Sequence().Call(Note("first")).Wait(2).OnComplete(Note("done"));
        _app.Step(0.5f);
        sequence.CallAt(1, Note("added"));
        _app.Step(0.25f);
        Assert.Equal("first", Calls());
        _app.Step(0.5f);
        Assert.Equal("first added", Calls());
        _app.Step(1);
        Assert.Equal("first added done", Calls());
    }

    [Fact]
    public void AStepThatAddsAnEarlierStepAsItEndsEndsOnceAndTheAddedStepPlays()
    {
        // The added step goes in ahead of the one that adds it, so the finished one must be found again to be marked done.
        var (first, added) = (new Node("First"), new Node("Added"));
        Sequence sequence = Tweens.Sequence();
        sequence.Insert(0.5f, first.TweenPositionX(1, 0.5f).WithEase(Ease.Linear).OnLoop(() =>
        {
            _calls.Add("ended");
            if (_calls.Count == 1)
                sequence.Insert(0, added.TweenPositionX(2, 0.25f).WithEase(Ease.Linear));
        })).Wait(1);
        _app.Step(1.25f);
        _app.Step(1);
        Assert.Equal(("ended", 1f, 2f, 0), (Calls(), first.Position.X, added.Position.X, Tweens.Count));
    }

    [Fact]
    public void AWaitingTimerCountsOnlyTheTimeItPlays()
    {
        Sequence timer = Tweens.After(1, Note("rang")).WithId("Timer");
        Tweens.After(1, Note("killed")).WithId("Other");
        _app.Step(0.25f);
        _app.Step(0.25f);
        Assert.Equal(0.5f, timer.Elapsed);
        Tweens.Pause("Timer");
        Tweens.Kill("Other");
        _app.Step(0.25f);
        Tweens.Resume("Timer");
        _app.Step(0.25f);
        Assert.Equal((0.75f, ""), (timer.Elapsed, Calls()));
        _app.Step(0.25f);
        Assert.Equal(("rang", 0), (Calls(), Tweens.Count));
    }

    [Fact]
    public void ALoopLengthenedByItsOwnCallbackCountsItsPassesInTheNewLength()
    {
        // Lengthened at the end of its first pass, its passes fall at 1.4, 2.8 and 4.2 seconds, though it waits in between.
        var loops = new List<int>();
        (int frame, bool lengthened) = (0, false);
        Sequence sequence = Tweens.Sequence();
        sequence.Wait(1.1f).Call(() => sequence.Wait(lengthened ? 0 : 0.3f)).Call(() => lengthened = true)
            .WithLoops(3).OnLoop(() => loops.Add(frame));
        for (frame = 1; frame <= 260; frame++)
            _app.Step(1 / 60f);
        Assert.Equal([66, 84, 168, 252], loops);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 1.5f, 15, "mid")]
    [InlineData(LoopMode.Restart, 2.25f, 6.25f, "mid end")]
    [InlineData(LoopMode.BackAndForth, 2.25f, 17.5f, "mid end")]
    [InlineData(LoopMode.BackAndForth, 3.5f, 7.5f, "mid end mid")]
    [InlineData(LoopMode.BackAndForth, 9, 20, "mid end mid mid end done")]
    public void LoopsPlayTheSameInOneFrameOrMany(LoopMode mode, float seconds, float expected, string calls)
    {
        foreach (int frames in (int[])[1, 90])
        {
            var node = new Node("Mover");
            Tweens.Sequence()
                .Append(node.TweenPositionX(10, 1).WithEase(Ease.Linear)).Call(Note("mid"))
                .Append(node.TweenPositionX(10, 1).Relative().WithEase(Ease.Linear)).Call(Note("end"))
                .WithLoops(3, mode).OnComplete(Note("done"));
            node.Position = new Vector2(5, 0);
            for (int i = 0; i < frames; i++)
                _app.Step(seconds / frames);
            Assert.Equal(expected, node.Position.X, 0.01f);
            Assert.Equal(calls, Calls());
            Tweens.KillAll();
            _calls.Clear();
        }
    }

    [Fact]
    public void ZeroLengthStepsWaitForTheNextFrameAndEndlessOnesDoNotHang()
    {
        float value = 0;
        Tweens.Progress(x => value = x, 0);
        Tweens.Sequence().Call(Note("spin")).WithLoops(Tween.Forever);
        Assert.Equal(0, value);
        _app.Step(1);
        _app.Step(1);
        Assert.Equal((1, "spin spin"), (value, Calls()));
    }

    [Fact]
    public void APauseFromACallbackKeepsTheRestOfTheFrameUnplayed()
    {
        Tweens.Sequence().Wait(1).Call(Note("tick")).Call(() => Tweens.Pause("Loop")).WithLoops(Tween.Forever).WithId("Loop");
        _app.Step(10);
        Tweens.Resume("Loop");
        _app.Step(0.5f);
        Assert.Equal("tick", Calls());
    }

    [Fact]
    public void PathsKeepAnEvenPaceAndTypingKeepsTagsWhole()
    {
        var node = new Node("Mover");
        string text = "Hi ";
        node.TweenPath([new(3, 0), new(3, 1)], 1).WithEase(Ease.Linear);
        Tweens.Text(() => text, typed => text = typed, "Hi <color=#ff0000>abc</color>d", 1).WithEase(Ease.Linear);
        _app.Step(0.5f);
        Assert.Equal((new Vector2(2, 0), "Hi <color=#ff0000>ab</color>"), (node.Position, text));
    }

    [Fact]
    public void EveryEaseIsContinuous()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} jumps at {i}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartedTweenPlaysAgainFromWhereItsValuesStand(bool killedMidway)
    {
        var node = new Node("Mover") { Position = new Vector2(1, 0) };
        Sequence bounce = Tweens.Sequence()
            .Append(node.TweenPositionX(2, 1).Relative().WithEase(Ease.Linear))
            .Append(node.TweenScale(0, 1).WithEase(Ease.Linear))
            .OnComplete(Note("done"));
        _app.Step(killedMidway ? 0.5f : 3);
        if (killedMidway)
            bounce.Kill();
        _app.Step(1);
        Assert.False(bounce.Exists);

        (node.Position, node.LocalScale) = (Vector2.Zero, Vector2.One);
        bounce.Restart();
        _app.Step(0.5f);
        Assert.Equal((1f, 1f, true), (node.Position.X, node.LocalScale.X, bounce.IsPlaying));
        _app.Step(1);
        Assert.Equal((2f, 0.5f), (node.Position.X, node.LocalScale.X));
        _app.Step(1);
        Assert.Equal((killedMidway ? "done" : "done done", 0f, 0), (Calls(), node.LocalScale.X, Tweens.Count));
        ValueTween<Vector2> step = node.TweenScale(1, 1);
        Tweens.Sequence().Append(step);
        Assert.Throws<InvalidOperationException>(step.Restart);
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        var node = new Node("Mover");
        Tweens.Sequence().Append(node.TweenScale(2, 0.1f)).Call(() => { }).WithLoops(Tween.Forever);
        _app.Step(1);
        Assert.InRange(Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++)
                _app.Step(0.03f);
        }), 0, 1000);
    }

    private Action Note(string call) => () => _calls.Add(call);

    private string Calls() => string.Join(' ', _calls);
}
