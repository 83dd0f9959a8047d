using System.Diagnostics;
using Quarn.Desktop;

namespace Quarn.Tools;

/// <summary>Plays the home scene on a full map in a real window, and holds what it costs against the budgets.</summary>
internal static class Bench
{
    private const int Width = 1666;
    private const int Height = 768;
    private const int Crowd = 1000;
    private const double BytesPerKilobyte = 1024;
    private const double BytesPerMegabyte = 1024 * 1024;
    private const string EventPrefix = "event.";

    public static Verb Verb { get; } = new(
        "bench", "[--verbose] [--in-memory]", "Opens a window and prints what a full map costs.",
        static line => Run(line.Has("--verbose"), line.Has("--in-memory")));

    /// <summary>What each step of the benchmark took, in real seconds, for the verbose output.</summary>
    private static readonly Tally Busy = new("s");

    private static bool IsVerbose { get; set; }

    private static int Run(bool isVerbose, bool drawsInMemory)
    {
        IsVerbose = isVerbose;
        int exitCode = Measure(drawsInMemory);
        if (isVerbose)
            Console.WriteLine($"Busy with: {string.Join(", ", Busy.Busiest(int.MaxValue))}.");
        return exitCode;
    }

    private static int Measure(bool drawsInMemory)
    {
        HeapPages.Advise();
        Art.WarmUp();
        using var window = new GameWindow(
            new WindowOptions { Title = "Quarn benchmark", Width = Width, Height = Height, DrawsInMemory = drawsInMemory });
        if (!window.UsesOpenGl)
            Console.Error.WriteLine("There is no OpenGL here, so the figures include drawing every pixel in memory.");

        List<Figure> figures = [];
        (TimeSpan launch, double crowdDragMs, List<(string, double)> stages) = MeasureCrowd(window, figures);

        // On a clock that ignores what frames cost, a launch lasts exactly as long as its logos and transitions.
        using (BenchRun quarter = Timed("write the map", () => new BenchRun(window, Crowd / 4)))
        {
            TimeSpan fixedTimes = Timed("launch", () => quarter.Launch(inRealTime: false));
            if (IsVerbose)
                PrintStages(stages, quarter.LaunchStages);
            Timed("settle", quarter.ZoomOutAndSettle);
            figures.Add(new("scale.4x", crowdDragMs / SubmitMs(Timed("drag", quarter.Drag), 0.5), Budget: Budgets.Scale4x));
            figures.Add(new("launch.extra_ms", Math.Max(0, (launch - fixedTimes).TotalMilliseconds), Budget: Budgets.LaunchExtraMs));
        }

        MeasureEventIsland(window, figures);
        return Report(figures);
    }

    /// <summary>The event's island is the home scene too, entered from home, and is held to the same budgets.</summary>
    private static void MeasureEventIsland(GameWindow window, List<Figure> figures)
    {
        using BenchRun island = Timed("write the map", () => new BenchRun(window, Crowd, Defs.HomeMapType.Activity));
        Timed("launch", () => island.Launch(inRealTime: false));
        Timed("enter the event map", island.EnterEventMap);
        Timed("settle", island.ZoomOutAndSettle);
        AddFrameFigures(figures, island, EventPrefix);
    }

    private static (TimeSpan Launch, double DragMs, List<(string, double)> Stages) MeasureCrowd(
        GameWindow window, List<Figure> figures)
    {
        // Writing the map is the benchmark's own work, and no part of a launch.
        TimeSpan beforeGame = TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using BenchRun run = Timed("write the map", () => new BenchRun(window, Crowd));
        Timed("open the server once", run.OpenServerOnce);
        long start = Stopwatch.GetTimestamp();
        run.Launch(inRealTime: true);
        TimeSpan launch = beforeGame + Stopwatch.GetElapsedTime(start);
        Busy.Add("launch", Stopwatch.GetElapsedTime(start).TotalSeconds);
        if (IsVerbose)
            PrintLaunch(beforeGame, run.LaunchFrames);

        Timed("settle", run.ZoomOutAndSettle);
        Timed("hire workers", run.HireWorkers);
        double dragMs = AddFrameFigures(figures, run, "");
        figures.Add(new("memory.mb", Environment.WorkingSet / BytesPerMegabyte, Budget: Budgets.MemoryMb));
        if (IsVerbose)
            Resident.Print();
        MeasureHouse(run, figures);
        return (launch, dragMs, run.LaunchStages);
    }

    /// <summary>The elves house is a scene of its own, entered from the full map, and is held to the home scene's budgets.</summary>
    private static void MeasureHouse(BenchRun run, List<Figure> figures)
    {
        Timed("enter the house", run.EnterHouse);
        (List<FrameCost> houseIdle, List<double> houseFloors) = Timed("idle", run.Idle);
        Console.WriteLine($"house.frame.sprites {run.IdleSprites}");
        Console.WriteLine($"house.frame.floor_ms {Quantile(houseFloors, 0.5).ToText("0.##")}");
        PrintLookups(run, "house.");
        if (IsVerbose)
            PrintSplit(run, houseIdle, houseFloors, "house.");
        figures.AddRange(
        [
            new("house.frame.vs_floor",
                Quantile(houseIdle.Select(static frame => frame.WholeMs), 0.5) / Quantile(houseFloors, 0.5), Budget: Budgets.FrameVsFloor),
            new("house.idle.cpu_ms", SubmitMs(houseIdle, 0.5), Budget: Budgets.IdleCpuMs),
            new("house.idle.alloc_bytes", houseIdle.Average(static frame => frame.Bytes), Budget: Budgets.IdleAllocBytes),
        ]);
    }

    /// <summary>
    /// Adds the costs of idling, dragging, saving and setting up on the map that the run shows, named after the prefix, and
    /// answers the median drag frame.
    /// </summary>
    private static double AddFrameFigures(List<Figure> figures, BenchRun run, string prefix)
    {
        (List<FrameCost> idle, List<double> floors) = Timed("idle", run.Idle);
        List<FrameCost> drag = Timed("drag", run.Drag);

        // Not costs, but what the frame figures were measured on, and how much the machine's own stalls weigh on a frame.
        Console.WriteLine($"{prefix}frame.sprites {run.IdleSprites}");
        Console.WriteLine($"{prefix}frame.items {run.IdleItems.Listed}, {run.IdleItems.Still} still");
        Console.WriteLine($"{prefix}frame.floor_ms {Quantile(floors, 0.5).ToText("0.##")}");
        PrintLookups(run, prefix);
        if (IsVerbose)
            PrintSplit(run, idle, floors, prefix);
        Console.WriteLine($"{prefix}drag.frames.p99_ms {SubmitMs(drag, 0.99).ToText("0.##")}");
        if (IsVerbose)
            PrintSlowestSpots(drag, prefix);
        double saveMs = Quantile(Timed("save", run.Save), 0.5);
        Console.WriteLine($"{prefix}save.main.alloc_kb {(Quantile(run.SaveBytes.Select(static bytes => (double)bytes), 0.5) / BytesPerKilobyte).ToText("0.#")}");
        Console.WriteLine($"{prefix}map.build.alloc_mb {(run.BuildCount.Bytes / BytesPerMegabyte).ToText("0.##")}");
        Console.WriteLine($"{prefix}map.build.gcs {run.BuildCount.Collections}");
        figures.AddRange(
        [
            new($"{prefix}frame.vs_floor", Quantile(idle.Select(static frame => frame.WholeMs), 0.5) / Quantile(floors, 0.5),
                Budget: Budgets.FrameVsFloor),
            new($"{prefix}idle.cpu_ms", SubmitMs(idle, 0.5), Budget: Budgets.IdleCpuMs),
            new($"{prefix}idle.alloc_bytes", idle.Average(static frame => frame.Bytes), Budget: Budgets.IdleAllocBytes),
            new($"{prefix}drag.p99_ms", Quantile(SpotMs(drag), 0.99), Budget: Budgets.DragP99Ms),
            new($"{prefix}save.main_ms", saveMs, Budget: Budgets.SaveMainMs),
            new($"{prefix}map.build_ms", run.BuildMs, Budget: Budgets.MapBuildMs),
        ]);
        return SubmitMs(drag, 0.5);
    }

    /// <summary>
    /// The points of the lap that set <c>drag.p99_ms</c>: each one's median, its update's, and its frame in every lap, so that
    /// a point slow in most laps (work that recurs with the lap) can be told from one that a lap's stall made slow.
    /// </summary>
    private static void PrintSlowestSpots(List<FrameCost> drag, string prefix)
    {
        const int Slowest = 3;
        foreach (IGrouping<int, FrameCost> spot in drag
            .Select(static (frame, i) => (frame, i))
            .GroupBy(static pair => pair.i % BenchRun.FramesPerLap, static pair => pair.frame)
            .OrderByDescending(static spot => Quantile(spot.Select(static frame => frame.SubmitMs), 0.5))
            .Take(Slowest))
        {
            string laps = string.Join(" ", spot.Select(static frame => frame.SubmitMs.ToText("0.##")));
            Console.WriteLine($"{prefix}drag.spot {spot.Key}: {Quantile(spot.Select(static frame => frame.SubmitMs), 0.5).ToText("0.##")} ms, " +
                $"update {Quantile(spot.Select(static frame => frame.StepMs), 0.5).ToText("0.##")} ms; laps {laps}");
        }
    }

    /// <summary>
    /// Where the idle frames' time went beside their floors', as medians: on the main thread the update, the submission and the
    /// flush that hands the frame to the driver, then the drawing, which a software driver does at the swap.
    /// </summary>
    private static void PrintSplit(BenchRun run, List<FrameCost> idle, List<double> floors, string prefix)
    {
        string Median(IEnumerable<double> parts) => Quantile(parts, 0.5).ToText("0.##");
        Console.WriteLine($"{prefix}frame.split update {Median(idle.Select(static frame => frame.StepMs))}, " +
            $"submission {Median(idle.Select(static frame => frame.SubmitMs - frame.StepMs))}, " +
            $"flush {Median(idle.Select(static frame => frame.FlushedMs - frame.SubmitMs))}, " +
            $"drawing {Median(idle.Select(static frame => frame.WholeMs - frame.FlushedMs))} ms; " +
            $"floor to its flush {Median(run.IdleFloorFlushesMs)}, drawing {Median(floors.Zip(run.IdleFloorFlushesMs, static (whole, flushed) => whole - flushed))} ms");
    }

    /// <summary>Counted, so steady on a busy machine: how often an idle frame looked through a sprite's atlas entries.</summary>
    private static void PrintLookups(BenchRun run, string prefix)
    {
        Console.WriteLine($"{prefix}frame.atlas_searches {run.IdleLookups.Searches.ToText("0.#")}");
        Console.WriteLine($"{prefix}frame.atlas_choices {run.IdleLookups.Choices.ToText("0.#")}");
        Console.WriteLine($"{prefix}frame.batches {run.IdleBatches}");
    }

    /// <summary>Where the launch's time went past that of its frames' due length: each scene's excess, and the slowest frames.</summary>
    private static void PrintLaunch(TimeSpan beforeGame, List<LaunchFrame> frames)
    {
        const double FrameMs = 1000.0 / Time.DefaultFrameRate;
        const int Slowest = 10;
        Console.WriteLine($"launch.before_game_ms {beforeGame.TotalMilliseconds.ToText("0")}");
        foreach (IGrouping<string, LaunchFrame> scene in frames.GroupBy(static frame => frame.Scene))
        {
            Console.WriteLine($"launch.{scene.Key} {scene.Count()} frames, " +
                $"{scene.Sum(static frame => Math.Max(0, frame.WholeMs - FrameMs)).ToText("0")} ms over, " +
                $"{scene.Sum(static frame => frame.StepMs).ToText("0")} ms of updates");
        }

        foreach (LaunchFrame frame in frames.OrderByDescending(static frame => frame.WholeMs).Take(Slowest))
        {
            Console.WriteLine($"launch.slow {frame.Scene} at {frame.AtSeconds.ToText("0.00")} s: update " +
                $"{frame.StepMs.ToText("0.#")} ms, whole {frame.WholeMs.ToText("0.#")} ms");
        }
    }

    /// <summary>When the real launch began each stage, and how far behind the clock that ignores what frames cost.</summary>
    private static void PrintStages(List<(string Name, double AtSeconds)> real, List<(string Name, double AtSeconds)> onFixedClock)
    {
        foreach ((string name, double at) in real)
        {
            // Offline, the fixed clock's launch has no login to wait for, and may set the map up in its first frame.
            int same = onFixedClock.FindIndex(stage => stage.Name == name);
            string behind = same < 0 ? ""
                : $", {((at - onFixedClock[same].AtSeconds) * TimeSpan.MillisecondsPerSecond).ToText("0")} ms after the fixed clock's";
            Console.WriteLine($"launch.stage {name} at {at.ToText("0.00")} s{behind}");
        }
    }

    private static T Timed<T>(string what, Func<T> step)
    {
        long start = Stopwatch.GetTimestamp();
        T result = step();
        Busy.Add(what, Stopwatch.GetElapsedTime(start).TotalSeconds);
        return result;
    }

    private static void Timed(string what, Action step) => Timed(what, () =>
    {
        step();
        return 0;
    });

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

    /// <summary>
    /// What each point of the lap usually costs: the median of its frames in the laps. A shared machine stalls now and then
    /// for milliseconds, at random, and one pass's tail measures those stalls. A frame that is slow for what the item covers
    /// there is slow in every lap, and stays. The periodic save has a figure of its own.
    /// </summary>
    private static IEnumerable<double> SpotMs(List<FrameCost> drag) =>
        Enumerable.Range(0, BenchRun.FramesPerLap).Select(spot => Quantile(
            drag.Where((_, frame) => frame % BenchRun.FramesPerLap == spot).Select(static frame => frame.SubmitMs), 0.5));

    private static double Quantile(IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(sorted.Length * share)];
    }

    private readonly record struct Figure(string Name, double Value, double Budget);

    /// <summary>The most that each figure may come to; the event map and the house are held to the home map's.</summary>
    private static class Budgets
    {
        public const double FrameVsFloor = 1.25;
        public const double IdleCpuMs = 1;
        public const double IdleAllocBytes = 0;
        public const double DragP99Ms = 2;
        public const double Scale4x = 4.5;
        public const double SaveMainMs = 1.5;
        public const double MapBuildMs = 150;
        public const double LaunchExtraMs = 500;
        public const double MemoryMb = 300;
    }
}
