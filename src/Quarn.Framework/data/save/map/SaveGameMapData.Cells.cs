public sealed partial class SaveGameMapData
{
    private const int NotLocked = -1;

    /// <summary>How many items of a kind stand on usable land of a saved map, which need not be on screen.</summary>
    public static int GetActivedCellNumFromSaveByCellID(Defs.HomeMapType mapType, int cellID) =>
        Of(mapType).UsableGridsHolding(cellID).Count;

    /// <summary>Takes that many such items off a map that is not on screen, and saves. With too few it takes none.</summary>
    public static bool SubCellFromSaveByCellID(Defs.HomeMapType mapType, int cellID, int num)
    {
        SaveGameMapData map = Of(mapType);
        List<int> grids = map.UsableGridsHolding(cellID);
        if (grids.Count < num)
            return false;

        foreach (int index in grids.Take(num))
            map.ClearCellAt(index);
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: false);
        return true;
    }

    /// <summary>Forgets the item anchored at a grid, with all its counters and timers.</summary>
    public void ClearCellAt(int index)
    {
        cellIDs[index] = 0;
        curCellBreakCounts[index] = 0;
        curCellBreakCDTimes[index] = 0;
        curCellGatherCounts[index] = 0;
        curCellGatheringOvers[index] = 0;
        curCellGatherCDTimes[index] = 0;
        curCellOnlineTimeCounters[index] = 0;
        curCellDropCounts[index] = 0;
        curCellConsumeConvertCDTimes[index] = 0;
        curCellRoleAwakenCDTimes[index] = 0;
        curRoleExistStartTimesOnCurLevels[index] = 0;
        curRoleWorkCountsOnCurLevels[index] = 0;
        curRoleWorkCDTimesOnCurLevels[index] = 0;
        curRoleDayWorkInfosOnCurLevels[index] = "";
    }

    /// <summary>Takes copies of all the items of another map, with their counters and timers.</summary>
    public void CopyCellsFrom(SaveGameMapData other)
    {
        cellIDs = [.. other.cellIDs];
        curCellBreakCounts = [.. other.curCellBreakCounts];
        curCellBreakCDTimes = [.. other.curCellBreakCDTimes];
        curCellGatherCounts = [.. other.curCellGatherCounts];
        curCellGatheringOvers = [.. other.curCellGatheringOvers];
        curCellGatherCDTimes = [.. other.curCellGatherCDTimes];
        curCellOnlineTimeCounters = [.. other.curCellOnlineTimeCounters];
        curCellDropCounts = [.. other.curCellDropCounts];
        curCellConsumeConvertCDTimes = [.. other.curCellConsumeConvertCDTimes];
        curCellRoleAwakenCDTimes = [.. other.curCellRoleAwakenCDTimes];
        curRoleExistStartTimesOnCurLevels = [.. other.curRoleExistStartTimesOnCurLevels];
        curRoleWorkCountsOnCurLevels = [.. other.curRoleWorkCountsOnCurLevels];
        curRoleWorkCDTimesOnCurLevels = [.. other.curRoleWorkCDTimesOnCurLevels];
        curRoleDayWorkInfosOnCurLevels = [.. other.curRoleDayWorkInfosOnCurLevels];
    }

    /// <summary>The grid in the middle of the screen when the camera was last saved.</summary>
    internal GridPos GridUnderSavedCamera()
    {
        float across = lastCameraInfoX / tileWidth;
        float up = lastCameraInfoY / tileHeight;
        return new GridPos((int)MathF.Floor(across - up + 0.5f), (int)MathF.Floor(across + up + 0.5f));
    }

    internal static SaveGameMapData Of(Defs.HomeMapType mapType) =>
        SaveManager.GetSavedMapData(mapType) ?? throw new ArgumentException($"The {mapType} map has no save.", nameof(mapType));

    private List<int> UsableGridsHolding(int cellID)
    {
        List<int> grids = [];
        for (int i = 0; i < cellIDs?.Length; i++)
        {
            if (cellIDs[i] == cellID && lockerIDs[i] == NotLocked && blockActivedAttris[i] == (int)Defs.MapAttri.Actived)
                grids.Add(i);
        }
        return grids;
    }
}
