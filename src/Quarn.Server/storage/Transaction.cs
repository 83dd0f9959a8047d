using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quarn.Server;

/// <summary>
/// One command's view of the store, inside its transaction. Statements name their values $1, $2 and so on, and are never built
/// from them.
/// </summary>
/// <param name="statements">Keeps the connection's statements compiled from one command to the next; null where the driver
/// does so itself.</param>
internal sealed class Transaction(
    DbConnection connection, DbTransaction transaction, Dialect dialect, Statements? statements = null)
{
    public Dialect Dialect => dialect;

    /// <summary>Answers how many rows were changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        DbCommand command = Prepare(sql, values);
        try
        {
            return command.ExecuteNonQuery();
        }
        finally
        {
            Release(command);
        }
    }

    /// <summary>
    /// As <see cref="Execute"/>, with a text in UTF-8 bound after the values, where it lies. In the statement it is
    /// <see cref="Dialect.TextOfUtf8"/> of its parameter.
    /// </summary>
    public int ExecuteWithText(string sql, ReadOnlyMemory<byte> utf8Text, params ReadOnlySpan<object?> values)
    {
        if (connection is SqliteConnection sqlite)
            return SqliteText.Execute(sqlite, sql, utf8Text.Span, values);
        return Execute(sql, [.. values, utf8Text]);
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public string? Text(string sql, params ReadOnlySpan<object?> values) => Scalar(sql, values) as string;

    /// <inheritdoc cref="Text"/>
    /// <remarks>The engines differ in the width they give a count or a sum, so any whole number is taken.</remarks>
    public long? Number(string sql, params ReadOnlySpan<object?> values) => Scalar(sql, values) switch
    {
        null or DBNull => null,
        long number => number,
        int number => number,
        decimal number => (long)number,
        object other => throw new InvalidDataException($"Expected a whole number, not {other.GetType().Name}."),
    };

    public List<T> Rows<T>(string sql, Func<DbDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        DbCommand command = Prepare(sql, values);
        try
        {
            using DbDataReader reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
        finally
        {
            Release(command);
        }
    }

    private object? Scalar(string sql, ReadOnlySpan<object?> values)
    {
        DbCommand command = Prepare(sql, values);
        try
        {
            return command.ExecuteScalar();
        }
        finally
        {
            Release(command);
        }
    }

    private DbCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        DbCommand command = statements?.For(sql) ?? connection.CreateCommand();
        command.Parameters.Clear();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.Add(dialect.Parameter(command, i, values[i]));
        return command;
    }

    private void Release(DbCommand command)
    {
        if (statements == null)
            command.Dispose();
    }
}
