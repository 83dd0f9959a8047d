namespace QuarnFramework;

/// <summary>The service that traces where players come from.</summary>
public partial interface IAttribution
{
    const string StatusKey = "status";
    const string RevenueKey = "revenue";

    void Start(AttributionCallbacks callbacks);

    /// <summary>Any thread may call this.</summary>
    void UpdateUninstallToken(string token);

    void SetCustomerUserId(string id);

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>The service that studies how the game is played.</summary>
public partial interface IProductAnalytics
{
    void Start();

    void LogIn(string accountID);

    /// <summary>Whether the service reports the app's install, start and end by itself.</summary>
    void SetAutoTrack(bool enabled);

    void SetCommonProperties(IReadOnlyDictionary<string, object?> properties);

    /// <param name="kind">"UserSet", "UserSetOnce" or "UserAdd".</param>
    void SendUserProperties(string kind, IReadOnlyDictionary<string, object?> properties);

    void DeleteUser();

    void Track(string name, IReadOnlyDictionary<string, object?> properties);
}

/// <summary>The service that collects crashes, with analytics of its own.</summary>
public partial interface ICrashReporting
{
    bool IsCollectionEnabled { get; }

    /// <summary>Answers, on any thread, with what is missing, or with null if the service can start.</summary>
    void CheckDependencies(Action<string?> answer);

    void Start(Action<string> onPushToken);

    void SetUserId(string id);

    void SetAnalyticsUserId(string id);

    void SetUserProperty(string key, string value);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
