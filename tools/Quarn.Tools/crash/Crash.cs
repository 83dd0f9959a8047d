using Quarn.Desktop;
using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>The verb that kills the real game again and again, and checks what each next launch finds.</summary>
internal static class Crash
{
    private const int DefaultKills = 50;
    private const string SystemConfigFile = "system-config.json";
    private const string NoEvents = """{ "TIME_ACTIVITY_OPEN_TIME": { "Value": [] } }""";

    private static readonly KillMoment[] Moments =
    [
        KillMoment.InLaunch, KillMoment.InPlay, KillMoment.InPlay, KillMoment.InWrite, KillMoment.InWrite,
        KillMoment.InUnpausedPlay,
    ];

    public static Verb Verb { get; } = new(
        "crash",
        "[--seed N] [--kills N] [--server-config FILE] [--verbose]",
        "Plays the real game with xdotool on an empty X display, kills it at random, and checks the save and the next start."
        + " Its own server runs no event, unless a given server configuration, such as an event schedule, says otherwise.",
        Run);

    private static int Run(CommandLine line)
    {
        (int seed, int kills) = (line.Number("--seed", 1), line.Number("--kills", DefaultKills));
        var dice = new Random(seed);
        Action<string>? echo = line.Has("--verbose") ? Console.WriteLine : null;
        string? config = line.Text("--server-config");
        if (config != null && !File.Exists(config))
            throw new UsageException($"There is no server configuration at {config}.");
        string folder = Directory.CreateTempSubdirectory("quarn-crash-").FullName;
        try
        {
            GiveServer(folder, config);
            Rehearsal.GrowIsland(folder, dice);
            List<CloseButton> buttons = [];
            for (int kill = 1; kill <= kills; kill++)
                Console.WriteLine($"Kill {kill}: {new CrashRound(folder, dice, buttons, echo).Play(AnyMoment(dice))}");

            // Only a further start can vouch for the last kill.
            new CrashRound(folder, dice, buttons, echo).Play(KillMoment.InPlay);
        }
        catch (HarnessException finding)
        {
            Console.WriteLine($"Seed {seed}: {finding.Message} The data folder is left in {folder}.");
            return ExitCodes.Failure;
        }

        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"Seed {seed}: no finding in {kills} kills.");
        return ExitCodes.Success;
    }

    /// <summary>
    /// The game's own server reads its operator's configuration from its folder, as the rehearsal's copy does. Without one it
    /// is given an empty event schedule, so that what greets the game does not follow the calendar.
    /// </summary>
    internal static void GiveServer(string folder, string? config)
    {
        string server = Directory.CreateDirectory(Path.Combine(folder, Rehearsal.ServerFolderName)).FullName;
        string copy = Path.Combine(server, SystemConfigFile);
        if (config != null)
            File.Copy(config, copy);
        else
            File.WriteAllText(copy, NoEvents);
    }

    private static KillMoment AnyMoment(Random dice) => dice.GetItems(Moments, 1)[0];
}
