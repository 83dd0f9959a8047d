namespace Quarn.Engine;

/// <summary>How grave a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log: a file in the data folder, and an event for whoever else listens. Main loop only.</summary>
public static class Log
{
    public const string FileName = "quarn.log";

    private static readonly PerRun<LogFile> File =
        new(static () => new LogFile(App.Current.Options.DataFolder, App.Current.Options.Clock));
    private static readonly PerRun<Action<LogLevel, string>?> Listeners = new();

    public static event Action<LogLevel, string> Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something outside the game went wrong, and the game coped.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A fault of the game or its content. The harness fails on it.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    private static void Write(LogLevel level, string message)
    {
        File.Value.Append($"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}");
        Listeners.Value?.Invoke(level, message);
    }
}
