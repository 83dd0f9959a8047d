/*
 * Finds types by name and converts loosely typed values to them. ConvertToObject settles values
 * that already fit, nulls, enumerations and basic kinds, and hands the rest to ConvertToRecord.
 * That calls ConvertToObject again for each property it copies, so nested records are converted
 * too.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace QuarnFramework;

public static partial class GFuncs
{
    /// <summary>
    /// GetTypeByString looks here before it searches the assemblies. Keys ignore case, so "Int"
    /// finds int as well.
    /// </summary>
    private static readonly Dictionary<string, Type> ShortTypeNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["string"] = typeof(string),
        ["decimal"] = typeof(decimal),
        ["guid"] = typeof(Guid),
        ["byte"] = typeof(byte),
        ["sbyte"] = typeof(sbyte),
        ["short"] = typeof(short),
        ["ushort"] = typeof(ushort),
        ["int"] = typeof(int),
        ["uint"] = typeof(uint),
        ["long"] = typeof(long),
        ["ulong"] = typeof(ulong),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["char"] = typeof(char),
        ["bool"] = typeof(bool),
        ["object"] = typeof(object),
        ["datetime"] = typeof(DateTime),
        ["date"] = typeof(DateTime),
    };

    /// <summary>The type with a short name such as "int" or a full name, in any case. The game's own types come first.</summary>
    /// <exception cref="TypeLoadException">There is none.</exception>
    public static Type GetTypeByString(string type) =>
        ShortTypeNames.GetValueOrDefault(type)
        ?? AppDomain.CurrentDomain.GetAssemblies().Prepend(typeof(GFuncs).Assembly)
            .Select(assembly => assembly.GetType(type, throwOnError: false, ignoreCase: true))
            .FirstOrDefault(static found => found != null)
        ?? throw new TypeLoadException($"There is no type \"{type}\".");

    /// <summary>
    /// Converts a value as well as it can: basic kinds by the standard conversion, or to their default if that fails;
    /// enumerations from the value's text; records property by property.
    /// </summary>
    public static object? ConvertToObject(object? obj, Type? type)
    {
        if (type == null || type.IsInstanceOfType(obj))
            return obj;
        if (obj == null)
            return DefaultOf(type);

        // Convert.ChangeType cannot convert to int?, so the underlying type is the target; the
        // declared type still decides whether the answer may be null.
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        if (target.IsEnum)
        {
            string text = obj.ToString() ?? "";
            // Empty text is null for a nullable enumeration only. For a plain one it throws, as an
            // unknown name does. A number's text parses too: 2 gives the member whose value is 2.
            return target != type && text == "" ? null : Enum.Parse(target, text);
        }

        if (!target.IsAssignableTo(typeof(IConvertible)))
            return ConvertToRecord(obj, target);
        try
        {
            return Convert.ChangeType(obj, target, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException)
        {
            // The default is that of the declared type: "abc" gives 0 for int but null for int?.
            return DefaultOf(type);
        }
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static object? ConvertToRecord(object source, Type target)
    {
        TypeConverter converter = TypeDescriptor.GetConverter(target);
        // A type converter goes before copying properties, so a Guid is parsed from its text here.
        // Its exceptions reach the caller, unlike those of the standard conversion.
        if (converter.CanConvertFrom(source.GetType()))
            return converter.ConvertFrom(null, CultureInfo.InvariantCulture, source);
        // Without a public parameterless constructor the source comes back unconverted, so the
        // result need not be of the target type.
        if (target.GetConstructor([])?.Invoke(null) is not { } record)
            return source;

        foreach (PropertyInfo property in target.GetProperties())
        {
            // Names must match in case too, and the empty parameter list passes over the source's
            // indexers. A property without a readable match keeps the constructor's value.
            if (property.CanWrite && source.GetType().GetProperty(property.Name, types: []) is { CanRead: true } from)
                property.SetValue(record, ConvertToObject(from.GetValue(source), property.PropertyType));
        }

        return record;
    }
}
