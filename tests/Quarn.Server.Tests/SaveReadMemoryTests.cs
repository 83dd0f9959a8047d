namespace Quarn.Server.Tests;

/// <summary>
/// A save read from the store allocates its own length and little beside, on a connection's first read as on the rest: no
/// buffer for its whole row, which the shared pool would round up to twice the save and then keep.
/// </summary>
/// <remarks>
/// Alone, since the count is the whole process's: the reads of the database across the network finish on threads of the
/// pool.
/// </remarks>
[Collection(nameof(RequestBodyTests))]
public abstract class SaveReadMemoryTests : IDisposable
{
    /// <summary>The statement, its parameters and the transaction's few objects, far less than any copy of the save.</summary>
    private const long MostAllocatedBeside = 512 * 1024;

    private const int Reads = 3;

    private readonly TestDatabase? _database;
    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-save-reads-").FullName;
    private readonly ServerOptions _options;

    protected SaveReadMemoryTests(Engine engine)
    {
        _database = engine == Engine.Postgres ? TestDatabase.Create() : null;
        _options = new ServerOptions(_folder) { Database = _database?.Address };
        using Store store = Store.Open(_options);
        store.Run(Access.Write, static async db =>
        {
            await Accounts.Create(db, ReplyMemoryTests.Owner, DeviceHash.Of("device-of-the-owner"), now: 1);
            await Quarn.Server.Saves.Write(db, ReplyMemoryTests.Owner, version: 3, ReplyMemoryTests.Tree);
            return true;
        }).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _database?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [SkippableFact]
    public void AFirstReadOfASaveOnAConnectionAllocatesTheSaveAndLittleElse()
    {
        // Each on a store of its own, whose connections are new, and all stay open. Were the row read whole, each read would
        // rent a buffer for it from the shared pool, allocated unless one let go before happens to be at hand: the sum
        // counts every one.
        Store[] stores = [.. Enumerable.Range(0, Reads).Select(_ => Store.Open(_options))];
        try
        {
            long allocated = stores.Sum(FirstRead);

            Assert.InRange(allocated - (Reads * ReplyMemoryTests.Tree.Length), 0, Reads * MostAllocatedBeside);
        }
        finally
        {
            foreach (Store store in stores)
                store.Dispose();
        }
    }

    private static long FirstRead(Store store)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        byte[]? save = store.Run(
            Access.Read, static db => Quarn.Server.Saves.Read(db, ReplyMemoryTests.Owner)).GetAwaiter().GetResult();
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        Assert.Equal(ReplyMemoryTests.Tree, save);
        return allocated;
    }
}
