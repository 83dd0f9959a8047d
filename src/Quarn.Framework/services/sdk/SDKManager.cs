namespace QuarnFramework;

/// <summary>
/// The bridge to the services outside the game. Each is an interface with a local stand-in; the launch scene starts them one a
/// frame, in the order of the steps here.
/// </summary>
public sealed partial class SDKManager : Manager<SDKManager>
{
    public AttributionCallbacks _attributionCallbacksObject { get; } = new();

    public CrashReportStartup _crashReportStartup { get; } = new();

    private static GameSettings.ServicesSettings Settings => GameSettings.Current.Services;

    public void InitCrashReporting() => _crashReportStartup.Init(CrashReporting, Attribution);

    /// <summary>There is no second reporter, but the step counts in the launch's progress.</summary>
    public void InitSecondCrashReporter() { }

    public void InitAttribution()
    {
        GFuncs.SLog("[SDK] Starting attribution");
        Attribution.Start(_attributionCallbacksObject);
    }

    public void InitProductAnalytics()
    {
        GFuncs.SLog("[SDK] Starting product analytics");
        _productAnalytics.Start();
    }

    public void InitAds()
    {
        GFuncs.SLog("[SDK] Starting ads");
        _adUnitManager.Init(
            AdService, Settings.Ads.InterstitialUnits, Settings.Ads.RewardedUnits.Take(1), Settings.Ads.BannerUnits);
    }

    public void FacebookInit()
    {
        GFuncs.SLog("[SDK] Starting social login");
        if (!SocialNetwork.IsInitialized)
            SocialNetwork.Init();
    }
}
