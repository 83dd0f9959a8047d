/// <summary>Offers a video for a reward that its opener promises and pays. It takes "titleText" and "contentText".</summary>
public sealed partial class RVCommonDialog : Dialog
{
    private const int Placement = 7;

    /// <summary>
    /// True from the request to show a video until it fails or is closed early. A rewarded end
    /// leaves it set, so taps while the dialog disappears start no second video.
    /// </summary>
    private bool _inPlayVideo;

    public GDefs.CallbackWithJObject? _playSuccessCallback { get; set; }

    /// <summary>The video could not be shown or was closed early. The dialog stays open.</summary>
    public GDefs.CallbackWithJObject? _playFailedCallback { get; set; }

    /// <summary>The player has declined.</summary>
    public GDefs.CallbackWithJObject? _closeCallback { get; set; }

    /// <summary>
    /// If no video is ready when InitView checks, a later RewardVideoCacheChanged event enables the
    /// button.
    /// </summary>
    public override void InitData() => SDKManager.Instance.RequestRewardVideoAd();

    public override void InitView()
    {
        base.InitView();
        _titleText.Say(() => _jsonArgs.Text("titleText", Funcs.GetLang("LANG_TITLE_DIALOG_DEFAULT")));
        _contentText.Say(() => _jsonArgs.Text("contentText", Funcs.GetLang("LANG_VIDEO_OFFER")));
        SetRVButtonEnabled(SDKManager.Instance.IsRewardVideoAdReady());
    }

    public override void InitControl()
    {
        base.InitControl();
        // Paired with the removal in DisappearAniOver, so the button follows the cache until the
        // closing animation has ended.
        GDefs.EventType.RewardVideoCacheChanged.AddListener(OnRewardVideoStateModified);
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        GDefs.EventType.RewardVideoCacheChanged.RemoveListener(OnRewardVideoStateModified);
    }

    public override void OnCloseButtonClicked()
    {
        // A second tap during closing must not report the decline again.
        if (IsClosing)
            return;
        base.OnCloseButtonClicked();
        _closeCallback?.Invoke(null);
    }

    public void OnRVButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_inPlayVideo)
            return;

        // Without a ready video neither handler would run, and the dialog would wait for ever.
        if (!SDKManager.Instance.IsRewardVideoAdReady())
        {
            SetRVButtonEnabled(false);
            return;
        }

        // Set before the call, so that a handler that runs at once finds the flag set and can
        // clear it; set afterwards, it would stay true and block later taps.
        _inPlayVideo = true;
        SDKManager.Instance.ShowRewardVideoAd(JsonArgs.Of(("Location", Placement)), OnVideoFailed, OnVideoClosed);
    }

    private void SetRVButtonEnabled(bool enabled)
    {
        _rvButton.Interactable = enabled;
        _rvButton.SetGrey(!enabled);
        Funcs.SetBlueButtonTextGreyColor(_videoText, !enabled);
        // The cache may report empty while a video is playing: the button then greys, but the note
        // stays hidden because _inPlayVideo is true.
        _noVideoNote.Active = !enabled && !_inPlayVideo;
    }

    private void OnRewardVideoStateModified(CEvent evt)
    {
        // An event without arguments says nothing of the cache, so the button keeps its state.
        if (evt._jsonArgs != null)
            SetRVButtonEnabled(evt._jsonArgs.Bool("cacheState"));
    }

    private void OnVideoFailed()
    {
        _inPlayVideo = false;
        _playFailedCallback?.Invoke(null);
    }

    private void OnVideoClosed(bool isRewarded)
    {
        if (!isRewarded)
        {
            OnVideoFailed();
            return;
        }

        // The opener pays first, then the view is booked and the dialog leaves. It closes through
        // ShowDisappearAni because OnCloseButtonClicked would also invoke _closeCallback, which
        // means a decline.
        _playSuccessCallback?.Invoke(null);
        IAPShopHelper.Instance.BookWatchedVideo();
        ShowDisappearAni();
    }
}
