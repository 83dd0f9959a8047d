using System.Runtime.CompilerServices;

namespace QuarnFramework;

/// <summary>
/// Builds and reads the JSON arguments of events, states, screens and replies. No arguments, a missing key and a null all read
/// as the fallback. Numbers may come as text; a value that cannot be converted throws.
/// </summary>
public static class JsonArgs
{
    /// <summary>
    /// <c>JsonArgs.Of(("id", 7), ("type", goodsType))</c>. Enumerations become numbers, lists arrays, records objects.
    /// </summary>
    public static JObject Of(params ReadOnlySpan<(string Key, object? Value)> members)
    {
        var args = new JObject();
        foreach ((string key, object? value) in members)
        {
            args[key] = value switch
            {
                null => JValue.CreateNull(),
                JToken token => token,
                Enum member => (int)(object)member,
                IConvertible => new JValue(value),
                int[] numbers => ArrayOf(numbers),
                _ => JToken.FromObject(value),
            };
        }

        return args;
    }

    /// <summary>What <see cref="JToken.FromObject(object)"/> makes of the numbers, without a serializer for each event.</summary>
    private static JArray ArrayOf(int[] numbers)
    {
        var array = new JArray();
        foreach (int number in numbers)
            array.Add(new JValue((long)number));
        return array;
    }

    /// <summary>Whether the key is there with a value other than null.</summary>
    public static bool Has(this JToken? args, string key) => args.At(key) != null;

    public static int Int(this JToken? args, string key, int fallback = 0) => args.At(key) is { } value ? (int)value : fallback;

    public static long Long(this JToken? args, string key, long fallback = 0) =>
        args.At(key) is { } value ? (long)value : fallback;

    public static float Float(this JToken? args, string key, float fallback = 0) =>
        args.At(key) is { } value ? (float)value : fallback;

    public static double Double(this JToken? args, string key, double fallback = 0) =>
        args.At(key) is { } value ? (double)value : fallback;

    public static bool Bool(this JToken? args, string key, bool fallback = false) =>
        args.At(key) is { } value ? (bool)value : fallback;

    public static string Text(this JToken? args, string key, string fallback = "") => (string?)args.At(key) ?? fallback;

    public static T Enum<T>(this JToken? args, string key, T fallback = default)
        where T : struct, Enum => args.At(key) is { } value ? Unsafe.BitCast<int, T>((int)value) : fallback;

    public static JObject? Object(this JToken? args, string key) => args.At(key) as JObject;

    public static JArray? Array(this JToken? args, string key) => args.At(key) as JArray;

    /// <summary>The value read into a new record, list or array.</summary>
    public static T? Read<T>(this JToken? args, string key) =>
        args.At(key) is { } value ? GFuncs.JsonToObject<T>(value) : default;

    private static JToken? At(this JToken? args, string key) =>
        (args as JObject)?[key] is { Type: not JTokenType.Null } value ? value : null;
}
