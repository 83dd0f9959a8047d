namespace QuarnFramework;

/// <summary>The kinds of ad unit.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
    Banner,
}

/// <summary>The edge of the screen that a banner lies on.</summary>
public enum BannerPosition
{
    Bottom,
    Top,
}

/// <summary>The most room that a banner may take.</summary>
public enum BannerSize
{
    Small,
    Wide,
}

/// <summary>The service that loads and shows ads. It reports to the unit manager's handlers, on the main loop.</summary>
public interface IAdService
{
    void Start(AdUnitManager listener);

    /// <summary>Loads an interstitial or a video.</summary>
    void Load(AdKind kind, string unitID);

    bool IsReady(string unitID);

    void Show(AdKind kind, string unitID);

    void LoadBanner(string unitID, BannerPosition position, BannerSize maxSize);

    void SetBannerShown(string unitID, bool shown);

    void RefreshBanner(string unitID);

    void SetBannerAutoRefresh(string unitID, bool enabled);
}
