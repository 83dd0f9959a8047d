public sealed partial class SettingDialog
{
    /// <summary>
    /// These two dialogs are opened by name. The code asks ViewManager.HasDialog first, and leaves
    /// out the way to a dialog that is absent.
    /// </summary>
    private const string ProfileDialog = "HeadIconDialog";
    private const string BindingDialog = "FBBandDialog";

    private Image _headIconImage = null!;
    private Label _nameText = null!;
    private Label _UIDText = null!;
    private ButtonEx _bindButton = null!;
    private Label _bindText = null!;
    private ButtonEx _refreshButton = null!;
    private Label _refreshText = null!;

    /// <summary>
    /// Looked up on each use, so the dialog keeps no reference of its own to the user data.
    /// </summary>
    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    private void OnHeadIconButtonClicked() => Open(ProfileDialog, Entry.Profile);

    /// <summary>
    /// Must follow ShowBindingButtons, which InitView calls earlier, because the refresh button's
    /// state is read below. The null arguments mark calls from the dialog itself, not from an
    /// event.
    /// </summary>
    private void ShowProfile()
    {
        ShowName(null);
        ShowPicture(null);
        _UIDText.Text = $"UID:{User.ownUID}";
        _UIDText.Node.Active = User.ownUID.Length > 0;
        // A refresh that began before this dialog opened may still be running. Taking over its
        // callback lets this dialog's button come back when it ends.
        if (_refreshButton.Node.Active && SDKManager.Instance._fbGetPicture)
            SDKManager.Instance.SetGetFBPictureCallbackFunc(OnFBRefreshFinishHandler);
    }

    /// <summary>Binding is offered once the tutorial is over; a bound player may fetch the picture again instead.</summary>
    private void ShowBindingButtons()
    {
        // Both go off first, so each path below shows at most one of them, and a repeated call
        // leaves nothing over from the last.
        _bindButton.Node.Active = _refreshButton.Node.Active = false;
        if (!ViewManager.HasDialog(BindingDialog) || !TutorialHelper.Instance.IsTutorialAllFinish())
            return;

        bool isRegistered = User.ownUID.Length > 0;
        if (isRegistered && User.fbUID.Length > 0)
        {
            _refreshButton.Node.Active = true;
            _refreshText.Say("LANG_SETTING_REFRESH_AVATAR");
            SetRefreshing(SDKManager.Instance._fbGetPicture);
            return;
        }

        // A player without a UID of their own still sees the button, but grey and dead.
        _bindButton.Node.Active = true;
        _bindText.Say("LANG_LOGIN_BIND");
        _bindButton.Interactable = isRegistered;
        _bindButton.SetGrey(!isRegistered);
        Funcs.SetGreenButtonTextGreyColor(_bindText, !isRegistered);
    }

    /// <summary>
    /// The parameter is there to fit the event's signature and is not read.
    /// </summary>
    private void ShowName(CEvent? evt) => Funcs.SetTextWithEllipsis(_nameText, PlayerProfile.HomeName);

    /// <summary>
    /// A null event means the dialog's own first showing, which may start a fetch. When the event
    /// of a finished fetch calls this, no new fetch starts, so a missing picture cannot cause a
    /// loop. If none is found, the picture on show stays.
    /// </summary>
    private void ShowPicture(CEvent? evt) =>
        _headIconImage.Sprite = PlayerProfile.FindPicture(fetchIfMissing: evt == null) ?? _headIconImage.Sprite;

    private void SetRefreshing(bool isRefreshing)
    {
        _refreshButton.Interactable = !isRefreshing;
        _refreshButton.SetGrey(isRefreshing);
        Funcs.SetBlueButtonTextGreyColor(_refreshText, isRefreshing);
    }

    /// <summary>
    /// With a connection the binding dialog opens and this one goes away. Without one this dialog
    /// stays, under a notice.
    /// </summary>
    private void OnFBBindingButtonClicked()
    {
        if (NetManager.Instance._isConnected)
        {
            Open(BindingDialog, Entry.Binding);
            ShowDisappearAni();
            return;
        }

        PlaySound(Sfx.ClickButton);
        AlertDialog.Notice(Funcs.GetLang("LANG_NET_ERROR"));
    }

    private void OnFBRefreshPictureButtonClicked()
    {
        if (!_isInitOver)
            return;
        Sfx.ClickButton.Play();
        // Greyed before the request goes out, so that a second press cannot start another refresh
        // meanwhile.
        SetRefreshing(true);
        SDKManager.Instance.RefreshFacebookPicture(OnFBRefreshFinishHandler);
    }

    private void OnFBRefreshFinishHandler(JObject? result)
    {
        GFuncs.SLog("setting OnFBRefreshFinishHandler");
        // A result gives the button back even when it reports failure; the floating words need
        // success.
        if (result != null)
            SetRefreshing(false);
        if (result.Bool("success"))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_FACEBOOK_PICTURE_REFRESH"));
    }
}
