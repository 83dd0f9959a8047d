/*
 * Checks the activity commands and the shipped link code by sending requests as joined players.
 * Tests replace the shipped offer by writing the operator's file while the server runs, and the
 * next request must already answer from it. Ids and BagIds cut replies down to their ids in the
 * order received, so the comparisons cover order as well as content. The two sealed classes at the
 * end run the same cases on SQLite and on Postgres.
 */
namespace Quarn.Server.Tests;

/// <summary>The activities that the operator opens and the gift bags sold, and the link code that ships.</summary>
public abstract class ActivityTests(Engine engine) : SocialTest(engine)
{
    /// <summary>
    /// A complete bag that tests vary by replacing text, so the quoted id 7 must occur once and the
    /// rewards must keep this exact spelling.
    /// </summary>
    private const string Bag = """
        { "id": "7", "name_lang_key": "N", "desc_lang_key": "D", "item_limit_count": "-1", "group_index": "x",
          "rewards": [[5, 0, 10]], "bg_img_icon": "bg", "box_icon": "box" }
        """;

    private string OfferFile => Path.Combine(Folder, "activities.json");

    /// <summary>
    /// The cast to string lets ids sent as numbers or as text compare alike.
    /// </summary>
    private static string[] Ids(JObject reply) => [.. ((JArray)reply["ids"]!).Select(static id => (string)id!)];

    private static string[] BagIds(JObject reply) => [.. ((JArray)reply["list"]!).Select(static bag => (string)bag["id"]!)];

    [SkippableFact]
    public void WithoutAFileEveryShippedActivityIsOpenAndEveryShippedBagSold()
    {
        Player a = Join("A");

        Assert.Equal(["0", "1", "2", "3"], Ids(a.Send("activity/getid")));
        // The ids are asked for out of order and with an unknown 99: the bags still come in their
        // shipped order, and 99 is passed over without an error.
        JObject sold = a.Send("activity/getlist", new { ids = new[] { 3, 1, 0, 2, 99 } });
        Assert.Equal(["0", "1", "2", "3"], BagIds(sold));
        JObject first = (JObject)sold["list"]![0]!;
        Assert.All(ActivityOfferFields, field => Assert.NotNull(first[field]));
        Assert.Equal(JTokenType.String, first["group_index"]!.Type);
        Assert.Empty(Errors);
    }

    private static readonly string[] ActivityOfferFields =
        ["id", "name_lang_key", "desc_lang_key", "item_limit_count", "group_index", "rewards", "bg_img_icon", "box_icon"];

    [SkippableFact]
    public void TheOperatorsFileServesItsOrderAndOnlyTheBagsAskedFor()
    {
        Player a = Join("A");
        File.WriteAllText(OfferFile, $$"""{ "open": [3, 0], "bags": [{{Bag}}, {{Bag.Replace("\"7\"", "\"2\"")}}] }""");

        Assert.Equal(["3", "0"], Ids(a.Send("activity/getid")));
        // Asking for 2 and then 7 still gives 7 first, as the file has it. An empty list below
        // means no bags, not all of them.
        Assert.Equal(["7", "2"], BagIds(a.Send("activity/getlist", new { ids = new[] { 2, 7 } })));
        Assert.Equal(["2"], BagIds(a.Send("activity/getlist", new { ids = new[] { 2 } })));
        Assert.Empty(BagIds(a.Send("activity/getlist", new { ids = Array.Empty<int>() })));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// BAG and REWARDS are filled in by the test. The cases are a wrong top level, a repeated open
    /// id, a repeated bag id, a bag without its fields, a reward of two numbers instead of three,
    /// no bags entry and text that is cut off.
    /// </summary>
    [SkippableTheory]
    [InlineData("[0, 1]")]
    [InlineData("""{ "open": [0, 0], "bags": [] }""")]
    [InlineData("""{ "open": [0], "bags": [BAG, BAG] }""")]
    [InlineData("""{ "open": [0], "bags": [{ "id": "1" }] }""")]
    [InlineData("""{ "open": [0], "bags": [REWARDS] }""")]
    [InlineData("""{ "open": [0] }""")]
    [InlineData("""{ "open": [0], "bags": [ """)]
    public void ABrokenFileIsToldOfOnceAndTheLastGoodOneKeepsServing(string bad)
    {
        Player a = Join("A");
        File.WriteAllText(OfferFile, $$"""{ "open": [1], "bags": [{{Bag}}] }""");
        // This request is needed: it makes the server read the good file, so that there is
        // something to fall back on.
        Assert.Equal(["1"], Ids(a.Send("activity/getid")));

        // Replace minds the case, so the lower-case "bags" and "rewards" in the texts stay as they
        // are.
        File.WriteAllText(OfferFile, bad.Replace("BAG", Bag).Replace("REWARDS", Bag.Replace("[[5, 0, 10]]", "[[5, 0]]")));

        Assert.Equal(["1"], Ids(a.Send("activity/getid")));
        Assert.Equal(["7"], BagIds(a.Send("activity/getlist", new { ids = new[] { 7 } })));
        // Two requests have met the broken file by now, yet only one error names it.
        Assert.Contains(OfferFile, Assert.Single(Errors));
    }

    [SkippableFact]
    public void TheIdsMustBeAtMost256WholeNumbersFromTheDevicesOwnPlayer()
    {
        Player a = Join("A"), b = Join("B");

        Assert.Equal("3008", Code(a.Send("activity/getlist", new { ids = "1,2" })));
        Assert.Equal("3008", Code(a.Send("activity/getlist", new { ids = new object[] { 1, "2" } })));
        // 257 ids are one too many; the 256 further down are accepted although most of them name
        // no bag.
        Assert.Equal("3008", Code(a.Send("activity/getlist", new { ids = Enumerable.Range(0, 257).ToArray() })));
        Assert.Equal("3008", Code(a.Send("activity/getlist")));
        Assert.Null(Code(a.Send("activity/getlist", new { ids = Enumerable.Range(0, 256).ToArray() })));
        // Each device is known, but it belongs to the other player, so the pair is refused.
        Assert.Equal("3014", Code(Post("activity/getid", new { uid = a.Uid, device_id = b.Device })));
        Assert.Equal("3014", Code(Post("activity/getlist", new { uid = a.Uid, device_id = b.Device, ids = new[] { 1 } })));
    }

    [SkippableFact]
    public void TheShippedLinkCodeMailsALinkMailOncePerPlayer()
    {
        Player a = Join("A"), b = Join("B");

        Assert.Null(Code(a.Send("check/code", new { code = "ISLANDLINK", code_type = 1 })));
        Assert.Equal("3032", Code(a.Send("check/code", new { code = "ISLANDLINK", code_type = 1 })));
        // The second player's success, in lower case, shows that uses are counted per player and
        // that the code's case does not matter.
        Assert.Null(Code(b.Send("check/code", new { code = "islandlink", code_type = 1 })));

        // Single also proves that the refused second attempt sent no mail.
        JObject mail = (JObject)a.Listed("get/mail_list").Single();
        Assert.Equal(20, (int)mail["type"]!);
        // Text keys, which the game shows in its player's language.
        Assert.Equal(("LANG_LINK_MAIL_TITLE", "LANG_LINK_MAIL_CONTENT"), ((string?)mail["title"], (string?)mail["content"]));
        Assert.Equal(JArray.Parse("[[5,0,300],[2,0,30],[0,136000001,1]]"), mail["reward"]);
        Assert.Single(b.Listed("get/mail_list"));
    }
}

public sealed class ActivityTestsOnSqlite() : ActivityTests(Engine.Sqlite);

public sealed class ActivityTestsOnPostgres() : ActivityTests(Engine.Postgres);
