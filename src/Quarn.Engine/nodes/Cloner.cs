/*
 * Copies a node subtree by reflection: Copy maps the root, Map decides for each value whether to
 * copy or share it, and the copying methods call Map again on what they hold. The _copies table
 * pairs originals with copies by reference, so shared references and cycles lead to one copy.
 * Nodes and components outside the root's subtree, or no longer alive, stay shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quarn.Engine;

/// <summary>The field is left at its default in a clone: caches, native objects, membership of engine lists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>A plain object that belongs to one component and is copied with it. Other objects are shared.</summary>
public interface IClonedWithOwner;

/// <summary>Copies a subtree field by field, redirecting references into the copy.</summary>
internal sealed class Cloner
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly Node _root;

    private Cloner(Node root) => _root = root;

    public static Node Copy(Node root) => (Node)new Cloner(root).Map(root)!;

    /// <summary>
    /// Goes up the base types one by one, because GetFields on a derived type does not return the
    /// private fields of its bases.
    /// </summary>
    private static FieldInfo[] ClonedFields(Type type) =>
    [
        .. type.GetFields(DeclaredFields).Where(static field => !field.IsDefined(typeof(NotClonedAttribute))),
        .. type.BaseType == null ? [] : ClonedFields(type.BaseType),
    ];

    private static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    private static object EmptyLike(object collection) =>
        collection.GetType().GetProperty("Comparer")?.GetValue(collection) is { } comparer
            ? Activator.CreateInstance(collection.GetType(), comparer)!
            : Activator.CreateInstance(collection.GetType())!;

    /// <summary>
    /// The order of the arms matters. Tuples come first because a value tuple is also a ValueType,
    /// and the next arm would return it with its references still pointing at the originals.
    /// Whatever no arm claims is shared.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        ITuple => CopyFields(value),
        null or string or ValueType => value,
        _ when _copies.TryGetValue(value, out object? copy) => copy,
        Node node => node.IsAlive() && node.IsWithin(_root) ? CopyFields(node) : node,
        Component component => component.IsAlive() && component.Node.IsWithin(_root) ? CopyFields(component) : component,
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        Array { Rank: 1 } array => CopyArray(array),
        IDictionary entries when value.GetType().IsGenericType => CopyDictionary(entries),
        IList items when value.GetType().IsGenericType && !items.IsReadOnly => CopyList(items),
        IEnumerable items when IsSet(value.GetType()) => CopySet(items),
        IClonedWithOwner => CopyFields(value),
        // A lambda's captured variables.
        _ when value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) => CopyFields(value),
        _ => value,
    };

    private object CopyFields(object source)
    {
        // Registered before its fields are filled, so a field that leads back here, such as a
        // child's Parent, finds this copy instead of recursing forever. No constructor or field
        // initialiser runs, so skipped fields hold their type's default.
        object copy = _copies[source] = RuntimeHelpers.GetUninitializedObject(source.GetType());
        foreach (FieldInfo field in FieldsByType.GetOrAdd(source.GetType(), ClonedFields))
            field.SetValue(copy, Map(field.GetValue(source)));
        return copy;
    }

    private Delegate Retarget(Delegate handler)
    {
        object? target = Map(handler.Target);
        // A target that maps to itself, such as null for a static method or a node outside the
        // subtree, keeps the same delegate.
        return target == handler.Target ? handler : Delegate.CreateDelegate(handler.GetType(), target, handler.Method);
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)(_copies[source] = source.Clone());
        // Value-type elements are already complete after the shallow clone, so the loop ends at
        // once for them.
        for (int i = 0; !source.GetType().GetElementType()!.IsValueType && i < source.Length; i++)
            copy.SetValue(Map(source.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)(_copies[source] = Activator.CreateInstance(source.GetType())!);
        foreach (object? item in source)
            copy.Add(Map(item));
        return copy;
    }

    private object CopySet(IEnumerable source)
    {
        // Filled through Add rather than field by field, because mapped items can hash differently
        // from their originals. The comparer is shared with the source, so equality keeps its
        // meaning.
        object copy = _copies[source] = EmptyLike(source);
        MethodInfo add = source.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (object? item in source)
            add.Invoke(copy, [Map(item)]);
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)(_copies[source] = EmptyLike(source));
        // Keys are mapped too, so an entry keyed by a node in the subtree is found by that node's
        // copy.
        foreach (DictionaryEntry entry in source)
            copy.Add(Map(entry.Key)!, Map(entry.Value));
        return copy;
    }
}
