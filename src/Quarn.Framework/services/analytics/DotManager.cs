/*
 * Holds the state that analytics events depend on: the endpoint addresses, the property providers
 * and the code from the login reply. Init copies the addresses, and the game registers its
 * providers before the login. The login reply fills _syncHeart, which lets Proc send its regular
 * "sync" event, and OnAnalyticsLogin then sets up product analytics once.
 */
using PropertyProvider = QuarnFramework.GDefs.CallbackWithDic<string, object?>;

namespace QuarnFramework;

/// <summary>Sends analytics events to their destinations, with the properties that accompany them.</summary>
public sealed partial class DotManager : Manager<DotManager>
{
    private const float SyncSeconds = 3;

    /// <summary>
    /// Empty until OnAnalyticsLogin fills it, so an event body built earlier goes without these
    /// properties.
    /// </summary>
    private readonly Dictionary<string, object?> _staticCommonPropertyArgs = [];
    private string _curPlatformRegLoginURL = "";
    private string _curPlatformTrackEvtURL = "";
    private float _syncHeartTimeCounter;
    private PropertyProvider? _getStaticCommonPropertiesCallback;
    private PropertyProvider? _getCrashReportUserPropertiesCallback;
    private bool _analyticsIsInitSucc;

    /// <summary>The code from the own endpoint's login reply; empty until then. Never logged.</summary>
    public string _syncHeart { get; set; } = "";

    public PropertyProvider? _getDynamicCommonPropertiesCallback { get; private set; }

    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    public override void Init()
    {
        // Copied once, so a later change to the settings has no effect until Init runs again. An
        // empty address turns off the requests that use it.
        _curPlatformRegLoginURL = GameSettings.Current.OwnAnalytics.RegLoginURL;
        _curPlatformTrackEvtURL = GameSettings.Current.OwnAnalytics.TrackEvtURL;
    }

    public override void Proc()
    {
        if (_syncHeart.Length == 0)
            return;
        _syncHeartTimeCounter += Time.Delta;
        if (_syncHeartTimeCounter < SyncSeconds)
            return;
        // Starting again from zero drops the excess: 2.99 + 0.02 reaches 3.01, sends one event and
        // leaves 0. A ten-second stall therefore also sends one event, not three.
        _syncHeartTimeCounter = 0;
        SendTrackEvt(GDefs.TrackType.TGA, "sync");
    }

    /// <summary>The provider is asked once, at the analytics login.</summary>
    public void StaticCommonProperties(PropertyProvider callback) => _getStaticCommonPropertiesCallback = callback;

    /// <summary>The provider is asked anew for each destination of each event.</summary>
    public void DynamicCommonProperties(PropertyProvider callback) => _getDynamicCommonPropertiesCallback = callback;

    /// <summary>
    /// The provider is asked again for each event that SendCrashReportAnalyticsEvt logs.
    /// </summary>
    public void CrashReportAnalyticsUserProperties(PropertyProvider callback) => _getCrashReportUserPropertiesCallback = callback;

    /// <summary>
    /// This provider and the next two go straight to the SDK manager; nothing is kept here.
    /// </summary>
    public void AnalyticsUserPropertiesForSetOnce(PropertyProvider callback) =>
        SDKManager.Instance.AnalyticsUserPropertiesForSetOnce(callback);

    public void AnalyticsUserPropertiesForSet(PropertyProvider callback) =>
        SDKManager.Instance.AnalyticsUserPropertiesForSet(callback);

    public void AnalyticsUserPropertiesForAdd(PropertyProvider callback) =>
        SDKManager.Instance.AnalyticsUserPropertiesForAdd(callback);

    /// <summary>Logs the player in to product analytics. Only the first call counts.</summary>
    public void OnAnalyticsLogin()
    {
        if (_analyticsIsInitSucc)
            return;
        // Set before the work below, so a provider or service that throws is not asked again at a
        // later login.
        _analyticsIsInitSucc = true;
        // Must come before SetAnalyticsStaticCommonProperties, which passes on the map filled
        // here. A provider registered after this point is never asked.
        _getStaticCommonPropertiesCallback?.Invoke(_staticCommonPropertyArgs);

        SDKManager sdk = SDKManager.Instance;
        sdk.SetAnalyticsAccountID(User.ownUID);
        sdk.EnableAnalyticsAutoTrack(true);
        sdk.SetAnalyticsStaticCommonProperties(_staticCommonPropertyArgs);
        sdk.SendAnalyticsUserProperties("UserSetOnce");
        sdk.SendAnalyticsUserProperties("UserSet");
    }
}
