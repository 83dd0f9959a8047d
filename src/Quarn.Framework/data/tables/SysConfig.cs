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
            value = Read<T>(found);
            return true;
        }
        value = default!;
        return false;
    }

    // A number or a flag is read from the value itself, as converting it would: figures ask for theirs every few seconds,
    // and the converter allocates.
    private static T Read<T>(JToken found)
    {
        if (typeof(T) == typeof(float))
            return As<float, T>((float)found);
        if (typeof(T) == typeof(int))
            return As<int, T>((int)found);
        if (typeof(T) == typeof(double))
            return As<double, T>((double)found);
        if (typeof(T) == typeof(bool))
            return As<bool, T>((bool)found);
        return found.ToObject<T>()!;
    }

    private static T As<TFrom, T>(TFrom value) => System.Runtime.CompilerServices.Unsafe.As<TFrom, T>(ref value);
}
