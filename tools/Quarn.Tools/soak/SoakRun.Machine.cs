namespace Quarn.Tools;

// What happens to the window, the clock, the server and the process.
internal sealed partial class SoakRun
{
    private bool _isServerDown;

    private TimeSpan AnySpan() =>
        TimeSpan.FromSeconds(_dice.Next(1, Choose([(4, 30), (3, 600), (2, 3 * 3600), (1, 3 * 24 * 3600)])));

    private void Pause()
    {
        int frames = OneOf(3, 15, 40, 90);
        Note($"wait {frames} frames");
        Player.WaitFrames(frames);
    }

    private void Resize()
    {
        int height = OneOf(600, 768, 1080);
        int width = _dice.Next(height * 4 / 3, height * 21 / 9);
        Note($"resize to {width}x{height}");
        Player.Resize(width, height);
    }

    private void Minimise()
    {
        TimeSpan away = AnySpan();
        Note($"minimise for {away}");
        Player.Minimise();
        Player.Restore(away);
    }

    /// <summary>Long frames, as on a machine that stalls.</summary>
    private void SkipTime()
    {
        TimeSpan time = TimeSpan.FromSeconds(OneOf(2, 10, 30, 90));
        Note($"let {time} pass in long frames");
        Player.Skip(time);
    }

    private void JumpClock()
    {
        TimeSpan jump = AnySpan() * OneOf(-1, 1);
        Note($"move the clock by {jump}");
        Player.Clock.Now += jump;
        Player.WaitFrames();
    }

    /// <summary>Outages are kept short, since most features need the server.</summary>
    private void SwitchServer()
    {
        if (_isServerDown || Chance(0.4))
            SetServerDown(!_isServerDown);
        Pause();
    }

    private void SetServerDown(bool isDown)
    {
        if (isDown == _isServerDown)
            return;
        Note(isDown ? "stop the server" : "start the server");
        _isServerDown = isDown;
        if (isDown)
            Player.Server.Stop();
        else
            Player.Server.Start();
    }

    private void Quit()
    {
        Note("quit");
        Player.Quit();
    }

    private void Kill()
    {
        Note("kill");

        // Which of the writes under way survive would be up to the disk, and the seed would not replay.
        Preferences.Flush();
        Player.Kill();
    }

    private void StartAgain()
    {
        if (Player.ExitCode > 0)
            throw new Harness.HarnessException($"The game exited with code {Player.ExitCode}. {Player.ExitMessage}");
        TimeSpan away = Chance(0.5) ? TimeSpan.Zero : AnySpan();
        Note($"launch after {away}");
        Player.Relaunch(away);
        if (Chance(0.8))
            WaitForArrival();
    }
}
