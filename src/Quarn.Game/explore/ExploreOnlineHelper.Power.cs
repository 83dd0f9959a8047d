using static Defs;

// Explore power comes back a point each period of the server's clock while exploration is open, also for the time away.
public sealed partial class ExploreOnlineHelper
{
    // Its countdown reads hh:mm:ss, and starting the loop again restarts it.
    private static readonly ExplorePowerClock.Options PowerClock = new(
        "ExplorePowerLoopAction",
        IsOpen: static () => Saved._exploreOpen,
        LastStep: static () => Saved._lstPowerSecond,
        SetLastStep: static value => Saved._lstPowerSecond = value,
        Format: static seconds => GFuncs.TransformTimeTo3NumStr(seconds),
        KeepsRunningLoop: false);

    /// <summary>The role manager of the scene that was last set up on the own map.</summary>
    private RoleHelper? _homeRoles;

    /// <summary>Milliseconds for one point, after the own map's roles have cut theirs.</summary>
    public float _perRecoverMSecond => _clock.PeriodMilliseconds;

    private static int Amount => Store.GetCurrencyNum(Power);

    private static int Limit => Store.GetCurrencyUpperLimitNum(Power);

    private static bool IsFull => Limit != CurrencyHelper.NoLimit && Amount >= Limit;

    public string GetCountdownText() => _countdownTime;

    /// <summary>The amount, "/" and the limit, as 7/20.</summary>
    public string GetExplorePowerText() => $"{Amount.ToText()}/{Limit.ToText()}";

    public void SetPerRecoverMSecond() => _clock.SetPeriod();

    /// <summary>The own map's roles shorten the period and raise the limit.</summary>
    public void CheckRoleAdditionsSetting()
    {
        if (MapHelper.Instance.IsOwnMap)
            _homeRoles = RoleHelper.Instance;
        _clock.ApplyRoleAdditions();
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
}
