using static Defs;

/// <summary>
/// Runs the limited gifts. A gift is open while the save has an entry for it. Its countdown starts when the player first
/// sees it, and it closes when that ends or its purchases are used up.
/// </summary>
public sealed partial class IAPGiftHelper : Singleton<IAPGiftHelper>
{
    private const int Unlimited = -1;

    /// <summary>The clouds have parted over the own map. Until then, the home scene will queue the dialog.</summary>
    private bool _hasArrived;

    private IAPGiftHelper() { }

    private static OrderedDictionary<int, GameIAPGiftItemData> OpenGifts =>
        SaveManager.Instance._rootSaveData.gameData.IAPGiftData.GiftBagActiveInfo;

    public static TableIAPGiftData RowOf(IapGiftType gift) =>
        TableManager.Instance.GetArrayDatasGroup<TableIAPGiftData>()[(int)gift];

    public override void Init()
    {
        Clear();
        _hasArrived = false;
        CustomEventType.LimitIAPGiftModifyEvent.AddListener(OnGiftAnnounced);
        CheckExpiredIAPGift();
    }

    public void Clear() => CustomEventType.LimitIAPGiftModifyEvent.RemoveListener(OnGiftAnnounced);

    public override void Destroy()
    {
        Clear();
        base.Destroy();
    }

    public bool GetIAPGiftIsActive(IapGiftType gift) => EntryOf(gift) != null;

    public int GetGiftBagBuyCount(IapGiftType gift) => EntryOf(gift)?.buyCount ?? 0;

    /// <summary>How many more times it can be bought in this opening; null if there is no limit.</summary>
    public int? GetPurchasesLeft(IapGiftType gift)
    {
        int limit = RowOf(gift).LimitCount;
        if (limit == Unlimited)
            return null;
        return GetIAPGiftIsActive(gift) ? limit - GetGiftBagBuyCount(gift) : 0;
    }

    /// <summary>Opens a gift, or starts an open one afresh.</summary>
    public void SetIAPGiftOpenState(IapGiftType gift)
    {
        Tweens.Kill(TimerOf(gift));
        OpenGifts[(int)gift] = new GameIAPGiftItemData { IAPGiftId = (int)gift };
        if (_hasArrived)
            CheckHasNotConvertTimeData();
        CustomEventType.IAPGiftActiveState.Dispatch();
    }

    /// <summary>Offers the limited gift to a player who is out of land, unless it is open or a tutorial step runs.</summary>
    public void OnLandFilled()
    {
        if (!GetIAPGiftIsActive(IapGiftType.LimitGift) && !TutorialHelper.Instance.IsInTutorial())
            BlockHelper.Instance.IsCurBlocksNumEnoughToOpenLimitedIAPGiftBag();
    }

    /// <summary>Queues the dialog of a limited gift that the player has not seen yet.</summary>
    public void CheckHasNotConvertTimeData()
    {
        _hasArrived = true;
        if (EntryOf(IapGiftType.LimitGift) is not { isConvert: false })
            return;
        ViewManager views = ViewManager.Instance;
        views.AddShowAlertQueueView(
            () => views.ShowDialog<LimitIAPGiftDialog>(bQueue: true), ForceOpenViewSortOrder.LimitIAPGiftBag);
        views.SortShowAlertQueueView();
        views.CheckAndRunAlertQueueView();
    }

    /// <summary>Notes that the gift's dialog has been closed. True the first time in an opening.</summary>
    public bool MarkDialogClosed(IapGiftType gift)
    {
        if (EntryOf(gift) is not { isFirstOpen: true } entry)
            return false;
        entry.isFirstOpen = false;
        return true;
    }

    /// <summary>Grants and books a paid gift, even one that has closed meanwhile.</summary>
    public void BuyIAPGiftBagSucc(IapGiftType gift, IReadOnlyList<Node>? transforms)
    {
        TableIAPGiftData row = RowOf(gift);
        if (EntryOf(gift) is { } entry)
        {
            entry.buyCount++;
            if (GetPurchasesLeft(gift) <= 0)
                Close(gift);
        }

        ShopHelper.Instance.OnGetTheRewards(row.RewardGoods, CurrencyAddSourceType.IApGift, transforms, isBubble: true);
        IAPShopHelper.Instance.SavePurchaseData(isIAPShop: false, row.GroupIndex, saveToLocal: false);
        CustomEventType.IAPGiftActiveState.Dispatch();
    }

    /// <summary>Takes the store's completion record of a gift. The goods fly from the transforms, if there are any.</summary>
    public void IAPGiftPaySucc(JObject jsonArgs, IAPDataSourcesUiType iapDataSourcesUiType, IReadOnlyList<Node>? transforms)
    {
        int id = jsonArgs.Int("tableId");
        BuyIAPGiftBagSucc((IapGiftType)id, transforms);
        IAPShopHelper.Instance.ReportPayment(
            iapDataSourcesUiType, id, jsonArgs.Int("index"), jsonArgs.Text("transactionID"), jsonArgs.Int("isRepair") == 1);
    }

    private static GameIAPGiftItemData? EntryOf(IapGiftType gift) => OpenGifts.GetValueOrDefault((int)gift);

    private static void Close(IapGiftType gift)
    {
        OpenGifts.Remove((int)gift);
        Tweens.Kill(TimerOf(gift));
    }

    private void OnGiftAnnounced(CEvent evt)
    {
        if (evt._jsonArgs.Has("IapGiftType") && MapHelper.Instance.IsOwnMap)
            SetIAPGiftOpenState((IapGiftType)evt._jsonArgs.Int("IapGiftType"));
    }
}
