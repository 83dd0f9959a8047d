/*
 * Runs a real server on a loopback address for each test and talks to it over HTTP with gzipped
 * JSON. The constructor makes the database and folder, then calls Start; a later Start replaces
 * the server but keeps the folder, database, clock and error queue, so a test can see what
 * outlives a restart. The request helpers all end in PostBytes, which sends to the current Address
 * and parses the reply.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;

namespace Quarn.Server.Tests;

/// <summary>A server in a temporary folder, with a database of its own on the engine given, spoken to as the game does.</summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>
    /// The default of the helpers below, so that a player registers, logs in and syncs from one
    /// device unless a test names another.
    /// </summary>
    protected const string Device = "dev-0123456789abcdef";

    /// <summary>
    /// Without a proxy, so that the machine's settings cannot divert requests meant for the
    /// loopback address.
    /// </summary>
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly TestDatabase? _database;
    private LoopbackServer? _server;

    /// <summary>
    /// Start reads SeedsNeighbours before a derived constructor's body has run, so an override must
    /// not depend on anything set there.
    /// </summary>
    protected ServerTest(Engine engine = Engine.Sqlite)
    {
        _database = engine == Engine.Postgres ? TestDatabase.Create() : null;
        Folder = Directory.CreateTempSubdirectory("quarn-server-").FullName;
        Start();
    }

    protected string Folder { get; }

    /// <summary>The PostgreSQL database, as the server's --database takes it; null on SQLite.</summary>
    protected string? DatabaseAddress => _database?.Address;

    protected ManualClock Clock { get; } = new();

    /// <summary>Most tests want a database of their own players only. It is read by the constructor.</summary>
    protected virtual bool SeedsNeighbours => false;

    protected ConcurrentQueue<string> Errors { get; } = new();

    protected string Address { get; set; } = "";

    /// <summary>
    /// The server lets go of its files and connections before the folder and the database are
    /// removed.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        Stop();
        Directory.Delete(Folder, recursive: true);
        _database?.Dispose();
    }

    /// <summary>
    /// The name goes in unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    protected static string Save(string name) =>
        $$$"""{"commonData":{"lastRefreshDeviceID":"{{{Device}}}"},"gameData":{"name":"{{{name}}}"}}""";

    protected static byte[] Zip(string text)
    {
        using var zipped = new MemoryStream();
        using (var zip = new GZipStream(zipped, CompressionLevel.Fastest))
            zip.Write(Encoding.UTF8.GetBytes(text));
        // Read only after the inner block has closed the compressor, which writes the end of the
        // gzip data on closing.
        return zipped.ToArray();
    }

    protected static string? Code(JObject reply) => (string?)reply["error_code"];

    /// <param name="dice">Where new uids come from; the operating system's when null.</param>
    protected void Start(bool isDeveloper = false, ServerDice? dice = null)
    {
        // Two servers never share the folder: the one before, if any, ends first.
        Stop();
        _server = new LoopbackServer(
            new ServerOptions(Folder)
            {
                Clock = Clock,
                IsDeveloper = isDeveloper,
                LogError = Errors.Enqueue,
                Database = DatabaseAddress,
                SeedsNeighbours = SeedsNeighbours,
                Dice = dice ?? ServerDice.OperatingSystem,
            });
        // Taken anew at each start, as a new server may listen elsewhere.
        Address = _server.Address;
    }

    protected void Stop()
    {
        _server?.Dispose();
        _server = null;
    }

    protected JObject Post(string path, object body) => PostBytes(path, Zip(JObject.FromObject(body).ToString()));

    /// <summary>
    /// Takes raw bytes, so a test can send a body that is not what its gzip header claims. The HTTP
    /// status is not looked at: an error reply is parsed like any other.
    /// </summary>
    protected JObject PostBytes(string path, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Address + path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentEncoding.Add("gzip");
        using HttpResponseMessage response = _client.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return JObject.Parse(reader.ReadToEnd());
    }

    /// <summary>
    /// The anonymous type's property names become the JSON keys, hence the parameter's spelling.
    /// </summary>
    protected string Register(string device_id = Device) =>
        (string)Post("user/register", new { device_id, device_name = "test" })["uid"]!;

    protected JObject LogIn(string uid, string device_id = Device) => Post("user/login", new { uid, device_id });

    protected JObject Sync(string uid, long ver = 0, string? data = null, string device_id = Device) =>
        Post("user/datasync", new { uid, device_id, ver, data });

    /// <summary>The name in the player's cloud save.</summary>
    protected string? StoredName(string uid) =>
        (string?)JObject.Parse((string)Post("user/getdata", new { uid, device_id = Device })["save_data"]!)["gameData"]!["name"];
}
