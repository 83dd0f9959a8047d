using System.Globalization;

namespace Quarn.Engine;

/// <summary>The safe forms of the banned calls.</summary>
public static class Extensions
{
    /// <summary>Sorts in place; equal items keep their order.</summary>
    public static void StableSort<T>(this List<T> list, Comparison<T> comparison)
    {
        T[] sorted = [.. list.Order(Comparer<T>.Create(comparison))];
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>A number or date as text, the same in every culture.</summary>
    public static string ToText<T>(this T value, string? format = null)
        where T : IFormattable => value.ToString(format, CultureInfo.InvariantCulture);
}
