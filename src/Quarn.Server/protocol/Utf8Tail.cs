namespace Quarn.Server;

/// <summary>Where a run of UTF-8 may be cut between characters.</summary>
internal static class Utf8Tail
{
    public const int MostUtf8Bytes = 4;

    /// <summary>How many bytes at the end begin a character that they do not finish.</summary>
    public static int OpenTail(ReadOnlySpan<byte> bytes)
    {
        for (int back = 1; back <= Math.Min(MostUtf8Bytes - 1, bytes.Length); back++)
        {
            byte lead = bytes[^back];
            if ((lead & 0xC0) == 0x80)
                continue; // A continuation byte.
            return Utf8Length(lead) > back ? back : 0;
        }

        return 0;
    }

    /// <summary>The bytes of the character that this byte leads.</summary>
    public static int Utf8Length(byte lead) => lead >= 0xF0 ? 4 : lead >= 0xE0 ? 3 : lead >= 0xC0 ? 2 : 1;
}
