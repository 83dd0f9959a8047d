using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quarn.Server;

/// <summary>
/// Runs one statement with a text bound as the UTF-8 that it already is. The driver takes only whole arrays, and a save's
/// bytes are a pooled buffer's first part: an array of its own for each would be one more copy of each save.
/// </summary>
internal static class SqliteText
{
    /// <param name="values">Texts, whole numbers or nulls, bound as $1, $2 and so on; the text follows them.</param>
    /// <returns>How many rows were changed.</returns>
    public static int Execute(SqliteConnection connection, string sql, ReadOnlySpan<byte> utf8Text, ReadOnlySpan<object?> values)
    {
        sqlite3 db = connection.Handle ?? throw new InvalidOperationException("The connection is closed.");
        Check(raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement), db);
        using (statement)
        {
            for (int i = 0; i < values.Length; i++)
            {
                Check(values[i] switch
                {
                    null => raw.sqlite3_bind_null(statement, i + 1),
                    string text => raw.sqlite3_bind_text(statement, i + 1, text),
                    long number => raw.sqlite3_bind_int64(statement, i + 1, number),
                    int number => raw.sqlite3_bind_int64(statement, i + 1, number),
                    object other => throw new ArgumentException($"A {other.GetType().Name} is bound as no value here."),
                }, db);
            }

            Check(raw.sqlite3_bind_text(statement, values.Length + 1, utf8Text), db);
            int done = raw.sqlite3_step(statement);
            if (done != raw.SQLITE_DONE)
                Check(done, db);
            return raw.sqlite3_changes(db);
        }
    }

    private static void Check(int result, sqlite3 db)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, db);
    }
}
