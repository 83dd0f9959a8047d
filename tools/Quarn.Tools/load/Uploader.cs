using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Players who each upload a save of 8 MB, as long as a command may carry, again as soon as the last is stored.</summary>
/// <remarks>
/// The save is escaped and encoded once, and each player's uploads are zipped into the same buffer: built afresh each time, as
/// the game builds its one upload, the load's own collections of those megabytes would pause the players' timers, and be
/// measured.
/// </remarks>
/// <param name="players">How many upload at once.</param>
internal sealed class Uploader(int players)
{
    /// <summary>What an upload comes to, under the 8 MiB that the server takes.</summary>
    public const int CommandBytes = 8_000_000;

    private readonly byte[] _saveValue = Encoding.UTF8.GetBytes(JsonConvert.ToString(LoadSaves.Make(CommandBytes)));

    public ConcurrentBag<double> Waits { get; } = [];

    public ConcurrentBag<string> Errors { get; } = [];

    /// <summary>Spreads the players over the servers.</summary>
    public Task Run(IReadOnlyList<string> addresses, CancellationToken stop) => Task.WhenAll(Enumerable.Range(0, players)
        .Select(player => Task.Run(() => Upload(addresses[player % addresses.Count], player, stop))));

    private async Task Upload(string address, int player, CancellationToken stop)
    {
        using HttpClient client = LoadRequests.Client(address);
        using var zipped = new MemoryStream();
        JObject args = JsonArgs.Of(("device_id", $"load-uploader-{player}"), ("device_name", "load"));
        for (int version = 1; !stop.IsCancellationRequested; version++)
        {
            try
            {
                if (!args.Has("uid"))
                    args["uid"] = (await LoadRequests.Post(client, Defs.NetCmd.UserRegist, args, stop)).Reply.Text("uid");
                (string text, double milliseconds) = await LoadRequests.PostZipped(
                    client, Defs.NetCmd.UserSync, Zip(new JObject(args) { ["ver"] = version }, zipped), stop);
                LoadRequests.Check(Defs.NetCmd.UserSync, text);
                Waits.Add(milliseconds);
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

    /// <summary>The command's JSON, the save last, zipped.</summary>
    private ReadOnlyMemory<byte> Zip(JObject head, MemoryStream zipped)
    {
        string open = GFuncs.ObjectToJsonString(head);
        zipped.SetLength(0);
        using (var zip = new GZipStream(zipped, CompressionMode.Compress, leaveOpen: true))
        {
            zip.Write(Encoding.UTF8.GetBytes(open[..^1] + ",\"data\":"));
            zip.Write(_saveValue);
            zip.WriteByte((byte)'}');
        }

        return zipped.GetBuffer().AsMemory(0, (int)zipped.Length);
    }
}
