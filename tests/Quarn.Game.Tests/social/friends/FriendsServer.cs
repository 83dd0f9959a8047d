using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;

namespace Quarn.Game.Tests;

/// <summary>
/// A scripted game server for the friends service: it welcomes any login, and answers each friends path with what the test
/// set, or an empty object. A game is started on it with every step of the tutorial done.
/// </summary>
internal sealed class FriendsServer : IDisposable
{
    private const string Welcome = """{ "uid": "1001", "day_online_time": "0", "total_online_time": "0", "valid": true }""";

    private readonly ConcurrentDictionary<string, string?> _replies = new();
    private readonly ScriptedServer _server;

    public FriendsServer()
    {
        _server = new ScriptedServer(request => _replies.TryGetValue(request.Path.TrimStart('/'), out string? reply)
            ? reply == null ? ScriptedServer.Silence : ScriptedServer.Answer(reply)
            : ScriptedServer.Answer(request.Path.StartsWith("/user/", StringComparison.Ordinal) && !IsAccount(request.Path)
                ? "{}" : Welcome));
    }

    /// <summary>Null for silence.</summary>
    public string? this[string path] { set => _replies[path] = value; }

    public Player Start(Island? island = null) => (island ?? new Island().Items(TestItems.Tree, (4, 4))).Start(Options);

    /// <summary>A game of the tables and the save alone, logged in on this server: for the services, which need no screen.</summary>
    public Player StartServices()
    {
        Player player = Tables.Start(options: Options);
        Tables.LogIn(player);
        return player;
    }

    private LaunchOptions Options => new()
    {
        Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{_server.Address}}" } } }""",
        WebPatience = TimeSpan.FromSeconds(2),
    };

    /// <summary>The last request's body on that path.</summary>
    public JObject LastBody(string path)
    {
        SeenRequest request = _server.Requests.Last(each => each.Path == "/" + path);
        using var unzip = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.UTF8);
        return JObject.Parse(reader.ReadToEnd());
    }

    public IEnumerable<string> Paths => _server.Requests.Select(request => request.Path.TrimStart('/'));

    public void Dispose() => _server.Dispose();

    private static bool IsAccount(string path) =>
        path is "/user/register" or "/user/login" or "/user/getdata" or "/user/datasync" or "/user/binding";
}
