/*
 * Feeds the activity dialog odd replies from a test server and checks which tabs, gift bags and
 * pictures come through. Each test sets the two JSON replies before the player launches on
 * ActivityIsland, then calls OpenActivities, which makes the button available and taps it. Bag
 * writes one list entry, so a test states just the values it is about.
 */
using static Quarn.Game.Tests.ScreenFixtures;

namespace Quarn.Game.Tests;

/// <summary>What the dialog makes of a server that sends odd lists.</summary>
public sealed class ActivityServerReplyTests
{
    private const string GetId = "activity/getid";
    private const string GetList = "activity/getlist";

    [Fact]
    public void AnEmptyListOpensNothingAndAsksAgainAndBadEntriesAreLeftOut()
    {
        using var server = new ActivityServer();
        server[GetId] = """{ "ids": [] }""";
        // The four bags carry the group indexes -1, 12, 99 and x; 12 alone is accepted, so bag 1
        // is the one left at the end.
        server[GetList] = $$"""{ "list": [{{Bag(0, "-1")}}, {{Bag(1, "12")}}, {{Bag(2, "99")}}, {{Bag(3, "x")}}] }""";
        using Player player = new(ActivityIsland().Over(server.Options()));
        player.Launch();
        player.WaitForMap();
        // Counted once the map is up, so that requests made during the launch don't blur the one
        // the tap adds.
        int asked = server.Count(GetId);

        OpenActivities(player);
        Assert.False(player.SeesNode(nameof(ActivityDialog)));
        Assert.Equal(asked + 1, server.Count(GetId));

        // The first tap still opens nothing; the second shows the new list, in which 0 is the one
        // id that becomes a tab.
        server[GetId] = """{ "ids": ["0", "x", "9"] }""";
        player.Click("ActivityButton");
        player.Wait(1);
        Assert.False(player.SeesNode(nameof(ActivityDialog)));
        player.Click("ActivityButton");
        player.Wait(1);
        ActivityDialog dialog = ViewManager.Instance.GetDialogByType<ActivityDialog>()!;
        Assert.Equal([0], dialog.Tabs.Select(static row => row.ID));
        Assert.True(player.SeesNode("TabButton0") && !player.SeesNode("TabButton1"));
        Assert.Equal([1], Activities._activityGiftBagInfosOrderId);
    }

    [Fact]
    public void ABagWhosePicturesTheAtlasLacksDrawsNoneOfThemAndStillSells()
    {
        using var server = new ActivityServer();
        server[GetId] = """{ "ids": ["3"] }""";
        server[GetList] = $$"""{ "list": [{{Bag(1, "12", picture: "no-such-picture")}}] }""";
        using Player player = new(ActivityIsland().Over(server.Options()));
        player.Launch();
        player.WaitForMap();
        OpenActivities(player);

        Assert.True(player.SeesNode("Item0/BuyButton"));
        foreach (string part in (string[])["Item0/BgImage", "Item0/ActivityIcon"])
        {
            Image image = player.Find(part).Require<Image>();
            Assert.True(image.Sprite == null && image.Color.A == 0, part);
        }

        Assert.Contains(player.Logged, static line => line.Message.Contains("no-such-picture"));
    }

    /// <summary>
    /// One picture argument replaces both image names, so a single unknown name leaves background
    /// and box without a sprite.
    /// </summary>
    private static string Bag(int id, string product, string picture = "") => $$"""
        { "id": "{{id}}", "name_lang_key": "", "desc_lang_key": "", "item_limit_count": "2", "group_index": "{{product}}",
          "rewards": [[2, 0, 10]], "bg_img_icon": "{{(picture == "" ? "bag-bg-blue" : picture)}}",
          "box_icon": "{{(picture == "" ? "bag-box-medium" : picture)}}" }
        """;
}
