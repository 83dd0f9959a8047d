/// <summary>The shop.</summary>
public sealed class SaveGameShopData : CSaveData
{
    /// <summary>The older form of shopBuyDeatilInfo: [id, count] by tab and slot.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int[]>> shopGoodsDetailInfo { get; set; } = [];

    /// <summary>The offers whose condition has been met, by id.</summary>
    public OrderedDictionary<int, bool> shopGoodsOpenInfo { get; set; } = [];

    /// <summary>Those of them that the player has unlocked.</summary>
    public OrderedDictionary<int, bool> shopGoodsLockInfo { get; set; } = [];

    /// <summary>Server seconds of the limited page's next redraw.</summary>
    public int limitShopUpdateTime { get; set; } = -1;

    /// <summary>Purchases since the last redraw, by tab and id.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> shopBuyDeatilInfo { get; set; } = [];

    /// <summary>1 once shopGoodsDetailInfo has been carried over.</summary>
    public int convertDetailInfoData { get; set; } = -1;

    /// <summary>A new block can be built, so the HUD shows its arrow.</summary>
    public bool getNewBlockFlag { get; set; }
}
