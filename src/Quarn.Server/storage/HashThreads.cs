using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quarn.Server;

/// <summary>
/// Threads of their own for the slow hashes of social secrets, a few milliseconds each. On the thread pool, a dozen requests
/// of wrong secrets at a time held as many of its threads, and the heartbeats beside them waited for one; on SQLite's
/// writer they held every write. Here they wait their turn, and one that waited past the game's patience is answered
/// <see cref="ErrorCode.Busy"/> without its hash.
/// </summary>
internal static class HashThreads
{
    /// <summary>A binding is once an install, so one thread serves a crowd's; a second on a large machine.</summary>
    private static readonly int Count = Math.Clamp(Environment.ProcessorCount / 8, 1, 2);

    /// <summary>More than the threads can hash within the game's patience is refused at once.</summary>
    private const int MostWaiting = 1_000;

    private static readonly BlockingCollection<Action> Waiting = Start();

    /// <exception cref="CommandException">Busy: too many wait, or its turn came too late.</exception>
    public static Task<T> Run<T>(Func<T> hash)
    {
        if (Waiting.Count >= MostWaiting)
            throw new CommandException(ErrorCode.Busy);
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        long queued = Stopwatch.GetTimestamp();
        Waiting.Add(() =>
        {
            if (Stopwatch.GetElapsedTime(queued) > GameTimes.QueuePatience)
            {
                done.SetException(new CommandException(ErrorCode.Busy));
                return;
            }

            try
            {
                done.SetResult(hash());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task;
    }

    private static BlockingCollection<Action> Start()
    {
        var waiting = new BlockingCollection<Action>();
        for (int i = 0; i < Count; i++)
        {
            new Thread(() =>
            {
                foreach (Action hash in waiting.GetConsumingEnumerable())
                    hash();
            })
            { IsBackground = true, Name = "Slow hashes" }.Start();
        }

        return waiting;
    }
}
