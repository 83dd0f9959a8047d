using System.Data.Common;

namespace Quarn.Server;

/// <summary>
/// One command's view of the store, inside its transaction. Statements name their values $1, $2 and so on, and are never built
/// from them. Each is awaited: across the network it waits for its reply without holding a thread, and on a local file it has
/// finished before its task is given back, so that nothing but the statement itself is paid for.
/// </summary>
/// <param name="transaction">Null where each statement commits alone, as a check's reads may.</param>
/// <param name="statements">Keeps the connection's statements compiled from one command to the next; null where the driver
/// does so itself.</param>
/// <param name="isAsynchronous">Whether statements wait on the network; a local file's run on the caller's thread.</param>
internal sealed class Transaction(
    DbConnection connection, DbTransaction? transaction, Dialect dialect, Statements? statements = null, bool isAsynchronous = false)
{
    public Dialect Dialect => dialect;

    /// <summary>Answers how many rows were changed.</summary>
    public ValueTask<int> Execute(string sql, params ReadOnlySpan<object?> values)
    {
        DbCommand command = Prepare(sql, values);
        if (isAsynchronous)
            return ExecuteAsync(command);
        try
        {
            return new ValueTask<int>(command.ExecuteNonQuery());
        }
        finally
        {
            Release(command);
        }
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public ValueTask<string?> Text(string sql, params ReadOnlySpan<object?> values) => AsText(Scalar(Prepare(sql, values)));

    /// <inheritdoc cref="Text"/>
    /// <remarks>The engines differ in the width they give a count or a sum, so any whole number is taken.</remarks>
    public ValueTask<long?> Number(string sql, params ReadOnlySpan<object?> values) => AsNumber(Scalar(Prepare(sql, values)));

    private static async ValueTask<string?> AsText(ValueTask<object?> scalar) => await scalar as string;

    private static async ValueTask<long?> AsNumber(ValueTask<object?> scalar) => await scalar switch
    {
        null or DBNull => null,
        long number => number,
        int number => number,
        decimal number => (long)number,
        object other => throw new InvalidDataException($"Expected a whole number, not {other.GetType().Name}."),
    };

    public ValueTask<List<T>> Rows<T>(string sql, Func<DbDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        DbCommand command = Prepare(sql, values);
        if (isAsynchronous)
            return RowsAsync(command, read);
        try
        {
            using DbDataReader reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
            return new ValueTask<List<T>>(rows);
        }
        finally
        {
            Release(command);
        }
    }

    private static async ValueTask<int> ExecuteAsync(DbCommand command)
    {
        await using (command)
            return await command.ExecuteNonQueryAsync();
    }

    private static async ValueTask<List<T>> RowsAsync<T>(DbCommand command, Func<DbDataReader, T> read)
    {
        await using (command)
        {
            await using DbDataReader reader = await command.ExecuteReaderAsync();
            List<T> rows = [];
            while (await reader.ReadAsync())
                rows.Add(read(reader));
            return rows;
        }
    }

    private ValueTask<object?> Scalar(DbCommand command)
    {
        if (isAsynchronous)
            return ScalarAsync(command);
        try
        {
            return new ValueTask<object?>(command.ExecuteScalar());
        }
        finally
        {
            Release(command);
        }
    }

    private static async ValueTask<object?> ScalarAsync(DbCommand command)
    {
        await using (command)
            return await command.ExecuteScalarAsync();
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
