namespace Quarn.Server;

/// <summary>
/// How much work a queue may hold: what its workers can serve within the game's patience, from how long they have been taking
/// of late. Work past that would be answered after the game gave up on it, so it is answered <see cref="ErrorCode.Busy"/> at
/// once, and the queue never grows without bound behind a slow store.
/// </summary>
/// <param name="workers">How many serve the queue at once.</param>
internal sealed class QueueBound(int workers)
{
    /// <summary>Held even when the work seems slow, so that a stall or a first slow run does not refuse a handful.</summary>
    private const int LeastHeld = 64;

    /// <summary>How much each new measure moves the estimate.</summary>
    private const double Weight = 0.05;

    private long _held;

    /// <summary>Seconds of one worker for each piece of work, of late; zero until measured.</summary>
    private double _secondsEach;

    /// <exception cref="CommandException">Busy: the queue already holds what can be served in time.</exception>
    public void Enter()
    {
        long held = Interlocked.Increment(ref _held);
        if (held <= Most)
            return;
        Interlocked.Decrement(ref _held);
        throw new CommandException(ErrorCode.Busy);
    }

    /// <summary>For work that leaves without being served.</summary>
    public void Leave() => Interlocked.Decrement(ref _held);

    /// <summary>Some of the queue's work was done, taking this long of one worker.</summary>
    public void Served(int count, TimeSpan took)
    {
        Interlocked.Add(ref _held, -count);
        double each = took.TotalSeconds / Math.Max(count, 1);
        double last = Volatile.Read(ref _secondsEach);
        // Races between workers only blur an estimate.
        Volatile.Write(ref _secondsEach, last == 0 ? each : last + (Weight * (each - last)));
    }

    private long Most
    {
        get
        {
            double each = Volatile.Read(ref _secondsEach);
            return each <= 0
                ? long.MaxValue
                : Math.Max(LeastHeld, (long)(workers * GameTimes.QueuePatience.TotalSeconds / each));
        }
    }
}
