using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace QuarnFramework;

public static partial class GFuncs
{
    private static readonly JsonSerializerSettings JsonSettings = new()
    {
        // A stored collection takes the place of the default one; the library would append to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        // A home name that looks like a date is still a name.
        DateParseHandling = DateParseHandling.None,
        // Saves and replies come from outside: "$type" and "$ref" are ordinary keys.
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Culture = CultureInfo.InvariantCulture,
        // A save writes every grid of both maps, most of them as they were at the last save, and a list of blocks for each.
        Converters = [new UnchangedArrayConverter(), new WholeListsConverter()],
    };

    private static readonly KeptTextBuilder JsonText = new();

    // The saves' own, which a text written meanwhile on another thread, such as an upload's, never holds.
    private static readonly KeptTextBuilder Utf8JsonText = new();

    /// <summary>Compact JSON of the public members, with nulls written and enumerations as numbers.</summary>
    public static string ObjectToJsonString(object? obj)
    {
        StringBuilder text = JsonText.Take();
        try
        {
            WriteJson(obj, text);
            return text.ToString();
        }
        finally
        {
            JsonText.GiveBack(text);
        }
    }

    /// <summary>
    /// The JSON of <see cref="ObjectToJsonString"/> in UTF-8, in a buffer taken from <paramref name="buffers"/>, without a
    /// string of it: a save's text is only enciphered, and as a string it would cost twice its bytes.
    /// </summary>
    internal static (byte[] Buffer, int Length) ObjectToJsonUtf8(object? obj, KeptBytes buffers)
    {
        StringBuilder text = Utf8JsonText.Take();
        try
        {
            WriteJson(obj, text);
            return Utf8Text.Encode(text, buffers);
        }
        finally
        {
            Utf8JsonText.GiveBack(text);
        }
    }

    // What the library's own SerializeObject does, into a kept builder.
    private static void WriteJson(object? obj, StringBuilder text)
    {
        var serializer = JsonSerializer.CreateDefault(JsonSettings);
        using var writer = new RawJsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture));
        writer.Formatting = serializer.Formatting;
        serializer.Serialize(writer, obj, null);
    }

    /// <summary>Reads a new object. Unknown keys are skipped, and members without a key keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static object? JsonStringToObject(string jsonString, Type type) =>
        JsonConvert.DeserializeObject(jsonString, type, JsonSettings);

    /// <summary>
    /// The typed form of <see cref="JsonStringToObject"/>, for any JSON value. Use it for a <see cref="JObject"/> too:
    /// <see cref="JObject.Parse(string)"/> rewrites strings that look like dates.
    /// </summary>
    public static T? JsonArrayStringToObjects<T>(string jsonString) => JsonConvert.DeserializeObject<T>(jsonString, JsonSettings);

    /// <summary>Reads JSON that is already parsed, by the same rules.</summary>
    public static T? JsonToObject<T>(JToken json) => json.ToObject<T>(JsonSerializer.Create(JsonSettings));
}
