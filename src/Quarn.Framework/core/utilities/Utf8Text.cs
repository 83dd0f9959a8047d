using System.Text;

namespace QuarnFramework;

/// <summary>Encodes a builder's text as UTF-8 into a kept buffer, giving the bytes that encoding it as one string would.</summary>
internal static class Utf8Text
{
    // A JSON text is nearly all ASCII, a byte a character; the buffer grows by half again whenever that falls short.
    private const int GrowthDivisor = 2;

    // The encoder refuses a buffer with no room for one character: a surrogate pair takes four bytes.
    private const int MostBytesOfACharacter = 4;

    public static (byte[] Buffer, int Length) Encode(StringBuilder text, KeptBytes buffers)
    {
        byte[] buffer = buffers.Take(text.Length + MostBytesOfACharacter);
        int length = 0;

        // A surrogate pair may straddle two chunks; the encoder holds its first half until the second comes.
        Encoder encoder = Encoding.UTF8.GetEncoder();
        foreach (ReadOnlyMemory<char> chunk in text.GetChunks())
            length = Convert(encoder, chunk.Span, flush: false, ref buffer, length);
        length = Convert(encoder, [], flush: true, ref buffer, length);
        return (buffer, length);
    }

    private static int Convert(Encoder encoder, ReadOnlySpan<char> chars, bool flush, ref byte[] buffer, int length)
    {
        while (true)
        {
            if (buffer.Length - length < MostBytesOfACharacter)
                Array.Resize(ref buffer, buffer.Length + Math.Max(buffer.Length / GrowthDivisor, MostBytesOfACharacter));
            encoder.Convert(chars, buffer.AsSpan(length), flush, out int charsUsed, out int bytesUsed, out bool completed);
            length += bytesUsed;
            chars = chars[charsUsed..];
            if (completed)
                return length;
        }
    }
}
