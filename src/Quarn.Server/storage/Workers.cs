using System.Collections.Concurrent;

namespace Quarn.Server;

/// <summary>
/// A few threads of their own for work that blocks, such as a command's statements, which wait on the database's replies.
/// On the thread pool, a crowd of such work would starve the requests that wait to be read, and the pool grows only slowly.
/// </summary>
internal sealed class Workers : IDisposable
{
    private readonly BlockingCollection<Action> _waiting = [];
    private readonly Thread[] _threads;

    public Workers(int count, string name)
    {
        _threads = [.. Enumerable.Range(0, count).Select(i => new Thread(Work) { IsBackground = true, Name = $"{name} {i + 1}" })];
        foreach (Thread thread in _threads)
            thread.Start();
    }

    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            _waiting.Add(() =>
            {
                try
                {
                    done.SetResult(work());
                }
                catch (Exception error)
                {
                    done.SetException(error);
                }
            });
        }
        catch (InvalidOperationException error)
        {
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
