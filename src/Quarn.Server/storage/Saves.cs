using System.Text.Json;

namespace Quarn.Server;

/// <summary>Each player's latest uploaded save tree.</summary>
internal static class Saves
{
    private static readonly string SqliteRead = ReadOn(Dialect.Sqlite);
    private static readonly string PostgresRead = ReadOn(Dialect.Postgres);

    /// <summary>The stored tree in UTF-8, as a reply writes it: as a string it would take twice its length.</summary>
    public static ValueTask<byte[]?> Read(Transaction db, string uid) =>
        db.Bytes(db.Dialect == Dialect.Sqlite ? SqliteRead : PostgresRead, uid);

    private static string ReadOn(Dialect dialect) => $"SELECT {dialect.Utf8OfText("tree")} FROM saves WHERE uid = $1";

    public static ValueTask<long?> VersionOf(Transaction db, string uid) =>
        db.Number("SELECT version FROM saves WHERE uid = $1", uid);

    public static ValueTask Write(Transaction db, string uid, long version, string tree) =>
        db.Write(Upsert("$3"), uid, version, tree);

    /// <summary>A tree in UTF-8, which the database makes text: half what the same tree takes as a string.</summary>
    public static ValueTask Write(Transaction db, string uid, long version, ReadOnlyMemory<byte> utf8Tree) =>
        db.WriteWithText(Upsert(db.Dialect.TextOfUtf8("$3")), utf8Tree, uid, version);

    private static string Upsert(string tree) => $"""
        INSERT INTO saves (uid, version, tree) VALUES ($1, $2, {tree})
        ON CONFLICT (uid) DO UPDATE SET version = excluded.version, tree = excluded.tree
        """;

    /// <summary>An upload as it may be stored, in UTF-8 that the caller disposes; null unless it is a save tree.</summary>
    /// <param name="read">The values at these paths, in a document of the save's shape, for what else is read of it.</param>
    public static PooledBytes? Vet(ReadOnlySpan<byte> upload, SavePaths read, out JsonDocument? values) =>
        SaveCopy.Of(upload, read, out values);
}
