using System.Text.Json;

namespace Quarn.Server;

/// <summary>Writes the token under a reader as it stands, for the copies of a save that walk it token by token.</summary>
internal static class TokenCopy
{
    public static void WriteStart(Utf8JsonWriter writer, bool isObject)
    {
        if (isObject)
            writer.WriteStartObject();
        else
            writer.WriteStartArray();
    }

    public static void WriteEnd(Utf8JsonWriter writer, bool isObject)
    {
        if (isObject)
            writer.WriteEndObject();
        else
            writer.WriteEndArray();
    }

    /// <summary>A string, number, boolean or null; an escaped string is unescaped through <paramref name="scratch"/>.</summary>
    public static void WritePrimitive(ref Utf8JsonReader reader, Utf8JsonWriter writer, PooledBytes scratch)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                TextSegments.Write(writer, Unescaped(ref reader, scratch));
                break;
            case JsonTokenType.Number:
                writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                break;
            case JsonTokenType.True or JsonTokenType.False:
                writer.WriteBooleanValue(reader.TokenType == JsonTokenType.True);
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    private static ReadOnlySpan<byte> Unescaped(ref Utf8JsonReader reader, PooledBytes scratch)
    {
        if (!reader.ValueIsEscaped)
            return reader.ValueSpan;
        scratch.Clear();
        scratch.Advance(reader.CopyString(scratch.GetSpan(reader.ValueSpan.Length)));
        return scratch.Written;
    }
}
