/// <summary>Invites the player to bind a social account and, once one is bound, pays the award for it once.</summary>
public sealed partial class FBBandDialog : Dialog
{
    private const float CloseAfterAwardSeconds = 0.5f;

    private Node _closeButton = null!;
    private Node _bandButtonsObj = null!;
    private Node _awardButtonsObj = null!;
    private ButtonEx _awardButton = null!;
    private Label _awardButtonText = null!;
    private Label _contentText = null!;
    private Node _diamondText = null!;

    /// <summary>
    /// Read from the configuration on each use; it is both the amount shown and the amount paid.
    /// </summary>
    private static int AwardCount => SysConfig.Get<int>("FBBAND_AWARD_DIAMOND_COUNT");

    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    public override void InitView()
    {
        // The base view is set up first, then the parts are switched to match the save's binding
        // and award state.
        base.InitView();
        SetFBBandStateView();
    }

    /// <summary>The invitation while unbound; then the award until it is collected; then only the close button.</summary>
    public void SetFBBandStateView()
    {
        _closeButton.Active = true;
        _bandButtonsObj.Active = _awardButtonsObj.Active = false;
        // An empty fbUID means unbound. With an id and userAwardBandDiamond at 0 the award is due;
        // with an id and, say, 50 it was collected, so the diamonds and both button groups stay
        // hidden.
        bool isBound = User.fbUID.Length > 0;
        _contentText.Say(isBound ? "LANG_FBBAND_BAND_SUCCESS" : "LANG_FBBAND_TIPS");
        _diamondText.Active = !isBound || User.userAwardBandDiamond == 0;
        if (!isBound)
        {
            _bandButtonsObj.Active = true;
        }
        else if (User.userAwardBandDiamond == 0)
        {
            _awardButtonsObj.Active = true;
            // While the award waits, the close button is hidden so that the award button is the
            // way on.
            _closeButton.Active = false;
        }
    }

    /// <summary>
    /// Sends the base dialog's close request through the same handler as the close button in the
    /// layout.
    /// </summary>
    public override void OnCloseButtonClicked() => OnCloseDialogButtonClicked();

    private void OnLeftButtonClicked()
    {
        Sfx.ClickButton.Play();
        ShowDisappearAni();
    }

    private void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        ShowDisappearAni();
    }

    private void OnRightButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Passes this dialog as the binding's parent, which SocialBinding dismisses if it has to
        // offer the choice of saves. Without a connection only a notice appears.
        SocialLogin.Start(this);
    }

    private void OnAwardButtonClicked()
    {
        Sfx.ClickButton.Play();
        // IsClosing stops a late click from paying during the closing animation; a device forced
        // offline is paid nothing.
        if (AccountHelper.Instance._isForceOffline || IsClosing)
            return;
        // Blocks further presses before anything is credited, as the dialog stays up for another
        // half second.
        _awardButton.Interactable = false;
        _topMaskPanel.TakesTouches = true;

        int count = AwardCount;
        CurrencyHelper currencies = CurrencyHelper.Instance;
        // Read before the diamonds are added, because the fly effect is given the old balance.
        int before = currencies.GetCurrencyNum(Defs.CurrencyType.Diamond);
        currencies.AddCurrencyNum(Defs.CurrencyType.Diamond, count, Defs.CurrencyAddSourceType.BandFBAward,
            ignoreUpperLimitNum: true, sendModifyEvent: false);
        // The amount itself marks the award as collected, since SetFBBandStateView tests it
        // against 0. It is set before the save, so the diamonds and the mark are written together.
        User.userAwardBandDiamond = count;
        SaveManager.Instance.SaveLocalDatas();
        currencies.PlayCurrencyFlyEffect(_awardButtonText.Node.Position, Defs.CurrencyType.Diamond, before);
        Tweens.Sequence().CallAt(CloseAfterAwardSeconds, ShowDisappearAni).WithTarget(Node);
    }
}
