using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>A request's values. One of the wrong type ends the command; null counts as absent.</summary>
internal sealed class Arguments(JsonObject body)
{
    public static Arguments None => new([]);

    public string Uid => Text("uid", ErrorCode.UidMissing);

    /// <summary>The player's secret. Only its hash is ever stored.</summary>
    public DeviceHash Device => DeviceHash.Of(Text("device_id", ErrorCode.DeviceIdMissing));

    public bool Has(string key) => body[key] != null;

    /// <summary>The value as it came, for the shapes that the accessors here do not read.</summary>
    public JsonNode? Node(string key) => body[key];

    /// <summary>A text that must not be empty.</summary>
    public string Text(string key, ErrorCode ifMissing = ErrorCode.BodyMalformed) =>
        Has(key) && Value<string>(key) is { Length: > 0 } text ? text : throw new CommandException(ifMissing);

    /// <summary>
    /// A text that must not be empty, in UTF-8 that the caller disposes: for a long one, such as a save, which need never be
    /// a string twice its length. It is unescaped from the body's own bytes where the body was parsed.
    /// </summary>
    public PooledBytes Utf8Text(string key)
    {
        if (body[key] is not JsonValue value || !value.TryGetValue(out JsonElement parsed))
            return Utf8Of(Text(key));
        if (parsed.ValueKind != JsonValueKind.String)
            throw new CommandException(ErrorCode.BodyMalformed);

        var reader = new Utf8JsonReader(JsonMarshal.GetRawUtf8Value(parsed));
        reader.Read();
        var text = new PooledBytes(reader.ValueSpan.Length);
        try
        {
            text.Advance(reader.CopyString(text.GetSpan(reader.ValueSpan.Length)));
        }
        catch (InvalidOperationException)
        {
            text.Dispose(); // Half a surrogate pair.
            throw new CommandException(ErrorCode.BodyMalformed);
        }

        if (text.Length > 0)
            return text;
        text.Dispose();
        throw new CommandException(ErrorCode.BodyMalformed);
    }

    /// <summary>A whole number that fits a long; a fraction or a longer one is malformed.</summary>
    public long Number(string key, ErrorCode ifMissing = ErrorCode.BodyMalformed) =>
        Has(key) ? Value<long>(key) : throw new CommandException(ifMissing);

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public long Number(string key, long least, long most, ErrorCode ifMissing = ErrorCode.BodyMalformed) =>
        Number(key, ifMissing) is var number && number >= least && number <= most
            ? number
            : throw new CommandException(ErrorCode.BodyMalformed);

    /// <summary>False when absent.</summary>
    public bool Flag(string key) => Has(key) && Value<bool>(key);

    /// <summary>
    /// A mark that the game sends as a number (1, 3) and older tools as true: set unless absent, false or 0. Any other
    /// shape is malformed.
    /// </summary>
    public bool Mark(string key)
    {
        if (body[key] is not JsonValue value)
            return Has(key) ? throw new CommandException(ErrorCode.BodyMalformed) : false;
        if (value.TryGetValue(out bool flag))
            return flag;
        return Number(key) != 0;
    }

    /// <summary>
    /// The same values, but each text longer than <paramref name="mostBytes"/> is empty, and nothing is shared with the parsed
    /// body, so that the body's own memory can go.
    /// </summary>
    public Arguments WithoutLongValues(int mostBytes)
    {
        JsonObject copy = [];
        foreach ((string key, JsonNode? value) in body)
        {
            bool isLong = value is JsonValue text && text.TryGetValue(out JsonElement parsed)
                && parsed.ValueKind == JsonValueKind.String && JsonMarshal.GetRawUtf8Value(parsed).Length > mostBytes;
            copy[key] = isLong ? JsonValue.Create("") : value?.DeepClone();
        }

        return new Arguments(copy);
    }

    private static PooledBytes Utf8Of(string text)
    {
        var bytes = new PooledBytes(Encoding.UTF8.GetByteCount(text));
        bytes.Advance(Encoding.UTF8.GetBytes(text, bytes.GetSpan(bytes.Capacity)));
        return bytes;
    }

    private T Value<T>(string key)
    {
        try
        {
            return body[key]!.GetValue<T>();
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
        {
            throw new CommandException(ErrorCode.BodyMalformed);
        }
    }
}
