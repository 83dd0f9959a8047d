namespace Quarn.Server;

/// <summary>
/// Bytes that work may hold at once, handed out first come first served: one that asks for more than is free waits, and
/// those behind it wait too, so that many small takers never starve a large one.
/// </summary>
internal sealed class MemoryBudget(long most)
{
    private readonly long _most = most;
    private readonly Lock _lock = new();
    private readonly LinkedList<Waiter> _waiting = [];
    private long _free = most;

    /// <summary>True once the bytes are taken; false if they could not be within the patience, and then none are.</summary>
    public async Task<bool> Take(long count, TimeSpan patience)
    {
        if (count > _most)
            return false;
        Waiter waiter;
        LinkedListNode<Waiter> place;
        lock (_lock)
        {
            if (_waiting.Count == 0 && count <= _free)
            {
                _free -= count;
                return true;
            }

            waiter = new Waiter(count);
            place = _waiting.AddLast(waiter);
        }

        try
        {
            await waiter.Granted.Task.WaitAsync(patience);
            return true;
        }
        catch (TimeoutException)
        {
            lock (_lock)
            {
                if (waiter.Granted.Task.IsCompleted)
                    return true; // Granted as the patience ran out.
                _waiting.Remove(place);
                GrantWaiting(); // Those behind it may fit now.
            }

            return false;
        }
    }

    public void Give(long count)
    {
        lock (_lock)
        {
            _free += count;
            GrantWaiting();
        }
    }

    private void GrantWaiting()
    {
        while (_waiting.First is { } first && first.Value.Count <= _free)
        {
            _free -= first.Value.Count;
            _waiting.RemoveFirst();
            first.Value.Granted.TrySetResult();
        }
    }

    private sealed class Waiter(long count)
    {
        public long Count => count;

        public TaskCompletionSource Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
