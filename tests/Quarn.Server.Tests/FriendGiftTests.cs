/*
 * Follows gifts between friends from giving to receiving, with the daily limit and with the return
 * gift that a taker may send. A gift is named by its giver's uid and the day it was given, joined
 * by an underscore, and that name is what a taker sends back to receive it. Players must be
 * friends before a gift counts. Tests move the shared Clock to order gifts or to begin a new day,
 * and set the limit through SetConstants before anyone joins.
 */
namespace Quarn.Server.Tests;

public abstract class FriendGiftTests(Engine engine) : SocialTest(engine)
{
    /// <summary>
    /// Whole UTC days since 1970, by integer division, so it changes at midnight UTC. It is worked
    /// out at each use and follows the Clock when a test moves it.
    /// </summary>
    private long Day => Clock.Now.ToUnixTimeMilliseconds() / TimeSpan.MillisecondsPerDay;

    [SkippableFact]
    public void AGiftADayIsTakenOnceAndItsReturnIsTheTakersGift()
    {
        Player a = Join("A"), b = Join("B");
        Befriend(a, b);

        JObject given = a.Ask("user/add_giving_gift", b);
        Assert.Equal((true, true, true), ((bool)given["status"]!, (bool)given["is_friends"]!, (bool)given["is_given_gifts"]!));
        Assert.True((bool)a.Friends()["online_user_list"]!.Single()["is_gift"]!);
        // One gift a day to the same friend: the second is refused with a false status, not an
        // error code.
        Assert.False((bool)a.Ask("user/add_giving_gift", b)["status"]!);
        JObject gift = (JObject)b.Listed("user/giving_gift_list").Single();
        Assert.Equal($"{a.Uid}_{Day}", (string?)gift["uid"]);
        Assert.Equal(("A", true), ((string?)gift["homeName"], (bool)gift["is_retuen_gift"]!));

        // With the flag set, taking A's gift also gives A one from B, which the rest of the test
        // follows.
        JObject taken = b.Send("user/receive_giving_gift", new { friends_uid = (string)gift["uid"]!, is_retuen_gift = true });
        Assert.Equal((true, 1), ((bool)taken["status"]!, (int)taken["receive_count"]!));
        Assert.False((bool)b.Send("user/receive_giving_gift", new { friends_uid = (string)gift["uid"]! })["status"]!);
        Assert.Empty(b.Listed("user/giving_gift_list"));
        Start();
        // The count of gifts taken today survives the restart above, so the daily limit cannot be
        // reset by one.
        Assert.Equal(1, (int)b.Send("user/giving_gift_list")["receive_count"]!);
        // The return was B's gift to A for this day, so B cannot give another.
        Assert.False((bool)b.Ask("user/add_giving_gift", a)["status"]!);
        JObject returned = (JObject)a.Listed("user/giving_gift_list").Single();
        // A returned gift does not offer a return of its own, or two friends could answer each
        // other without end.
        Assert.Equal(($"{b.Uid}_{Day}", false), ((string?)returned["uid"], (bool)returned["is_retuen_gift"]!));

        // A new day allows a new gift and sets the count of received ones back to 0.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.True((bool)a.Ask("user/add_giving_gift", b)["status"]!);
        Assert.Equal(0, (int)b.Send("user/giving_gift_list")["receive_count"]!);
    }

    [SkippableFact]
    public void ReceivingAllTakesTheOldestUpToTheDailyLimit()
    {
        SetConstants("""{ "FRIEND_DAILYGIFT_UPPERLIMIT": { "Value": 2 } }""");
        Player taker = Join("Taker");
        Player[] givers = [.. Enumerable.Range(0, 3).Select(i => Join($"Giver{i}"))];
        foreach (Player giver in givers)
        {
            Befriend(giver, taker);
            giver.Ask("user/add_giving_gift", taker);
            // Sets the gifts a second apart, so that which two are the oldest is certain.
            Clock.Now += TimeSpan.FromSeconds(1);
        }

        JObject all = taker.Send("user/receive_giving_gift_all");
        Assert.Equal((true, 2, 2), ((bool)all["status"]!, (int)all["day_receive_count"]!, (int)all["receive_count"]!));
        // The limit of 2 took the gifts of the first two givers and leaves the third's, which
        // stays listed and is not lost.
        Assert.Equal($"{givers[2].Uid}_{Day}", (string?)taker.Listed("user/giving_gift_list").Single()["uid"]);
        // Taking the gift by its name meets the same limit as taking all, and the refusal leaves
        // the count at 2.
        JObject third = taker.Send("user/receive_giving_gift", new { friends_uid = $"{givers[2].Uid}_{Day}" });
        Assert.Equal((false, 2), ((bool)third["status"]!, (int)third["receive_count"]!));
        Assert.False((bool)taker.Send("user/receive_giving_gift_all")["status"]!);
    }

    [SkippableFact]
    public void GiftsToStrangersAreRefusedAndADeletionTakesTheGiftsBetweenThem()
    {
        Player a = Join("A"), b = Join("B");
        JObject refused = a.Ask("user/add_giving_gift", b);
        Assert.Equal((false, false), ((bool)refused["status"]!, (bool)refused["is_friends"]!));
        Assert.Null(Code(refused));

        Befriend(a, b);
        a.Ask("user/add_giving_gift", b);
        b.Ask("user/add_giving_gift", a);
        // One side's deletion removes the gifts in both directions, A's to B and B's to A.
        a.Ask("user/del", b);
        Assert.Empty(a.Listed("user/giving_gift_list"));
        Assert.Empty(b.Listed("user/giving_gift_list"));
        // A name remembered from before the deletion no longer takes anything.
        JObject stale = b.Send("user/receive_giving_gift", new { friends_uid = $"{a.Uid}_{Day}" });
        Assert.Equal((false, false), ((bool)stale["status"]!, (bool)stale["is_friends"]!));
    }

    [SkippableFact]
    public void TakesAtOnceNeverPassTheDailyLimitNorPayAGiftTwice()
    {
        SetConstants("""{ "FRIEND_DAILYGIFT_UPPERLIMIT": { "Value": 3 } }""");
        Player taker = Join("Taker");
        Player[] givers = [.. Enumerable.Range(0, 6).Select(i => Join($"Giver{i}"))];
        foreach (Player giver in givers)
        {
            Befriend(giver, taker);
            giver.Ask("user/add_giving_gift", taker);
        }

        string[] keys = [.. givers.Select(giver => $"{giver.Uid}_{Day}")];
        // Each of the six names is sent twice, twelve requests in parallel, so they race both for
        // the same gift and for the last place under the limit.
        bool[] taken = [.. keys.Concat(keys).AsParallel().WithDegreeOfParallelism(12)
            .Select(key => (bool)taker.Send("user/receive_giving_gift", new { friends_uid = key })["status"]!)];

        Assert.Equal(3, taken.Count(static status => status));
        // Six gifts less three taken. Had one gift been paid twice, three successes would have
        // used up fewer gifts and more than three would be left.
        Assert.Equal(3, taker.Listed("user/giving_gift_list").Count);
        Assert.Empty(Errors);
    }
}

public sealed class FriendGiftTestsOnSqlite() : FriendGiftTests(Engine.Sqlite);

public sealed class FriendGiftTestsOnPostgres() : FriendGiftTests(Engine.Postgres);
