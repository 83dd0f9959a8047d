/// <summary>One area of the house. The dictionaries are keyed by decoration id.</summary>
public sealed class ElvesHouseBuildingData
{
    public int ID { get; set; } = -1;
    public int Level { get; set; } = -1;

    /// <summary>The skin shown by each repaired decoration.</summary>
    public OrderedDictionary<int, int> DecorationUseIndex { get; set; } = [];

    /// <summary>Server seconds at which a running repair ends.</summary>
    public OrderedDictionary<int, int> DecorationRepaireCD { get; set; } = [];

    /// <summary>The skins unlocked, by index.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, bool>> DecorationBuyIndexs { get; set; } = [];

    public OrderedDictionary<int, bool> CanReceiveReward { get; set; } = [];

    /// <summary>Server seconds at which the running output is ready.</summary>
    public OrderedDictionary<int, int> OutputRewardTimes { get; set; } = [];
}
