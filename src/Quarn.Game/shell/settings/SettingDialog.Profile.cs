public sealed partial class SettingDialog
{
    private const string ProfileDialog = "HeadIconDialog";
    private const string BindingDialog = "FBBandDialog";

    private Image _headIconImage = null!;
    private Label _nameText = null!;
    private Label _UIDText = null!;
    private ButtonEx _bindButton = null!;
    private Label _bindText = null!;
    private ButtonEx _refreshButton = null!;
    private Label _refreshText = null!;

    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    private static void OnHeadIconButtonClicked() => Open(ProfileDialog, Entry.Profile);

    private void ShowProfile()
    {
        ShowName(null);
        ShowPicture(null);
        _UIDText.Text = $"UID:{User.ownUID}";
        _UIDText.Node.Active = User.ownUID.Length > 0;

        bool canBind = ViewManager.HasDialog(BindingDialog) && TutorialHelper.Instance.IsTutorialAllFinish();
        bool isRegistered = User.ownUID.Length > 0;
        bool isBound = isRegistered && User.fbUID.Length > 0;
        _bindButton.Node.Active = canBind && !isBound;
        _bindButton.Interactable = isRegistered;
        _bindButton.SetGrey(!isRegistered);
        Funcs.SetGreenButtonTextGreyColor(_bindText, !isRegistered);

        _refreshButton.Node.Active = canBind && isBound;
        if (_refreshButton.Node.Active && SDKManager.Instance._fbGetPicture)
        {
            SetRefreshing(true);
            SDKManager.Instance.SetGetFBPictureCallbackFunc(OnFBRefreshFinishHandler);
        }
    }

    private void ShowName(CEvent? evt) => Funcs.SetTextWithEllipsis(_nameText, PlayerProfile.HomeName);

    private void ShowPicture(CEvent? evt) =>
        _headIconImage.Sprite = PlayerProfile.FindPicture(fetchIfMissing: evt == null) ?? _headIconImage.Sprite;

    private void SetRefreshing(bool isRefreshing)
    {
        _refreshButton.Interactable = !isRefreshing;
        _refreshButton.SetGrey(isRefreshing);
        Funcs.SetBlueButtonTextGreyColor(_refreshText, isRefreshing);
    }

    private void OnFBBindingButtonClicked()
    {
        if (NetManager.Instance._isConnected)
        {
            Open(BindingDialog, Entry.Binding);
            ShowDisappearAni();
            return;
        }

        Sfx.ClickButton.Play();
        AlertDialog.Notice(Funcs.GetLang("LANG_NET_ERROR"));
    }

    private void OnFBRefreshPictureButtonClicked()
    {
        Sfx.ClickButton.Play();
        SetRefreshing(true);
        SDKManager.Instance.RefreshFacebookPicture(OnFBRefreshFinishHandler);
    }

    private void OnFBRefreshFinishHandler(JObject? result)
    {
        GFuncs.SLog("setting OnFBRefreshFinishHandler");
        if (result != null)
            SetRefreshing(false);
        if (result.Bool("success"))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_FACEBOOK_PICTURE_REFRESH"));
    }
}
