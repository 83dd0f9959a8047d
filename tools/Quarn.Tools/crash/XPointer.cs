using System.Diagnostics;

namespace Quarn.Tools;

/// <summary>
/// Drags items about in the real game's window with xdotool, a turn at a time, until it is disposed. The game may move its
/// camera for reasons of its own, such as an item dropped behind the HUD, so each turn takes its points from where the last
/// save says the camera stands, not from where the rehearsal saw it.
/// </summary>
/// <param name="camera">Where the game's camera stood at its last save.</param>
/// <param name="minimises">Whether to minimise the window after each drag, which makes the game save.</param>
internal sealed class XPointer(Rehearsal rehearsal, Random dice, Func<Vector2> camera, bool minimises) : IDisposable
{
    private const int Turns = 100;
    private const string Pause = "sleep 0.25";
    private const string WindowMark = "WINDOW";

    // As the clouds part, the view glides from the map's default to where the last life left it. A touch on the map stops it
    // halfway, and the touch's end saves the view there, so the next life would start from yet another view.
    private static readonly TimeSpan GlideWait = TimeSpan.FromSeconds(4);

    private readonly CancellationTokenSource _stop = new();
    private Task? _turns;
    private Process? _xdotool;

    public void Start(Process game)
    {
        // Drawn here, on the round's thread, so that a seed still gives the same drags.
        Vector2[][] ends = [.. Enumerable.Range(0, Turns).Select(_ => dice.GetItems(rehearsal.Items, 2))];
        _turns = Task.Run(() =>
        {
            if (Run($"search --sync --onlyvisible --pid {game.Id}") is not { Length: > 0 } found
                || _stop.Token.WaitHandle.WaitOne(GlideWait))
                return;
            string window = found.Split('\n')[0];
            foreach (Vector2[] pair in ends)
            {
                if (_stop.IsCancellationRequested || Run(Turn(pair).Replace(WindowMark, window)) == null)
                    return;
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

    private string Turn(Vector2[] pair)
    {
        Vector2 shift = (camera() - rehearsal.Camera) * rehearsal.PixelsPerUnit;
        string presses = string.Concat(rehearsal.Buttons.Select(button => $" {MoveTo(button)} click 1"));
        (Vector2 from, Vector2 to) = (pair[0] - shift, pair[1] - shift);

        // There and back, so that a drag that takes the ground in place of an item does not lose the island from view.
        if (!Rehearsal.IsSafe(from) || !Rehearsal.IsSafe(to))
            (from, to) = (pair[0], pair[1]);
        return $"{presses} {Drag(from, to)} {Drag(to, from)}";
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
    private string Drag(Vector2 from, Vector2 to) =>
        $"{MoveTo(from)} mousedown 1 {Pause} {MoveTo((from + to) / 2)} {Pause} {MoveTo(to)} {Pause} mouseup 1 {Pause}"
        + (minimises ? $" windowunmap {WindowMark} {Pause} windowmap {WindowMark} {Pause}" : "");

    private static string MoveTo(Vector2 point) =>
        $"mousemove --window {WindowMark} {(int)point.X} {Rehearsal.Height - (int)point.Y}";
}
