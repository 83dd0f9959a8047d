using System.IO.Compression;
using System.Text;

namespace QuarnFramework;

/// <summary>UTF-8 text as a gzip stream: the form of every request to the game server.</summary>
public static class GZipCompress
{
    private const int ChunkSize = 8192;

    // Given no bytes, the library writes none, which is not a gzip stream.
    private static ReadOnlySpan<byte> EmptyStream => [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] CompressToGZip(string content)
    {
        using var compressed = new MemoryStream();
        using (var gzip = new GZipStream(compressed, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(content));
        return content == "" ? EmptyStream.ToArray() : compressed.ToArray();
    }

    public static string UncompressFromGZip(byte[] compressedContent)
    {
        using var gzip = new GZipStream(new MemoryStream(compressedContent), CompressionMode.Decompress);
        using var text = new MemoryStream();
        gzip.CopyTo(text, ChunkSize);
        return Encoding.UTF8.GetString(text.ToArray());
    }
}
