using static Defs;

/// <summary>The one store of the player's currencies: every gain and every spend goes through it.</summary>
public sealed partial class CurrencyHelper : Singleton<CurrencyHelper>
{
    public const int NoLimit = -1;

    private const int NeverSet = -1;

    private static readonly CurrencyType[] Kinds =
        [.. Enumerable.Range(0, (int)CurrencyType.TotalNum).Select(static value => (CurrencyType)value)];

    private static readonly string[] AmountKeys = [.. Kinds.Select(static kind => GFuncs.FirstLetterToLower(kind.ToString()))];

    // Every gain, spend and counter reads these, so each is found once, when first asked for.
    private static readonly RecordProperties.Accessor<int>?[] Amounts = new RecordProperties.Accessor<int>?[(int)CurrencyType.TotalNum];

    private bool _inited;

    private CurrencyHelper() { }

    private static SaveGameCurrencyData Saved => SaveManager.Instance._rootSaveData.gameData.currencyData;

    /// <summary>Gives a new save its starting amounts and limits.</summary>
    public override void Init()
    {
        if (_inited)
            return;
        Array.Clear(_upperLimitedBuff);
        foreach (CurrencyType kind in Kinds)
            SetUp(kind);
        SetCurrencyHistoryNumByType(CurrencyType.Score, GetCurrencyNum(CurrencyType.Score));
        CustomEventType.AdditionModifyEvent.AddListener(OnCoinBuffModified);
        _inited = true;
    }

    public override void Destroy()
    {
        CustomEventType.AdditionModifyEvent.RemoveListener(OnCoinBuffModified);
        base.Destroy();
    }

    public int GetCurrencyNum(CurrencyType kind) => AmountOf(kind).Get(Saved);

    public bool IsCurrencyNumEnough(CurrencyType kind, int num) => IsFree(kind) || GetCurrencyNum(kind) >= num;

    /// <summary>Without the event, counters keep the old number until <see cref="SendEventCurrencyNumModify"/>.</summary>
    public void SetCurrencyNum(CurrencyType kind, int num, bool sendModifyEvent = true)
    {
        int old = GetCurrencyNum(kind);
        if (num == old)
            return;
        AmountOf(kind).Set(Saved, num);
        if (!RecoversByItself(kind))
            SaveManager.Instance.MarkChanged();
        Announce(CustomEventType.CurrencyNumModifyNow, kind, num, old);
        if (sendModifyEvent)
            SendEventCurrencyNumModify(kind, old);
    }

    public void SendEventCurrencyNumModify(CurrencyType kind, int oldNum)
    {
        int num = GetCurrencyNum(kind);
        if (num != oldNum)
            Announce(CustomEventType.CurrencyNumModify, kind, num, oldNum);
    }

    /// <summary>Adds nothing at or above the limit; below it, the whole amount.</summary>
    public void AddCurrencyNum(
        CurrencyType kind, int num, CurrencyAddSourceType addSourceType, bool ignoreUpperLimitNum = false,
        bool sendModifyEvent = true)
    {
        int added = ignoreUpperLimitNum || !IsCurrencyReachUpperLimitNum(kind) ? num : 0;
        if (kind == CurrencyType.Score)
        {
            AddScoreToAreaProgress(added);
            ExplorePlayingHelper.OnScoreGained(added);
        }
        AddCurrencyHistoryNumByType(kind, added);
        SetCurrencyNum(kind, GetCurrencyNum(kind) + added, sendModifyEvent);
        ReportGain(kind, num, addSourceType);
    }

    /// <summary>Spends all of the amount or, answering false, none. A shortfall can offer the way to the shop.</summary>
    public bool SubCurrencyNum(
        CurrencyType kind, int num, ShopOpenUiType shopOpenUiType, bool openShopLayer = true, int buyCellId = -1)
    {
        if (!IsCurrencyNumEnough(kind, num))
        {
            if (openShopLayer)
                OfferShop(kind, shopOpenUiType);
            else
                ReportShortfall(shopOpenUiType);
            return false;
        }

        if (IsFree(kind))
            return true;
        SetCurrencyNum(kind, GetCurrencyNum(kind) - num);
        ReportSpend(kind, num, shopOpenUiType, buyCellId);
        SetCurrencyHistorySubNumByType(kind, num);
        return true;
    }

    private static RecordProperties.Accessor<int> AmountOf(CurrencyType kind) => Kept(Amounts, kind, AmountKeys[(int)kind]);

    /// <summary>The saved record's property for a kind, found at its first use and kept in that kind's place.</summary>
    private static RecordProperties.Accessor<int> Kept(RecordProperties.Accessor<int>?[] kept, CurrencyType kind, string name) =>
        kept[(int)kind] ??= RecordProperties.Of<int>(typeof(SaveGameCurrencyData), name);

    // Their recovery is worked out again from its saved clock, so a game left alone need not write it.
    private static bool RecoversByItself(CurrencyType kind) => kind is CurrencyType.GatherPower or CurrencyType.ExplorePower;

    private static bool IsFree(CurrencyType kind) =>
        kind == CurrencyType.GatherPower && ActivityHelper.Instance.GetCurIsHaveNoviceBuff();

    private static void Announce(CustomEventType type, CurrencyType kind, int num, int old)
    {
        // Every change is announced twice, at once and for the counters, and the first often has no listener.
        if (EventManager.Instance.HasListeners(type))
            type.Dispatch(JsonArgs.Of(("currencyType", (int)kind), ("num", num), ("modifyNum", num - old)));
    }

    private static void AddScoreToAreaProgress(int gain)
    {
        if (ViewManager.Instance._curSceneType != GDefs.SceneType.HomeScene || !MapHelper.Instance.IsSavedMap)
            return;
        OrderedDictionary<int, int> progress = MapHelper.Instance.SavedMap.lockersProgressValuesHistoryHighestNums;
        if (progress.ContainsKey((int)GoodsType.Score))
            progress[(int)GoodsType.Score] += gain;
    }

    private void SetUp(CurrencyType kind)
    {
        string constant = $"CURRENCY_{kind.ToString().ToUpperInvariant()}_DEFAULT_DATA";
        if (SysConfig.Get<int[]>(constant) is not [int amount, int limited, int limit, ..])
            throw new InvalidDataException($"{constant} must be [amount, limited, limit].");

        if (limited != 1)
            SetCurrencyUpperLimitNum(kind, NoLimit);
        else if (GetCurrencyUpperLimitNum(kind) == NeverSet)
            SetCurrencyUpperLimitNum(kind, limit);

        if (GetCurrencyNum(kind) != NeverSet)
            return;
        SetCurrencyNum(kind, amount);
        SetCurrencyHistoryNumByType(kind, amount);
    }
}
