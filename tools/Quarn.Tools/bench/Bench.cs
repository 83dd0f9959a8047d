using System.Diagnostics;
using Quarn.Desktop;

namespace Quarn.Tools;

/// <summary>Plays the home scene on a full map in a real window, and holds what it costs against the budgets.</summary>
internal static class Bench
{
    private const int Width = 1666;
    private const int Height = 768;
    private const int Crowd = 1000;
    private const double BytesPerMegabyte = 1024 * 1024;

    public static Verb Verb { get; } = new("bench", "", "Opens a window and prints what a full map costs.", static _ => Run());

    private static int Run()
    {
        Art.WarmUp();
        using var window = new GameWindow(new WindowOptions { Title = "Quarn benchmark", Width = Width, Height = Height });
        if (!window.UsesOpenGl)
            Console.Error.WriteLine("There is no OpenGL here, so the figures include drawing every pixel in memory.");

        List<Figure> figures = [];
        (TimeSpan launch, double crowdDragMs) = MeasureCrowd(window, figures);

        // On a clock that ignores what frames cost, a launch lasts exactly as long as its logos and transitions.
        using var quarter = new BenchRun(window, Crowd / 4);
        TimeSpan fixedTimes = quarter.Launch(inRealTime: false);
        quarter.ZoomOutAndSettle();
        figures.Add(new("scale.4x", crowdDragMs / SubmitMs(quarter.Drag(), 0.5), Budget: 4.5));
        figures.Add(new("launch.extra_ms", Math.Max(0, (launch - fixedTimes).TotalMilliseconds), Budget: 1500));
        return Report(figures);
    }

    private static (TimeSpan Launch, double DragMs) MeasureCrowd(GameWindow window, List<Figure> figures)
    {
        // Writing the map is the benchmark's own work, and no part of a launch.
        TimeSpan beforeGame = TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var run = new BenchRun(window, Crowd);
        long start = Stopwatch.GetTimestamp();
        run.Launch(inRealTime: true);
        TimeSpan launch = beforeGame + Stopwatch.GetElapsedTime(start);

        run.ZoomOutAndSettle();
        run.HireWorkers();
        (List<FrameCost> idle, List<double> floors) = run.Idle();
        List<FrameCost> drag = run.Drag();

        // Not a cost, but what the frame figures were measured on.
        Console.WriteLine($"frame.sprites {run.IdleSprites}");
        figures.AddRange(
        [
            new("frame.vs_floor", Quantile(idle.Select(static frame => frame.WholeMs), 0.5) / Quantile(floors, 0.5), Budget: 1.5),
            new("idle.cpu_ms", SubmitMs(idle, 0.5), Budget: 2),
            new("idle.alloc_bytes", idle.Average(static frame => frame.Bytes), Budget: 1024),
            new("drag.p99_ms", SubmitMs(drag, 0.99), Budget: 4),
            new("save.main_ms", Quantile(run.Save(), 0.5), Budget: 6),
            new("map.build_ms", run.BuildMs, Budget: 300),
            new("memory.mb", Environment.WorkingSet / BytesPerMegabyte, Budget: 400),
        ]);

        run.EnterHouse();
        (List<FrameCost> houseIdle, List<double> houseFloors) = run.Idle();
        Console.WriteLine($"house.frame.sprites {run.IdleSprites}");
        figures.AddRange(
        [
            new("house.frame.vs_floor",
                Quantile(houseIdle.Select(static frame => frame.WholeMs), 0.5) / Quantile(houseFloors, 0.5), Budget: 1.5),
            new("house.idle.cpu_ms", SubmitMs(houseIdle, 0.5), Budget: 2),
            new("house.idle.alloc_bytes", houseIdle.Average(static frame => frame.Bytes), Budget: 1024),
        ]);
        return (launch, SubmitMs(drag, 0.5));
    }

    private static int Report(IEnumerable<Figure> figures)
    {
        int exitCode = ExitCodes.Success;
        foreach ((string name, double value, double budget) in figures)
        {
            Console.WriteLine($"{name} {value.ToText("0.##")}");
            if (value <= budget)
                continue;
            Console.Error.WriteLine($"{name} is over its budget of {budget.ToText()}.");
            exitCode = ExitCodes.Failure;
        }

        return exitCode;
    }

    private static double SubmitMs(List<FrameCost> frames, double share) =>
        Quantile(frames.Select(static frame => frame.SubmitMs), share);

    private static double Quantile(IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(sorted.Length * share)];
    }

    private readonly record struct Figure(string Name, double Value, double Budget);
}
