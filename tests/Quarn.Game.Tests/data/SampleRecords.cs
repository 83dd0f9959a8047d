/*
 * Builds filled objects by reflection, so that a value lost between writing and reading JSON can't
 * pass for a default. Of starts a new count, Make picks a value by type, and FillProperties sends
 * each property of a plain class back to Make.
 */
using System.Collections;
using System.Reflection;

namespace Quarn.Game.Tests;

/// <summary>Makes records in which every member has a value of its own that is not its default.</summary>
internal sealed class SampleRecords
{
    private int _next = 2000;

    public static object Of(Type type) => new SampleRecords().Make(type, current: null);

    private object Make(Type type, object? current)
    {
        // The default is turned round, so a switch that starts as true becomes false. Bool, float
        // and double are primitives too, and so they must be handled before the IsPrimitive case.
        if (type == typeof(bool))
            return current is not true;
        if (type == typeof(string))
            return $"text {_next++}";
        if (type.IsEnum)
            return Enum.ToObject(type, 1);
        // A quarter is exact in binary, so 2000.25 comes back unchanged.
        if (type == typeof(float) || type == typeof(double))
            return Convert.ChangeType(_next++ + 0.25, type);
        if (type.IsPrimitive)
            return Convert.ChangeType(_next++, type);
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, 1);
            array.SetValue(Make(type.GetElementType()!, null), 0);
            return array;
        }

        object made = Activator.CreateInstance(type)!;
        Type[] arguments = type.GenericTypeArguments;
        if (made is IDictionary dictionary)
            dictionary.Add(Make(arguments[0], null), Make(arguments[1], null));
        else if (made is IList list)
            list.Add(Make(arguments[0], null));
        else
            FillProperties(made);
        return made;
    }

    private void FillProperties(object record)
    {
        foreach (PropertyInfo property in record.GetType().GetProperties())
            property.SetValue(record, Make(property.PropertyType, property.GetValue(record)));
    }
}
