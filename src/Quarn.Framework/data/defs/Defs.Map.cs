public static partial class Defs
{
    /// <summary>Which map the home scene shows. Where a map is asked for, None means the one on screen.</summary>
    public enum HomeMapType
    {
        None = -1,
        Own,
        Explore,
        Activity,
        Friend,
        TotalNum,
    }

    /// <summary>The flags of one grid. None is never stored, and is not the empty set.</summary>
    [Flags]
    public enum MapAttri
    {
        None = -1,
        Unactived = 1,
        Actived = 2,
        Unoccupy = 4,
        Occupy = 8,
        Locked = 16,
        Unlocked = 32,
        Disabled = 64,
        KeyMark = 128,
    }

    /// <summary>How a locked area opens: not at all, by its conditions, or for real money.</summary>
    public enum LockerUnlockType
    {
        None = -1,
        Default,
        Normal,
        IAP,
    }

    /// <summary>The fixed buildings of a map. HangUp is the idle-reward altar.</summary>
    public enum EntranceType
    {
        None = -1,
        HangUp,
        ElvesHouse,
    }

    /// <summary>The pickups that appear on the map and fly to a counter.</summary>
    public enum ElementType
    {
        None = -1,
        Coin,
        Diamond,
        Score,
        Essence,
        Combo,
        GatherPower,
        Wood,
        Magic,
        CoinCapacity,
        WoodCapacity,
        ActivityScore,
        ActivityScoreFly,
        Worker,
        Stock,
        Sand,
        Block,
        RoleExp,
        BlockStudioTime,
        ExplorePower,
    }

    /// <summary>What the detail panel shows. The Locker kinds are things that a locked area asks for.</summary>
    public enum DetailContentType
    {
        None = -1,
        Cell,
        Role,
        Bubble,
        LockerCell,
        LockerRole,
        LockerBlock,
    }
}
