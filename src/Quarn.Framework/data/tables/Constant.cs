/// <summary>One entry of the constants table.</summary>
public sealed class Constant<T>
{
    public required T Value { get; init; }

    /// <summary>What it controls, for the table's authors.</summary>
    public string Des { get; init; } = "";
}
