using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;

namespace Quarn.Game.Tests;

/// <summary>
/// A scripted game server for the activities and link codes: it welcomes any login with the online time the test sets, and
/// answers each path with the reply the test set, or an empty object. It keeps every request's body, in order.
/// </summary>
internal sealed class ActivityServer : IDisposable
{
    private readonly ConcurrentDictionary<string, Func<string?>> _replies = new();
    private readonly ScriptedServer _server;

    public ActivityServer()
    {
        _server = new ScriptedServer(request =>
        {
            string path = request.Path.TrimStart('/');
            if (_replies.TryGetValue(path, out Func<string?>? reply))
                return reply() is { } text ? ScriptedServer.Answer(text) : ScriptedServer.Silence;
            return ScriptedServer.Answer(path is "user/register" or "user/login" or "user/getdata" or "user/datasync"
                ? $$"""{ "uid": "1001", "day_online_time": "{{DayOnlineMilliseconds}}", "total_online_time": "0", "valid": true }"""
                : "{}");
        });
    }

    public string Address => _server.Address;

    public long DayOnlineMilliseconds { get; set; }

    /// <summary>Null for silence.</summary>
    public string? this[string path] { set => _replies[path] = () => value; }

    /// <summary>Replies in turn, the last one from then on.</summary>
    public void Answer(string path, params string?[] replies)
    {
        var queue = new ConcurrentQueue<string?>(replies);
        string? last = replies[^1];
        _replies[path] = () => queue.TryDequeue(out string? next) ? next : last;
    }

    public LaunchOptions Options(LaunchOptions? options = null) => (options ?? new LaunchOptions()) with
    {
        Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{_server.Address}}" } } }""",
        WebPatience = TimeSpan.FromSeconds(2),
    };

    /// <summary>Every request's body on that path, in the order sent.</summary>
    public List<JObject> Bodies(string path) => [.. _server.Requests.Where(each => each.Path == "/" + path).Select(static request =>
    {
        using var unzip = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.UTF8);
        return JObject.Parse(reader.ReadToEnd());
    })];

    public int Count(string path) => _server.Requests.Count(each => each.Path == "/" + path);

    public void Dispose() => _server.Dispose();
}
