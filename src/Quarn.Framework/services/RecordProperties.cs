using System.Collections.Concurrent;
using System.Reflection;

namespace QuarnFramework;

/// <summary>Reaches the properties of table and save records by name.</summary>
internal static class RecordProperties
{
    private static readonly ConcurrentDictionary<(Type Record, string Name, Type Value), object> Found = new();

    public static T Get<T>(object record, string name) => Of<T>(record.GetType(), name).Get(record);

    public static void Set<T>(object record, string name, T value) => Of<T>(record.GetType(), name).Set(record, value);

    /// <summary>
    /// A property of a kind of record, found once: a caller that reads it often keeps it. Where the property is of type T, it
    /// is read and written through its own methods, without reflection or boxing.
    /// </summary>
    public static Accessor<T> Of<T>(Type recordType, string name) =>
        (Accessor<T>)Found.GetOrAdd((recordType, name, typeof(T)), static key => Make<T>(key.Record, key.Name));

    private static Accessor<T> Make<T>(Type recordType, string name)
    {
        PropertyInfo property = recordType.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"{recordType.Name} has no property \"{name}\".");
        if (!property.PropertyType.IsAssignableTo(typeof(T)))
            throw new InvalidCastException($"{recordType.Name}.{name} is {property.PropertyType}, not {typeof(T)}.");
        if (property.PropertyType != typeof(T) || property.DeclaringType is not { IsValueType: false } declaring)
            return new Accessor<T>(property);
        Type typed = typeof(TypedAccessor<,>).MakeGenericType(declaring, typeof(T));
        return (Accessor<T>)Activator.CreateInstance(typed, property)!;
    }

    /// <summary>Reads and writes one property of a record through reflection, as the property's own type requires.</summary>
    public class Accessor<T>(PropertyInfo property)
    {
        protected PropertyInfo Property { get; } = property;

        public virtual T Get(object record) => (T)Property.GetValue(record)!;

        public virtual void Set(object record, T value) => Property.SetValue(record, value);
    }

    // Made by reflection in Make: its constructor is used.
    private sealed class TypedAccessor<TRecord, T> : Accessor<T>
        where TRecord : class
    {
        private readonly Func<TRecord, T>? _get;
        private readonly Action<TRecord, T>? _set;

        public TypedAccessor(PropertyInfo property)
            : base(property)
        {
            _get = property.GetMethod is { IsPublic: true } getter ? getter.CreateDelegate<Func<TRecord, T>>() : null;
            _set = property.SetMethod is { IsPublic: true } setter ? setter.CreateDelegate<Action<TRecord, T>>() : null;
        }

        // A property without a public method of its own fails as reflection fails.
        public override T Get(object record) => _get is { } get ? get((TRecord)record) : base.Get(record);

        public override void Set(object record, T value)
        {
            if (_set is { } set)
                set((TRecord)record, value);
            else
                base.Set(record, value);
        }
    }
}
