namespace Quarn.Engine;

/// <summary>The rows that a recycling list has cloned, shown or spare.</summary>
internal sealed class RowPool : IClonedWithOwner
{
    private readonly List<Entry> _entries = [];

    /// <summary>A spare row of a template, by preference the one that last showed this index.</summary>
    public RectNode? FindSpare(string template, int index)
    {
        RectNode? found = null;
        foreach (Entry entry in _entries)
        {
            if (!entry.IsShown && entry.Template == template && entry.Row.IsAlive() && (found == null || entry.Index == index))
                found = entry.Row;
        }

        return found;
    }

    public void Add(string template, RectNode row) => _entries.Add(new Entry(template, row));

    public void MarkShown(RectNode row, int index)
    {
        Entry entry = EntryOf(row) ?? throw new InvalidOperationException($"\"{row.Path}\" did not come from TakeRow.");
        entry.IsShown = true;
        entry.Index = index;
    }

    /// <summary>The row stays active until <see cref="HideSpares"/>, since it is usually wanted again at once.</summary>
    public void Release(RectNode? row) => EntryOf(row)?.IsShown = false;

    public void HideSpares()
    {
        foreach (Entry entry in _entries)
        {
            if (!entry.IsShown)
                entry.Row.Active = false;
        }
    }

    private Entry? EntryOf(RectNode? row)
    {
        foreach (Entry entry in _entries)
        {
            if (entry.Row == row)
                return entry;
        }

        return null;
    }

    private sealed class Entry(string template, RectNode row) : IClonedWithOwner
    {
        public string Template => template;
        public RectNode Row => row;
        public int Index { get; set; }
        public bool IsShown { get; set; }
    }
}
