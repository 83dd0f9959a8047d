/*
 * Covers the life of a friendship, from finding and asking to agreeing, ignoring and deleting, and
 * what friends then see of each other: cards, visits and likes. Requests that are well formed but
 * cannot be granted answer with a false status, while malformed ones get a code, so the tests
 * check the two differently. Order within a list rests on the Clock, which tests move between
 * uploads, requests and gifts. The friend limit is set through SetConstants before players join,
 * so that few players are enough to reach it.
 */
namespace Quarn.Server.Tests;

public abstract class FriendTests(Engine engine) : SocialTest(engine)
{
    [SkippableFact]
    public void AFriendshipIsAskedOnceAgreedMutuallyAndOutlivesARestart()
    {
        Player a = Join("A"), b = Join("B");

        JObject found = a.Ask("user/find", b);
        Assert.Equal((true, false, false), ((bool)found["status"]!, (bool)found["is_friends"]!, (bool)found["is_apply"]!));
        Assert.Equal("B", (string?)found["user_info"]!["homeName"]);
        Assert.True((bool)a.Ask("user/apply_add", b)["status"]!);
        // A repeated request has a code of its own, unlike the refusals below, which are a false
        // status.
        Assert.Equal("3035", Code(a.Ask("user/apply_add", b)));
        Assert.True((bool)a.Ask("user/find", b)["is_apply"]!);
        Assert.Equal([a.Uid], b.Listed("user/apply_list").Select(user => (string)user["uid"]!));
        // B is the only other player and has been asked already, so nobody is left to recommend.
        Assert.Empty(a.Listed("user/recommend"));

        Assert.True((bool)b.Ask("user/agreed_add", a)["status"]!);
        // Started again before reading the lists, so they come from the store and not from memory.
        Start();
        Assert.Empty(b.Listed("user/apply_list"));
        Assert.Equal([b.Uid], a.FriendUids());
        Assert.Equal([a.Uid], b.FriendUids());
        Assert.Equal(1, (int)a.Friends()["friends_num"]!);
        // Once the two are friends, neither a new request nor a second agreement does anything.
        Assert.False((bool)a.Ask("user/apply_add", b)["status"]!);
        Assert.False((bool)b.Ask("user/agreed_add", a)["status"]!);
    }

    [SkippableFact]
    public void AskingNobodyOneselfOrPastEitherLimitIsRefused()
    {
        SetConstants("""{ "FRIEND_COUNT_UPPERLIMIT": { "Value": 1 } }""");
        Player a = Join("A"), b = Join("B"), c = Join("C");
        // Has the form of a uid but belongs to no account, so the answer is a false status and not
        // 3008.
        var nobody = new { friends_uid = "99999999999" };

        Assert.False((bool)a.Send("user/apply_add", nobody)["status"]!);
        Assert.False((bool)a.Send("user/find", nobody)["status"]!);
        Assert.False((bool)a.Ask("user/apply_add", a)["status"]!);
        // C asks while A still has room. The request then waits while A's only place is taken by
        // B.
        Assert.True((bool)c.Ask("user/apply_add", a)["status"]!);
        Befriend(a, b);
        // Here the limit of the one who agrees is reached. The next line meets the limit of the
        // one who is asked.
        Assert.False((bool)a.Ask("user/agreed_add", c)["status"]!);
        Assert.False((bool)c.Ask("user/apply_add", b)["status"]!);
        Assert.Empty(c.FriendUids());

        Assert.True((bool)a.Ask("user/del", b)["status"]!);
        // The refused agreement did not use up C's request: with B gone, the same request can be
        // agreed to.
        Assert.True((bool)a.Ask("user/agreed_add", c)["status"]!);
        Assert.Equal([c.Uid], a.FriendUids());
    }

    [SkippableFact]
    public void AnIgnoredRequestGoesAndAnAgreementDropsTheRequestsBothWays()
    {
        Player a = Join("A"), b = Join("B"), c = Join("C");
        // A and B ask each other, so two requests lie between them and one agreement must clear
        // both.
        a.Ask("user/apply_add", b);
        b.Ask("user/apply_add", a);
        c.Ask("user/apply_add", b);

        Assert.True((bool)b.Ask("user/ignore_add", c)["status"]!);
        // The second call finds no request left to ignore.
        Assert.False((bool)b.Ask("user/ignore_add", c)["status"]!);
        Assert.True((bool)b.Ask("user/agreed_add", a)["status"]!);
        Assert.Empty(a.Listed("user/apply_list"));
        Assert.Empty(b.Listed("user/apply_list"));
    }

    [SkippableFact]
    public void RecommendationsAreOthersWithASaveNeitherFriendsNorAskedLatestUploadFirst()
    {
        Player me = Join("Me"), friend = Join("Friend"), asked = Join("Asked"), early = Join("Early");
        // An account without a save has no card to show, so it must not be recommended.
        Register("dev-no-save");
        Befriend(me, friend);
        me.Ask("user/apply_add", asked);
        // Late's upload must have a later time than Early's, or their order would be left to
        // chance.
        Clock.Now += TimeSpan.FromMinutes(1);
        Player late = Join("Late");

        Assert.Equal([late.Uid, early.Uid], me.Listed("user/recommend").Select(user => (string)user["uid"]!));
        Clock.Now += TimeSpan.FromMinutes(1);
        // A new upload moves Early to the front, so the order goes by the latest upload and not by
        // when a player joined.
        early.Upload(Tree("Early"));
        Assert.Equal([early.Uid, late.Uid], me.Listed("user/recommend").Select(user => (string)user["uid"]!));
    }

    [SkippableFact]
    public void TheCardFollowsEachUploadAndTheNameRule()
    {
        Player a = Join("A"), b = Join("B");
        Befriend(a, b);
        // Each tree comes with the card it must give. Markup in a name is kept as it is, while a
        // name of only spaces or of 17 characters becomes empty. Head icons 8 and -1 become 0. The
        // blocks and roles not named here are Tree's own, 5 and 2.
        foreach ((string tree, JObject card) in new[]
        {
            (Tree("<b>B</b>", headIcon: 3, blocks: 40, roles: 7),
                JObject.FromObject(new { homeName = "<b>B</b>", headIconIndex = 3, curBlockTotalNum = 40, roleTotalNum = 7 })),
            (Tree("   ", headIcon: 8),
                JObject.FromObject(new { homeName = "", headIconIndex = 0, curBlockTotalNum = 5, roleTotalNum = 2 })),
            (Tree(new string('x', 17), headIcon: -1),
                JObject.FromObject(new { homeName = "", headIconIndex = 0, curBlockTotalNum = 5, roleTotalNum = 2 })),
        })
        {
            b.Upload(tree);
            JObject shown = (JObject)a.Friends()["online_user_list"]!.Single();
            // Compares only the keys of the expected card, as the shown user carries others too,
            // such as is_login.
            foreach ((string key, JToken? value) in card)
                Assert.Equal(value, shown[key]);
            Assert.True((bool)shown["is_login"]!);
        }

        // B sends nothing for 21 seconds and moves to the offline list. A's own request does not
        // count as a sign of life from B.
        Clock.Now += TimeSpan.FromSeconds(21);
        Assert.False((bool)a.Friends()["offline_user_list"]!.Single()["is_login"]!);
    }

    [SkippableFact]
    public void AVisitShowsTheSaveWithoutItsOwnersDeviceUnlessVisitsAreOff()
    {
        Player a = Join("A"), b = Join("B", Tree("B", device: "secret-device"));
        // Before the friendship a visit is turned down, even though B has a save.
        Assert.False((bool)a.Ask("user/get_friends_home", b)["is_friends"]!);
        Befriend(a, b);

        JObject visit = a.Ask("user/get_friends_home", b);
        Assert.True((bool)visit["is_friends"]! && (bool)visit["is_get_home"]!);
        JObject tree = JObject.Parse((string)visit["game_data"]!);
        // The save was uploaded with a device in it. That, the device's name and the social
        // account are blanked, while the map checked below stays.
        Assert.Equal(("", "", ""), ((string?)tree["commonData"]!["lastRefreshDeviceID"],
            (string?)tree["commonData"]!["lastRefreshDeviceName"], (string?)tree["userData"]!["fbUID"]));
        Assert.Equal(5, (int)tree["gameData"]!["mapData"]!["curBlockTotalNum"]!);

        // B closes the home through the save's own setting: the friendship still shows, but the
        // save is not sent.
        b.Upload(Tree("B", visits: false));
        visit = a.Ask("user/get_friends_home", b);
        Assert.Equal((true, false, ""), ((bool)visit["is_friends"]!, (bool)visit["is_get_home"]!, (string?)visit["game_data"]));
        // Both lists are joined since B may stand in either, and what matters here is the flag and
        // not the presence.
        Assert.False((bool)a.Friends()["offline_user_list"]!.Concat(a.Friends()["online_user_list"]!).Single()["is_get_home"]!);

        Assert.True((bool)b.Ask("user/del", a)["status"]!);
        // A loses the friendship although it was B who deleted it.
        Assert.False((bool)a.Ask("user/get_friends_home", b)["is_friends"]!);
        Assert.Empty(a.FriendUids());
    }

    [SkippableFact]
    public void OneLikeAFriendADayCountsTowardsPopularity()
    {
        Player a = Join("A"), b = Join("B"), c = Join("C");
        Befriend(a, b);
        Befriend(c, b);

        Assert.True((bool)a.Ask("user/givealike", b)["status"]!);
        // Tells whether A has given a like today, which is why it is false again after the day
        // moves on.
        Assert.True((bool)a.Ask("user/get_friends_home", b)["whether_like"]!);
        Assert.False((bool)a.Ask("user/givealike", b)["status"]!);
        Assert.True((bool)c.Ask("user/givealike", b)["status"]!);
        Assert.Equal(2, (int)a.Ask("user/get_friends_home", b)["popularity"]!);
        Assert.Equal(2, (int)b.Friends()["popularity"]!);
        // C and A are both friends of B but not of each other, and that does not let one like the
        // other.
        JObject stranger = c.Ask("user/givealike", a);
        Assert.Equal((false, false), ((bool)stranger["status"]!, (bool)stranger["is_friends"]!));

        Clock.Now += TimeSpan.FromDays(1);
        Assert.False((bool)a.Ask("user/get_friends_home", b)["whether_like"]!);
        Assert.True((bool)a.Ask("user/givealike", b)["status"]!);
        // Popularity adds up over the days: two likes from the first day and A's new one.
        Assert.Equal(3, (int)a.Ask("user/get_friends_home", b)["popularity"]!);
    }

    /// <summary>
    /// In order: 21 digits, a letter among digits, a number where text is due, null, and a gift's
    /// name whose day is no number.
    /// </summary>
    [SkippableTheory]
    [InlineData("user/find", "123456789012345678901")]
    [InlineData("user/apply_add", "12a")]
    [InlineData("user/get_friends_home", 42)]
    [InlineData("user/del", null)]
    [InlineData("user/receive_giving_gift", "123_x")]
    public void AFriendsUidThatIsNoUidIsMalformed(string path, object? friends_uid)
    {
        Player a = Join("A");
        Assert.Equal("3008", Code(a.Send(path, new { friends_uid })));
    }

    [SkippableFact]
    public void AgreementsAtOnceNeverPassTheLimit()
    {
        SetConstants("""{ "FRIEND_COUNT_UPPERLIMIT": { "Value": 3 } }""");
        Player host = Join("Host");
        Player[] askers = [.. Enumerable.Range(0, 8).Select(i => Join($"Asker{i}"))];
        foreach (Player asker in askers)
            asker.Ask("user/apply_add", host);

        // Eight agreements by the same host run at once, so they race for three places. An askers'
        // own limit is no hindrance, as each has no friend yet.
        bool[] agreed = [.. askers.AsParallel().WithDegreeOfParallelism(8)
            .Select(asker => (bool)host.Ask("user/agreed_add", asker)["status"]!)];

        Assert.Equal(3, agreed.Count(static status => status));
        // The stored friends must match the number of agreements that were answered with success.
        Assert.Equal(3, host.FriendUids().Length);
        Assert.Empty(Errors);
    }

    /// <summary>Accounts cost nothing, so a list answers at most as many as the friend limit, the oldest first.</summary>
    [SkippableFact]
    public void EachListAnswersAtMostTheFriendLimitOldestFirst()
    {
        SetConstants("""{ "FRIEND_COUNT_UPPERLIMIT": { "Value": 3 } }""");
        Player host = Join("Host");
        Player[] others = [.. Enumerable.Range(0, 5).Select(i => Join($"Other{i}"))];
        foreach (Player other in others)
        {
            // A second between requests gives them distinct times, without which the oldest first
            // could not be told.
            Clock.Advance(1);
            other.Ask("user/apply_add", host);
        }

        JObject requests = host.Send("user/apply_list");
        Assert.Equal(others[..3].Select(static other => other.Uid), requests["list"]!.Select(static user => (string)user["uid"]!));
        // Five have asked, but the number follows the three that are listed.
        Assert.Equal(3, (int)requests["number"]!);

        foreach (Player other in others[..3])
        {
            Clock.Advance(1);
            Assert.True((bool)host.Ask("user/agreed_add", other)["status"]!);
        }

        // Two friends give on each of two days and the host takes none, so four gifts wait, one
        // more than the limit.
        for (int day = 0; day < 2; day++)
        {
            foreach (Player friend in others[..2])
            {
                Clock.Advance(1);
                Assert.True((bool)friend.Ask("user/add_giving_gift", host)["status"]!);
            }

            // Moves to the next day, when the same friends may give again.
            Clock.Advance(24 * 60 * 60);
        }

        JArray gifts = host.Listed("user/giving_gift_list");
        // From oldest to newest the four gifts are from 0, 1, 0 and 1, so the list stops before
        // the last one.
        Assert.Equal([others[0].Uid, others[1].Uid, others[0].Uid], gifts.Select(static gift => ((string)gift["uid"]!).Split('_')[0]));

        // A limit lowered since lists fewer friends than there are, and counts them all.
        SetConstants("""{ "FRIEND_COUNT_UPPERLIMIT": { "Value": 2 } }""");
        Start();
        JObject friends = host.Friends();
        Assert.Equal(3, (int)friends["friends_num"]!);
        // The two who became friends first are listed. Both sides are sorted, as this checks who
        // is listed and not in which order.
        Assert.Equal(others[..2].Select(static other => other.Uid).Order(), host.FriendUids().Order());
        Assert.Empty(Errors);
    }
}

public sealed class FriendTestsOnSqlite() : FriendTests(Engine.Sqlite);

public sealed class FriendTestsOnPostgres() : FriendTests(Engine.Postgres);
