using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quarn.Server;

/// <summary>
/// The statements that one connection has run, by their text, compiled once: SQLite compiles a statement anew for each
/// command object, which for a short heartbeat costs more than running it. One statement to a text runs through SQLite's
/// own calls; a text of several, as the data library's command. Used by one thread at a time, as its connection.
/// </summary>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    /// <summary>Far more than the server has, so that only a fault could fill it.</summary>
    private const int MostKept = 512;

    private readonly Dictionary<string, DbCommand> _commands = new(StringComparer.Ordinal);

    /// <summary>Null for a text that is not one statement.</summary>
    private readonly Dictionary<string, CompiledStatement?> _compiled = new(StringComparer.Ordinal);

    /// <summary>The statement compiled, or null where the text is run as a command (<see cref="For"/>).</summary>
    public CompiledStatement? Compiled(string sql)
    {
        if (_compiled.TryGetValue(sql, out CompiledStatement? compiled))
            return compiled;
        MakeRoom();
        return _compiled[sql] = CompiledStatement.Compile(connection, sql);
    }

    public DbCommand For(string sql)
    {
        if (_commands.TryGetValue(sql, out DbCommand? command))
            return command;
        MakeRoom();
        command = connection.CreateCommand();
        command.CommandText = sql;
        _commands[sql] = command;
        return command;
    }

    public void Dispose()
    {
        foreach (DbCommand command in _commands.Values)
            command.Dispose();
        _commands.Clear();
        foreach (CompiledStatement? compiled in _compiled.Values)
            compiled?.Dispose();
        _compiled.Clear();
    }

    private void MakeRoom()
    {
        if (_commands.Count + _compiled.Count >= MostKept)
            Dispose();
    }
}
