using System.Collections.Concurrent;
using System.Reflection;

namespace QuarnFramework;

/// <summary>Reaches the properties of table and save records by name.</summary>
internal static class RecordProperties
{
    private static readonly ConcurrentDictionary<(Type Record, string Name), PropertyInfo> Found = new();

    public static T Get<T>(object record, string name) => (T)Find<T>(record, name).GetValue(record)!;

    public static void Set<T>(object record, string name, T value) => Find<T>(record, name).SetValue(record, value);

    private static PropertyInfo Find<T>(object record, string name)
    {
        PropertyInfo property = Found.GetOrAdd((record.GetType(), name), static key =>
            key.Record.GetProperty(key.Name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"{key.Record.Name} has no property \"{key.Name}\"."));

        if (!property.PropertyType.IsAssignableTo(typeof(T)))
            throw new InvalidCastException($"{record.GetType().Name}.{name} is {property.PropertyType}, not {typeof(T)}.");
        return property;
    }
}
