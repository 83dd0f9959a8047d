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
