using Newtonsoft.Json;

namespace QuarnFramework;

/// <summary>Reads and edits saves as JSON. They come from outside, so whatever is amiss is an InvalidDataException.</summary>
internal static class SaveJson
{
    public static T Read<T>(string json) where T : class
    {
        T value;
        try
        {
            value = GFuncs.JsonArrayStringToObjects<T>(json) ?? throw new InvalidDataException("It is empty.");
        }
        catch (Exception error) when (IsBadValue(error))
        {
            throw new InvalidDataException(error.Message, error);
        }

        if (value is CSaveData save)
            RequireParts(save);
        return value;
    }

    /// <summary>What the JSON library throws over a value that does not fit.</summary>
    public static bool IsBadValue(Exception error) =>
        error is JsonException or FormatException or OverflowException or ArgumentException or InvalidCastException;

    /// <summary>The object under a key, added empty when absent, so that what a migration puts into it is kept.</summary>
    public static JObject Part(this JObject parent, string key)
    {
        if (parent[key] is { } value)
            return value.Expect<JObject>();
        JObject added = [];
        parent[key] = added;
        return added;
    }

    /// <summary>The array under a key; an absent or null one is empty.</summary>
    public static JArray List(this JObject parent, string key) =>
        parent[key] is { Type: not JTokenType.Null } value ? value.Expect<JArray>() : [];

    public static T Expect<T>(this JToken value) where T : JContainer =>
        value as T ?? throw new InvalidDataException($"\"{value.Path}\" is of the wrong kind: {value.Type}.");

    /// <summary>Gives each of the keys that is absent a copy of the value.</summary>
    public static void Fill(this JObject target, JToken value, params ReadOnlySpan<string> keys)
    {
        foreach (string key in keys)
            target.TryAdd(key, value.DeepClone());
    }

    // A null in place of a whole record parses well, and would then crash every launch.
    private static void RequireParts(CSaveData save)
    {
        object blank = Activator.CreateInstance(save.GetType())!;
        foreach (var property in save.GetType().GetProperties().Where(each => each.PropertyType.IsSubclassOf(typeof(CSaveData))))
        {
            if (property.GetValue(save) is CSaveData part)
                RequireParts(part);
            else if (property.GetValue(blank) != null)
                throw new InvalidDataException($"\"{property.Name}\" is null.");
        }
    }
}
