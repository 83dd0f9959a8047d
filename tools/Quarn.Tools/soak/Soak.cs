/*
 * Runs the soak verb: it checks the seed and action count, lets one SoakRun play, and turns the
 * answer into console text and an exit code. A null answer from Play means that no rule was
 * broken. Otherwise the last steps, the finding and a command that replays it are printed.
 */
using Quarn.Desktop;

namespace Quarn.Tools;

/// <summary>The verb that plays at random until the game breaks a rule, or does not.</summary>
internal static class Soak
{
    private const int DefaultActions = 5000;
    private const int ActionsShown = 25;

    public static Verb Verb { get; } = new(
        "soak",
        "[--seed N] [--actions N] [--picture FILE] [--verbose]",
        "Plays at random, with restarts, and checks after each action that map, counters and save agree.",
        Run);

    private static int Run(CommandLine line)
    {
        (int seed, int actions) = (line.Number("--seed", 1), line.Number("--actions", DefaultActions));
        if (seed < 0 || actions < 1)
            throw new UsageException("It takes a seed that is not negative, and at least one action.");

        bool isVerbose = line.Has("--verbose");
        using var run = new SoakRun(seed, isVerbose ? Console.WriteLine : null);
        string? finding = run.Play(actions);
        if (isVerbose)
            Console.WriteLine($"Busy with: {string.Join(", ", run.Busy.Busiest())}.");
        if (finding == null)
        {
            Console.WriteLine($"Seed {seed}: no finding in {actions} actions.");
            Console.WriteLine($"Screens seen: {string.Join(", ", run.ScreensSeen)}.");
            return ExitCodes.Success;
        }

        Console.WriteLine(string.Join(Environment.NewLine, run.History.TakeLast(ActionsShown)));
        Console.WriteLine($"Seed {seed}, action {run.ActionsBegun}: {finding}");
        // Play stops at the action that gave the finding, so that number is enough to reach it
        // again. It is 0 if the launch itself fails, and is raised to 1 because Run refuses less.
        Console.WriteLine($"To replay: soak --seed {seed} --actions {Math.Max(run.ActionsBegun, 1)} --picture finding.png");
        // A finding that ended the game leaves nothing to picture.
        if (line.Text("--picture") is { } file && run.Player.IsRunning)
            Renderer.SavePicture(file);
        return ExitCodes.Failure;
    }
}
