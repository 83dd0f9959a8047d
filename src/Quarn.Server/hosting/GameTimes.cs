namespace Quarn.Server;

/// <summary>How long the game waits for its requests, which bounds how long any of them may wait here.</summary>
internal static class GameTimes
{
    /// <summary>The game's own time-out for a command.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Left of the time-out for the work itself and the reply's way back.</summary>
    public static readonly TimeSpan AnswerMargin = TimeSpan.FromSeconds(1);

    /// <summary>How long work may wait in a queue before the game would have given up on its answer.</summary>
    public static TimeSpan QueuePatience => RequestTimeout - AnswerMargin;
}
