using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuarnFramework;

/// <summary>The keys of one table record type, and which of them have no default.</summary>
internal sealed class RecordShape
{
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

    /// <summary>
    /// The shapes found while some tables are read, let go with the reading: tables are read at launch, and a shape kept
    /// for the run would keep every member that reflection listed for its type, some 0.3 MB for all of them.
    /// </summary>
    public sealed class Found
    {
        private readonly Dictionary<Type, RecordShape> _shapes = [];

        public RecordShape Of(Type type)
        {
            if (!_shapes.TryGetValue(type, out RecordShape? shape))
                _shapes[type] = shape = new RecordShape(type);
            return shape;
        }
    }
}
