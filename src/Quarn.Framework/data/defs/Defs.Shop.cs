public static partial class Defs
{
    /// <summary>The pages of the shop.</summary>
    public enum ShopType
    {
        None = -1,
        LimitTime,
        Cell,
        Block,
        Iap,
    }

    /// <summary>What a shop row waits for before it is sold.</summary>
    public enum ShopUnlockCondType
    {
        None = -1,
        ActiveGoods = 0,
        OwnBlockCount = 1,
        BlockUnlockCount = 2,
        RoleCell = 3,
        OnceHaveRoleCell = 4,
        UnlockAreaCount = 5,
    }

    /// <summary>The labels on an offer.</summary>
    public enum ShopGoodFeatures
    {
        None = -1,
        MostPopular,
        BestPrice,
    }

    /// <summary>The state of a book entry or shop row. BeLock is newly available and not yet claimed.</summary>
    public enum GoodsLockState
    {
        None = -1,
        Lock,
        BeLock,
        Unlock,
    }

    /// <summary>The screen that started a real-money order, which decides how it is granted.</summary>
    public enum IAPDataSourcesUiType
    {
        None = -1,
        Shop,
        GiftBag,
        ExploreExtraGift,
        UnlockArea,
        ConsumeConvertBox,
        BlockNotEnoughIapGift,
        TimeActivityIapGift,
    }

    /// <summary>Why a real-money order failed.</summary>
    public enum PurchaseFailType
    {
        None = 0,
        UserCancelled = 1,
        PaymentFailed = 2,

        /// <summary>Another purchase is still under way.</summary>
        StoreBusy = 3,
        StoreInitFail = 11,
    }

    /// <summary>The limited gift bags.</summary>
    public enum IapGiftType
    {
        None = -1,
        LimitGift,
    }
}
