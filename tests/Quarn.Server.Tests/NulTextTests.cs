namespace Quarn.Server.Tests;

/// <summary>
/// A NUL in a request's text is the request's fault: PostgreSQL refuses it in a text, which answered "3004" and logged the
/// server's stack, on every path that names a text.
/// </summary>
public abstract class NulTextTests(Engine engine) : ServerTest(engine)
{
    private const string Nul = "\0";

    /// <summary>A long save, so that the body's uid is read from its first chunk, ahead of the rest.</summary>
    private static readonly string LongSave = Save(new string('n', 4 * BodyChunks.ChunkBytes));

    public static TheoryData<string, string> Requests() => new()
    {
        { "user/login", "uid=1" + Nul },
        { "user/login", "device_id=x" + Nul },
        { "user/register", "device_id=x" + Nul },
        { "user/binding", "aid=a" + Nul },
        { "user/binding", "aid_secret=s" + Nul },
        { "user/getdata", "aid=a" + Nul },
        { "user/getdata", "uid=1" + Nul },
        { "user/datasync", "uid=1" + Nul },
        { "user/datasync", "long uid=1" + Nul },
        { "user/apply_add", "friends_uid=1" + Nul },
        { "check/code", "code=AB" + Nul + "CD" },
    };

    [SkippableTheory]
    [MemberData(nameof(Requests))]
    public void ANulInATextIsMalformedAndNoFault(string path, string change)
    {
        string uid = Register();
        var body = new JObject
        {
            ["uid"] = uid, ["device_id"] = Device, ["device_name"] = "test", ["aid"] = "a", ["aid_secret"] = "s", ["ver"] = 1,
        };
        bool isLong = change.StartsWith("long ", StringComparison.Ordinal);
        string[] set = change[(isLong ? "long ".Length : 0)..].Split('=', 2);
        body[set[0]] = set[1];
        if (isLong)
            body["data"] = LongSave;

        Assert.Equal("3008", Code(Post(path, body)));
        Assert.Empty(Errors);
    }

    /// <summary>Inside a save a NUL is an escape, which is stored as it came; unescaped, it is no JSON.</summary>
    [SkippableFact]
    public void ANulInASaveIsKeptEscapedOrRefused()
    {
        string uid = Register();
        string escaped = """{"commonData":{"lastRefreshDeviceID":""},"gameData":{"mapData":{"homeName":"a\u0000b"},"name":"c\u0000d"}}""";

        Assert.Null(Code(Sync(uid, 1, escaped)));
        Assert.Equal(escaped, (string?)Post("user/getdata", new { uid, device_id = Device })["save_data"]);
        Assert.Equal("3008", Code(Sync(uid, 2, """{"commonData":{},"gameData":{"name":"c""" + Nul + """d"}}""")));
        Assert.Empty(Errors);
    }
}

public sealed class NulTextTestsOnSqlite() : NulTextTests(Engine.Sqlite);

public sealed class NulTextTestsOnPostgres() : NulTextTests(Engine.Postgres);
