using System.Globalization;

namespace Quarn.Engine;

/// <summary>The safe forms of the banned calls.</summary>
public static class Extensions
{
    // Beyond this many moves per item on average, a list is far out of order and sorting a copy is cheaper.
    private const int MovesPerItem = 8;

    /// <summary>Sorts in place; equal items keep their order.</summary>
    /// <remarks>
    /// Callers mostly re-sort a list that is nearly in order already, such as the hints after one more was added: by
    /// insertion, that makes nothing new. A list far out of order is sorted by a copy instead.
    /// </remarks>
    /// <returns>Whether any item moved, or may have.</returns>
    public static bool StableSort<T>(this List<T> list, Comparison<T> comparison)
    {
        long movesLeft = (long)MovesPerItem * list.Count;
        bool moved = false;
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int place = i;
            while (place > 0 && comparison(list[place - 1], item) > 0)
            {
                list[place] = list[place - 1];
                place--;
            }

            list[place] = item;
            moved |= place != i;
            movesLeft -= i - place;
            if (movesLeft < 0)
            {
                SortByCopy(list, comparison);
                return true;
            }
        }

        return moved;
    }

    private static void SortByCopy<T>(List<T> list, Comparison<T> comparison)
    {
        T[] sorted = [.. list.Order(Comparer<T>.Create(comparison))];
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Sorts in place by a key read once for each item, as <see cref="StableSort{T}"/> does: for a key that costs more to read
    /// than to compare, such as a place in the world. The keys are worked in a buffer that the caller keeps.
    /// </summary>
    /// <returns>Whether any item moved, or may have.</returns>
    public static bool StableSort<T, TKey>(this List<T> list, Func<T, TKey> key, Comparison<TKey> comparison, ref TKey[] keys)
    {
        if (keys.Length < list.Count)
            keys = new TKey[Math.Max(list.Count, 2 * keys.Length)];
        for (int i = 0; i < list.Count; i++)
            keys[i] = key(list[i]);

        long movesLeft = (long)MovesPerItem * list.Count;
        bool moved = false;
        for (int i = 1; i < list.Count; i++)
        {
            (T item, TKey itemKey) = (list[i], keys[i]);
            int place = i;
            while (place > 0 && comparison(keys[place - 1], itemKey) > 0)
            {
                (list[place], keys[place]) = (list[place - 1], keys[place - 1]);
                place--;
            }

            (list[place], keys[place]) = (item, itemKey);
            moved |= place != i;
            movesLeft -= i - place;
            if (movesLeft < 0)
            {
                SortByCopy(list, keys, comparison);
                return true;
            }
        }

        return moved;
    }

    private static void SortByCopy<T, TKey>(List<T> list, TKey[] keys, Comparison<TKey> comparison)
    {
        int[] order = [.. Enumerable.Range(0, list.Count).OrderBy(i => keys[i], Comparer<TKey>.Create(comparison))];
        T[] sorted = [.. order.Select(i => list[i])];
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>A number or date as text, the same in every culture.</summary>
    public static string ToText<T>(this T value, string? format = null)
        where T : IFormattable => value.ToString(format, CultureInfo.InvariantCulture);
}
