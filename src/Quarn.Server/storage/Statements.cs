using System.Data.Common;

namespace Quarn.Server;

/// <summary>
/// The commands that one connection has run, by their text. SQLite compiles a statement anew for each command object, which
/// for a short heartbeat costs more than running it; kept, it compiles once. Used by one thread at a time, as its connection.
/// </summary>
internal sealed class Statements(DbConnection connection) : IDisposable
{
    /// <summary>Far more than the server has, so that only a fault could fill it.</summary>
    private const int MostKept = 512;

    private readonly Dictionary<string, DbCommand> _kept = new(StringComparer.Ordinal);

    public DbCommand For(string sql)
    {
        if (_kept.TryGetValue(sql, out DbCommand? command))
            return command;
        if (_kept.Count >= MostKept)
            Dispose();
        command = connection.CreateCommand();
        command.CommandText = sql;
        _kept[sql] = command;
        return command;
    }

    public void Dispose()
    {
        foreach (DbCommand command in _kept.Values)
            command.Dispose();
        _kept.Clear();
    }
}
