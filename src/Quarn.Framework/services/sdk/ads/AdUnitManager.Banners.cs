/*
 * Requests, shows, hides and refreshes banner units. IsBannerShown records what the service was
 * last told, and showing or hiding touches only loaded units whose flag differs, so repeating a
 * call does nothing.
 */
namespace QuarnFramework;

public sealed partial class AdUnitManager
{
    internal bool IsBannerAdLoaded => _bannerAdUnits.Any(static unit => unit.IsLoaded);

    /// <summary>The callback also hears of the loads that the service later makes by itself.</summary>
    public void RequestBannerAd(BannerPosition position, BannerSize maxSize, Action<bool>? onResult) =>
        Request(_bannerAdUnits, onResult, id => _service.LoadBanner(id, position, maxSize));

    public void ShowBannerAd() => SetBannersShown(true);

    public void HideBannerAd() => SetBannersShown(false);

    public void ForceRefreshBannerAd()
    {
        foreach (AdUnit unit in LoadedBanners(shown: true))
            _service.RefreshBanner(unit.ID);
    }

    public void SetAutoRefreshBannerAd(bool enabled)
    {
        foreach (AdUnit unit in LoadedBanners(shown: true))
            _service.SetBannerAutoRefresh(unit.ID, enabled);
    }

    public void OnBannerAdLoadedEvent(string unitID)
    {
        if (Find(_bannerAdUnits, unitID) is not { } unit)
            return;
        // A service shows a banner as soon as it has loaded; the game wants it hidden until asked for.
        unit.IsLoaded = unit.IsBannerShown = true;
        // Hiding passes over units already marked hidden, so the flag had to be set first for the
        // service to be told. It also precedes EndLoad, so that a callback which shows the banner
        // is not undone.
        HideBannerAd();
        unit.EndLoad(loaded: true, keepsCallback: true);
    }

    /// <summary>
    /// The failed unit becomes idle, so RequestBannerAd can load it again with a new callback.
    /// </summary>
    public void OnBannerAdFailedEvent(string unitID) => Find(_bannerAdUnits, unitID)?.EndLoad(loaded: false, keepsCallback: true);

    private IEnumerable<AdUnit> LoadedBanners(bool shown) =>
        _bannerAdUnits.Where(unit => unit.IsLoaded && unit.IsBannerShown == shown);

    private void SetBannersShown(bool shown)
    {
        // The filter runs lazily, but each step changes only the unit already handed out.
        foreach (AdUnit unit in LoadedBanners(!shown))
        {
            GFuncs.SLog($"[Ad] {(shown ? "Showing" : "Hiding")} {unit.ID}");
            unit.IsBannerShown = shown;
            _service.SetBannerShown(unit.ID, shown);
        }
    }
}
