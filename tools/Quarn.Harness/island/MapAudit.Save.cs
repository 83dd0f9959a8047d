/*
 * Compares the map on screen with its save and yields one sentence for each mismatch. Faults runs
 * the three checks, only for a saved map outside block edit mode, and lists their sentences at
 * once, so these lazy iterators read the same moment. Items and bubbles are matched both ways:
 * first each from the map looks for its row, then the rows left unclaimed are reported.
 */
namespace Quarn.Harness;

public static partial class MapAudit
{
    private static IEnumerable<string> ItemRowFaults()
    {
        SaveGameMapData save = Map.SavedMap;
        HashSet<int> held = [];
        foreach (Cell cell in Cells.Where(static cell => !cell.IsLifted))
        {
            int row = Map.GetArrIndexByPosIndex(cell._curPosIndex);
            // Claimed before the skip below, so an item being used up may still have its row or
            // have lost it already: neither is a fault.
            if (save.cellIDs[row] == cell._data.ID)
                held.Add(row);
            if (cell.IsBeingUsedUp)
                continue;
            if (save.cellIDs[row] != cell._data.ID)
                yield return $"{Name(cell)} is not in the save, whose row holds {save.cellIDs[row]}.";
            else if (IsActive(cell) && IsResting(cell) && !StateOf(cell).Equals(StateIn(save, row)))
                yield return $"{Name(cell)} has the counters and timers {StateOf(cell)}, but {StateIn(save, row)} in the save.";
        }

        // Lifted items claimed nothing above, so a row that still holds one is reported here.
        for (int row = 0; row < save.cellIDs.Length; row++)
        {
            if (save.cellIDs[row] != 0 && !held.Contains(row))
                yield return $"The save has item {save.cellIDs[row]} at {Map.GetPosIndexByArrIndex(row)}, but the map has not.";
        }
    }

    /// <summary>
    /// Both tuples are boxed, so Equals needs the same element types in the same order as StateIn.
    /// A counter added to one must be added to the other at the same place.
    /// </summary>
    private static object StateOf(Cell cell) => (
        cell._curBreakCount, cell._curBreakCDTime, cell._curGatherCount, cell._curGatheringOver, cell._curGatherCDTime,
        cell._curAutoDropCount, cell._curConsumeConvertCDTime, cell._curRoleAwakenCDTime, cell._curWorkCountOnCurLevel,
        cell._curWorkCDTimeOnCurLevel);

    private static object StateIn(SaveGameMapData save, int row) => (
        save.curCellBreakCounts[row], save.curCellBreakCDTimes[row], save.curCellGatherCounts[row],
        save.curCellGatheringOvers[row], save.curCellGatherCDTimes[row], save.curCellDropCounts[row],
        save.curCellConsumeConvertCDTimes[row], save.curCellRoleAwakenCDTimes[row], save.curRoleWorkCountsOnCurLevels[row],
        save.curRoleWorkCDTimesOnCurLevels[row]);

    private static IEnumerable<string> LandRowFaults()
    {
        SaveGameMapData save = Map.SavedMap;
        foreach ((int row, GridPos grid) in Grids.Index())
        {
            Block? block = BlockHelper.Instance.GetBlockByPosIndex(grid);
            // Saved ids below NoBlock are raised to it, so they too match a grid without a block.
            if ((block?._data.ID ?? BlockHelper.NoBlock) != Math.Max(save.blockIDs[row], BlockHelper.NoBlock))
                yield return $"The block at {grid} is {block?._data.ID.ToText() ?? "none"}, but saved as {save.blockIDs[row]}.";
            if (block == null)
                continue;
            if (Map.IsAttributeExist(grid, Defs.MapAttri.Unlocked) != (save.lockerIDs[row] == SoMap.NoArea))
                yield return $"The map and the save disagree whether {grid} is locked.";
            if (Map.IsAttributeExist(grid, Defs.MapAttri.Actived) != (save.blockActivedAttris[row] == (int)Defs.MapAttri.Actived))
                yield return $"The map and the save disagree whether {grid} is grey.";
        }
    }

    private static IEnumerable<string> BubbleRowFaults()
    {
        List<SaveGameMapBubbleData> rows = [.. Map.SavedMap.curBubblesDatas];
        foreach (Bubble bubble in BubbleHelper.Instance._bubbles.Where(static bubble => !bubble.IsFloating))
        {
            // Removed from the copied list before the resting check, so a bubble on the move still
            // claims its row and is not reported as missing from the map below.
            bool isSaved = bubble._saveGameMapBubbleData is { } row && rows.Remove(row);
            if (!IsResting(bubble))
                continue;
            if (!isSaved)
                yield return $"{Name(bubble)} is not in the save.";
            else if (!bubble._saveGameMapBubbleData!.cellIDs.SequenceEqual(bubble._cellIDs))
                yield return $"{Name(bubble)} holds other items in the save.";
        }

        foreach (SaveGameMapBubbleData row in rows)
            yield return $"The save has a bubble of [{string.Join(", ", row.cellIDs)}], but the map has not.";
    }
}
