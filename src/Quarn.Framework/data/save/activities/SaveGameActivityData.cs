/// <summary>The activity dialog. Times are server seconds, -1 for never.</summary>
public sealed class SaveGameActivityData : CSaveData
{
    public int ActivityUpdateTime { get; set; } = -1;

    /// <summary>By step: [today's variant, 1 once taken].</summary>
    public OrderedDictionary<int, int[]> OnlineRewardInfo { get; set; } = [];

    public int LastSevenUpdateTime { get; set; } = -1;
    public int AddUpSevenSignCount { get; set; }
    public bool ReceiveNoviceGift { get; set; }
    public int NoviceGiftReceiveTime { get; set; } = -1;

    /// <summary>By gift bag id.</summary>
    public OrderedDictionary<int, int> ActivityBuyCount { get; set; } = [];

    /// <summary>Gift bags paid for before their rewards were known, by id: granted once the server lists them.</summary>
    public List<int> OwedGiftBagIds { get; set; } = [];

    /// <summary>The HUD shows the activity button.</summary>
    public bool ActivityMainUiIsActive { get; set; }

    /// <summary>The seasonal event's grades whose reward has been taken.</summary>
    public int receiveRewardProgress { get; set; }
}
