using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Quarn.Server;

/// <summary>
/// Unescapes a JSON text that lies across chunks, as the reader would, but into the caller's buffer alone: the reader first
/// copies such a text into one piece of its own, which for a save is one more copy of it.
/// </summary>
internal static class EscapedText
{
    /// <summary>The longest escape: a surrogate pair, each half as \uXXXX.</summary>
    private const int LongestEscape = 12;

    private const int HexDigits = 4;

    /// <param name="escaped">A text as the reader has read it: its escapes well formed, between quotes that are not in it; each
    /// segment but the last at least as long as an escape, as chunks are.</param>
    /// <param name="unescaped">At least as long as <paramref name="escaped"/>.</param>
    /// <returns>How many bytes were written; -1 for half a surrogate pair.</returns>
    public static int Unescape(ReadOnlySequence<byte> escaped, Span<byte> unescaped)
    {
        // An escape cut by the end of a segment is ended from the next one's start.
        Span<byte> cut = stackalloc byte[2 * LongestEscape];
        int carried = 0;
        int written = 0;
        long left = escaped.Length;
        foreach (ReadOnlyMemory<byte> segment in escaped)
        {
            ReadOnlySpan<byte> bytes = segment.Span;
            left -= bytes.Length;
            int at = 0;
            if (carried > 0)
            {
                int taken = Math.Min(LongestEscape, bytes.Length);
                bytes[..taken].CopyTo(cut[carried..]);
                int end = Unescape(cut[..(carried + taken)], carried, unescaped[written..], out int count);
                if (end < 0)
                    return -1;
                written += count;
                at = end - carried;
                carried = 0;
            }

            while (at < bytes.Length)
            {
                int plain = bytes[at..].IndexOf((byte)'\\');
                if (plain < 0)
                    plain = bytes.Length - at;
                bytes.Slice(at, plain).CopyTo(unescaped[written..]);
                written += plain;
                at += plain;
                if (at == bytes.Length)
                    break;
                if (bytes.Length - at < LongestEscape && left > 0)
                {
                    bytes[at..].CopyTo(cut);
                    carried = bytes.Length - at;
                    break;
                }

                int read = Decode(bytes[at..], unescaped[written..], out int count);
                if (read < 0)
                    return -1;
                written += count;
                at += read;
            }
        }

        if (carried == 0)
            return written;
        return Unescape(cut[..carried], carried, unescaped[written..], out int last) < 0 ? -1 : written + last;
    }

    /// <summary>What lies before <paramref name="until"/>, and the escape that it ends in.</summary>
    /// <returns>Where the last escape ends; -1 for half a surrogate pair.</returns>
    private static int Unescape(ReadOnlySpan<byte> bytes, int until, Span<byte> unescaped, out int written)
    {
        written = 0;
        int at = 0;
        while (at < until)
        {
            if (bytes[at] != '\\')
            {
                unescaped[written++] = bytes[at++];
                continue;
            }

            int read = Decode(bytes[at..], unescaped[written..], out int count);
            if (read < 0)
                return -1;
            written += count;
            at += read;
        }

        return at;
    }

    /// <summary>One escape at the start of <paramref name="escape"/>.</summary>
    /// <returns>How many bytes of it were read; -1 for half a surrogate pair.</returns>
    private static int Decode(ReadOnlySpan<byte> escape, Span<byte> unescaped, out int written)
    {
        written = 1;
        switch (escape[1])
        {
            case (byte)'b':
                unescaped[0] = (byte)'\b';
                return 2;
            case (byte)'f':
                unescaped[0] = (byte)'\f';
                return 2;
            case (byte)'n':
                unescaped[0] = (byte)'\n';
                return 2;
            case (byte)'r':
                unescaped[0] = (byte)'\r';
                return 2;
            case (byte)'t':
                unescaped[0] = (byte)'\t';
                return 2;
            case (byte)'u':
                break;
            default:
                unescaped[0] = escape[1]; // A quote, a backslash or a slash.
                return 2;
        }

        int unit = Hex(escape[2..]);
        int read = 2 + HexDigits;
        int scalar = unit;
        if (char.IsHighSurrogate((char)unit))
        {
            if (escape.Length < 2 * read || escape[read] != '\\' || escape[read + 1] != 'u')
                return -1;
            int low = Hex(escape[(read + 2)..]);
            if (!char.IsLowSurrogate((char)low))
                return -1;
            scalar = char.ConvertToUtf32((char)unit, (char)low);
            read *= 2;
        }
        else if (char.IsLowSurrogate((char)unit))
            return -1;

        written = new Rune(scalar).EncodeToUtf8(unescaped);
        return read;
    }

    private static int Hex(ReadOnlySpan<byte> digits) =>
        Utf8Parser.TryParse(digits[..HexDigits], out ushort unit, out int used, 'X') && used == HexDigits
            ? unit
            : throw new FormatException("An escape that the reader let through is not four hexadecimal digits.");
}
