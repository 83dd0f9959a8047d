namespace QuarnFramework;

/// <summary>One thing that a sink was told.</summary>
public sealed record SinkEvent(string Name, IReadOnlyDictionary<string, object?> Properties);

/// <summary>Stands in for an analytics service. Nothing leaves the machine: tests read it, and develop mode logs it.</summary>
public abstract class AnalyticsSink(string label)
{
    private const int MostKept = 512;

    private readonly Queue<SinkEvent> _events = new();

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<SinkEvent> Events => _events;

    public string UserId { get; protected set; } = "";

    protected void Record<T>(string name, IReadOnlyDictionary<string, T> properties)
    {
        if (!GameSettings.Current.Services.Analytics)
            return;
        if (_events.Count == MostKept)
            _events.Dequeue();
        _events.Enqueue(new SinkEvent(name, properties.ToDictionary(entry => entry.Key, entry => (object?)entry.Value)));
        if (!GFuncs.IsLogging)
            return;

        string line = $"[{label}] {name} {GFuncs.ObjectToJsonString(properties)}";
        GFuncs.SLog(GDefs._deviceID.Length == 0 ? line : line.Replace(GDefs._deviceID, "dev-…"));
    }
}

/// <summary>Stands in for install attribution. The only link that it knows of is the one on the command line.</summary>
public sealed partial class AttributionSink() : AnalyticsSink("Attribution"), IAttribution
{
    public string UninstallToken { get; private set; } = "";

    public void Start(AttributionCallbacks callbacks)
    {
        if (GameSettings.Current.Link is { Length: > 0 } code)
            SDKManager.Instance.Run(DeliverLink(callbacks, code));
    }

    public void UpdateUninstallToken(string token) => UninstallToken = token;

    public void SetCustomerUserId(string id) => UserId = id;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) => Record(name, parameters);

    // Only the save knows whether the code has been used.
    private static IEnumerable<IWait?> DeliverLink(AttributionCallbacks callbacks, string code)
    {
        while (!SaveManager.Instance.IsLoaded)
            yield return null;
        callbacks.onAppOpenAttribution(GFuncs.ObjectToJsonString(JsonArgs.Of((AttributionCallbacks.RewardKey, code))));
    }
}

/// <summary>Stands in for product analytics. An operation on the user is recorded as an event named after its kind.</summary>
public sealed partial class ProductAnalyticsSink() : AnalyticsSink("Analytics"), IProductAnalytics
{
    public bool AutoTracks { get; private set; }

    public IReadOnlyDictionary<string, object?> CommonProperties { get; private set; } = new Dictionary<string, object?>();

    public void Start() => GFuncs.SLog("[Analytics] Started");

    public void LogIn(string accountID) => UserId = accountID;

    public void SetAutoTrack(bool enabled) => AutoTracks = enabled;

    public void SetCommonProperties(IReadOnlyDictionary<string, object?> properties) => CommonProperties = properties;

    public void SendUserProperties(string kind, IReadOnlyDictionary<string, object?> properties) => Record(kind, properties);

    public void DeleteUser() => Record("UserDelete", new Dictionary<string, object?>());

    public void Track(string name, IReadOnlyDictionary<string, object?> properties) => Record(name, properties);
}

/// <summary>Stands in for crash reports.</summary>
public sealed partial class CrashReportSink() : AnalyticsSink("CrashReport"), ICrashReporting
{
    public bool IsCollectionEnabled { get; private set; }

    public string AnalyticsUserId { get; private set; } = "";

    public Dictionary<string, string> UserProperties { get; } = [];

    public void CheckDependencies(Action<string?> answer) =>
        answer(GameSettings.Current.Services.CrashReports ? null : "switched off in the settings");

    public void Start(Action<string> onPushToken) => IsCollectionEnabled = true;

    public void SetUserId(string id) => UserId = id;

    public void SetAnalyticsUserId(string id) => AnalyticsUserId = id;

    public void SetUserProperty(string key, string value) => UserProperties[key] = value;

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => Record(name, parameters);
}
