/*
 * Moves ad units between idle, waiting and loaded. Init builds them from their ids and starts the
 * service with this object as its listener. A request starts loads on idle units, and the
 * service's report makes each one loaded or idle again. Showing an interstitial or a video takes
 * the first ready unit, and the end of the show makes it idle for the next request.
 */
namespace QuarnFramework;

/// <summary>
/// Keeps the state of every ad unit, and turns the service's events into answers and analytics. A request that finds no idle
/// unit, and a show that finds no ready one, do nothing and call nothing.
/// </summary>
public sealed partial class AdUnitManager
{
    private const GDefs.TrackType BothServices = GDefs.TrackType.AF | GDefs.TrackType.TGA;

    // Until Init there are no units, so nothing reaches the service.
    private IAdService _service = null!;
    private AdUnit[] _interstitialAdUnits = [];
    private AdUnit[] _rewardedVideoAdUnits = [];
    private AdUnit[] _bannerAdUnits = [];

    internal bool IsInterAdReady => FirstReady(_interstitialAdUnits) != null;

    internal bool IsRewardVideoAdReady => FirstReady(_rewardedVideoAdUnits) != null;

    internal bool HasIdleInterAd => _interstitialAdUnits.Any(static unit => unit.IsIdle);

    internal bool HasIdleRewardVideoAd => _rewardedVideoAdUnits.Any(static unit => unit.IsIdle);

    public void Init(
        IAdService service, IEnumerable<string> interstitials, IEnumerable<string> videos, IEnumerable<string> banners)
    {
        _service = service;
        _interstitialAdUnits = UnitsOf(interstitials);
        _rewardedVideoAdUnits = UnitsOf(videos);
        _bannerAdUnits = UnitsOf(banners);
        // Started last, because a report that arrives before the arrays are filled would find no
        // unit and be lost. Calling Init again discards the old units with their state and
        // callbacks.
        service.Start(this);

        static AdUnit[] UnitsOf(IEnumerable<string> ids) => [.. ids.Select(static id => new AdUnit(id))];
    }

    public void RequestInterAd(Action<bool>? onResult) => Request(_interstitialAdUnits, onResult, id =>
    {
        _service.Load(AdKind.Interstitial, id);
        Track(BothServices, "ad_inter_loadrequest");
    });

    public void RequestRewardVideoAd(Action<bool>? onResult) => Request(_rewardedVideoAdUnits, onResult, id =>
    {
        _service.Load(AdKind.RewardedVideo, id);
        Track(GDefs.TrackType.AF, "ad_video_loadrequest");
    });

    public void ShowInterAd(JObject? argsForDot, Action? onClosed)
    {
        if (FirstReady(_interstitialAdUnits) is not { } unit)
            return;
        Track(BothServices, "ad_inter_show_ready");
        // An interstitial has no reward, so the flag that EndShow passes is ignored.
        Show(AdKind.Interstitial, unit, argsForDot, null, _ => onClosed?.Invoke());
    }

    public void ShowRewardVideoAd(JObject? argsForDot, Action? onShowFailed, Action<bool>? onClosed)
    {
        if (FirstReady(_rewardedVideoAdUnits) is not { } unit)
            return;
        Track(GDefs.TrackType.AF, "ad_video_show_ready");
        Show(AdKind.RewardedVideo, unit, argsForDot, onShowFailed, onClosed);
    }

    private static void Track(GDefs.TrackType targets, string name, Dictionary<string, object?>? args = null) =>
        DotManager.Instance.SendTrackEvt(targets, name, args);

    private static AdUnit? Find(AdUnit[] units, string id) => Array.Find(units, unit => unit.ID == id);

    /// <summary>
    /// Starts a load on every idle unit, not just one, all with the same callback. With two idle
    /// units, the caller hears two results.
    /// </summary>
    private static void Request(AdUnit[] units, Action<bool>? onResult, Action<string> load)
    {
        foreach (AdUnit unit in units.Where(static unit => unit.IsIdle))
        {
            GFuncs.SLog($"[Ad] Requesting {unit.ID}");
            unit.OnLoadResult = onResult;
            // The callback and the mark are set before the load starts, so a result reported from
            // inside that call is not overwritten.
            unit.IsWaiting = true;
            load(unit.ID);
        }
    }

    private void Show(AdKind kind, AdUnit unit, JObject? argsForDot, Action? onShowFailed, Action<bool>? onClosed)
    {
        GFuncs.SLog($"[Ad] Showing {unit.ID}");
        unit.ShowArgs = argsForDot;
        unit.OnShowFailed = onShowFailed;
        unit.OnClosed = onClosed;
        // Clears a reward mark left from earlier, which would otherwise pay out for this show. All
        // of the state is in place before the service is called, as it may report at once.
        unit.CanGetReward = false;
        _service.Show(kind, unit.ID);
    }

    /// <summary>
    /// Units are tried in the order given to Init. The unit's own flag is tested first, so the
    /// service is asked only about units marked as loaded. Empty arrays give null.
    /// </summary>
    private AdUnit? FirstReady(AdUnit[] units)
    {
        foreach (AdUnit unit in units)
        {
            if (unit.IsLoaded && _service.IsReady(unit.ID))
                return unit;
        }

        return null;
    }
}
