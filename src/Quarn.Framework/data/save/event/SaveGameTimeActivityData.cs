/// <summary>The seasonal event's own tree, stored beside the root tree and never uploaded.</summary>
public sealed class SaveGameTimeActivityData : CSaveData
{
    public Defs.TimeActivityType activityType { get; set; } = Defs.TimeActivityType.None;

    /// <summary>Unused; kept because stored saves have it.</summary>
    public long _totalOnlineTime { get; set; }

    public SaveGameMapData mapData { get; set; } = new();

    /// <summary>Purchases by offer id.</summary>
    public OrderedDictionary<int, int> shopBuyDeatilInfo { get; set; } = [];

    public TimeActivityOpenInfoData timeActivityOpenInfoData { get; set; } = new();
    public TimeActivityTaskData taskTimeData { get; set; } = new();

    /// <summary>By box position: the server second at which it was last taken free.</summary>
    public OrderedDictionary<int, double> diamondGiftCountdownData { get; set; } = [];

    public TimeActivityDiamondData diamondGiftData { get; set; } = new();
    public TimeActivityTutorialData tutorialData { get; set; } = new();
}
