namespace Quarn.Engine;

/// <summary>
/// Marks a type whose code the running game does not call: the warm-up leaves it to be compiled at its first call, so that
/// what its methods name (a serializer, say) is not loaded and kept for the whole run.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class LeftToFirstCallAttribute : Attribute;
