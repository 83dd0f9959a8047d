/*
 * Runs iterators a step at a time, each yielded value deciding when the next step may run. Start
 * lists a routine and runs its first step at once; StepAll later advances the listed ones at most
 * once per Time.Frame, then drops the finished. A null yield waits one frame.
 */
namespace Quarn.Engine;

/// <summary>Something that a routine can wait for.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>What a routine yields in order to wait.</summary>
public static class Wait
{
    public const IWait? Frame = null;

    public static IWait Seconds(float seconds)
    {
        double end = Time.Elapsed + seconds;
        return Until(() => Time.Elapsed >= end);
    }

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> isDone) : IWait
    {
        public bool IsDone => isDone();
    }
}

/// <summary>A task spread over frames. It ends with its owner; other routines can wait for it.</summary>
public sealed class Routine : IWait
{
    private static readonly PerRun<List<Routine>> Running = new(() => []);

    private readonly Component _owner;
    private readonly IEnumerator<IWait?> _steps;
    private long _lastFrame;

    private Routine(Component owner, IEnumerable<IWait?> steps)
    {
        _owner = owner;
        _steps = steps.GetEnumerator();
    }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Only sets the flag; StepAll removes the routine after its loop, so no index shifts midway.
    /// </summary>
    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerable<IWait?> steps)
    {
        var routine = new Routine(owner, steps);
        Running.Value.Add(routine);
        routine.Resume(mustWait: false);
        return routine;
    }

    internal static void StepAll()
    {
        List<Routine> running = Running.Value;
        // Indexed because a step may start routines, which append to this list and would break a
        // foreach.
        for (int i = 0; i < running.Count; i++)
        {
            Routine routine = running[i];
            routine.IsDone |= !routine._owner.IsAlive();
            if (!routine.IsDone && routine._lastFrame != Time.Frame)
                routine.Resume(mustWait: true);
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    private void Resume(bool mustWait)
    {
        _lastFrame = Time.Frame;
        try
        {
            // The first step skips this test, as Current is undefined before MoveNext.
            if (mustWait && _steps.Current is { IsDone: false })
                return;
            if (!_steps.MoveNext())
                IsDone = true;
        }
        catch (Exception exception)
        {
            // Routines waiting for this one go on after a failure too, since they see only IsDone.
            IsDone = true;
            Log.Error(exception);
        }
    }
}
