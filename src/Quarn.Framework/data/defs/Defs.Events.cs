public static partial class Defs
{
    /// <summary>The game's events on the event bus, with the keys of their arguments.</summary>
    public enum CustomEventType
    {
        None = 10000,

        /// <summary>"currencyType", "num", "modifyNum". The prosperity flight sends the type alone.</summary>
        CurrencyNumModify = 10001,

        /// <summary>An amount was set outright: "currencyType", "num", "modifyNum".</summary>
        CurrencyNumModifyNow = 10002,

        /// <summary>No arguments, but a shop purchase sends "blockID", "blockNum", "shopDataID".</summary>
        BlockNumModify = 10003,

        /// <summary>"currencyType", "num" (the new limit or buff).</summary>
        CurrencyUpperLimitNumModify = 10004,

        ShopRedPointCountUpdate = 10005,
        GoodsMapRedPointCountUpdate = 10006,
        FacebookHeadImageDownLoaded = 10007,

        /// <summary>The home name may have changed; "fbUserName" when a social name arrived.</summary>
        FacebookUserNameRequested = 10008,

        ActivityRedPointCountUpdate = 10009,
        ActivityNoviceBuffUpdate = 10010,

        /// <summary>A role joined the map: "roleID".</summary>
        RoleNumModify = 10011,

        /// <summary>The language changed: set every text again.</summary>
        LangeChangeNotice = 10012,

        /// <summary>"index" (the slot).</summary>
        StartToHangUp = 10013,

        /// <summary>"index" (the slot).</summary>
        ReceiveHangupReward = 10014,

        UpdateHangupInfo = 10015,

        /// <summary>"cellId".</summary>
        AutoOutPutCellEvent = 10016,

        /// <summary>"mail_id" (an array).</summary>
        MailSetHasReadEvent = 10017,

        /// <summary>"mail_id" (an array).</summary>
        MailDelInfoEvent = 10018,

        /// <summary>"index".</summary>
        MailClickindexEvent = 10019,

        MailDataUpdateEvent = 10020,

        /// <summary>The bonuses that items give may have changed: "isRole", "dataID".</summary>
        AdditionModifyEvent = 10021,

        /// <summary>A HUD panel must check whether it shows: "MainUiName".</summary>
        MainUiActiveState = 10022,

        /// <summary>"tutorialType", "state" (0 began, 1 finished).</summary>
        TutorialStateChange = 10023,

        TutorialComplete = 10024,

        /// <summary>"upload" 1 at the start; then "upload" 0 with "success" and "timeout".</summary>
        SendLocalDataToServer = 10025,

        /// <summary>"buildId", "decorationId".</summary>
        ElvesReapireSuccEvent = 10026,

        /// <summary>"buildId", "decorationId", "index", "isSelect".</summary>
        ElvesSelectSkinEvent = 10027,

        /// <summary>"LastState", "NewState".</summary>
        ElvesTreeStateChange = 10028,

        /// <summary>"buildId", "decorationId", "reward" (true ready, false taken).</summary>
        ElvesDecorationCanReward = 10029,

        /// <summary>"mesType": "updateProgress" or "receiveReward" with "index", or "updateDay".</summary>
        DailyTaskRedmainUpdate = 10030,

        IAPGiftActiveState = 10031,

        /// <summary>"blockID".</summary>
        BuildingSysQuickClickBlockUIEvent = 10032,

        TimeActivityOpenStateUpdate = 10033,

        /// <summary>"time" (the text to show).</summary>
        TimeActivityTimeUpdate = 10034,

        /// <summary>"group", "newtask", "complete"; with progress also "curcount", "total".</summary>
        TaskProgressModified = 10035,

        /// <summary>"cellInstanceID", "workerInstanceID", "isAuto", "isDriving" (caused by a touch).</summary>
        AutoGatheringInterruptEvent = 10036,

        /// <summary>"TimeActivityMainUIOpen" (the name of the panel).</summary>
        ActivityUIActiveState = 10037,

        HeadIconRedPointCountUpdate = 10038,

        /// <summary>"roleID", "roleWorkForm".</summary>
        OrderStateModifyEvent = 10039,

        /// <summary>"roleIDBefore", "roleIDAfter".</summary>
        RoleLevelChangedEvent = 10040,

        /// <summary>"IapGiftType".</summary>
        LimitIAPGiftModifyEvent = 10041,

        /// <summary>"cellIDs" and "modifyNums", in parallel.</summary>
        StockOnMapModifyEvent = 10042,
    }
}
