using System.Buffers;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Parses a body longer than one chunk where its chunks lie, never in one piece. A long text, such as a save, is unescaped
/// once into pooled bytes of its own, which the arguments hold until they are let go; every other value is parsed alone.
/// </summary>
internal static class LongBody
{
    /// <summary>Longer than any text a command reads but the one that it prepares.</summary>
    public const int LongestPlainText = 4 * 1024;

    /// <summary>A value of another kind this long is in no command's body but one with a save, which reads none such.</summary>
    private const int LongestPlainValue = RequestBody.PlainBytes;

    private static readonly JsonReaderOptions Reading = new() { MaxDepth = Wire.MostDepth };

    /// <returns>Null unless the bytes are a JSON object, each key once.</returns>
    public static Arguments? Parse(BodyChunks body)
    {
        if (!body.IsUtf8())
            return null;
        ReadOnlySequence<byte> bytes = body.Sequence;
        JsonObject values = [];
        Dictionary<string, PooledBytes?> longTexts = [];
        try
        {
            var reader = new Utf8JsonReader(bytes, Reading);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return Fail(longTexts);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (values.ContainsKey(key) || !reader.Read())
                    return Fail(longTexts);
                values[key] = ValueAt(ref reader, bytes, key, longTexts);
            }

            // Past the object's end, only white space.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return Fail(longTexts);
            return new Arguments(values, longTexts);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return Fail(longTexts);
        }
    }

    private static Arguments? Fail(Dictionary<string, PooledBytes?> longTexts)
    {
        foreach (PooledBytes? text in longTexts.Values)
            text?.Dispose();
        return null;
    }

    private static JsonNode? ValueAt(
        ref Utf8JsonReader reader, ReadOnlySequence<byte> bytes, string key, Dictionary<string, PooledBytes?> longTexts)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            long length = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
            if (length > LongestPlainText)
            {
                longTexts[key] = Unescaped(ref reader, (int)length);
                return JsonValue.Create(""); // It stands in for the text in the values.
            }
        }

        long start = reader.TokenStartIndex;
        reader.Skip();
        long end = reader.BytesConsumed;
        if (end - start > LongestPlainValue)
            return JsonValue.Create("");
        ReadOnlySequence<byte> raw = bytes.Slice(start, end - start);
        return raw.IsSingleSegment ? Wire.ReadValue(raw.FirstSpan) : Wire.ReadValue(raw.ToArray());
    }

    /// <summary>Null for a text with half a surrogate pair: malformed once a command reads it.</summary>
    private static PooledBytes? Unescaped(ref Utf8JsonReader reader, int length)
    {
        var text = new PooledBytes(length);
        int written = reader.HasValueSequence
            ? EscapedText.Unescape(reader.ValueSequence, text.GetSpan(length))
            : reader.ValueIsEscaped ? Unescape(ref reader, text.GetSpan(length)) : Copy(reader.ValueSpan, text.GetSpan(length));
        if (written >= 0)
        {
            text.Advance(written);
            return text;
        }

        text.Dispose();
        return null;
    }

    private static int Unescape(ref Utf8JsonReader reader, Span<byte> unescaped)
    {
        try
        {
            return reader.CopyString(unescaped);
        }
        catch (InvalidOperationException)
        {
            return -1; // Half a surrogate pair.
        }
    }

    private static int Copy(ReadOnlySpan<byte> text, Span<byte> copy)
    {
        text.CopyTo(copy);
        return text.Length;
    }
}
