namespace Quarn.Engine;

/// <summary>
/// A type's name, read once. The runtime keeps it in a per-type cache that a full collection drops while nothing found
/// by reflection on the type is held, and a read after that makes the cache and the name again: a frame must not.
/// </summary>
public static class TypeName<T>
{
    public static readonly string Value = typeof(T).Name;
}
