using Quarn.Desktop;
using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>The verb that kills the real game again and again, and checks what each next launch finds.</summary>
internal static class Crash
{
    private const int DefaultKills = 50;

    private static readonly KillMoment[] Moments =
    [
        KillMoment.InLaunch, KillMoment.InPlay, KillMoment.InPlay, KillMoment.InWrite, KillMoment.InWrite,
        KillMoment.InUnpausedPlay,
    ];

    public static Verb Verb { get; } = new(
        "crash",
        "[--seed N] [--kills N]",
        "Plays the real game with xdotool on an empty X display, kills it at random, and checks the save and the next start.",
        Run);

    private static int Run(CommandLine line)
    {
        (int seed, int kills) = (line.Number("--seed", 1), line.Number("--kills", DefaultKills));
        var dice = new Random(seed);
        string folder = Directory.CreateTempSubdirectory("quarn-crash-").FullName;
        try
        {
            Rehearsal.GrowIsland(folder, dice);
            for (int kill = 1; kill <= kills; kill++)
                Console.WriteLine($"Kill {kill}: {new CrashRound(folder, dice).Play(AnyMoment(dice))}");

            // Only a further start can vouch for the last kill.
            new CrashRound(folder, dice).Play(KillMoment.InPlay);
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

    private static KillMoment AnyMoment(Random dice) => dice.GetItems(Moments, 1)[0];
}
