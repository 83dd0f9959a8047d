/*
 * Offers the game's ad calls and passes them to the unit manager, which holds the state and talks
 * to the service. Until InitAds has run there are no units, so the queries answer false and the
 * other calls do nothing.
 */
namespace QuarnFramework;

public sealed partial class SDKManager
{
    /// <summary>
    /// A replacement must be set before InitAds, which hands this object to the manager; a later
    /// one does not reach it.
    /// </summary>
    public IAdService AdService { get; set; } = new ReelAds();

    public AdUnitManager _adUnitManager { get; } = new();

    public bool IsInterAdReady() => _adUnitManager.IsInterAdReady;

    /// <summary>
    /// Not the opposite of ready: with one unit loaded and another idle, both can be true.
    /// </summary>
    public bool IsThereAnyInterAdIdleForRequesting() => _adUnitManager.HasIdleInterAd;

    /// <summary>Whether a video button should be live. RewardVideoCacheChanged tells of changes.</summary>
    public bool IsRewardVideoAdReady() => _adUnitManager.IsRewardVideoAdReady;

    public bool IsThereAnyRewardVideoAdIdleForRequesting() => _adUnitManager.HasIdleRewardVideoAd;

    public bool IsBannerAdLoaded() => _adUnitManager.IsBannerAdLoaded;

    public void RequestInterAd(Action<bool>? onResult = null) => _adUnitManager.RequestInterAd(onResult);

    /// <summary>
    /// With no interstitial ready, onClosed is not called, so a caller must not rely on it to carry
    /// on.
    /// </summary>
    public void ShowInterAd(JObject? argsForDot, Action? onClosed) => _adUnitManager.ShowInterAd(argsForDot, onClosed);

    public void RequestRewardVideoAd(Action<bool>? onResult = null) => _adUnitManager.RequestRewardVideoAd(onResult);

    /// <summary>The close callback hears whether the reward was earned. With no video ready, nothing is called.</summary>
    public void ShowRewardVideoAd(JObject? argsForDot, Action? onShowFailed, Action<bool>? onClosed) =>
        _adUnitManager.ShowRewardVideoAd(argsForDot, onShowFailed, onClosed);

    public void RequestBannerAd(BannerPosition position, BannerSize maxSize, Action<bool>? onResult = null) =>
        _adUnitManager.RequestBannerAd(position, maxSize, onResult);

    /// <summary>
    /// Reaches only banners loaded by now; one that loads later stays hidden until the next call.
    /// </summary>
    public void ShowBannerAd() => _adUnitManager.ShowBannerAd();

    public void HideBannerAd() => _adUnitManager.HideBannerAd();

    public void ForceRefreshBannerAd() => _adUnitManager.ForceRefreshBannerAd();

    public void SetAutoRefreshBannerAd(bool enabled) => _adUnitManager.SetAutoRefreshBannerAd(enabled);
}
