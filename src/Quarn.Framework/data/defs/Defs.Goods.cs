public static partial class Defs
{
    /// <summary>The first number of a reward row [type, id, count]. Its currencies are numbered unlike CurrencyType.</summary>
    public enum GoodsType
    {
        None = -1,
        Cell = 0,
        Block = 1,
        Diamond = 2,
        Essence = 3,
        Bubble = 4,
        Coin = 5,
        Score = 6,
        Role = 7,
        FlotageCell = 8,
        GatherPower = 9,
        ExplorePower = 10,
        CloneCell = 11,
        MonthCard = 12,
        Prosperity = 13,
        AddRoleLv = 14,
        ElvesBuildLv = 15,
        EvlesDecoration = 16,
        Wood = 17,
        Magic = 18,
        Worker = 19,
        ActivityScore = 20,
        Sand = 21,
        GoodsTypeMax = 22,
    }

    /// <summary>The currencies. The save's amount and limit properties are named after these.</summary>
    public enum CurrencyType
    {
        None = -1,
        Coin = 0,
        Diamond = 1,
        Score = 2,
        Essence = 3,
        GatherPower = 4,
        ExplorePower = 5,
        Wood = 6,
        Prosperity = 7,
        Magic = 8,
        Worker = 9,
        ActivityScore = 10,
        Sand = 11,
        TotalNum = 12,
    }

    /// <summary>Where a gain came from, for analytics. No member is 0.</summary>
    public enum CurrencyAddSourceType
    {
        None = -1,
        Shop = 1,
        BlockShop = 2,
        GoodsMapReward = 3,
        TaskReward = 4,
        HangupReward = 5,
        MailReward = 6,
        Explore = 7,
        ExploreExtra = 8,
        RewardVideo = 9,
        ActivityReward = 10,
        HomeMap = 11,
        Friend = 12,
        SellCell = 13,
        UnlockMapArea = 14,
        BandFBAward = 15,
        MonthCardReward = 16,
        MapBoxOpen = 17,
        DailyTask = 18,
        SignIn = 19,
        ElvesDecorationOrUpLevel = 20,
        ElvesHouseTree = 21,
        IApGift = 22,
        TimeActivityIAPGift = 23,
        TimeActivityReward = 24,
        TimeActivityTaskReward = 25,
        TimeActivityDiamondGift = 26,
        TimeActivityTaskSpecialReward = 27,
        IAPShop = 28,
        GoodOrder = 29,
    }

    /// <summary>Where a spend happens; it picks the shop page that opens when the currency runs short.</summary>
    public enum ShopOpenUiType
    {
        None = -1,
        HomeShopButton,
        NomalShop,
        AddCoin,
        AddDimond,
        Buildlayer,
        TaskDialog,
        AddPower,
        HangupDialog,
        HomeUpRoleCell,
        CellDetailInfo,
        ExploreScene,
        ExploreResultRewardCost,
        RoleWorkCountCost,
        SignIn,
        ElvesHouse,
        Clone,
        AwakenRole,
        ConsumeConvert,
        GatherExchange,
        ExploreExchange,
        BlockShop,
        AddWood,
        ActivityHomeShop,
        ActivityRewardChange,
        ActivityDiamondGift,
        AddSand,
        OrderSpeedUP,
        OrderGoodConsume,
        StockSource,
        BlockStudio,
        OrderCellBuy,
        CellBreakCD,
    }

    /// <summary>The map that a reward is meant for.</summary>
    public enum GoodsRewardSourceType
    {
        None = -1,
        Home,
        TimeActivity,
    }
}
