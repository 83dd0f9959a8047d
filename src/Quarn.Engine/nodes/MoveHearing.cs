using System.Collections.Concurrent;
using System.Reflection;

namespace Quarn.Engine;

/// <summary>Which kinds of component override <see cref="Component.OnMoved"/>; each kind is looked at once.</summary>
internal static class MoveHearing
{
    private static readonly ConcurrentDictionary<Type, bool> ByType = new();

    public static bool Of(Type type) => ByType.GetOrAdd(type, Overrides);

    private static bool Overrides(Type type) =>
        type.GetMethod(nameof(Component.OnMoved), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!
            .DeclaringType != typeof(Component);
}
