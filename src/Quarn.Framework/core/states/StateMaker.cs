namespace QuarnFramework;

/// <summary>
/// Makes one kind of state for a machine when the machine first needs it. Most objects enter few of their states, and a map
/// of thousands would otherwise make them all up front. One maker serves every machine of a class.
/// </summary>
public sealed class StateMaker
{
    private readonly Func<State> _make;

    /// <param name="make">Makes a new state each time; the first, made here, tells the type.</param>
    public StateMaker(Func<State> make) => (_make, Type) = (make, make()._type);

    public int Type { get; }

    internal State Make() => _make();
}
