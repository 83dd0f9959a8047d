/*
 * Checks both sources of a map to explore: the local table, drawn by the number of areas the
 * player owns, and another player's island from the server. The local tests set the areas and draw
 * repeatedly through Pick, which stores each draw as the next one's predecessor. The server tests
 * give a scripted server its reply, send the request through Ask and judge the result with
 * ExploreMatch as matched, not matched or timed out. MatchedReply makes a valid island out of the
 * running game's own save, so it can be called only after Start.
 */
using System.IO.Compression;
using System.Text;

namespace Quarn.Game.Tests;

/// <summary>The local maps drawn for the player's areas, and what a match makes of the server's answer.</summary>
public sealed class ExploreMatchTests : ExploreTest
{
    /// <summary>
    /// The script gives this reply to requests other than the one for an island, so that logging in
    /// works in each server test.
    /// </summary>
    internal const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    /// <summary>Rows [0, 4] of maps 1 and 2, [5, 5] of map 3 alone, and [5, 9] of map 4.</summary>
    private static Island WithLocalMaps() => Garden().Empty<TableExploreLocalMapData>()
        .Row<TableExploreLocalMapData>(1, "{ UnlockedLockerRange: [0, 4], MapIDArray: [1, 2], MapIDNameArray: ['LANG_EXPLORE_MAP_MEADOW', 'LANG_EXPLORE_MAP_PUMPKIN'] }")
        .Row<TableExploreLocalMapData>(2, "{ UnlockedLockerRange: [5, 5], MapIDArray: [3], MapIDNameArray: ['LANG_EXPLORE_MAP_SEASIDE'] }")
        .Row<TableExploreLocalMapData>(3, "{ UnlockedLockerRange: [5, 9], MapIDArray: [4], MapIDNameArray: ['LANG_EXPLORE_MAP_FROST'] }");

    /// <summary>
    /// Draws a map and stores it as the last one explored, which is what the next draw avoids. The
    /// pair is the table row's ID and the map's index within that row, or -1 twice when nothing
    /// fits.
    /// </summary>
    private static int[] Pick()
    {
        int[] picked = Explore.RandExploreMapID_Ver2();
        Saved._exploredMapIDsVer2 = picked;
        return picked;
    }

    [Fact]
    public void ALocalMapFitsTheOwnAreasAtEitherBoundAndIsNeverTheLastOne()
    {
        using Player player = Start(WithLocalMaps());
        // Five areas fit row 2 at both its bounds and row 3 at its lower one. Each has one map, so
        // excluding the last map makes the draws alternate between them.
        OwnAreas(5);
        Assert.Equal([2, 0], Pick());
        Assert.Equal("Seaside Cove", Explore.GetExploreMapName());
        Assert.Equal([3, 0], Pick());
        Assert.Equal([2, 0], Pick());

        OwnAreas(9);
        // Nine is the upper bound of row 3 and fits no other row. Its only map is then the last
        // one explored, so the second draw finds nothing.
        Assert.Equal([3, 0], Pick());
        Assert.Equal([-1, -1], Pick());

        // Only row 1 fits four areas, and its two maps have to take turns. The failed draw before
        // this stored -1 twice, so the first draw here is free to take either.
        OwnAreas(4);
        int[] last = Pick();
        for (int visit = 0; visit < 8; visit++)
        {
            int[] next = Pick();
            Assert.Equal(1, next[0]);
            Assert.NotEqual(last[1], next[1]);
            last = next;
        }

        // Ten lies above the upper bound of every row.
        OwnAreas(10);
        Assert.Equal([-1, -1], Explore.RandExploreMapID_Ver2());
    }

    [Fact]
    public void TheShippedTableServesEveryCountOfAreasWithTwoMaps()
    {
        using Player player = Start(Garden());
        for (int areas = 0; areas <= 24; areas++)
        {
            OwnAreas(areas);
            // Without this reset, the last map drawn for the previous number of areas could be
            // excluded from the first draw for this one.
            Saved._exploredMapIDsVer2 = [-1, -1];
            int[] first = Pick();
            Assert.NotEqual(-1, first[0]);
            Assert.NotEqual(first, Pick());
        }
    }

    /// <summary>
    /// The second value matters only by being null or not: null expects a time-out, and false an
    /// answer that was read but holds no usable island.
    /// </summary>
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
        using Player player = Start(Garden(), server);
        // A result reaches the caller for each of these replies, the one with error code 3004
        // included.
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
    [InlineData("  ", "77's Home")]
    public void AMatchedIslandIsTheSaveOfItsOwnerUnderItsHomeName(string? homeName, string shown)
    {
        using ScriptedServer server = ExploreServer("{}");
        using Player player = Start(Garden(), server);
        // The reply is built from the running game's save, so the script can be set only once the
        // player has started.
        server.Script = ExploreScript(MatchedReply("77", homeName));

        JObject result = Ask(player);
        Assert.True(ExploreMatch.IsMatched(result));
        Assert.Equal(("77", shown), (result.Text("exploreUID"), Explore.GetExploreMapName()));
        // The island sent is the player's own under another ID, so its cells must come through the
        // request unchanged.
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
        using Player player = Start(Garden(), server);
        // The save travels as text inside the reply, so it is parsed on its own, changed in one
        // place and written back as text.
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
        using Player player = Start(Garden(), server);
        // Five areas must appear in the request as the text 5 under role_number.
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
        // The callback is cleared straight after sending, so the answer for player 88 finds nobody
        // waiting. Neither the result nor the shown map name may change.
        Explore.ClearMapDataCallback();
        result = null;
        player.Wait(2);
        Assert.Equal((null, shown), (result, Explore.GetExploreMapName()));

        // Nor is the player ever shown their own island.
        server.Script = ExploreScript(MatchedReply(SaveManager.Instance._rootSaveData.userData.ownUID, "Mine"));
        // The reply is a complete island, so the ID, being the player's own, is what has to rule
        // it out.
        Assert.False(ExploreMatch.IsMatched(Ask(player)));

        server.Script = static _ => ScriptedServer.Silence;
        result = null;
        Explore.SendServerExploreRequest(delivered => result = delivered);
        Explore.ClearMapDataCallback();
        // This is the fourth island request of the test, after the plain, the late and the
        // own-island one. Waiting for it makes sure that the request reached the silent server.
        player.WaitUntil(() => Explore._mapDataCallback == null && server.Requests.Count(static request => request.Path == "/get/explore") == 4);
        // With the callback cleared, these twelve seconds must pass without a time-out being
        // delivered.
        player.Wait(12);
        Assert.Null(result);
    }

    /// <summary>The running game's own save, as another player's of that uid and home name.</summary>
    internal static string MatchedReply(string uid, string? homeName)
    {
        SaveRootData host = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance._rootSaveData);
        (host.userData.ownUID, host.gameData.mapData.homeName) = (uid, homeName!);
        // The save is turned into text first and then placed in the reply as one string, the form
        // in which the game expects game_data.
        return new JObject { ["game_data"] = GFuncs.ObjectToJsonString(host) }.ToString();
    }

    /// <summary>The island's tables and a new save that holds its map, logged in on the server if there is one.</summary>
    private static Player Start(Island island, ScriptedServer? server = null)
    {
        // Without a server the launch options stay null and no login follows. With one, the
        // settings must name its address at launch, and the own map is seeded before logging in.
        Player player = Tables.Start(
            island, server == null ? null : new LaunchOptions { Settings = ExploreGatherTests.SettingsFor(server.Address) });
        Tables.SeedOwnMap();
        if (server != null)
            Tables.LogIn(player);
        return player;
    }

    private static ScriptedServer ExploreServer(string reply) => new(ExploreScript(reply));

    /// <summary>
    /// Answers by path, so one script serves the login as well as the island request. Assigning a
    /// new script changes the replies of a server that is already running.
    /// </summary>
    private static Func<SeenRequest, ScriptedReply> ExploreScript(string reply) => request =>
        ScriptedServer.Answer(request.Path == "/get/explore" ? reply : Welcome);

    private static JObject Ask(Player player)
    {
        JObject? result = null;
        Explore.SendServerExploreRequest(delivered => result = delivered);
        // The answer comes through a callback while the game runs on, so the player is kept going
        // until it arrives. Use this only where a result is expected.
        player.WaitUntil(() => result != null);
        return result!;
    }

    /// <summary>
    /// Request bodies are sent gzip-compressed, so they are unpacked before being read as UTF-8
    /// JSON.
    /// </summary>
    internal static JObject Body(SeenRequest request)
    {
        using var unzip = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.UTF8);
        return JObject.Parse(reader.ReadToEnd());
    }
}
