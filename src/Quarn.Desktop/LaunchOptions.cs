/*
 * Turns the game's arguments into a typed record by way of CommandLine. Usage drives the parsing
 * while Help is written out separately, so a new option needs a change in both, and in Parse.
 */
namespace Quarn.Desktop;

/// <summary>The game's command line.</summary>
internal sealed record LaunchOptions(string DataFolder, string? SettingsFile, string? Link, bool DrawsInMemory, bool WantsHelp)
{
    /// <summary>
    /// Names no bare word, so any argument that is neither an option nor an option's value is
    /// refused.
    /// </summary>
    private const string Usage = "[--data-dir DIR] [--settings FILE] [--link CODE] [--no-opengl] [--help]";

    public static string Help => $"""
        Usage: dotnet run -c Release --project src/Quarn.Desktop -- [OPTION...]

          --data-dir DIR   where the save and the log are kept (default: {DefaultDataFolder})
          --settings FILE  a JSON file whose values override the shipped {GameSettings.FileName}
          --link CODE      start as if opened by a reward link with this code
          --no-opengl      draw in memory, as on a machine without OpenGL
          --help           show this text

        F11 switches between the window and the full screen.
        """;

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; without it the result
    /// would be empty.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quarn");

    public static LaunchOptions Parse(string[] arguments)
    {
        var line = CommandLine.Parse(arguments, Usage);
        // A relative folder is resolved against the current directory here, once.
        return new LaunchOptions(
            Path.GetFullPath(line.Text("--data-dir") ?? DefaultDataFolder),
            line.Text("--settings"),
            line.Text("--link"),
            line.Has("--no-opengl"),
            line.Has("--help"));
    }
}
