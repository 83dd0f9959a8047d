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
        Assert.Equal(AsNodesWriteIt(save), Vet(save));
    }

    [Theory]
    [InlineData("""[]""")]
    [InlineData("""{"commonData":{}}""")]
    [InlineData("""{"commonData":[],"gameData":{}}""")]
    [InlineData("""{"commonData":{},"gameData":"x"}""")]
    [InlineData("""{"commonData":{},"gameData":{},"gameData":{}}""")]
    [InlineData("""{"commonData":{"a":1,"a":2},"gameData":{}}""")]
    [InlineData("""{"commonData":{"name":"\ud800"},"gameData":{}}""")]
    [InlineData("""{"commonData":{},"gameData":{}""")]
    [InlineData("""{"commonData":{},"gameData":{}} trailing""")]
    public void AnythingButASaveTreeIsRefused(string upload)
    {
        Assert.Null(Vet(upload));
    }

    /// <summary>Read from a body as it arrives, escaped within it, and from a text already made: the two must agree.</summary>
    private static string? Vet(string upload)
    {
        var made = new JsonObject { ["data"] = upload };
        string? fromBody = VetFrom(new Arguments(Wire.ReadObject(Encoding.UTF8.GetBytes(made.ToJsonString()))!));
        Assert.Equal(VetFrom(new Arguments(made)), fromBody);
        return fromBody;
    }

    private static string? VetFrom(Arguments arguments)
    {
        using PooledBytes? tree = Quarn.Server.Saves.Vet(arguments.Utf8Text("data").Span, new SavePaths(), out JsonDocument? read);
        read?.Dispose();
        return tree != null ? Encoding.UTF8.GetString(tree.Written) : null;
    }

    /// <summary>What a tree of nodes, the plain way to blank one key, makes of a save.</summary>
    private static string AsNodesWriteIt(string save)
    {
        var tree = (JsonObject)Wire.ReadObject(Encoding.UTF8.GetBytes(save))!;
        var common = (JsonObject)tree["commonData"]!;
        if (common.ContainsKey("lastRefreshDeviceID"))
            common["lastRefreshDeviceID"] = "";
        return Wire.Write(tree);
    }
}
