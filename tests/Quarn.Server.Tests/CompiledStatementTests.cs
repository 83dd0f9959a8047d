/*
 * Compares the statements that the store runs itself with what Microsoft.Data.Sqlite would do: the
 * values read back, the row counts and the errors. Each test gets a fresh store in its own
 * temporary folder, with a table made in the constructor and removed again by Dispose. All work
 * passes through the store's Run, which hands a database object to a delegate under read or write
 * access; Write wraps a single Execute in a run of its own.
 */
using Microsoft.Data.Sqlite;

namespace Quarn.Server.Tests;

/// <summary>Statements that the store keeps compiled and runs itself read, count and fail as the data library's commands.</summary>
public sealed class CompiledStatementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-compiled-").FullName;
    private readonly Store _store;

    /// <summary>
    /// A constructor cannot await, so it blocks until the table exists; xUnit makes a new instance
    /// for each test.
    /// </summary>
    public CompiledStatementTests()
    {
        _store = SqliteStore.Open(_folder);
        _store.Run(Access.Write, static async db =>
        {
            await db.Write("CREATE TABLE t (k TEXT PRIMARY KEY, n INTEGER, r REAL, b BLOB)");
            return 0;
        }).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // The store goes first, because it holds files in the folder that is deleted next.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task ValuesComeBackAsTheLibraryReadsThemAndAreMatchedByTheirNumbers()
    {
        // The rows cover the edges: an int and a bool beside longs, the smallest long, the largest
        // double, an empty blob beside a null one, and a text and a blob of some length.
        object?[][] rows =
        [
            ["plain", 7L, 1.5, new byte[] { 1, 2, 3 }],
            ["ünïcödé ✓ 𝄞", 1, -0.25, Array.Empty<byte>()],
            ["flag", true, null, null],
            [new string('x', 5000), long.MinValue, double.MaxValue, new byte[70_000]],
        ];
        await _store.Run(Access.Write, async db =>
        {
            // $2 comes first in the text and $1 twice: each takes its own value wherever it stands.
            foreach (object?[] row in rows)
                Assert.Equal(1, await db.Execute("INSERT INTO t (n, k, r, b) SELECT $2, $1, $3, $4 WHERE $1 IS NOT NULL", row[0], row[1], row[2], row[3]));
            return 0;
        });

        // Ordering by rowid returns the rows as inserted, so read[i] belongs to rows[i].
        List<(string, object, object, bool)> read = await _store.Run(Access.Read, static db => db.Rows(
            "SELECT k, n, r, b FROM t ORDER BY rowid", static row => (row.GetString(0), row.GetValue(1), row.GetValue(2), row.IsDBNull(3))));

        Assert.Equal(rows.Length, read.Count);
        Assert.Equal((string)rows[0][0]!, read[0].Item1);
        Assert.Equal("ünïcödé ✓ 𝄞", read[1].Item1);
        // SQLite has one integer type, so the int 1 and the bool true both come back as the long
        // 1.
        Assert.Equal([7L, 1L, 1L, long.MinValue], read.Select(row => row.Item2));
        Assert.Equal([1.5, -0.25, DBNull.Value, double.MaxValue], read.Select(row => row.Item3));
        // Only the real null counts as null; the empty blob in the second row does not.
        Assert.Equal([false, false, true, false], read.Select(row => row.Item4));
        Assert.Equal(5000, read[3].Item1.Length);
        Assert.Equal(70_000, (await _store.Run(Access.Read, static db => db.Bytes("SELECT b FROM t WHERE n = $1", long.MinValue)))!.Length);
        // No matching row gives null, and so does the next query, whose row exists but holds a
        // null.
        Assert.Null(await _store.Run(Access.Read, static db => db.Text("SELECT k FROM t WHERE n = $1", 99L)));
        Assert.Null(await _store.Run(Access.Read, static db => db.Number("SELECT r FROM t WHERE k = $1", "flag")));
    }

    [Fact]
    public async Task AFailedStatementThrowsTheLibrarysErrorAndRunsAgainAfterIt()
    {
        await Write("INSERT INTO t (k) VALUES ($1)", "a");

        var error = await Assert.ThrowsAsync<SqliteException>(() => Write("INSERT INTO t (k) VALUES ($1)", "a"));
        Assert.Equal(19, error.SqliteErrorCode); // a constraint
        // The same text as the one that failed, so a statement kept after the failure must be fit
        // to run again with a new value.
        Assert.Equal(1, await Write("INSERT INTO t (k) VALUES ($1)", "b"));
        // Two rows, a and b: the failed insert left nothing behind. The query below changes no
        // rows and reports -1.
        Assert.Equal(2, await Write("UPDATE t SET n = $1", 5L));
        Assert.Equal(-1, await Write("SELECT count(*) FROM t"));
    }

    [Fact]
    public async Task ATextOfSeveralStatementsAndValuesOfOtherKindsRunThroughTheLibrary()
    {
        await _store.Run(Access.Write, static async db =>
        {
            await db.Execute("INSERT INTO t (k, n) VALUES ('x', 1); INSERT INTO t (k, n) VALUES ('y', 2)");
            await db.Execute("INSERT INTO t (k, n) VALUES ($1, $2)", "z", (short)3);
            return 0;
        });

        // 1 + 2 + 3: both statements of the first text ran, and the short was stored as a number.
        Assert.Equal(6, await _store.Run(Access.Read, static db => db.Number("SELECT sum(n) FROM t")));
        // Two parameters but one value: the call must fail and name the one left without a value.
        var missing = await Assert.ThrowsAsync<InvalidOperationException>(() => Write("SELECT $1, $2", "only one"));
        Assert.Contains("$2", missing.Message);
    }

    /// <summary>
    /// Each call is a run of its own, so a statement that fails does not undo the ones before it.
    /// </summary>
    private Task<int> Write(string sql, params object?[] values) =>
        _store.Run(Access.Write, db => db.Execute(sql, values));
}
