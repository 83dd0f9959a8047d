/*
 * Receives the ad service's reports and finds the unit by its id; an unknown id changes no unit.
 * Load results and the end of a show update the AdUnit, which tells the waiting caller. Rewarded
 * videos also dispatch RewardVideoCacheChanged after the update, and a close asks for the next
 * load. A reward must be reported before the close, which reads the mark and clears it.
 */
namespace QuarnFramework;

public sealed partial class AdUnitManager
{
    private const string RevenueEvent = "ad_impression_revenue";
    private const string PartnerDataKey = "demand_partner_data";
    private const string EncryptedPriceKey = "encrypted_cpm";
    private const string PublisherRevenueKey = "publisher_revenue";

    public void OnInterAdLoadedEvent(string unitID) =>
        EndLoad(_interstitialAdUnits, unitID, true, BothServices, "ad_inter_loaded");

    public void OnInterAdFailedEvent(string unitID) =>
        EndLoad(_interstitialAdUnits, unitID, false, BothServices, "ad_inter_loadfailed");

    public void OnInterAdDismissedEvent(string unitID) => Find(_interstitialAdUnits, unitID)?.EndShow(played: true);

    public void OnRewardedVideoLoadedEvent(string unitID) => EndVideoLoad(unitID, true, "ad_video_loaded");

    public void OnRewardedVideoFailedEvent(string unitID) => EndVideoLoad(unitID, false, "ad_video_loadfailed");

    public void OnRewardedVideoFailedToPlayEvent(string unitID)
    {
        if (Find(_rewardedVideoAdUnits, unitID) is { } unit)
        {
            unit.EndShow(played: false);
            Track(BothServices, "ad_video_show_butnone");
        }

        // Dispatched after EndShow, so the state it carries no longer counts the failed unit as
        // loaded.
        DispatchRewardVideoLoadEvent();
    }

    /// <summary>
    /// Only marks the unit; the close callback is what hears of the reward. A mark set after the
    /// close is wiped by the next load result or show.
    /// </summary>
    public void OnRewardedVideoReceivedRewardEvent(string unitID) => Find(_rewardedVideoAdUnits, unitID)?.CanGetReward = true;

    public void OnRewardedVideoClosedEvent(string unitID)
    {
        Find(_rewardedVideoAdUnits, unitID)?.EndShow(played: true);
        DispatchRewardVideoLoadEvent();
        // The close callback has already run. If it requested a video itself, that unit is now
        // waiting and is skipped here, so its callback is not replaced by null.
        RequestRewardVideoAd(null);
    }

    public void OnImpressionTrackedEvent(string unitID, string impressionJson)
    {
        GFuncs.SLog($"[Ad] Impression of {unitID}: {impressionJson}");
        if (Find(_interstitialAdUnits, unitID) is { } interstitial)
        {
            TrackImpression(interstitial, "ad_inter_impression");
        }
        else if (Find(_rewardedVideoAdUnits, unitID) is { } video)
        {
            TrackImpression(video, "ad_video_impression");
            TrackRevenue(impressionJson);
        }
    }

    private static void TrackImpression(AdUnit unit, string name)
    {
        Track(BothServices, name, unit.ShowArgs?.Properties().ToDictionary(each => each.Name, object? (each) => $"{each.Value}"));
        // The arguments belong to one impression; a second one in the same show is tracked without
        // them.
        unit.ShowArgs = null;
    }

    /// <summary>
    /// The raw JSON is reported even when it cannot be read as a map; only the event built from its
    /// fields is then skipped.
    /// </summary>
    private static void TrackRevenue(string impressionJson)
    {
        DotManager.Instance.SendCrashReportAnalyticsEvt(RevenueEvent, new() { ["JsonRepresentation"] = impressionJson });
        if (ReadMap(impressionJson) is not { } data)
            return;

        // The partner data is read as JSON of its own. Its price moves to the top level and the
        // rest is dropped; without a price, the partner data stays as it is.
        if (ReadMap($"{data.GetValueOrDefault(PartnerDataKey)}")?.GetValueOrDefault(EncryptedPriceKey) is { } price)
        {
            data[EncryptedPriceKey] = $"{price}";
            data.Remove(PartnerDataKey);
        }

        // Set first, so the revenue key is present even without a publisher revenue. One printed
        // as "0.0125" is copied as that text; one printed as "1E-05" leaves both amounts at 0.
        data[IAttribution.RevenueKey] = 0;
        if (data.GetValueOrDefault(PublisherRevenueKey) is { } revenue)
        {
            // An amount small enough to be printed with an exponent counts as nothing.
            string text = $"{revenue}";
            if (text.Contains('E'))
                data[PublisherRevenueKey] = 0;
            else
                data[IAttribution.RevenueKey] = text;
        }

        Track(BothServices, RevenueEvent, data);
    }

    private static Dictionary<string, object?>? ReadMap(string json)
    {
        try
        {
            return SaveJson.Read<Dictionary<string, object?>>(json);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // A result that the service itself no longer bears out is stale.
    private void EndLoad(AdUnit[] units, string unitID, bool loaded, GDefs.TrackType targets, string eventName)
    {
        // A dropped result leaves the unit as it was, with no callback and no event.
        if (Find(units, unitID) is not { } unit || _service.IsReady(unitID) != loaded)
            return;
        unit.EndLoad(loaded);
        Track(targets, eventName);
    }

    private void EndVideoLoad(string unitID, bool loaded, string eventName)
    {
        EndLoad(_rewardedVideoAdUnits, unitID, loaded, GDefs.TrackType.AF, eventName);
        // Listeners are told even when EndLoad dropped the result, since the state is worked out
        // anew.
        if (Find(_rewardedVideoAdUnits, unitID) != null)
            DispatchRewardVideoLoadEvent();
    }

    /// <summary>
    /// The state covers all video units: after one fails, it is still true if another is ready.
    /// </summary>
    private void DispatchRewardVideoLoadEvent() =>
        GDefs.EventType.RewardVideoCacheChanged.Dispatch(JsonArgs.Of(("cacheState", IsRewardVideoAdReady)));
}
