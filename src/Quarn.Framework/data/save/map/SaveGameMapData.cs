/// <summary>
/// One whole map. Its arrays hold an entry for each grid, at row x col + column, and are null until the map asset has been
/// converted. An item's state is at the index of its anchor. End times are server seconds, 0 while no timer runs.
/// </summary>
public sealed partial class SaveGameMapData : CSaveData
{
    public string homeName { get; set; } = "";

    /// <summary>The asset has been converted. The root tree is not stored until the own map's is.</summary>
    public bool isMapAssetDatasTransformOver { get; set; }

    /// <summary>Width in grids.</summary>
    public int col { get; set; }

    /// <summary>Height in grids.</summary>
    public int row { get; set; }

    public float tileWidth { get; set; }
    public float tileHeight { get; set; }

    /// <summary>Negative for no block; -1 is a plot that can take one.</summary>
    public int[] blockIDs { get; set; } = null!;

    /// <summary>The locked area that the grid is in; -1 once it is open.</summary>
    public int[] lockerIDs { get; set; } = null!;

    /// <summary>1 where an area's board stands.</summary>
    public int[] lockerUIPoses { get; set; } = null!;

    /// <summary>MapAttri Unactived or Actived.</summary>
    public int[] blockActivedAttris { get; set; } = null!;

    /// <summary>The blocks that can fill each grey plot.</summary>
    public List<List<int>> blockIDsInBlockStudioForActive { get; set; } = null!;

    public double[] blockFillFinishTimes { get; set; } = null!;

    /// <summary>The block being filled in; 0 for none.</summary>
    public int[] blockFillIDs { get; set; } = null!;

    /// <summary>The item anchored here; 0 for none.</summary>
    public int[] cellIDs { get; set; } = null!;

    public int defaultCameraCol { get; set; }
    public int defaultCameraRow { get; set; }

    /// <summary>In unlocking order, beginning with -1.</summary>
    public List<int> curUnlockedLockerIDs { get; set; } = [];

    /// <summary>How many have been made of each item or role that an area asks for. Key 6 sums the score gained.</summary>
    public OrderedDictionary<int, int> lockersProgressValuesHistoryHighestNums { get; set; } = [];

    /// <summary>Every bubble but the floating ones.</summary>
    public List<SaveGameMapBubbleData> curBubblesDatas { get; set; } = [];

    public int[] curCellBreakCounts { get; set; } = null!;
    public double[] curCellBreakCDTimes { get; set; } = null!;
    public int[] curCellGatherCounts { get; set; } = null!;

    /// <summary>1 from the end of a gather until its output is taken.</summary>
    public int[] curCellGatheringOvers { get; set; } = null!;

    public double[] curCellGatherCDTimes { get; set; } = null!;

    /// <summary>Seconds of play for which the item has stood on the map.</summary>
    public double[] curCellOnlineTimeCounters { get; set; } = null!;

    public int[] curCellDropCounts { get; set; } = null!;

    /// <summary>When a pay box's offer ends; -1 once it has.</summary>
    public double[] curCellConsumeConvertCDTimes { get; set; } = null!;

    /// <summary>When a role stone wakes; -1 once it has.</summary>
    public double[] curCellRoleAwakenCDTimes { get; set; } = null!;

    public double[] curRoleExistStartTimesOnCurLevels { get; set; } = null!;
    public int[] curRoleWorkCountsOnCurLevels { get; set; } = null!;

    /// <summary>When the role's work ends; -1 once it has.</summary>
    public double[] curRoleWorkCDTimesOnCurLevels { get; set; } = null!;

    /// <summary>
    /// Joined by "_": the day as yyyyMMdd, works done that day, works bought at this level, works bought that day.
    /// </summary>
    public string[] curRoleDayWorkInfosOnCurLevels { get; set; } = null!;

    /// <summary>Experience by role id.</summary>
    public OrderedDictionary<int, int> curRolesExps { get; set; } = [];

    /// <summary>By block id.</summary>
    public OrderedDictionary<int, int> curBlockNumsInBag { get; set; } = [];

    /// <summary>Every role that has appeared here.</summary>
    public List<int> curRoleIDs { get; set; } = [];

    public List<int> curEntranceIDs { get; set; } = [];

    /// <summary>The sum of curBlockNumsInBag.</summary>
    public int curBlockTotalNum { get; set; }

    /// <summary>The waves of floating bubbles have begun.</summary>
    public bool bubbleFlotagesActived { get; set; }

    /// <summary>By item id, for its clone conditions.</summary>
    public OrderedDictionary<int, int> curCellsMergeCounts { get; set; } = [];

    /// <summary>In world units; -1 if the camera was never saved.</summary>
    public float lastCameraInfoX { get; set; } = -1;

    public float lastCameraInfoY { get; set; } = -1;
    public float lastCameraOrthographicSize { get; set; } = -1;
    public SaveBlockStudioFactoryData blockStudioFactoryData { get; set; } = new();
}
