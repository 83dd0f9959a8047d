using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Quarn.Server;

/// <summary>
/// SQLite's one writer. Writes that arrive together commit together: each runs within a savepoint of one transaction, so that
/// a command that fails undoes only its own work, and the whole batch waits for the disk once. A crowd's heartbeats and
/// uploads then share a commit instead of queueing for one each.
/// </summary>
internal sealed class WriteQueue : IDisposable
{
    /// <summary>Keeps one batch from holding the file, and the replies of its first writes, for long.</summary>
    private const int MostInBatch = 256;

    private readonly SqliteConnection _connection;
    private readonly Statements _statements;
    private readonly Channel<Write> _waiting = Channel.CreateUnbounded<Write>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;

    public WriteQueue(SqliteConnection connection)
    {
        _connection = connection;
        _statements = new Statements(connection);
        _writer = Task.Run(WriteAll);
    }

    /// <summary>Answers once the work is committed, at the disk if it is durable.</summary>
    public Task<T> Run<T>(bool isDurable, Func<Transaction, T> work)
    {
        var write = new Write<T>(isDurable, work);
        if (!_waiting.Writer.TryWrite(write))
            throw new ObjectDisposedException(nameof(WriteQueue));
        return write.Done.Task;
    }

    /// <summary>Lets the writes already queued finish.</summary>
    public void Dispose()
    {
        _waiting.Writer.TryComplete();
        _writer.GetAwaiter().GetResult();
        _statements.Dispose();
    }

    private async Task WriteAll()
    {
        List<Write> batch = new(MostInBatch);
        while (await _waiting.Reader.WaitToReadAsync())
        {
            while (batch.Count < MostInBatch && _waiting.Reader.TryRead(out Write? write))
                batch.Add(write);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<Write> batch)
    {
        try
        {
            // In WAL mode NORMAL syncs only at checkpoints, so a power cut may lose the latest commits but never corrupts.
            Execute(batch.Exists(static write => write.IsDurable) ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            using SqliteTransaction transaction = _connection.BeginTransaction(deferred: false);
            var db = new Transaction(_connection, transaction, Dialect.Sqlite, _statements);
            foreach (Write write in batch)
                RunAlone(write, db);
            transaction.Commit();
        }
        catch (Exception error)
        {
            // Nothing was written. A conflict is run again by the store.
            foreach (Write write in batch)
                write.Fail(error);
        }

        foreach (Write write in batch)
            write.Finish();
    }

    private void RunAlone(Write write, Transaction db)
    {
        Execute("SAVEPOINT command");
        try
        {
            write.Run(db);
        }
        catch (Exception error)
        {
            write.Fail(error);
            // Fails, and with it the batch, if SQLite has already undone the whole transaction, as after a full disk.
            Execute("ROLLBACK TO command");
        }

        Execute("RELEASE command");
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private abstract class Write(bool isDurable)
    {
        public bool IsDurable => isDurable;

        public abstract void Run(Transaction db);

        /// <summary>Answers, unless it already failed.</summary>
        public abstract void Finish();

        public abstract void Fail(Exception error);
    }

    private sealed class Write<T>(bool isDurable, Func<Transaction, T> work) : Write(isDurable)
    {
        private T? _result;
        private Exception? _error;

        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Run(Transaction db) => _result = work(db);

        public override void Finish()
        {
            if (_error != null)
                Done.TrySetException(_error);
            else
                Done.TrySetResult(_result!);
        }

        public override void Fail(Exception error) => _error ??= error;
    }
}
