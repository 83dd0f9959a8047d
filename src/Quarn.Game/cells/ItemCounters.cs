/// <summary>
/// Where an item's counters and countdowns come from as it is made (its save row, the bubble that kept it, or a fresh start),
/// how they are brought up to date as it becomes active, and how they are written into a row. The item keeps the values and
/// steps them each frame; this answers for the rest under the item's own names.
/// </summary>
internal sealed class ItemCounters(Cell item)
{
    /// <summary>
    /// Stands in both halves of a countdown, end time and seconds left, once it has run out. A zero
    /// in both means that no countdown is set, so the two must not be mixed up.
    /// </summary>
    private const double Over = Cell.Over;

    private TableCellData Data => item._data;

    private double Now => item.Now;

    /// <param name="bubbled">What the bubble that the item comes out of kept of it.</param>
    public void Start(JObject? bubbled)
    {
        // Comes before the saved-map test, so an explore item gets its start values even where no
        // save backs the map. An item on another unsaved map keeps the values it already has.
        if (item._mapOfFrame._homeMapType == Defs.HomeMapType.Explore)
            StartFresh();
        if (!item.IsOnSavedMap)
            return;

        // Only an item made from the map has a save row to read back; one from neither the map nor
        // a bubble begins anew.
        if (item._createFrom == Defs.CellCreateFrom.Map)
            LoadSaveRow();
        else if (item._createFrom == Defs.CellCreateFrom.Bubble)
            ResumeFromBubble(bubbled);
        else
            StartFresh();
    }

    public void RefreshBreak()
    {
        // The end time is what counts, and the seconds left are worked out from it again. Unlike
        // the other refreshes, this one does not update the save row.
        if (item.CanRefreshTimers)
            item._curBreakCDTimeInterval = item.SecondsUntil(item._curBreakCDTime);
    }

    public void RefreshGather(bool forceReset)
    {
        if (!(item.IsOnSavedMap || item._mapOfFrame._homeMapType == Defs.HomeMapType.Explore) || !item.IsFootprintValid)
            return;
        // An end time of 0 was never set, so a full wait begins: at 1000 with a GatherCD of 60 it
        // ends at 1060. One already in the past stays, unless the reset is forced.
        if (forceReset || item._curGatherCDTime == 0)
            item._curGatherCDTime = Now + Data.GatherCD;
        item._curGatherCDTimeInterval = item.SecondsUntil(item._curGatherCDTime);
        item.UpdateSaveRow();
    }

    public void RefreshOffer()
    {
        if (!item.CanRefreshTimers)
            return;
        if (Data.IsPayBox && !item._isCurConsumeConvertCDUnlimitedTime)
        {
            // One negative half is enough to end the offer, and both are then set alike. Both at 0
            // means it has not begun, so it gets its full time; a running offer is left alone.
            if (item._curConsumeConvertCDTime < 0 || item._curConsumeConvertCDTimeInterval < 0)
                SetOffer((Over, Over));
            else if (item._curConsumeConvertCDTime == 0 && item._curConsumeConvertCDTimeInterval == 0)
                SetOffer(Lasting(Data.OfferSeconds));
        }

        item.UpdateSaveRow();
    }

    public void RefreshAwakening()
    {
        if (!item.CanRefreshTimers)
            return;
        // A stone whose countdown is 0 stays without one; unlike an offer, it is not started here.
        if (Data.IsRoleStone && (item._curRoleAwakenCDTime < 0 || item._curRoleAwakenCDTimeInterval < 0))
            item._curRoleAwakenCDTime = item._curRoleAwakenCDTimeInterval = Over;
        item.UpdateSaveRow();
    }

    /// <summary>Writes the item's values into a row of the map's save or of the block edit copies.</summary>
    public void Write(SaveGameMapData save, int index)
    {
        // The arrays run in parallel, one index per item, and LoadSaveRow must read back what is
        // written here. Countdowns are stored by end time only, so they go on running while the
        // game is closed.
        save.cellIDs[index] = Data.ID;
        save.curCellBreakCounts[index] = item._curBreakCount;
        save.curCellBreakCDTimes[index] = item._curBreakCDTime;
        save.curCellGatherCounts[index] = item._curGatherCount;
        save.curCellGatheringOvers[index] = item._curGatheringOver;
        save.curCellGatherCDTimes[index] = item._curGatherCDTime;
        save.curCellOnlineTimeCounters[index] = item._curOnlineTimeCounter;
        save.curCellDropCounts[index] = item._curAutoDropCount;
        save.curCellConsumeConvertCDTimes[index] = item._curConsumeConvertCDTime;
        save.curCellRoleAwakenCDTimes[index] = item._curRoleAwakenCDTime;
        save.curRoleExistStartTimesOnCurLevels[index] = item._curExistStartTimeOnCurLevel;
        save.curRoleWorkCountsOnCurLevels[index] = item._curWorkCountOnCurLevel;
        save.curRoleWorkCDTimesOnCurLevels[index] = item._curWorkCDTimeOnCurLevel;
        save.curRoleDayWorkInfosOnCurLevels[index] = item._curDayWorkInfoOnCurLevel;
    }

    private void SetOffer((double End, double Left) countdown)
    {
        // The flag comes from the item's data, not from the save. An endless offer drops the
        // countdown it is given and holds 0 in both halves, which the flag tells apart from an
        // offer not yet begun.
        item._isCurConsumeConvertCDUnlimitedTime = Data.HasEndlessOffer;
        (item._curConsumeConvertCDTime, item._curConsumeConvertCDTimeInterval) = Data.HasEndlessOffer ? default : countdown;
    }

    private void StartFresh()
    {
        // Ending now leaves nothing to wait for. A gather time of 0 would instead make
        // RefreshGather start a full wait.
        item._curBreakCDTime = item._curGatherCDTime = item._curExistStartTimeOnCurLevel = Now;
        if (Data.IsPayBox)
            SetOffer(Lasting(Data.OfferSeconds));
    }

    private void LoadSaveRow()
    {
        SaveGameMapData save = item._owner.SavedMap!;
        int index = item.ClaimSaveRow();
        item._curBreakCount = save.curCellBreakCounts[index];
        item._curBreakCDTime = save.curCellBreakCDTimes[index];
        item._curGatherCount = save.curCellGatherCounts[index];
        item._curGatheringOver = save.curCellGatheringOvers[index];
        item._curGatherCDTime = save.curCellGatherCDTimes[index];
        item._curOnlineTimeCounter = save.curCellOnlineTimeCounters[index];
        item._curAutoDropCount = save.curCellDropCounts[index];
        if (Data.IsPayBox)
            SetOffer(EndingAt(save.curCellConsumeConvertCDTimes[index]));
        if (Data.IsRoleStone)
            (item._curRoleAwakenCDTime, item._curRoleAwakenCDTimeInterval) = EndingAt(save.curCellRoleAwakenCDTimes[index]);
        item._curExistStartTimeOnCurLevel = save.curRoleExistStartTimesOnCurLevels[index];
        item._curWorkCountOnCurLevel = save.curRoleWorkCountsOnCurLevels[index];
        item._curWorkCDTimeOnCurLevel = save.curRoleWorkCDTimesOnCurLevels[index];
        // Only a finished work is recognised here; for a running one the seconds left start at 0,
        // not at the real remainder.
        item._curWorkCDTimeIntervalOnCurLevel = item._curWorkCDTimeOnCurLevel == Over ? Over : 0;
        item._curDayWorkInfoOnCurLevel = save.curRoleDayWorkInfosOnCurLevels[index] ?? "";
    }

    // A bubble keeps the seconds left, so time stands still inside it.
    private void ResumeFromBubble(JObject? kept)
    {
        item._curBreakCount = kept.Int("cellBreakCounts");
        item._curBreakCDTimeInterval = kept.Double("cellBreakCDTimeIntervals");
        // The end is set anew from the present: 30 seconds kept and taken out at 5000 end at 5030.
        item._curBreakCDTime = Now + item._curBreakCDTimeInterval;
        item._curGatherCount = kept.Int("cellGatherCounts");
        item._curGatheringOver = kept.Int("cellGatheringOvers");
        item._curGatherCDTimeInterval = kept.Double("cellGatherCDTimeIntervals");
        item._curGatherCDTime = Now + item._curGatherCDTimeInterval;
        item._curOnlineTimeCounter = kept.Double("cellOnlineTimeCounters");
        item._curAutoDropCount = kept.Int("cellAutoDropCounts");
        // With 0 seconds kept, the offer starts at its full length; a negative number still reads
        // as run out.
        if (Data.IsPayBox)
            SetOffer(Lasting(kept.Double("cellConsumeConvertCDTimeIntervals") is var left and not 0 ? left : Data.OfferSeconds));
        if (Data.IsRoleStone)
        {
            (item._curRoleAwakenCDTime, item._curRoleAwakenCDTimeInterval) =
                Lasting(kept.Double("cellRoleAwakenCDTimeIntervals"));
        }

        item._curExistStartTimeOnCurLevel = kept.Double("roleExistStartTimesOnCurLevels");
        item._curWorkCountOnCurLevel = kept.Int("roleWorkCountsOnCurLevels");
        double work = item._curWorkCDTimeIntervalOnCurLevel = kept.Double("roleWorkCDTimeIntervalsOnCurLevels");
        item._curWorkCDTimeOnCurLevel = work > 0 ? Now + work : work == Over ? Over : 0;
        item._curDayWorkInfoOnCurLevel = kept.Text("roleDayWorkInfosOnCurLevels");
    }

    /// <summary>
    /// At 1000, an end of 1300 gives (1300, 300), while 900 or 1000 itself gives run out, and 0
    /// stays unset.
    /// </summary>
    private (double End, double Left) EndingAt(double end) => end == 0 ? default : end > Now ? (end, end - Now) : (Over, Over);

    /// <summary>
    /// The counterpart for seconds left: at 1000, 300 gives (1300, 300), a negative number gives
    /// run out, and 0 stays unset.
    /// </summary>
    private (double End, double Left) Lasting(double left) => left == 0 ? default : left > 0 ? (Now + left, left) : (Over, Over);
}
