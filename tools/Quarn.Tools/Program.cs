/*
 * Runs the verb named by the first argument and returns its exit code. Requests for help are
 * answered first; only then are the arguments parsed and the verb run.
 */
using Quarn.Desktop;
using Quarn.Tools;

Verb[] verbs =
[
    Gallery.Verb,
    Bench.Verb,
    ContentCheck.Verb,
    Pace.Verb,
    Soak.Verb,
    Crash.Verb,
    MemoryCheck.Verb,
    Load.Verb,
    MapViewer.Verb,
    SampleWindow.Verb,
];

// A bare call prints the same list as --help, but counts as bad usage.
if (args is [] or ["--help" or "-h"])
{
    Console.WriteLine("Usage: dotnet run -c Release --project tools/Quarn.Tools -- VERB\n");
    foreach (Verb each in verbs)
        Console.WriteLine($"  {each.Name} {each.Arguments}".TrimEnd() + $"\n      {each.Summary}");
    return args is [] ? ExitCodes.BadUsage : ExitCodes.Success;
}

// The usage of one verb, as the README promises for each of them.
if (args is [_, "--help" or "-h"] && verbs.FirstOrDefault(verb => verb.Name == args[0]) is { } asked)
{
    Console.WriteLine($"Usage: dotnet run -c Release --project tools/Quarn.Tools -- {asked.Name} {asked.Arguments}".TrimEnd()
        + $"\n\n  {asked.Summary}");
    return ExitCodes.Success;
}

try
{
    // There is a first argument here, since an empty call has returned above. An unknown verb
    // followed by --help also ends up here.
    Verb verb = verbs.FirstOrDefault(verb => verb.Name == args[0]) ?? throw new UsageException($"Unknown verb \"{args[0]}\".");
    return verb.Run(CommandLine.Parse(args[1..], verb.Arguments));
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message} Try --help.");
    return ExitCodes.BadUsage;
}
catch (Exception exception) when (exception is LaunchException or ContentException or IOException or UnauthorizedAccessException)
{
    // Other exceptions are not caught, so they keep their stack trace.
    Console.Error.WriteLine(exception.Message);
    return ExitCodes.Failure;
}
