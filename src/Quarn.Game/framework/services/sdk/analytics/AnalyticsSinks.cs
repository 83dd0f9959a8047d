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
        if (_events.Count == MostKept)
            _events.Dequeue();
        _events.Enqueue(new SinkEvent(name, properties.ToDictionary(entry => entry.Key, entry => (object?)entry.Value)));
        if (!GFuncs.IsLogging)
            return;

        string line = $"[{label}] {name} {GFuncs.ObjectToJsonString(properties)}";
        GFuncs.SLog(GDefs._deviceID.Length == 0 ? line : line.Replace(GDefs._deviceID, "dev-…"));
    }
}

/// <summary>Stands in for install attribution.</summary>
public sealed partial class AttributionSink() : AnalyticsSink("Attribution"), IAttribution
{
    public void SetCustomerUserId(string id) => UserId = id;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) => Record(name, parameters);
}

/// <summary>Stands in for product analytics. An operation on the user is recorded as an event named after its kind.</summary>
public sealed partial class ProductAnalyticsSink() : AnalyticsSink("Analytics"), IProductAnalytics
{
    public bool AutoTracks { get; private set; }

    public IReadOnlyDictionary<string, object?> CommonProperties { get; private set; } = new Dictionary<string, object?>();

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
    public bool IsCollectionEnabled { get; set; }

    public string AnalyticsUserId { get; private set; } = "";

    public Dictionary<string, string> UserProperties { get; } = [];

    public void SetUserId(string id) => UserId = id;

    public void SetAnalyticsUserId(string id) => AnalyticsUserId = id;

    public void SetUserProperty(string key, string value) => UserProperties[key] = value;

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => Record(name, parameters);
}
