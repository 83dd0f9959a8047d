using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarn.Server.Tests;

/// <summary>
/// A save answered by a command is held as the bytes read and as the reply: no string of it, nor document, which would each
/// take more than the save again. The commands run on this thread, on the local file, so that all they allocate is counted.
/// </summary>
/// <remarks>Alone, since the pooled buffers are the whole process's.</remarks>
[Collection(nameof(RequestBodyTests))]
public sealed class ReplyMemoryTests : IDisposable
{
    private const int SaveBytes = 8 * 1024 * 1024;

    /// <summary>Nodes and small buffers for the rest of the reply, far less than any copy of the save.</summary>
    private const long MostAllocatedBeside = SaveBytes / 16;

    internal const string Owner = "100001";
    private const string Visitor = "100002";
    private const string OwnerDevice = "device-of-the-owner";
    private const string VisitorDevice = "device-of-the-visitor";

    /// <summary>A save of many small cells, as the longest are, owned by <see cref="Owner"/>.</summary>
    internal static readonly byte[] Tree = System.Text.Encoding.UTF8.GetBytes(
        $$$"""{"commonData":{"lastRefreshDeviceID":"","versionCode":3},"userData":{"ownUID":"{{{Owner}}}","fbUID":""},"gameData":{"cells":[{{{Cells()}}}]}}""");

    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-replies-").FullName;
    private readonly Store _store;
    private readonly ServerOptions _options;

    public ReplyMemoryTests()
    {
        _options = new ServerOptions(_folder);
        _store = Store.Open(_options);
        _store.Run(Access.Write, static async db =>
        {
            await Accounts.Create(db, Owner, DeviceHash.Of(OwnerDevice), now: 1);
            await Accounts.Create(db, Visitor, DeviceHash.Of(VisitorDevice), now: 1);
            await Quarn.Server.Saves.Write(db, Owner, version: 3, Tree);
            await db.Execute("INSERT INTO cards VALUES ($1, 0, 'home', 1, 1, 1)", Owner);
            await db.Execute("INSERT INTO friends VALUES ($1, $2, 1), ($2, $1, 1)", Owner, Visitor);
            return true;
        }).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Whose save is asked for, and what the reply carries it as.</summary>
    public static TheoryData<string, string, string, string> Asked => new()
    {
        { "user/getdata", OwnerDevice, Owner, "save_data" },
        { "user/get_friends_home", VisitorDevice, Visitor, "game_data" },
    };

    [Theory]
    [MemberData(nameof(Asked))]
    public void ASaveIsAnsweredWithNoCopyOfItButTheBytesReadOnceThePoolsHaveBuffers(
        string path, string device, string uid, string key)
    {
        var body = new JsonObject { ["uid"] = uid, ["device_id"] = device, ["friends_uid"] = Owner };
        Command command = CommandTable.Find(path)!;
        Assert.Equal(Tree.Length, Answer(command, body, key).Replied); // The pools fill.

        // The least of a few, should a trim of the pools fall in one.
        long allocated = Enumerable.Range(0, 3).Min(_ => Answer(command, body, key).Allocated);

        Assert.InRange(allocated - Tree.Length, 0, MostAllocatedBeside); // The bytes read are the save's length.
    }

    [Fact]
    public void AnExploredSaveIsEditedWithNoCopyOfItButTheBytesGiven()
    {
        Assert.Equal(Tree.Length, Explored().Replied);

        long allocated = Enumerable.Range(0, 3).Min(_ => Explored().Allocated);

        Assert.InRange(allocated, 0, MostAllocatedBeside);
    }

    /// <summary>
    /// Nor does writing it borrow from the process's shared pool a buffer for all of it, which the pool would keep: written
    /// whole, the save's quotes were escaped through one of six times its length.
    /// </summary>
    [Theory]
    [MemberData(nameof(Asked))]
    public void ASaveInAReplyBorrowsNoBufferOfItsLengthFromTheSharedPool(string path, string device, string uid, string key)
    {
        var body = new JsonObject { ["uid"] = uid, ["device_id"] = device, ["friends_uid"] = Owner };

        using var rents = new SharedPoolRents();
        Assert.Equal(Tree.Length, Answer(CommandTable.Find(path)!, body, key).Replied);
        Assert.Equal(Tree.Length, Explored().Replied);

        Assert.InRange(rents.Largest, 1, MostBorrowed);
    }

    /// <summary>A reply's save is the text that a string of it would write, to the byte, wherever its chunks end.</summary>
    [Fact]
    public void ASaveInAReplyIsWrittenAsAStringOfItWouldBe()
    {
        string[] saves =
        [
            "",
            """{"a":"\"q\" \\ \u0000 \u001f <>&' é""" + "\u2028\"}",
            .. Enumerable.Range(1, 4).Select(static before =>
                new string('"', TextSegments.ChunkBytes - before) + "😀é" + new string('\\', 3 * TextSegments.ChunkBytes)),
        ];

        Assert.All(saves, static save => Assert.Equal(
            Wire.Write(new JsonObject { ["save_data"] = save }),
            Wire.Write(new JsonObject { ["save_data"] = SaveText.Of(System.Text.Encoding.UTF8.GetBytes(save)) })));
    }

    /// <summary>The escapes of one chunk at a time, and the writer's own small buffers.</summary>
    private const long MostBorrowed = 1024 * 1024;

    /// <summary>Runs the command on this thread, as the local file's reads do when nothing holds them up.</summary>
    private (long Allocated, int Replied) Answer(Command command, JsonObject body, string key)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var arguments = new Arguments(body);
        Task<JsonObject> reply = _store.Run(
            Access.Read, db => command.Run(new Call(arguments, db, Now: 2, _options)));
        Assert.True(reply.IsCompletedSuccessfully, "The read waited, so this thread did not do all of its work.");
        return Written(reply.Result, key, before);
    }

    /// <summary>As the match answers the island that it picked, whose owner is set to the account it is stored under.</summary>
    private static (long Allocated, int Replied) Explored()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        return Written(new JsonObject { ["game_data"] = VisitedSave.Of(Tree, owner: Owner) }, "game_data", before);
    }

    /// <summary>What answering allocated since the mark, and the length of the save in the reply as the game reads it.</summary>
    /// <remarks>The reply's buffer is sized as the server sizes it, for the save as it is written.</remarks>
    private static (long Allocated, int Replied) Written(JsonObject reply, string key, long since)
    {
        int room = SaveText.WrittenBytes(reply);
        using var written = new PooledBytes(room);
        Wire.Write(reply, written);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - since;

        var reader = new Utf8JsonReader(written.Written);
        while (!(reader.TokenType == JsonTokenType.PropertyName && reader.ValueTextEquals(key)))
            reader.Read();
        reader.Read();
        Assert.Equal(room, reader.ValueSpan.Length + 2); // With its quotes.
        // The save holds no backslash, so each in the reply escapes one quote.
        return (allocated, reader.ValueSpan.Length - reader.ValueSpan.Count((byte)'\\'));
    }

    private static string Cells() => string.Join(
        ',', Enumerable.Range(0, SaveBytes / 30).Select(static i => $$"""{"ID":{{i}},"posIndex":"{{i % 40}}_{{i / 40}}"}"""));
}
