using static DeveloperControls;

/// <summary>The developer panel's lines of the activities: the seven-day sign and the 30-day sign-in.</summary>
public sealed class ActivityDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private const double SignInSoonMilliseconds = 5000;

    public override DeveloperLines[] Lines =>
    [
        new(DeveloperTab.Goods, DeveloperColumn.Left, 0, SevenDayLines),
        new(DeveloperTab.Goods, DeveloperColumn.Left, 2, SignInLines),
    ];

    private RectNode[] SevenDayLines() =>
    [
        Line("SevenSignLine", "Seven-day", Button("SevenNextDayButton", "Next day", OnActivitySevenNextDayButtonClicked, WideButton)),
    ];

    private RectNode[] SignInLines() =>
    [
        Line("SignInLine", "Sign-in", Button("SignInSoonButton", "Due in 5 s", OnMonthSignInRefreshCDTimeButtonClicked, WideButton)),
    ];

    /// <summary>Moves the seven-day sign's last day back by one, so that today counts as a new day.</summary>
    public void OnActivitySevenNextDayButtonClicked()
    {
        Sfx.ClickButton.Play();
        Game.activityData.LastSevenUpdateTime -= SecondsPerDay;
    }

    /// <summary>The 30-day sign-in is due five seconds from now.</summary>
    public void OnMonthSignInRefreshCDTimeButtonClicked() =>
        Game.signInData.nextTimeForSignIn = NetManager.Instance._serverUTCTime + SignInSoonMilliseconds;
}
