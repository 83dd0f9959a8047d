/*
 * Sends events, purchases and user properties to the analytics and attribution services, and keeps
 * the conversion data that attribution reports back. Each property table bound for product
 * analytics is checked first, and one bad entry drops the whole table with nothing sent. Common
 * properties are pulled from a DotManager callback at every event. User properties are pulled from
 * a provider, which must be registered before SendAnalyticsUserProperties is called for its kind.
 */
using System.Text;
using PropertyProvider = QuarnFramework.GDefs.CallbackWithDic<string, object?>;

namespace QuarnFramework;

public sealed partial class SDKManager
{
    private const int LongestPropertyBytes = 2048;
    /// <summary>
    /// Compared with the absolute value, so it bounds negative numbers too: 9999999999999 passes,
    /// while 10000000000000 and its negative are refused.
    /// </summary>
    private const double LargestPropertyNumber = 9999999999999.998;

    private static readonly PerRun<JObject?> ConversionData = new();

    private readonly Dictionary<string, object?> _dynamicCommonProperties = [];

    /// <summary>
    /// Each is null until registered, and registering again replaces the earlier provider.
    /// </summary>
    private PropertyProvider? _getUserPropertiesForSetOnceCallback;
    private PropertyProvider? _getUserPropertiesForSetCallback;
    private PropertyProvider? _getUserPropertiesForAddCallback;

    /// <summary>What the attribution service last said about where this install came from.</summary>
    public static JObject? _attributionConversionData => ConversionData.Value;

    /// <summary>
    /// A replacement must be set before InitAttribution, which starts only the object it finds here
    /// at that moment.
    /// </summary>
    public IAttribution Attribution { get; set; } = new AttributionSink();

    /// <summary>
    /// As with attribution, InitProductAnalytics starts only the object held here when it runs.
    /// </summary>
    public IProductAnalytics _productAnalytics { get; set; } = new ProductAnalyticsSink();

    public ICrashReporting CrashReporting { get; set; } = new CrashReportSink();

    /// <summary>Whether product analytics would take these properties. One bad value fails them all.</summary>
    public static bool CheckAnalyticsPropertiesFormat(Dictionary<string, object?>? properties)
    {
        // A null table counts as an empty one and passes.
        foreach ((string key, object? value) in properties ?? [])
        {
            if (key.Length == 0)
                return false;
            if (FaultOf(value) is not { } fault)
                continue;
            Log.Warning($"The analytics property \"{key}\" {fault}.");
            return false;
        }

        return true;
    }

    public bool IsCrashReportingReady() => _crashReportStartup._crashReportingReady;

    public static void OnAttributionConversionData(JObject data)
    {
        // The new data replaces the old whole; nothing is merged.
        ConversionData.Value = data;
        GFuncs.SLog($"[Attribution] Conversion data: {GFuncs.ObjectToJsonString(data)}");
    }

    public void TrackAttributionRevenueEvent(string goodsID, string goodsType, float price, string currency) =>
        Attribution.SendEvent("purchase", new Dictionary<string, string>
        {
            ["content_id"] = goodsID,
            ["content_type"] = goodsType,
            [IAttribution.RevenueKey] = price.ToText(),
            ["currency"] = currency,
        });

    /// <summary>
    /// Values are sent as text, so a number 5 becomes "5" and a JSON null becomes empty text.
    /// Properties with an empty name are left out.
    /// </summary>
    public void TrackAttributionEvent(string name, JObject parameters) => Attribution.SendEvent(
        name,
        parameters.Properties().Where(each => each.Name.Length > 0).ToDictionary(each => each.Name, each => $"{each.Value}"));

    /// <summary>Sends an event with the dynamic common properties; its own win where both have a key.</summary>
    public void TrackAnalyticsEvent(string name, Dictionary<string, object?>? properties = null)
    {
        // Every event asks for the common properties anew, into one table that is kept for that.
        Dictionary<string, object?> common = _dynamicCommonProperties;
        // The table is shared between events, so without this a key that the callback no longer
        // sets would go out with its old value.
        common.Clear();
        DotManager.Instance._getDynamicCommonPropertiesCallback?.Invoke(common);
        properties ??= new Dictionary<string, object?>(common.Count);
        properties.EnsureCapacity(properties.Count + common.Count);
        // The common properties are added to the caller's own table. A caller that reuses it would
        // send these values again, since TryAdd keeps whatever is already there.
        foreach ((string key, object? value) in common)
            properties.TryAdd(key, value);
        if (CheckAnalyticsPropertiesFormat(properties))
            _productAnalytics.Track(name, properties);
    }

    public void SetAnalyticsAccountID(string accountID) => _productAnalytics.LogIn(accountID);

    public void EnableAnalyticsAutoTrack(bool enabled) => _productAnalytics.SetAutoTrack(enabled);

    public void SetAnalyticsStaticCommonProperties(Dictionary<string, object?> properties)
    {
        if (properties.Count > 0 && CheckAnalyticsPropertiesFormat(properties))
            _productAnalytics.SetCommonProperties(properties);
    }

    public void AnalyticsUserPropertiesForSetOnce(PropertyProvider provider) => _getUserPropertiesForSetOnceCallback = provider;

    public void AnalyticsUserPropertiesForSet(PropertyProvider provider) => _getUserPropertiesForSetCallback = provider;

    public void AnalyticsUserPropertiesForAdd(PropertyProvider provider) => _getUserPropertiesForAddCallback = provider;

    /// <param name="kind">"UserSet", "UserSetOnce", "UserAdd" or "UserDelete".</param>
    public void SendAnalyticsUserProperties(string kind)
    {
        // A deletion carries no properties, so it must leave before the check below that drops
        // empty tables.
        if (kind == "UserDelete")
        {
            _productAnalytics.DeleteUser();
            return;
        }

        // An unknown kind, or one without a registered provider, leaves the table empty, and
        // nothing is sent.
        PropertyProvider? provider = kind switch
        {
            "UserSet" => _getUserPropertiesForSetCallback,
            "UserSetOnce" => _getUserPropertiesForSetOnceCallback,
            "UserAdd" => _getUserPropertiesForAddCallback,
            _ => null,
        };
        var properties = new Dictionary<string, object?>();
        provider?.Invoke(properties);
        if (properties.Count > 0 && CheckAnalyticsPropertiesFormat(properties))
            _productAnalytics.SendUserProperties(kind, properties);
    }

    /// <summary>
    /// Answers null for an acceptable value, otherwise the end of the warning's sentence. The two
    /// limit tests must stand before the arm that accepts their types, or they would never be
    /// reached. Length is counted in UTF-8 bytes: 700 characters of three bytes each make 2100 and
    /// are refused. A null value or a decimal falls through to the last arm and is refused.
    /// </summary>
    private static string? FaultOf(object? value) => value switch
    {
        string text when Encoding.UTF8.GetByteCount(text) > LongestPropertyBytes =>
            $"is longer than {LongestPropertyBytes} bytes",
        int or long or float or double when Math.Abs(Convert.ToDouble(value)) > LargestPropertyNumber => $"is too large: {value}",
        string or int or long or float or double or bool or DateTime => null,
        _ => "must be text, numeric, Boolean or a date and time",
    };
}
