namespace Quarn.Engine;

/// <summary>Reports touches on the map and over the UI, to subscribers and to whoever polls.</summary>
public static class Gestures
{
    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>
    /// The report being dispatched, or else this frame's last. From the frame after a lift it has no fingers.
    /// </summary>
    public static Gesture Current
    {
        get => Run.Value.Current;
        internal set => Run.Value.Current = value;
    }

    /// <summary>
    /// The global switch: a flag, not a count. Controls work either way. A touch that begins while it is off is never
    /// reported; one that had moved and ends while it is off reports its end when it is switched on, so nothing stays held.
    /// </summary>
    public static bool Enabled
    {
        get => Run.Value.Enabled;
        set => Run.Value.Enabled = value;
    }

    public static GestureOptions Options => Run.Value.Options;

    /// <summary>How many fingers are down, whether or not they are being reported.</summary>
    public static int TouchCount => Input.Router.TouchCount;

    public static void Subscribe(GestureKind kind, Action<Gesture> handler) => Run.Value.Signals[(int)kind].Add(handler);

    public static void Unsubscribe(GestureKind kind, Action<Gesture> handler) => Run.Value.Signals[(int)kind].Remove(handler);

    /// <summary>Answers false when the switch is off.</summary>
    internal static bool Report(GestureKind kind, in Gesture gesture)
    {
        State state = Run.Value;
        state.Current = gesture with { Kind = state.Enabled ? kind : GestureKind.None };
        if (!state.Enabled)
            return false;
        state.Signals[(int)kind].Raise(state.Current);
        return true;
    }

    /// <summary>Reports the end of something whose start was reported: now, or once the switch is on again.</summary>
    internal static void ReportEnd(GestureKind kind, in Gesture gesture)
    {
        if (!Report(kind, gesture))
            Run.Value.Owed.Enqueue(gesture with { Kind = kind });
    }

    internal static void BeginFrame()
    {
        State state = Run.Value;
        while (state.Enabled && state.Owed.TryDequeue(out Gesture gesture))
            Report(gesture.Kind, gesture);
        state.Current = default;
    }

    private sealed class State
    {
        public readonly Signal<Gesture>[] Signals = [.. Enum.GetValues<GestureKind>().Select(static _ => new Signal<Gesture>())];
        public readonly Queue<Gesture> Owed = [];
        public readonly GestureOptions Options = new();
        public Gesture Current;
        public bool Enabled = true;
    }
}

/// <summary>What <see cref="Gestures"/> looks for.</summary>
public sealed class GestureOptions
{
    /// <summary>Without it nothing is picked, so nothing is dragged.</summary>
    public bool PicksColliders { get; set; } = true;

    /// <summary>Whether a drag is reported as a swipe too.</summary>
    public bool AlwaysSwipes { get; set; } = true;

    public bool DetectsPinch { get; set; } = true;

    public bool DetectsTwist { get; set; }

    /// <summary>How far the fingers' distance must change before a pinch is reported.</summary>
    public float MinPinchLength { get; set; }
}
