using System.Diagnostics;
using SDL;
using SkiaSharp;

namespace Quarn.Desktop;

/// <summary>
/// Steps and draws the app at its frame rate, and holds it still while the window is minimised. The game's own server is tended
/// either way.
/// </summary>
internal sealed class FrameLoop(App app, GameWindow window, DesktopHost host, OwnServer? server)
{
    private static readonly TimeSpan MinimisedCheckInterval = TimeSpan.FromMilliseconds(250);
    private static readonly Action<SKCanvas> DrawApp = static canvas => Guard.Run(Renderer.Draw, canvas);

    private readonly Stopwatch _clock = new();
    private TimeSpan _lastFrame;
    private TimeSpan _nextFrame;

    /// <summary>Returns when the user, the game or the system wants to quit.</summary>
    public void Run(QuitSignals signals)
    {
        window.EventReceived += new InputBridge(window).Handle;
        window.FrameWanted += RunFrame;
        _clock.Start();
        while (app.ExitCode == null && !signals.Received && window.Pump())
        {
            SetPaused(window.IsMinimised);
            host.ShowDueNotices(app.IsPaused);
            server?.Tend();
            if (app.IsPaused)
            {
                GameWindow.WaitForEvent(MinimisedCheckInterval);
                continue;
            }

            RunFrame();
            SleepUntilNextFrame();
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == app.IsPaused)
            return;
        if (paused)
        {
            // The time spent minimised belongs to no frame.
            _clock.Stop();
            app.Pause();
        }
        else
        {
            _clock.Start();
            app.Resume();
        }
    }

    private void RunFrame()
    {
        TimeSpan now = _clock.Elapsed;
        Screen.Resize(window.PixelWidth, window.PixelHeight);
        app.Step((float)(now - _lastFrame).TotalSeconds);
        _lastFrame = now;
        window.Draw(DrawApp);
        window.Present();
    }

    // Frames are due on a fixed grid, so oversleeping does not slow the rate. A late frame moves the grid: no burst follows.
    private void SleepUntilNextFrame()
    {
        TimeSpan now = _clock.Elapsed;
        _nextFrame += TimeSpan.FromSeconds(1.0 / Time.TargetFrameRate);
        if (_nextFrame > now)
            SDL3.SDL_DelayNS((ulong)(_nextFrame - now).TotalNanoseconds);
        else
            _nextFrame = now;
    }
}
