using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quarn.Server;

/// <summary>
/// A save in a reply, as a JSON text value written from its UTF-8 where it lies: a string of it would take twice its length,
/// and the reply's text as much again. It writes what a string of the same text would. An edited save is edited as the
/// reply is written, a chunk at a time, so that it is held only as the bytes read and the reply.
/// </summary>
internal sealed class SaveText
{
    private const int QuotesAround = 2;

    // Its converter is all that writes it, so the options resolve no other type.
    private static readonly JsonTypeInfo<SaveText> Info = JsonMetadataServices.CreateValueInfo<SaveText>(
        new JsonSerializerOptions { TypeInfoResolver = JsonTypeInfoResolver.Combine() }, new Writer());

    private readonly byte[] _utf8;

    /// <summary>Set as the save is written; null to write it as it is.</summary>
    private readonly SaveEdit.Value[]? _edit;

    private readonly int _writtenBytes;

    private SaveText(byte[] utf8, SaveEdit.Value[]? edit, int writtenBytes) =>
        (_utf8, _edit, _writtenBytes) = (utf8, edit, writtenBytes);

    /// <summary>The save as it was read; the empty text for none.</summary>
    public static JsonNode Of(byte[]? utf8)
    {
        byte[] save = utf8 ?? [];
        return Node(new SaveText(save, edit: null, EscapedBytes(save)));
    }

    /// <summary>
    /// The save with the values set (<see cref="SaveEdit"/>); the empty text for none, or for one that is no JSON object,
    /// which an edit to no buffer tells, and measures, before the reply is written.
    /// </summary>
    public static JsonNode Edited(byte[]? utf8, params SaveEdit.Value[] values)
    {
        if (utf8 == null)
            return Of(null);
        using var measure = new TextChunks(writer: null);
        return SaveEdit.Into(utf8, measure, values)
            ? Node(new SaveText(utf8, values, measure.EscapedBytes))
            : Of(null);
    }

    /// <summary>What the saves among a reply's values take in it, so that the reply is written without growing.</summary>
    public static int WrittenBytes(JsonObject reply)
    {
        long bytes = 0;
        foreach ((_, JsonNode? value) in reply)
        {
            if (value is JsonValue text && text.TryGetValue(out SaveText? save))
                bytes += save._writtenBytes + QuotesAround;
        }

        return (int)Math.Min(bytes, Array.MaxLength);
    }

    /// <summary>
    /// A stored save is as its document writes it, so only its quotes and backslashes are escaped again in a reply.
    /// </summary>
    public static int EscapedBytes(ReadOnlySpan<byte> utf8) =>
        utf8.Length + utf8.Count((byte)'"') + utf8.Count((byte)'\\');

    private static JsonValue Node(SaveText text) => JsonValue.Create(text, Info)!;

    private sealed class Writer : JsonConverter<SaveText>
    {
        public override SaveText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A save in a reply is only written.");

        public override void Write(Utf8JsonWriter writer, SaveText value, JsonSerializerOptions options)
        {
            if (value._edit == null)
            {
                // A chunk at a time, as an edited save is.
                TextSegments.Write(writer, value._utf8);
                return;
            }

            using (var chunks = new TextChunks(writer))
            {
                if (!SaveEdit.Into(value._utf8, chunks, value._edit))
                    throw new InvalidDataException("A save that was edited once could not be edited again.");
            }

            writer.WriteStringValueSegment(ReadOnlySpan<byte>.Empty, isFinalSegment: true);
        }
    }
}
