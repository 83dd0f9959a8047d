using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarn.Server.Tests;

/// <summary>
/// A save is held as the chunks read and as what is stored, and in passing as its text unescaped: never copied whole
/// beyond those, nor indexed token by token, all of which would be garbage the size of a save with each upload.
/// </summary>
/// <remarks>Alone, since the pooled buffers are the whole process's.</remarks>
[Collection(nameof(RequestBodyTests))]
public sealed class UploadMemoryTests
{
    private const int SaveBytes = 2 * 1024 * 1024;

    /// <summary>Nodes and small buffers for the few values beside the save, far less than any copy of it.</summary>
    private const int MostAllocatedBytes = SaveBytes / 16;

    [Fact]
    public void AnUploadAllocatesNoCopyOfItsSaveOnceThePoolsHaveBuffers()
    {
        string save = $$$"""{"commonData":{"lastRefreshDeviceID":"d"},"gameData":{"cells":[{{{Cells()}}}]}}""";
        byte[] body = Encoding.UTF8.GetBytes(new JsonObject { ["uid"] = "1", ["device_id"] = "d", ["data"] = save }.ToJsonString());
        var chunks = new ChunkPool(mostKept: 2 * body.Length / BodyChunks.ChunkBytes);
        Upload(body, chunks); // The pools fill.

        // The least of a few, should a trim of the pools fall in one.
        long allocated = Enumerable.Range(0, 3).Min(_ => Upload(body, chunks));

        Assert.InRange(allocated, 0, MostAllocatedBytes);
    }

    private const int CraftedBytes = 4 * 1024 * 1024;

    /// <summary>What a crafted save of four megabytes may cost beside the pooled copies: the few values kept, indexed.</summary>
    private const long MostAllocatedForCrafted = 1024 * 1024;

    /// <summary>The escapes of one chunk at a time, and the index of the values kept.</summary>
    private const long MostBorrowed = 1024 * 1024;

    /// <summary>Saves shaped to make the values that cards read, or a text, as long as the save.</summary>
    public static TheoryData<string> Crafted() => ["roles", "nested roles", "long name", "escaped name", "escaped note", "long number"];

    /// <summary>
    /// What the cards read is kept whole beside the save, so one long list of roles was kept, copied and indexed at twenty
    /// times its length; and a long text with one escape was written through a buffer of six times its length from the
    /// shared pool, which kept it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crafted))]
    public void ACraftedSaveCostsNoMoreThanItsPooledCopies(string shape)
    {
        byte[] save = CraftedSave(shape);
        Vet(save, out _); // The pools fill.

        using var rents = new SharedPoolRents();
        long allocated = Enumerable.Range(0, 3).Min(_ => Vet(save, out Card _));

        Assert.InRange(allocated, 0, MostAllocatedForCrafted);
        Assert.InRange(rents.Largest, 0, MostBorrowed);
    }

    /// <summary>A card counts what a save of the game's holds, and of a crafted one no more than the values kept.</summary>
    [Fact]
    public void ACardReadsTheGamesSavesWholeAndACraftedOneBounded()
    {
        const int Roles = 500;
        string game = $$$"""{"commonData":{"lastRefreshDeviceID":"","buildNo":7},"gameData":{"mapData":{"homeName":"Isle","curRoleIDs":[{{{string.Join(',', Enumerable.Range(1, Roles))}}}],"curUnlockedLockerIDs":[1,2,3],"col":4,"row":5}},"userData":{"headIconIndex":2}}""";

        Vet(Encoding.UTF8.GetBytes(game), out Card card);
        Assert.Equal(new Card(2, "Isle", 0, Roles, VisitsOn: true, 0), card);

        Vet(CraftedSave("roles"), out Card crafted);
        Assert.InRange(crafted.Roles, 1, Quarn.Server.SaveCopy.MostKeptBytes);
        Vet(CraftedSave("long name"), out Card named);
        Assert.Equal("", named.HomeName);
    }

    private static byte[] CraftedSave(string shape)
    {
        string map = shape switch
        {
            "roles" => "{\"curRoleIDs\":[" + string.Join(',', Enumerable.Repeat("0", CraftedBytes / 2)) + "]}",
            "nested roles" => "{\"curRoleIDs\":[" + string.Join(',', Enumerable.Repeat("[{\"a\":[0]}]", CraftedBytes / 12)) + "]}",
            "long name" => "{\"homeName\":\"" + new string('n', CraftedBytes) + "\"}",
            "escaped name" => "{\"homeName\":\"a\\\"" + new string('n', CraftedBytes) + "\"}",
            "escaped note" => "{\"note\":\"a\\\"" + new string('e', CraftedBytes) + "\"}",
            _ => "{\"col\":" + new string('9', CraftedBytes) + "}",
        };
        return Encoding.UTF8.GetBytes("{\"commonData\":{\"lastRefreshDeviceID\":\"\"},\"gameData\":{\"mapData\":" + map + "}}");
    }

    /// <summary>Checks the save as an upload is, with the paths that the cards read; answers what that allocated.</summary>
    private static long Vet(byte[] save, out Card card)
    {
        var paths = new SavePaths([.. Card.Reads, .. ExploreCard.Reads]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        using (PooledBytes? stored = Quarn.Server.Saves.Vet(save, paths, out JsonDocument? read))
        using (read)
        {
            Assert.True(stored!.Length >= save.Length - 1); // A long number is stored as it came, a text with its escape.
            card = Card.Of(read!.RootElement);
            _ = ExploreCard.Of(read.RootElement);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static long Upload(byte[] body, ChunkPool pool)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var chunks = new BodyChunks(pool);
        Assert.True(chunks.Fill(new MemoryStream(body), int.MaxValue).GetAwaiter().GetResult());
        Arguments arguments = LongBody.Parse(chunks)!;
        using (PooledBytes? stored = Quarn.Server.Saves.Vet(arguments.Utf8Text("data").Span, new SavePaths("commonData.buildNo"), out JsonDocument? read))
        {
            read!.Dispose();
            Assert.True(stored!.Length > SaveBytes);
        }

        arguments.LetGoLongTexts(isKept: false);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static string Cells() => string.Join(
        ',', Enumerable.Range(0, SaveBytes / 30).Select(static i => $$"""{"ID":{{i}},"posIndex":"{{i % 40}}_{{i / 40}}"}"""));
}
