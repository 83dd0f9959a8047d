using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quarn.Server;

/// <summary>
/// A few threads of their own for work that blocks, such as a command's statements, which wait on the database's replies.
/// On the thread pool, a crowd of such work would starve the requests that wait to be read, and the pool grows only slowly.
/// Work past what they can do within the game's patience is refused as <see cref="ErrorCode.Busy"/>.
/// </summary>
internal sealed class Workers : IDisposable
{
    private readonly BlockingCollection<Action> _waiting = [];
    private readonly Thread[] _threads;
    private readonly QueueBound _bound;

    public Workers(int count, string name)
    {
        _bound = new QueueBound(count);
        _threads = [.. Enumerable.Range(0, count).Select(i => new Thread(Work) { IsBackground = true, Name = $"{name} {i + 1}" })];
        foreach (Thread thread in _threads)
            thread.Start();
    }

    /// <exception cref="CommandException">Busy: the queue holds what can be served in time.</exception>
    public Task<T> Run<T>(Func<T> work)
    {
        _bound.Enter();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            _waiting.Add(() =>
            {
                long start = Stopwatch.GetTimestamp();
                try
                {
                    done.SetResult(work());
                }
                catch (Exception error)
                {
                    done.SetException(error);
                }
                finally
                {
                    _bound.Served(1, Stopwatch.GetElapsedTime(start));
                }
            });
        }
        catch (InvalidOperationException error)
        {
            _bound.Leave();
            throw new ObjectDisposedException(nameof(Workers), error);
        }

        return done.Task;
    }

    /// <summary>Lets the work already given finish.</summary>
    public void Dispose()
    {
        _waiting.CompleteAdding();
        foreach (Thread thread in _threads)
            thread.Join();
        _waiting.Dispose();
    }

    private void Work()
    {
        foreach (Action work in _waiting.GetConsumingEnumerable())
            work();
    }
}
