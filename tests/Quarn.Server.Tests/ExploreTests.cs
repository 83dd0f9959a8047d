/*
 * Uploads islands that differ in one property at a time and asks get/explore which of them an
 * explorer is given, then posts visit reports and reads the kept rows straight from the database.
 * Matching works on cards the server keeps beside the saves: an upload renews a player's card, and
 * a start makes the cards that are missing. The database is read or changed only between Stop and
 * Start. The neighbour tests use a server seeded with islands instead of joined players.
 */
using System.Text;

namespace Quarn.Server.Tests;

/// <summary>Finding another player's island to explore, and keeping the report of each visit.</summary>
public abstract class ExploreTests(Engine engine) : SocialTest(engine)
{
    /// <summary>
    /// Used for both the saves and the requests, so an island is no newer than its explorer unless
    /// a test says otherwise.
    /// </summary>
    private const int Build = 40;

    private const int Side = 40;

    /// <summary>A save whose own map has opened this many areas; a map of no grids, as a new player's first uploads carry.</summary>
    protected static string Island(string name, int areas, int build = Build, bool explorers = true, int side = Side)
    {
        JObject tree = JObject.Parse(Tree(name));
        tree["commonData"]!["buildNo"] = build;
        // A wrong owner on purpose: the answers must carry the uid of the account that holds the
        // save, not what the save says of itself.
        tree["userData"]!["ownUID"] = "someone-else";
        tree["gameData"]!["mapData"]!["col"] = side;
        tree["gameData"]!["mapData"]!["row"] = side;
        // The ids run from -1 to areas - 1, and -1 does not count as an area: 2 areas give -1, 0,
        // 1, and 0 areas give just -1.
        tree["gameData"]!["mapData"]!["curUnlockedLockerIDs"] = new JArray(Enumerable.Range(-1, areas + 1));
        tree["settingData"]!["exploreCallOnHomeSwitch"] = explorers;
        return tree.ToString();
    }

    /// <summary>
    /// The count of areas travels as text in role_number, while build_no is a number.
    /// BadMatchRequestsAreRefused shows that neither may take the other's form.
    /// </summary>
    private static object Asking(int areas, int build = Build) => new { role_number = areas.ToString(), ver = 1, build_no = build };

    [SkippableFact]
    public void AMatchIsAnotherIslandWithinThreeAreasWhoseOwnerLetsExplorersComeAndIsNoNewer()
    {
        // The explorer has 5 areas, so 2 to 8 fit. Near and Far sit on the two edges, TooFew and
        // TooMany one step outside, and Closed and Newer have a fitting count but fail one other
        // condition each.
        Player me = Join("Me", Island("Me", 5));
        Player near = Join("Near", Island("Near", 2));
        Player far = Join("Far", Island("Far", 8));
        Join("TooFew", Island("TooFew", 1));
        Join("TooMany", Island("TooMany", 9));
        Join("Closed", Island("Closed", 5, explorers: false));
        Join("Newer", Island("Newer", 5, build: Build + 1));

        var seen = new HashSet<string>();
        // A match is drawn from several, so one reply proves little. Forty replies give an unfit
        // island ample chance to show up, and both fitting ones must have been seen by the end.
        for (int ask = 0; ask < 40; ask++)
        {
            JObject reply = me.Send("get/explore", Asking(5));
            Assert.Null(Code(reply));
            JObject tree = JObject.Parse((string)reply["game_data"]!);
            string owner = (string)tree["userData"]!["ownUID"]!;
            Assert.Contains(owner, new[] { near.Uid, far.Uid });
            Assert.Equal(owner == near.Uid ? "Near" : "Far", (string?)tree["gameData"]!["mapData"]!["homeName"]);
            // The host's device and social account are blanked before the save goes to a stranger.
            Assert.Equal("", (string?)tree["commonData"]!["lastRefreshDeviceID"]);
            Assert.Equal("", (string?)tree["commonData"]!["lastRefreshDeviceName"]);
            Assert.Equal("", (string?)tree["userData"]!["fbUID"]);
            seen.Add(owner);
        }

        Assert.Equal(2, seen.Count);
    }

    [SkippableFact]
    public void WithoutAFittingIslandTheGameDataIsEmptyAndTheExplorerIsNeverMatchedWithThemself()
    {
        Player me = Join("Me", Island("Me", 5));
        Join("Far", Island("Far", 20));
        // The explorer's own island has exactly 5 areas and would fit, so the empty answer shows
        // it is left out. Finding nobody is an empty text, not an error code.
        Assert.Equal("", (string?)me.Send("get/explore", Asking(5))["game_data"]);

        // The latest upload decides: an island that grows into reach is found.
        Player other = Join("Other", Island("Other", 20));
        other.Upload(Island("Other", 6));
        JObject found = JObject.Parse((string)me.Send("get/explore", Asking(5))["game_data"]!);
        Assert.Equal(other.Uid, (string?)found["userData"]!["ownUID"]);
    }

    [SkippableFact]
    public void AnIslandIsFoundOnlyOnceItsMapHasGrids()
    {
        Player me = Join("Me", Island("Me", 1));
        // Its 0 areas are within three of the explorer's 1, so only the map without grids keeps it
        // from being found.
        Player newcomer = Join("Newcomer", Island("Newcomer", 0, side: 0));
        Join("Unsized", Tree("Unsized"));
        Assert.Equal("", (string?)me.Send("get/explore", Asking(1))["game_data"]);

        // The newcomer's next upload has a map with grids and is found at once, without a restart.
        newcomer.Upload(Island("Newcomer", 1));
        JObject found = JObject.Parse((string)me.Send("get/explore", Asking(1))["game_data"]!);
        Assert.Equal(newcomer.Uid, (string?)found["userData"]!["ownUID"]);
    }

    [SkippableFact]
    public void BadMatchRequestsAreRefused()
    {
        Player me = Join("Me", Island("Me", 5));
        // In order: text that is no number, empty text, a count too large, a negative one, a
        // number where text is due, text where a number is due, a fraction, and no build_no.
        object[] malformed =
        [
            new { role_number = "x", build_no = Build }, new { role_number = "", build_no = Build },
            new { role_number = "1000", build_no = Build }, new { role_number = "-1", build_no = Build },
            new { role_number = 5, build_no = Build }, new { role_number = "5", build_no = "40" },
            new { role_number = "5", build_no = 1.5 }, new { role_number = "5" },
        ];
        Assert.All(malformed, body => Assert.Equal("3008", Code(me.Send("get/explore", body))));

        Player other = Join("Other", Island("Other", 5));
        // Well formed, but it pairs one player's uid with another's device, so the refusal is 3014
        // and not 3008.
        var stranger = new { uid = me.Uid, aid = "", device_id = other.Device, role_number = "5", ver = 1, build_no = Build };
        Assert.Equal("3014", Code(Post("get/explore", stranger)));
    }

    [SkippableFact]
    public void AValidReportIsKeptARowEach()
    {
        Player me = Join("Me", Island("Me", 5));
        Player host = Join("Host", Island("Host", 5));
        const string Gathered = """[{"type":0,"ID":806000001,"count":2}]""";
        Assert.Equal("{}", Report(me, host.Uid, 1, 5, Gathered, "[]").ToString(Newtonsoft.Json.Formatting.None));
        // The smallest valid report: no friend named, zero counts and empty lists. An empty
        // friends_uid is allowed, where the text abc is refused below.
        Assert.Equal("{}", Report(me, "", 0, 0, "[]", "[]").ToString(Newtonsoft.Json.Formatting.None));

        // The rewards must come back as the very text that was sent. Should both rows carry the
        // same time, the descending friends_uid puts the host's row before the one with the empty
        // uid.
        Assert.Equal(
            [(me.Uid, host.Uid, 1L, 5L, Gathered, "[]"), (me.Uid, "", 0L, 0L, "[]", "[]")],
            Records());
    }

    [SkippableFact]
    public void ABadReportIsRefusedAndNothingIsKept()
    {
        Player me = Join("Me", Island("Me", 5));
        // Each entry is 35 characters, so 500 with their commas and brackets make 18001 bytes,
        // above the 16384 checked below.
        string longText = "[" + string.Join(",", Enumerable.Repeat("""{"type":0,"ID":806000001,"count":1}""", 500)) + "]";
        // 201 entries of 27 characters make only 5629 bytes, so this text is refused for its count
        // of rows and not for its length.
        string manyRows = "[" + string.Join(",", Enumerable.Repeat("""{"type":0,"ID":1,"count":1}""", 201)) + "]";
        (string Friend, long Gathers, long Power, string Rewards)[] refused =
        [
            ("", -1, 0, "[]"), ("", 1_000_001, 0, "[]"), ("", 0, -5, "[]"), ("abc", 0, 0, "[]"),
            ("", 0, 0, """{"type":0}"""), ("", 0, 0, "not json"), ("", 0, 0, ""), ("", 0, 0, longText), ("", 0, 0, manyRows),
            ("", 0, 0, """[{"type":0,"ID":1,"count":0}]"""), ("", 0, 0, """[{"type":0,"ID":1}]"""),
            ("", 0, 0, """[{"type":0,"ID":1.5,"count":1}]"""), ("", 0, 0, """[{"type":0,"ID":1,"count":1,"more":2}]"""),
            ("", 0, 0, """[[0,1,1]]"""),
        ];
        Assert.True(Encoding.UTF8.GetByteCount(longText) > 16 * 1024);
        Assert.All(refused, bad => Assert.Equal("3008", Code(Report(me, bad.Friend, bad.Gathers, bad.Power, bad.Rewards, "[]"))));
        // The additional rewards are held to the same form as the explore rewards, here with a
        // bare number in place of an object.
        Assert.Equal("3008", Code(Report(me, "", 0, 0, "[]", "[1]")));
        Assert.Equal("3008", Code(me.Send("explore/record", new { friends_uid = "", gather_count = 0, gatherpower_num = 0 })));
        // Read once after the whole run of refusals, so a row kept by any of them would show here.
        Assert.Empty(Records());
    }

    [SkippableFact]
    public void SavesStoredBeforeExplorationAreFoundOnceTheServerStartsAgain()
    {
        Player me = Join("Me", Island("Me", 5));
        Player old = Join("Old", Island("Old", 4));
        Join("Unbuilt", Island("Unbuilt", 4, side: 0));
        // The server is stopped before its cards are deleted, which leaves a store that has saves
        // but no cards. Start must then make them again from the saves.
        Stop();
        WithStore(db => db.Execute("DELETE FROM explore_cards"));
        Start();

        // Each fitting island comes before any comes again, so two asks would meet the unbuilt one were it made a card.
        for (int ask = 0; ask < 2; ask++)
        {
            JObject found = JObject.Parse((string)me.Send("get/explore", Asking(5))["game_data"]!);
            Assert.Equal(old.Uid, (string?)found["userData"]!["ownUID"]);
        }
    }

    /// <summary>
    /// Takes the rewards as ready text and the counts as long, so that tests can send malformed
    /// lists and numbers out of range.
    /// </summary>
    private static JObject Report(Player player, string friend, long gathers, long power, string rewards, string extras) =>
        player.Send("explore/record", new
        {
            friends_uid = friend, gather_count = gathers, gatherpower_num = power, explore_reward = rewards,
            additional_reward = extras,
        });

    private List<(string, string, long, long, string, string)> Records()
    {
        // Stops the server to read its database and starts it again before returning, so a test
        // may go on sending requests afterwards.
        Stop();
        // Convert.ToInt64 takes whichever integer type the engine's driver returns, so the same
        // reading works on both engines.
        List<(string, string, long, long, string, string)> rows = WithStore(db => db.Rows(
            "SELECT uid, friends_uid, gather_count, gatherpower_num, explore_reward, additional_reward FROM explore_records ORDER BY at, friends_uid DESC",
            static row => (row.GetString(0), row.GetString(1), Convert.ToInt64(row.GetValue(2)), Convert.ToInt64(row.GetValue(3)),
                row.GetString(4), row.GetString(5))));
        Start();
        return rows;
    }
}

/// <summary>The seeded neighbours leave no explorer without an island.</summary>
public abstract class ExploreNeighbourTests(Engine engine) : SocialTest(engine)
{
    protected override bool SeedsNeighbours => true;

    [SkippableFact]
    public void EveryCountOfAreasFindsANeighbourWithinThree()
    {
        // This explorer registers but uploads nothing, so the islands it is given are the seeded
        // ones.
        var me = new Player(this, "dev-me", "");
        me.Uid = Register(me.Device);
        for (int areas = 0; areas <= 24; areas++)
        {
            // Build 1 asks for neighbours that are not newer even than that. Without a match the
            // empty text would fail to parse, and so fail the test.
            string tree = (string)me.Send("get/explore", new { role_number = areas.ToString(), ver = 1, build_no = 1 })["game_data"]!;
            JArray unlocked = (JArray)JObject.Parse(tree)["gameData"]!["mapData"]!["curUnlockedLockerIDs"]!;
            // Leaves out the id -1, as Island counts areas. With 0 areas the range is -3 to 3, so
            // neighbours of 0 to 3 areas pass.
            Assert.InRange(unlocked.Count(id => (int)id >= 0), areas - 3, areas + 3);
        }
    }
}

public sealed class ExploreTestsOnSqlite() : ExploreTests(Engine.Sqlite);

public sealed class ExploreTestsOnPostgres() : ExploreTests(Engine.Postgres);

public sealed class ExploreNeighbourTestsOnSqlite() : ExploreNeighbourTests(Engine.Sqlite);

public sealed class ExploreNeighbourTestsOnPostgres() : ExploreNeighbourTests(Engine.Postgres);
