public static partial class Defs
{
    /// <summary>The kinds of task group.</summary>
    public enum TaskGroup
    {
        None = -1,
        Normal,
        Output,
        Challenge,
        TotalNum,
    }

    /// <summary>What an event task counts.</summary>
    public enum TaskType
    {
        None = -1,
        CellMergedToOneByThree = 0,
        CellMergedToTwoByFive = 1,
        CellGatheredByRole = 2,
        CellGatheredByTouch = 3,
        CellUpToNextByTime = 4,
        OpenChest = 5,
        TouchStatues = 6,
        OpenIAPChest = 7,
        ContinuousMerge = 8,
        ActivateBlock = 9,
        NormalMerged = 10,
        GetRoleByUpdate = 11,
        RoleDoGather = 12,
        TouchFlotage = 13,
        WatchRewardVideo = 14,
        CellBreakedByUser = 15,
        UnlockNewLocker = 16,
        HaveCertainNumberCoins = 17,
        HaveCertainNumberScores = 18,
        HaveCertainNumberGatherPower = 19,
        AcceptExploreAward = 20,
        HaveCertainNumberCell = 21,
        HaveCertainNumberBlock = 22,
        TaskMaxNum = 23,
    }

    /// <summary>The kind of goods that an event task counts. None matches any.</summary>
    public enum TaskGoodsType
    {
        None = -1,
        Cell = 0,
        Role = 1,
        Operation = 2,
        Coin = 3,
        Score = 4,
        GatherPower = 5,
        Flotage = 6,
        Block = 7,
    }

    /// <summary>The kinds of task reward.</summary>
    public enum TaskRewardGoodsType
    {
        None = -1,
        Coin,
        Diamond,
        Score,
        Essence,
        GatherPower,
        ExplorePower,
        Cell = 100,
    }

    /// <summary>What fills a placeholder of a task's text: the count needed, or the name of the goods.</summary>
    public enum TaskLangKeyType
    {
        None = -1,
        Num,
        LangKey,
    }

    /// <summary>What a daily task counts.</summary>
    public enum DailyTaskType
    {
        None = -1,
        CollectionSucc = 0,
        BreakAnyCell = 1,
        OrderCompleted = 2,
        PlayRewardVideo = 3,
        MergeAnyCell = 4,
        MergeMoreCell = 5,
        SpendCoin = 6,
        SpendDiamond = 7,
        LoginTime = 8,
        ClickBubble = 9,
        OpenLandDiamondBox = 10,
        TrainRole = 11,
        Explore = 12,
    }
}
