/// <summary>Reads the constants in force: those of <see cref="TableConstantData"/>, unless the server replaced them.</summary>
public static class SysConfig
{
    /// <summary>A constant's value, converted to T. It is converted on every call, so keep it if it is needed often.</summary>
    public static T Get<T>(string name) =>
        TryGet<T>(name, out T value) ? value : throw new KeyNotFoundException($"There is no constant \"{name}\".");

    /// <summary>For a constant that may be absent, such as one that only the server sends.</summary>
    public static bool TryGet<T>(string name, out T value)
    {
        if (ValueOf(name) is { } found)
        {
            value = Read<T>(found);
            return true;
        }
        value = default!;
        return false;
    }

    private static JToken? ValueOf(string name) =>
        (NetManager.Instance.GetSysConfigInfos()[name] as JObject)?["Value"] is { Type: not JTokenType.Null } found ? found : null;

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

    /// <summary>
    /// A constant converted once, for a caller that asks for it often and changes nothing in it. The constants in force are
    /// fixed from their first read, so it is converted again only for another run's.
    /// </summary>
    public sealed class Kept<T>(string name)
    {
        private JToken? _source;
        private T _value = default!;

        public bool TryGet(out T value)
        {
            JToken? found = ValueOf(name);
            if (!ReferenceEquals(found, _source))
                (_source, _value) = (found, found == null ? default! : Read<T>(found));
            value = _value;
            return found != null;
        }
    }

    private static T As<TFrom, T>(TFrom value) => System.Runtime.CompilerServices.Unsafe.As<TFrom, T>(ref value);
}
