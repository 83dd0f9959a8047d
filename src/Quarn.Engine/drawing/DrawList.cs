using System.Numerics;
using System.Runtime.CompilerServices;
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

/// <summary>
/// Things that are sorted against each other. It keeps its order between frames, when little of it changes. A sprite
/// renderer says when it changes, so that an unchanged one is neither asked for its key nor measured again: what it sent
/// to the batch last time is kept here, by its slot. That stays apart from the order, which is looked through and moved
/// about every frame, and would be many times its size with it.
/// </summary>
internal sealed class DrawList
{
    // How many places, for each item listed, insertions may move items before a full sort is the cheaper way.
    private const int MostShiftsPerItem = 1;

    private readonly List<Item> _items = [];
    private readonly Stack<int> _freeSlots = [];

    // By slot, which a member keeps for as long as it is listed, while its place in the order moves.
    private bool[] _changed = new bool[64];
    private SpriteLook[] _looks = new SpriteLook[64];
    private int _slots;

    /// <summary>Lists a sortable, and answers the slot by which it reports its changes.</summary>
    public int Add(Sortable sortable)
    {
        int slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _slots++;
        if (slot == _changed.Length)
        {
            Array.Resize(ref _changed, slot * 2);
            Array.Resize(ref _looks, slot * 2);
        }

        _changed[slot] = true;
        _items.Add(new Item { Sortable = sortable, Slot = slot, Reports = sortable is SpriteRenderer });
        return slot;
    }

    /// <summary>
    /// Room for at least this many members more than are listed, in one step: a scene that is about to list thousands would
    /// otherwise have its arrays outgrown and copied again and again on the way, half of each copy never used.
    /// </summary>
    public void MakeRoom(int more)
    {
        // Free slots are taken first, so the members listed and to come fit in as many slots. The room is what doubling
        // would have reached, so that what the scene shows later, a worker or a flight, finds the room that it found then.
        int slots = (int)BitOperations.RoundUpToPowerOf2((uint)(_items.Count + more));
        if (_items.Capacity < slots)
            _items.Capacity = slots;
        if (_changed.Length < slots)
        {
            Array.Resize(ref _changed, slots);
            Array.Resize(ref _looks, slots);
        }
    }

    public void Remove(Sortable sortable)
    {
        int index = _items.Count - 1;
        while (_items[index].Sortable != sortable)
            index--;
        _freeSlots.Push(_items[index].Slot);
        _items.RemoveAt(index);
    }

    /// <summary>Its key, its camera or how it looks may have changed.</summary>
    public void MarkChanged(int slot) => _changed[slot] = true;

    public ReadOnlySpan<Item> Sorted() => Sort();

    /// <summary>Draws the list in order, each through its own camera.</summary>
    public void Draw(Painter painter, Camera main, Camera ui)
    {
        Camera current = main;
        Span<Item> items = Sort();
        SpriteLook[] looks = _looks;
        for (int i = FirstUncovered(items); i < items.Length; i++)
        {
            // Thousands of looks are found by slot rather than one after another.
            if (i + CacheHint.Ahead < items.Length)
                CacheHint.Fetch(ref looks[items[i + CacheHint.Ahead].Slot]);
            ref readonly Item item = ref items[i];

            // What changed since the sort is drawn as it is now, and measured again at the next sort.
            bool remembered = item.Remembers && !_changed[item.Slot];
            Camera camera = (remembered ? item.OnUiCamera : item.Sortable.UsesUiCamera) ? ui : main;
            if (camera != current)
                painter.Use(current = camera);
            if (remembered)
                painter.Draw(Unsafe.As<SpriteRenderer>(item.Sortable), ref looks[item.Slot]);
            else
                item.Sortable.Render(painter);
        }
    }

    /// <summary>Where a canvas whose cover shows is listed; what comes before it would be painted over.</summary>
    private static int FirstUncovered(Span<Item> items)
    {
        List<Canvas> covers = Canvas.WithCovers;
        bool shows = false;
        foreach (Canvas canvas in covers)
            shows |= canvas.IsCovering;
        if (!shows)
            return 0;

        // A cover is a loading screen, ordered over nearly everything, so it is found from the end.
        for (int i = items.Length - 1; i > 0; i--)
        {
            if (items[i].Sortable is Canvas { IsCovering: true })
                return i;
        }

        return 0;
    }

    private Span<Item> Sort()
    {
        Span<Item> items = CollectionsMarshal.AsSpan(_items);
        bool[] changedSlots = _changed;
        int changed = 0;
        foreach (ref Item item in items)
        {
            if (item.Reports && !changedSlots[item.Slot])
                continue;
            SortKey key = item.Sortable.Key;
            changed += key == item.Key ? 0 : 1;
            item.Key = key;
            if (item.Reports)
                Review(ref item, changedSlots, _looks);
        }

        if (changed > 0 && !TryInsertionSort(items))
            items.Sort();
        return items;
    }

    /// <summary>
    /// A sprite renderer of its own, seen through a camera that it chooses, can keep how it looks. The entry that fitted it
    /// stays, since it answers for its sprite whoever shows that.
    /// </summary>
    private static void Review(ref Item item, bool[] changedSlots, SpriteLook[] looks)
    {
        Sortable sortable = item.Sortable;
        changedSlots[item.Slot] = false;
        item.Remembers = sortable.ChoosesOwnCamera;
        item.OnUiCamera = sortable.UsesUiCamera;
        ref SpriteLook look = ref looks[item.Slot];
        look = new SpriteLook { Kept = look.Kept };
    }

    /// <summary>
    /// Most frames only nudge a few dozen items, each past a neighbour or two, and a pass that moves them costs far less than
    /// a full sort. An item is large, and one dragged across the crowd passes many others, which are moved along in one copy.
    /// False, with the items in some order, once that has moved more than a full sort would.
    /// </summary>
    private static bool TryInsertionSort(Span<Item> items)
    {
        int shiftsLeft = items.Length * MostShiftsPerItem;
        for (int i = 1; i < items.Length; i++)
        {
            if (items[i].Key.CompareTo(items[i - 1].Key) >= 0)
                continue;
            Item moving = items[i];
            int place = i - 1;
            while (place > 0 && moving.Key.CompareTo(items[place - 1].Key) < 0)
                place--;
            items[place..i].CopyTo(items[(place + 1)..]);
            items[place] = moving;
            shiftsLeft -= i - place;
            if (shiftsLeft < 0)
                return false;
        }

        return true;
    }

    internal struct Item : IComparable<Item>
    {
        public Sortable Sortable;
        public SortKey Key;
        public int Slot;

        /// <summary>It says when it changes, so its key is kept until then.</summary>
        public bool Reports;

        /// <summary>Its look is kept, and drawn again until it changes.</summary>
        public bool Remembers;

        public bool OnUiCamera;

        public readonly int CompareTo(Item other) => Key.CompareTo(other.Key);
    }
}
