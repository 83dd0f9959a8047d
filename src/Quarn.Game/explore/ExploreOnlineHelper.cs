using static Defs;

/// <summary>
/// Visits to other islands: explore power and when exploration opens, the match and the travel, the gathering there into the
/// bag, and the report of each visit.
/// </summary>
public sealed partial class ExploreOnlineHelper : ExplorePowerOwner<ExploreOnlineHelper>
{
    private const CurrencyType Power = CurrencyType.ExplorePower;

    private readonly Action<CEvent> _explorePowerNumModifiedAction;
    private readonly Action<CEvent> _explorePowerUpperLimitNumModifiedAction;
    private readonly Action<CEvent> _roleNumAndLevelModifiedAction;

    private bool _inited;

    private ExploreOnlineHelper()
        : base(PowerClock)
    {
        _explorePowerNumModifiedAction = OnCurrencyNumModified;
        _explorePowerUpperLimitNumModifiedAction = OnCurrencyNumModified;
        _roleNumAndLevelModifiedAction = OnRoleNumAndLevelModefied;
    }

    /// <summary>Raised by one at the end of every home-scene set-up.</summary>
    public int _initCount { get; private set; } = -1;

    /// <summary>The record of the save now loaded.</summary>
    public SaveGameExploreOnlineData _saveExploreData => SaveManager.Instance._rootSaveData.gameData.exploreOnlineData;

    private static SaveGameExploreOnlineData Saved => SaveManager.Instance._rootSaveData.gameData.exploreOnlineData;

    private static CurrencyHelper Store => CurrencyHelper.Instance;

    private static double Now => NetManager.Instance._serverUTCTime;

    /// <summary>At every home-scene entry. The first of a run also catches up on the time the game was closed.</summary>
    public override void Init()
    {
        _isTravelling = false;
        if (_inited)
        {
            if (MapHelper.Instance.IsOwnMap)
                CheckRoleAdditionsSetting();
            if (Saved._exploreOpen)
                DoExplorePowerModified();
            return;
        }

        // A visit left by quitting was never reported: its counts must not be sent with the next one.
        ClearExploreGatherCount();
        CheckRoleAdditionsSetting();
        CustomEventType.CurrencyNumModify.AddListener(_explorePowerNumModifiedAction);
        CustomEventType.CurrencyUpperLimitNumModify.AddListener(_explorePowerUpperLimitNumModifiedAction);
        CustomEventType.AdditionModifyEvent.AddListener(_roleNumAndLevelModifiedAction);
        RefreshExplorePower();
        _inited = true;
    }

    public void InitOver() => _initCount++;

    public override void Destroy()
    {
        CustomEventType.CurrencyNumModify.RemoveListener(_explorePowerNumModifiedAction);
        CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(_explorePowerUpperLimitNumModifiedAction);
        CustomEventType.AdditionModifyEvent.RemoveListener(_roleNumAndLevelModifiedAction);

        base.Destroy();
    }

    public bool GetExploreOpenState() => Saved._exploreOpen;

    /// <summary>Opens exploration once enough orders are done and enough land stands; answers whether it is open.</summary>
    public bool ChangeExploreOpenStateByCurrencyNum()
    {
        SaveGameExploreOnlineData saved = Saved;
        if (saved._exploreOpen)
            return true;

        int[] rule = SysConfig.Get<int[]>("EXPLOER_OPEN_ORDER_BLOCK_COUNT");
        if (GoodsOrderHelper.Instance.GetCompleteOrderCount() >= rule[0]
            && SaveGameMapData.Of(HomeMapType.Own).curBlockTotalNum >= rule[1])
        {
            saved._exploreOpen = true;
            saved._explorePowerUpperLimited = Store.GetCurrencyUpperLimitNum(Power);
        }

        return saved._exploreOpen;
    }
}
