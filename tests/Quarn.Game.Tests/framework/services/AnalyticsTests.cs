/*
 * Checks which analytics events DotManager lets through, in what form, and to which of its
 * destinations: the game's own server (OWN), attribution (AF), product analytics (TGA) and crash
 * reporting. The constructor writes settings, scripts the server's replies and only then launches,
 * so the launch sees those settings. LogIn sends the registration and waits for the login that its
 * reply sets off. Tests then compare the requests the server received and the events the sinks
 * recorded.
 */
using static QuarnFramework.GDefs.TrackType;

namespace Quarn.Game.Tests;

public sealed class AnalyticsTests : ServicesTest
{
    private const string SyncCode = "sync-code-42";

    public AnalyticsTests()
    {
        UseSettings("""
            { "OwnAnalytics": { "RegLoginURL": "SERVER/account", "TrackEvtURL": "SERVER/event" },
              "Config": { "DevelopMode": true } }
            """);
        // The reply repeats the request's act, because a reply with a different one is ignored.
        // This lets one script answer both the registration and the login.
        Server.Script = request => ScriptedServer.Answer($$"""
            { "act": {{JObject.Parse(BodyOf(request)).Int("act")}}, "uid": "u1", "regTime": "1000", "lastLogin": "2000",
              "sync": "{{SyncCode}}" }
            """);
        Launch();
    }

    private static DotManager Dot => DotManager.Instance;

    private static IEnumerable<string> ProductEvents => Product.Events.Select(each => each.Name);

    private IEnumerable<string> OwnEvents => Server.Requests.Where(request => request.Path == "/event").Select(BodyOf);

    [Fact]
    public void BeforeTheLoginOnlyTheRegistrationGetsOut()
    {
        Dot.SendTrackEvt(OWN | AF | TGA, "login");
        Dot.SendTrackEvt(OWN | TGA, "reg");
        // Longer than the three-second sync interval, so a sync that started before the login
        // would show up here.
        Player.Wait(4);

        Assert.Equal(["reg"], ProductEvents);
        Assert.Single(OwnEvents);
        Assert.Empty(Attribution.Events);
    }

    [Fact]
    public void RegistrationLeadsToTheLoginAndASyncEveryThreeSeconds()
    {
        Dot.AnalyticsUserPropertiesForSet(properties => properties["level"] = 1);

        LogIn();
        // A second login notice must not repeat "login" or "start". Syncs fall at 3 and 6 seconds,
        // so 6.1 seconds gives two.
        Dot.OnAnalyticsLogin();
        Player.Wait(6.1);

        Assert.Equal(["reg", "UserSet", "login", "start", "sync", "sync"], ProductEvents);
        Assert.Equal(("u1", "1000", "2000"), (Product.UserId, Save.userData.regTime, Save.userData.lastLoginTime));
        Assert.Equal(0u, Save.commonData.versionCode);
    }

    [Fact]
    public void EachDestinationGetsValuesInItsOwnForm()
    {
        Dot.StaticCommonProperties(properties => properties["build"] = 6);
        Dot.DynamicCommonProperties(properties => properties["coins"] = 1.5);
        LogIn();

        Dot.SendTrackEvt(OWN | AF | TGA, "merge", new() { ["count"] = 5, ["nothing"] = null });
        Player.WaitFrames();

        // The null property is dropped for all three. The own server gets common values as numbers
        // but the event's own as text, attribution gets text throughout, and the product event
        // keeps numbers and carries the dynamic common property but not the static one.
        Assert.Contains("""{"build":6,"coins":1.5,"count":"5"}""", OwnEvents);
        Assert.Equal("""{"build":"6","coins":"1.5","count":"5"}""", Json(Attribution.Events.Last().Properties));
        Assert.Equal("""{"count":5,"coins":1.5}""", Json(Product.Events.Last().Properties));
    }

    [Fact]
    public void OneBadPropertyDropsTheProductEvent()
    {
        // Takes two bytes a letter in UTF-8, so its acceptance shows that the limit of 1024 counts
        // characters. One character more, the number 1e13 and the array each drop their event,
        // leaving indexes 0 and 2.
        string longest = new('ñ', 1024);
        object[] values = [longest, longest + "x", 9999999999999.998, 1e13, new[] { 1 }];

        foreach ((int index, object value) in values.Index())
            Dot.SendTrackEvt(TGA, index.ToText(), new() { ["value"] = value });

        Assert.Equal(["0", "2"], ProductEvents);
    }

    [Theory]
    [InlineData("""{ "act": 1, "uid": "other" }""")]
    [InlineData("""{ "act": 2 }""")]
    [InlineData("""{ "act": [2], "uid": {} }""")]
    public void AnUnexpectedReplyLeavesThePlayersIdAlone(string reply)
    {
        Save.userData.ownUID = "mine";
        Answer(reply);

        Dot.SendLogin();
        Player.WaitFrames();

        Assert.Equal("mine", Save.userData.ownUID);
    }

    [Fact]
    public void WithNoEventAddressNothingReachesTheGameServer()
    {
        UseSettings("""{ "Net": { "Normal": { "GameURL": "SERVER" } } }""");
        Launch();

        Dot.SendReg();
        Dot.SendTrackEvt(OWN | TGA, "reg");
        Player.WaitFrames();

        Assert.Empty(Server.Requests);
        Assert.Equal(["reg"], ProductEvents);
    }

    [Fact]
    public void NeitherTheSyncCodeNorTheDeviceIdIsLogged()
    {
        LogIn();
        Dot.SendTrackEvt(AF | TGA, "hello", new() { ["device_id"] = GDefs._deviceID });

        // "hello" appears once for each of its two destinations, which proves that logging is on
        // and gives the two zeros their meaning.
        Assert.Equal((2, 0, 0), (TimesLogged("hello"), TimesLogged(SyncCode), TimesLogged(GDefs._deviceID)));
    }

    [Fact]
    public void CrashReportEventsAreDroppedUntilThatServiceIsReady()
    {
        var crashes = (CrashReportSink)SDKManager.Instance.CrashReporting;
        Save.userData.ownUID = "u1";
        // Set before the service is ready, yet it must arrive later as "3", whereas the event sent
        // at the same stage is lost for good.
        Dot.CrashReportAnalyticsUserProperties(properties => properties["level"] = 3);

        Dot.SendCrashReportAnalyticsEvt("early");
        SDKManager.Instance.InitCrashReporting();
        Dot.SendCrashReportAnalyticsEvt("late", new() { ["count"] = 5, ["nothing"] = null });
        Dot.OnSetAttributionAndCrashReportUserId();

        Assert.Equal("""[{"Name":"late","Properties":{"count":"5"}}]""", Json(crashes.Events));
        Assert.Equal(("3", "u1", "u1"), (crashes.UserProperties["level"], crashes.UserId, Attribution.UserId));
    }

    private void LogIn()
    {
        Dot.SendReg();
        // The login goes out on the registration's reply, so two replies in a row need frames to
        // arrive.
        Player.WaitFrames(3);
    }
}
