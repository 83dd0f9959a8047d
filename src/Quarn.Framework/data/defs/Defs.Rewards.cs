public static partial class Defs
{
    /// <summary>The tabs of the collection book.</summary>
    public enum GoodsMapType
    {
        None = -1,
        User,
        Plant,
        Building,
        Currency,
        Block,
    }

    /// <summary>What a collection-book task counts.</summary>
    public enum GoodsMapTaskType
    {
        None = -1,
        IntegralCount,
        GoodsActiveCount,
        ActiveGoods,
    }

    /// <summary>Whether a reward has been taken (Receive), can be taken, or is not yet earned.</summary>
    public enum RewardReceiveState
    {
        None = -1,
        Receive,
        CanReceive,
        NotReceive,
    }

    /// <summary>What unlocks a hang-up slot: score, diamonds, book entries or roles.</summary>
    public enum HangUpUnlockType
    {
        None = -1,
        ComPoundGrade,
        DiamondCount,
        ActiveCellCount,
        ActiveRoleCount,
    }

    /// <summary>What the altar and its hint show.</summary>
    public enum HangupWorkForm
    {
        None = -1,
        Guide,
        Unwork,
        Working,
        WorkOver,
    }

    /// <summary>The state of a row in the orders dialog.</summary>
    public enum GoodOrderState
    {
        None = -1,
        Award,
        Making,
        Idle,
        Lock,
        Max,
    }
}
