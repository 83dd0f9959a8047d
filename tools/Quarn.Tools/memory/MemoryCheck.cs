using Quarn.Desktop;
using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>The verb that shows whether memory stays flat while scenes and dialogs come and go.</summary>
internal static class MemoryCheck
{
    private const int Rounds = 10;
    private const int SurvivorsShown = 10;
    private const double Megabyte = 1 << 20;

    // In megabytes over the second half of the rounds. The first fills the caches and lets the compiler finish.
    private const double MostManagedGrowth = 2;
    private const double MostResidentGrowth = 20;

    // Each figure is the least of a few rounds: a leak lifts them all, while a collection that comes just after some
    // passing work, which the in-process server and the store do on threads of their own, lifts only one.
    private const int RoundsCompared = 3;

    public static Verb Verb { get; } = new(
        "memory",
        "[--dialogs N] [--scenes N] [--no-opengl]",
        "Opens dialogs and changes scenes in a window, and fails if memory grows or what was destroyed is not collected.",
        Run);

    private static int Run(CommandLine line)
    {
        using var window = new GameWindow(new WindowOptions { DrawsInMemory = line.Has("--no-opengl") });
        using Player player = Player.StartAtHome(new LaunchOptions { Online = true, WarmUp = true });
        GrownSave.Grow(player, new Random(1), guided: false);
        var run = new MemoryRun(player, () =>
        {
            window.Pump();
            Screen.Resize(window.PixelWidth, window.PixelHeight);
            window.Draw(Renderer.Draw);
            window.Present();
        });

        // One after the other, since a change of scene sweeps away much of what a dialog might leave.
        bool isFlat = Measure(run, "dialogs", line.Number("--dialogs", 1000), run.OpenAndCloseDialog);
        isFlat &= Measure(run, "scenes", line.Number("--scenes", 200), run.ChangeScene);
        Console.WriteLine(isFlat ? "Memory is flat." : "Memory leaks.");
        return isFlat ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static bool Measure(MemoryRun run, string what, int times, Action step)
    {
        if (times <= 0)
            return true;
        Console.WriteLine($"{what,7} managed_mb resident_mb  nodes tweens listeners survivors");
        List<(double Managed, double Resident)> sizes = [];
        List<string> survivors = [];
        for (int round = 1, done = 0; round <= Rounds; round++)
        {
            for (; done < times * round / Rounds; done++)
                step();
            survivors = run.Survivors();
            sizes.Add((GC.GetTotalMemory(forceFullCollection: true) / Megabyte, Environment.WorkingSet / Megabyte));
            (int nodes, int tweens, int listeners) = MemoryRun.Counts;
            Console.WriteLine(FormattableString.Invariant($"{done,7} {sizes[^1].Managed,10:F1} {sizes[^1].Resident,11:F1}")
                + $" {nodes,6} {tweens,6} {listeners,9} {survivors.Count,9}");
        }

        foreach (string path in survivors.Distinct().OrderBy(static path => path.Length).Take(SurvivorsShown))
            Console.WriteLine($"Destroyed but still held: {path}");
        return survivors.Count == 0 && IsFlat(sizes);
    }

    /// <summary>Whether memory, measured after each of the rounds, grew no more than it may over their second half.</summary>
    internal static bool IsFlat(List<(double Managed, double Resident)> sizes)
    {
        int half = sizes.Count / 2;
        var (middle, end) = (sizes[(half - RoundsCompared)..half], sizes[^RoundsCompared..]);
        return end.Min(static size => size.Managed) - middle.Min(static size => size.Managed) <= MostManagedGrowth
            && end.Min(static size => size.Resident) - middle.Min(static size => size.Resident) <= MostResidentGrowth;
    }
}
