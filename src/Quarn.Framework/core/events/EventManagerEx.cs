namespace QuarnFramework;

/// <summary>The short forms of the event bus.</summary>
public static class EventManagerEx
{
    /// <summary>Sends an event: <c>GDefs.EventType.LayerDestroy.Dispatch(args)</c>.</summary>
    public static void Dispatch<T>(this T type, JObject? jsonArgs = null)
        where T : struct, Enum => EventManager.Instance.DispatchEvent(type, jsonArgs);

    public static void AddListener<T>(this T type, Action<CEvent> action)
        where T : struct, Enum => EventManager.Instance.AddListener(type, action);

    public static void RemoveListener<T>(this T type, Action<CEvent> action)
        where T : struct, Enum => EventManager.Existing?.RemoveListener(type, action);

    /// <summary>
    /// Adds a listener that is removed when the owner's node is destroyed: <c>this.Listen(type, OnChanged)</c>.
    /// </summary>
    public static void Listen<T>(this Component owner, T type, Action<CEvent> action)
        where T : struct, Enum
    {
        if (!owner.IsAlive())
            return;
        type.AddListener(action);
        owner.Node.GetOrAdd<Subscriptions>().Add(EventKey.Of(type), action);
    }

    /// <summary>
    /// Adds a listener unless the field already holds one, for an owner whose set-up may run again and that takes the
    /// listener away itself, perhaps before its node goes: see <see cref="StopListening"/>.
    /// </summary>
    public static void ListenOnce<T>(this T type, ref Action<CEvent>? held, Action<CEvent> action)
        where T : struct, Enum
    {
        if (held != null)
            return;
        held = action;
        type.AddListener(action);
    }

    /// <summary>Takes away the listener that <see cref="ListenOnce"/> put in the field, if it is still there.</summary>
    public static void StopListening<T>(this T type, ref Action<CEvent>? held)
        where T : struct, Enum
    {
        if (held is not { } action)
            return;
        type.RemoveListener(action);
        held = null;
    }

    public static void Invoke(this CEvent evt, bool autoRemoveOnDispatchOver = false) =>
        EventManager.Instance.Invoke(evt, autoRemoveOnDispatchOver);

    private sealed class Subscriptions : Component
    {
        [NotCloned] private HashSet<(EventKey, Action<CEvent>)>? _held;

        public void Add(EventKey key, Action<CEvent> action) => (_held ??= []).Add((key, action));

        protected override void OnDestroyed()
        {
            foreach ((EventKey key, Action<CEvent> action) in _held ?? [])
                EventManager.Existing?.Remove(key, action);
        }
    }
}
