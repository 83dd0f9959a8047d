using System.Data.Common;
using SQLitePCL;

namespace Quarn.Server;

/// <summary>
/// The row that a statement stands on: the data library's reader's, or that of a statement kept compiled on SQLite, which
/// is read straight from SQLite. Each reads as the data library does.
/// </summary>
internal readonly struct Row
{
    private readonly DbDataReader? _reader;
    private readonly sqlite3_stmt? _statement;

    public Row(DbDataReader reader) => _reader = reader;

    public Row(sqlite3_stmt statement) => _statement = statement;

    public bool IsDBNull(int column) => _reader?.IsDBNull(column) ?? TypeOf(column) == raw.SQLITE_NULL;

    public long GetInt64(int column) => _reader?.GetInt64(column) ?? raw.sqlite3_column_int64(NotNull(column), column);

    public bool GetBoolean(int column) => _reader?.GetBoolean(column) ?? GetInt64(column) != 0;

    public string GetString(int column) => _reader?.GetString(column) ?? raw.sqlite3_column_text(NotNull(column), column).utf8_to_string();

    /// <summary>A whole number as a long, a real as a double, a text, bytes, or <see cref="DBNull"/>.</summary>
    public object GetValue(int column)
    {
        if (_reader != null)
            return _reader.GetValue(column);
        return TypeOf(column) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(_statement, column),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(_statement, column),
            raw.SQLITE_TEXT => raw.sqlite3_column_text(_statement, column).utf8_to_string(),
            raw.SQLITE_BLOB => raw.sqlite3_column_blob(_statement, column).ToArray(),
            _ => DBNull.Value,
        };
    }

    private int TypeOf(int column) => raw.sqlite3_column_type(_statement, column);

    private sqlite3_stmt? NotNull(int column) => TypeOf(column) != raw.SQLITE_NULL
        ? _statement
        : throw new InvalidCastException($"Column {column} is null; read it only where it is not.");
}
