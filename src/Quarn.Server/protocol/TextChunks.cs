using System.Buffers;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Text written a chunk at a time into one small buffer, each chunk passed on as part of one text value of a reply as soon
/// as it is written, or only measured: the whole text is never held.
/// </summary>
/// <param name="writer">The reply's, whose text value is open; null to only measure.</param>
internal sealed class TextChunks(Utf8JsonWriter? writer) : IBufferWriter<byte>, IDisposable
{
    /// <summary>Room for many tokens, so that the chunks are few; a longer token grows it.</summary>
    private const int ChunkBytes = TextSegments.ChunkBytes;

    private readonly PooledBytes _chunk = new(ChunkBytes);

    /// <summary>What the chunks so far take in a reply (<see cref="SaveText.EscapedBytes"/>).</summary>
    public int EscapedBytes { get; private set; }

    public void Advance(int count)
    {
        _chunk.Advance(count);
        ReadOnlySpan<byte> written = _chunk.Written;
        EscapedBytes += SaveText.EscapedBytes(written);
        writer?.WriteStringValueSegment(written, isFinalSegment: false);
        _chunk.Clear();
    }

    public Memory<byte> GetMemory(int sizeHint = 0) => _chunk.GetMemory(sizeHint);

    public Span<byte> GetSpan(int sizeHint = 0) => _chunk.GetSpan(sizeHint);

    public void Dispose() => _chunk.Dispose();
}
