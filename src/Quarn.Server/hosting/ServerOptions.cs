namespace Quarn.Server;

/// <summary>How a server is run.</summary>
/// <param name="DataFolder">Holds the system configuration, and the SQLite database unless another is named. It is made if
/// need be.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Allows the commands that read, replace and delete anyone's data.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>Holds the game's table files.</summary>
    public string TablesFolder { get; init; } = TablesIn(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>A PostgreSQL connection string or postgres:// URL, which several servers may share; null for SQLite.</summary>
    public string? Database { get; init; }

    /// <summary>Seeds the six neighbours, who befriend anyone, in a database that has none yet.</summary>
    public bool SeedsNeighbours { get; init; } = true;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ServerDice Dice { get; init; } = ServerDice.OperatingSystem;

    /// <summary>Hears of the server's own faults, on any thread. It is never given a request's values.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    public static string TablesIn(string contentFolder) => Path.Combine(contentFolder, "JsonDatas");
}

/// <summary>The server cannot start or reach its data. The message is one line for the operator.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
