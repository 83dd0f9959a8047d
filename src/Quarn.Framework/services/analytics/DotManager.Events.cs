/*
 * Sends analytics events to the destinations named by the track flags, and hands the player's id
 * to the attribution and crash report services. SendTrackEvt first checks the own endpoint's
 * login, then prepares the data for each flagged destination. BuildBody layers the static
 * properties, the dynamic ones and the event's arguments. The analytics service is passed only the
 * arguments here, since OnAnalyticsLogin hands it the static properties.
 */
using System.Globalization;

namespace QuarnFramework;

public sealed partial class DotManager
{
    /// <summary>
    /// Sends one event; arguments that are null are left out. Before the own endpoint's login, an event that includes that
    /// endpoint goes nowhere at all, unless it is the registration's.
    /// </summary>
    public void SendTrackEvt(GDefs.TrackType trackWays, string name, Dictionary<string, object?>? args = null)
    {
        if (trackWays.HasFlag(GDefs.TrackType.OWN))
        {
            // The registration event has to pass: OnRegistered sends it once the id is stored, but
            // before the login reply that fills _syncHeart.
            if (name != RegisterEvent && (string.IsNullOrEmpty(User.ownUID) || _syncHeart.Length == 0))
                return;
            // Send takes an empty address for the game server's root, so without this check the
            // event would go there. With no callbacks given, a failure is only logged.
            if (_curPlatformTrackEvtURL.Length > 0)
                NetManager.Instance.Send(BuildBody(args, commonAsText: false), null, null, url: _curPlatformTrackEvtURL);
        }

        if (trackWays.HasFlag(GDefs.TrackType.AF))
            SDKManager.Instance.TrackAttributionEvent(name, BuildBody(args, commonAsText: true));
        if (trackWays.HasFlag(GDefs.TrackType.TGA))
            SDKManager.Instance.TrackAnalyticsEvent(name, new Dictionary<string, object?>(WithValues(args)));
    }

    /// <summary>Sends one event to the crash reports' own analytics. It is dropped if that service is not ready.</summary>
    public void SendCrashReportAnalyticsEvt(string name, Dictionary<string, object?>? args = null)
    {
        if (!SDKManager.Instance.IsCrashReportingReady())
            return;

        ICrashReporting service = SDKManager.Instance.CrashReporting;
        foreach ((string key, object? value) in WithValues(Provided(_getCrashReportUserPropertiesCallback)))
            service.SetUserProperty(key, TextOf(value));
        service.SetAnalyticsUserId(User.ownUID);
        service.LogEvent(name, WithValues(args).ToDictionary(entry => entry.Key, entry => TextOf(entry.Value)));
    }

    public void OnSetAttributionAndCrashReportUserId()
    {
        if (string.IsNullOrEmpty(User.ownUID))
            return;

        SDKManager sdk = SDKManager.Instance;
        sdk.Attribution.SetCustomerUserId(User.ownUID);
        try
        {
            if (sdk.CrashReporting.IsCollectionEnabled)
                sdk.CrashReporting.SetUserId(User.ownUID);
        }
        catch (Exception error)
        {
            // Whatever goes wrong in an outside service must not stop the login.
            Log.Warning($"The crash reports did not take the player's id: {error.Message}");
            // Without the OWN flag, the login check in SendTrackEvt cannot drop this event.
            SendTrackEvt(GDefs.TrackType.TGA, "CrashReport_SetUserId_Fail");
        }
    }

    /// <summary>
    /// The invariant culture makes numbers read the same whatever the device's language: 1.5 gives
    /// "1.5", never "1,5". Null gives "".
    /// </summary>
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static IEnumerable<KeyValuePair<string, object?>> WithValues(Dictionary<string, object?>? map) =>
        map?.Where(entry => entry.Value != null) ?? [];

    private static Dictionary<string, object?> Provided(GDefs.CallbackWithDic<string, object?>? provider)
    {
        var properties = new Dictionary<string, object?>();
        provider?.Invoke(properties);
        return properties;
    }

    private JObject BuildBody(Dictionary<string, object?>? args, bool commonAsText)
    {
        var body = new JObject();
        // Later writes win: a dynamic property replaces a static one of the same name, and an
        // argument replaces both. With commonAsText false, a common 5 stays a number, while an
        // argument 7 becomes the text "7". A null common property is kept, as JSON null or "", and
        // needs its own case because FromObject throws on null.
        foreach ((string key, object? value) in _staticCommonPropertyArgs.Concat(Provided(_getDynamicCommonPropertiesCallback)))
            body[key] = commonAsText ? TextOf(value) : value == null ? null : JToken.FromObject(value);
        foreach ((string key, object? value) in WithValues(args))
            body[key] = TextOf(value);
        return body;
    }
}
