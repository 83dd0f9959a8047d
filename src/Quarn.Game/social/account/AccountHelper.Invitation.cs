// After half an hour of play an unbound player is invited to bind, a few times in all; a bound one is offered the award.
public sealed partial class AccountHelper
{
    private float _loginTipAfterSeconds = float.PositiveInfinity;
    private int _loginTipsPerLaunch;
    private int _loginTipsEver;

    /// <summary>Invitations shown in this run.</summary>
    public int _loginTipCounterOfThisLaunch { get; set; }

    /// <summary>
    /// Shows the bind award if it is due, refreshing an open binding dialog rather than opening a second. From the pop-up
    /// queue (<paramref name="bForce"/>), a check that opens nothing lets the queue go on.
    /// </summary>
    public void CheckUserGetFBBandAward(bool bForce)
    {
        if (User.fbUID.Length > 0 && User.userAwardBandDiamond == 0)
        {
            if (Views.GetDialogByType<FBBandDialog>() is not { } open)
            {
                Views.ShowDialog(nameof(FBBandDialog), bQueue: bForce);
                return;
            }

            open.SetFBBandStateView();
        }

        if (bForce)
            Views.QueueDisappearOverCallback();
    }

    public bool CanShowFBBandDialog() =>
        _loginState == Defs.LoginState.Success && NetManager.Instance._isConnected
        && Views.IsLoadingScreenHidden
        && !_isLoginOperatingBinding
        && User.ownUID.Length > 0 && User.fbUID.Length == 0
        && User.loginTipsCount < _loginTipsEver && _loginTipCounterOfThisLaunch < _loginTipsPerLaunch
        && Views._curSceneType == GDefs.SceneType.HomeScene
        && MapHelper.Existing is { _homeMapType: Defs.HomeMapType.Own, _blockEditMode: false }
        && TutorialHelper.Instance.IsTutorialAllFinish()
        && Views.GetDialogByType<FBBandDialog>() == null;

    /// <summary>Counts an invitation, in this run and in the save.</summary>
    public void CountLoginTip()
    {
        _loginTipCounterOfThisLaunch++;
        User.loginTipsCount++;
        Saves.MarkChanged();
    }

    private void ReadInvitationRules()
    {
        _loginTipAfterSeconds = SysConfig.Get<float>("ONLINE_TIME_OF_SHOW_LOGIN_TIP");
        _loginTipsPerLaunch = SysConfig.Get<int>("LOGIN_TIP_MAX_NUM_PER_LAUNCH");
        _loginTipsEver = SysConfig.Get<int>("LOGIN_TIP_MAX_NUM_ALL_LIFE");
    }

    private void OfferBindInvitation()
    {
        if (_gameTimeCounterOfThisLaunch < _loginTipAfterSeconds || !CanShowFBBandDialog())
            return;
        Views.ShowDialog(nameof(FBBandDialog));
        CountLoginTip();
    }
}
