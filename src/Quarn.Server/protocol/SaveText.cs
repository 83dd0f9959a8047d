using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quarn.Server;

/// <summary>
/// A save in a reply, as a JSON text value written from its UTF-8 where it lies: a string of it would take twice its length,
/// and the reply's text as much again. It writes what a string of the same text would.
/// </summary>
internal sealed class SaveText : IDisposable
{
    // Its converter is all that writes it, so the options resolve no other type.
    private static readonly JsonTypeInfo<SaveText> Info = JsonMetadataServices.CreateValueInfo<SaveText>(
        new JsonSerializerOptions { TypeInfoResolver = JsonTypeInfoResolver.Combine() }, new Writer());

    private const int QuotesAround = 2;

    private readonly ReadOnlyMemory<byte> _utf8;
    private IDisposable? _owner;

    private SaveText(ReadOnlyMemory<byte> utf8, IDisposable? owner) => (_utf8, _owner) = (utf8, owner);

    /// <summary>The save as it was read; the empty text for none.</summary>
    public static JsonNode Of(byte[]? utf8) => Node(new SaveText(utf8 ?? [], owner: null));

    /// <summary>An edited save, whose buffer goes back once the reply is written; the empty text for none.</summary>
    public static JsonNode Of(PooledBytes? utf8) =>
        utf8 == null ? Of((byte[]?)null) : Node(new SaveText(utf8.WrittenMemory, owner: utf8));

    /// <summary>
    /// About what the saves among a reply's values take in it: a stored save is as its document writes it, so only its quotes
    /// and backslashes are escaped again. A reply sized so is written without growing, which would hold two buffers at once.
    /// </summary>
    public static int WrittenBytes(JsonObject reply)
    {
        long bytes = 0;
        foreach ((_, JsonNode? value) in reply)
        {
            if (value is JsonValue text && text.TryGetValue(out SaveText? save))
            {
                ReadOnlySpan<byte> utf8 = save._utf8.Span;
                bytes += utf8.Length + utf8.Count((byte)'"') + utf8.Count((byte)'\\') + QuotesAround;
            }
        }

        return (int)Math.Min(bytes, Array.MaxLength);
    }

    /// <summary>Gives back the buffers of the saves among a reply's values, once it is written.</summary>
    public static void Release(JsonObject reply)
    {
        foreach ((_, JsonNode? value) in reply)
        {
            if (value is JsonValue text && text.TryGetValue(out SaveText? save))
                save.Dispose();
        }
    }

    public void Dispose()
    {
        _owner?.Dispose();
        _owner = null;
    }

    private static JsonValue Node(SaveText text) => JsonValue.Create(text, Info)!;

    private sealed class Writer : JsonConverter<SaveText>
    {
        public override SaveText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A save in a reply is only written.");

        public override void Write(Utf8JsonWriter writer, SaveText value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value._utf8.Span);
    }
}
