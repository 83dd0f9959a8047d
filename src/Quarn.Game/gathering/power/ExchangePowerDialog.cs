/*
 * Sells or gives power of the kind named in the opening arguments, along two paths that both end
 * in Deliver. The diamond path works out the missing power and its price anew, takes the diamonds
 * and adds the power; the video path waits for the advertisement's callback and adds a fixed
 * reward. Either is refused, and the dialog closed, when power already counts as full. InitData
 * reads the rates that InitView then shows, and InitControl listens for changes in currency and in
 * video readiness, so that the offers stay current while the dialog is open.
 */
using static Defs;

/// <summary>Refills gathering or explore power: up to the cap for diamonds, or by a fixed amount for a video.</summary>
public sealed partial class ExchangePowerDialog : Dialog
{
    public const string FromHome = "HomeScene";
    public const string FromExploreMap = "ExploreMap";

    private const float WordsDelay = 0.5f;

    private Image _powerIcon = null!;
    private Image _refillIcon = null!;
    private Image _videoIcon = null!;
    private Label _contentText = null!;
    private Label _refillNumText = null!;
    private Label _diamondText = null!;
    private Label _videoNumText = null!;
    private Label _rvPlayCount = null!;
    private ButtonEx _RvButton = null!;
    private CurrencyType _changePowerType;
    private string _exchangeOriginal = "";
    private float _rewardPower;
    private float _consumeDiamond;
    private int _needPower;
    private int _needDiamond;
    /// <summary>
    /// Set from the tap until the video fails or closes unrewarded. After a reward it stays set, so
    /// no second video can start while the dialog closes.
    /// </summary>
    private bool _inPlayVideo;

    private static CurrencyHelper Store => CurrencyHelper.Instance;

    private static int ExploreVideosLeft =>
        SysConfig.Get<int>("EXPLORE_PLAY_RV_MAXCOUNT") - ExploreOnlineHelper.Instance.GetExplorePlayRvCount();

    private bool IsExplore => _changePowerType == CurrencyType.ExplorePower;

    /// <summary>
    /// Packs the choice under the keys that InitData reads back, so the names must match in both
    /// places.
    /// </summary>
    public static void Open(CurrencyType power, string origin) => ViewManager.Instance.ShowDialog<ExchangePowerDialog>(
        JsonArgs.Of(("changePowerType", (int)power), ("exchangeOriginal", origin)));

    public override void InitData()
    {
        _changePowerType = _jsonArgs.Enum("changePowerType", CurrencyType.GatherPower);
        _exchangeOriginal = _jsonArgs.Text("exchangeOriginal");
        // Asked for on opening, ahead of any tap. The button is grey until a video is ready, and
        // OnRewardVideoStateModified follows later changes.
        SDKManager.Instance.RequestRewardVideoAd();
        ExploreOnlineHelper.Instance.RefreshExplorePlayRvCount();
        if (!IsExplore && _changePowerType != CurrencyType.GatherPower)
        {
            GFuncs.SLog("不支持的转换类型");
            return;
        }

        _rewardPower = SysConfig.Get<float>(IsExplore ? "EXPLORE_REWARD_BY_RV" : "GATHERPOWER_REWARD_BY_RV");
        _consumeDiamond = SysConfig.Get<float>(IsExplore ? "EXPLORE_CONSUME_DIAMOND" : "GATHERPOWER_CONSUME_DIAMOND");
    }

    public override void InitView()
    {
        base.InitView();
        _powerIcon.Sprite = _refillIcon.Sprite = _videoIcon.Sprite = Funcs.GetCurrencyIconByType(_changePowerType);
        // The rate may have a fraction, and the invariant format writes it with a point whatever
        // the device's culture.
        _videoNumText.Text = FormattableString.Invariant($"+{_rewardPower}");
        _rvPlayCount.Say(() => IsExplore ? Funcs.GetLang("LANG_POWER_VIDEOS_LEFT", ExploreVideosLeft) : "");
        _RvButton.SetGrey(!SDKManager.Instance.IsRewardVideoAdReady());
        SetPowerData();
    }

    public override void InitControl()
    {
        base.InitControl();
        this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoStateModified);
        this.Listen(CustomEventType.CurrencyNumModify, OnGatherPowerModified);
        this.Listen(CustomEventType.CurrencyUpperLimitNumModify, OnGatherPowerModified);
    }

    public void OnDiamondButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Checked before anything is charged, since power can fill up while the dialog is open.
        if (CloseIfFull())
            return;

        // A gain that is still flying to its counter has not been announced yet.
        SetPowerData();
        if (Store.IsCurrencyNumEnough(CurrencyType.Diamond, _needDiamond))
        {
            ShopOpenUiType place = IsExplore ? ShopOpenUiType.ExploreExchange : ShopOpenUiType.GatherExchange;
            Store.SubCurrencyNum(CurrencyType.Diamond, _needDiamond, place);
            Deliver(_needPower, CurrencyAddSourceType.Explore);
        }
        else if (IsExplore && _exchangeOriginal == FromExploreMap)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_EXPLORE_STRENGTH_ADD_TIP"), WordsDelay);
        }
        else
        {
            // The callback closes this dialog, and may come when it is already gone, which Close
            // allows for.
            Store.ShowGotoIAPShopAlertDialog(ShopOpenUiType.AddPower, _ => Close());
        }
    }

    public void OnRewardVideoButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (CloseIfFull())
            return;
        if (IsExplore && ExploreVideosLeft < 1)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_EXPLORE_RE_PLAY_MAX"));
        }
        else if (!_inPlayVideo)
        {
            // Set before the call, so that a failure reported straight away can still clear it.
            _inPlayVideo = true;
            SDKManager.Instance.ShowRewardVideoAd(JsonArgs.Of(("Location", IsExplore ? 1 : 0)), OnVideoFailed, OnVideoClosed);
        }
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        Close();
    }

    private void Close()
    {
        // Callbacks from the video or the shop can arrive after the dialog has gone, and closing
        // it again must then do nothing.
        if (!IsGone)
            ShowDisappearAni();
    }

    /// <summary>
    /// While the novice buff runs, gathering power counts as full whatever its number. Explore
    /// power goes by its cap alone.
    /// </summary>
    private bool IsGatherPowerFull() => Store.IsCurrencyReachUpperLimitNum(_changePowerType)
        || (_changePowerType == CurrencyType.GatherPower && ActivityHelper.Instance.GetCurIsHaveNoviceBuff());

    /// <summary>
    /// True means that the player has been told and the dialog is closing, so the caller must stop
    /// there.
    /// </summary>
    private bool CloseIfFull()
    {
        if (!IsGatherPowerFull())
            return false;
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
        Close();
        return true;
    }

    private void Deliver(int points, CurrencyAddSourceType source)
    {
        // Closing comes first: once IsClosing is set, OnGatherPowerModified ignores the gain, and
        // the offer does not drop to +0 as the dialog leaves.
        Close();
        // The cap is ignored so that a video's fixed reward arrives whole: 50 held under a cap of
        // 60 plus 20 makes 70.
        Store.AddCurrencyNum(_changePowerType, points, source, ignoreUpperLimitNum: true);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANGE_STRENGTH_SUCCESS_TIP"), WordsDelay);
    }

    private void OnVideoFailed()
    {
        GFuncs.SLog("没有播放到rv");
        _inPlayVideo = false;
    }

    private void OnVideoClosed(bool isRewarded)
    {
        // A video broken off clears the flag and may be tried again.
        _inPlayVideo = isRewarded;
        if (!isRewarded)
            return;
        // Part points are rounded up: a reward of 12.5 delivers 13. Only a rewarded video reaches
        // this, so one broken off does not use up the explore count below.
        Deliver((int)MathF.Ceiling(_rewardPower), CurrencyAddSourceType.RewardVideo);
        IAPShopHelper.Instance.BookWatchedVideo();
        if (IsExplore)
            ExploreOnlineHelper.Instance.AddExplorePlayRvCount();
    }

    private void OnRewardVideoStateModified(CEvent evt) => _RvButton.SetGrey(!evt._jsonArgs.Bool("cacheState"));

    private void OnGatherPowerModified(CEvent evt)
    {
        // The event names the currency that changed. Others, such as the diamonds just spent,
        // leave the offer as it is.
        if (!IsClosing && evt._jsonArgs.Enum("currencyType", CurrencyType.None) == _changePowerType)
            SetPowerData();
    }

    private void SetPowerData()
    {
        // Power can stand above its cap, and the lower bound of 0 then keeps the need and the
        // price from going negative.
        _needPower = Math.Max(0, Store.GetCurrencyUpperLimitNum(_changePowerType) - Store.GetCurrencyNum(_changePowerType));
        // The price is rounded up to whole diamonds: a cap of 60 with 45 held needs 15, and at a
        // rate of 0.5 that is 7.5, so 8 are asked.
        _needDiamond = (int)MathF.Ceiling(_consumeDiamond * _needPower);
        _refillNumText.Text = $"+{_needPower}";
        _diamondText.Text = $"{_needDiamond}";
        if (IsExplore)
            _contentText.Say("LANG_EXPLORE_STRENGTH_ADD", _needDiamond, _rewardPower);
        else
            _contentText.Say("LANG_EXTRA_GATHERPOWER_TIP");
    }
}
