using static Defs;

/// <summary>
/// Stages: their side of explore power (an open flag, a recovery clock and a daily video count of their own) and the entry
/// to a stage, which pays, chooses what is played and travels behind the clouds.
/// </summary>
/// <remarks>Nothing sets up or opens the stage mode in play; only the visits' helper recovers explore power.</remarks>
public sealed partial class ExploreHelper : ExplorePowerOwner<ExploreHelper>
{
    private const CurrencyType Power = CurrencyType.ExplorePower;

    private readonly Action<CEvent> _explorePowerNumModifiedAction;
    private readonly Action<CEvent> _explorePowerUpperLimitNumModifiedAction;
    private readonly Action<CEvent> _roleNumAndLevelModifiedAction;

    private bool _inited;

    private ExploreHelper()
        : base(PowerClock)
    {
        _explorePowerNumModifiedAction = OnCurrencyNumModified;
        _explorePowerUpperLimitNumModifiedAction = OnCurrencyNumModified;
        _roleNumAndLevelModifiedAction = OnRoleNumAndLevelModefied;
    }

    /// <summary>Raised by one at every <see cref="InitOver"/>.</summary>
    public int _initCount { get; private set; } = -1;

    public bool _isInited => _inited;

    private static SaveGameExploreData Saved => SaveManager.Instance._rootSaveData.gameData.exploreData;

    private static CurrencyHelper Store => CurrencyHelper.Instance;

    private static double Now => NetManager.Instance._serverUTCTime;

    public override void Init()
    {
        if (_inited)
        {
            if (Saved.exploreOpen)
                DoExplorePowerModified();
            return;
        }

        CheckRoleAdditionsSetting();
        CustomEventType.CurrencyNumModify.AddListener(_explorePowerNumModifiedAction);
        CustomEventType.CurrencyUpperLimitNumModify.AddListener(_explorePowerUpperLimitNumModifiedAction);
        CustomEventType.AdditionModifyEvent.AddListener(_roleNumAndLevelModifiedAction);
        RefreshExplorePower();
        RefreshExplorePlayRvCount();
        _inited = true;
    }

    public void InitOver() => _initCount++;

    public bool IsGameLaunch() => _initCount == -1;

    /// <summary>Leaves a running loop alone: the reset that calls this reloads the scene, which ends every tween.</summary>
    public override void Destroy()
    {
        if (EventManager.Existing != null)
        {
            CustomEventType.CurrencyNumModify.RemoveListener(_explorePowerNumModifiedAction);
            CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(_explorePowerUpperLimitNumModifiedAction);
            CustomEventType.AdditionModifyEvent.RemoveListener(_roleNumAndLevelModifiedAction);
        }

        base.Destroy();
    }

    public bool GetExploreOpenState() => Saved.exploreOpen;

    /// <summary>
    /// Opens the stage mode once every currency of "EXPLOER_OPEN_CURRENCY_COUNT" is held; it never closes. Without the
    /// constant nothing opens.
    /// </summary>
    public bool ChangeExploreOpenStateByCurrencyNum()
    {
        if (!SysConfig.TryGet("EXPLOER_OPEN_CURRENCY_COUNT", out int[][] rule))
            return false;
        foreach (int[] row in rule)
        {
            if (Store.GetCurrencyNum((CurrencyType)row[0]) < row[1])
                return false;
        }

        Saved.exploreOpen = true;
        return true;
    }

    /// <summary>Opens the exchange of explore power, unless it is full.</summary>
    /// <param name="clickType">Unused.</param>
    /// <param name="from">"OwnMap" or "ExploreMap", for the exchange.</param>
    public void OnGotoAddExplorePower(int clickType, string from)
    {
        if (Store.IsCurrencyReachUpperLimitNum(Power))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
        else
            ExchangePowerDialog.Open(Power, from);
    }
}
