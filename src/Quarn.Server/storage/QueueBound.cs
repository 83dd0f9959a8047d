namespace Quarn.Server;

/// <summary>
/// How much work a queue may hold: what its workers can serve within the game's patience, from how long they have been taking
/// of late. Work past that would be answered after the game gave up on it, so it is answered <see cref="ErrorCode.Busy"/> at
/// once, and the queue never grows without bound behind a slow store.
/// </summary>
/// <param name="workers">How many serve the queue at once.</param>
internal sealed class QueueBound(int workers)
{
    /// <summary>Held even when the work seems slow, so that a stall or a first slow run does not refuse a crowd.</summary>
    private const int LeastHeld = 1024;

    /// <summary>
    /// What is kept of the past at each new measure. The estimate is of all work lately served, not of each measure alike: a
    /// batch of one that a busy machine held up must not outweigh the hundreds that the next batch serves.
    /// </summary>
    private const double Keep = 0.95;

    private readonly Lock _lock = new();
    private long _held;
    private double _seconds;
    private double _served;
    private long _most = long.MaxValue;

    /// <exception cref="CommandException">Busy: the queue already holds what can be served in time.</exception>
    public void Enter()
    {
        long held = Interlocked.Increment(ref _held);
        if (held <= Interlocked.Read(ref _most))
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
        lock (_lock)
        {
            _seconds = (_seconds * Keep) + took.TotalSeconds;
            _served = (_served * Keep) + count;
            double each = _seconds / Math.Max(_served, 1);
            long most = each <= 0 ? long.MaxValue : (long)Math.Min(long.MaxValue / 2, workers * GameTimes.QueuePatience.TotalSeconds / each);
            Interlocked.Exchange(ref _most, Math.Max(LeastHeld, most));
        }
    }
}
