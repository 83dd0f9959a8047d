using System.Collections.Concurrent;
using System.Globalization;

namespace Quarn.Engine;

/// <summary>One run of the app, from launch to exit. A process holds one at a time; its host steps it.</summary>
public sealed class App : IDisposable
{
    private static App? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Stack<Action> _endActions = new();

    private App(AppOptions options) => Options = options;

    public static App Current => _current ?? throw new InvalidOperationException("No app is running: call App.Start first.");

    public static bool IsRunning => _current != null;

    public static IHost Host => Current.Options.Host;

    public AppOptions Options { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Set once the game has asked to quit. The host then calls <see cref="Quit"/> and exits with this code.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Why the game could not go on, for the host to show.</summary>
    public string? ExitMessage { get; private set; }

    /// <summary>Begins a run, ending any earlier one.</summary>
    public static App Start(AppOptions? options = null)
    {
        _current?.Dispose();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return _current = new App(options ?? new AppOptions());
    }

    public static void RequestQuit() => Current.ExitCode ??= 0;

    /// <summary>Ends the run with a message for the user and a failing exit code.</summary>
    public static void Fail(string message)
    {
        Log.Error(message);
        Current.ExitMessage ??= message;
        Current.ExitCode = 1;
    }

    /// <summary>Runs an action on the main loop at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame that lasted the given time.</summary>
    public void Step(float seconds)
    {
        if (IsPaused)
            return;

        Time.Advance(seconds);
        RunPosted();
        WebTraffic.Current.CheckTimeouts();
        Stage.Hooks.RunFirstFrames();
        Guard.Run(static router => router.Step(), Input.Router);

        Stage.Hooks.RunFrame();
        Routine.StepAll();
        TweenRunner.Current.Step(seconds);

        Stage.Hooks.RunLateFrame();
        Stage.DestroyDoomed();
        Layout.Update();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Ends the run in good order: components hear of it first.</summary>
    public void Quit()
    {
        Stage.Broadcast(static component => component.OnQuit());
        Preferences.FlushIfOpen();
        Dispose();
    }

    /// <summary>Ends the run as a crash would: no hook runs.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;
        while (_endActions.TryPop(out Action? action))
            action();
        _current = null;
    }

    internal void OnEnd(Action action) => _endActions.Push(action);

    private void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        // A minimised window never hears the button come up.
        if (paused)
            Input.Router.Interrupt();
        Audio.Mixer?.Suspend(paused);
        Stage.Broadcast(component => component.OnPause(paused));
        if (paused)
            Preferences.FlushIfOpen();
    }

    private void RunPosted()
    {
        // What an action posts waits for the next frame.
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out Action? action); left--)
            Guard.Run(action);
    }
}
