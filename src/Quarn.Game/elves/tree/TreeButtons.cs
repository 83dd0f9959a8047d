/// <summary>
/// The tree's buttons, which both of its screens answer under the same names. Where a screen does more, its screen says so
/// (<see cref="TreeScreen.BeforeStart"/>, <see cref="TreeScreen.AfterHelpShown"/>), so that a button does the same by
/// whichever way it is reached.
/// </summary>
public static class TreeButtons
{
    extension(ITreeButtons on)
    {
        public void OnRefreshPrizePoolButtonClicked() => on.Screen.OnRefresh();

        public void OnStartNurtureButtonClicked() => on.Screen.OnStart();

        public void OnSpeedupByDiamondButtonClicked() => on.Screen.OnDiamondSpeedup();

        public void OnSpeedupByVideoButtonClicked() => on.Screen.OnVideoSpeedup();

        public void OnReceiveAwardButtonClicked() => on.Screen.OnReceive();

        public void OnHelpButtonClicked() => on.Screen.ShowHelp(true);

        public void OnCloseHelpButtonClicked() => on.Screen.ShowHelp(false);
    }
}
