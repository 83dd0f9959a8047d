using System.Collections.Concurrent;
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Quarn.Desktop;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// A crowd of players at fresh servers. Each player has a connection of its own where the system has the files for them,
/// beats, and uploads a save once; one whose
/// request fails goes on as the game does, and every failure is counted. Beside them there may be connections that send bodies
/// built to hurt, players who upload the longest saves back to back, and fresh accounts that all ask one player to be friends.
/// </summary>
internal sealed class Load(int beats, int players)
{
    private const int DefaultPlayers = 1000;
    private const int DefaultSeconds = 60;
    private const int BeatSeconds = 5;
    private const int SaveBytes = 128 * 1024;
    /// <summary>Up to this many players, beats have the tighter budget.</summary>
    private const int CrowdPlayers = 10_000;

    private const double BudgetCrowdMs = 25;
    private const double BudgetMs = 50;

    /// <summary>Beside players who upload 8 MB saves, the others' beats must not notice.</summary>
    private const double BudgetBesideUploadersMs = 20;

    private const double BudgetMemoryBesideUploadersMib = 600;
    private const double BudgetMemoryBesideHostilesMib = 500;

    /// <summary>The p99 is told for each such stretch too, so that the crowd's logins at the start show apart.</summary>
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(10);

    /// <summary>Connections of the load's own beyond those of the players and hostile senders, and open files of the runtime.</summary>
    private const int SpareFiles = 1024;

    private readonly LoadUpload _upload = new(LoadSaves.Make(SaveBytes));

    /// <summary>Each beat's wait with the stretch of the run that it began in, and whether it carried the player's save.</summary>
    private readonly ConcurrentBag<Wait> _waits = [];

    private readonly ConcurrentBag<string> _errors = [];

    private readonly long _start = Stopwatch.GetTimestamp();

    public static Verb Verb { get; } = new(
        "load",
        "[--players N] [--seconds N] [--servers N] [--database CONNECTION] [--hostile N] [--uploaders N] [--requests N]",
        "Prints how quickly servers on loopback answer a crowd's heartbeats, and how much memory they took.",
        Run);

    private static int Run(CommandLine line)
    {
        (int players, int seconds) = (line.Number("--players", DefaultPlayers), line.Number("--seconds", DefaultSeconds));
        (int servers, int hostile) = (line.Number("--servers", 1), line.Number("--hostile", 0));
        (int uploaders, int requests) = (line.Number("--uploaders", 0), line.Number("--requests", 0));
        string? database = line.Text("--database");
        // The friend requests may go alone, without a crowd.
        if (players < (requests > 0 ? 0 : 1) || seconds < BeatSeconds)
            throw new UsageException($"It takes at least one player and {BeatSeconds} seconds.");
        if (servers < 1 || hostile < 0 || uploaders < 0 || requests < 0)
            throw new UsageException(
                "It takes at least one server, and no fewer than no hostile connections, uploaders or friend requests.");
        if (servers > 1 && database == null)
            throw new UsageException("Several servers need a database that they can share: give --database with a PostgreSQL address.");
        if (LoadCollector.RunOnServerCollector() is { } exitCode)
            return exitCode;
        // Each connection is a file in the load and in a server alike. Where the system allows fewer, some players share one,
        // a beat apart, as players behind one address would; each server's share is whole.
        int besideFiles = hostile + uploaders + (requests > 0 ? FriendRequests.AtOnce + 1 : 0) + SpareFiles;
        int files = FileLimit.Raise(players + besideFiles);
        int connections = Math.Min(players, files - besideFiles);
        connections -= connections % servers;
        if (connections < Math.Min(players, servers))
            throw new UsageException($"It needs more than {files} open files: raise the limit, such as with ulimit -Hn.");

        using var processes = ServerProcesses.Start(servers, database);
        var load = new Load(seconds / BeatSeconds, players);
        var hostiles = hostile > 0 ? new Hostiles(hostile) : null;
        var uploader = uploaders > 0 ? new Uploader(uploaders) : null;
        var asking = requests > 0 ? new FriendRequests(requests) : null;
        using var stop = new CancellationTokenSource();
        var stalls = new OwnStalls(Stretch);
        Task[] beside =
        [
            stalls.Run(stop.Token),
            hostiles?.Run(processes.Addresses, stop.Token) ?? Task.CompletedTask,
            uploader?.Run(processes.Addresses, stop.Token) ?? Task.CompletedTask,
        ];

        IReadOnlyList<string> addresses = processes.Addresses;
        CrowdCommands[] commands = [.. addresses.Select(static address => new CrowdCommands(address))];
        CrowdConnection[] connectionsOf = [.. Enumerable.Range(0, connections).Select(connection =>
            new CrowdConnection(commands[connection % commands.Length].Server, LoadRequests.SourceOf(connection)))];
        CrowdPlayer[] crowd = [.. Enumerable.Range(0, players).Select(player =>
            new CrowdPlayer(connectionsOf[player % connections], commands[player % connections % commands.Length], player))];
        Task asked = asking?.Run(addresses, () => processes.MemoryMib().Max()) ?? Task.CompletedTask;
        Task.WaitAll(crowd.Select((player, index) => load.Play(player, index, (double)index / players)));
        asked.Wait();
        stop.Cancel();
        Task.WaitAll(beside);
        foreach (CrowdPlayer player in crowd)
            player.Dispose();
        foreach (CrowdConnection connection in connectionsOf)
            connection.Dispose();
        Console.WriteLine($"load.connections {connections}");

        return load.Report(processes.PeakMemoryMib(), processes.MemoryMib(), hostiles, uploader, asking, processes.Logged, stalls);
    }

    /// <param name="phase">From 0 to 1: where in the period this player beats.</param>
    /// <param name="player">It may share its connection with others whose beats fall elsewhere.</param>
    private async Task Play(CrowdPlayer player, int index, double phase)
    {
        await Task.Delay(TimeSpan.FromSeconds(phase * BeatSeconds));
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(BeatSeconds));
        bool isIn = await Enter(player);
        for (int beat = 0; beat < beats; beat++)
        {
            await timer.WaitForNextTickAsync();
            if (!isIn)
            {
                // The game registers and logs in again at its next chance, and so does a player here.
                isIn = await Enter(player);
                continue;
            }

            bool hasSave = beat == index % beats;
            (byte[] request, byte[]? save) = hasSave ? player.Upload(_upload) : (player.Beat!, null);
            int stretch = (int)(Stopwatch.GetElapsedTime(_start) / Stretch);
            try
            {
                (LoadReply reply, double milliseconds) = await player.Send(request, save);
                using (reply)
                {
                    _waits.Add(new Wait(stretch, milliseconds, hasSave));
                    reply.Check(Defs.NetCmd.UserSync);
                }
            }
            catch (Exception error) when (IsFailure(error))
            {
                _errors.Add(error.Message);
            }
        }
    }

    /// <summary>Registers and logs in; answers whether the player is in, counting a failure.</summary>
    private async Task<bool> Enter(CrowdPlayer player)
    {
        try
        {
            (LoadReply registered, _) = await player.Send(player.Register);
            using (registered)
                player.SetUid(registered.Text(Defs.NetCmd.UserRegist, "uid"));
            (LoadReply loggedIn, _) = await player.Send(player.Login!);
            using (loggedIn)
                loggedIn.Check(Defs.NetCmd.UserLogin);
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            _errors.Add(error.Message);
            return false;
        }
    }

    private static bool IsFailure(Exception error) => error is HttpRequestException or OperationCanceledException or InvalidDataException;

    /// <param name="memory">Each server's peak resident memory, in MiB.</param>
    /// <param name="memoryAtEnd">What each holds once the crowd has gone.</param>
    private int Report(
        double[] memory, double[] memoryAtEnd, Hostiles? hostiles, Uploader? uploader, FriendRequests? asking,
        IReadOnlyList<string> logged, OwnStalls stalls)
    {
        (double median, double p99, double max) = Spread(_waits.Select(static wait => wait.Milliseconds));
        Console.WriteLine($"load.servers {memory.Length}");
        Console.WriteLine($"load.beats {_waits.Count}");
        Console.WriteLine($"load.errors {_errors.Count}");
        Console.WriteLine($"load.median_ms {median.ToText("0.##")}");
        Console.WriteLine($"load.p99_ms {p99.ToText("0.##")}");
        Console.WriteLine($"load.max_ms {max.ToText("0.##")}");
        (_, double saveP99, _) = Spread(_waits.Where(static wait => wait.HasSave).Select(static wait => wait.Milliseconds));
        Console.WriteLine($"load.with_save_p99_ms {saveP99.ToText("0.##")}");
        (_, double plainP99, _) = Spread(_waits.Where(static wait => !wait.HasSave).Select(static wait => wait.Milliseconds));
        Console.WriteLine($"load.without_save_p99_ms {plainP99.ToText("0.##")}");
        IEnumerable<string> stretches = _waits.GroupBy(static wait => wait.Stretch).OrderBy(static group => group.Key)
            .Select(static group => Spread(group.Select(static wait => wait.Milliseconds)).P99.ToText("0.#"));
        Console.WriteLine($"load.p99_ms_each_{Stretch.TotalSeconds.ToText()}s {string.Join(' ', stretches)}");
        LoadCollector.Report();
        stalls.Report();
        Console.WriteLine($"load.server_peak_rss_mib {memory.Max().ToText("0")}");
        if (memory.Length > 1)
            Console.WriteLine($"load.server_peak_rss_mib_each {string.Join(' ', memory.Select(static each => each.ToText("0")))}");
        Console.WriteLine($"load.server_rss_at_end_mib {memoryAtEnd.Max().ToText("0")}");
        Console.WriteLine($"load.server_log_lines {logged.Count}");

        if (hostiles != null)
        {
            Console.WriteLine($"load.hostile_sent {hostiles.Sent}");
            Console.WriteLine($"load.hostile_zipped_bytes {hostiles.ZippedBytes}");
            foreach ((string answer, int count) in hostiles.Answers.OrderBy(static pair => pair.Key, StringComparer.Ordinal))
                Console.WriteLine($"load.hostile_answered {answer}: {count}");
        }

        if (uploader != null)
        {
            (double uploadMedian, _, double uploadMax) = Spread(uploader.Waits);
            Console.WriteLine($"load.uploads {uploader.Waits.Count}");
            Console.WriteLine($"load.upload_errors {uploader.Errors.Count}");
            Console.WriteLine($"load.upload_median_ms {uploadMedian.ToText("0.##")}");
            Console.WriteLine($"load.upload_max_ms {uploadMax.ToText("0.##")}");
        }

        bool isOver = asking?.Report() == true;
        foreach ((string error, int count) in _errors.Concat(uploader?.Errors ?? []).Concat(asking?.Errors ?? []).Concat(logged)
                     .CountBy(static error => error))
            Console.Error.WriteLine(count > 1 ? $"{count} times: {error}" : error);

        double budget = uploader != null ? BudgetBesideUploadersMs : players <= CrowdPlayers ? BudgetCrowdMs : BudgetMs;
        isOver |= Over("load.p99_ms", p99, budget);
        if (uploader != null)
            isOver |= Over("load.server_peak_rss_mib", memory.Max(), BudgetMemoryBesideUploadersMib);
        if (hostiles != null)
            isOver |= Over("load.server_peak_rss_mib", memory.Max(), BudgetMemoryBesideHostilesMib);
        if (hostiles?.Answers.ContainsKey("ok") == true)
            Console.Error.WriteLine("A hostile body was taken.");
        bool isClean = _errors.IsEmpty && uploader?.Errors.IsEmpty != false && asking?.Errors.Any() != true && logged.Count == 0
            && hostiles?.Answers.ContainsKey("ok") != true;
        return isClean && !isOver ? ExitCodes.Success : ExitCodes.Failure;
    }

    public static bool Over(string figure, double value, double budget)
    {
        if (value <= budget)
            return false;
        Console.Error.WriteLine($"{figure} is over its budget of {budget.ToText()}.");
        return true;
    }

    /// <summary>The median, the 99th percentile by nearest rank, and the largest: of 100 samples the p99 is the 99th, not the worst.</summary>
    public static (double Median, double P99, double Max) Spread(IEnumerable<double> samples)
    {
        double[] sorted = [.. samples.DefaultIfEmpty().Order()];
        return (sorted[sorted.Length / 2], sorted[NearestRank(sorted.Length, 99) - 1], sorted[^1]);
    }

    /// <summary>The rank, from 1, of the sample at a percentile: the fewest samples that hold that share of them all.</summary>
    private static int NearestRank(int count, int percent) => Math.Max(1, (count * percent + 99) / 100);

    /// <param name="HasSave">Whether the beat carried the player's save, which waits for the disk, as the others need not.</param>
    private readonly record struct Wait(int Stretch, double Milliseconds, bool HasSave);
}
