namespace Quarn.Desktop;

/// <summary>What the game and the tools exit with.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;
}

/// <summary>The command line is wrong. The message is one line for the user.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The machine lacks something that the game needs. The message is one line for the user.</summary>
public sealed class LaunchException(string message) : Exception(message);
