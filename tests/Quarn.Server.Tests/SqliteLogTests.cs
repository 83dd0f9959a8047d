namespace Quarn.Server.Tests;

/// <summary>SQLite's log under writes that never pause, beside readers that are never all done at once.</summary>
public sealed class SqliteLogTests : IDisposable
{
    /// <summary>Far below what the writes below put in the log in a second, so that every checkpoint finds it past.</summary>
    private const long LogBound = 256 * 1024;

    /// <summary>Each writer's; all of them keep the one writer busy for some seconds, past several checkpoints.</summary>
    private const int Writes = 300;

    private const int RowBytes = 4096;

    /// <summary>
    /// How long each write holds the writer: with several writers waiting, the queue is never empty, as under a crowd, and
    /// the log grows by a megabyte or two a second.
    /// </summary>
    private static readonly TimeSpan WriteTakes = TimeSpan.FromMilliseconds(5);

    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(25);

    private const int LogHeaderBytes = 16;
    private const int StartsWordAt = 12;

    private const int ReaderCount = 4;
    private const int WriterCount = 4;

    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task UnderSteadyWritesBesideReadersTheLogStartsOverInsteadOfHoldingAllThatWasWritten()
    {
        using Store store = SqliteStore.Open(_folder, GameTimes.QueuePatience, LogBound);
        await store.Run(Access.Write, static async db =>
        {
            await db.Write("CREATE TABLE filler (id INTEGER PRIMARY KEY, body BLOB NOT NULL)");
            return 0;
        });

        using var done = new CancellationTokenSource();
        Task<int> startedOver = TimesStartedOver(Path.Combine(_folder, SqliteStore.FileName + "-wal"), done.Token);
        // On threads of their own: a read of SQLite may finish without ever yielding.
        Task[] readers = [.. Enumerable.Range(0, ReaderCount).Select(_ => Task.Run(() => Read(store, done.Token)))];
        // Several at once, as a crowd's come: the writer is never idle.
        await Task.WhenAll(Enumerable.Range(0, WriterCount).Select(_ => Task.Run(() => Write(store))));

        await done.CancelAsync();
        await Task.WhenAll(readers);
        long rows = await store.Run(Access.Read, static async db => await db.Number("SELECT count(*) FROM filler") ?? 0);

        Assert.Equal(WriterCount * Writes, rows);
        // A busy machine's readers may hold some restarts off, but not all: one that never starts over only ever grows.
        Assert.InRange(await startedOver, 1, int.MaxValue);
    }

    private static async Task Write(Store store)
    {
        for (int i = 0; i < Writes; i++)
        {
            await store.Run(Access.LosableWrite, static async db =>
            {
                await db.Write($"INSERT INTO filler (body) VALUES (randomblob({RowBytes}))");
                Thread.Sleep(WriteTakes);
                return 0;
            });
        }
    }

    private static async Task Read(Store store, CancellationToken done)
    {
        while (!done.IsCancellationRequested)
            await store.Run(Access.Read, static async db => await db.Number("SELECT max(id) FROM filler") ?? 0);
    }

    /// <summary>Counted by the log's header, whose fourth word SQLite adds one to each time the log starts over.</summary>
    private static async Task<int> TimesStartedOver(string path, CancellationToken done)
    {
        uint? first = null;
        uint last = 0;
        byte[] header = new byte[LogHeaderBytes];
        while (!done.IsCancellationRequested)
        {
            if (File.Exists(path))
            {
                using var log = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                if (log.ReadAtLeast(header, LogHeaderBytes, throwOnEndOfStream: false) == LogHeaderBytes)
                {
                    last = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(StartsWordAt));
                    first ??= last;
                }
            }

            await Task.Delay(SampleEvery, CancellationToken.None);
        }

        return (int)(last - (first ?? last));
    }
}
