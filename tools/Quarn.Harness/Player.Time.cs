using System.Runtime.CompilerServices;

namespace Quarn.Harness;

public sealed partial class Player
{
    public const float FrameSeconds = 1f / Time.DefaultFrameRate;

    // Enough for chains of timers to take their turns, and few enough that a week passes in a moment.
    private const int MostSkipFrames = 600;

    /// <summary>The frames run over all of this player's launches: what its moves have cost, for a tool to tell.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Lets time pass at the full frame rate. While the window is minimised only the clock moves.</summary>
    public void Wait(double seconds) => WaitFrames((int)Math.Ceiling(seconds * Time.DefaultFrameRate - 0.001));

    public void WaitFrames(int count = 1) => Steps(count, FrameSeconds);

    /// <summary>Lets a long time pass in frames of a second or more.</summary>
    public void Skip(TimeSpan time)
    {
        int frames = (int)Math.Clamp(time.TotalSeconds, 1, MostSkipFrames);
        DateTimeOffset end = Clock.Now + time;
        Steps(frames, (float)(time.TotalSeconds / frames));
        Clock.Now = end;
    }

    /// <summary>Runs frames until something holds, and fails if it does not within the given game time.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * Time.DefaultFrameRate)
                throw new HarnessException($"Waited {seconds} s in vain for {what}. {DescribeTexts()}");
            WaitFrames();
        }
    }

    /// <summary>Waits until a target can be pressed.</summary>
    public void WaitFor(Target target, double seconds = 30)
    {
        for (int frame = 0; frame < seconds * Time.DefaultFrameRate && !CanReach(target); frame++)
            WaitFrames();
        PointOf(target);
    }

    private void Steps(int count, float seconds)
    {
        _ = Game;
        for (int i = 0; i < count && IsRunning; i++)
            Step(seconds);
    }

    private void Step(float seconds)
    {
        if (_app == null)
            return;
        WebRequest.Settle(Options.WebPatience);
        Clock.Advance(seconds);
        FramesRun++;
        _app.Step(seconds);
        CheckGame();
    }
}
