namespace QuarnFramework;

/// <summary>
/// An event on its way to the listeners. It is only lent: keep <see cref="_jsonArgs"/> if need be, never the record.
/// </summary>
public class CEvent : IDisposable
{
    public EventKey _eventType { get; private set; }

    public Node? _sender { get; private set; }

    public JObject? _jsonArgs { get; private set; }

    public virtual CEvent Config(EventKey type, Node? go, JObject? args)
    {
        _eventType = type;
        _sender = go;
        _jsonArgs = args;
        return this;
    }

    public virtual void Dispose() => Config(default, null, null);
}
