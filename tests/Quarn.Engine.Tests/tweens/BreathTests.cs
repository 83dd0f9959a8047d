namespace Quarn.Engine.Tests;

/// <summary>A breath plays to the values of the endless sequence of two value tweens that it stands for, and is a tween.</summary>
public sealed class BreathTests : IDisposable
{
    private const float Rest = 1;
    private const float Peak = 1.2f;
    private const float Rise = 0.5f;
    private const float Fall = 0.85f;

    private readonly App _app = App.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABreathTakesTheValuesOfItsSequenceFrameByFrame()
    {
        var random = new Random(7);
        (float sequenced, float breathed) = (0, 0);
        Start(value => sequenced = value, value => breathed = value);

        // Even frames that sum to a hair off the turns, uneven ones, some longer than a whole breath, and pauses.
        for (int frame = 0; frame < 900; frame++)
        {
            if (frame == 400)
                Tweens.Pause("Breath");
            if (frame == 430)
                Tweens.Resume("Breath");
            _app.Step(frame switch
            {
                < 200 => 1 / 60f,
                < 300 => 0.05f,
                _ when frame % 89 == 0 => 2.9f,
                _ => (float)random.NextDouble() / 15,
            });
            Assert.Equal(sequenced, breathed);
        }
    }

    [Fact]
    public void ABreathPausesRestartsAndEndsWithItsTargetAsTheSequenceDoes()
    {
        var target = new Node("Breather");
        (float sequenced, float breathed) = (0, 0);
        (Sequence sequence, Breath breath) = Start(value => sequenced = value, value => breathed = value, target);
        Assert.Equal(2, Tweens.Count);
        _app.Step(0.3f);

        Tweens.Pause("Breath");
        float paused = breathed;
        _app.Step(0.4f);
        Assert.Equal((paused, false, true), (breathed, breath.IsPlaying, breath.Exists));

        // Started over from its rest.
        sequence.Restart();
        breath.Restart();
        _app.Step(0.7f);
        Assert.Equal((sequenced, true), (breathed, breath.IsPlaying));

        target.DestroyNow();
        float ended = breathed;
        _app.Step(0.2f);
        Assert.Equal((ended, false, 0), (breathed, breath.Exists, Tweens.Count));
    }

    private static (Sequence, Breath) Start(Action<float> sequenced, Action<float> breathed, Node? target = null)
    {
        Sequence sequence = Tweens.Sequence()
            .Append(Tweens.Value(static () => Rest, sequenced, Peak, Rise))
            .Append(Tweens.Value(static () => Peak, sequenced, Rest, Fall))
            .WithLoops(Tween.Forever).WithId("Breath").WithTarget(target);
        Breath breath = Tweens.Breath(breathed, Rest, Peak, Rise, Fall).WithId("Breath").WithTarget(target);
        return (sequence, breath);
    }
}
