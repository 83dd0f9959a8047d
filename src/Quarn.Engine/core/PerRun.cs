namespace Quarn.Engine;

/// <summary>
/// A value that belongs to one run of the app. All static state lives in these, so a relaunch inside one process starts
/// clean. A disposable value that the factory made is disposed when the run ends.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    private App? _owner;
    private T _value = default!;

    /// <summary>Starts every run at the type's default value.</summary>
    public PerRun() : this(static () => default!)
    {
    }

    public T Value
    {
        get => _owner == App.Current ? _value : Create();
        set => Keep(value);
    }

    private T Create()
    {
        T value = create();
        Keep(value);
        if (value is IDisposable disposable)
            App.Current.OnEnd(disposable.Dispose);
        return value;
    }

    private void Keep(T value)
    {
        _value = value;
        if (_owner == App.Current)
            return;
        _owner = App.Current;
        _owner.OnEnd(Forget);
    }

    private void Forget()
    {
        _owner = null;
        _value = default!;
    }
}
