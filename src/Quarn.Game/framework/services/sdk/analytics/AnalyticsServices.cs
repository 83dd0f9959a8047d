namespace QuarnFramework;

/// <summary>The service that traces where players come from.</summary>
public partial interface IAttribution
{
    void SetCustomerUserId(string id);

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>The service that studies how the game is played.</summary>
public partial interface IProductAnalytics
{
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

    void SetUserId(string id);

    void SetAnalyticsUserId(string id);

    void SetUserProperty(string key, string value);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
