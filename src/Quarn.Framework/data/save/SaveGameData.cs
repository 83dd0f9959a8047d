/// <summary>The game's state, one record for each feature.</summary>
public sealed class SaveGameData : CSaveData
{
    /// <summary>
    /// Like its neighbours, starts as a fresh record, so a new save can be read without null
    /// checks.
    /// </summary>
    public SaveGameCurrencyData currencyData { get; set; } = new();
    /// <summary>
    /// The seasonal event holds another SaveGameMapData in its own tree; changes to this one do not
    /// reach it.
    /// </summary>
    public SaveGameMapData mapData { get; set; } = new();
    public SaveGameIAPData iapData { get; set; } = new();
    public SaveGameShopData shopData { get; set; } = new();
    public SaveGameGoodsMapData goodsMapData { get; set; } = new();
    public SaveGameExploreData exploreData { get; set; } = new();
    public SaveGameActivityData activityData { get; set; } = new();
    public SaveGameHangUpData hangUpData { get; set; } = new();
    public SaveGameGatherPowerData gatherPowerData { get; set; } = new();
    public SaveGameFriendData friendsData { get; set; } = new();
    public SaveGameMailData mailData { get; set; } = new();
    public SaveGameTutorialData tutorialData { get; set; } = new();
    public SaveGameDotData dotData { get; set; } = new();
    public SaveGameElvesHouseData elvesHouseData { get; set; } = new();
    /// <summary>
    /// Counts separately from the seven-day sign-in, whose count is kept in activityData.
    /// </summary>
    public SaveGameSignInData signInData { get; set; } = new();
    public SaveGameDailyTaskData dailyTaskData { get; set; } = new();
    /// <summary>
    /// The capitals here and in OrderData are part of the stored keys, unlike the lower-case start
    /// of the other names.
    /// </summary>
    public SaveGameIAPGiftData IAPGiftData { get; set; } = new();
    public SaveGameExploreOnlineData exploreOnlineData { get; set; } = new();
    public SaveGameOrderData OrderData { get; set; } = new();
    public SaveGameOperationReward operationRewardData { get; set; } = new();
    public SaveGameHangUpAltar hangUpAltarData { get; set; } = new();
}
