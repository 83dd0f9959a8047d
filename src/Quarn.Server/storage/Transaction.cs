using System.Data.Common;

namespace Quarn.Server;

/// <summary>
/// One command's view of the store, inside its transaction. Statements name their values $1, $2 and so on, and are never built
/// from them.
/// </summary>
internal sealed class Transaction(DbConnection connection, DbTransaction transaction, Dialect dialect)
{
    public Dialect Dialect => dialect;

    /// <summary>Answers how many rows were changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using DbCommand command = Prepare(sql, values);
        return command.ExecuteNonQuery();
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
        using DbCommand command = Prepare(sql, values);
        using DbDataReader reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private object? Scalar(string sql, ReadOnlySpan<object?> values)
    {
        using DbCommand command = Prepare(sql, values);
        return command.ExecuteScalar();
    }

    private DbCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        DbCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.Add(dialect.Parameter(command, i, values[i]));
        return command;
    }
}
