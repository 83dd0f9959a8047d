namespace Quarn.Engine;

/// <summary>
/// The handlers of a control's event. Those that the layout bound run first and survive cloning; those added later do not.
/// </summary>
public abstract class SignalBase<THandler> : IClonedWithOwner
    where THandler : Delegate
{
    // Replaced, never changed, so a handler may add or remove handlers while they are being run.
    private THandler[] _bound = [];
    [NotCloned] private THandler[]? _added;

    public void Bind(THandler handler) => _bound = [.. _bound, handler];

    public void Add(THandler handler) => _added = [.. _added ?? [], handler];

    public void Remove(THandler handler) => _added = _added?.Where(other => !other.Equals(handler)).ToArray();

    /// <summary>Removes the handlers added at run time.</summary>
    public void RemoveAdded() => _added = null;

    private protected void Raise<T>(Action<THandler, T> call, T argument)
    {
        THandler[] added = _added ?? [];
        foreach (THandler handler in _bound)
            call(handler, argument);
        foreach (THandler handler in added)
            call(handler, argument);
    }
}

/// <summary>An event without a value.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(static (handler, _) => Guard.Run(handler), 0);
}

/// <summary>An event that carries a value.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(static (handler, value) => Guard.Run(handler, value), value);
}
