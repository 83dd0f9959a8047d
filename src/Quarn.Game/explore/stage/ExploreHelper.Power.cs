using static Defs;

// The stage mode's own clock of explore power, run like the visits' but with its own record and loop.
public sealed partial class ExploreHelper
{
    private const float TickSeconds = 0.1f;
    private const double NotRecovering = -1;
    private const double Millis = TimeSpan.MillisecondsPerSecond;
    private const double PeriodOverMargin = 0.00001;

    private static readonly string LoopName = nameof(CustomTweenType.ExplorePowerLoopRecoverAction);

    /// <summary>Milliseconds for one point, after the roles' cuts; never below 0.</summary>
    public float _mSecondPerExplorePower { get; private set; }

    /// <summary>The time left until the next point as mm:ss; empty while nothing recovers.</summary>
    public string _countdownTime { get; private set; } = "";

    private static double LastStep
    {
        get => Saved.lstPowerSecond;
        set => Saved.lstPowerSecond = value;
    }

    private static int Amount => Store.GetCurrencyNum(Power);

    private static int Limit => Store.GetCurrencyUpperLimitNum(Power);

    private static bool IsFull => Limit != CurrencyHelper.NoLimit && Amount >= Limit;

    public void SetMSecondPerRecoverExplorePower()
    {
        float[] recovery = SysConfig.Get<float[]>("EXPLORE_POWER_RECOVER_TIME");
        _mSecondPerExplorePower = recovery[0] / recovery[1] * (float)Millis;
    }

    public void CheckRoleAdditionsSetting()
    {
        SetMSecondPerRecoverExplorePower();
        int bonus = 0;
        foreach (Cell role in RoleHelper.Instance._roles)
        {
            int[] additions = role._data.RoleAdditionSettings;
            _mSecondPerExplorePower -= additions.ElementAtOrDefault(3) * (float)Millis;
            bonus += additions.ElementAtOrDefault(2);
        }

        _mSecondPerExplorePower = MathF.Max(_mSecondPerExplorePower, 0);
        Store.ModifyCurrencyUpperLimitBuffNum(Power, bonus);
    }

    /// <summary>Grants the whole periods that passed while the game was closed.</summary>
    public void RefreshExplorePower()
    {
        if (!Saved.exploreOpen)
            return;
        if (Amount < 0)
        {
            Store.SetCurrencyNum(Power, 0, sendModifyEvent: false);
            LastStep = NotRecovering;
        }

        double passed = Now - LastStep;
        if (LastStep >= 0 && _mSecondPerExplorePower > 0 && passed >= 0)
        {
            int points = (int)(passed / _mSecondPerExplorePower);
            if (points > 0)
            {
                LastStep = Now - Math.Floor(passed) % _mSecondPerExplorePower;
                Grant(points);
            }
        }

        DoExplorePowerModified();
    }

    /// <summary>Starts the loop unless it runs already.</summary>
    public void StartRecoverExplorePower()
    {
        if (LastStep < 0)
            BeginPeriod();
        if (Tweens.IsPlaying(LoopName))
            return;
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(LoopName);
    }

    public void DoExplorePowerModified()
    {
        if (IsFull)
        {
            Tweens.Kill(LoopName);
            (_countdownTime, LastStep) = ("", NotRecovering);
        }
        else if (!Tweens.IsPlaying(LoopName))
        {
            StartRecoverExplorePower();
        }
    }

    public float GetCountdownSecond() => LastStep < 0 || IsFull ? 0 : (float)((Now - LastStep) / Millis);

    public void ResetCountdownSecond() => SetCountdown(_mSecondPerExplorePower);

    public int GetCountdownSecondToMaxPower()
    {
        if (LastStep < 0)
            return -1;
        double seconds = Math.Ceiling((_mSecondPerExplorePower * (double)(Limit - Amount) - (Now - LastStep)) * 0.001);
        return seconds < 0 ? -1 : (int)seconds;
    }

    public void RefreshExplorePlayRvCount()
    {
        if (!Funcs.CheckTimeIsTheSameDay(Saved.lastPlayRvDayTime))
            (Saved.lastPlayRvDayTime, Saved.playRvCount) = ((int)Funcs.ServerSeconds, 0);
    }

    public void AddExplorePlayRvCount() => Saved.playRvCount++;

    public int GetExplorePlayRvCount() => Saved.playRvCount;

    /// <summary>Acts on explore power only while the stage mode is open; it records no limit.</summary>
    public void OnCurrencyNumModified(CEvent evt)
    {
        if (evt._jsonArgs == null || !Saved.exploreOpen || evt._jsonArgs.Enum("currencyType", CurrencyType.None) != Power)
            return;
        DoExplorePowerModified();
    }

    /// <summary>Unlike the visits' helper, on every kind of map.</summary>
    public void OnRoleNumAndLevelModefied(CEvent evt)
    {
        if (evt._jsonArgs != null && evt._jsonArgs.Bool("isRole"))
            CheckRoleAdditionsSetting();
    }

    private void Tick()
    {
        if (LastStep < 0)
            LastStep = Now;
        double left = LastStep + _mSecondPerExplorePower - Now;
        if (left >= PeriodOverMargin)
        {
            SetCountdown(left);
            return;
        }

        int points = _mSecondPerExplorePower > 0 ? (int)((Now - LastStep) / _mSecondPerExplorePower) : IsFull ? 1 : Limit - Amount;
        BeginPeriod();
        Grant(points);
    }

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
        SetCountdown(_mSecondPerExplorePower);
    }

    private void SetCountdown(double milliseconds) =>
        _countdownTime = GFuncs.TransformTimeTo2NumStr((long)(milliseconds / Millis));
}
