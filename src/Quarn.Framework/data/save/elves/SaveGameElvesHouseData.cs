/// <summary>The elves house.</summary>
public sealed class SaveGameElvesHouseData : CSaveData
{
    public bool ElvesHouseOpenState { get; set; }

    /// <summary>By area id.</summary>
    public OrderedDictionary<int, ElvesHouseBuildingData> ElvesHouseBuildingDatas { get; set; } = [];

    /// <summary>
    /// In a fresh save its times are -1 and PrizeInfo is null, so test before reading prizes.
    /// </summary>
    public ElvesHouseTreeNurtureInfo ElvesHouseTreeData { get; set; } = new();
}
