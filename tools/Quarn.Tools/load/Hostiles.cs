using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// Connections that send, back to back, bodies of about 8 KB that unzip to 8 MiB, in the name of an account that does not exist,
/// so that the server must look for it before it can refuse them.
/// </summary>
internal sealed class Hostiles(int connections)
{
    private const int InflatedBytes = 8 * 1024 * 1024;

    /// <summary>They are no game, and wait for each answer, so that what they send keeps the server busy.</summary>
    private static readonly TimeSpan HostilePatience = TimeSpan.FromMinutes(1);

    private readonly byte[] _bomb = MakeBomb();

    /// <summary>How the server answered, by error code; "ok" would be a fault.</summary>
    public ConcurrentDictionary<string, int> Answers { get; } = new();

    public int Sent => Answers.Values.Sum();

    public int ZippedBytes => _bomb.Length;

    public Task Run(IReadOnlyList<string> addresses, CancellationToken stop) => Task.WhenAll(
        Enumerable.Range(0, connections).Select(index => Send(addresses[index % addresses.Count], stop)));

    private static byte[] MakeBomb()
    {
        string body = $$"""{"uid":"1","device_id":"no-such-device","ver":1,"data":"{{new string('a', InflatedBytes - 100)}}"}""";
        using var zipped = new MemoryStream();
        using (var zip = new GZipStream(zipped, CompressionLevel.SmallestSize))
            zip.Write(Encoding.UTF8.GetBytes(body));
        return zipped.ToArray();
    }

    private async Task Send(string address, CancellationToken stop)
    {
        using HttpClient client = LoadRequests.Client(address, patience: HostilePatience);
        while (!stop.IsCancellationRequested)
        {
            string answer;
            try
            {
                (string text, _) = await LoadRequests.PostZipped(client, Defs.NetCmd.UserSync, _bomb, stop);
                answer = NetManager.ParseReply(text) is { } reply ? ServerErrors.CodeOf(reply) is { Length: > 0 } code ? code : "ok" : text;
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpRequestException error)
            {
                answer = error.Message;
            }

            Answers.AddOrUpdate(answer, 1, static (_, count) => count + 1);
        }
    }
}
