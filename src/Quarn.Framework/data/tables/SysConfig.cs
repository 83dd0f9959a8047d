/// <summary>Reads the constants in force: those of <see cref="TableConstantData"/>, unless the server replaced them.</summary>
public static class SysConfig
{
    /// <summary>A constant's value, converted to T. It is converted on every call, so keep it if it is needed often.</summary>
    public static T Get<T>(string name) =>
        TryGet<T>(name, out T value) ? value : throw new KeyNotFoundException($"There is no constant \"{name}\".");

    /// <summary>For a constant that may be absent, such as one that only the server sends.</summary>
    public static bool TryGet<T>(string name, out T value)
    {
        var entry = NetManager.Instance.GetSysConfigInfos()[name] as JObject;
        if (entry?["Value"] is { Type: not JTokenType.Null } found)
        {
            value = found.ToObject<T>()!;
            return true;
        }
        value = default!;
        return false;
    }
}
