using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal enum KillMoment
{
    /// <summary>Around the write-back of the loaded save and the login.</summary>
    InLaunch,
    InPlay,

    /// <summary>While a save is on its way to the disk.</summary>
    InWrite,

    /// <summary>In play that never pauses the game once an item has moved, so that only the periodic save keeps the moves.</summary>
    InUnpausedPlay,
}

/// <summary>One life of the real game, from its start to its kill, with the store watched all the while.</summary>
/// <param name="seenButtons">The close buttons that earlier rounds' rehearsals learned, which this round's adds to.</param>
/// <param name="echo">Hears what the round waited for, and how long.</param>
internal sealed class CrashRound(string folder, Random dice, List<CloseButton> seenButtons, Action<string>? echo = null)
{
    private const double MostLaunchSeconds = 0.5;
    private const double MostPlaySeconds = 3;
    private const double MostUnpausedSeconds = 3 * SaveManager.PeriodicSaveSeconds;

    // For frames late on a busy machine, and the write behind the main loop.
    private const double WriteLagSeconds = 3;
    private const double WritePatienceSeconds = 5;
    private const double PatienceSeconds = 120;
    private const int PollMilliseconds = 2;
    private const string VainPicture = "waited-in-vain.png";
    private const string MapUpLine = "Info: The map is up.";
    private const string CloudReplacedLine = "A newer save from the cloud replaces the stored one";

    private readonly Rehearsal _rehearsal = Rehearsal.Of(folder, seenButtons);
    private readonly string _draft = Path.Combine(folder, StoreFolder.DraftName);
    private readonly List<StoredSave> _saves = [];
    private readonly List<DateTime> _writeTimes = [];
    private DateTime _lastWrite;

    // The pointer reads these from its own thread.
    private volatile StoredSave? _first;
    private volatile StoredSave? _latest;
    private volatile int _seenSaves;
    private volatile bool _moved;

    /// <summary>Answers what happened, in a line.</summary>
    /// <exception cref="HarnessException">A finding.</exception>
    public string Play(KillMoment moment)
    {
        Watch();
        echo?.Invoke($"  kills {moment}");
        echo?.Invoke($"  rehearsal: closed {(_rehearsal.Greetings is [] ? "nothing" : string.Join(", ", _rehearsal.Greetings))}"
            + $", knows {_rehearsal.Buttons.Count} close buttons"
            + (_rehearsal.ButtonsOffMiddle == 0 ? "" : $" ({_rehearsal.ButtonsOffMiddle} beside their middles)")
            + (_rehearsal.OverMap == 0 ? "" : $" ({_rehearsal.OverMap} over what a press moves)")
            + $", carries {_rehearsal.Trips.Length} items to free land and back"
            + $" ({_rehearsal.CameraMovers} items move the camera, {_rehearsal.FreeGrids} free grids in reach)");
        string[] keptBefore = KeptFiles();
        using var pointer = new XPointer(
            _rehearsal,
            dice,
            CameraNow,
            () => _seenSaves,
            () => _moved,
            () => TopScreen.InLog(folder),
            minimises: moment != KillMoment.InUnpausedPlay);
        string program = Path.Combine(AppContext.BaseDirectory, "Quarn.Desktop.dll");
        using Process game = Process.Start("dotnet", [program, "--data-dir", folder, "--settings", QuietSettings()]);
        int firstMoved = 0;
        DateTime killed;
        try
        {
            Expect(game, "the launch's write-back", () => _saves.Count > 1);
            if (_saves[1].Version == _saves[0].Version && !JToken.DeepEquals(_saves[1].Game, _saves[0].Game))
                throw new HarnessException("The game did not start with the last completed save.");
            if (moment != KillMoment.InLaunch)
            {
                // The launch writes back before its map is up, and on a busy machine long before; the pointer's first press
                // would fall on the clouds or stop the glide that follows them halfway.
                Expect(game, "the map", MapIsUp);
                pointer.Start(game);
                Expect(game, "a save in which an item has moved", () => _saves[^1].Items != _saves[1].Items);
                firstMoved = _saves.Count - 1;
            }

            if (moment == KillMoment.InWrite)
                SpinWait.SpinUntil(() => File.Exists(_draft), TimeSpan.FromSeconds(WritePatienceSeconds));
            else
                WatchUntil(game, static () => false, dice.NextDouble() * MostSecondsBefore(moment));
        }
        finally
        {
            killed = TimeProvider.System.GetUtcNow().UtcDateTime;
            game.Kill();
            game.WaitForExit();
        }

        Watch();
        echo?.Invoke($"  {_saves.Count} saves seen");
        CheckLog(keptBefore);
        if (moment == KillMoment.InUnpausedPlay)
            CheckLoss(firstMoved, killed);
        string compared = _saves[1].Version == _saves[0].Version ? "" : ", write-back not seen";
        string draft = File.Exists(_draft) ? ", a write cut short" : "";
        return $"{moment}, version {_saves[0].Version} to {_saves[^1].Version}{draft}{compared}";
    }

    /// <summary>
    /// Where the game's camera stands, as far as its saves tell. Until a touch saves it anew, the store holds where the last
    /// life left it, from which the launch may have settled the view as the rehearsal's did.
    /// </summary>
    private Vector2 CameraNow() =>
        _latest is { } latest && _first is { } first && latest.Camera != first.Camera ? latest.Camera : _rehearsal.Camera;

    private static double MostSecondsBefore(KillMoment moment) => moment switch
    {
        KillMoment.InLaunch => MostLaunchSeconds,
        KillMoment.InUnpausedPlay => MostUnpausedSeconds,
        _ => MostPlaySeconds,
    };

    private string QuietSettings()
    {
        string path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, """{ "Tutorial": { "Open": false } }""");
        return path;
    }

    private void Expect(Process game, string what, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        if (!WatchUntil(game, condition, PatienceSeconds))
        {
            throw new HarnessException($"Waited in vain for {what}, with {_saves.Count} saves seen in all{Picture()}.");
        }

        echo?.Invoke($"  {what} after {waited.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>Keeps what the screen shows beside the data folder's files, and says where, if ImageMagick is there to take it.</summary>
    private string Picture()
    {
        string picture = Path.Combine(folder, VainPicture);
        try
        {
            using Process import = Process.Start("import", ["-window", "root", picture]);
            import.WaitForExit();
            return import.ExitCode == 0 ? $"; the screen is in {picture}" : "";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "";
        }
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
        {
            if (_saves is [.., var before] && before.Camera != save.Camera)
                echo?.Invoke($"  save {_saves.Count}: the camera moved from {before.Camera:0.00} to {save.Camera:0.00}");
            _first ??= save;
            _latest = save;
            _saves.Add(save);
            _seenSaves = _saves.Count;
            _moved |= _saves.Count > 2 && save.Items != _saves[1].Items;
            _writeTimes.Add(written);
        }
    }

    /// <summary>
    /// Every turn of the pointer carries an item, so no stretch of play without a write may be longer than the period, from the
    /// first save in which an item has moved to the kill.
    /// </summary>
    private void CheckLoss(int firstMoved, DateTime killed)
    {
        if (UnwrittenMoves([.. _writeTimes.Skip(firstMoved)], killed) is { } loss)
            throw new HarnessException(loss);
    }

    /// <summary>Names the first stretch between writes, or from the last write to the kill, that outlasts the period.</summary>
    internal static string? UnwrittenMoves(IReadOnlyList<DateTime> writes, DateTime killed)
    {
        DateTime[] ends = [.. writes, killed];
        for (int i = 1; i < ends.Length; i++)
        {
            double unwritten = (ends[i] - ends[i - 1]).TotalSeconds;
            string until = i == ends.Length - 1 ? "the kill" : "a write";
            if (unwritten > SaveManager.PeriodicSaveSeconds + WriteLagSeconds)
                return $"{unwritten:0.0} s of moves went unwritten until {until}.";
        }

        return null;
    }

    private bool MapIsUp() => TopScreen.ReadLog(folder).Contains(MapUpLine, StringComparison.Ordinal);

    private void CheckLog(string[] keptBefore)
    {
        string[] log = File.ReadAllLines(Path.Combine(folder, Log.FileName));
        if (Array.Find(log, static line => line.Contains(" Error: ")) is { } error)
            throw new HarnessException($"The game logged: {error}");

        // A heartbeat may have uploaded moves that the kill kept from the disk. The next login then takes the cloud's save,
        // and keeps the stored one first.
        string[] cloudReplaced = [.. log.Where(static line => line.Contains(CloudReplacedLine))];
        bool IsNamed(string file) => cloudReplaced.Any(line => line.EndsWith($"{file}.", StringComparison.Ordinal));
        if (!KeptFiles().Except(keptBefore).All(IsNamed))
            throw new HarnessException("The game found its store damaged.");
    }

    private string[] KeptFiles()
    {
        string kept = Path.Combine(folder, StoreFolder.KeptFolderName);
        return Directory.Exists(kept) ? Directory.GetFiles(kept) : [];
    }
}
