using static Defs;

public sealed partial class GMToolMainUI
{
    private const int SecondsPerDay = GFuncs.SecondsPerDay;
    private const double SignInSoonMilliseconds = 5000;

    private static SaveGameData Game => SaveManager.Instance._rootSaveData.gameData;

    /// <summary>Moves the seven-day sign's last day back by one, so that today counts as a new day.</summary>
    public void OnActivitySevenNextDayButtonClicked()
    {
        Sfx.ClickButton.Play();
        Game.activityData.LastSevenUpdateTime -= SecondsPerDay;
    }

    public void MonthCardNextDayUpdateButtonClicked()
    {
        Game.iapData._buyMonthCardDayTime -= 1;
        Game.iapData._lastReceiveMonthCardTimes -= SecondsPerDay;
        UIHelper.Existing?._monthCardMainUI.OnUpdateRewardState();
    }

    /// <summary>The 30-day sign-in is due five seconds from now.</summary>
    public void OnMonthSignInRefreshCDTimeButtonClicked() =>
        Game.signInData.nextTimeForSignIn = NetManager.Instance._serverUTCTime + SignInSoonMilliseconds;

    public void OnOpenIAPLimitGiftButtonClicked()
    {
        Game.IAPGiftData = new SaveGameIAPGiftData();
        CustomEventType.LimitIAPGiftModifyEvent.Dispatch(JsonArgs.Of(("IapGiftType", 0)));
    }
}
