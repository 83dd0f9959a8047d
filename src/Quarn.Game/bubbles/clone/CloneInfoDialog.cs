/// <summary>Offers a clone bubble's copy for diamonds or for a video, until the bubble's countdown ends.</summary>
public sealed partial class CloneInfoDialog : Dialog
{
    private const int VideoLocation = 4;
    /// <summary>
    /// Added on each Proc, so the sparkle goes from 0 to full in five steps.
    /// </summary>
    private const float EffectFadePerFrame = 0.2f;

    private Bubble? _bubble;
    private Defs.CloneGetWay _getWay = Defs.CloneGetWay.None;
    private int _price;
    private bool _inPlayVideo;

    /// <summary>The bubble, for as long as its copy can be taken.</summary>
    private Bubble? Offer => _bubble.OrNull() is { _curCloneStatus: Defs.BubbleCloneStatus.CD } bubble ? bubble : null;

    /// <summary>
    /// Instance IDs count up from 0, so the default of -1 finds no bubble. Offer is then null, and
    /// Proc closes the dialog.
    /// </summary>
    public override void InitData() =>
        _bubble = BubbleHelper.Instance.GetBubbleByInstanceID(_jsonArgs.Int("bubbleInstanceID", -1));

    public override void InitView()
    {
        base.InitView();
        if (Offer is not { } offer || TableManager.Instance.GetArrayData<TableCellData>(offer._cloneCellID) is not { } item)
            return;
        _iconImage.Sprite = _originalImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, item.Icon);
        _cdTimeText.Show(offer.OfferSecondsLeft);
        // A condition row starts with the merge count, then the way to pay, then the price for
        // diamonds. An offer stored with count 3 takes the first row that starts with 3; with no
        // such row both buttons stay hidden.
        if (Array.Find(item.CloneConditions, row => row[0] == offer._cloneOnCellMergeCount) is not { } condition)
            return;

        _getWay = (Defs.CloneGetWay)condition[1];
        if (_getWay == Defs.CloneGetWay.Diamond)
        {
            _price = condition[2];
            _priceText.Text = _price.ToText();
            _purchaseButton.Active = true;
        }
        else if (_getWay == Defs.CloneGetWay.Video)
        {
            _videoButton.Node.Active = true;
            this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoStateModified);
            SetRVButtonGreyState(!SDKManager.Instance.IsRewardVideoAdReady());
        }
    }

    public override void InitControl()
    {
        base.InitControl();
        // The button may start grey for want of a video; the cache event that InitView listens to
        // updates it later.
        if (!SDKManager.Instance.IsRewardVideoAdReady())
            SDKManager.Instance.RequestRewardVideoAd();
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        // Proc raises the alpha from here, so the effect fades in instead of popping up.
        _particles.Alpha = 0;
        _particles.Node.Active = true;
    }

    public override void ShowDisappearAni()
    {
        base.ShowDisappearAni();
        _particles.Node.Active = false;
    }

    public override void Proc()
    {
        base.Proc();
        _particles.Alpha = MathF.Min(1, _particles.Alpha + EffectFadePerFrame);
        if (IsClosing)
            return;
        // A bubble that has gone or is no longer in its countdown counts as 0 seconds, so the
        // dialog closes for those as well as for a countdown that ran out. A playing video keeps
        // it open.
        double left = Offer?.OfferSecondsLeft ?? 0;
        _cdTimeText.Show(left);
        if (left <= 0 && !_inPlayVideo)
            ShowDisappearAni();
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    private void OnPurchaseButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (Offer == null)
            return;
        // Puts the payment and the end of the offer into one save, so that neither is stored
        // without the other.
        SaveManager.Instance.AsOneSave(() =>
        {
            if (CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, _price, Defs.ShopOpenUiType.Clone, true, -1))
                GetClone();
        });
    }

    private void OnVideoButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_inPlayVideo || Offer == null)
            return;
        // Set before the video is requested, so that a second click is ignored and the bubble
        // outlasts its countdown meanwhile. Both callbacks below clear it.
        SetVideoPlaying(true);
        JObject report = JsonArgs.Of(("Location", VideoLocation));
        SDKManager.Instance.ShowRewardVideoAd(report, () => SetVideoPlaying(false), OnVideoClosed);
    }

    private void OnVideoClosed(bool isRewarded)
    {
        SetVideoPlaying(false);
        if (!isRewarded)
            return;
        GetClone();
        IAPShopHelper.Instance.BookWatchedVideo();
    }

    private void SetVideoPlaying(bool playing)
    {
        _inPlayVideo = playing;
        _bubble?.IsExpiryHeld = playing;
    }

    private void GetClone()
    {
        // Waiting ends the offer and starts the shaking, at whose end the bubble breaks and lets
        // out the copy. Offer is null from then on, so a second call cannot restart it.
        Offer?.SetCloneBubbleStatus(Defs.BubbleCloneStatus.Waiting);
        ShowDisappearAni();
    }

    private void OnRewardVideoStateModified(CEvent evt)
    {
        // The event's cacheState is inverted: true makes the button usable, false greys it.
        if (evt._jsonArgs != null)
            SetRVButtonGreyState(!evt._jsonArgs.Bool("cacheState"));
    }

    private void SetRVButtonGreyState(bool grey) => _videoButton.SetGrey(grey);
}
