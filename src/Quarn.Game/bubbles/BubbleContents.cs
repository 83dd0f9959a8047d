/// <summary>Makes the contents that <see cref="BubbleHelper.CreateBubble"/> takes.</summary>
public static class BubbleContents
{
    public static JObject OfNewItem(int cellID) => OfNewItems([cellID]);

    /// <summary>Items or roles that have never been used, such as a reward.</summary>
    public static JObject OfNewItems(IEnumerable<int> cellIDs)
    {
        var contents = new SaveGameMapBubbleData();
        foreach (int cellID in cellIDs)
            contents.AddNewCell(cellID);
        return contents.ToContents();
    }

    /// <summary>A copy of an item, on offer from now. The merge count tells which of its clone conditions applies.</summary>
    public static JObject OfCloneOffer(int cellID, int mergeCount)
    {
        double now = Funcs.ServerTime;
        var contents = new SaveGameMapBubbleData
        {
            cloneCDTime = now + SysConfig.Get<int>("CLONE_CD_TIME"),
            cloneOnCellMergeCount = mergeCount,
        };
        contents.AddNewCell(cellID);
        return contents.ToContents();
    }

    /// <summary>An item of the map, with its counts and the seconds left on its timers.</summary>
    public static JObject Of(Cell cell) => new SaveGameMapBubbleData
    {
        cellIDs = [cell._data.ID],
        cellBreakCounts = [cell._curBreakCount],
        cellBreakCDTimeIntervals = [cell._curBreakCDTimeInterval],
        cellGatherCounts = [cell._curGatherCount],
        cellGatheringOvers = [cell._curGatheringOver],
        cellOnlineTimeCounters = [cell._curOnlineTimeCounter],
        cellGatherCDTimeIntervals = [cell._curGatherCDTimeInterval],
        cellAutoDropCounts = [cell._curAutoDropCount],
        cellConsumeConvertCDTimeIntervals = [cell._curConsumeConvertCDTimeInterval],
        cellRoleAwakenCDTimeIntervals = [cell._curRoleAwakenCDTimeInterval],
        roleExistStartTimesOnCurLevels = [cell._curExistStartTimeOnCurLevel],
        roleWorkCountsOnCurLevels = [cell._curWorkCountOnCurLevel],
        roleWorkCDTimeIntervalsOnCurLevels = [cell._curWorkCDTimeIntervalOnCurLevel],
        roleDayWorkInfosOnCurLevels = [cell._curDayWorkInfoOnCurLevel],
    }.ToContents();
}
