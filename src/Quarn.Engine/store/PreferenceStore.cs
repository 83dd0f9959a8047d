using System.Collections.Concurrent;
using System.Collections.Immutable;

namespace Quarn.Engine;

/// <summary>The values of one run, and the queue that carries snapshots of them to the disk.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private readonly Action _onFailure;
    private ImmutableSortedDictionary<string, object> _committed;
    private ImmutableSortedDictionary<string, object>? _waiting;
    private Task _writes = Task.CompletedTask;
    private volatile bool _lastWriteFailed;

    /// <param name="folder">Without one, the values live in memory only.</param>
    /// <param name="onFailure">Called on the writing thread after a reason has joined <see cref="Failures"/>.</param>
    public PreferenceStore(StoreFolder? folder, Action onFailure)
    {
        Folder = folder;
        _onFailure = onFailure;
        Found = folder?.Open() ?? new StoreContents(StoreState.Missing);
        Values = _committed = Found.Values;
    }

    public StoreFolder? Folder { get; }

    public StoreContents Found { get; }

    public ImmutableSortedDictionary<string, object> Values { get; set; }

    public ConcurrentQueue<string> Failures { get; } = new();

    public void Commit()
    {
        // Writing the same values again would only push the older state out of the last good copy.
        if (Folder == null || (Values == _committed && !_lastWriteFailed))
            return;
        _committed = Values;

        // A snapshot holds everything, so a newer one takes the place of one that is still waiting.
        if (Interlocked.Exchange(ref _waiting, Values) == null)
            _writes = _writes.ContinueWith(_ => WriteWaiting(Folder), TaskScheduler.Default);
    }

    public bool Flush()
    {
        Commit();
        _writes.Wait();
        return !_lastWriteFailed;
    }

    /// <summary>Drops uncommitted changes. Commits finish first: nothing may write once the folder is unlocked.</summary>
    public void Dispose()
    {
        _writes.Wait();
        Folder?.Dispose();
    }

    private void WriteWaiting(StoreFolder folder)
    {
        ImmutableSortedDictionary<string, object> values = Interlocked.Exchange(ref _waiting, null)!;
        try
        {
            if (!Found.IsUsable)
                throw new IOException(Found.Problem);
            folder.Write(values);
            _lastWriteFailed = false;
        }
        catch (Exception exception)
        {
            _lastWriteFailed = true;
            Failures.Enqueue(exception.Message);
            _onFailure();
        }
    }
}
