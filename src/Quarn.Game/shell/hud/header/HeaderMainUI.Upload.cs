public sealed partial class HeaderMainUI
{
    private const string _tweenUploadAniName = "TweenHeaderMainUIUpload";
    private const string BindingDialog = "FBBandDialog";
    private const float SpinSeconds = 2;
    private const float NetErrorDelay = 0.5f;

    private Button _uploadButton = null!;
    private Node _uploadIconImage = null!;
    private Node _uploadRedImage = null!;
    /// <summary>
    /// Follows the upload events, whoever began the upload, whereas _inManualMode is set only by
    /// the player's click. Both are needed to tell a background upload from one whose outcome the
    /// player awaits.
    /// </summary>
    private bool _inUploadData;
    private bool _inManualMode;

    // Where no account can be bound, the save goes up under the player's own id.
    private static bool InvitesToBind => User.fbUID.Length == 0 && ViewManager.HasDialog(BindingDialog);

    public void SetUploadButtonState()
    {
        // Hidden while blocks are being edited and until the whole tutorial is finished, hence the
        // call on each tutorial event.
        _uploadButton.Node.Active = !MapHelper.Instance._blockEditMode && TutorialHelper.Instance.IsTutorialAllFinish();
        _uploadRedImage.Active = InvitesToBind;
    }

    protected override void OnScreenResized() => PlaceUploadButton();

    private static void Say(string textKey, float preDelay = FloatWords.Default) =>
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang(textKey), preDelay);

    private void PlaceUploadButton() =>
        _uploadButton.RectNode.AnchoredPosition = Funcs.IsScreenInIpad() ? UploadBelow : UploadBeside;

    private void OnTutorialActionCompleted(CEvent evt) => SetUploadButtonState();

    /// <summary>
    /// The checks run from what rules an upload out to what merely delays it: offline and debug
    /// users get no answer, a missing id gets a message, then come the invitation to bind and the
    /// connection. A click during a manual upload does nothing more than unselect.
    /// </summary>
    private void OnUploadButtonClicked()
    {
        CellHelper.Instance.OnCellUnselected(null, true);
        if (AccountHelper.Instance._isForceOffline || AccountHelper.IsDebugUser)
            return;
        if (User.ownUID.Length == 0)
            Say("LANG_LOGIN_UPDATE_ERROR");
        else if (InvitesToBind)
            ViewManager.Instance.ShowDialog(BindingDialog);
        else if (!NetManager.Instance._isConnected)
            Say("LANG_NET_ERROR", NetErrorDelay);
        else if (!_inManualMode)
            StartManualUpload();
    }

    private void StartManualUpload()
    {
        _inManualMode = true;
        ShowUploadAni();
        // An upload already under way is joined rather than started twice; its end event then
        // serves as the answer to this click.
        if (!_inUploadData)
            AccountHelper.Instance.SyncLocalRootSaveDataToCloud(true);

        // An upload announces itself as it starts. One that has not will never report an end.
        if (!_inUploadData)
            EndManualUpload("LANG_FBBAND_UPLOAD_FAIL");
    }

    /// <summary>
    /// An event without arguments changes nothing. A start only sets the flag; an end goes on to
    /// EndManualUpload with success, timeout or failure.
    /// </summary>
    private void OnUploadActionModified(CEvent evt)
    {
        if (evt._jsonArgs is not { } args)
            return;
        _inUploadData = args.Bool("upload");
        if (_inUploadData)
            return;
        if (args.Int("success") == 1)
            EndManualUpload("LANG_FBBAND_UPLOAD_SUCCESS");
        else
            EndManualUpload(args.Int("timeout") == 1 ? "LANG_FBBAND_UPLOAD_TIMEOUT" : "LANG_FBBAND_UPLOAD_FAIL");
    }

    /// <summary>
    /// Does nothing outside manual mode, so background uploads end silently. It also keeps the
    /// outcome single: if the end event arrives while StartManualUpload is still in its sync call,
    /// the failure check after it finds the mode cleared.
    /// </summary>
    private void EndManualUpload(string outcomeKey)
    {
        if (!_inManualMode)
            return;
        // Cleared before ShowUploadAni, which reads it to decide between stopping and spinning.
        _inManualMode = false;
        ShowUploadAni();
        Say(outcomeKey);
    }

    /// <summary>A stopped spin leaves the icon at the angle it had, and the next one turns on from there.</summary>
    private void ShowUploadAni()
    {
        // The spin follows the manual mode alone, so a background upload does not turn the icon.
        // The IsPlaying check keeps a second spin from being laid over the first.
        if (!_inManualMode)
            Tweens.Kill(_tweenUploadAniName);
        else if (!Tweens.IsPlaying(_tweenUploadAniName))
            _uploadIconImage.Spin(SpinSeconds).WithId(_tweenUploadAniName);
    }
}
