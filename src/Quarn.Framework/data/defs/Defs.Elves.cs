public static partial class Defs
{
    /// <summary>How closely an area of the house is shown.</summary>
    public enum ElvesHouseBuildState
    {
        None = -1,
        Nomal,
        ZoomInOrOut,
        Enlarge,
    }

    /// <summary>The state of a decoration. UnLocking is under repair.</summary>
    public enum ElvesHouseDecorationState
    {
        None = -1,
        Lock,
        UnLocking,
        UnlockEffect,
        Unlock,
    }

    /// <summary>Where the tree is in its nurture cycle.</summary>
    public enum ElvesHouseTreeState
    {
        None = -1,
        Idle,
        Countdown,
        Award,
        Timeout,
    }

    /// <summary>The levels of the tree's prize pool.</summary>
    public enum ElvesHouseTreePrizePool
    {
        None = -1,
        Bronze,
        Silver,
        Gold,
    }
}
