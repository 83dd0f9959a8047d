using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Serialization;
using System.Xml;
using System.Xml.Serialization;
using Quarn.Engine;

namespace QuarnFramework;

public static partial class GFuncs
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Copies field by field. Arrays are shared, and so is the storage behind a list or a dictionary: read such a copy, never
    /// change it. A field that cannot be copied keeps the constructor's value.
    /// </summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T? DeepCopyByReflection<T>(T? obj) => (T?)CopyFields(obj, new(ReferenceEqualityComparer.Instance));

    public static T[] DeepCopyArrayByReflection<T>(T[] arr) => Array.ConvertAll(arr, static item => DeepCopyByReflection(item)!);

    /// <summary>Copies by writing the object in a binary form and reading it back.</summary>
    public static object DeepClone(object obj) => SerialCopies.Binary(obj);

    public static T BinaryDeepCopy<T>(T t)
        where T : notnull => (T)SerialCopies.Binary(t);

    public static T XmlDeepCopy<T>(T t) => SerialCopies.Xml(t);

    // Nothing in the game copies through a serial form, and compiling these would load both serializers for the run.
    [LeftToFirstCall]
    private static class SerialCopies
    {
        public static object Binary(object obj)
        {
            var serializer = new DataContractSerializer(obj.GetType());
            using var stream = new MemoryStream();
            using (var writer = XmlDictionaryWriter.CreateBinaryWriter(stream, null, null, ownsStream: false))
                serializer.WriteObject(writer, obj);
            using var reader = XmlDictionaryReader.CreateBinaryReader(stream.ToArray(), XmlDictionaryReaderQuotas.Max);
            return serializer.ReadObject(reader)!;
        }

        public static T Xml<T>(T t)
        {
            var serializer = new XmlSerializer(typeof(T));
            using var stream = new MemoryStream();
            serializer.Serialize(stream, t);
            stream.Position = 0;
            using var reader = XmlReader.Create(stream);
            return (T)serializer.Deserialize(reader)!;
        }
    }

    // The copies made so far are remembered, so that objects which point at each other do not recurse for ever.
    private static object? CopyFields(object? source, Dictionary<object, object> copies)
    {
        if (source is null or string or ValueType or Array)
            return source;
        if (copies.TryGetValue(source, out object? copy))
            return copy;

        copies[source] = copy = Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        for (Type? type = source.GetType(); type != null; type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(OwnFields))
                CopyField(field, source, copy, copies);
        }

        return copy;
    }

    private static void CopyField(FieldInfo field, object source, object copy, Dictionary<object, object> copies)
    {
        try
        {
            field.SetValue(copy, CopyFields(field.GetValue(source), copies));
        }
        catch (Exception exception) when (exception is MemberAccessException or TargetInvocationException or ArgumentException)
        {
            // The value has no usable constructor, so the field stays as the copy's constructor left it.
        }
    }
}
