using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Quarn.Server.Tests;

/// <summary>SQLite's log under writes that never pause, beside readers that are never all done at once.</summary>
public sealed class SqliteLogTests : IDisposable
{
    /// <summary>Far below what the writes below put in the log in a second, so that every checkpoint finds it past.</summary>
    private const long LogBound = 256 * 1024;

    private const int RowBytes = 4096;

    /// <summary>
    /// How long each write holds the writer: with several writers waiting, the queue is never empty, as under a crowd, and
    /// the log grows by a megabyte or two a second.
    /// </summary>
    private static readonly TimeSpan WriteTakes = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// How long the writes may go on before the log must have started over. A busy machine's readers hold some restarts
    /// off, and a crowded one held off every one of a fixed few seconds' worth; a log that never starts over only ever
    /// grows, so it fails here all the same.
    /// </summary>
    private static readonly TimeSpan StartsOverWithin = TimeSpan.FromSeconds(90);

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

        using var done = new CancellationTokenSource(StartsOverWithin);
        Task<bool> startedOver = StartsOver(Path.Combine(_folder, SqliteStore.FileName + "-wal"), done);
        // On threads of their own: a read of SQLite may finish without ever yielding.
        Task[] readers = [.. Enumerable.Range(0, ReaderCount).Select(_ => Task.Run(() => Read(store, done.Token)))];
        // Several at once, as a crowd's come: the writer is never idle.
        Task<int>[] writers = [.. Enumerable.Range(0, WriterCount).Select(_ => Task.Run(() => Write(store, done.Token)))];

        bool didStartOver = await startedOver;
        int written = (await Task.WhenAll(writers)).Sum();
        await Task.WhenAll(readers);
        long rows = await store.Run(Access.Read, static async db => await db.Number("SELECT count(*) FROM filler") ?? 0);

        Assert.True(didStartOver, $"the log never started over in {StartsOverWithin.TotalSeconds} s of writes");
        Assert.Equal(written, rows);
    }

    /// <summary>
    /// A stop ends the checkpoints without an exception: the cancelled wait that ended them carried a stack trace with source
    /// lines, and reading those loaded the reader of symbols and the server's symbols into the game for good.
    /// </summary>
    [Fact]
    public async Task AStoppedStoreEndsItsCheckpointsWithoutAnException()
    {
        Store store = SqliteStore.Open(_folder, GameTimes.QueuePatience, LogBound);
        await store.Run(Access.Write, static async db =>
        {
            await db.Write("CREATE TABLE filler (id INTEGER PRIMARY KEY, body BLOB NOT NULL)");
            return 0;
        });

        ConcurrentQueue<string> thrown = [];
        void Heard(object? sender, FirstChanceExceptionEventArgs thrownNow)
        {
            if (new StackTrace(fNeedFileInfo: false).GetFrames().Any(IsCheckpointing))
                thrown.Enqueue(thrownNow.Exception.GetType().Name);
        }

        AppDomain.CurrentDomain.FirstChanceException += Heard;
        try
        {
            store.Dispose();
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Heard;
        }

        Assert.Empty(thrown);
    }

    private static bool IsCheckpointing(StackFrame frame) =>
        frame.GetMethod() is { DeclaringType: { } type } method && type.Assembly == typeof(Store).Assembly
        && $"{type.Name}.{method.Name}".Contains("Checkpoint");

    private static async Task<int> Write(Store store, CancellationToken done)
    {
        int written = 0;
        while (!done.IsCancellationRequested)
        {
            await store.Run(Access.LosableWrite, static async db =>
            {
                await db.Write($"INSERT INTO filler (body) VALUES (randomblob({RowBytes}))");
                Thread.Sleep(WriteTakes);
                return 0;
            });
            written++;
        }

        return written;
    }

    private static async Task Read(Store store, CancellationToken done)
    {
        while (!done.IsCancellationRequested)
            await store.Run(Access.Read, static async db => await db.Number("SELECT max(id) FROM filler") ?? 0);
    }

    /// <summary>
    /// Watched through the log's header, whose fourth word SQLite adds one to each time the log starts over; stops the
    /// writes as soon as it has, or at the deadline.
    /// </summary>
    private static async Task<bool> StartsOver(string path, CancellationTokenSource done)
    {
        uint? first = null;
        byte[] header = new byte[LogHeaderBytes];
        try
        {
            while (!done.IsCancellationRequested)
            {
                if (File.Exists(path))
                {
                    using var log = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                    if (log.ReadAtLeast(header, LogHeaderBytes, throwOnEndOfStream: false) == LogHeaderBytes)
                    {
                        uint starts = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(StartsWordAt));
                        first ??= starts;
                        if (starts != first)
                            return true;
                    }
                }

                await Task.Delay(SampleEvery, CancellationToken.None);
            }

            return false;
        }
        finally
        {
            await done.CancelAsync();
        }
    }
}
