using System.Collections.Concurrent;
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Quarn.Desktop;
using Quarn.Server;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>A crowd of players at a fresh server. Each has a connection of its own, beats, and uploads a save once.</summary>
internal sealed class Load(string address, int beats)
{
    private const int DefaultPlayers = 1000;
    private const int DefaultSeconds = 60;
    private const int BeatSeconds = 5;
    private const int SaveBytes = 128 * 1024;
    private const double BudgetMs = 50;

    private readonly string _save = MakeSave();
    private readonly ConcurrentBag<double> _waits = [];
    private readonly ConcurrentBag<string> _errors = [];

    public static Verb Verb { get; } = new(
        "load", "[--players N] [--seconds N]", "Prints how quickly a server on loopback answers a crowd's heartbeats.", Run);

    private static int Run(CommandLine line)
    {
        (int players, int seconds) = (line.Number("--players", DefaultPlayers), line.Number("--seconds", DefaultSeconds));
        if (players < 1 || seconds < BeatSeconds)
            throw new UsageException($"It takes at least one player and {BeatSeconds} seconds.");

        DirectoryInfo folder = Directory.CreateTempSubdirectory("quarn-load-");
        try
        {
            using var server = new LoopbackServer(new ServerOptions(folder.FullName));
            var load = new Load(server.Address, seconds / BeatSeconds);
            Task.WaitAll(Enumerable.Range(0, players).Select(player => load.Play(player, (double)player / players)));
            return load.Report();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string MakeSave()
    {
        List<string> cells = [];
        for (int length = 0; length < SaveBytes; length += cells[^1].Length + 1)
            cells.Add($$"""{"ID":{{200000000 + cells.Count * 7919}},"posIndex":"{{cells.Count % 40}}_{{cells.Count / 40}}"}""");
        return $$$"""{"commonData":{"lastRefreshDeviceID":"load"},"gameData":{"cells":[{{{string.Join(',', cells)}}}]}}""";
    }

    /// <param name="phase">From 0 to 1: where in the period this player beats.</param>
    private async Task Play(int player, double phase)
    {
        await Task.Delay(TimeSpan.FromSeconds(phase * BeatSeconds));
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(BeatSeconds));
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(address) };
        try
        {
            JObject args = JsonArgs.Of(("device_id", $"load-{player}"), ("device_name", "load"), ("ver", 1));
            args["uid"] = (await Post(client, Defs.NetCmd.UserRegist, args)).Reply.Text("uid");
            await Post(client, Defs.NetCmd.UserLogin, args);
            for (int beat = 0; beat < beats; beat++)
            {
                await timer.WaitForNextTickAsync();
                JObject body = beat == player % beats ? new JObject(args) { ["data"] = _save } : args;
                _waits.Add((await Post(client, Defs.NetCmd.UserSync, body)).Milliseconds);
            }
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidDataException)
        {
            _errors.Add(error.Message);
        }
    }

    private static async Task<(JObject Reply, double Milliseconds)> Post(HttpClient client, string path, JObject args)
    {
        using var body = new ByteArrayContent(GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(args)));
        body.Headers.ContentEncoding.Add("gzip");
        long start = Stopwatch.GetTimestamp();
        using HttpResponseMessage response = await client.PostAsync(path, body);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        string text = await response.Content.ReadAsStringAsync();
        return NetManager.ParseReply(text) is { } reply && ServerErrors.CodeOf(reply).Length == 0
            ? (reply, milliseconds)
            : throw new InvalidDataException($"{path} answered {text}");
    }

    private int Report()
    {
        double[] waits = [.. _waits.DefaultIfEmpty().Order()];
        double p99 = waits[waits.Length * 99 / 100];
        Console.WriteLine($"load.beats {_waits.Count}");
        Console.WriteLine($"load.errors {_errors.Count}");
        Console.WriteLine($"load.median_ms {waits[waits.Length / 2].ToText("0.##")}");
        Console.WriteLine($"load.p99_ms {p99.ToText("0.##")}");
        Console.WriteLine($"load.max_ms {waits[^1].ToText("0.##")}");

        foreach (string error in _errors.Distinct())
            Console.Error.WriteLine(error);
        if (p99 > BudgetMs)
            Console.Error.WriteLine($"load.p99_ms is over its budget of {BudgetMs.ToText()}.");
        return _errors.IsEmpty && p99 <= BudgetMs ? ExitCodes.Success : ExitCodes.Failure;
    }
}
