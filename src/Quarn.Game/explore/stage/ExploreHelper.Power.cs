using static Defs;

// The stage mode's own clock of explore power, run like the visits' but with its own record and loop.
public sealed partial class ExploreHelper
{
    // Its countdown reads mm:ss, and a running loop is kept when started again.
    private static readonly ExplorePowerClock.Options PowerClock = new(
        nameof(CustomTweenType.ExplorePowerLoopRecoverAction),
        IsOpen: static () => Saved.exploreOpen,
        LastStep: static () => Saved.lstPowerSecond,
        SetLastStep: static value => Saved.lstPowerSecond = value,
        Format: static seconds => GFuncs.TransformTimeTo2NumStr(seconds),
        KeepsRunningLoop: true);

    /// <summary>Milliseconds for one point, after the roles' cuts; never below 0.</summary>
    public float _mSecondPerExplorePower => _clock.PeriodMilliseconds;

    public void SetMSecondPerRecoverExplorePower() => _clock.SetPeriod();

    public void CheckRoleAdditionsSetting() => _clock.ApplyRoleAdditions();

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
}
