/// <summary>Reward codes that arrived by link.</summary>
public sealed class SaveGameOperationReward : CSaveData
{
    /// <summary>Those already rewarded.</summary>
    public OrderedDictionary<string, bool> afDeepLinkRewardData { get; set; } = [];

    /// <summary>Those waiting to be exchanged.</summary>
    public List<string> afCanReceivedReardData { get; set; } = [];
}
