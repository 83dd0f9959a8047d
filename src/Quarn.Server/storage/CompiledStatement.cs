using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quarn.Server;

/// <summary>
/// One statement compiled once on its connection and run through SQLite's own calls. For each run of a statement the data
/// library made a reader, a list of the statements, each parameter's name and each text in UTF-8 and a parameter object:
/// most of what a heartbeat allocated. It reads and counts as the data library does. Used by one thread at a time.
/// </summary>
internal sealed class CompiledStatement : IDisposable
{
    private const uint KeptLong = 1; // SQLite's flag for a statement that is kept and run many times.

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;

    /// <summary>For each of the statement's parameters, in SQLite's order, which of the values it takes ($1 is the first).</summary>
    private readonly int[] _valueOf;

    /// <summary>
    /// The longest texts' room that is kept from one run to the next; a longer text, such as a seeded island's save, gets room
    /// for its run alone, so that no statement holds a save's size for the rest of the connection's life.
    /// </summary>
    private const int KeptTextBytes = 64 * 1024;

    /// <summary>The texts bound for the run at hand, in UTF-8.</summary>
    private byte[] _texts = [];

    private CompiledStatement(sqlite3 db, sqlite3_stmt statement, int[] valueOf) =>
        (_db, _statement, _valueOf) = (db, statement, valueOf);

    /// <summary>Null where the text holds more or less than one statement, or names a value otherwise than $1, $2 and so on.</summary>
    public static CompiledStatement? Compile(SqliteConnection connection, string sql)
    {
        sqlite3 db = connection.Handle ?? throw new InvalidOperationException("The connection is closed.");
        Check(raw.sqlite3_prepare_v3(db, sql, KeptLong, out sqlite3_stmt statement, out string tail), db);
        if (statement.IsInvalid || !string.IsNullOrWhiteSpace(tail))
        {
            statement.Dispose();
            return null;
        }

        var valueOf = new int[raw.sqlite3_bind_parameter_count(statement)];
        for (int i = 0; i < valueOf.Length; i++)
        {
            string? name = raw.sqlite3_bind_parameter_name(statement, i + 1).utf8_to_string();
            if (name is not ['$', .. string digits]
                || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1)
            {
                statement.Dispose();
                return null;
            }

            valueOf[i] = number - 1;
        }

        return new CompiledStatement(db, statement, valueOf);
    }

    /// <summary>Binds the values; false, binding nothing, where one is of a kind that only the data library binds.</summary>
    /// <exception cref="InvalidOperationException">The statement names a value that is not given.</exception>
    public bool TryBind(ReadOnlySpan<object?> values) => TryBind(values, default, hasText: false);

    /// <summary>
    /// As <see cref="TryBind(ReadOnlySpan{object?})"/>, with a text that is UTF-8 already as the value after them, bound from
    /// where it lies: a save's bytes are a pooled buffer's first part, and a copy of their own would be one more of each save.
    /// </summary>
    public bool TryBind(ReadOnlySpan<object?> values, ReadOnlySpan<byte> utf8Text) => TryBind(values, utf8Text, hasText: true);

    private bool TryBind(ReadOnlySpan<object?> values, ReadOnlySpan<byte> utf8Text, bool hasText)
    {
        int given = values.Length + (hasText ? 1 : 0);
        int textBytes = 0;
        foreach (int at in _valueOf)
        {
            if (at >= given)
                throw new InvalidOperationException($"The statement takes a value ${at + 1} that is not given.");
            switch (at < values.Length ? values[at] : null)
            {
                case string text:
                    textBytes += Encoding.UTF8.GetByteCount(text);
                    break;
                case null or DBNull or long or int or bool or double or byte[]:
                    break;
                default:
                    return false;
            }
        }

        if (_texts.Length < textBytes)
            _texts = new byte[Math.Max(textBytes, _texts.Length * 2)];
        int written = 0;
        for (int i = 0; i < _valueOf.Length; i++)
        {
            int parameter = i + 1;
            int at = _valueOf[i];
            if (at == values.Length)
            {
                Check(raw.sqlite3_bind_text(_statement, parameter, utf8Text));
                continue;
            }

            Check(values[at] switch
            {
                null or DBNull => raw.sqlite3_bind_null(_statement, parameter),
                long number => raw.sqlite3_bind_int64(_statement, parameter, number),
                int number => raw.sqlite3_bind_int64(_statement, parameter, number),
                bool flag => raw.sqlite3_bind_int64(_statement, parameter, flag ? 1 : 0),
                double real => raw.sqlite3_bind_double(_statement, parameter, real),
                byte[] bytes => raw.sqlite3_bind_blob(_statement, parameter, bytes),
                string text => raw.sqlite3_bind_text(_statement, parameter, Encode(text, ref written)),
                _ => throw new UnreachableException(),
            });
        }

        return true;
    }

    /// <summary>Runs it once bound; answers how many rows it changed, or -1 for a statement that writes nothing.</summary>
    public int Execute()
    {
        try
        {
            Step();
            return raw.sqlite3_stmt_readonly(_statement) != 0 ? -1 : raw.sqlite3_changes(_db);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Once bound: the first value of the first row, <see cref="DBNull"/> where it is null, and null without a row.</summary>
    public object? Scalar()
    {
        try
        {
            return Step() ? new Row(_statement).GetValue(0) : null;
        }
        finally
        {
            Reset();
        }
    }

    public List<T> Rows<T>(Func<Row, T> read)
    {
        try
        {
            List<T> rows = [];
            while (Step())
                rows.Add(read(new Row(_statement)));
            return rows;
        }
        finally
        {
            Reset();
        }
    }

    public void Dispose() => _statement.Dispose();

    /// <summary>True where it stands on a row.</summary>
    private bool Step()
    {
        int result = raw.sqlite3_step(_statement);
        if (result == raw.SQLITE_ROW)
            return true;
        if (result != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(result, _db);
        return false;
    }

    /// <summary>Ends the run, so that the statement holds no snapshot of the file, and lets go of its values.</summary>
    private void Reset()
    {
        raw.sqlite3_reset(_statement);
        raw.sqlite3_clear_bindings(_statement);
        if (_texts.Length > KeptTextBytes)
            _texts = [];
    }

    private ReadOnlySpan<byte> Encode(string text, ref int written)
    {
        int length = Encoding.UTF8.GetBytes(text, _texts.AsSpan(written));
        ReadOnlySpan<byte> encoded = _texts.AsSpan(written, length);
        written += length;
        return encoded;
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, _db);
    }

    private static void Check(int result, sqlite3 db)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, db);
    }
}
