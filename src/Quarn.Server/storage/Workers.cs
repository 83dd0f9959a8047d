using System.Diagnostics;
using System.Threading.Channels;

namespace Quarn.Server;

/// <summary>
/// A few loops that each run one piece of work at a time, such as a command's transaction, in the order given. They await the
/// database without holding a thread, yet go from one piece to the next at once: handed over to a waiter instead, a free
/// connection would lie idle while its waiter queues for a thread behind the requests being read. Work past what they can do
/// within the game's patience is refused as <see cref="ErrorCode.Busy"/>.
/// </summary>
internal sealed class Workers : IAsyncDisposable
{
    private readonly Channel<Func<Task>> _waiting = Channel.CreateUnbounded<Func<Task>>();

    private readonly Task[] _loops;
    private readonly QueueBound _bound;

    public Workers(int count)
    {
        _bound = new QueueBound(count);
        _loops = [.. Enumerable.Range(0, count).Select(_ => Task.Run(Work))];
    }

    /// <exception cref="CommandException">Busy: the queue holds what can be served in time.</exception>
    /// <param name="work">Tells its <see cref="Holding"/> once it holds what it is served with, such as a connection.</param>
    public Task<T> Run<T>(Func<Holding, Task<T>> work)
    {
        _bound.Enter();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_waiting.Writer.TryWrite(() => Serve(work, done)))
        {
            _bound.Leave();
            throw new ObjectDisposedException(nameof(Workers));
        }

        return done.Task;
    }

    /// <summary>Lets the work already given finish.</summary>
    public async ValueTask DisposeAsync()
    {
        _waiting.Writer.TryComplete();
        await Task.WhenAll(_loops);
    }

    private async Task Serve<T>(Func<Holding, Task<T>> work, TaskCompletionSource<T> done)
    {
        var holding = new Holding();
        try
        {
            done.SetResult(await work(holding));
        }
        catch (Exception error)
        {
            done.SetException(error);
        }
        finally
        {
            _bound.Served(1, holding.Elapsed);
        }
    }

    private async Task Work()
    {
        ChannelReader<Func<Task>> waiting = _waiting.Reader;
        while (await waiting.WaitToReadAsync())
        {
            while (waiting.TryRead(out Func<Task>? work))
                await work();
        }
    }
}

/// <summary>
/// How long a piece of work has held what serves it. Its wait for a connection that a heartbeat holds is time in the queue,
/// which the bound already counts in the work ahead; counted again as the work's own, it would shrink the bound twice.
/// </summary>
internal sealed class Holding
{
    private long _since = Stopwatch.GetTimestamp();

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_since);

    public void Begin() => _since = Stopwatch.GetTimestamp();
}
