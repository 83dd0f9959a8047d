/// <summary>What one run of a stage plays: its map, limits, goals and three rewards.</summary>
public sealed class TableExploreTaskContentData : CTableData
{
    /// <summary>Contents 0, 1 and 2 each start a tutorial step.</summary>
    public int ID { get; init; }

    public int MapID { get; init; }

    /// <summary>1 also ends the run when the land is full.</summary>
    public int AutoMergeSwitch { get; init; }

    /// <summary>Unused.</summary>
    public int GatherSwitch { get; init; }

    /// <summary>Unused.</summary>
    public int BreakSwitch { get; init; }

    public int BubbleGroupID { get; init; }

    /// <summary>Bubbles given at the start and at each refresh.</summary>
    public int BubbleNumPerCDRefresh { get; init; }

    /// <summary>[ExploreResultCondition, seconds or merges].</summary>
    public int[] ResultCondition { get; init; } = [];

    /// <summary>Taps that may release a bubble; -1 for no limit.</summary>
    public int BubbleClickReleaseMax { get; init; }

    /// <summary>Refreshes in a run.</summary>
    public int BubbleCDRefreshMax { get; init; }

    /// <summary>An ExploreTargetContentType.</summary>
    public int TargetContentType { get; init; }

    /// <summary>A goal [id, count], or empty; so are the next two.</summary>
    public int[] TargetContentParam1 { get; init; } = [];

    public int[] TargetContentParam2 { get; init; } = [];
    public int[] TargetContentParam3 { get; init; } = [];

    /// <summary>The goal, counted from 1, that earns reward A; 0 if there is no such reward. B and C are alike.</summary>
    public int RewardPoolOnTargetContentIndexA { get; init; }

    /// <summary>Rows [goods type, id, count, cumulative weight].</summary>
    public int[][] RewardPoolA { get; init; } = [];

    /// <summary>[ExploreRewardsGetWay, diamonds].</summary>
    public int[] RewardPoolGetWayA { get; init; } = [];

    public int RewardPoolOnTargetContentIndexB { get; init; }
    public int[][] RewardPoolB { get; init; } = [];
    public int[] RewardPoolGetWayB { get; init; } = [];
    public int RewardPoolOnTargetContentIndexC { get; init; }
    public int[][] RewardPoolC { get; init; } = [];
    public int[] RewardPoolGetWayC { get; init; } = [];
}
