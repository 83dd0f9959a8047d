using System.Text;
using System.Text.Json.Nodes;

namespace Quarn.Server.Tests;

/// <summary>A stored save with its owner and version set, as a save is handed over to another install of its social account.</summary>
public sealed class SaveEditTests
{
    private const string Uid = "4711";
    private const long Version = 12;

    private static readonly byte[] UserPart = "userData"u8.ToArray();
    private static readonly byte[] CommonPart = "commonData"u8.ToArray();

    /// <summary>Far longer than the buffers that a save is first given.</summary>
    private static readonly string ManyCells = string.Join(
        ',', Enumerable.Range(0, 20_000).Select(static i => $$"""{"ID":{{i}},"posIndex":"{{i % 40}}_{{i / 40}}"}"""));

    /// <summary>The values where they stand, missing, missing with their part, of another kind, or under their names elsewhere.</summary>
    public static TheoryData<string> Saves => new()
    {
        """{"commonData":{"lastRefreshDeviceID":"","versionCode":3,"n":1.50e3},"userData":{"ownUID":"old","fbUID":"f"},"gameData":{}}""",
        """{"userData":{"headIconIndex":2},"commonData":{"lastRefreshDeviceID":""},"gameData":{"cells":[""" + ManyCells + "]}}",
        """{"commonData":{"versionCode":1},"gameData":{"mapData":{"homeName":"\u00e9t\u00e9 \"quoted\" back\\slash \ud83d\ude00"}}}""",
        """{"gameData":{"userData":{"ownUID":"inner"},"versionCode":1},"extra":[1.5e3,-0,true,null,"x"]}""",
        """{"userData":[{"ownUID":"x"}],"commonData":{"versionCode":{"deep":[1,{"a":[2,{"b":{}}]}]},"after":true},"gameData":{}}""",
        """{"userData":"none","commonData":null,"gameData":{"ownUID":{"k":[1]}}}""",
        """{"userData":{"ownUID":{"k":{"j":[1,[2]]}},"after":"\u0041"},"commonData":{"versionCode":"3","buildNo":7}}""",
        " { \"commonData\" : { \"versionCode\" : 3 } , \"userData\" : { } } ",
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheSaveIsCopiedAsItsDocumentSoEditedWouldBeWrittenOut(string save)
    {
        Assert.Equal(AsNodesWriteIt(save), Edit(save));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""[]""")]
    [InlineData("""{"commonData":{}""")]
    [InlineData("""{"commonData":{}} trailing""")]
    [InlineData("""{"commonData":{},"commonData":{}}""")]
    [InlineData("""{"userData":{"ownUID":1,"\u006fwnUID":2}}""")]
    [InlineData("""{"userData":{"ownUID":{"k":1,"k":2}}}""")]
    [InlineData("""{"commonData":{"versionCode":[{"k":1,"k":2}]}}""")]
    [InlineData("""{"gameData":{"name":"\ud800"}}""")]
    [InlineData("""{"userData":{"ownUID":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}}""")]
    public void AnythingButOneObjectWithEachKeyOnceIsNone(string save)
    {
        Assert.Null(Edit(save));
    }

    private static string? Edit(string save) => SaveEdit.Of(
        save, SaveEdit.Text(UserPart, "ownUID"u8.ToArray(), Uid), SaveEdit.Number(CommonPart, "versionCode"u8.ToArray(), Version));

    /// <summary>What a tree of nodes, the plain way to set them, makes of a save.</summary>
    private static string AsNodesWriteIt(string save)
    {
        var tree = (JsonObject)Wire.ReadObject(Encoding.UTF8.GetBytes(save))!;
        Set(tree, "userData", "ownUID", Uid);
        Set(tree, "commonData", "versionCode", Version);
        return Wire.Write(tree);

        static void Set(JsonObject tree, string part, string key, JsonNode value)
        {
            if (tree[part] is JsonObject record)
                record[key] = value;
            else
                tree[part] = new JsonObject { [key] = value };
        }
    }
}
