using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>JSON as the game reads and writes it.</summary>
internal static class Wire
{
    private static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false, MaxDepth = MostDepth };

    /// <summary>Room for a short text, which grows as it is written.</summary>
    private const int TextBytes = 1024;

    /// <summary>How deep a document may nest, as the parser's own default.</summary>
    public const int MostDepth = 64;

    /// <summary>As <see cref="Write"/> writes.</summary>
    /// <remarks>Replies never end up in a web page, and the strict escaping would double the size of a save inside one.</remarks>
    public static JsonWriterOptions Writer { get; } = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Times and error codes travel as decimal text.</summary>
    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Write(JsonNode json)
    {
        using var text = new PooledBytes(TextBytes);
        Write(json, text);
        return System.Text.Encoding.UTF8.GetString(text.Written);
    }

    /// <summary>
    /// The writer's encoder is all that the options held, and each value's own is kept: that of a save in a reply
    /// (<see cref="SaveText"/>) is known to no options.
    /// </summary>
    public static void Write(JsonNode json, IBufferWriter<byte> utf8)
    {
        using var writer = new Utf8JsonWriter(utf8, Writer);
        json.WriteTo(writer);
    }

    /// <summary>Null unless the bytes are a JSON object.</summary>
    public static JsonObject? ReadObject(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return System.Text.Unicode.Utf8.IsValid(utf8) ? JsonNode.Parse(utf8, null, Reading) as JsonObject : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>One value of a body, each key once in each of its objects.</summary>
    /// <exception cref="JsonException">It is no JSON value.</exception>
    public static JsonNode? ReadValue(ReadOnlySpan<byte> utf8) => JsonNode.Parse(utf8, null, Reading);
}
