using System.IO.Compression;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quarn.Game.Tests;

public sealed class ExploreMatchTests : ExploreTest
{
    private const double FrameSlack = 0.1;
    internal const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    private static void OwnAreas(int count) =>
        SaveGameMapData.Of(Defs.HomeMapType.Own).curUnlockedLockerIDs = [.. Enumerable.Range(-1, count + 1)];

    /// <summary>Rows [0, 4] of maps 1 and 2, [5, 5] of map 3 alone, and [5, 9] of map 4.</summary>
    private static Island WithLocalMaps() => Garden().Empty<TableExploreLocalMapData>()
        .Row<TableExploreLocalMapData>(1, "{ UnlockedLockerRange: [0, 4], MapIDArray: [1, 2], MapIDNameArray: ['LANG_EXPLORE_MAP_MEADOW', 'LANG_EXPLORE_MAP_PUMPKIN'] }")
        .Row<TableExploreLocalMapData>(2, "{ UnlockedLockerRange: [5, 5], MapIDArray: [3], MapIDNameArray: ['LANG_EXPLORE_MAP_SEASIDE'] }")
        .Row<TableExploreLocalMapData>(3, "{ UnlockedLockerRange: [5, 9], MapIDArray: [4], MapIDNameArray: ['LANG_EXPLORE_MAP_FROST'] }");

    private static int[] Pick()
    {
        int[] picked = Explore.RandExploreMapID_Ver2();
        Saved._exploredMapIDsVer2 = picked;
        return picked;
    }

    [Fact]
    public void ALocalMapFitsTheOwnAreasAtEitherBoundAndIsNeverTheLastOne()
    {
        using Player player = WithLocalMaps().Start();
        OwnAreas(5);
        Assert.Equal([2, 0], Pick());
        Assert.Equal("Seaside Cove", Explore.GetExploreMapName());
        Assert.Equal([3, 0], Pick());
        Assert.Equal([2, 0], Pick());

        OwnAreas(9);
        Assert.Equal([3, 0], Pick());
        Assert.Equal([-1, -1], Pick());

        OwnAreas(4);
        int[] last = Pick();
        for (int visit = 0; visit < 8; visit++)
        {
            int[] next = Pick();
            Assert.Equal(1, next[0]);
            Assert.NotEqual(last[1], next[1]);
            last = next;
        }

        OwnAreas(10);
        Assert.Equal([-1, -1], Explore.RandExploreMapID_Ver2());
    }

    [Fact]
    public void TheShippedTableServesEveryCountOfAreasWithTwoMaps()
    {
        using Player player = Garden().Start();
        for (int areas = 0; areas <= 24; areas++)
        {
            OwnAreas(areas);
            Saved._exploredMapIDsVer2 = [-1, -1];
            int[] first = Pick();
            Assert.NotEqual(-1, first[0]);
            Assert.NotEqual(first, Pick());
        }
    }

    [Theory]
    [InlineData("""{ "game_data": "" }""", false)]
    [InlineData("""{ "error_code": 3004, "game_data": "{}" }""", false)]
    [InlineData("""{ "error_code": "", "game_data": "[1]" }""", false)]
    [InlineData("""{ "game_data": "not a save" }""", false)]
    [InlineData("""{ "game_data": 5 }""", false)]
    [InlineData("""{ "game_data": "{\"commonData\":{},\"gameData\":{\"mapData\":{\"col\":3,\"row\":3}},\"userData\":{\"ownUID\":\"9\"}}" }""", false)]
    [InlineData("<html>", null)]
    [InlineData("[]", null)]
    public void AReplyWithoutAnIslandThisGameCanBuildIsNoMatchAndOneThatIsNoObjectATimeOut(string reply, bool? isNoMatch)
    {
        using ScriptedServer server = ExploreServer(reply);
        using Player player = Garden().Start(new LaunchOptions { Settings = ExploreGatherTests.SettingsFor(server.Address) });
        JObject result = Ask(player);
        Assert.Equal(isNoMatch == null, ExploreMatch.IsTimeout(result));
        Assert.False(ExploreMatch.IsMatched(result));

        // An error code leaves the screen's callback waiting; every other answer is delivered once.
        Assert.Equal(reply.Contains("3004", StringComparison.Ordinal), Explore._mapDataCallback != null);
    }

    [Theory]
    [InlineData("Brookside", "Brookside")]
    [InlineData("", "77's Home")]
    [InlineData(null, "77's Home")]
    public void AMatchedIslandIsTheSaveOfItsOwnerUnderItsHomeName(string? homeName, string shown)
    {
        using ScriptedServer server = ExploreServer("{}");
        using Player player = Garden().Start(new LaunchOptions { Settings = ExploreGatherTests.SettingsFor(server.Address) });
        server.Script = ExploreScript(MatchedReply("77", homeName));

        JObject result = Ask(player);
        Assert.True(ExploreMatch.IsMatched(result));
        Assert.Equal(("77", shown), (result.Text("exploreUID"), Explore.GetExploreMapName()));
        Assert.Equal(SaveManager.Instance._rootSaveData.gameData.mapData.cellIDs, GFuncs.JsonArrayStringToObjects<SaveGameMapData>(result.Text("onlineMapData"))!.cellIDs);
    }

    [Theory]
    [InlineData("mapData", "curEntranceIDs", "null", false)]
    [InlineData("mapData", "curEntranceIDs", "[123456789]", false)]
    // A part of the save that exploration does not use, and that reads as empty, is no reason to refuse the island.
    [InlineData("currencyData", "currencyHistoryHighestNums", "null", true)]
    [InlineData("currencyData", "currencySubTotalNums", "null", true)]
    public void AnIslandIsMatchedOnlyWhenTheExploreMapCanBeBuiltFromIt(string part, string key, string value, bool isMatch)
    {
        using ScriptedServer server = ExploreServer("{}");
        using Player player = Garden().Start(new LaunchOptions { Settings = ExploreGatherTests.SettingsFor(server.Address) });
        JObject reply = JObject.Parse(MatchedReply("77", "Brookside"));
        JObject tree = JObject.Parse(reply.Text("game_data"));
        tree["gameData"]![part]![key] = JToken.Parse(value);
        reply["game_data"] = tree.ToString();
        server.Script = ExploreScript(reply.ToString());

        Assert.Equal(isMatch, ExploreMatch.IsMatched(Ask(player)));
    }

    [Fact]
    public void TheRequestNamesTheAreasAndTheBuildAndADeadServerTimesOut()
    {
        using ScriptedServer server = ExploreServer("""{ "game_data": "" }""");
        using Player player = Garden().Start(new LaunchOptions { Settings = ExploreGatherTests.SettingsFor(server.Address) });
        OwnAreas(5);
        JObject? result = null;
        Explore.SendServerExploreRequest(delivered => result = delivered);
        player.WaitUntil(() => result != null);
        JObject sent = Body(server.Requests.Last(static request => request.Path == "/get/explore"));
        Assert.Equal(("5", 1, SaveCommonData.PACKAGE_BUILD_NO), (sent.Text("role_number"), sent.Int("ver"), sent.Int("build_no")));
        Assert.Equal(SaveManager.Instance._rootSaveData.userData.ownUID, sent.Text("uid"));

        // A late answer after the match was stopped is dropped whole.
        server.Script = ExploreScript(MatchedReply("88", "Latecomer"));
        string shown = Explore.GetExploreMapName();
        Explore.SendServerExploreRequest(delivered => result = delivered);
        Explore.ClearMapDataCallback();
        result = null;
        player.Wait(2);
        Assert.Equal((null, shown), (result, Explore.GetExploreMapName()));

        // Nor is the player ever shown their own island.
        server.Script = ExploreScript(MatchedReply(SaveManager.Instance._rootSaveData.userData.ownUID, "Mine"));
        Assert.False(ExploreMatch.IsMatched(Ask(player)));

        server.Script = static _ => ScriptedServer.Silence;
        result = null;
        Explore.SendServerExploreRequest(delivered => result = delivered);
        Explore.ClearMapDataCallback();
        player.WaitUntil(() => Explore._mapDataCallback == null && server.Requests.Count(static request => request.Path == "/get/explore") == 4);
        player.Wait(12);
        Assert.Null(result);
    }

    [Fact]
    public void StartOpensANeighboursIslandUnderItsHomeNameAndNextReportsTheGatherThere()
    {
        using Player player = WithShippedAreas(Garden()).Start(new LaunchOptions { Online = true });
        Open(player);
        OwnAreas(5);
        player.Click("ExploreMainUI/ExploreButton");
        player.Wait(1);
        int entries = Explore._initCount;
        player.Click("StartButton");
        DateTimeOffset pressed = player.Clock.Now;
        player.WaitUntil(() => player.SeesNode("CloudsInLayer"), 5);
        Assert.InRange((player.Clock.Now - pressed).TotalSeconds, 1, 2 + FrameSlack);
        player.WaitUntil(() => Explore._initCount > entries, 10);
        player.WaitForMap();

        string owner = Saved._exploreUID;
        Assert.NotEqual("", owner);
        Assert.NotEqual(SaveManager.Instance._rootSaveData.userData.ownUID, owner);
        Assert.Equal(Explore.GetExploreMapName(), player.Read("ExploreOnlineMainUI/NameText"));
        var host = GFuncs.JsonArrayStringToObjects<SaveGameMapData>(Explore._exploreMapData.Text("onlineMapData"))!;
        Assert.InRange(host.curUnlockedLockerIDs.Count(static id => id >= 0), 2, 8);

        // Preferably one without an extra gift, whose dialog is not this test's subject; some neighbours grow only those.
        Cell[] gatherables = [.. CellHelper.Instance._cells.Where(cell => cell.CanOwnGather() && player.CanReach(cell._curPosIndex))];
        Cell gatherable = gatherables.FirstOrDefault(static cell => cell._data.ExploreGatherExtraGoods is [] or [<= 1, ..])
            ?? gatherables.First();
        player.Click(gatherable._curPosIndex);
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitUntil(static () => Saved._countGather == 1, seconds: 60);
        player.Wait(1);
        if (player.SeesNode("ExploreOnlineExtraGiftDialog/CloseButton"))
        {
            player.Click("ExploreOnlineExtraGiftDialog/CloseButton");
            player.Wait(1);
        }
        player.Click("NextButton");
        player.Wait(0.6);
        player.Click("yesButton");
        player.WaitUntil(() => Explore._initCount > entries + 1, 10);
        Assert.Single(Sent.Values("Explore", "Opponent_ID"), owner);

        player.Server.Stop();
        using var db = new SqliteConnection($"Data Source={Path.Combine(player.Server.DataFolder, "quarn.db")};Pooling=false");
        db.Open();
        using SqliteCommand read = db.CreateCommand();
        read.CommandText = "SELECT friends_uid, gather_count, gatherpower_num, explore_reward, additional_reward FROM explore_records";
        using SqliteDataReader row = read.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal((owner, 1L, 5L, "[]"), (row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetString(4)));
        Assert.Single(JArray.Parse(row.GetString(3)));
        Assert.False(row.Read());
        player.Server.Start();
    }

    /// <summary>A neighbour's island has the areas of the game, which a test island's table leaves out.</summary>
    private static Island WithShippedAreas(Island island)
    {
        string file = Path.Combine(new AppOptions().ContentFolder, TableManager.FileOf(GameTables.NameOf(typeof(TableLockerData))));
        foreach (JObject area in JArray.Parse(File.ReadAllText(file)).OfType<JObject>().Where(static area => area.Int("ID") >= 0))
            island.Row<TableLockerData>(area.Int("ID"), area.ToString());
        return island;
    }

    /// <summary>The running game's own save, as another player's of that uid and home name.</summary>
    internal static string MatchedReply(string uid, string? homeName)
    {
        SaveRootData host = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance._rootSaveData);
        (host.userData.ownUID, host.gameData.mapData.homeName) = (uid, homeName!);
        return new JObject { ["game_data"] = GFuncs.ObjectToJsonString(host) }.ToString();
    }

    private static ScriptedServer ExploreServer(string reply) => new(ExploreScript(reply));

    private static Func<SeenRequest, ScriptedReply> ExploreScript(string reply) => request =>
        ScriptedServer.Answer(request.Path == "/get/explore" ? reply : Welcome);

    private static JObject Ask(Player player)
    {
        JObject? result = null;
        Explore.SendServerExploreRequest(delivered => result = delivered);
        player.WaitUntil(() => result != null);
        return result!;
    }

    internal static JObject Body(SeenRequest request)
    {
        using var unzip = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.UTF8);
        return JObject.Parse(reader.ReadToEnd());
    }
}
