using static Defs;

// Explore power comes back a point each period of the server's clock while exploration is open, also for the time away.
public sealed partial class ExploreOnlineHelper
{
    private const string _loopName = "ExplorePowerLoopAction";
    private const float TickSeconds = 0.1f;
    private const double NotRecovering = -1;
    private const double Millis = TimeSpan.MillisecondsPerSecond;

    // Below this many milliseconds the running period counts as over.
    private const double PeriodOverMargin = 0.00001;

    /// <summary>Milliseconds for one point, after the own map's roles have cut theirs.</summary>
    public float _perRecoverMSecond { get; private set; }

    /// <summary>The time left until the next point, as hh:mm:ss; empty while nothing recovers.</summary>
    public string _countdownTime { get; private set; } = "";

    private long _countdownWholeSeconds = -1;

    /// <summary>The role manager of the scene that was last set up on the own map.</summary>
    private RoleHelper? _homeRoles;

    /// <summary>The server time of the start of the running period, in milliseconds; negative while none runs.</summary>
    private static double LastStep
    {
        get => Saved._lstPowerSecond;
        set => Saved._lstPowerSecond = value;
    }

    private static int Amount => Store.GetCurrencyNum(Power);

    private static int Limit => Store.GetCurrencyUpperLimitNum(Power);

    private static bool IsFull => Limit != CurrencyHelper.NoLimit && Amount >= Limit;

    public string GetCountdownText() => _countdownTime;

    /// <summary>The amount, "/" and the limit, as 7/20.</summary>
    public string GetExplorePowerText() => $"{Amount.ToText()}/{Limit.ToText()}";

    public void SetPerRecoverMSecond()
    {
        float[] recovery = SysConfig.Get<float[]>("EXPLORE_POWER_RECOVER_TIME");
        _perRecoverMSecond = recovery[0] / recovery[1] * (float)Millis;
    }

    /// <summary>The own map's roles shorten the period and raise the limit.</summary>
    public void CheckRoleAdditionsSetting()
    {
        if (MapHelper.Instance.IsOwnMap)
            _homeRoles = RoleHelper.Instance;
        SetPerRecoverMSecond();
        int bonus = 0;
        foreach (Cell role in RoleHelper.Instance._roles)
        {
            int[] additions = role._data.RoleAdditionSettings;
            _perRecoverMSecond -= additions.ElementAtOrDefault(3) * (float)Millis;
            bonus += additions.ElementAtOrDefault(2);
        }

        _perRecoverMSecond = MathF.Max(_perRecoverMSecond, 0);
        Store.ModifyCurrencyUpperLimitBuffNum(Power, bonus);
    }

    /// <summary>Grants the whole periods that passed while the game was closed.</summary>
    public void RefreshExplorePower()
    {
        if (!Saved._exploreOpen)
            return;
        if (Amount < 0)
        {
            Store.SetCurrencyNum(Power, 0, sendModifyEvent: false);
            LastStep = NotRecovering;
        }

        double passed = Now - LastStep;
        if (LastStep >= 0 && _perRecoverMSecond > 0 && passed >= 0)
        {
            int points = (int)(passed / _perRecoverMSecond);
            if (points > 0)
            {
                // The period now running began at the remainder, also when that is 0: else its first tick would pay again.
                LastStep = Now - Math.Floor(passed) % _perRecoverMSecond;
                Grant(points);
            }
        }

        // Also when nothing was granted: power found full, as a limit lowered while the game was closed leaves it, must
        // not keep a period that would pay the next spend back.
        DoExplorePowerModified();
    }

    public void StartRecoverExplorePower()
    {
        if (LastStep < 0)
            BeginPeriod();
        Tweens.Kill(_loopName);
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(_loopName);
    }

    /// <summary>Stops the loop at the limit, and starts it below.</summary>
    public void DoExplorePowerModified()
    {
        if (IsFull)
        {
            // Also when no loop runs, as after the catch-up at launch: time spent full must not pay the next spend back.
            Tweens.Kill(_loopName);
            (_countdownTime, _countdownWholeSeconds, LastStep) = ("", -1, NotRecovering);
        }
        else if (!Tweens.IsPlaying(_loopName))
        {
            StartRecoverExplorePower();
        }
    }

    /// <summary>Seconds of the running period that have passed; 0 while none runs.</summary>
    public float GetCountdownSecond() => LastStep < 0 || IsFull ? 0 : (float)((Now - LastStep) / Millis);

    public void ResetCountdownSecond() => SetCountdown(_perRecoverMSecond);

    /// <summary>Whole seconds until explore power is full; -1 while it does not recover.</summary>
    public int GetCountdownSecondToMaxPower()
    {
        if (LastStep < 0)
            return -1;
        double seconds = Math.Ceiling((_perRecoverMSecond * (double)(Limit - Amount) - (Now - LastStep)) * 0.001);
        return seconds < 0 ? -1 : (int)seconds;
    }

    public void OnCurrencyNumModified(CEvent evt)
    {
        if (evt._jsonArgs == null || !Saved._exploreOpen || evt._jsonArgs.Enum("currencyType", CurrencyType.None) != Power)
            return;
        Saved._explorePowerUpperLimited = Limit;
        DoExplorePowerModified();
    }

    // Only the own map's roles count: a visited island's must not change the player's power. While the own map is being
    // built its roles arrive one by one, and counting them then would lower the limit for a moment and stop a running
    // period; the set-up counts them all once they stand.
    public void OnRoleNumAndLevelModefied(CEvent evt)
    {
        if (evt._jsonArgs.Bool("isRole") && MapHelper.Instance.IsOwnMap && RoleHelper.Instance == _homeRoles)
            CheckRoleAdditionsSetting();
    }

    private void Tick()
    {
        if (LastStep < 0)
            LastStep = Now;
        double left = LastStep + _perRecoverMSecond - Now;
        if (left >= PeriodOverMargin)
        {
            SetCountdown(left);
            return;
        }

        int points = _perRecoverMSecond > 0 ? (int)((Now - LastStep) / _perRecoverMSecond) : IsFull ? 1 : Limit - Amount;
        BeginPeriod();
        Grant(points);
    }

    /// <summary>Adds the points up to the limit. Never a negative number: a zero period without a limit has no gap to fill.</summary>
    private static void Grant(int points)
    {
        int room = Limit == CurrencyHelper.NoLimit ? int.MaxValue - Math.Max(Amount, 0) : Limit - Amount;
        int granted = Math.Min(points, room);
        if (granted > 0)
            Store.AddCurrencyNum(Power, granted, CurrencyAddSourceType.None);
    }

    private void BeginPeriod()
    {
        LastStep = Now;
        SetCountdown(_perRecoverMSecond);
    }

    private void SetCountdown(double milliseconds)
    {
        long seconds = (long)(milliseconds / Millis);
        if (seconds != _countdownWholeSeconds)
            (_countdownWholeSeconds, _countdownTime) = (seconds, GFuncs.TransformTimeTo3NumStr(seconds));
    }
}
