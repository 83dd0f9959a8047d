/*
 * Compares LongBody, which parses a body spread over chunks, with System.Text.Json reading the
 * same bytes in one piece. The tests slide escapes, multi-byte characters and a stray byte across
 * the end of the first chunk by changing the length of the padding. Expected and Read both turn an
 * unreadable text into null, so that refusals can be compared like values.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quarn.Server.Tests;

/// <summary>A long body is read where its chunks lie: what it says must not depend on where a chunk ends.</summary>
public sealed class LongBodyTests
{
    private const string Head = "{\"uid\":\"1\",\"data\":\"";

    /// <summary>Escapes and characters of every length, each of which some shift puts across the end of the first chunk.</summary>
    public static TheoryData<string> Texts => new()
    {
        """\"quoted\" back\\slash \/ \b\f\n\r\t""",
        """\u00e9t\u00e9 \u0041 \ud83d\ude00 \u20ac""",
        "raw é € 😀 text",
        """\ud800 alone""",
        """\udc00 alone""",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ALongTextSaysWhatTheWholeBodySaysWhereverAChunkEnds(string escaped)
    {
        for (int shift = 0; shift < 16; shift++)
        {
            string pad = new('p', BodyChunks.ChunkBytes - shift - Head.Length);
            byte[] body = Encoding.UTF8.GetBytes($$"""{{Head}}{{pad}}{{escaped}}{{new string('q', 5000)}}","n":[1,{"a":2}]}""");
            string? expected = Expected(body);

            using var chunks = Chunks(body);
            Arguments parsed = LongBody.Parse(chunks)!;
            string? read = Read(parsed);
            // Comes after Read, which needs the long text, and before the look at "n", which must
            // survive without it.
            parsed.LetGoLongTexts(isKept: false);

            Assert.Equal(expected, read);
            Assert.Equal("[1,{\"a\":2}]", parsed.Node("n")!.ToJsonString());
        }
    }

    [Theory]
    [InlineData("""{"uid":"1","uid":"2","pad":"#"}""")]
    [InlineData("""{"uid":"1","n":{"a":1,"a":2},"pad":"#"}""")]
    [InlineData("""{"uid":"1","pad":"#"} trailing""")]
    [InlineData("""["pad","#"]""")]
    [InlineData("""{"uid":"1","pad":"#\u00""")]
    public void ALongBodyThatIsNoObjectOfOneValueForEachKeyIsRefused(string body)
    {
        // Three chunks of filler put the fault after "#" in a later chunk than the start, and make
        // the other bodies long as well.
        using var chunks = Chunks(Encoding.UTF8.GetBytes(body.Replace("#", new string('x', 3 * BodyChunks.ChunkBytes))));

        Assert.Null(LongBody.Parse(chunks));
    }

    [Fact]
    public void ACharacterCutInHalfIsRefusedWhereverItFalls()
    {
        for (int shift = 0; shift < 4; shift++)
        {
            byte[] body = Encoding.UTF8.GetBytes($$"""{"pad":"{{new string('x', BodyChunks.ChunkBytes - shift - 8)}}é€😀"}""");
            // 0xE2 opens a three-byte character and becomes the last byte of the first chunk. The
            // bytes after it never complete it: at shift 2, for example, it lands between the two
            // bytes of é.
            byte[] cut = [.. body[..(BodyChunks.ChunkBytes - 1)], 0xE2, .. body[(BodyChunks.ChunkBytes - 1)..]];
            using var whole = Chunks(body);
            using var broken = Chunks(cut);

            Assert.NotNull(LongBody.Parse(whole));
            Assert.Null(LongBody.Parse(broken));
        }
    }

    /// <summary>
    /// A lone surrogate is valid JSON syntax but no valid string, so the parse succeeds and
    /// GetValue throws; that becomes null.
    /// </summary>
    private static string? Expected(byte[] body)
    {
        try
        {
            return JsonNode.Parse(body)!["data"]!.GetValue<string>();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Only the malformed-body refusal counts as null; another error code still fails the test.
    /// </summary>
    private static string? Read(Arguments arguments)
    {
        try
        {
            return Encoding.UTF8.GetString(arguments.Utf8Text("data").Span);
        }
        catch (CommandException refusal) when (refusal.Code == ErrorCode.BodyMalformed)
        {
            return null;
        }
    }

    private static BodyChunks Chunks(byte[] body)
    {
        // The caller owns the chunks and must dispose them. The int.MaxValue limit keeps the
        // length from being the reason for a refusal.
        var chunks = new BodyChunks(new ChunkPool(mostKept: 0));
        Assert.True(chunks.Fill(new MemoryStream(body), int.MaxValue).Result);
        return chunks;
    }
}
