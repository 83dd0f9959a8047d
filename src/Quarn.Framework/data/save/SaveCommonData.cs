/// <summary>The save's own bookkeeping.</summary>
public sealed class SaveCommonData : CSaveData
{
    /// <summary>The current save format. Raising it needs a migration step.</summary>
    public const int PACKAGE_BUILD_NO = 6;

    /// <summary>The format that wrote this tree.</summary>
    public int buildNo { get; set; } = PACKAGE_BUILD_NO;

    /// <summary>The format that it had before it was migrated.</summary>
    public int lastBuildNo { get; set; }

    /// <summary>The app version that last loaded it.</summary>
    public string version { get; set; } = "";

    public string lastVersion { get; set; } = "";

    /// <summary>Rises with every save and upload; at login the copy with the greater one wins.</summary>
    public uint versionCode { get; set; }

    public string lastRefreshDeviceID { get; set; } = "";
    public string lastRefreshDeviceName { get; set; } = "";

    /// <summary>Device milliseconds of the last save, as decimal text.</summary>
    public string lastRefreshTime { get; set; } = "";

    /// <summary>The DOWNLOAD_VERSION already fetched.</summary>
    public int latestDownloadVersion { get; set; }
}
