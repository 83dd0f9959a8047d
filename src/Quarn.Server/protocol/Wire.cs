using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>JSON as the game reads and writes it.</summary>
internal static class Wire
{
    // Replies never end up in a web page, and the strict escaping would double the size of a save inside one.
    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false, MaxDepth = MostDepth };

    /// <summary>How deep a document may nest, as the parser's own default.</summary>
    public const int MostDepth = 64;

    /// <summary>As <see cref="Write"/> writes.</summary>
    public static JsonWriterOptions Writer { get; } = new() { Encoder = Writing.Encoder };

    /// <summary>Times and error codes travel as decimal text.</summary>
    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Write(JsonNode json) => json.ToJsonString(Writing);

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
