using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Quarn.Harness;

namespace Quarn.Tools;

internal enum KillMoment
{
    /// <summary>Around the write-back of the loaded save and the login.</summary>
    InLaunch,
    InPlay,

    /// <summary>While a save is on its way to the disk.</summary>
    InWrite,
}

/// <summary>One life of the real game, from its start to its kill, with the store watched all the while.</summary>
internal sealed class CrashRound(string folder, Random dice)
{
    private const double MostLaunchSeconds = 0.5;
    private const double MostPlaySeconds = 3;
    private const double WritePatienceSeconds = 5;
    private const double PatienceSeconds = 120;
    private const int PollMilliseconds = 2;

    private readonly Rehearsal _rehearsal = Rehearsal.Of(folder);
    private readonly string _draft = Path.Combine(folder, StoreFolder.DraftName);
    private readonly List<StoredSave> _saves = [];
    private DateTime _lastWrite;

    /// <summary>Answers what happened, in a line.</summary>
    /// <exception cref="HarnessException">A finding.</exception>
    public string Play(KillMoment moment)
    {
        Watch();
        using var pointer = new XPointer(_rehearsal, dice);
        string program = Path.Combine(AppContext.BaseDirectory, "Quarn.Desktop.dll");
        using Process game = Process.Start("dotnet", [program, "--data-dir", folder, "--settings", QuietSettings()]);
        try
        {
            Expect(game, "the launch's write-back", () => _saves.Count > 1);
            if (_saves[1].Version == _saves[0].Version && !JToken.DeepEquals(_saves[1].Game, _saves[0].Game))
                throw new HarnessException("The game did not start with the last completed save.");
            if (moment != KillMoment.InLaunch)
            {
                pointer.Start(game);
                Expect(game, "a save in which an item has moved", () => _saves[^1].Items != _saves[1].Items);
            }

            if (moment == KillMoment.InWrite)
                SpinWait.SpinUntil(() => File.Exists(_draft), TimeSpan.FromSeconds(WritePatienceSeconds));
            else
                WatchUntil(game, static () => false, dice.NextDouble() * MostSecondsBefore(moment));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        Watch();
        CheckLog();
        string compared = _saves[1].Version == _saves[0].Version ? "" : ", write-back not seen";
        string draft = File.Exists(_draft) ? ", a write cut short" : "";
        return $"{moment}, version {_saves[0].Version} to {_saves[^1].Version}{draft}{compared}";
    }

    private static double MostSecondsBefore(KillMoment moment) =>
        moment == KillMoment.InLaunch ? MostLaunchSeconds : MostPlaySeconds;

    private string QuietSettings()
    {
        string path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, """{ "Tutorial": { "Open": false } }""");
        return path;
    }

    private void Expect(Process game, string what, Func<bool> condition)
    {
        if (!WatchUntil(game, condition, PatienceSeconds))
            throw new HarnessException($"Waited in vain for {what}.");
    }

    private bool WatchUntil(Process game, Func<bool> condition, double seconds)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; Thread.Sleep(PollMilliseconds))
        {
            if (game.HasExited)
                throw new HarnessException($"The game ended by itself, with code {game.ExitCode}.");
            Watch();
            if (condition())
                return true;
        }

        return false;
    }

    private void Watch()
    {
        DateTime written = File.GetLastWriteTimeUtc(Path.Combine(folder, Preferences.FileName));
        if (written == _lastWrite)
            return;
        _lastWrite = written;
        var save = StoredSave.Read(folder, _rehearsal.Cipher);
        if (_saves is [.., var last] && save.Version < last.Version)
            throw new HarnessException($"The store went back from version {last.Version} to {save.Version}.");
        if (_saves.Count == 0 || save.Stamp != _saves[^1].Stamp)
            _saves.Add(save);
    }

    private void CheckLog()
    {
        if (Directory.Exists(Path.Combine(folder, StoreFolder.KeptFolderName)))
            throw new HarnessException("The game found its store damaged.");
        string[] log = File.ReadAllLines(Path.Combine(folder, Log.FileName));
        if (Array.Find(log, static line => line.Contains(" Error: ")) is { } error)
            throw new HarnessException($"The game logged: {error}");
    }
}
