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
