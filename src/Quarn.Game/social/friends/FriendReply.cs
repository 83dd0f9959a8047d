using System.Globalization;

/// <summary>
/// Reads the friends replies. Another player's card comes from the server as it was uploaded, so a value that is missing or
/// of the wrong kind reads as its fallback instead of throwing: an array as empty, a number as 0.
/// </summary>
internal static class FriendReply
{
    public static int Int(JObject source, string key)
    {
        JToken? value = source[key];
        return value?.Type switch
        {
            JTokenType.Integer => (long)value is var number and >= int.MinValue and <= int.MaxValue ? (int)number : 0,
            JTokenType.String => int.TryParse((string?)value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
                ? parsed : 0,
            _ => 0,
        };
    }

    public static bool Bool(JObject source, string key, bool fallback = false) =>
        source[key] is { Type: JTokenType.Boolean } value ? (bool)value : fallback;

    /// <summary>A text, or a number given in its place as a uid may be; anything else is empty.</summary>
    public static string Text(JObject source, string key) => source[key] switch
    {
        { Type: JTokenType.String } value => (string)value!,
        { Type: JTokenType.Integer } value => ((long)value).ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>The objects of an array, in order; what is not an object is skipped.</summary>
    public static IEnumerable<JObject> Objects(JObject source, string key)
    {
        if (source[key] is not JArray array)
            yield break;
        foreach (JToken element in array)
        {
            if (element is JObject entry)
                yield return entry;
        }
    }
}
