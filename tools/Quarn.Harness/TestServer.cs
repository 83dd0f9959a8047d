using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quarn.Server;

namespace Quarn.Harness;

/// <summary>A real game server on a player's clock. It keeps its address and its data until the player is disposed.</summary>
public sealed class TestServer
{
    private const string ConfigFile = "system-config.json";
    private const string DatabaseFile = "quarn.db";

    private readonly ConcurrentQueue<string> _errors = new();
    private readonly TimeProvider _clock;
    private LoopbackServer? _running;
    private int _port;
    private readonly bool _seedsNeighbours;
    private readonly int _seed;
    private bool _isDeveloper;
    private string _tables = ServerOptions.TablesIn(new AppOptions().ContentFolder);

    /// <param name="seed">Of the server's chance, such as new uids, so that a player's run replays with its server.</param>
    internal TestServer(string dataFolder, TimeProvider clock, bool seedsNeighbours = true, int seed = 0)
    {
        (DataFolder, _clock, _seedsNeighbours, _seed) = (dataFolder, clock, seedsNeighbours, seed);
        Start();
    }

    public string DataFolder { get; }

    /// <summary>
    /// Its SQLite database, opened beside it as an operator would, for a test to read or change what it keeps. Unpooled, so
    /// that nothing holds the file once the connection is disposed.
    /// </summary>
    public SqliteConnection OpenDatabase()
    {
        var db = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(DataFolder, DatabaseFile), Pooling = false }.ToString());
        db.Open();
        return db;
    }

    public string Address { get; private set; } = "";

    /// <summary>Starts it again after <see cref="Stop"/>.</summary>
    public void Start(bool isDeveloper = false)
    {
        Stop();
        _isDeveloper = isDeveloper;
        var options = new ServerOptions(DataFolder)
        {
            Clock = _clock, IsDeveloper = isDeveloper, TablesFolder = _tables, LogError = _errors.Enqueue,
            SeedsNeighbours = _seedsNeighbours, Dice = ServerDice.Seeded(_seed),
        };
        _running = new LoopbackServer(options, _port);
        (_port, Address) = (_running.Port, _running.Address);
    }

    public void Stop()
    {
        _running?.Dispose();
        _running = null;
    }

    /// <summary>Points a game at it, and makes it read that game's tables.</summary>
    internal void PutInto(GameSettings settings, string contentFolder)
    {
        string before = _tables;
        _tables = ServerOptions.TablesIn(contentFolder);
        if (_running != null && _tables != before)
            Start(_isDeveloper);

        GameSettings.ServerAddresses addresses = settings.Net.InUse();
        (addresses.GameURL, addresses.SysConfigURL) = (Address, Address + LoopbackServer.SysConfigPath);
    }

    /// <summary>
    /// Gives the server's configuration an empty event schedule where it names none, so that no event runs. A file that is
    /// not a JSON object is a test's own, and is left alone.
    /// </summary>
    internal void HoldEvents()
    {
        string path = Path.Combine(DataFolder, ConfigFile);
        JsonObject config = [];
        if (File.Exists(path))
        {
            try
            {
                if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject read)
                    return;
                config = read;
            }
            catch (JsonException)
            {
                return;
            }
        }

        if (config.ContainsKey(EventSlot.ConfigName))
            return;
        config[EventSlot.ConfigName] = new JsonObject { ["Value"] = new JsonArray() };
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, config.ToJsonString());
    }

    internal string? TakeError() => _errors.TryDequeue(out string? error) ? error : null;
}
