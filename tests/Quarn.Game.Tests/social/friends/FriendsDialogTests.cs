/*
 * Plays the friends dialog by clicks and checks what it shows, what the services hold and what
 * gets logged. Start puts each player on an online island, and a second player joins by taking the
 * first one's Server through SharedServer. Friends, Coins and Befriending.OwnUid take no player,
 * so they speak for the game now running; that is why one player quits before the other starts or
 * comes back. Tests about neighbours set up their gifts with TradeGiftsWith instead of a second
 * player.
 */
namespace Quarn.Game.Tests;

/// <summary>The friends dialog against the real server, pressed as a player would.</summary>
public sealed class FriendsDialogTests
{
    /// <summary>
    /// Coins that one collected gift is expected to pay, so four gifts must add 80.
    /// </summary>
    private const int GiftCoins = 20;

    private static FriendsHelper Friends => FriendsHelper.Instance;

    private static string Words(string key) => Funcs.GetLang(key);

    private static int Coins => CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin);

    private static Player Start(LaunchOptions? options = null) =>
        new Island().Items(TestItems.Tree, (4, 4)).Start((options ?? new LaunchOptions()) with { Online = true });

    [Fact]
    public void TwoPlayersBecomeFriendsThroughTheRequestsTab()
    {
        using Player a = Start();
        // Must be read while this player's game is the one running, because OwnUid names no
        // player.
        string aUid = Befriending.OwnUid;
        a.OpenFriends();
        a.MustSee("UID:" + aUid);
        a.MustSee(Words("LANG_FRIEND_TOTALCOUNT") + ":0/100");
        a.MustSee(Words("LANG_FRIEND_FRIENDLISTNONE"));
        Assert.False(a.SeesNode("LoopScrollView0"));
        Assert.Equal(["3"], Sent.Values("Friends_Click", "Friends_Click_Type"));
        a.Click("Tab0");
        // Pressing the tab that is already open adds no log entry, so the single one from opening
        // the dialog remains.
        Assert.Single(Sent.Values("Friends_Click", "Friends_Click_Type"));
        a.Click("FriendsDialog/CloseButton");
        a.Wait(1);
        Assert.Empty(Friends._friendsList);
        a.Quit();

        using Player b = Start(new LaunchOptions { SharedServer = a.Server });
        string bUid = Befriending.OwnUid;
        b.Quit();

        a.ComeBack();
        Assert.True((bool?)a.Apply(bUid)?["status"]);
        // The first request still stands, so a repeat is refused with an error code instead of
        // being stored twice.
        Assert.Equal(ServerErrors.FriendRequestAlreadySent, (string?)a.Apply(bUid)?["error_code"]);
        a.Quit();

        b.ComeBack();
        b.OpenFriends();
        // The request came while this player was away, so the dot has to come from what the server
        // tells on return.
        Assert.True(b.SeesNode("Tab1/RedPoint"));
        Assert.False(b.SeesNode("Tab0/RedPoint"));
        b.Click("Tab1");
        b.Wait(0.5);
        // Opening the tab counts as seeing its requests and puts the dot out, even though the
        // request is still unanswered.
        Assert.False(b.SeesNode("Tab1/RedPoint"));
        b.MustSee(aUid);
        b.MustSee(Words("LANG_AGREE"));
        b.Click("AgreeButton");
        b.Wait(1);
        b.MustSee(Words("LANG_FRIEND_REQUESTLISTNONE"));
        // Accepting makes a friend whose uid has not been seen yet, which lights the dot on the
        // friends tab until that tab is opened.
        Assert.True(b.SeesNode("Tab0/RedPoint"));

        b.Click("Tab0");
        b.Wait(1);
        Assert.False(b.SeesNode("Tab0/RedPoint"));
        b.MustSee(Words("LANG_FRIEND_TOTALCOUNT") + ":1/100");
        Assert.Equal(aUid, Friends._friendsList.Single()._friendUID);
        b.MustSee(aUid);
        // Seen uids go into the save, which keeps the dot from lighting again for the same friend.
        Assert.Contains(aUid, SaveManager.Instance._rootSaveData.gameData.friendsData._friendsUIDList);
        Assert.Equal(["0"], Sent.Values("Request", "Friend_Requests"));
    }

    [Fact]
    public void AGiftTakenWithAReturnSendsOneBack()
    {
        using Player a = Start();
        string aUid = Befriending.OwnUid;
        a.Quit();
        using Player b = Start(new LaunchOptions { SharedServer = a.Server });
        string bUid = Befriending.OwnUid;
        // The order matters: request, agreement, then gift, each made by the player whose game is
        // running at that moment.
        Assert.True((bool?)b.Apply(aUid)?["status"]);
        b.Quit();
        a.ComeBack();
        Assert.True((bool?)a.Agree(bUid)?["status"]);
        a.Quit();
        b.ComeBack();
        Assert.True((bool?)b.Gift(aUid)?["status"]);
        b.Quit();

        a.ComeBack();
        a.OpenFriends();
        Assert.True(a.SeesNode("Tab2/RedPoint"));
        a.Click("Tab2");
        a.Wait(0.5);
        // Nothing has been given back to this friend yet, so the row offers to accept and return
        // in one press.
        a.MustSee(Words("LANG_FRIEND_ACCEPT_REBATE"));
        a.Click("Row0/RebateButton");
        a.Wait(1);
        Assert.Empty(Friends._receivedGiftsList);
        a.Click("Tab0");
        a.Wait(0.5);
        // The return went out with the acceptance, so the friend's row no longer shows the gift
        // icon.
        Assert.False(a.SeesNode("Row0/GiftIcon"));
        a.Quit();

        b.ComeBack();
        b.OpenFriends();
        b.Click("Tab2");
        b.Wait(0.5);
        // A gift is keyed by the sender's uid, an underscore and a further part, so only the start
        // can be compared with the uid.
        Assert.StartsWith(aUid + "_", Friends._receivedGiftsList.Single()._giftUserUID);
        // This player gave first, so the returned gift can only be accepted; otherwise the two
        // could return gifts endlessly.
        b.MustSee(Words("LANG_FRIEND_ACCEPT_ONLY"));
    }

    [Fact]
    public void ANeighboursReturnGiftIsCollectedAndTheRestAllAtOnce()
    {
        using Player a = Start();
        a.TradeGiftsWith(a.Neighbours().Take(4));
        a.OpenFriends();
        a.Click("Tab2");
        a.Wait(0.5);
        Assert.Equal(4, Friends._receivedGiftsList.Count);
        a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":0 /10");
        a.MustSee(GiftCoins.ToText());
        a.MustSee(Words("LANG_FRIEND_ACCEPT_ONLY"));
        Assert.DoesNotContain(Words("LANG_FRIEND_ACCEPT_REBATE"), a.Texts);
        Assert.True(a.SeesNode("AllReceiveButton"));

        int coins = Coins;
        a.Click("Row0/RebateButton");
        a.WaitFrames(3);
        Assert.Equal(coins + GiftCoins, Coins);
        // The coins arrive within three frames while the taken row is still listed, and its button
        // is out of reach so that it cannot be pressed twice. Half a second later the row is gone
        // and Row0 is the next gift.
        Assert.False(a.CanReach("Row0/RebateButton"));
        Assert.Equal(4, Friends._receivedGiftsList.Count);
        a.Wait(0.5);
        Assert.True(a.CanReach("Row0/RebateButton"));
        Assert.Equal(3, Friends._receivedGiftsList.Count);
        a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":1 /10");

        a.Click("AllReceiveButton");
        a.Wait(2);
        // One gift was taken alone and three together, so the total is 20 + 60 = 80 above the
        // starting coins.
        Assert.Equal(coins + 4 * GiftCoins, Coins);
        Assert.Empty(Friends._receivedGiftsList);
        a.MustSee(Words("LANG_FRIEND_GIFTLISTNONE"));
        a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":4 /10");
        Assert.Equal(["0"], Sent.Values("Habit", "Gifts_Like"));
    }

    [Fact]
    public void FriendsCountsAndSeenMarksOutlastAKilledServerAndGame()
    {
        using Player a = Start();
        a.TradeGiftsWith(a.Neighbours().Take(2));
        a.OpenFriends();
        a.Click("Tab2");
        a.Wait(0.5);
        a.Click("Row0/RebateButton");
        a.Wait(1);
        a.Click("FriendsDialog/CloseButton");
        // What the player has seen is written with the next save of the tree, at most 10 s of play later.
        a.Wait(11);
        Preferences.Flush();

        a.Kill();
        a.Server.Stop();
        // With the server restarted too, the counts checked below must come from what it stored,
        // not from its memory.
        a.Server.Start();
        a.ComeBack();
        a.OpenFriends();

        a.MustSee(Words("LANG_FRIEND_TOTALCOUNT") + ":2/100");
        Assert.All(Friends._friendsList, friend => Assert.True(friend._isToGift));
        Assert.False(a.SeesNode("Tab0/RedPoint"));
        Assert.False(a.SeesNode("Tab2/RedPoint"));
        a.Click("Tab2");
        a.Wait(0.5);
        a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":1 /10");
        // Two gifts came and one was taken before the kill, so one is left.
        Assert.Single(Friends._receivedGiftsList);
    }

    [Fact]
    public void TheServersDailyLimitHoldsAndTheCountStays()
    {
        using Player a = Start();
        File.WriteAllText(Path.Combine(a.Server.DataFolder, "system-config.json"),
            """{ "FRIEND_DAILYGIFT_UPPERLIMIT": { "Value": 2 } }""");
        // The game takes the server's constants at one launch and uses them from the next.
        a.ComeBack();
        a.ComeBack();
        // One gift more than the limit of 2, so that the last one meets a full day.
        a.TradeGiftsWith(a.Neighbours().Take(3));
        a.OpenFriends();
        a.Click("Tab2");
        a.Wait(0.5);
        a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":0 /2");

        int coins = Coins;
        for (int taken = 1; taken <= 2; taken++)
        {
            // The taken row leaves the list, so Row0 is a different gift on each pass.
            a.Click("Row0/RebateButton");
            a.Wait(1);
            a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + $":{taken} /2");
        }

        a.Click("Row0/RebateButton");
        a.Wait(1);
        // The third press pays nothing: coins stay at 40 above the start, the gift stays listed
        // and its button can be pressed again.
        Assert.Equal(coins + 2 * GiftCoins, Coins);
        Assert.Single(Friends._receivedGiftsList);
        a.MustSee(Words("LANG_FRIEND_TODAY_ACCEPTCOUNT") + ":2 /2");
        Assert.True(a.CanReach("Row0/RebateButton"));
    }
}
