/// <summary>
/// One bubble on a map. Its lists run in parallel, an entry for each item inside. No timer runs in a bubble, so the Intervals
/// are seconds left, not end times.
/// </summary>
public sealed partial class SaveGameMapBubbleData : CSaveData
{
    public int posIndexX { get; set; } = -1;
    public int posIndexY { get; set; } = -1;

    /// <summary>A BubbleType.</summary>
    public int bubbleDataID { get; set; } = -1;

    public List<int> cellIDs { get; set; } = [];
    public int essenceNum { get; set; }
    public List<int> cellBreakCounts { get; set; } = [];
    public List<double> cellBreakCDTimeIntervals { get; set; } = [];
    public List<int> cellGatherCounts { get; set; } = [];
    public List<int> cellGatheringOvers { get; set; } = [];
    public List<double> cellOnlineTimeCounters { get; set; } = [];
    public List<double> cellGatherCDTimeIntervals { get; set; } = [];
    public List<int> cellAutoDropCounts { get; set; } = [];

    /// <summary>0 starts the whole offer when the box comes out; negative is no offer.</summary>
    public List<double> cellConsumeConvertCDTimeIntervals { get; set; } = [];

    /// <summary>0 not started; negative over.</summary>
    public List<double> cellRoleAwakenCDTimeIntervals { get; set; } = [];

    public List<double> roleExistStartTimesOnCurLevels { get; set; } = [];
    public List<int> roleWorkCountsOnCurLevels { get; set; } = [];

    /// <summary>0 not started; negative over.</summary>
    public List<double> roleWorkCDTimeIntervalsOnCurLevels { get; set; } = [];

    public List<string> roleDayWorkInfosOnCurLevels { get; set; } = [];

    /// <summary>The server second at which a clone bubble goes; -1 for never.</summary>
    public double cloneCDTime { get; set; } = -1;

    /// <summary>The merge count of the clone condition that made it; -1 otherwise, and once the clone is granted.</summary>
    public int cloneOnCellMergeCount { get; set; } = -1;
}
