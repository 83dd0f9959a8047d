using System.Diagnostics;

namespace Quarn.Tools;

/// <summary>Drags items about in the real game's window with xdotool, until it is disposed.</summary>
/// <param name="minimises">Whether to minimise the window after each drag, which makes the game save.</param>
internal sealed class XPointer(Rehearsal rehearsal, Random dice, bool minimises) : IDisposable
{
    private const int Turns = 100;
    private const string Pause = "sleep 0.25";

    private Process? _xdotool;

    public void Start(Process game)
    {
        // Its output is only the window id, and a complaint once the window has gone.
        _xdotool = Process.Start(new ProcessStartInfo("xdotool", "-")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        using StreamWriter script = _xdotool.StandardInput;
        script.WriteLine($"search --sync --onlyvisible --pid {game.Id}");
        for (int i = 0; i < Turns; i++)
        {
            foreach (Vector2 button in rehearsal.Buttons)
                script.WriteLine($"{MoveTo(button)} click 1");
            Vector2[] ends = dice.GetItems(rehearsal.Items, 2);

            // There and back, so that a drag that takes the ground in place of an item does not lose the island from view.
            script.WriteLine(Drag(ends[0], ends[1]));
            script.WriteLine(Drag(ends[1], ends[0]));
        }
    }

    public void Dispose()
    {
        if (_xdotool == null)
            return;
        _xdotool.Kill();
        _xdotool.Dispose();

        // A button left down would stay down for the next game.
        using Process release = Process.Start("xdotool", "mouseup 1");
        release.WaitForExit();
    }

    // Without a window manager, unmapping the window minimises it. The finger passes the middle on its way, so that a game
    // whose frames come slowly on a busy machine still sees it move after the press, and not only where it lets go.
    private string Drag(Vector2 from, Vector2 to) =>
        $"{MoveTo(from)} mousedown 1 {Pause} {MoveTo((from + to) / 2)} {Pause} {MoveTo(to)} {Pause} mouseup 1 {Pause}"
        + (minimises ? $" windowunmap {Pause} windowmap {Pause}" : "");

    private static string MoveTo(Vector2 point) => $"mousemove --window %1 {(int)point.X} {Rehearsal.Height - (int)point.Y}";
}
