using static Defs;

/// <summary>
/// Explore power that comes back a point each period of the server's clock while its mode is open, also for the time away.
/// The visits and the stages each run one, over a record and a loop of their own, on the one currency.
/// </summary>
public sealed class ExplorePowerClock
{
    public const double NotRecovering = -1;

    private const CurrencyType Power = CurrencyType.ExplorePower;
    private const float TickSeconds = 0.1f;
    private const double Millis = TimeSpan.MillisecondsPerSecond;

    // Below this many milliseconds the running period counts as over.
    private const double PeriodOverMargin = 0.00001;

    private readonly Options _options;
    private long _countdownWholeSeconds = -1;

    public ExplorePowerClock(Options options) => _options = options;

    /// <summary>Milliseconds for one point, after the roles' cuts; never below 0.</summary>
    public float PeriodMilliseconds { get; private set; }

    /// <summary>The time left until the next point, in the owner's format; empty while nothing recovers.</summary>
    public string CountdownText { get; private set; } = "";

    /// <summary>The server time of the start of the running period, in milliseconds; negative while none runs.</summary>
    private double LastStep
    {
        get => _options.LastStep();
        set => _options.SetLastStep(value);
    }

    private static CurrencyHelper Store => CurrencyHelper.Instance;

    private static double Now => NetManager.Instance._serverUTCTime;

    private static int Amount => Store.GetCurrencyNum(Power);

    private static int Limit => Store.GetCurrencyUpperLimitNum(Power);

    private static bool IsFull => Limit != CurrencyHelper.NoLimit && Amount >= Limit;

    public void SetPeriod()
    {
        float[] recovery = SysConfig.Get<float[]>("EXPLORE_POWER_RECOVER_TIME");
        PeriodMilliseconds = recovery[0] / recovery[1] * (float)Millis;
    }

    /// <summary>The roles of the map now shown shorten the period and raise the limit.</summary>
    public void ApplyRoleAdditions()
    {
        SetPeriod();
        int bonus = 0;
        foreach (Cell role in RoleHelper.Instance._roles)
        {
            int[] additions = role._data.RoleAdditionSettings;
            PeriodMilliseconds -= additions.ElementAtOrDefault(3) * (float)Millis;
            bonus += additions.ElementAtOrDefault(2);
        }

        PeriodMilliseconds = MathF.Max(PeriodMilliseconds, 0);
        Store.ModifyCurrencyUpperLimitBuffNum(Power, bonus);
    }

    /// <summary>Grants the whole periods that passed while the game was closed.</summary>
    public void CatchUp()
    {
        if (!_options.IsOpen())
            return;
        if (Amount < 0)
        {
            Store.SetCurrencyNum(Power, 0, sendModifyEvent: false);
            LastStep = NotRecovering;
        }

        double passed = Now - LastStep;
        if (LastStep >= 0 && PeriodMilliseconds > 0 && passed >= 0)
        {
            int points = (int)(passed / PeriodMilliseconds);
            if (points > 0)
            {
                // The period now running began at the remainder, also when that is 0: else its first tick would pay again.
                LastStep = Now - Math.Floor(passed) % PeriodMilliseconds;
                Grant(points);
            }
        }

        // Also when nothing was granted: power found full, as a limit lowered while the game was closed leaves it, must
        // not keep a period that would pay the next spend back.
        OnPowerModified();
    }

    /// <summary>Starts the loop; a running one is restarted or kept, as the owner chose.</summary>
    public void Start()
    {
        if (LastStep < 0)
            BeginPeriod();
        if (_options.KeepsRunningLoop && Tweens.IsPlaying(_options.LoopName))
            return;
        Tweens.Kill(_options.LoopName);
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(_options.LoopName);
    }

    /// <summary>Stops the loop at the limit, and starts it below.</summary>
    public void OnPowerModified()
    {
        if (IsFull)
        {
            // Also when no loop runs, as after the catch-up at launch: time spent full must not pay the next spend back.
            Tweens.Kill(_options.LoopName);
            (CountdownText, _countdownWholeSeconds, LastStep) = ("", -1, NotRecovering);
        }
        else if (!Tweens.IsPlaying(_options.LoopName))
        {
            Start();
        }
    }

    /// <summary>Seconds of the running period that have passed; 0 while none runs.</summary>
    public float GetCountdownSecond() => LastStep < 0 || IsFull ? 0 : (float)((Now - LastStep) / Millis);

    public void ResetCountdown() => SetCountdown(PeriodMilliseconds);

    /// <summary>Whole seconds until explore power is full; -1 while it does not recover.</summary>
    public int GetCountdownSecondToMaxPower()
    {
        if (LastStep < 0)
            return -1;
        double seconds = Math.Ceiling((PeriodMilliseconds * (double)(Limit - Amount) - (Now - LastStep)) * 0.001);
        return seconds < 0 ? -1 : (int)seconds;
    }

    private void Tick()
    {
        if (LastStep < 0)
            LastStep = Now;
        double left = LastStep + PeriodMilliseconds - Now;
        if (left >= PeriodOverMargin)
        {
            SetCountdown(left);
            return;
        }

        int points = PeriodMilliseconds > 0 ? (int)((Now - LastStep) / PeriodMilliseconds) : IsFull ? 1 : Limit - Amount;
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
        SetCountdown(PeriodMilliseconds);
    }

    // The text is made only when the whole second changes, as the loop ticks ten times a second.
    private void SetCountdown(double milliseconds)
    {
        long seconds = (long)(milliseconds / Millis);
        if (seconds != _countdownWholeSeconds)
            (_countdownWholeSeconds, CountdownText) = (seconds, _options.Format(seconds));
    }

    /// <summary>What differs between the owners: the record, the open flag, the loop and the countdown's format.</summary>
    public sealed record Options(
        string LoopName,
        Func<bool> IsOpen,
        Func<double> LastStep,
        Action<double> SetLastStep,
        Func<long, string> Format,
        bool KeepsRunningLoop);
}
