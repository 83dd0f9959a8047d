/// <summary>Every table that the game loads. A table is named after its record type, less "Data".</summary>
public static class GameTables
{
    /// <summary>The tables whose file is an array of rows keyed by "ID".</summary>
    public static IReadOnlyList<Type> ArrayTables { get; } =
    [
        typeof(TableCellData),
        typeof(TableBlockData),
        typeof(TableBubbleData),
        typeof(TableLockerData),
        typeof(TableEntranceData),
        typeof(TableCurrencyData),
        typeof(TableGoodsData),
        typeof(TableEssenceScoreData),
        typeof(TableTutorialData),
        typeof(TableTaskData),
        typeof(TableDailyTaskData),
        typeof(TableDailyBoxData),
        typeof(TableGoodsMapData),
        typeof(TableGoodsMapTaskData),
        typeof(TableHangUpData),
        typeof(TableHangUpTaskData),
        typeof(TableShopData),
        typeof(TableIAPShopData),
        typeof(TableIAPGiftData),
        typeof(TableDiamondData),
        typeof(TableActivityData),
        typeof(TableActivityOnlineRewardData),
        typeof(TableActivityAddUPSevenSignData),
        typeof(TableActivityGiftBagData),
        typeof(TableActivityGiftBagLevelOrderData),
        typeof(TableSignInData),
        typeof(TableTimeActivityData),
        typeof(TableTaskTimeActivityData),
        typeof(TableShopTimeActivityData),
        typeof(TableDiamondGiftTimeActivityData),
        typeof(TableIAPGiftTimeActivityData),
        typeof(TableLockerTimeActivityData),
        typeof(TableExploreLocalMapData),
        typeof(TableExploreStageData),
        typeof(TableExploreTaskData),
        typeof(TableExploreTaskContentData),
        typeof(TableExploreTaskBubbleGroupData),
        typeof(TableElvesHouseData),
        typeof(TableElvesDecorationData),
        typeof(TableElvesTreeData),
        typeof(TableLanguageOrderData),
    ];

    /// <summary>The tables that are one record each.</summary>
    public static IReadOnlyList<Type> MapTables { get; } = [typeof(TableConstantData), typeof(TableLanguageData)];

    /// <summary>In the order of loading.</summary>
    public static IEnumerable<Type> All => ArrayTables.Concat(MapTables);

    /// <summary>"TableCell" for <see cref="TableCellData"/>.</summary>
    public static string NameOf(Type recordType) => recordType.Name[..^"Data".Length];
}
