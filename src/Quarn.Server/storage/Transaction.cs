using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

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
    /// <summary>Writes whose count nobody reads, to go across the network with the next statement, in its round trip.</summary>
    private DbBatch? _pending;

    public Dialect Dialect => dialect;

    /// <summary>
    /// A write whose count is not needed. Across the network it is sent with the next statement, or before the commit, in
    /// one round trip; a failure of it then fails that statement, and the command with it, as it would have itself.
    /// </summary>
    public ValueTask Write(string sql, params ReadOnlySpan<object?> values)
    {
        if (!isAsynchronous)
        {
            Execute(sql, values);
            return default;
        }

        _pending ??= connection.CreateBatch();
        _pending.Transaction = transaction;
        DbBatchCommand command = _pending.CreateBatchCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.Add(dialect.Parameter(command.CreateParameter(), i, values[i]));
        _pending.BatchCommands.Add(command);
        return default;
    }

    /// <summary>Sends the writes still held, as before a commit.</summary>
    public async ValueTask Flush()
    {
        if (_pending is not { } pending)
            return;
        _pending = null;
        await using (pending)
            await pending.ExecuteNonQueryAsync();
    }

    /// <summary>Answers how many rows were changed.</summary>
    public ValueTask<int> Execute(string sql, params ReadOnlySpan<object?> values)
    {
        if (Compiled(sql, values) is { } compiled)
            return new ValueTask<int>(compiled.Execute());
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

    /// <summary>
    /// As <see cref="Write"/>, with a text in UTF-8 bound after the values, where it lies. In the statement it is
    /// <see cref="Dialect.TextOfUtf8"/> of its parameter.
    /// </summary>
    public ValueTask WriteWithText(string sql, ReadOnlyMemory<byte> utf8Text, params ReadOnlySpan<object?> values)
    {
        if (connection is not SqliteConnection sqlite)
            return Write(sql, [.. values, utf8Text]);
        CompiledStatement? kept = statements?.Compiled(sql);
        using CompiledStatement? once = kept == null ? CompiledStatement.Compile(sqlite, sql) : null;
        CompiledStatement statement = kept ?? once
            ?? throw new ArgumentException("A text bound as its UTF-8 goes with a statement of its own.", nameof(sql));
        if (!statement.TryBind(values, utf8Text.Span))
            throw new ArgumentException("The values beside a text bound as its UTF-8 are texts, numbers or nulls.", nameof(values));
        statement.Execute();
        return default;
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public ValueTask<string?> Text(string sql, params ReadOnlySpan<object?> values) => AsText(Scalar(sql, values));

    /// <inheritdoc cref="Text"/>
    /// <remarks>The engines differ in the width they give a count or a sum, so any whole number is taken.</remarks>
    public ValueTask<long?> Number(string sql, params ReadOnlySpan<object?> values) => AsNumber(Scalar(sql, values));

    /// <inheritdoc cref="Text"/>
    /// <remarks>
    /// Across the network the value is read as it arrives, straight into its own array. Read with the rest of its row, a
    /// long one, such as a save, first took a buffer for the whole row from the shared pool, which rounds up to a power of
    /// two: 16 MiB more for a save of 8 MB, allocated wherever the pool had none at hand, and then kept by it.
    /// </remarks>
    public ValueTask<byte[]?> Bytes(string sql, params ReadOnlySpan<object?> values) =>
        isAsynchronous ? StreamedBytes(Prepare(sql, values)) : AsBytes(Scalar(sql, values));

    private static async ValueTask<byte[]?> AsBytes(ValueTask<object?> scalar) => await scalar as byte[];

    private static async ValueTask<string?> AsText(ValueTask<object?> scalar) => await scalar as string;

    private static async ValueTask<long?> AsNumber(ValueTask<object?> scalar) => NumberOf(await scalar);

    /// <inheritdoc cref="Number"/>
    public static long? NumberOf(object? value) => value switch
    {
        null or DBNull => null,
        long number => number,
        int number => number,
        decimal number => (long)number,
        object other => throw new InvalidDataException($"Expected a whole number, not {other.GetType().Name}."),
    };

    public ValueTask<List<T>> Rows<T>(string sql, Func<Row, T> read, params ReadOnlySpan<object?> values)
    {
        if (Compiled(sql, values) is { } compiled)
            return new ValueTask<List<T>>(compiled.Rows(read));
        DbCommand command = Prepare(sql, values);
        if (isAsynchronous)
            return RowsAsync(command, read);
        try
        {
            using DbDataReader reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(new Row(reader)));
            return new ValueTask<List<T>>(rows);
        }
        finally
        {
            Release(command);
        }
    }

    private async ValueTask<int> ExecuteAsync(DbCommand command)
    {
        await using (command)
        {
            if (TakePending(command) is not { } batch)
                return await command.ExecuteNonQueryAsync();
            await using (batch)
            {
                await batch.ExecuteNonQueryAsync();
                return batch.BatchCommands[^1].RecordsAffected;
            }
        }
    }

    private ValueTask<byte[]?> StreamedBytes(DbCommand command) =>
        Read(command, CommandBehavior.SequentialAccess, static async reader =>
            await reader.ReadAsync() && !await reader.IsDBNullAsync(0) ? await reader.GetFieldValueAsync<byte[]>(0) : null);

    private ValueTask<List<T>> RowsAsync<T>(DbCommand command, Func<Row, T> read) =>
        Read(command, CommandBehavior.Default, async reader =>
        {
            List<T> rows = [];
            while (await reader.ReadAsync())
                rows.Add(read(new Row(reader)));
            return rows;
        });

    /// <summary>Runs the statement, after the writes held, and reads its rows.</summary>
    private async ValueTask<T> Read<T>(DbCommand command, CommandBehavior behavior, Func<DbDataReader, Task<T>> read)
    {
        await using (command)
        {
            DbBatch? batch = TakePending(command);
            try
            {
                await using DbDataReader reader =
                    batch != null ? await batch.ExecuteReaderAsync(behavior) : await command.ExecuteReaderAsync(behavior);
                return await read(reader);
            }
            finally
            {
                if (batch != null)
                    await batch.DisposeAsync();
            }
        }
    }

    /// <summary>The writes held, with the statement last, to send as one; null when none are held.</summary>
    private DbBatch? TakePending(DbCommand statement)
    {
        if (_pending is not { } batch)
            return null;
        _pending = null;
        DbBatchCommand last = batch.CreateBatchCommand();
        last.CommandText = statement.CommandText;
        foreach (DbParameter parameter in statement.Parameters)
            last.Parameters.Add(dialect.Parameter(last.CreateParameter(), parameter.Value));
        batch.BatchCommands.Add(last);
        return batch;
    }

    private ValueTask<object?> Scalar(string sql, ReadOnlySpan<object?> values)
    {
        if (Compiled(sql, values) is { } compiled)
            return new ValueTask<object?>(compiled.Scalar());
        DbCommand command = Prepare(sql, values);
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

    private async ValueTask<object?> ScalarAsync(DbCommand command)
    {
        if (_pending == null)
        {
            await using (command)
                return await command.ExecuteScalarAsync();
        }

        List<object?> first = await RowsAsync(command, static row => row.IsDBNull(0) ? null : row.GetValue(0));
        return first.Count > 0 ? first[0] : null;
    }

    /// <summary>The statement compiled and bound, where it is one statement on SQLite and its values are of kinds bound there.</summary>
    private CompiledStatement? Compiled(string sql, ReadOnlySpan<object?> values) =>
        statements?.Compiled(sql) is { } compiled && compiled.TryBind(values) ? compiled : null;

    private DbCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        DbCommand command = statements?.For(sql) ?? connection.CreateCommand();
        command.Parameters.Clear();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.Add(dialect.Parameter(command.CreateParameter(), i, values[i]));
        return command;
    }

    private void Release(DbCommand command)
    {
        if (statements == null)
            command.Dispose();
    }
}
