using System.Text.Json;

namespace Quarn.Server.Tests;

/// <summary>The operator's files: a bad one is told of once, and what was good before goes on serving.</summary>
public sealed class OperatorFileTests : ServerTest
{
    private const string Good =
        """{ "HANGUP_REWARD_VIDEO_SUB_CD_TIME": { "Value": 2000 }, "HANGUP_REWARD_VIDEO_CD_INTERVAL": { "Value": 60 } }""";

    private string ConfigFile => Path.Combine(Folder, "system-config.json");

    private JObject Config => PostBytes("config", []);

    [Theory]
    [InlineData("""{"HANGUP_REWARD_VIDEO_CD_INTERVAL": 5}""")]
    [InlineData("""{ "HANGUP_REWARD_VIDEO_SUB_CD_TIME": { "Value": 2000 }, "HANGUP_REWARD_VI""")]
    public void ABadFileIsToldOfOnceAndTheLastGoodOneServes(string bad)
    {
        File.WriteAllText(ConfigFile, Good);
        JObject good = Config;
        string uid = Register();
        Post("start/hang_up_task", new { uid, device_id = Device, location_id = 1, task_id = 4 });

        File.WriteAllText(ConfigFile, bad);
        Assert.True(JToken.DeepEquals(good, Config));
        Assert.True(JToken.DeepEquals(good, Config));

        Assert.Contains(ConfigFile, Assert.Single(Errors));
        JObject video = Post("check/hang_up_task", new { uid, device_id = Device, location_id = 1, task_id = 4, ads_speed_up = 1 });
        Assert.Null(Code(video));
        Assert.Null(Code(Post("get/hang_up_task_list", new { uid, device_id = Device })));
        Assert.Null(Code(Sync(uid)));
    }

    [Fact]
    public void EachEntryMustBeOneOfTheGamesConstantsWithAValueOfItsKind()
    {
        File.WriteAllText(ConfigFile, """
            {
              "EXPLORE_TIPS_CHANGE_TIME": { "Value": [4, 0.5, 0.5] },
              "LATEST_VERSION": { "Value": "2.0.0", "Des": "kept as written" }
            }
            """);
        JObject good = Config;
        Assert.Equal(0.5, (double)good["EXPLORE_TIPS_CHANGE_TIME"]!["Value"]![1]!);
        Assert.Equal("kept as written", (string?)good["LATEST_VERSION"]!["Des"]);

        File.WriteAllText(ConfigFile, """
            {
              "HANGUP_REWARD_VIDEO_CD_INTERVAL": { "Value": 90 },
              "HANGUP_REWARD_VIDEO_SUB_CD_TIME": { "Value": 1.5 },
              "EXPLORE_MATCH_PLAYER_TIME": { "Value": [1, 2.5] },
              "LATEST_VERSION": { "Value": 2 },
              "NO_SUCH_CONSTANT": { "Value": 1 }
            }
            """);

        Assert.True(JToken.DeepEquals(good, Config));
        Assert.Equal(4, Errors.Count);
        Assert.True(JToken.DeepEquals(good, Config));
        Assert.Equal(4, Errors.Count);
    }

    [Fact]
    public void TheShippedConstantsServeUntilAGoodFileComesAndAfterItGoes()
    {
        Stop();
        File.WriteAllText(ConfigFile, "{ oops");
        Start();
        Assert.Equal(["TIME_ACTIVITY_OPEN_TIME"], Config.Properties().Select(static entry => entry.Name));
        Assert.Contains(ConfigFile, Assert.Single(Errors));

        File.WriteAllText(ConfigFile, Good);
        Assert.Equal(60, (int)Config["HANGUP_REWARD_VIDEO_CD_INTERVAL"]!["Value"]!);
        File.Delete(ConfigFile);
        Assert.Equal(["TIME_ACTIVITY_OPEN_TIME"], Config.Properties().Select(static entry => entry.Name));
        Assert.Single(Errors);
    }

    [Fact]
    public void AFileOfRowsDropsOnlyItsBadRowsEachToldOnce()
    {
        string path = Path.Combine(Folder, "rows.json");
        List<string> told = [];
        var file = new OperatorFile<List<string>>(path, ["shipped"], ReadNames, told.Add);
        Assert.Equal(["shipped"], file.Current);

        File.WriteAllText(path, """[ { "name": "a" }, 7, { "name": 3 }, { "name": "b" } ]""");
        Assert.Equal(["a", "b"], file.Current);
        Assert.Equal(["a", "b"], file.Current);
        Assert.Equal(2, told.Count);

        File.WriteAllText(path, """[ { "name": "a" }, 7, { "name": 3 }, { "name": "c" }, { "name": "d" } ]""");
        Assert.Equal(["a", "c", "d"], file.Current);
        Assert.Equal(2, told.Count);

        File.WriteAllText(path, """{ "name": "not a list" }""");
        Assert.Equal(["a", "c", "d"], file.Current);
        Assert.Equal(3, told.Count);
        Assert.All(told, line => Assert.StartsWith(path, line));

        static List<string>? ReadNames(JsonElement json, List<string> lastGood, Action<string> complain) =>
            OperatorRows.Read(json, static (row, complain) =>
            {
                if (row.TryGetProperty("name", out JsonElement name) && name.ValueKind == JsonValueKind.String)
                    return name.GetString();
                complain("its name is not a text.");
                return null;
            }, complain);
    }
}
