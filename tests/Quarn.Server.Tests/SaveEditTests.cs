using System.Text;
using System.Text.Json.Nodes;

namespace Quarn.Server.Tests;

/// <summary>
/// A stored save with its owner and version set, as a save is handed over to another install of its social account, and with
/// its owner's ids blanked, as a visitor sees it.
/// </summary>
public sealed class SaveEditTests
{
    private const string Uid = "4711";
    private const long Version = 12;

    private static readonly byte[] UserPart = "userData"u8.ToArray();
    private static readonly byte[] CommonPart = "commonData"u8.ToArray();

    /// <summary>Far longer than the buffers that a save is first given.</summary>
    private static readonly string ManyCells = string.Join(
        ',', Enumerable.Range(0, 20_000).Select(static i => $$"""{"ID":{{i}},"posIndex":"{{i % 40}}_{{i / 40}}"}"""));

    /// <summary>Letters of two and three bytes and escapes, long enough that some fall across the edge of a chunk written.</summary>
    private static readonly string ManyLetters = string.Concat(Enumerable.Repeat("\u00e9\u4e2d\ud83d\ude00\\\"a", 8_000));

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
        """{"commonData":{"lastRefreshDeviceName":"n","lastRefreshDeviceID":"d"},"userData":{"fbUID":"f","ownUID":"o"}}""",
        """{"commonData":["lastRefreshDeviceID"],"userData":{"fbUID":{"k":1},"n":2},"gameData":{"fbUID":"kept"}}""",
        """{"commonData":{"lastRefreshDeviceID":7},"userData":"fbUID"}""",
        $$$"""{"userData":{"fbUID":"x","{{{ManyLetters}}}":"{{{ManyLetters}}}"},"gameData":{"n":["{{{ManyLetters}}}"]}}""",
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheSaveIsCopiedAsItsDocumentSoEditedWouldBeWrittenOut(string save)
    {
        Assert.Equal(AsNodesWriteIt(save), Edit(save));
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheVisitedSaveIsCopiedAsItsDocumentWithTheOwnersIdsBlankedWouldBeWrittenOut(string save)
    {
        Assert.Equal(AsVisitorsSeeIt(save, owner: null), Visited(save, owner: null));
        Assert.Equal(AsVisitorsSeeIt(save, owner: Uid), Visited(save, owner: Uid));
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
        Assert.Equal("", Visited(save, owner: Uid));
    }

    private static string? Edit(string save)
    {
        using PooledBytes? edited = SaveEdit.Of(
            Encoding.UTF8.GetBytes(save),
            SaveEdit.Text(UserPart, "ownUID"u8.ToArray(), Uid),
            SaveEdit.Number(CommonPart, "versionCode"u8.ToArray(), Version));
        return edited == null ? null : Encoding.UTF8.GetString(edited.Written);
    }

    /// <summary>The text that a reply carries, read back as the game reads it.</summary>
    private static string Visited(string save, string? owner) =>
        JsonNode.Parse(Wire.Write(VisitedSave.Of(Encoding.UTF8.GetBytes(save), owner)))!.GetValue<string>();

    /// <summary>What a tree of nodes made of a save for a visitor: blanked where the ids stand, the owner set when given.</summary>
    private static string AsVisitorsSeeIt(string save, string? owner)
    {
        var tree = (JsonObject)Wire.ReadObject(Encoding.UTF8.GetBytes(save))!;
        Blank(tree["commonData"] as JsonObject, "lastRefreshDeviceID");
        Blank(tree["commonData"] as JsonObject, "lastRefreshDeviceName");
        Blank(tree["userData"] as JsonObject, "fbUID");
        if (owner != null)
        {
            if (tree["userData"] is not JsonObject user)
                tree["userData"] = user = [];
            user["ownUID"] = owner;
        }

        return Wire.Write(tree);

        static void Blank(JsonObject? record, string key)
        {
            if (record?.ContainsKey(key) == true)
                record[key] = "";
        }
    }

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
