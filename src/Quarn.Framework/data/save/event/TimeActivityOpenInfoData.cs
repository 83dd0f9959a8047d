/// <summary>What has opened in the running event.</summary>
public sealed class TimeActivityOpenInfoData
{
    /// <summary>The start dialog has been shown.</summary>
    public bool isForceOpenActiveStart { get; set; }

    /// <summary>The position of the next gift bag to offer.</summary>
    public int iapGiftBagBuyIndexProgress { get; set; }

    public bool isEnterToMap { get; set; }
    public bool _IsDiamondGiftOpen { get; set; }

    /// <summary>The reward for completing every task has been given.</summary>
    public bool IsRewardTaskSpecial { get; set; }

    /// <summary>The gift bag's icon is marked new.</summary>
    public bool IsShowNewFlag { get; set; }
}
