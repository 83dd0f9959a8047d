namespace Quarn.Engine;

/// <summary>Frame time. It stands still while the window is minimised.</summary>
public static class Time
{
    public const int DefaultFrameRate = 60;

    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>The length of this frame in seconds, never clamped.</summary>
    public static float Delta => Run.Value.Delta;

    /// <summary>The sum of all frame times of this run.</summary>
    public static double Elapsed => Run.Value.Elapsed;

    public static long Frame => Run.Value.Frame;

    /// <summary>How many times a second the host steps the app.</summary>
    public static int TargetFrameRate
    {
        get => Run.Value.TargetFrameRate;
        set => Run.Value.TargetFrameRate = value > 0 ? value : DefaultFrameRate;
    }

    internal static void Advance(float seconds)
    {
        State state = Run.Value;
        state.Delta = seconds;
        state.Elapsed += seconds;
        state.Frame++;
    }

    private sealed class State
    {
        public float Delta;
        public double Elapsed;
        public long Frame;
        public int TargetFrameRate = DefaultFrameRate;
    }
}
