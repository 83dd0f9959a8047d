/*
 * Feeds the friends dialog scripted replies, one per server path, and checks its rows, its words,
 * the lists held by FriendsHelper and the requests that were sent. A test sets its replies, starts
 * the player and calls OpenFriends, which fetches the three lists and then shows the dialog. Tab 0
 * holds the friends, tab 1 the requests and tab 2 the gifts. A reply may be changed midway, and
 * the next request on that path then gets the new one.
 */
namespace Quarn.Game.Tests;

/// <summary>The friends dialog against replies that the real server does not give, or not on demand.</summary>
public sealed partial class FriendsDialogRepliesTests : IDisposable
{
    private const string Marked = "<b>B</b>";
    /// <summary>
    /// Ann and Bee differ where the rows do: Ann has is_gift true and so gets no gift icon, while
    /// Bee has it false and gets one. Bee also allows no visits.
    /// </summary>
    private const string Ann = """{ "uid": "11", "headIconIndex": 2, "homeName": "Ann", "is_login": true, "is_gift": true, "popularity": 4 }""";
    private const string Bee = """{ "uid": "12", "headIconIndex": 3, "homeName": "<b>B</b>", "is_gift": false, "is_get_home": false }""";

    private readonly FriendsServer _server = new();

    private static FriendsHelper Friends => FriendsHelper.Instance;

    private static string Words(string key) => Funcs.GetLang(key);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void NamesFromTheServerShowAsTypedInEveryRow()
    {
        _server["user/list"] = $$"""{ "friends_num": 2, "online_user_list": [{{Ann}}, {{Bee}}] }""";
        // The second name closes a colour tag and opens another, so it would recolour the rest of
        // the row if it were taken as markup.
        _server["user/apply_list"] = """{ "list": [{ "uid": "12", "homeName": "<b>B</b>" }, { "uid": "13", "homeName": "</color><color=red>Cid" }] }""";
        _server["user/giving_gift_list"] = """{ "receive_count": 0, "list": [{ "uid": "12_20300", "homeName": "<b>B</b>" }] }""";
        using Player player = _server.Start();
        player.OpenFriends();

        Label friendName = Label(player, "Row1/NameText");
        // This label takes no markup at all, so the name can stand in its text unchanged, followed
        // by the uid.
        Assert.True(friendName.Plain);
        Assert.Equal(Marked + "_12", friendName.Text);

        player.Click("Tab1");
        player.Wait(0.5);
        Label request = Label(player, "Row0/TipText");
        AssertShownAsTyped(request, Marked);
        // The request row needs markup for its own colours, so it cannot be plain; the name inside
        // it has to be made harmless instead.
        Assert.StartsWith("<color=#DC7B46>", request.Text);
        Assert.Contains("<color=#824635>", request.Text);
        Label second = Label(player, "Row1/TipText");
        AssertShownAsTyped(second, "</color><color=red>Cid");

        player.Click("Tab2");
        player.Wait(0.5);
        AssertShownAsTyped(Label(player, "Row0/NameText"), Marked);
    }

    [Fact]
    public void AFriendsReplyWithoutItsOfflineListShowsTheOnlineFriends()
    {
        _server["user/list"] = $$"""{ "friends_num": 2, "popularity": 3, "online_user_list": [{{Ann}}, {{Bee}}] }""";
        using Player player = _server.Start();
        player.OpenFriends();

        player.MustSee("Ann_11");
        Assert.True(player.SeesNode("Row1/GiftIcon"));
        Assert.False(player.SeesNode("Row0/GiftIcon"));
        // The missing offline list counts as empty, and the two online friends are still read.
        Assert.Equal(2, Friends._friendsList.Count);
        player.MustSee(Words("LANG_FRIEND_TOTALCOUNT") + ":2/100");
    }

    [Theory]
    [InlineData("oops", "LANG_NET_TIME_OUT")]
    [InlineData("""{ "error_code": "3004" }""", null)]
    public void ASearchThatFailsOpensNothing(string reply, string? words)
    {
        // A reply that is not JSON is told as a timeout, while an error code of 3004 passes
        // without those words.
        _server["user/recommend"] = reply;
        using Player player = _server.Start();
        player.OpenFriends();

        player.Click("FindFriendButton");
        player.Wait(0.3);

        Assert.Equal(words != null, player.Sees(Words("LANG_NET_TIME_OUT")));
        // The failed search must release the waiting panel and its pending request, or the dialog
        // would stay blocked.
        Assert.Equal(0, ViewManager.Instance._waitingPanelRef);
        Assert.Equal(0, Friends.PendingRequestCount);
        Assert.Equal([FriendsDialog.DialogName], ViewManager.Instance._dialogList.Select(dialog => dialog.TemplateName));
    }

    [Fact]
    public void ARefusedAgreeRedrawsTheRowAndAnIgnoreTakesItAway()
    {
        _server["user/apply_list"] = """{ "list": [{ "uid": "21", "homeName": "Dot" }, { "uid": "22", "homeName": "Eli" }] }""";
        _server["user/agreed_add"] = """{ "status": false }""";
        _server["user/ignore_add"] = """{ "status": true }""";
        using Player player = _server.Start();
        player.OpenFriends();
        player.Click("Tab1");
        player.Wait(0.5);

        player.Click("Row0/AgreeButton");
        player.Wait(0.5);
        // The refused row can be pressed again, and both requests are still in the list below.
        Assert.True(Button(player, "Row0/AgreeButton").Interactable);
        Assert.Equal(2, Friends._applyUsersList.Count);
        // No friend was gained, so the friends tab gets no red point.
        Assert.False(player.SeesNode("Tab0/RedPoint"));

        player.Click("Row1/IgnoreButton");
        player.Wait(0.5);
        // Only the ignored request, 22, is gone; the refused 21 stays.
        Assert.Equal("21", Friends._applyUsersList.Single()._applyUserUID);
        Assert.Equal(["1"], Sent.Values("Request", "Friend_Requests").Skip(1));
    }

    [Fact]
    public void ADeleteAsksFirstAndKeepsTheCountUntilTheNextFetch()
    {
        _server["user/list"] = $$"""{ "friends_num": 2, "online_user_list": [{{Ann}}, {{Bee}}] }""";
        _server["user/del"] = """{ "status": true }""";
        using Player player = _server.Start();
        player.OpenFriends();

        player.Click("Row0/DelButton");
        player.Wait(1);
        player.MustSee(Words("LANG_FRIEND_DELETE_ALERT"));
        player.Click(Target.Text(Words("LANG_NO")));
        player.Wait(1);
        // Answering no leaves the list as it was.
        Assert.Equal(2, Friends._friendsList.Count);

        player.Click("Row0/DelButton");
        player.Wait(1);
        player.Click(Target.Text(Words("LANG_YES")));
        player.Wait(1);
        Assert.Equal("12", Friends._friendsList.Single()._friendUID);
        // The total comes from the friends_num last fetched, so it still reads 2 although one
        // friend is left in the list.
        player.MustSee(Words("LANG_FRIEND_TOTALCOUNT") + ":2/100");
        Assert.Equal("11", (string?)_server.LastBody("user/del")["friends_uid"]);
        Assert.Equal(["3", "0"], Sent.Values("Friends_Click", "Friends_Click_Type"));
    }

    [Fact]
    public void AFriendWhoAllowsNoVisitsIsToldSoWithoutAsking()
    {
        // Bee's is_get_home is false, which is enough for the dialog to turn the visit down by
        // itself.
        _server["user/list"] = $$"""{ "friends_num": 1, "online_user_list": [{{Bee}}] }""";
        using Player player = _server.Start();
        player.OpenFriends();

        player.Click("Row0/VisitButton");
        player.Wait(0.5);

        player.MustSee(Words("LANG_NOT_VISIT_TIP"));
        Assert.DoesNotContain(_server.Paths, path => path == "user/get_friends_home");
    }

    [Fact]
    public void AGiftFromSomeoneNoLongerAFriendGoesWithWords()
    {
        _server["user/giving_gift_list"] = """{ "receive_count": 0, "list": [{ "uid": "11_20300", "homeName": "Ann" }] }""";
        // The false is_friends is what brings the special words; the row goes and nothing is paid.
        _server["user/receive_giving_gift"] = """{ "status": false, "is_friends": false, "receive_count": 0 }""";
        using Player player = _server.Start();
        int coins = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin);
        player.OpenFriends();
        player.Click("Tab2");
        player.Wait(0.5);

        player.Click("Row0/RebateButton");
        player.Wait(0.5);

        player.MustSee(Words("LANG_FRIEND_NOLONGR"));
        Assert.Empty(Friends._receivedGiftsList);
        player.MustSee(Words("LANG_FRIEND_GIFTLISTNONE"));
        Assert.Equal(coins, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin));
    }

    [Fact]
    public void GiftsOfItemsComeInOneColourBubbleAndTheListsAreFetchedAgain()
    {
        _server["user/list"] = $$"""{ "friends_num": 1, "online_user_list": [{{Ann}}] }""";
        _server["user/giving_gift_list"] = """{ "receive_count": 0, "list": [{ "uid": "11_1" }, { "uid": "12_1" }, { "uid": "13_1" }] }""";
        _server["user/receive_giving_gift_all"] = """{ "status": true, "day_receive_count": 3, "receive_count": 3 }""";
        using Player player = _server.Start(new Island().Items(TestItems.Tree, (4, 4)).Constant("FRIEND_GIFT_INFO", new[] { 0, TestItems.Tree, 2 }));
        // Counted before the gifts are taken, so bubbles already there can be skipped below.
        int bubbles = BubbleHelper.Instance._bubbles.Count;
        player.OpenFriends();
        player.Click("Tab2");
        player.Wait(0.5);
        // Changed after the first fetch, so the list is empty when it is fetched again after the
        // gifts are taken.
        _server["user/giving_gift_list"] = """{ "receive_count": 3 }""";

        player.Click("AllReceiveButton");
        player.Wait(1);

        Bubble bubble = Assert.Single(BubbleHelper.Instance._bubbles.Skip(bubbles));
        // Each gift is 2 trees, so the 3 gifts received make 6 cells in a single bubble.
        Assert.Equal(Enumerable.Repeat(TestItems.Tree, 6), bubble._cellIDs);
        Assert.Equal((int)Defs.BubbleType.Color, bubble._data.ID);
        player.MustSee(Words("LANG_FRIEND_GIFTLISTNONE"));
        player.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":3 /10");
        // The friends list is only marked for a later fetch, while the gift list has just been
        // fetched and its mark is down.
        Assert.True(Friends._friendListModified[0]);
        Assert.False(Friends._friendListModified[2]);
    }

    // Only coins and diamonds fly, and hold the row for 0.4 s; other goods are paid and their row goes at once. A kind that
    // cannot be paid is not, and says nothing, yet its row goes too: the server has taken the gift.
    [Theory]
    [InlineData(Defs.GoodsType.Score, Defs.CurrencyType.Score, 7)]
    [InlineData(Defs.GoodsType.GatherPower, Defs.CurrencyType.GatherPower, 7)]
    [InlineData(Defs.GoodsType.Essence, Defs.CurrencyType.Coin, 0)]
    public void AGiftThatDoesNotFlyGoesFromTheListAsItIsPaid(Defs.GoodsType goods, Defs.CurrencyType currency, int paid)
    {
        _server["user/giving_gift_list"] = """{ "receive_count": 0, "list": [{ "uid": "11_1", "homeName": "Ann" }] }""";
        _server["user/receive_giving_gift"] = """{ "status": true, "is_friends": true, "receive_count": 1 }""";
        using Player player = _server.Start(new Island().Items(TestItems.Tree, (4, 4))
            .Constant("FRIEND_GIFT_INFO", new[] { (int)goods, 0, 7 }));
        // For the kind that cannot be paid this reads the coins, which must then stay the same.
        int before = CurrencyHelper.Instance.GetCurrencyNum(currency);
        player.OpenFriends();
        player.Click("Tab2");
        player.Wait(0.5);

        player.Click("Row0/RebateButton");
        // Waits for the count and not for a fixed time, so a row held back for a flight would
        // still be there when the list is checked.
        player.WaitUntil(() => Friends._todayReceivedCount == 1, 1, "the gift taken");

        Assert.Empty(Friends._receivedGiftsList);
        Assert.Equal(before + paid, CurrencyHelper.Instance.GetCurrencyNum(currency));
        // The success words depend on something having been paid, so the row with 0 expects none.
        Assert.Equal(paid > 0, player.Sees(Words("LANG_REWARD_RECEIVE_SUCC")));
        // The mask over the dialog must let touches through again once the gift is dealt with.
        Assert.False(player.Find("FriendsDialog/TopMaskPanel").Require<Image>().TakesTouches);
        player.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":1 /10");
    }

    [Fact]
    public void TakingAllWhenNoneAreLeftPaysNothingButFetchesTheListsAgain()
    {
        _server["user/giving_gift_list"] = """{ "receive_count": 0, "list": [{ "uid": "11_1", "homeName": "Ann" }] }""";
        // The request succeeds but reports no gifts received, although the dialog still shows one
        // row.
        _server["user/receive_giving_gift_all"] = """{ "status": true, "day_receive_count": 0, "receive_count": 0 }""";
        using Player player = _server.Start();
        int coins = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin);
        player.OpenFriends();
        player.Click("Tab2");
        player.Wait(0.5);
        // Counts the fetches made by opening the dialog, so exactly one more can be expected after
        // the button.
        int fetches = _server.Paths.Count(path => path == "user/giving_gift_list");
        _server["user/giving_gift_list"] = """{ "receive_count": 0 }""";

        player.Click("AllReceiveButton");
        player.Wait(1);

        Assert.Equal(coins, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin));
        Assert.False(player.Sees(Words("LANG_REWARD_RECEIVE_SUCC")));
        Assert.Equal(fetches + 1, _server.Paths.Count(path => path == "user/giving_gift_list"));
        player.MustSee(Words("LANG_FRIEND_GIFTLISTNONE"));
        // The friends list is marked for a new fetch even though nothing was paid.
        Assert.True(Friends._friendListModified[(int)Defs.FriendsListType.FriendsList]);
    }

    [Fact]
    public void WithoutAConnectionNothingIsSentAndTheButtonStaysLive()
    {
        _server["user/giving_gift_list"] = """{ "receive_count": 0, "list": [{ "uid": "11_1", "homeName": "Ann" }] }""";
        using Player player = _server.Start();
        player.OpenFriends();
        player.Click("Tab2");
        player.Wait(0.5);
        // Cut only after the lists have loaded, so the error can come only from the button pressed
        // next.
        NetManager.Instance._isConnected = false;

        player.Click("Row0/RebateButton");
        player.Wait(1);

        player.MustSee(Words("LANG_NET_ERROR"));
        Assert.True(Button(player, "Row0/RebateButton").Interactable);
        // Nothing was left pending and no waiting panel stays up, so the player can try again.
        Assert.Equal((0, 0), (Friends.PendingRequestCount, ViewManager.Instance._waitingPanelRef));
        Assert.DoesNotContain("user/receive_giving_gift", _server.Paths);
    }

    [Fact]
    public void AFullListBuildsOnlyTheRowsInSight()
    {
        // Friend i has uid 500 + i and name F followed by i, so the last one, 99, shows as
        // F99_599.
        string friends = string.Join(',', Enumerable.Range(0, 100).Select(i => $$"""{ "uid": "{{500 + i}}", "homeName": "F{{i}}" }"""));
        _server["user/list"] = $$"""{ "friends_num": 100, "offline_user_list": [{{friends}}] }""";
        using Player player = _server.Start();
        player.OpenFriends();

        RecyclingList list = player.Find("LoopScrollView0").Require<RecyclingList>();
        Assert.Equal(100, list.Count);
        // The list knows all 100 entries but builds rows only for those in view.
        Assert.InRange(list.ShownCount, 3, 6);
        list.ScrollTo(99);
        player.Wait(0.5);
        player.MustSee("F99_599");
        // Counts the row objects themselves after the jump to the end: rows must be reused, so
        // their number stays near that in view and does not grow towards 100.
        Assert.InRange(player.Find("LoopScrollView0").GetAllInDescendants<FriendDetailScrollViewItem>().Count, 3, 8);
    }

    private static Label Label(Player player, string name) => player.Find(name).Require<Label>();

    private static Button Button(Player player, string name) => player.Find(name).Require<Button>();

    // Markup that took hold would drop the tag's letters and embolden the rest, so the row would be narrower than its
    // words laid out as plain text. The name's own tags are broken by word joiners, so only the row's match here.
    private static void AssertShownAsTyped(Label row, string name)
    {
        // Takes out the row's colour tags and the word joiners, which leaves the words a player
        // should read.
        string words = RowTags().Replace(row.Text, "").Replace("\u2060", "", StringComparison.Ordinal);
        Assert.Contains(name, words);
        // Both labels share size, weight and no wrapping, so only the handling of markup can make
        // their widths differ.
        var asTyped = new Label { FontSize = row.FittedFontSize, Weight = row.Weight, Plain = true, Wraps = false, Text = words };
        var asShown = new Label { FontSize = row.FittedFontSize, Weight = row.Weight, Wraps = false, Text = row.Text };
        new RectNode("AsTyped").With(asTyped);
        new RectNode("AsShown").With(asShown);
        // Equal within half a unit, which leaves room for rounding.
        Assert.Equal(asTyped.PreferredWidth, asShown.PreferredWidth, 0.5f);
    }

    /// <summary>
    /// Matches a closing color tag or an opening one with six upper-case hex digits, such as
    /// &lt;color=#DC7B46&gt;; a named colour such as &lt;color=red&gt; is left in the text.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("</?color(=#[0-9A-F]{6})?>")]
    private static partial System.Text.RegularExpressions.Regex RowTags();
}
