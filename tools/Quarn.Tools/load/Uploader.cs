using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>One player who uploads a save of 8 MB, as long as a command may carry, again as soon as the last is stored.</summary>
internal sealed class Uploader
{
    /// <summary>What an upload comes to, under the 8 MiB that the server takes.</summary>
    public const int CommandBytes = 8_000_000;

    private readonly string _save = LoadSaves.Make(CommandBytes);

    public ConcurrentBag<double> Waits { get; } = [];

    public ConcurrentBag<string> Errors { get; } = [];

    public async Task Run(string address, CancellationToken stop)
    {
        using HttpClient client = LoadRequests.Client(address);
        JObject args = JsonArgs.Of(("device_id", "load-uploader"), ("device_name", "load"));
        for (int version = 1; !stop.IsCancellationRequested; version++)
        {
            try
            {
                if (!args.Has("uid"))
                    args["uid"] = (await LoadRequests.Post(client, Defs.NetCmd.UserRegist, args, stop)).Reply.Text("uid");
                JObject upload = new(args) { ["ver"] = version, ["data"] = _save };
                Waits.Add((await LoadRequests.Post(client, Defs.NetCmd.UserSync, upload, stop)).Milliseconds);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error) when (error is HttpRequestException or InvalidDataException or TaskCanceledException)
            {
                Errors.Add(error.Message);
            }
        }
    }
}
