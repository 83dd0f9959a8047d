/*
 * Sends hand-built HTTP requests to a running server and checks the error code, the stored save
 * and the bytes still held for bodies. Send issues one request with a chosen method, headers and
 * optional body, while the body tests post gzipped JSON text, so that key order, length and broken
 * values are theirs to choose. BodyChunks keeps its counters statically, which lets a test read
 * the server's own figures in this process. A refusal is often followed by an ordinary sync, to
 * show that it left no trace on the account.
 */
using System.Net;

namespace Quarn.Server.Tests;

/// <summary>What the server does with requests that are not the game's: browsers' ones, other methods, bodies built to hurt.</summary>
public sealed class FrontTests : ServerTest
{
    /// <summary>
    /// Also serves as the client's connection limit and as a factor in the memory bound, so the
    /// three move together.
    /// </summary>
    private const int Hostiles = 400;
    /// <summary>
    /// Must stay a device that no test here registers, or the refusals that rest on it would turn
    /// into accepted requests.
    /// </summary>
    private const string Stranger = "dev-stranger";

    /// <summary>Gzips to about 8 KB and unzips to 8 MiB, with a uid that no account has at the end or at the start.</summary>
    private static byte[] Bomb(bool namesItselfFirst)
    {
        // The 100 bytes left out make room for the keys around the filler: those take 58, so the
        // whole body is 8,388,566 bytes, just under 8 MiB.
        string filler = new('a', 8 * 1024 * 1024 - 100);
        return Zip(namesItselfFirst
            ? $$"""{"uid":"999","device_id":"{{Stranger}}","ver":1,"data":"{{filler}}"}"""
            : $$"""{"data":"{{filler}}","ver":1,"uid":"999","device_id":"{{Stranger}}"}""");
    }

    [Fact]
    public void ABrowsersRequestOrAnotherMethodRunsNothingAndTheGamesOwnRequestsPass()
    {
        var login = new { uid = "4711", device_id = "dev-new" };
        (HttpMethod Method, string Path, string? Header, string? Value, HttpStatusCode Status)[] cases =
        [
            (HttpMethod.Get, "user/login", null, null, HttpStatusCode.MethodNotAllowed),
            (HttpMethod.Put, "user/login", null, null, HttpStatusCode.MethodNotAllowed),
            (HttpMethod.Post, "user/login", "Origin", "http://example.com", HttpStatusCode.Forbidden),
            (HttpMethod.Post, "user/login", "Origin", "null", HttpStatusCode.Forbidden),
            (HttpMethod.Post, "user/login", "Sec-Fetch-Site", "cross-site", HttpStatusCode.Forbidden),
            (HttpMethod.Get, "", "Sec-Fetch-Site", "none", HttpStatusCode.Forbidden),
        ];

        // Wrong method and browser header differ in HTTP status, 405 against 403, but share error
        // code 3003. Send does not throw on such a status, so both can be compared.
        foreach (var each in cases)
        {
            (HttpStatusCode status, JObject reply) = Send(each.Method, each.Path, Zip(JObject.FromObject(login).ToString()),
                each.Header == null ? [] : [(each.Header, each.Value!)]);
            Assert.Equal((each.Status, "3003"), (status, Code(reply)));
        }

        // Had the login run, the device would have taken the uid that it named.
        Assert.NotEqual("4711", Register("dev-new"));
        // The same GET was refused above with Sec-Fetch-Site "none", so the header alone decides;
        // without it the root answers an empty object.
        Assert.Equal((HttpStatusCode.OK, 0), Count(Send(HttpMethod.Get, "", null, [])));
        (HttpStatusCode configStatus, JObject config) = Send(HttpMethod.Post, "config", null, []);
        Assert.Equal(HttpStatusCode.OK, configStatus);
        Assert.Equal(["TIME_ACTIVITY_OPEN_TIME"], config.Properties().Select(static entry => entry.Name));

        static (HttpStatusCode, int) Count((HttpStatusCode Status, JObject Reply) answer) => (answer.Status, answer.Reply.Count);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// 4294967296 is 2^32, which cut to 32 bits would become 0, and 9223372036854775807 would
    /// become -1. Both must be refused, not wrapped into a version that looks valid. The quoted 7
    /// shows that a string is not taken for a number.
    /// </summary>
    [Theory]
    [InlineData("4294967296")]
    [InlineData("9223372036854775807")]
    [InlineData("-1")]
    [InlineData("1.5")]
    [InlineData("1e30")]
    [InlineData("99999999999999999999")]
    [InlineData("\"7\"")]
    [InlineData("true")]
    public void AVersionOutsideTheGamesRangeIsMalformedAndLocksNobodyOut(string ver)
    {
        string uid = Register();
        string body = $$"""{"uid":"{{uid}}","device_id":"{{Device}}","ver":{{ver}},"data":{{JValue.CreateString(Save("locked"))}}}""";

        Assert.Equal("3008", Code(PostBytes("user/datasync", Zip(body))));

        // Version 2 is accepted and its save stored, so the refused version was not kept as the
        // account's latest. int.MaxValue then marks the highest version still taken.
        Assert.Null(Code(Sync(uid, 2, Save("next"))));
        Assert.Equal("next", StoredName(uid));
        Assert.Null(Code(Sync(uid, int.MaxValue, Save("last"))));
        Assert.Equal("last", StoredName(uid));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true, "3014")]
    [InlineData(false, "3005")]
    public void ABombFromNoAccountIsRefusedAndWhatItInflatedIsGivenBack(bool namesItselfFirst, string code)
    {
        // With the uid first, the sender can be judged before the filler and gets 3014; with the
        // filler first, the body is refused as 3005 for not naming its sender in time.
        Assert.Equal(code, Code(PostBytes("user/datasync", Bomb(namesItselfFirst))));

        // Read straight after the reply, so the chunks must have been given back by the time the
        // client has its answer.
        Assert.Equal(0, BodyChunks.HeldBytes);
        Assert.Null(Code(Sync(Register(), 1, Save("fine"))));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ALongBodyMustNameItsSenderFirstAndAStrangersIsRefusedBeforeItIsParsed()
    {
        string uid = Register();
        string data = new('a', 100_000);
        // Ends in a space where the closing brace belongs, so a full parse must fail. Which error
        // comes back therefore tells whether the sender check or the parse came first.
        string broken = $$"""{"uid":"{{uid}}","device_id":"DEVICE","ver":1,"data":"{{data}}" """;

        Assert.Equal("3014", Code(PostBytes("user/datasync", Zip(broken.Replace("DEVICE", Stranger)))));
        Assert.Equal("3008", Code(PostBytes("user/datasync", Zip(broken.Replace("DEVICE", Device)))));
        // Even the right uid does not help when it stands behind 100,000 letters of data. The next
        // two bodies do begin with the uid, but lack a device_id (3000) or give the uid as a
        // number (3008).
        Assert.Equal("3005", Code(PostBytes("user/datasync", Zip($$"""{"ver":1,"data":"{{data}}","uid":"{{uid}}"}"""))));
        Assert.Equal("3000", Code(PostBytes("user/datasync", Zip($$"""{"uid":"{{uid}}","data":"{{data}}"}"""))));
        Assert.Equal("3008", Code(PostBytes("user/datasync", Zip($$"""{"uid":{{uid}},"data":"{{data}}"}"""))));
        Assert.Empty(Errors);
    }

    [Fact]
    public void BodiesLongerThanTheirCommandTakesAreUnreadable()
    {
        string uid = Register();
        // The spaces alone fill PlainBytes, so the keys around them push the body over that limit
        // while it stays valid JSON.
        string padding = new(' ', RequestBody.PlainBytes);
        string plain = $$"""{"uid":"{{uid}}","device_id":"{{Device}}"{{padding}}}""";

        Assert.Equal("3007", Code(PostBytes("get/hang_up_task_list", Zip(plain))));
        Assert.Equal("3007", Code(PostBytes("user/login", Zip(plain))));
        // The sync command takes a longer body than the two above. The replacement puts ver after
        // the padding, so the body must be read to its end for the version to be found.
        Assert.Null(Code(PostBytes("user/datasync", Zip(plain.Replace(padding, padding + ",\"ver\":1")))));
        Assert.Equal(0, BodyChunks.HeldBytes);
    }

    [Fact]
    public async Task ManyBombsAtOnceHoldBoundedMemoryWhilePlayersAreAnswered()
    {
        string uid = Register();
        byte[][] bomb = [Bomb(namesItselfFirst: false), Bomb(namesItselfFirst: true)];
        // Lets all the bombs be on the wire together; a lower connection limit would queue them in
        // the client and weaken the test.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Hostiles });
        // Clears the peak left by earlier tests, which would otherwise count towards the figure
        // checked below.
        BodyChunks.ForgetMostHeld();

        // The collection expression runs the query at once, so the bombs are already started when
        // the player's syncs begin and are awaited only after them.
        Task<string?>[] bombs = [.. Enumerable.Range(0, Hostiles).Select(index => Task.Run(async () =>
        {
            using var content = new ByteArrayContent(bomb[index % 2]);
            content.Headers.ContentEncoding.Add("gzip");
            using HttpResponseMessage response = await client.PostAsync(Address + "user/datasync", content);
            return (string?)JObject.Parse(await response.Content.ReadAsStringAsync())["error_code"];
        }))];
        // Versions 1 to 5 are sent one after another, and only the last carries a save, which is
        // the one looked for afterwards.
        string?[] beats = [.. Enumerable.Range(1, 5).Select(ver => Code(Sync(uid, ver, ver == 5 ? Save("meanwhile") : null)))];
        string?[] refusals = await Task.WhenAll(bombs);

        Assert.All(beats, Assert.Null);
        Assert.Equal("meanwhile", StoredName(uid));
        Assert.All(refusals, code => Assert.Contains(code, new[] { "3005", "3014" }));
        // Allows one chunk for each bomb, plus eight bodies held at full save length with a chunk
        // to spare each. If bombs were all inflated whole, 400 times 8 MiB would be over 3 GB.
        long bound = (long)Hostiles * BodyChunks.ChunkBytes + 8L * (RequestBody.SaveBytes + BodyChunks.ChunkBytes);
        Assert.InRange(BodyChunks.MostHeldBytes, 0, bound);
        Assert.Equal(0, BodyChunks.HeldBytes);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A null body sends no content at all. The reply must be a JSON object whatever the status,
    /// since it is parsed without looking at the status first.
    /// </summary>
    private (HttpStatusCode Status, JObject Reply) Send(
        HttpMethod method, string path, byte[]? body, (string Name, string Value)[] headers)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(method, Address + path);
        if (body != null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentEncoding.Add("gzip");
        }

        // Skips the client's own header checks, so a value goes out as the case gives it.
        foreach ((string name, string value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        using HttpResponseMessage response = client.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return (response.StatusCode, JObject.Parse(reader.ReadToEnd()));
    }
}
