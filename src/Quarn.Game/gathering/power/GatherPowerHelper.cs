using static Defs;

/// <summary>Brings gathering power back, a point each period of the server's clock, also for the time spent away.</summary>
public sealed class GatherPowerHelper : Singleton<GatherPowerHelper>
{
    /// <summary>The countdown text while there is nothing to count down.</summary>
    public const string NoCountdown = " ";

    private const CurrencyType Power = CurrencyType.GatherPower;
    private const string _loopName = "GatherPowerLoopAction";
    private const float TickSeconds = 0.1f;
    private const int NotRecovering = -1;
    private const int Millis = (int)TimeSpan.MillisecondsPerSecond;

    private string _countdownTime = "";
    private long _countdownSeconds = -1;
    private bool _inited;

    /// <summary>The role manager of the scene that was last set up on the own map.</summary>
    private RoleHelper? _homeRoles;

    private GatherPowerHelper() { }

    public float _perRecoverMSecond { get; private set; }

    private static CurrencyHelper Store => CurrencyHelper.Instance;

    private static double Now => NetManager.Instance._serverUTCTime;

    private static bool IsFull => Store.IsCurrencyReachUpperLimitNum(Power);

    private static int Missing => Store.GetCurrencyUpperLimitNum(Power) - Store.GetCurrencyNum(Power);

    /// <summary>The server time of the last recovery step, in milliseconds.</summary>
    private static double LastStep
    {
        get => SaveManager.Instance._rootSaveData.gameData.gatherPowerData._lstPowerSecond;
        set => SaveManager.Instance._rootSaveData.gameData.gatherPowerData._lstPowerSecond = value;
    }

    public override void Init()
    {
        if (_inited && !MapHelper.Instance.IsOwnMap)
            return;
        _homeRoles = RoleHelper.Instance;
        CheckRoleAdditionsSetting();
        if (!_inited)
        {
            CustomEventType.CurrencyNumModify.AddListener(OnGatherPowerNumModified);
            CustomEventType.CurrencyUpperLimitNumModify.AddListener(OnGatherPowerNumModified);
            CustomEventType.AdditionModifyEvent.AddListener(OnRoleNumAndLevelModefied);
        }

        RefreshGatherPower();
        _inited = true;
    }

    public override void Destroy()
    {
        CustomEventType.CurrencyNumModify.RemoveListener(OnGatherPowerNumModified);
        CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(OnGatherPowerNumModified);
        CustomEventType.AdditionModifyEvent.RemoveListener(OnRoleNumAndLevelModefied);
        base.Destroy();
    }

    public string GetCountdownText() => ActivityHelper.Instance.GetCurIsHaveNoviceBuff() ? NoCountdown : _countdownTime;

    /// <summary>-1 while nothing is recovering.</summary>
    public int GetCountdownSecondToMaxPower()
    {
        if (LastStep < 0)
            return NotRecovering;
        double seconds = Math.Ceiling(((double)_perRecoverMSecond * Missing - Math.Truncate(Now - LastStep)) / Millis);
        return seconds < 0 ? NotRecovering : (int)seconds;
    }

    /// <summary>Adds the whole periods that have passed, and keeps the part of the running one.</summary>
    public void RefreshGatherPower()
    {
        if (Store.GetCurrencyNum(Power) < 0)
        {
            Store.SetCurrencyNum(Power, 0, sendModifyEvent: false);
            LastStep = NotRecovering;
        }

        double passed = Now - LastStep;
        if (LastStep >= 0 && _perRecoverMSecond > 0 && passed >= 0 && !IsFull)
        {
            LastStep = Now - Math.Floor(passed) % _perRecoverMSecond;
            Recover(passed / _perRecoverMSecond);
        }

        DoGatherPowerModified();
    }

    public void StartRecoverGatherPower()
    {
        if (LastStep < 0)
            BeginPeriod();
        Tweens.Kill(_loopName);
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(_loopName);
    }

    private static void Recover(double periods)
    {
        int room = Store.GetCurrencyUpperLimitNum(Power) == CurrencyHelper.NoLimit
            ? int.MaxValue - Store.GetCurrencyNum(Power)
            : Missing;
        int points = (int)Math.Min(periods, room);
        if (points > 0)
            Store.AddCurrencyNum(Power, points, CurrencyAddSourceType.None);
    }

    private void OnGatherPowerNumModified(CEvent evt)
    {
        if (evt._jsonArgs.Enum("currencyType", CurrencyType.None) == Power)
            DoGatherPowerModified();
    }

    // While a map is being built its roles arrive one by one. Counting them then would lower the cap for a moment, and a
    // count above that cap would forfeit the time spent away.
    private void OnRoleNumAndLevelModefied(CEvent evt)
    {
        if (evt._jsonArgs.Bool("isRole") && MapHelper.Instance.IsOwnMap && RoleHelper.Instance == _homeRoles)
            CheckRoleAdditionsSetting();
    }

    private void CheckRoleAdditionsSetting()
    {
        float seconds = SysConfig.Get<float>("GATHER_POWER_RECOVER_TIME");
        int bonus = 0;
        foreach (Cell role in RoleHelper.Instance._roles)
        {
            bonus += role._data.RoleAdditionSettings.ElementAtOrDefault(0);
            seconds -= role._data.RoleAdditionSettings.ElementAtOrDefault(1);
        }

        _perRecoverMSecond = MathF.Max(seconds * Millis, 0);
        Store.ModifyCurrencyUpperLimitBuffNum(Power, bonus);
    }

    private void DoGatherPowerModified()
    {
        if (IsFull)
        {
            // Time spent at the cap earns nothing, however the cap was reached.
            Tweens.Kill(_loopName);
            (_countdownTime, _countdownSeconds, LastStep) = (NoCountdown, -1, NotRecovering);
        }
        else if (!Tweens.IsPlaying(_loopName))
        {
            StartRecoverGatherPower();
        }
    }

    private void Tick()
    {
        if (LastStep < 0)
            LastStep = Now;
        double passed = Now - LastStep;
        if (passed < _perRecoverMSecond)
        {
            SetCountdown(_perRecoverMSecond - passed);
            return;
        }

        BeginPeriod();
        Recover(_perRecoverMSecond > 0 ? passed / _perRecoverMSecond : Missing);
    }

    private void BeginPeriod()
    {
        LastStep = Now;
        SetCountdown(_perRecoverMSecond);
    }

    private void SetCountdown(double milliseconds)
    {
        long seconds = (long)(milliseconds / Millis);
        if (seconds != _countdownSeconds)
            (_countdownSeconds, _countdownTime) = (seconds, GFuncs.TransformTimeTo3NumStr(seconds));
    }
}
