using System.Text.Json;

namespace Quarn.Server.Tests;

/// <summary>The six neighbours that a new database is seeded with.</summary>
public abstract class NeighbourTests(Engine engine) : SocialTest(engine)
{
    private static readonly int[] Activations = [1, 2, 3, 64];

    protected override bool SeedsNeighbours => true;

    private long Day => Clock.Now.ToUnixTimeMilliseconds() / TimeSpan.MillisecondsPerDay;

    [SkippableFact]
    public void SixNeighboursAreRecommendedFirstAndSeededOnce()
    {
        Player me = Join("Me");
        Clock.Now += TimeSpan.FromMinutes(1);
        Player other = Join("Other");
        Start();

        JArray recommended = me.Listed("user/recommend");
        Assert.Equal(7, recommended.Count);
        Assert.Equal(other.Uid, (string?)recommended[6]["uid"]);
        Assert.All(recommended.Take(6), neighbour =>
        {
            Assert.NotEqual("", (string?)neighbour["homeName"]);
            Assert.InRange((int)neighbour["headIconIndex"]!, 0, 7);
            Assert.True((int)neighbour["curBlockTotalNum"]! > 0);
        });
        Assert.Equal(6, recommended.Take(6).Select(neighbour => (string?)neighbour["homeName"]).Distinct().Count());
        var options = new ServerOptions(Folder) { Database = DatabaseAddress };
        Assert.Equal(2, Operator.SendMail(options, Operator.Everyone, "Hi", "All", rewards: null));
    }

    [SkippableFact]
    public void ANeighbourAgreesAtOnceCanBeVisitedAndReturnsAGiftTheSameDay()
    {
        Player me = Join("Me");
        string[] neighbours = [.. me.Listed("user/recommend").Select(neighbour => (string)neighbour["uid"]!)];
        var unlocked = new List<int>();
        foreach (string neighbour in neighbours)
        {
            var ask = new { friends_uid = neighbour };
            Assert.True((bool)me.Send("user/find", ask)["status"]!);
            Assert.True((bool)me.Send("user/apply_add", ask)["status"]!);
            JObject visit = me.Send("user/get_friends_home", ask);
            Assert.True((bool)visit["is_friends"]! && (bool)visit["is_get_home"]!);
            using JsonDocument tree = JsonDocument.Parse((string)visit["game_data"]!);
            JsonElement map = tree.RootElement.GetProperty("gameData").GetProperty("mapData");
            AssertVisitable(map);
            unlocked.Add(map.GetProperty("curUnlockedLockerIDs").GetArrayLength() - 1);

            Assert.True((bool)me.Send("user/add_giving_gift", ask)["status"]!);
        }

        Assert.Equal([3, 7, 11, 15, 19, 23], unlocked.Order());
        Assert.Empty(me.Listed("user/apply_list"));
        Assert.Equal(6, me.FriendUids().Length);
        JArray returned = me.Listed("user/giving_gift_list");
        Assert.Equal(neighbours.Select(uid => $"{uid}_{Day}").Order(), returned.Select(gift => (string)gift["uid"]!).Order());
        Assert.All(returned, gift => Assert.False((bool)gift["is_retuen_gift"]!));
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(25)]
    public void AnExplorerAtAnyCountOfAreasMeetsThreeIslandsOrMoreBeforeTheyRepeat(int areas)
    {
        Dictionary<string, JsonElement> islands = Explored(JoinWith(areas), areas);
        Assert.True(islands.Count >= 3, $"{islands.Count} islands at {areas} areas");
        Assert.All(islands.Values, map =>
            Assert.InRange(map.GetProperty("curUnlockedLockerIDs").GetArrayLength() - 1, areas - 3, areas + 3));
        Assert.Equal(islands.Count, islands.Values.Select(static map => map.GetProperty("cellIDs").GetRawText()).Distinct().Count());
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(25)]
    public void NextBringsThreeIslandsOrMoreBeforeAnyComesAgainAndThenEachInTurn(int areas)
    {
        Player me = JoinWith(areas);
        var order = new List<string>();
        string next;
        while (!order.Contains(next = NextIsland(me, areas)))
            order.Add(next);

        Assert.True(order.Count >= 3, $"{string.Join(", ", order)} and then {next} again, at {areas} areas");
        // The one that came again was the one seen longest ago, and so on round; none that fits was left out.
        Assert.Equal(order[0], next);
        Assert.Equal(order.Skip(1), [.. order.Skip(1).Select(_ => NextIsland(me, areas))]);
        Assert.Equal(order.Count, Explored(me, areas).Count);
    }

    [SkippableFact]
    public void EveryIslandIsGrownOnItsOwnLandWithSourcesWorkersAndDecorationsNoneTouchingAnother()
    {
        // Explorers at these counts reach every count from 0 to 26 between them.
        Player[] explorers = [JoinWith(2), JoinWith(9), JoinWith(16), JoinWith(23)];
        int[] counts = [2, 9, 16, 23];
        var islands = new Dictionary<string, JsonElement>();
        foreach ((Player explorer, int areas) in explorers.Zip(counts))
        {
            foreach ((string uid, JsonElement map) in Explored(explorer, areas))
                islands[uid] = map;
        }

        Assert.Equal(16, islands.Count);
        Assert.All(islands.Values, AssertGrown);
        Assert.Equal(16, islands.Values.Select(static map => map.GetProperty("cellIDs").GetRawText()).Distinct().Count());
    }

    private Player JoinWith(int areas)
    {
        JObject tree = JObject.Parse(Tree($"Me{areas}"));
        tree["gameData"]!["mapData"]!["curUnlockedLockerIDs"] = new JArray(Enumerable.Range(-1, areas + 1));
        return Join($"Me{areas}", tree.ToString());
    }

    private static string NextIsland(Player me, int areas)
    {
        JObject reply = me.Send("get/explore", new { role_number = areas.ToString(), ver = 1, build_no = 40 });
        return JsonDocument.Parse((string)reply["game_data"]!).RootElement.GetProperty("userData").GetProperty("ownUID").GetString()!;
    }

    /// <summary>The islands that Next brings, as often as it takes the random pick to bring each that fits.</summary>
    private Dictionary<string, JsonElement> Explored(Player me, int areas)
    {
        var islands = new Dictionary<string, JsonElement>();
        for (int next = 0; next < 80; next++)
        {
            JObject reply = me.Send("get/explore", new { role_number = areas.ToString(), ver = 1, build_no = 40 });
            JsonElement root = JsonDocument.Parse((string)reply["game_data"]!).RootElement;
            JsonElement map = root.GetProperty("gameData").GetProperty("mapData");
            AssertVisitable(map);
            islands[root.GetProperty("userData").GetProperty("ownUID").GetString()!] = map;
        }

        return islands;
    }

    /// <summary>
    /// Each item's footprint lies on open land of one area, beside no other item's, and where its drawing may rise it meets
    /// no other's, as a tall item's would the foot of one behind it; all three kinds stand there.
    /// </summary>
    private static void AssertGrown(JsonElement map)
    {
        int columns = map.GetProperty("col").GetInt32(), rows = map.GetProperty("row").GetInt32();
        int[] lockers = [.. map.GetProperty("lockerIDs").EnumerateArray().Select(static id => id.GetInt32())];
        long[] blocks = [.. map.GetProperty("blockIDs").EnumerateArray().Select(static id => id.GetInt64())];
        int[] active = [.. map.GetProperty("blockActivedAttris").EnumerateArray().Select(static id => id.GetInt32())];
        long[] items = [.. map.GetProperty("cellIDs").EnumerateArray().Select(static id => id.GetInt64())];
        var owner = new int[items.Length];
        Array.Fill(owner, -1);
        var kinds = new HashSet<string>();
        List<(int Anchor, VisitView.Box Drawn)> drawings = [];
        for (int anchor = 0; anchor < items.Length; anchor++)
        {
            if (items[anchor] == 0 || lockers[anchor] != -1)
                continue;
            JsonElement row = Cells[items[anchor]];
            kinds.Add(KindOf(row));
            (int column, int line) = (anchor % columns, anchor / columns);
            int width = row.GetProperty("WidthGridNum").GetInt32(), height = row.GetProperty("HeightGridNum").GetInt32();
            VisitView.Box drawn = VisitView.Drawing(Home, column, line, width, height);
            foreach ((int other, VisitView.Box there) in drawings)
                Assert.False(drawn.Meets(there), $"the item at {anchor} may be drawn over the one at {other}");
            drawings.Add((anchor, drawn));
            for (int c = column - 1; c <= column + width; c++)
            {
                for (int r = line - 1; r <= line + height; r++)
                {
                    if (c < 0 || r < 0 || c >= columns || r >= rows)
                        continue;
                    int grid = (r * columns) + c;
                    bool under = c >= column && c < column + width && r >= line && r < line + height;
                    Assert.False(owner[grid] >= 0 && owner[grid] != anchor, $"the item at {anchor} touches the one at {owner[grid]}");
                    if (!under)
                        continue;
                    Assert.True(blocks[grid] >= 0 && active[grid] == 2 && lockers[grid] == -1, $"the item at {anchor} is off open land");
                    owner[grid] = anchor;
                }
            }
        }

        Assert.Equal(["decoration", "source", "worker"], kinds.Order());
    }

    private static string KindOf(JsonElement row) =>
        row.TryGetProperty("IsRole", out JsonElement role) && role.GetInt32() == 1 ? "worker"
        : Number(row, "GatherCount") != 0 || Number(row, "BreakCount") != 0 ? "source" : "decoration";

    private static int Number(JsonElement row, string name) =>
        row.TryGetProperty(name, out JsonElement value) ? value.GetInt32() : 0;

    private static readonly Dictionary<long, JsonElement> Cells = JsonDocument
        .Parse(File.ReadAllText(Path.Combine(TablesFolder, "TableCell.json"))).RootElement.EnumerateArray()
        .ToDictionary(static row => row.GetProperty("ID").GetInt64());

    /// <summary>What a visit asks of a map before it is shown.</summary>
    private void AssertVisitable(JsonElement map)
    {
        int count = map.GetProperty("col").GetInt32() * map.GetProperty("row").GetInt32();
        string[] grids =
            ["blockIDs", "lockerIDs", "lockerUIPoses", "blockActivedAttris", "blockIDsInBlockStudioForActive", "cellIDs"];
        Assert.All(grids, name => Assert.Equal(count, map.GetProperty(name).GetArrayLength()));

        using JsonDocument lockers = JsonDocument.Parse(File.ReadAllText(Path.Combine(TablesFolder, "TableLocker.json")));
        HashSet<int> areas = [.. lockers.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt32())];
        int[] lockerIDs = [.. map.GetProperty("lockerIDs").EnumerateArray().Select(static id => id.GetInt32())];
        Assert.All(lockerIDs, id => Assert.Contains(id, areas));
        Assert.All(lockerIDs, id => Assert.True(id < areas.Count - 1));
        Assert.All(
            map.GetProperty("blockActivedAttris").EnumerateArray(), value => Assert.Contains(value.GetInt32(), Activations));

        using JsonDocument cells = JsonDocument.Parse(File.ReadAllText(Path.Combine(TablesFolder, "TableCell.json")));
        HashSet<long> items = [0, .. cells.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt64())];
        Assert.All(map.GetProperty("cellIDs").EnumerateArray(), id => Assert.Contains(id.GetInt64(), items));
    }

    private static string TablesFolder => ServerOptions.TablesIn(Path.Combine(AppContext.BaseDirectory, "content"));

    private static readonly HomeIsland Home = HomeIsland.Read(HomeIsland.FileIn(TablesFolder));
}

public sealed class NeighbourTestsOnSqlite() : NeighbourTests(Engine.Sqlite);

public sealed class NeighbourTestsOnPostgres() : NeighbourTests(Engine.Postgres)
{
    // Only PostgreSQL is shared by several servers; a SQLite file has one.
    [SkippableFact]
    public void ServersStartingTogetherOnANewDatabaseSeedOnce()
    {
        using TestDatabase fresh = TestDatabase.Create();
        var options = new ServerOptions(Folder)
        {
            Database = fresh.Address, Clock = Clock, SeedsNeighbours = true, LogError = Errors.Enqueue,
        };
        LoopbackServer[] servers =
            [.. Enumerable.Range(0, 4).AsParallel().WithDegreeOfParallelism(4).Select(_ => new LoopbackServer(options))];
        try
        {
            Address = servers[3].Address;
            Player me = Join("Me");
            Assert.Equal(6, me.Listed("user/recommend").Count);
            Assert.Empty(Errors);
        }
        finally
        {
            foreach (LoopbackServer server in servers)
                server.Dispose();
        }
    }
}
