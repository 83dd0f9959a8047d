using System.Runtime.InteropServices;

namespace Quarn.Engine;

internal readonly record struct SortKey(SortingLayer Layer, int Order, float Y, long Birth) : IComparable<SortKey>
{
    public int CompareTo(SortKey other) =>
        Layer != other.Layer ? (int)Layer - (int)other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : !Y.Equals(other.Y) ? other.Y.CompareTo(Y)
        : Birth.CompareTo(other.Birth);
}

/// <summary>Things that are sorted against each other. It keeps its order between frames, when little of it changes.</summary>
internal sealed class DrawList
{
    private const int MostInsertions = 32;

    private readonly List<Item> _items = [];

    public void Add(Sortable sortable) => _items.Add(new Item { Sortable = sortable });

    public void Remove(Sortable sortable)
    {
        int index = _items.Count - 1;
        while (_items[index].Sortable != sortable)
            index--;
        _items.RemoveAt(index);
    }

    public ReadOnlySpan<Item> Sorted()
    {
        Span<Item> items = CollectionsMarshal.AsSpan(_items);
        int changed = 0;
        foreach (ref Item item in items)
        {
            SortKey key = item.Sortable.Key;
            changed += key == item.Key ? 0 : 1;
            item.Key = key;
        }

        if (changed > MostInsertions)
            items.Sort();
        else if (changed > 0)
            InsertionSort(items);
        return items;
    }

    private static void InsertionSort(Span<Item> items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            for (int j = i; j > 0 && items[j].Key.CompareTo(items[j - 1].Key) < 0; j--)
                (items[j], items[j - 1]) = (items[j - 1], items[j]);
        }
    }

    internal struct Item : IComparable<Item>
    {
        public Sortable Sortable;
        public SortKey Key;

        public readonly int CompareTo(Item other) => Key.CompareTo(other.Key);
    }
}
