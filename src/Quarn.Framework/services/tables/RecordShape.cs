using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuarnFramework;

/// <summary>The keys of one table record type, and which of them have no default.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    private RecordShape(Type type)
    {
        object blank = Activator.CreateInstance(type)!;
        foreach (PropertyInfo property in type.GetProperties())
        {
            // Calling a setter by reflection compiles a stub for it, and there are hundreds; its field needs none.
            // A base record's field is private to the base, so it is looked up where the property is declared.
            FieldInfo? field = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance);
            if (field == null)
                continue;
            Fields[property.Name] = field;
            if (field.GetValue(blank) == null || property.IsDefined(typeof(RequiredMemberAttribute)))
                RequiredKeys.Add(property.Name);
        }
    }

    public Dictionary<string, FieldInfo> Fields { get; } = [];

    public List<string> RequiredKeys { get; } = [];

    public static RecordShape Of(Type type) => Known.GetOrAdd(type, static type => new RecordShape(type));
}
