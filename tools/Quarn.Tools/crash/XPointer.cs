using System.Diagnostics;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// Drags items about in the real game's window with xdotool, a turn at a time, until it is disposed. Each turn carries an item
/// of one of the rehearsal's trips onto its free grid, or back home if it is away, so every press falls on an item and every
/// drag lands. Should the game move its camera all the same, each turn takes its points from where the last save says the
/// camera stands, not from where the rehearsal saw it.
/// </summary>
/// <param name="camera">Where the game's camera stood at its last save.</param>
/// <param name="saves">How many saves the round has seen.</param>
/// <param name="moved">Whether a save in which an item has moved has been seen.</param>
/// <param name="topScreen">The screen that the game's log tells is up over the map, if any.</param>
/// <param name="minimises">
/// Whether to minimise the window after each drag, which makes the game save, once an item has moved; every turn before that
/// does. Otherwise the periodic save comes in its time. The next turn waits for that save, which holds the view as the drag
/// left it, and a turn that moved nothing tells of a screen that still catches the presses.
/// </param>
internal sealed class XPointer(
    Rehearsal rehearsal,
    Random dice,
    Func<Vector2> camera,
    Func<int> saves,
    Func<bool> moved,
    Func<string?> topScreen,
    bool minimises) : IDisposable
{
    public const double PauseSeconds = 0.25;

    // Still before the lift for longer than a busy machine's frame, so that the game sees the finger stop.
    public const double RestSeconds = 0.5;

    private static readonly string Pause = FormattableString.Invariant($"sleep {PauseSeconds}");
    private static readonly string Rest = FormattableString.Invariant($"sleep {RestSeconds}");
    private const int Turns = 100;
    private const string WindowMark = "WINDOW";

    // Once the map is up, the clouds part and the view glides from the map's default to where the last life left it, in under
    // two seconds of play. A touch on the map stops it halfway, and the touch's end saves the view there.
    private static readonly TimeSpan GlideWait = TimeSpan.FromSeconds(4);

    // Only a bound on a wait for what the game does at once, on a machine however busy.
    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan UnpausedPatience = TimeSpan.FromSeconds(SaveManager.PeriodicSaveSeconds);

    private readonly CancellationTokenSource _stop = new();
    private Task? _turns;
    private Process? _xdotool;

    public void Start(Process game)
    {
        // Drawn here, on the round's thread, so that a seed still gives the same drags.
        int[] trips = [.. Enumerable.Range(0, Turns).Select(_ => dice.Next(rehearsal.Trips.Length))];
        _turns = Task.Run(() =>
        {
            if (Run($"search --sync --onlyvisible --pid {game.Id}") is not { Length: > 0 } found
                || _stop.Token.WaitHandle.WaitOne(GlideWait))
                return;
            string window = found.Split('\n')[0];
            bool[] away = new bool[rehearsal.Trips.Length];
            foreach (int trip in trips)
            {
                if (!CloseScreens(window))
                    return;
                int before = saves();
                bool minimise = minimises || !moved();
                string turn = Turn(rehearsal.Trips[trip], away[trip], minimise).Replace(WindowMark, window);
                if (_stop.IsCancellationRequested || Run(turn) == null)
                    return;

                // Unpaused, the periodic save stands in for the minimise's. Turns sent faster than a busy machine's frames
                // take them can pile up, and the game then sees a drag's rests cut short and presses on items still settling.
                // A turn that moved nothing brings no periodic save; the next may not wait longer than the period for it,
                // or the stretch without a write would look like lost moves.
                SpinWait.SpinUntil(
                    () => saves() > before || _stop.IsCancellationRequested, minimise ? SavePatience : UnpausedPatience);
                away[trip] = !away[trip];
            }
        });
    }

    public void Dispose()
    {
        _stop.Cancel();
        lock (_stop)
        {
            _xdotool?.Kill();
        }

        _turns?.Wait();

        // A button left down would stay down for the next game.
        using Process release = Process.Start("xdotool", "mouseup 1");
        release.WaitForExit();
        _stop.Dispose();
    }

    /// <summary>
    /// Closes each screen that the log tells is up, once a turn: one still up after its press may be on its way out, and a
    /// second press would fall on the map. A greeting that comes up late is closed at the next turn.
    /// </summary>
    /// <returns>False once the window has gone.</returns>
    private bool CloseScreens(string window)
    {
        List<string> closed = [];
        while (ButtonFor(rehearsal.Buttons, topScreen(), closed) is { } button)
        {
            closed.Add(button.Screen);
            string press = FormattableString.Invariant($"{MoveTo(button.Point)} click 1 sleep {Rehearsal.GreetingSeconds}");
            if (_stop.IsCancellationRequested || Run(press.Replace(WindowMark, window)) == null)
                return false;
        }

        return true;
    }

    /// <summary>The button for the screen on top, unless none is up, no rehearsal met it, or this turn pressed it.</summary>
    internal static ClosePoint? ButtonFor(IEnumerable<ClosePoint> buttons, string? top, IReadOnlyCollection<string> pressed) =>
        top == null || pressed.Contains(top)
            ? null
            : buttons.Where(button => button.Screen == top).Cast<ClosePoint?>().FirstOrDefault();

    private string Turn(Trip trip, bool away, bool minimise)
    {
        Vector2 shift = (camera() - rehearsal.Camera) * rehearsal.PixelsPerUnit;
        (Vector2 home, Vector2 there) = (trip.Home - shift, trip.Away - shift);
        if (!Rehearsal.IsSafe(home) || !Rehearsal.IsSafe(there))
            (home, there) = (trip.Home, trip.Away);
        return away ? Drag(there, home, minimise) : Drag(home, there, minimise);
    }

    /// <summary>Answers what xdotool printed, or null once the game's window has gone.</summary>
    private string? Run(string commands)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string word in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.ArgumentList.Add(word);
        Process xdotool;
        lock (_stop)
        {
            if (_stop.IsCancellationRequested)
                return null;
            _xdotool = xdotool = Process.Start(start)!;
        }

        // Its output is only the window id, and a complaint once the window has gone.
        string output = xdotool.StandardOutput.ReadToEnd();
        xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        bool done = xdotool.ExitCode == 0;
        lock (_stop)
        {
            _xdotool = null;
            xdotool.Dispose();
        }

        return done ? output : null;
    }

    // Without a window manager, unmapping the window minimises it. The finger passes the middle on its way, so that a game
    // whose frames come slowly on a busy machine still sees it move after the press, and not only where it lets go.
    private static string Drag(Vector2 from, Vector2 to, bool minimise) =>
        $"{MoveTo(from)} mousedown 1 {Pause} {MoveTo((from + to) / 2)} {Pause} {MoveTo(to)} {Rest} mouseup 1 {Pause}"
        + (minimise ? $" windowunmap {WindowMark} {Pause} windowmap {WindowMark} {Pause}" : "");

    private static string MoveTo(Vector2 point) =>
        $"mousemove --window {WindowMark} {(int)point.X} {Rehearsal.Height - (int)point.Y}";
}
