/*
 * Drives the prosperity ranking from an uploaded amount to the rows on screen. Three tests enter
 * the house and press RankButton, and the other feeds ElvesHouseRankHelper replies by hand.
 * Players share their progress through the server, so an amount must be uploaded before another
 * player can see it. The day stamp and the two pending callbacks on the helper tell whether a list
 * was asked for again. Moving the clock past UTC midnight takes effect after a wait in which the
 * game hears the server's new time.
 */
namespace Quarn.Game.Tests;

/// <summary>The prosperity ranking, fetched once a UTC day and shown by tab.</summary>
public sealed class RankingJourneyTests
{
    private static ElvesHouseRankHelper Ranking => ElvesHouseRankHelper.Instance;

    /// <summary>
    /// Looked up again at each use, so it is null while no dialog is open and gives the new dialog
    /// after a reopening. The waits rely on both.
    /// </summary>
    private static ElvesHouseRankDialog? Dialog => ViewManager.Instance.GetDialogByType<ElvesHouseRankDialog>();

    [Fact]
    public void The_ranking_shows_the_last_upload_and_asks_again_only_on_a_new_day()
    {
        using Player player = new Island().House().Start(new LaunchOptions { Online = true });
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Prosperity, 1200);
        player.Relaunch();
        player.WaitForMap();
        player.EnterHouse();
        player.Wait(6);
        // Read after the six seconds in the house rather than assumed to be 1200, because entering
        // the house can itself pay prosperity. The ranking is compared with this later amount.
        int prosperity = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity);

        player.Click("RankButton");
        player.WaitUntil(static () => Dialog != null);
        player.Wait(1);
        Assert.Equal(ElvesHouseRankDialog.FriendToggle, Dialog!._curToggleIndex);
        player.MustSee(Funcs.GetLang("LANG_FRIEND_FRIENDLISTNONE"));
        // With no friends the player still has a friend ranking of one: place 1, with the uploaded
        // amount.
        Assert.Equal((1, prosperity), (Ranking._selfFriendRanking._rankIdx, Ranking._selfFriendRanking._prosperity));

        player.Click("Tab1/Off");
        player.Wait(0.5);
        Assert.Contains(Ranking._allRankingList, row => row._prosperity == prosperity && row._UID == Ranking._selfAllRanking._UID);
        // Pairs each row with the next one, so places must rise strictly down the list. Places 1,
        // 2, 3 pass, and 1, 2, 2 would fail.
        Assert.True(Ranking._allRankingList.Zip(Ranking._allRankingList.Skip(1)).All(static pair => pair.First._rankIdx < pair.Second._rankIdx));
        int stamp = Ranking._allRankingDay;
        player.Click("CloseButton");
        player.Wait(1);

        player.Click("RankButton");
        player.Wait(1);
        Assert.NotNull(Dialog);
        // An unchanged stamp shows that the second opening on the same day used the list already
        // held.
        Assert.Equal(stamp, Ranking._allRankingDay);
        player.Click("CloseButton");
        player.Wait(1);

        // One minute past the next UTC midnight. The wait after it lets the game take the new time
        // from the server, without which it would still count the old day.
        player.Clock.Now = player.Clock.Now.UtcDateTime.Date.AddDays(1).AddMinutes(1);
        player.Wait(6);
        player.Click("RankButton");
        player.WaitUntil(static () => Dialog != null);
        Assert.NotEqual(stamp, Ranking._allRankingDay);
    }

    /// <summary>
    /// Three players use one server in turn: the first befriends the second, and the third stays a
    /// stranger. The friends' tab must therefore show two rows and the other tab three.
    /// </summary>
    [Fact]
    public void Friends_rank_among_themselves_everyone_ranks_by_the_last_upload_and_a_new_day_asks_again()
    {
        using Player first = Upload(1200, new LaunchOptions { Online = true, Neighbours = false });
        // The uid belongs to whichever player is running, so it has to be read before this one
        // quits and the next one starts.
        string firstUid = Befriending.OwnUid;
        first.Quit();
        using Player second = Upload(900, new LaunchOptions { SharedServer = first.Server });
        string secondUid = Befriending.OwnUid;
        // Making friends takes two steps: the second player applies here, and the first agrees
        // after coming back.
        Assert.True((bool?)second.Apply(firstUid)?["status"]);
        second.Quit();
        using Player third = Upload(800, new LaunchOptions { SharedServer = first.Server });
        third.Quit();

        first.ComeBack();
        Assert.True((bool?)first.Agree(secondUid)?["status"]);
        first.EnterHouse();
        // Opening the house pays its first prosperity, which the heartbeat has uploaded by now.
        first.Wait(6);
        int own = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity);
        // The range leaves room for up to 100 prosperity paid on opening the house, while keeping
        // the first player ahead of 900 and 800.
        Assert.InRange(own, 1200, 1300);
        first.Click("RankButton");
        first.WaitUntil(static () => Dialog is { _initViewOver: true });
        first.Wait(1);

        Assert.Equal(ElvesHouseRankDialog.FriendToggle, Dialog!._curToggleIndex);
        Assert.Equal([(firstUid, 1, own), (secondUid, 2, 900)], Ranking._friendsRankingList.Select(Row));
        Assert.Equal((1, own), (Ranking._selfFriendRanking._rankIdx, Ranking._selfFriendRanking._prosperity));
        Assert.True(first.SeesNode("SelfRow/Place/Medal0"));
        first.Click("Tab1/Off");
        first.Wait(0.5);
        Assert.Equal([own, 900, 800], Ranking._allRankingList.Select(static row => row._prosperity));
        Assert.Equal(3, Stage.Find(ElvesHouseRankHelper.DialogName)!.GetAllInDescendants<EvlesHouseRankItem>()
            .Count(static row => row.Node.ActiveInTree));

        // A request under way holds its callback until the reply.
        first.Click("CloseButton");
        first.Wait(1);
        first.Click("RankButton");
        // Checked straight after the click, with no wait, so a request just sent would still hold
        // its callback. Both being null means that the same day's reopening asked for nothing.
        Assert.Equal((null, null), (Ranking._friendNetCallback, Ranking._allNetCallback));
        first.WaitUntil(static () => Dialog is { _initViewOver: true });
        first.Wait(1);
        first.Click("CloseButton");
        first.Wait(1);

        first.Clock.Now = first.Clock.Now.UtcDateTime.Date.AddDays(1).AddMinutes(1);
        first.Wait(6);
        first.Click("RankButton");
        // The same check on the new day: both callbacks are held, so the friends' list and the
        // list of everyone are each asked for again.
        Assert.NotNull(Ranking._friendNetCallback);
        Assert.NotNull(Ranking._allNetCallback);
        first.WaitUntil(static () => Dialog is { _initViewOver: true });
        Assert.Equal(1, Ranking._selfAllRanking._rankIdx);

        static (string, int, int) Row(ElvesHouseRankData row) => (row._UID, row._rankIdx, row._prosperity);
    }

    /// <summary>
    /// Starts a player online whatever the options say, sets the prosperity and relaunches, after
    /// which the amount reaches the server. The second and third players are ranked by it without
    /// entering the house. The caller owns the player and disposes of it.
    /// </summary>
    private static Player Upload(int prosperity, LaunchOptions options)
    {
        Player player = new Island().House().Start(options with { Online = true });
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Prosperity, prosperity);
        player.Relaunch();
        player.WaitForMap();
        return player;
    }

    [Fact]
    public void A_reply_without_the_own_row_fails_and_rows_sharing_a_place_each_show()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        int outcomes = 0;
        (bool, bool) last = default;
        // Set once and left in place for three replies given by hand. The right side is worked out
        // before the assignment, so the count rises by one for each call and the last pair of
        // flags is kept.
        Ranking._allNetCallback = (timeout, success) => (outcomes, last) = (outcomes + 1, (timeout, success));
        Ranking.OnReply(false, new JObject());
        Ranking.OnReply(false, JObject.Parse("""{ "list": [] }"""));
        // An object without a list and an empty list both end as a failure that is not a time-out,
        // each reported once. The day stamp stays at -1, so a failed reply does not count as the
        // day's fetch.
        Assert.Equal((2, (false, false)), (outcomes, last));
        Assert.Equal(-1, Ranking._allRankingDay);

        // Uid 1 comes twice with the same place, and uid 3 shares place 2 with it. The rows also
        // arrive out of order, with place 1 second.
        Ranking.OnReply(false, JObject.Parse("""
            { "list": [
                { "uid": "1", "number": 2, "Prosperity": 50, "homeName": "Me", "headIconIndex": 0 },
                { "uid": "2", "number": 1, "Prosperity": 90, "homeName": "<b>Top</b>", "headIconIndex": 1 },
                { "uid": "1", "number": 2, "Prosperity": 50, "homeName": "Me", "headIconIndex": 0 },
                { "uid": "3", "number": 2, "Prosperity": 50, "homeName": "Twin", "headIconIndex": 2 }
            ] }
            """));
        Assert.Equal((1, (false, true)), (outcomes - 2, last));
        // Stamps the friends' list as fetched now, and the dialog is then opened directly, because
        // RankButton opens nothing while offline.
        Ranking._friendsRankingSecond = (int)Funcs.ServerSeconds;
        ViewManager.Instance.ShowDialog(ElvesHouseRankHelper.DialogName);
        player.Wait(1);
        player.Click("Tab1/Off");
        player.Wait(0.5);
        player.MustSee("Twin");
        // The name must appear with its tags as plain characters, not as bold text.
        player.MustSee("<b>Top</b>");
        // Four rows came in and three show: the repeat of uid 1 is dropped by its uid, while uid 3
        // keeps its row despite the shared place.
        Assert.Equal(3, Stage.Find(ElvesHouseRankHelper.DialogName)!.GetAllInDescendants<EvlesHouseRankItem>().Count(static row => row.Node.ActiveInTree));
    }

    [Fact]
    public void Offline_the_ranking_says_so_and_sends_nothing()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        player.Click("RankButton");
        player.Wait(0.6);
        player.MustSee(Funcs.GetLang("LANG_NET_ERROR"));
        Assert.Null(Dialog);
        // A request would have left its callback here, so null shows that pressing the button
        // offline sent none for the list of everyone.
        Assert.Null(Ranking._allNetCallback);
    }
}
