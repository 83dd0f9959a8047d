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
    public Task<T> Run<T>(Func<Task<T>> work)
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

    /// <summary>
    /// Its time counts from when a loop takes it up, its wait for a connection and for threads between its statements too:
    /// the loop serves nothing else meanwhile, so the queue behind it moves only so fast.
    /// </summary>
    private async Task Serve<T>(Func<Task<T>> work, TaskCompletionSource<T> done)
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
            _bound.Served(1, Stopwatch.GetElapsedTime(start));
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

