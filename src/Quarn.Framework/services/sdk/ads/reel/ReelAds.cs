/*
 * Serves ad requests without a network and reports to the AdUnitManager as an ad service would.
 * Start must come first, because the other calls report to the listener it stores. Load marks a
 * unit as ready, Show uses that mark up and opens the reel, and OnReelClosed turns the reel's
 * answer into the listener's events. Banners skip the reel: they are overlay nodes kept by unit
 * id, so that they can be shown and hidden later.
 */
namespace QuarnFramework;

/// <summary>Stands in for the ad service: every ad is the game's own reel, or its logo for a banner, and earns nothing.</summary>
public sealed class ReelAds : IAdService
{
    private const float BannerHeight = 64;

    private readonly HashSet<string> _ready = [];
    private readonly Dictionary<string, Node> _banners = [];
    private AdUnitManager _listener = null!;

    private static bool IsEnabled => GameSettings.Current.Services.Ads.Enabled;

    public void Start(AdUnitManager listener) => _listener = listener;

    /// <summary>
    /// The setting is read when the posted action runs, not when Load is called.
    /// </summary>
    public void Load(AdKind kind, string unitID) => App.Current.Post(() =>
    {
        if (IsEnabled)
            _ready.Add(unitID);
        // The kind of ad picks the pair of events, and the setting picks loaded or failed.
        Action<string> report = kind == AdKind.RewardedVideo
            ? IsEnabled ? _listener.OnRewardedVideoLoadedEvent : _listener.OnRewardedVideoFailedEvent
            : IsEnabled ? _listener.OnInterAdLoadedEvent : _listener.OnInterAdFailedEvent;
        report(unitID);
    });

    public bool IsReady(string unitID) => _ready.Contains(unitID);

    public void Show(AdKind kind, string unitID)
    {
        // The mark goes as soon as the ad is shown, so the unit has to be loaded again before
        // IsReady is true.
        _ready.Remove(unitID);
        AdReel.Open(offersReward: kind == AdKind.RewardedVideo, watched => OnReelClosed(kind, unitID, watched));
        // The impression is reported once the reel has been opened, without waiting for its end,
        // and with a revenue of 0.
        JObject impression = JsonArgs.Of(("unit_id", unitID), ("currency", "USD"), ("publisher_revenue", 0));
        _listener.OnImpressionTrackedEvent(unitID, GFuncs.ObjectToJsonString(impression));
    }

    public void LoadBanner(string unitID, BannerPosition position, BannerSize maxSize) => App.Current.Post(() =>
    {
        if (!IsEnabled)
        {
            _listener.OnBannerAdFailedEvent(unitID);
            return;
        }

        _banners[unitID] = ServiceOverlay.Open("AdBanner", () => Theme.Panel("Banner", WidthOf(maxSize), BannerHeight)
            .At(position == BannerPosition.Top ? Anchor.Top : Anchor.Bottom)
            .Holding(Ui.Icon("Logo", "brand/logo", BannerHeight * 1.5f)));
        _listener.OnBannerAdLoadedEvent(unitID);
    });

    /// <summary>
    /// The banner must have been loaded: the dictionary throws on an unknown unit id.
    /// </summary>
    public void SetBannerShown(string unitID, bool shown) => _banners[unitID].Active = shown;

    // There is only the one banner, so a refresh has nothing to change.
    public void RefreshBanner(string unitID) { }

    public void SetBannerAutoRefresh(string unitID, bool enabled) { }

    private static float WidthOf(BannerSize size) => size == BannerSize.Wide ? 728 : 320;

    private void OnReelClosed(AdKind kind, string unitID, bool watched)
    {
        if (kind == AdKind.Interstitial)
        {
            _listener.OnInterAdDismissedEvent(unitID);
            return;
        }

        // The reward is reported before the closing, so the listener knows of it when it hears
        // that the ad is gone. An interstitial has no reward, and ignores whether it was watched.
        if (watched)
            _listener.OnRewardedVideoReceivedRewardEvent(unitID);
        _listener.OnRewardedVideoClosedEvent(unitID);
    }
}
