namespace QuarnFramework;

/// <summary>The framework's shared definitions, and the running app's version and device id.</summary>
public static partial class GDefs
{
    private static readonly PerRun<string> Version = new(() => "");
    private static readonly PerRun<string> AppVersion = new(() => "");
    private static readonly PerRun<string> DeviceID = new(() => "");

    public delegate void Callback();

    public delegate void CallbackWithJObject(JObject? jsonArgs);

    public delegate void CallbackWithDic<T, U>(Dictionary<T, U> args) where T : notnull;

    /// <summary>The version of this build, such as "1.0.0"; "0.0.0" in develop mode.</summary>
    public static string _version
    {
        get => Version.Value;
        set => Version.Value = value;
    }

    /// <summary>
    /// The version of this build as the platform reports it, whatever develop mode makes of <see cref="_version"/>: the launch's
    /// update check compares this one, so that a develop build is not told to update.
    /// </summary>
    public static string _appVersion
    {
        get => AppVersion.Value;
        private set => AppVersion.Value = value;
    }

    /// <summary>What proves to the server who the player is, so it is never logged in full.</summary>
    public static string _deviceID
    {
        get => DeviceID.Value;
        set => DeviceID.Value = value;
    }

    /// <summary>Runs at boot, before any manager is initialised.</summary>
    public static void Init()
    {
        string configured = GameSettings.Current.Config.Version;
        _appVersion = configured != "" ? configured : typeof(GDefs).Assembly.GetName().Version!.ToString(3);
        _version = _appVersion;
        _deviceID = SDKManager.GetDeviceID();
    }
}
