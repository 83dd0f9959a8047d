/*
 * Sends commands, probes, picture downloads and links through the network manager against a
 * scripted server, and checks what the server saw and which callbacks ran. The constructor only
 * prepares the settings; each test launches for itself, since settings and options count from the
 * next launch. `SendQuery` marks the player as connected, sends one query and collects the outcome
 * in `_replies` or `_failures`. The probe's timing is tested from both sides of its three seconds,
 * the command's from both sides of its five.
 */
namespace Quarn.Game.Tests;

public sealed class TransportTests : ServicesTest
{
    private readonly List<JObject> _replies = [];
    private readonly List<WebState> _failures = [];

    public TransportTests() => UseSettings("""{ "Net": { "Normal": { "GameURL": "SERVER" } } }""");

    [Fact]
    public void ACommandIsPostedAsGzippedJsonWithTheThreeHeaders()
    {
        Launch();
        // The text looks like a date, which a JSON reader may turn into a date value and print
        // differently; it must come back letter for letter.
        Answer("""{ "name": "2020-10-31T12:00:00+02:00" }""");

        SendQuery();

        SeenRequest request = Assert.Single(Server.Requests);
        // The ñ shows that text beyond ASCII survives the encoding and the compression.
        Assert.Equal(("POST", "/user/getdata", """{"uid":"ñ7"}"""), (request.Method, request.Path, BodyOf(request)));
        Assert.Equal(
            ("text/plain", "text/plain", "gzip"),
            (request.Headers["Accept"], request.Headers["Content-Type"], request.Headers["Content-Encoding"]));
        Assert.Equal("2020-10-31T12:00:00+02:00", Assert.Single(_replies).Text("name"));
    }

    [Theory]
    [InlineData("3004", true)]
    [InlineData("\"3004\"", true)]
    [InlineData("3032", true)]
    [InlineData("\"\"", false)]
    [InlineData("null", false)]
    public void AnErrorStatusStillReachesTheSuccessCallback(string code, bool isError)
    {
        Launch();
        // A JSON object in the body outweighs status 500, so the reply counts as a success for
        // transport. Whether it is a server error depends on `error_code`, given as a number or as
        // text; an empty or null code is none.
        Answer($$"""{ "error_code": {{code}} }""", status: 500);

        SendQuery();

        Assert.Equal(isError, Funcs.IsServerError(Assert.Single(_replies)));
        Assert.Empty(_failures);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("[1]")]
    [InlineData("""{ "cut": """)]
    public void AReplyThatIsNotAJsonObjectIsAFailure(string reply)
    {
        Launch();
        // Sent with status 200, so it is the body alone that makes the request fail.
        Answer(reply);

        SendQuery();

        Assert.Empty(_replies);
        Assert.Single(_failures);
    }

    [Fact]
    public void SilenceFailsAfterFiveSeconds()
    {
        Player.Options = Player.Options with { WebPatience = TimeSpan.Zero };
        Launch();
        Server.Script = _ => ScriptedServer.Silence;

        SendQuery();
        Player.Wait(4.9);
        Assert.Empty(_failures);
        Player.Wait(0.2);

        Assert.True(Assert.Single(_failures) is WebState.TimedOut or WebState.ConnectionTimedOut);
    }

    [Fact]
    public void OfflineThePlayerIsToldAndNothingElseHappens()
    {
        Launch();

        // Called directly because `SendQuery` would mark the player as connected. Offline, neither
        // callback runs and the floating words are the only answer.
        Funcs.SendCmd(Defs.NetCmd.UserQuery, [], _replies.Add, request => _failures.Add(request.State));

        Assert.Equal(1, TimesTold("LANG_NET_ERROR", seconds: 6));
        Assert.Equal((0, 0, 0), (Server.Requests.Count, _replies.Count, _failures.Count));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void ADroppedPlayerLogsInAgainUnlessOffline(bool isConnected, bool isForcedOffline, int logins)
    {
        UseSettings("""{ "Config": { "DevelopMode": true } }""");
        Launch();
        (Net._isConnected, AccountHelper.Instance._isForceOffline) = (isConnected, isForcedOffline);

        // The check itself has the effect tested here: on code 3020 it marks the login as timed
        // out and, if the player is connected and not forced offline, starts a new one.
        Assert.True(Funcs.IsServerError(JsonArgs.Of(("error_code", 3020))));

        Assert.Equal(Defs.LoginState.Timeout, AccountHelper.Instance._loginState);
        Assert.Equal(logins, TimesLogged("尝试发起登录"));
    }

    [Fact]
    public void TheProbeReportsWhatTheServerDidAndSurvivesASceneChange()
    {
        Launch();
        Answer("", status: 404);
        Net.CheckNetConnectionState();
        // A second check while one is under way joins it, so the server sees a single request.
        Net.CheckNetConnectionState();
        Player.Wait(2.9);
        Assert.False(Net._isConnected);
        Player.Wait(0.2);
        // The verdict is given after three seconds. Status 404 counts as connected, since a server
        // did answer.
        Assert.True(Net._isConnected);
        Assert.Single(Server.Requests);

        Tweens.KillAll();
        // The change of scene ends all tweens, and the probe has to run on after being restarted.
        Net.RestartProbe();
        Server.Dispose();
        Player.Wait(3.1);

        Assert.False(Net._isConnected);
    }

    [Fact]
    public void AnEmptyAddressCountsAsOffline()
    {
        UseSettings("""{ "Net": { "ServerType": "None", "Normal": { "GameURL": "SERVER" } } }""");
        Launch();
        // Starts from true, so the false below must come from the probe. With the server type
        // `None` the address under `Normal` is not used and nothing is sent.
        Net._isConnected = true;

        Net.CheckNetConnectionState();
        Player.Wait(3.1);

        Assert.False(Net._isConnected);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void PicturesReportToTheLatestCallbackAndFailuresBringNone()
    {
        Launch();
        byte[] png = Art.Get("atlas/SettingUI/flag-en").ToPng();
        Server.Script = request => ScriptedServer.Answer(png, request.Path == "/good" ? 200 : 404);
        Dictionary<string, bool> arrived = [];

        Net.DownLoadTextureFromURL(Server.Address + "/good", (_, _) => Assert.Fail("This callback was replaced."));
        // Asked for before either picture has arrived, so this callback takes the place of the
        // first one for both addresses. The last four letters, "good" or "gone", tell them apart,
        // and a failed download brings a null picture.
        Net.DownLoadTextureFromURL(Server.Address + "/gone", (address, picture) => arrived[address![^4..]] = picture != null);
        Player.WaitFrames();

        Assert.Equal(new Dictionary<string, bool> { ["good"] = true, ["gone"] = false }, arrived);
    }

    [Fact]
    public void TheDiagnosticPairReportsBothOutcomes()
    {
        Launch();
        Answer("busy", status: 503);

        Net.NetTimeOutCheckState();
        Player.WaitFrames(2);

        // The two requests get the same 503 but judge it differently: one reports a failure, the
        // other that the transport worked. Sorting the names leaves the order of arrival out of
        // the comparison.
        Assert.Equal(["Quarn_Get_Plain_Fail", "Quarn_Get_Transport_Succ"], Product.Events.Select(each => each.Name).Order());
    }

    [Fact]
    public void OnlyWebLinksAreOpened()
    {
        UseSettings("""{ "Net": { "EvaluateLink": "file:///bin/sh", "TermsAndPrivacyLink": "https://example.org/terms" } }""");
        Launch();

        Net.GoToAppEvaluation();
        Net.GoToAppTermsAndPrivacy();

        // The `file:` link is dropped without a trace, so the https link is the single one opened.
        Assert.Equal("/terms", Assert.Single(Player.Host.OpenedLinks).AbsolutePath);
    }

    private void SendQuery()
    {
        // Without this the command would not be sent, as an offline player only gets told so.
        Net._isConnected = true;
        Funcs.SendCmd(Defs.NetCmd.UserQuery, JsonArgs.Of(("uid", "ñ7")), _replies.Add, request => _failures.Add(request.State));
        Player.WaitFrames();
    }
}
