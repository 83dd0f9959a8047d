/// <summary>
/// A helper that runs an explore power clock of its own: the visits' and the stages' each keep one, over their own record
/// and loop, and offer its steps by the same names.
/// </summary>
public abstract class ExplorePowerOwner<T> : Singleton<T>
    where T : ExplorePowerOwner<T>
{
    private protected readonly ExplorePowerClock _clock;

    private protected ExplorePowerOwner(ExplorePowerClock.Options clock) => _clock = new ExplorePowerClock(clock);

    /// <summary>The time left until the next point, in the owner's format; empty while nothing recovers.</summary>
    public string _countdownTime => _clock.CountdownText;

    /// <summary>Grants the whole periods that passed while the game was closed.</summary>
    public void RefreshExplorePower() => _clock.CatchUp();

    /// <summary>Starts the loop; a running one is restarted or kept, as the owner chose.</summary>
    public void StartRecoverExplorePower() => _clock.Start();

    /// <summary>Stops the loop at the limit, and starts it below.</summary>
    public void DoExplorePowerModified() => _clock.OnPowerModified();

    /// <summary>Seconds of the running period that have passed; 0 while none runs.</summary>
    public float GetCountdownSecond() => _clock.GetCountdownSecond();

    public void ResetCountdownSecond() => _clock.ResetCountdown();

    /// <summary>Whole seconds until explore power is full; -1 while it does not recover.</summary>
    public int GetCountdownSecondToMaxPower() => _clock.GetCountdownSecondToMaxPower();
}
