namespace Quarn.Server;

/// <summary>
/// How much work a queue may hold: what its workers can serve within the game's patience, from how long they have been taking
/// of late. Work past that would be answered after the game gave up on it, so it is answered <see cref="ErrorCode.Busy"/> at
/// once, and the queue never grows without bound behind a slow store.
/// </summary>
/// <param name="workers">How many serve the queue at once.</param>
/// <param name="clock">Whose time the estimate forgets in; the system's when null.</param>
internal sealed class QueueBound(int workers, TimeProvider? clock = null)
{
    /// <summary>Held even when the work seems slow, so that a stall or a first slow run does not refuse a crowd.</summary>
    private const int LeastHeld = 1024;

    /// <summary>
    /// How far back the estimate looks: what was served this long ago counts a third as much as what is served now. The
    /// estimate is of all work lately served, not of each measure alike: a batch of one that a busy machine held up must not
    /// outweigh the hundreds that the next batch serves. Counted in measures, the last twenty of them, it spanned a few
    /// milliseconds in a crowd's logins, so that one collection or a stall of the machine's scheduler, which held up every
    /// command in flight at once, set the bound for the seconds after it, and a burst that the workers then served in time
    /// was refused. A second spans thousands of commands, and the store turning slow shows within it.
    /// </summary>
    private static readonly TimeSpan Memory = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private long _held;
    private double _seconds;
    private double _served;
    private long _most = long.MaxValue;
    private long _lastServed = (clock ?? TimeProvider.System).GetTimestamp();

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
            long now = _clock.GetTimestamp();
            double keep = Math.Exp(-_clock.GetElapsedTime(_lastServed, now) / Memory);
            _lastServed = now;
            _seconds = (_seconds * keep) + took.TotalSeconds;
            _served = (_served * keep) + count;
            double each = _seconds / Math.Max(_served, 1);
            long most = each <= 0 ? long.MaxValue : (long)Math.Min(long.MaxValue / 2, workers * GameTimes.QueuePatience.TotalSeconds / each);
            Interlocked.Exchange(ref _most, Math.Max(LeastHeld, most));
        }
    }
}
