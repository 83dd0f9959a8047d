public static partial class Defs
{
    /// <summary>The tabs of the activity dialog.</summary>
    public enum ActivityType
    {
        None = -1,
        OnlineReward,
        AddUpSevenSign,
        NoviceGift,
        GiftBag,
    }

    /// <summary>The seasonal events.</summary>
    public enum TimeActivityType
    {
        None = -1,
        Halloween2020,
        HarvestFestival2020,
        ThanksgivingDay2020,
        Christmas2020,
    }

    /// <summary>The phases of a seasonal event. BeOver is the time after play in which rewards can still be taken.</summary>
    public enum TimeActivityState
    {
        None = -1,
        NotOpen,
        Notice,
        Start,
        BeOver,
        EndOver,
    }
}
