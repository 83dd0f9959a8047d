/*
 * Checks the `get/ranking` and `get/hang_up_task_data` commands by having players join with
 * made-up saves and comparing the replies. `Rich` builds a save with a chosen prosperity, and
 * `Rows` and `Row` turn a ranking reply into tuples of uid, place and prosperity. A ranking reply
 * opens with the asker's own standing, and the ranked players follow it. The tests sit in abstract
 * classes that take an engine, and the sealed classes at the end bind them to SQLite and Postgres.
 */
namespace Quarn.Server.Tests;

/// <summary>The elves house's prosperity ranking and the tree's prize table.</summary>
public abstract class RankingTests(Engine engine) : SocialTest(engine)
{
    private const int AllPlayers = 1;
    private const int Friends = 2;

    [SkippableFact]
    public void FriendsRankAmongThemselvesAndEveryoneByLastUpload()
    {
        Player first = Join("First", Rich("First", 1200)), second = Join("Second", Rich("Second", 900));
        Player third = Join("Third", Rich("Third", 800));
        Befriend(first, second);

        // The asker appears twice, as the leading row and again at its place, so two friends make
        // three rows.
        Assert.Equal([(first.Uid, 1L, 1200L), (first.Uid, 1, 1200), (second.Uid, 2, 900)], Rows(first, Friends));
        Assert.Equal([(second.Uid, 2L, 900L), (first.Uid, 1, 1200), (second.Uid, 2, 900)], Rows(second, Friends));
        // Without friends the leading row stands alone, at place 1, and no ranked rows follow.
        Assert.Equal([(third.Uid, 1L, 800L)], Rows(third, Friends));
        Assert.Equal(
            [(third.Uid, 3L, 800L), (first.Uid, 1, 1200), (second.Uid, 2, 900), (third.Uid, 3, 800)], Rows(third, AllPlayers));

        third.Upload(Rich("Third", 1500));
        // Index 1 is the top of the ranking, since index 0 is the asker. The upload lifts the
        // third player from 800 past the 1200 that led.
        Assert.Equal((third.Uid, 1L, 1500L), Rows(first, AllPlayers)[1]);
        JObject own = (JObject)first.Send("get/ranking", new { get_type = Friends })["list"]![0]!;
        Assert.Equal("First", (string?)own["homeName"]);
    }

    [SkippableFact]
    public void ATieGoesToWhoeverReachedItFirstAndPlacesNeverRepeat()
    {
        Player early = Join("Early", Rich("Early", 500));
        Clock.Now += TimeSpan.FromMinutes(1);
        Player late = Join("Late", Rich("Late", 500));
        Clock.Now += TimeSpan.FromMinutes(1);
        // Uploading again with the same 500 must not cost the earlier place: ranked by time of
        // last upload, this player would fall behind the late one.
        early.Upload(Rich("Early renamed", 500));

        Assert.Equal([(late.Uid, 2L, 500L), (early.Uid, 1, 500), (late.Uid, 2, 500)], Rows(late, AllPlayers));
    }

    [SkippableFact]
    public void APlayerWithoutASaveIsPlaceZeroAndNoProsperityCountsZero()
    {
        string lonely = Register("dev-lonely");
        // A stored prosperity of -1 is expected back as 0, yet the player still takes a place.
        Player none = Join("None", Rich("None", -1));

        JArray list = (JArray)Post("get/ranking", new { uid = lonely, device_id = "dev-lonely", get_type = AllPlayers })["list"]!;
        // Registered but without an upload, the asker gets a leading row at place 0 and is absent
        // from the ranked rows.
        Assert.Equal((lonely, 0L, 0L), Row(list[0]));
        Assert.Equal([(none.Uid, 1L, 0L)], list.Skip(1).Select(Row));
    }

    /// <summary>
    /// A null device stands for the player's own, so in those cases only the type is wrong. The
    /// string "1" is refused although the number 1 is accepted.
    /// </summary>
    [SkippableTheory]
    [InlineData("dev-other", 1, "3014")]
    [InlineData(null, 3, "3008")]
    [InlineData(null, "1", "3008")]
    public void AWrongDeviceOrTypeIsRefused(string? device, object type, string code)
    {
        Player me = Join("Me");
        Assert.Equal(code, Code(Post("get/ranking", new { uid = me.Uid, device_id = device ?? me.Device, get_type = type })));
    }

    [SkippableFact]
    public void TheTreesTableIsTheShippedOneInAscendingIdAndTakesNoVideo()
    {
        Player me = Join("Me");
        JArray list = (JArray)me.Send("get/hang_up_task_data", new { ads_speed_up = 0 })["list"]!;

        // The checks below would pass on an empty list.
        Assert.NotEmpty(list);
        // Ids are strings but must ascend as numbers, so "10" comes after "9".
        Assert.Equal(list.Select(static row => (string)row["id"]!).OrderBy(int.Parse), list.Select(static row => (string)row["id"]!));
        Assert.All(list, static row => Assert.All(
            new[] { "unlock_locker", "refresh_diamond", "prize_types", "bronze_pool", "silver_pool", "gold_pool" },
            key => Assert.IsType<JArray>(row[key])));
        Assert.Equal("3008", Code(me.Send("get/hang_up_task_data", new { ads_speed_up = 1 })));
        Assert.Equal("3014", Code(Post("get/hang_up_task_data", new { uid = me.Uid, device_id = "dev-other", ads_speed_up = 0 })));
    }

    private static string Rich(string name, int prosperity)
    {
        var tree = JObject.Parse(Tree(name));
        // Replaces the whole `currencyData` object, so prosperity is all that it holds.
        tree["gameData"]!["currencyData"] = new JObject { ["prosperity"] = prosperity };
        return tree.ToString();
    }

    private static List<(string, long, long)> Rows(Player player, int type) =>
        [.. ((JArray)player.Send("get/ranking", new { get_type = type })["list"]!).Select(Row)];

    private static (string, long, long) Row(JToken row) => ((string)row["uid"]!, (long)row["number"]!, (long)row["Prosperity"]!);
}

/// <summary>The neighbours rank by the prosperity of their seeded saves.</summary>
public abstract class NeighbourRankingTests(Engine engine) : SocialTest(engine)
{
    protected override bool SeedsNeighbours => true;

    [SkippableFact]
    public void SixNeighboursHoldSixDistinctProsperities()
    {
        Player me = Join("Me");
        JArray list = (JArray)me.Send("get/ranking", new { get_type = 1 })["list"]!;

        // Drops the asker's leading row, then its ranked one, leaving the neighbours in reply
        // order.
        long[] neighbours = [.. list.Skip(1).Where(row => (string?)row["uid"] != me.Uid).Select(static row => (long)row["Prosperity"]!)];
        Assert.Equal(6, neighbours.Distinct().Count(static prosperity => prosperity > 0));
        Assert.Equal(neighbours.OrderDescending(), neighbours);
        // Place 7 puts the new player behind all six neighbours.
        Assert.Equal(7L, (long)list[0]["number"]!);
    }
}

/// <summary>
/// xUnit does not run abstract classes, so a new test base needs a sealed class per engine like
/// these.
/// </summary>
public sealed class RankingTestsOnSqlite() : RankingTests(Engine.Sqlite);

public sealed class RankingTestsOnPostgres() : RankingTests(Engine.Postgres);

public sealed class NeighbourRankingTestsOnSqlite() : NeighbourRankingTests(Engine.Sqlite);

public sealed class NeighbourRankingTestsOnPostgres() : NeighbourRankingTests(Engine.Postgres);
