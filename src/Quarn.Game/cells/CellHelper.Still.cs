using System.Runtime.InteropServices;

// Most of a full map's items rest with nothing to do from frame to frame but count their time in play, and walking a
// thousand items scattered over the heap waited on memory for each. A still item's count is kept here, beside the list, in
// the order of the list, so that the walk adds each frame to it at the item's place without reading the item.
public sealed partial class CellHelper
{
    // One a listed item, at its index in the list.
    private readonly List<StillSlot> _stillSlots = [];
    private int _stillCount;

    /// <summary>The listed items that the walk does not read, for the benchmark.</summary>
    public int StillItemCount => _stillCount;

    // Its online count is added to exactly as its own frame would, so the sums stay the same to the bit.
    private struct StillSlot
    {
        public bool IsStill;
        public int SaveRow;
        public double OnlineTime;
    }

    /// <summary>Items may be still only on a map in play outside block edit mode, where each counts its time alike.</summary>
    private static bool ItemsMayBeStill(MapHelper map) => map.IsSavedMap && !map._blockEditMode;

    // By index, since a step may add or remove items. A thousand items lie apart on the heap, and each that is stepped is asked
    // for ahead.
    private void StepItems()
    {
        bool mayBeStill = ItemsMayBeStill(MapHelper.Instance);
        if (!mayBeStill && _stillCount > 0)
            StirAll();
        for (int i = 0; i < _cells.Count; i++)
        {
            int ahead = i + CacheHint.Ahead;
            if (ahead < _cells.Count && !_stillSlots[ahead].IsStill)
                Cell.WarmFrame(_cells[ahead]);
            if (_stillSlots[i].IsStill)
            {
                CountStill(i);
                continue;
            }

            Cell cell = _cells[i];
            Cell.Step(cell);
            if (mayBeStill && i < _cells.Count && ReferenceEquals(_cells[i], cell) && cell.CanBeStill)
                MakeStill(i, cell);
        }

        for (int i = 0; i < _keyUnlockCells.Count; i++)
            Cell.Step(_keyUnlockCells[i]);
    }

    // What a still item's frame does: its count, and its save row's copy of it.
    private void CountStill(int index)
    {
        ref StillSlot slot = ref CollectionsMarshal.AsSpan(_stillSlots)[index];
        slot.OnlineTime += Time.Delta;
        if (slot.SaveRow != Cell.NoRow)
            SavedMap!.curCellOnlineTimeCounters[slot.SaveRow] = slot.OnlineTime;
    }

    private void MakeStill(int index, Cell cell)
    {
        int row = cell.SaveRowWhileStill;
        _stillSlots[index] = new StillSlot { IsStill = true, SaveRow = row, OnlineTime = cell.BecomeStill() };
        _stillCount++;
    }

    /// <summary>Puts a still item back among those stepped, from its place in this frame's walk on.</summary>
    internal void Stir(Cell cell)
    {
        int index = _cells.IndexOf(cell);
        if (index < 0)
        {
            cell.EndStill(0);
            return;
        }

        StirAt(index);
    }

    private void StirAt(int index)
    {
        StillSlot slot = _stillSlots[index];
        _stillSlots[index] = default;
        _stillCount--;
        _cells[index].EndStill(slot.OnlineTime);
    }

    private void StirAll()
    {
        for (int i = 0; i < _stillSlots.Count && _stillCount > 0; i++)
        {
            if (_stillSlots[i].IsStill)
                StirAt(i);
        }
    }

    private void ListStill() => _stillSlots.Add(default);

    private void DelistStill(int index)
    {
        if (_stillSlots[index].IsStill)
            StirAt(index);
        _stillSlots.RemoveAt(index);
    }
}
