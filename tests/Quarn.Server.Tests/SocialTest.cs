/*
 * Adds players to the server fixture, for tests where one acts on another. Join registers a device
 * and uploads a save built by Tree, and the returned Player then sends requests under its own uid
 * and device through the fixture's Post. WithStore goes round the server to the same folder and
 * database, so Stop must come before it.
 */
namespace Quarn.Server.Tests;

/// <summary>Players with uploaded saves, who speak to one another through the server.</summary>
public abstract class SocialTest(Engine engine) : ServerTest(engine)
{
    /// <summary>
    /// Returns text, since an upload carries its save as a string. Roles is a count: 2 gives
    /// curRoleIDs [0,1].
    /// </summary>
    protected static string Tree(
        string homeName = "Home", int headIcon = 0, int blocks = 5, int roles = 2, bool visits = true, string device = "") =>
        new JObject
        {
            ["commonData"] = new JObject
            {
                ["lastRefreshDeviceID"] = device, ["lastRefreshDeviceName"] = "phone", ["versionCode"] = 1,
            },
            ["userData"] = new JObject { ["headIconIndex"] = headIcon, ["fbUID"] = "fb-secret" },
            ["gameData"] = new JObject
            {
                ["mapData"] = new JObject
                {
                    ["homeName"] = homeName,
                    ["curBlockTotalNum"] = blocks,
                    ["curRoleIDs"] = new JArray(Enumerable.Range(0, roles)),
                },
            },
            ["settingData"] = new JObject { ["friendCallOnHomeSwitch"] = visits },
        }.ToString();

    /// <summary>A player who has uploaded a save, on a device named after them.</summary>
    protected Player Join(string name, string? tree = null)
    {
        // The uid stays empty until registration, which needs only the device, has answered.
        var player = new Player(this, $"dev-{name}", "");
        player.Uid = Register(player.Device);
        player.Upload(tree ?? Tree(name));
        return player;
    }

    /// <summary>
    /// The order matters: the first player asks, then the second agrees, naming the one who asked.
    /// </summary>
    protected void Befriend(Player one, Player two)
    {
        Assert.True((bool)one.Ask("user/apply_add", two)["status"]!);
        Assert.True((bool)two.Ask("user/agreed_add", one)["status"]!);
    }

    /// <summary>Works on the database itself, while the server is stopped.</summary>
    private protected T WithStore<T>(Func<Transaction, ValueTask<T>> work) => WithStore(Access.Write, work);

    /// <summary>
    /// Opens a store for this one piece of work and closes it before returning; a failure in the
    /// work is thrown as itself, not wrapped in an AggregateException.
    /// </summary>
    private protected T WithStore<T>(Access access, Func<Transaction, ValueTask<T>> work)
    {
        using Store store = Store.Open(new ServerOptions(Folder) { Database = DatabaseAddress });
        return store.Run(access, work).GetAwaiter().GetResult();
    }

    protected void SetConstants(string json) => File.WriteAllText(Path.Combine(Folder, "system-config.json"), json);

    protected sealed class Player(SocialTest test, string device, string uid)
    {
        /// <summary>
        /// The version last sent, not the one last accepted: it rises with each upload, whatever
        /// the reply.
        /// </summary>
        private int _version;

        public string Device => device;

        public string Uid { get; set; } = uid;

        public JObject Send(string path, object? extra = null)
        {
            var body = new JObject { ["uid"] = Uid, ["aid"] = "", ["device_id"] = Device };
            // Merged over the defaults, so a field in extra replaces one of the same name, as
            // Upload does with aid; a null there leaves the default standing.
            if (extra != null)
                body.Merge(JObject.FromObject(extra));
            return test.Post(path, body);
        }

        public JObject Ask(string path, Player other) => Send(path, new { friends_uid = other.Uid });

        /// <summary>
        /// Raised before sending, so a player's first upload carries version 1 and the next 2.
        /// </summary>
        public JObject Upload(string tree, string aid = "") =>
            Send("user/datasync", new { ver = ++_version, data = tree, aid });

        public JObject Friends() => Send("user/list");

        /// <summary>
        /// Friends is called once for each list name, so this makes two requests; online friends
        /// come before offline ones.
        /// </summary>
        public string[] FriendUids() =>
        [
            .. from list in new[] { "online_user_list", "offline_user_list" }
               from user in (JArray)Friends()[list]!
               select (string)user["uid"]!,
        ];

        public JArray Listed(string path) => (JArray)Send(path)["list"]!;
    }
}
