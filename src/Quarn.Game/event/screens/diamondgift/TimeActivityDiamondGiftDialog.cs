using static Defs;

/// <summary>
/// The event's boxes for diamonds: each with its price, sale badge, tag, guaranteed score and some of what it may hold, the
/// free take or its countdown, and a pop-up with all its contents and their chances. A box lands on the event map.
/// </summary>
public sealed partial class TimeActivityDiamondGiftDialog : Dialog
{
    public const int FreeKeyOffset = 10;

    private const int ShownRandomIcons = 3;
    private const int MaxSaleDiscount = 99;
    private const int BlueFeature = 1;
    private const int PurpleFeature = 0;
    private const int FreeBag = 0;
    private const int PaidBag = 1;

    // A second tap on the same entry this soon after a take is the first one's bounce, not another purchase.
    private const float BuyLockSeconds = 0.5f;

    private readonly Dictionary<int, int[][]> _giftDic = [];
    private readonly List<RectNode> _giftItemList = [];
    private readonly List<RectNode> _popRandItemList = [];
    private readonly HashSet<int> _lockedEntries = [];
    private TableDiamondGiftTimeActivityData? _tableDiamondGiftData;
    private bool _inited;

    /// <summary>The entry whose pop-up is open, or -1.</summary>
    public int _curShowItemIndex { get; private set; } = -1;

    private static SaveGameTimeActivityData Saved => SaveManager.Instance._timeActivityData;

    public override void InitData()
    {
        base.InitData();
        _tableDiamondGiftData = TimeActivityHelper.Instance._tableTimeActivityData is { } row
            ? TableManager.Instance.GetArrayData<TableDiamondGiftTimeActivityData>(row.DiamondGiftID)
            : null;
        foreach (int cellID in _tableDiamondGiftData?.DiamondGiftCellID ?? [])
            _giftDic[cellID] = DiamondGiftContents.Of(cellID);
        this.Listen(CustomEventType.TimeActivityTimeUpdate, OnTimeUpdate);
        _popRandItemList.Add(_popRandInfoItem);
    }

    public override void InitView()
    {
        base.InitView();
        _popRectTransform.Active = _closePanelButton.Active = false;
        _giftTemplateItem.Require("TypeBlueImage").Active = false;
        _giftTemplateItem.Require("TypePurpleImage").Active = false;
        _giftTemplateItem.Require("BuyButton/SaleBgImage").Active = false;
        _popDefiniteText.Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_AWARD");
        _giftTemplateItem.Require("DefiniteImage/DefiniteText").Require<Label>().Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_AWARD");
        _popRandText.Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_RANDAWARD");
        _giftTemplateItem.Require("RandImage/RandText").Require<Label>().Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_RANDAWARD");
        if (_tableDiamondGiftData is { } gift)
        {
            _titleText.Say(gift.NameLangkey);
            for (int i = 0; i < gift.DiamondGiftCellID.Length; i++)
                _giftItemList.Add(BuildEntry(gift, i));
        }

        _giftTemplateItem.Active = false;
        _popRandInfoItem.Active = false;
        _awardScrollView.Require<ScrollView>().Scrolled.Bind(_ => ClosePopup());
    }

    public override void InitOver()
    {
        base.InitOver();
        _inited = true;
    }

    // Grows past its resting size, which the layout allows for.
    protected override float ShownScale => 1.2f;

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    /// <summary>Whether entry i can be taken for free now.</summary>
    public static bool IsFree(TableDiamondGiftTimeActivityData gift, int index) =>
        gift.FreeCountDownSecond.ElementAtOrDefault(index) > 0 && !Saved.diamondGiftCountdownData.ContainsKey(index);

    public void OnBuyButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        if (_tableDiamondGiftData is not { } gift || index < 0 || index >= gift.DiamondGiftCellID.Length
            || !_lockedEntries.Add(index))
            return;
        Tweens.After(BuyLockSeconds, () => _lockedEntries.Remove(index)).WithTarget(Node);

        int[] box = [(int)GoodsType.Cell, gift.DiamondGiftCellID[index], 1, (int)GoodsRewardSourceType.TimeActivity];
        int countKey;
        int bagType;
        if (IsFree(gift, index))
        {
            // The take is marked first: the grant may store the save through a bubble, and a kill after it must not give
            // the box again.
            Saved.diamondGiftCountdownData[index] = Funcs.ServerSeconds;
            Grant(box);
            RefreshCountdownData(index);
            (countKey, bagType) = (index + FreeKeyOffset, FreeBag);
        }
        else
        {
            if (!CurrencyHelper.Instance.SubCurrencyNum(
                    CurrencyType.Diamond, gift.PriceData.ElementAtOrDefault(index), ShopOpenUiType.ActivityDiamondGift))
                return;
            Grant(box);
            (countKey, bagType) = (index, PaidBag);
        }

        OrderedDictionary<int, int> times = Saved.diamondGiftData._buyTimes;
        times[countKey] = times.GetValueOrDefault(countKey) + 1;
        SaveManager.Instance.SaveLocalDatas();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Buy_DiamondBag", new()
        {
            ["DiamondBag_ID"] = index,
            ["Bag_Typ"] = bagType,
            ["Buy_Times"] = times[countKey],
            ["Activity_ID"] = (int)Saved.activityType,
        });
    }

    private static void Grant(int[] box)
    {
        ShopHelper.Instance.OnGetTheRewards([box], CurrencyAddSourceType.TimeActivityDiamondGift, forceShowTips: true);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_TIME_ACTIVITY_DIAMONDGIFT_BUYSUCCESS"));
        Sfx.PurchaseSuccess.Play();
    }

    private void OnTimeUpdate(CEvent evt)
    {
        if (!_inited || _tableDiamondGiftData is not { } gift)
            return;
        for (int i = 0; i < _giftItemList.Count; i++)
        {
            if (gift.FreeCountDownSecond.ElementAtOrDefault(i) > 0)
                RefreshCountdownData(i);
        }
    }
}
