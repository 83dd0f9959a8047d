namespace QuarnFramework;

/// <summary>The event bus. Listeners run at once, in the order in which they were added.</summary>
public sealed class EventManager : Manager<EventManager>
{
    private const int _capacity = 60;

    // The arrays are replaced, never changed, so a dispatch walks the listeners as they were when it began.
    private readonly Dictionary<EventKey, Action<CEvent>[]> _listeners = [];
    private readonly Dictionary<Type, Queue<CEvent>> _recycled = [];

    /// <summary>While set, events reach nobody.</summary>
    public bool _interrupt { get; set; }

    public int ListenerCount => _listeners.Values.Sum(static listeners => listeners.Length);

    /// <summary>Whether an event has anyone to hear it, for a sender whose arguments are dear to make.</summary>
    public bool HasListeners<T>(T type)
        where T : struct, Enum => ListenersOf(EventKey.Of(type)).Length > 0;

    /// <summary>Adding a listener that the event already has changes nothing.</summary>
    public void AddListener<T>(T type, Action<CEvent>? action)
        where T : struct, Enum
    {
        var key = EventKey.Of(type);
        Action<CEvent>[] listeners = ListenersOf(key);
        if (action != null && !listeners.Contains(action))
            _listeners[key] = [.. listeners, action];
    }

    public void RemoveListener<T>(T type, Action<CEvent>? action)
        where T : struct, Enum => Remove(EventKey.Of(type), action);

    /// <summary>Removes every listener of an event.</summary>
    public void RemoveListener<T>(T type)
        where T : struct, Enum => _listeners.Remove(EventKey.Of(type));

    /// <summary>Removes a listener from the first event that has it.</summary>
    public void RemoveListener(Action<CEvent>? action)
    {
        foreach (EventKey key in _listeners.Keys)
        {
            if (Remove(key, action))
                return;
        }
    }

    public void RemoveAllListener()
    {
        GFuncs.SLog("EventManager.Instance.RemoveAllListener");
        _recycled.Clear();
        _listeners.Clear();
    }

    public void DispatchEvent<T>(T type, JObject? jsonArgs = null, bool autoRemoveOnDispatchOver = false)
        where T : struct, Enum => Invoke(Allocate<CEvent>().Config(EventKey.Of(type), Node, jsonArgs), autoRemoveOnDispatchOver);

    /// <summary>A listener that throws ends the dispatch, and the sender gets the exception.</summary>
    public void Invoke(CEvent evt, bool autoRemoveOnDispatchOver = false)
    {
        if (_interrupt)
            return;

        EventKey key = evt._eventType;
        foreach (Action<CEvent> listener in ListenersOf(key))
            listener(evt);
        Recycle(evt);
        if (autoRemoveOnDispatchOver)
            _listeners.Remove(key);
    }

    internal bool Remove(EventKey key, Action<CEvent>? action)
    {
        Action<CEvent>[] listeners = ListenersOf(key);
        int index = Array.IndexOf(listeners, action);
        if (index >= 0)
            _listeners[key] = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        return index >= 0;
    }

    internal T Allocate<T>()
        where T : CEvent, new()
    {
        if (!PoolOf(typeof(T)).TryDequeue(out CEvent? evt))
            return new T();
        evt.Dispose();
        return (T)evt;
    }

    internal void Recycle(CEvent target)
    {
        Queue<CEvent> pool = PoolOf(target.GetType());
        if (pool.Count >= _capacity || pool.Contains(target))
            target.Dispose();
        else
            pool.Enqueue(target);
    }

    private Action<CEvent>[] ListenersOf(EventKey key) => _listeners.TryGetValue(key, out Action<CEvent>[]? found) ? found : [];

    private Queue<CEvent> PoolOf(Type type) => _recycled.TryGetValue(type, out Queue<CEvent>? pool) ? pool : _recycled[type] = [];
}
