/*
 * Lets the server replace the constants shipped with the game. LoadSysConfigFromServer requests
 * them and OnSysConfigReply stores the reply's text in the save, without touching constants
 * already in use. The first GetSysConfigInfos call merges the stored text with the shipped table
 * and keeps the result, so only a reply stored before that call counts in this run.
 */
using Newtonsoft.Json;

namespace QuarnFramework;

public sealed partial class NetManager
{
    public const string SysConfigKey = "sysConfigInfos";

    /// <summary>
    /// Null until the first read. Callers then share this one object, so changing it would change
    /// the constants for all of them.
    /// </summary>
    private JObject? _sysConfigInfos;

    /// <summary>Stores the server's constants. Once any constant has been read, they count only from the next launch.</summary>
    public void LoadSysConfigFromServer()
    {
        GFuncs.SLog("NetManager.Instance.LoadSysConfigFromServer");
        string address = Settings.InUse().SysConfigURL;
        // An empty address must stop here, because Send would take it for the game server's root.
        if (address.Length == 0)
            return;

        Track("Quarn_Req_Config_Send", DeviceArgs());
        Send(null, OnSysConfigReply, request => Track("Quarn_Req_Config_TimeOut", DescribeFailure(request)), url: address);
    }

    /// <summary>The constants in force, fixed from the first call. <see cref="SysConfig"/> reads one of them.</summary>
    public JObject GetSysConfigInfos() => _sysConfigInfos ??= MergeSysConfig();

    private static void OnSysConfigReply(WebRequest request, string text)
    {
        // Send reports an answer whatever its HTTP status, so an error page ends here unless it is
        // a JSON object.
        if (ParseReply(text) is not { } reply)
            return;
        Track("Quarn_Req_Config_Analysis_OK", DeviceArgs());
        // An error reply must not overwrite the constants stored earlier.
        if (Funcs.IsServerError(reply))
            return;

        GFuncs.SLog("[Net]拉取服务器配置成功！");
        SaveManager.Instance.SetInfo(SysConfigKey, text);
        Track("Quarn_Req_Config_Resp_Succ", DeviceArgs());
    }

    private static JObject MergeSysConfig()
    {
        TableConstantData shipped = TableManager.Instance.GetMapData<TableConstantData>()
            ?? throw new InvalidOperationException("The constants were read before the tables were loaded.");

        // The stored constants are the base and the shipped ones fill the gaps. With A and B
        // shipped and B and C stored, the result has the shipped A, the stored B if it fits, and C
        // unchecked.
        JObject merged = ReadStoredSysConfig();
        foreach ((string name, JToken? entry) in JObject.FromObject(shipped))
        {
            if (merged[name] is { } replacement)
            {
                if (Fits(name, replacement))
                    continue;
                Log.Warning($"The server's constant \"{name}\" is of the wrong kind; the shipped one is used.");
            }

            merged[name] = entry;
        }

        return merged;
    }

    private static JObject ReadStoredSysConfig()
    {
        try
        {
            return SaveManager.Instance.GetInfo<JObject>(SysConfigKey, []);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"{error.Message} The shipped constants are used.");
            return [];
        }
    }

    // A value that its readers cannot convert would break the game until the server sent a better one.
    private static bool Fits(string name, JToken entry)
    {
        try
        {
            // Each constant's property must be of a generic type whose first argument is the type
            // of its Value. For int, "12" converts and is accepted, while "abc" or 3000000000
            // throws and is refused.
            Type constant = typeof(TableConstantData).GetProperty(name)!.PropertyType;
            return entry.Has("Value") && entry["Value"]!.ToObject(constant.GenericTypeArguments[0]) != null;
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or OverflowException)
        {
            return false;
        }
    }
}
