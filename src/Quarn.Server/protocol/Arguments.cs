using System.Text;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>A request's values. One of the wrong type ends the command; null counts as absent.</summary>
/// <param name="longTexts">The long texts of a long body, unescaped, which the values hold as empty texts; null for one that
/// is malformed. They are the arguments' own until <see cref="LetGoLongTexts"/>.</param>
internal sealed class Arguments(JsonObject body, Dictionary<string, PooledBytes?>? longTexts = null)
{
    public static Arguments None => new([]);

    public string Uid => Text("uid", ErrorCode.UidMissing);

    private DeviceHash? _device;

    /// <summary>The player's secret. Only its hash is ever stored; it is worked out once.</summary>
    public DeviceHash Device => _device ??= DeviceHash.Of(Text("device_id", ErrorCode.DeviceIdMissing));

    /// <summary>
    /// Works out the device's hash now, where the arguments hold a device, so that the store's writer does not in its turn. One
    /// that is not sound is refused where the command reads it, as before.
    /// </summary>
    public void HashDeviceAhead()
    {
        if (_device != null || !Has("device_id"))
            return;
        try
        {
            _device = Device;
        }
        catch (CommandException)
        {
            // Told by the command that needs it.
        }
    }

    public bool Has(string key) => body[key] != null;

    /// <summary>The value as it came, for the shapes that the accessors here do not read.</summary>
    public JsonNode? Node(string key) => body[key];

    /// <summary>A text that must not be empty.</summary>
    public string Text(string key, ErrorCode ifMissing = ErrorCode.BodyMalformed)
    {
        if (longTexts != null && longTexts.TryGetValue(key, out PooledBytes? utf8))
            return Sound(Encoding.UTF8.GetString(Long(utf8).Written));
        return Has(key) && Value<string>(key) is { Length: > 0 } text ? Sound(text) : throw new CommandException(ifMissing);
    }

    /// <summary>
    /// The text, unless it holds a NUL, which no text of the game's has: PostgreSQL refuses it in a text, so it would fail
    /// the command as the server's fault, and log it, where the request is what is wrong.
    /// </summary>
    /// <exception cref="CommandException">Malformed: it holds a NUL.</exception>
    public static string Sound(string text) => HasNul(text) ? throw new CommandException(ErrorCode.BodyMalformed) : text;

    public static bool HasNul(string text) => text.Contains('\0', StringComparison.Ordinal);

    /// <summary>
    /// A text that must not be empty, in UTF-8: for a long one, such as a save, which need never be a string twice its length.
    /// A long body's is where it was unescaped when the body was read, and lasts as long as the arguments' long texts.
    /// </summary>
    public ReadOnlyMemory<byte> Utf8Text(string key) =>
        longTexts != null && longTexts.TryGetValue(key, out PooledBytes? utf8)
            ? Long(utf8).WrittenMemory
            : Encoding.UTF8.GetBytes(Text(key));

    /// <summary>
    /// The same values without the long texts' own bytes, which go back to their pool: each is a string now, if
    /// <paramref name="isKept"/>, else the empty text that stood in for it.
    /// </summary>
    public Arguments LetGoLongTexts(bool isKept)
    {
        if (longTexts == null)
            return this;
        JsonObject kept = body;
        foreach ((string key, PooledBytes? utf8) in longTexts)
        {
            if (isKept && utf8 != null)
                kept[key] = Encoding.UTF8.GetString(utf8.Written);
            utf8?.Dispose();
        }

        longTexts.Clear();
        return new Arguments(kept);
    }

    private static PooledBytes Long(PooledBytes? utf8) =>
        utf8 is { Length: > 0 } text ? text : throw new CommandException(ErrorCode.BodyMalformed);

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
