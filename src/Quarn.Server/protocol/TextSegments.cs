using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// A long text value written a chunk at a time: written whole, a text that needs any escape is escaped through a buffer of
/// six times its length, borrowed from the process's shared pool, which then keeps it.
/// </summary>
internal static class TextSegments
{
    public const int ChunkBytes = 16 * 1024;

    /// <summary>The whole text value, in UTF-8; each chunk ends between characters. It writes what a string of it would.</summary>
    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length <= ChunkBytes)
        {
            writer.WriteStringValue(utf8);
            return;
        }

        while (utf8.Length > ChunkBytes)
        {
            int cut = ChunkBytes - Utf8Tail.OpenTail(utf8[..ChunkBytes]);
            writer.WriteStringValueSegment(utf8[..cut], isFinalSegment: false);
            utf8 = utf8[cut..];
        }

        writer.WriteStringValueSegment(utf8, isFinalSegment: true);
    }
}
