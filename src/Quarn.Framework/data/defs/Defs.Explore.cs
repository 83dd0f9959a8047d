public static partial class Defs
{
    /// <summary>The goal of a stage.</summary>
    public enum ExploreTargetContentType
    {
        None = -1,
        MergeCell,
        ActiveBlock,
        GetScore,
        HitBoss,
        GetKey,
    }

    /// <summary>The state of the stage being played.</summary>
    public enum ExplorePlayStatus
    {
        None = -1,
        Unstart,
        Playing,
        Pausing,
        Win,
        Lose,
    }

    /// <summary>How a stage reward is taken: free, after a rewarded video, or for diamonds.</summary>
    public enum ExploreRewardsGetWay
    {
        None = -1,
        Default,
        RV,
        Diamond,
    }

    /// <summary>What limits a stage.</summary>
    public enum ExploreResultCondition
    {
        None = -1,
        TimeLimit,
        MergeStepLimit,
        NoLimit,
    }

    /// <summary>How the extra gift of a visit is taken.</summary>
    public enum ExploreGatherExtraGetType
    {
        None = -1,
        ImmediateGet,
        RewardVideo,
        IAP,
    }

    /// <summary>The kinds of extra gift on a visit.</summary>
    public enum ExploreGatherExtraGoodType
    {
        None = -1,
        Cell,
    }
}
