/*
 * Checks Saves.Vet against a slower, plainer reading of the same text. Accepted saves must come
 * out as a tree of JSON nodes would write them, and the cards read from the kept document must
 * equal those read from the whole save. Uploads that are malformed must yield no tree at all. The
 * private Vet helper sends each upload down two routes, as a parsed request body and as an object
 * already in memory, and VetFrom turns a refusal into null so that both outcomes compare as
 * strings.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarn.Server.Tests;

/// <summary>How an uploaded save is checked and stored: the device id blanked, the rest as the game wrote it.</summary>
public sealed class SaveVetTests
{
    /// <summary>Far longer than the buffers that a save is first given.</summary>
    private static readonly string ManyCells = string.Join(
        ',', Enumerable.Range(0, 20_000).Select(static i => $$"""{"ID":{{i}},"posIndex":"{{i % 40}}_{{i / 40}}"}"""));

    /// <summary>
    /// The cases press on what a rewrite could alter: number spellings such as 1.5e3 and -0, an
    /// integer past the range of long, escapes, and a second lastRefreshDeviceID one level deeper,
    /// which must keep its value "kept". The last one outgrows the first buffers.
    /// </summary>
    public static TheoryData<string> Saves => new()
    {
        """{"commonData":{"lastRefreshDeviceID":"secret","coins":3},"gameData":{"cells":[{"ID":1,"posIndex":"0_0"}]}}""",
        """{"gameData":{},"commonData":{},"extra":[1.5e3,-0,true,null,"x"]}""",
        """{"commonData":{"name":"\u00e9t\u00e9 \"quoted\" back\\slash \u0041 <b>&amp;</b> \ud83d\ude00 caf\u00e9"},"gameData":{"n":12345678901234567890}}""",
        """{"commonData":{"lastRefreshDeviceID":"d","x":{"lastRefreshDeviceID":"kept"}},"gameData":{"deep":[[[{"a":[]}]]]}}""",
        """{"commonData":{"lastRefreshDeviceID":"d"},"gameData":{"cells":[""" + ManyCells + "]}}",
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void ASaveIsStoredAsTheGameWroteItWithItsDeviceIdBlanked(string save)
    {
        // The expected text is itself parsed and rewritten, so escapes are compared in the form
        // Wire writes, not as the input spelled them.
        Assert.Equal(AsNodesWriteIt(save), Vet(save));
    }

    /// <summary>Saves whose read values are there, missing, of the wrong kind, or beside others of the same name elsewhere.</summary>
    public static TheoryData<string> Cards => new()
    {
        """{"commonData":{"buildNo":7},"gameData":{"mapData":{"homeName":"Isle","curBlockTotalNum":12,"curRoleIDs":[1,2,3],"curUnlockedLockerIDs":[0,-1,5,"x",2.5]},"currencyData":{"prosperity":40}},"userData":{"headIconIndex":2},"settingData":{"friendCallOnHomeSwitch":false,"exploreCallOnHomeSwitch":false}}""",
        """{"commonData":{},"gameData":{}}""",
        """{"commonData":{"buildNo":"7"},"gameData":{"mapData":[{"homeName":"no"}],"currencyData":5},"userData":{"headIconIndex":{"x":1}},"settingData":{"friendCallOnHomeSwitch":null}}""",
        """{"commonData":{"x":{"buildNo":3}},"gameData":{"cells":[{"mapData":{"homeName":"inner"}}],"mapData":{"curRoleIDs":{"a":1},"homeName":"\u00e9t\u00e9","curUnlockedLockerIDs":[[1],{"a":2},3]}}}""",
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void TheCardsReadFromWhatIsKeptAsideAreThoseOfTheWholeSave(string save)
    {
        // The reference answer: the cards are also read from the full document, with nothing left
        // out.
        using var whole = JsonDocument.Parse(save);
        using PooledBytes? tree = Quarn.Server.Saves.Vet(
            Encoding.UTF8.GetBytes(save), new SavePaths([.. Card.Reads, .. ExploreCard.Reads]), out JsonDocument? kept);
        // The kept document is disposed apart from the tree, and only after both cards have been
        // read from it.
        using (kept)
        {
            // These saves must all be accepted, even with values of the wrong kind: a null
            // document would fail here.
            Assert.Equal(Card.Of(whole.RootElement), Card.Of(kept!.RootElement));
            Assert.Equal(ExploreCard.Of(whole.RootElement), ExploreCard.Of(kept.RootElement));
        }
    }

    [Theory]
    [InlineData("""[]""")]
    [InlineData("""{"commonData":{}}""")]
    [InlineData("""{"commonData":[],"gameData":{}}""")]
    [InlineData("""{"commonData":{},"gameData":"x"}""")]
    [InlineData("""{"commonData":{},"gameData":{},"gameData":{}}""")]
    [InlineData("""{"commonData":{"a":1,"a":2},"gameData":{}}""")]
    [InlineData("""{"commonData":{"a":1,"\u0061":2},"gameData":{}}""")]
    [InlineData("""{"commonData":{},"gameData":{"cells":[{"b":1,"c":2,"b":3}]}}""")]
    [InlineData("""{"commonData":{"name":"\ud800"},"gameData":{}}""")]
    [InlineData("""{"commonData":{},"gameData":{}""")]
    [InlineData("""{"commonData":{},"gameData":{}} trailing""")]
    [InlineData("""{"commonData":{},"gameData":{"k0":0,"k1":1,"k2":2,"k3":3,"k4":4,"k5":5,"k6":6,"k7":7,"k8":8,"k9":9,"k10":10,"k11":11,"k12":12,"k13":13,"k14":14,"k15":15,"k16":16,"k17":17,"k3":3}}""")]
    [InlineData("""{"commonData":{},"gameData":{"x":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}}""")]
    public void AnythingButASaveTreeIsRefused(string upload)
    {
        Assert.Null(Vet(upload));
    }

    /// <summary>Read from a body as it arrives, escaped within it, and from a text already made: the two must agree.</summary>
    private static string? Vet(string upload)
    {
        // The save travels as a string within JSON, so writing this object escapes its quotes and
        // backslashes a second time.
        var made = new JsonObject { ["data"] = upload };
        string? fromBody = VetFrom(new Arguments(Wire.ReadObject(Encoding.UTF8.GetBytes(made.ToJsonString()))!));
        Assert.Equal(VetFrom(new Arguments(made)), fromBody);
        return fromBody;
    }

    private static string? VetFrom(Arguments arguments)
    {
        using PooledBytes? tree = Quarn.Server.Saves.Vet(arguments.Utf8Text("data").Span, new SavePaths(), out JsonDocument? read);
        // No paths were asked for, but a document may still be handed back and is released here.
        read?.Dispose();
        // The text is decoded into a string before the pooled bytes are given back at the end of
        // the method.
        return tree != null ? Encoding.UTF8.GetString(tree.Written) : null;
    }

    /// <summary>What a tree of nodes, the plain way to blank one key, makes of a save.</summary>
    private static string AsNodesWriteIt(string save)
    {
        var tree = (JsonObject)Wire.ReadObject(Encoding.UTF8.GetBytes(save))!;
        var common = (JsonObject)tree["commonData"]!;
        // Setting the key without this check would add it to saves that lack it: an empty
        // commonData must stay {}.
        if (common.ContainsKey("lastRefreshDeviceID"))
            common["lastRefreshDeviceID"] = "";
        return Wire.Write(tree);
    }
}
