using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quarn.Server;

/// <summary>
/// A few loops that each run one piece of work at a time, such as a command's transaction. They await the database without
/// holding a thread, yet go from one piece to the next at once: handed over to a waiter instead, a free connection would lie
/// idle while its waiter queues for a thread behind the requests being read. Work past what they can do within the game's
/// patience is refused as <see cref="ErrorCode.Busy"/>.
/// </summary>
/// <remarks>
/// Short work, such as a check of who is asking, may go ahead of the rest, in the order given. Each queue has its own bound,
/// so a crowd's backlog refuses none of those that go ahead. Only short work should: the transactions of players already in
/// sent ahead too took the workers from a crowd's logins on a busy machine, which were then refused and came again.
/// </remarks>
internal sealed class Workers : IAsyncDisposable
{
    private readonly Queue _ahead;
    private readonly Queue _rest;

    /// <summary>One count for each piece of work given, and one for each loop once no more is taken.</summary>
    private readonly SemaphoreSlim _given = new(0);

    private readonly Lock _closing = new();
    private readonly Task[] _loops;
    private bool _isClosed;

    public Workers(int count)
    {
        (_ahead, _rest) = (new Queue(count), new Queue(count));
        _loops = [.. Enumerable.Range(0, count).Select(_ => Task.Run(Work))];
    }

    /// <param name="isAhead">Goes ahead of all work given without it.</param>
    /// <exception cref="CommandException">Busy: its queue holds what can be served in time.</exception>
    public Task<T> Run<T>(Func<Task<T>> work, bool isAhead = false)
    {
        Queue queue = isAhead ? _ahead : _rest;
        queue.Bound.Enter();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_closing)
        {
            if (_isClosed)
            {
                queue.Bound.Leave();
                throw new ObjectDisposedException(nameof(Workers));
            }

            queue.Waiting.Enqueue(() => Serve(queue.Bound, work, done));
        }

        _given.Release();
        return done.Task;
    }

    /// <summary>Lets the work already given finish.</summary>
    public async ValueTask DisposeAsync()
    {
        lock (_closing)
            _isClosed = true;
        _given.Release(_loops.Length);
        await Task.WhenAll(_loops);
    }

    /// <summary>
    /// Its time counts from when a loop takes it up, its wait for a connection and for threads between its statements too:
    /// the loop serves nothing else meanwhile, so the queue behind it moves only so fast.
    /// </summary>
    private static async Task Serve<T>(QueueBound bound, Func<Task<T>> work, TaskCompletionSource<T> done)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            done.SetResult(await work());
        }
        catch (Exception error)
        {
            done.SetException(error);
        }
        finally
        {
            bound.Served(1, Stopwatch.GetElapsedTime(start));
        }
    }

    /// <summary>Each count is a piece of work, or, once none is left, the end of one loop.</summary>
    private async Task Work()
    {
        while (true)
        {
            await _given.WaitAsync();
            if (!_ahead.Waiting.TryDequeue(out Func<Task>? work) && !_rest.Waiting.TryDequeue(out work))
                return;
            await work();
        }
    }

    private sealed record Queue(QueueBound Bound, ConcurrentQueue<Func<Task>> Waiting)
    {
        public Queue(int workers)
            : this(new QueueBound(workers), new ConcurrentQueue<Func<Task>>())
        {
        }
    }
}
