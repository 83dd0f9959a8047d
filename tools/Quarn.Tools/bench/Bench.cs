using System.Diagnostics;
using Quarn.Desktop;
using SkiaSharp;

namespace Quarn.Tools;

/// <summary>Measures idle frames in a real window, and holds the figures against their budgets.</summary>
internal sealed class Bench
{
    private const int Width = 1666;
    private const int Height = 768;
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 300;
    private const float FrameSeconds = 1f / Time.DefaultFrameRate;

    private readonly GameWindow _window;
    private readonly App _app;
    private readonly Action<SKCanvas> _drawStage;
    private long _submitted;

    private Bench(GameWindow window, App app) => (_window, _app, _drawStage) = (window, app, DrawStage);

    public static Verb Verb { get; } = new(
        "bench", "", "Opens a window and prints what a frame of a full map costs.", static _ => Run(new CrowdScene()));

    private static int Run(IBenchScene scene)
    {
        using var window = new GameWindow(new WindowOptions { Title = "Quarn benchmark", Width = Width, Height = Height });
        using App app = scene.Start(new AppOptions { PixelWidth = window.PixelWidth, PixelHeight = window.PixelHeight });
        if (!window.UsesOpenGl)
            Console.Error.WriteLine("There is no OpenGL here, so the figures include drawing every pixel in memory.");
        return Report(new Bench(window, app).MeasureIdle());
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

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static double MillisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private Figure[] MeasureIdle()
    {
        for (int i = 0; i < WarmUpFrames; i++)
            Frame();

        BareBatch? floor = null;
        _window.Draw(canvas => floor = new BareBatch(canvas));
        _window.Present();

        // Frames and floors take turns, so that whatever else loads the machine weighs on both alike.
        List<Sample> frames = [];
        List<double> floors = [];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            frames.Add(Frame());
            long start = Stopwatch.GetTimestamp();
            _window.Draw(floor!.Draw);
            _window.Present();
            floors.Add(MillisecondsSince(start));
        }

        return
        [
            new("frame.vs_floor", Median(frames.Select(static frame => frame.WholeMs)) / Median(floors), Budget: 1.5),
            new("idle.cpu_ms", Median(frames.Select(static frame => frame.SubmitMs)), Budget: 2),
            new("idle.alloc_bytes", frames.Average(static frame => frame.Bytes), Budget: 1024),
        ];
    }

    private Sample Frame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        _app.Step(FrameSeconds);
        _window.Draw(_drawStage);
        _window.Present();
        double submitMs = Stopwatch.GetElapsedTime(start, _submitted).TotalMilliseconds;
        return new Sample(submitMs, MillisecondsSince(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>
    /// Submission ends when Skia has the frame. The flush after it counts only towards the whole frame: a software driver
    /// transforms the vertices inside it, which is a graphics card's work, and costs the bare batch as much.
    /// </summary>
    private void DrawStage(SKCanvas canvas)
    {
        Renderer.Draw(canvas);
        _submitted = Stopwatch.GetTimestamp();
    }

    private readonly record struct Sample(double SubmitMs, double WholeMs, long Bytes);

    private readonly record struct Figure(string Name, double Value, double Budget);
}
