using System.Collections;

// The parallel lists, seen as one item at a time.
public sealed partial class SaveGameMapBubbleData
{
    /// <summary>What an item is given when it leaves the bubble: the lists' names, each with the item's own value.</summary>
    public JObject StateOfItem(int index)
    {
        var state = new JObject();
        foreach ((string key, IList values) in StateLists().Where(list => index < list.Values.Count))
            state[key] = new JValue(values[index]);
        return state;
    }

    public void RemoveItem(int index)
    {
        cellIDs.RemoveAt(index);
        foreach ((_, IList values) in StateLists().Where(list => index < list.Values.Count))
            values.RemoveAt(index);
    }

    /// <summary>All but the kind and the grid, as a new bubble takes it.</summary>
    public JObject ToContents()
    {
        var contents = new JObject { [nameof(cellIDs)] = new JArray(cellIDs), [nameof(essenceNum)] = essenceNum };
        foreach ((string key, IList values) in StateLists())
            contents[key] = new JArray(values);
        contents[nameof(cloneCDTime)] = cloneCDTime;
        contents[nameof(cloneOnCellMergeCount)] = cloneOnCellMergeCount;
        return contents;
    }

    private (string Key, IList Values)[] StateLists() =>
    [
        (nameof(cellBreakCounts), cellBreakCounts),
        (nameof(cellBreakCDTimeIntervals), cellBreakCDTimeIntervals),
        (nameof(cellGatherCounts), cellGatherCounts),
        (nameof(cellGatheringOvers), cellGatheringOvers),
        (nameof(cellOnlineTimeCounters), cellOnlineTimeCounters),
        (nameof(cellGatherCDTimeIntervals), cellGatherCDTimeIntervals),
        (nameof(cellAutoDropCounts), cellAutoDropCounts),
        (nameof(cellConsumeConvertCDTimeIntervals), cellConsumeConvertCDTimeIntervals),
        (nameof(cellRoleAwakenCDTimeIntervals), cellRoleAwakenCDTimeIntervals),
        (nameof(roleExistStartTimesOnCurLevels), roleExistStartTimesOnCurLevels),
        (nameof(roleWorkCountsOnCurLevels), roleWorkCountsOnCurLevels),
        (nameof(roleWorkCDTimeIntervalsOnCurLevels), roleWorkCDTimeIntervalsOnCurLevels),
        (nameof(roleDayWorkInfosOnCurLevels), roleDayWorkInfosOnCurLevels),
    ];
}
