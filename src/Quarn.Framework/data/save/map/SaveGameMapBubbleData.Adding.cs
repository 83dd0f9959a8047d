public sealed partial class SaveGameMapBubbleData
{
    /// <summary>Puts a colour bubble for each list of item ids onto a map that is not on screen, and saves.</summary>
    /// <param name="mapType">The map to add to.</param>
    /// <param name="bubbleDatasList">The items of each bubble.</param>
    /// <param name="posIndex">Their grid; (0, 0) stands for wherever the player was last looking.</param>
    public static void AddColorBubblesToSave(
        Defs.HomeMapType mapType, List<List<int>> bubbleDatasList, GridPos posIndex = default)
    {
        SaveGameMapData map = SaveGameMapData.Of(mapType);
        Report("AddColorBubblesToSave_Start", bubbleDatasList.FirstOrDefault() ?? []);

        GridPos grid = posIndex == GridPos.Zero ? map.GridUnderSavedCamera() : posIndex;
        foreach (List<int> ids in bubbleDatasList)
        {
            var bubble = new SaveGameMapBubbleData
            {
                posIndexX = grid.X,
                posIndexY = grid.Y,
                bubbleDataID = (int)Defs.BubbleType.Color,
            };
            GFuncs.SLog($"bubbleData.posIndexX={grid.X}  posIndexY={grid.Y}");
            ids.ForEach(bubble.AddNewCell);
            map.curBubblesDatas.Add(bubble);
        }

        SaveManager.Instance.SaveLocalDatas(skipVersionCode: false);
        Report("AddColorBubblesToSave_End", bubbleDatasList.SelectMany(ids => ids));
    }

    /// <summary>Adds an item that has never been used.</summary>
    public void AddNewCell(int cellID)
    {
        cellIDs.Add(cellID);
        cellBreakCounts.Add(0);
        cellBreakCDTimeIntervals.Add(0);
        cellGatherCounts.Add(0);
        cellGatheringOvers.Add(0);
        cellOnlineTimeCounters.Add(0);
        cellGatherCDTimeIntervals.Add(0);
        cellAutoDropCounts.Add(0);
        cellConsumeConvertCDTimeIntervals.Add(0);
        cellRoleAwakenCDTimeIntervals.Add(0);
        roleExistStartTimesOnCurLevels.Add(0);
        roleWorkCountsOnCurLevels.Add(0);
        roleWorkCDTimeIntervalsOnCurLevels.Add(0);
        roleDayWorkInfosOnCurLevels.Add("");
    }

    private static void Report(string eventName, IEnumerable<int> ids) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, eventName, new() { ["BubbleIDs"] = string.Join(',', ids) });
}
