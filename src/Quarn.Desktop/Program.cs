/*
 * Parses the arguments, then prints the help or plays the game, and turns the expected exceptions
 * into one line on the error stream and an exit code.
 */
using Quarn.Desktop;

try
{
    var options = LaunchOptions.Parse(args);
    if (!options.WantsHelp)
        return DesktopGame.Play(options, GameBoot.Start);
    Console.WriteLine(LaunchOptions.Help);
    return ExitCodes.Success;
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message} Try --help.");
    return ExitCodes.BadUsage;
}
catch (Exception exception) when (exception is LaunchException or SettingsException or ContentException)
{
    // A message may span lines; the terminal and the box both get it as one.
    string line = exception.Message.ReplaceLineEndings(" ");
    Console.Error.WriteLine(line);
    FailureBox.Show(line);
    return ExitCodes.Failure;
}
