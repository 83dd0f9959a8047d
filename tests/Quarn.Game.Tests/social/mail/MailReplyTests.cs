/*
 * Scripts a local server's replies by request path and checks what the game does with odd, late or
 * refusing ones. All tests but the offline one build a ScriptedServer, pass it to StartAt, which
 * points the game's GameURL at it, and then drive the game with clicks and waits. They judge the
 * result by the purse, the mail list held in memory, the nodes on screen and the requests that the
 * server recorded. The server is declared before the player, so the player is disposed first and
 * does not outlive what it talks to.
 */
using static Quarn.Game.Tests.Postman;

namespace Quarn.Game.Tests;

/// <summary>The mailbox and the gift codes against a server that answers as its script says.</summary>
public sealed class MailReplyTests
{
    /// <summary>
    /// The fallback for paths that a script does not name, so this one object has to serve whatever
    /// else the game asks for while it launches and plays.
    /// </summary>
    private const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    /// <summary>
    /// One unread mail with one reward, written as type, item and count: [5, 0, 50] pays 50 coins.
    /// </summary>
    private const string OneMail = """
        { "list": [{ "id": 7, "type": 1, "date": 0, "title": "Coins", "content": "", "reward": [[5, 0, 50]], "status": false }] }
        """;

    /// <summary>
    /// Both claims are under way at once, because the first reply is held until the second request
    /// has arrived. The server then confirms the same mail twice, and the purse must rise by 50,
    /// not by 100.
    /// </summary>
    [Fact]
    public void TwoQuickClaimsThatTheServerBothConfirmsPayOnce()
    {
        // The first claim's handler waits on this and the second one's completes it, which makes
        // the overlap certain instead of a matter of timing.
        var firstClaimHeld = new TaskCompletionSource();
        int claims = 0;
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer(OneMail),
            "/read/mail" => async (connection, stopping) =>
            {
                // Increment returns the new count, so only the first request sees 1 and waits. If
                // no second claim comes, the wait ends in a timeout after 20 seconds and does not
                // hang the run.
                if (Interlocked.Increment(ref claims) == 1)
                    await firstClaimHeld.Task.WaitAsync(TimeSpan.FromSeconds(20), stopping);
                else
                    firstClaimHeld.TrySetResult();
                await ScriptedServer.Answer("""{ "status": true }""")(connection, stopping);
            },
            _ => ScriptedServer.Answer(Welcome),
        });
        // Frames go on while the first claim is unanswered, as on a slow network.
        using Player player = StartAt(server, new LaunchOptions { WebPatience = TimeSpan.FromSeconds(0.05) });
        int coins = Purse.Coins;
        OpenMailbox(player);
        player.Click("Row0");
        player.Wait(0.2);

        player.Click("ReceiveButton");
        player.Click("ReceiveButton");
        // The handlers change the count outside the test's own flow, hence the volatile read.
        // Reaching 2 proves that the second click really sent a claim; without this the coin check
        // would also pass if that click had been ignored.
        player.WaitUntil(() => Volatile.Read(ref claims) == 2, 5);
        player.Wait(1);

        Assert.Equal(coins + 50, Purse.Coins);
        Assert.True(player.SeesNode("ReceivedMark"));
    }

    /// <summary>
    /// The three replies are an object without a list, a list of the wrong kind and text that is
    /// not JSON. In each case the mail from the first fetch has to survive the second.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "list": "none" }""")]
    [InlineData("oops")]
    public void ABadListReplyKeepsTheMailbox(string secondList)
    {
        // Tells the fetch at launch, which gets the good list, from the one that follows an
        // accepted code, which gets the bad reply.
        int lists = 0;
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer(Interlocked.Increment(ref lists) == 1 ? OneMail : secondList),
            "/check/code" => ScriptedServer.Answer("""{ "status": true }"""),
            _ => ScriptedServer.Answer(Welcome),
        });
        using Player player = StartAt(server, new LaunchOptions());
        Redeem(player, "SPRING");
        player.Wait(1);

        // Two fetches show that the bad reply was really received; with one, the mailbox would be
        // unchanged for want of a reason to change.
        Assert.Equal(2, lists);
        Assert.Equal("Coins", Assert.Single(Mail._mailListDetailInfo).title);
        Assert.True(player.SeesNode("MailButton"));
    }

    /// <summary>
    /// An accepted code would lead to a second fetch of the mail list. Here the count stays at 1,
    /// the launch's own fetch, so the unreadable reply was not taken for a success.
    /// </summary>
    [Fact]
    public void ACodeReplyThatIsNoJsonObjectIsATimeOutAndTheDialogStays()
    {
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer("""{ "list": [] }"""),
            "/check/code" => ScriptedServer.Answer("oops"),
            _ => ScriptedServer.Answer(Welcome),
        });
        using Player player = StartAt(server, new LaunchOptions());

        Redeem(player, "SPRING");
        player.MustSee(Text("LANG_NET_TIME_OUT"));
        Assert.False(player.Sees(Text("LANG_SETTING_CDK_EXCHANGE_SUCC")));
        player.Wait(1);
        Assert.True(player.SeesNode(nameof(CDKExchangeDialog)));
        Assert.Equal(1, server.Requests.Count(static request => request.Path == "/get/mail_list"));
    }

    /// <summary>
    /// Of the four entries, the second has no id and the third is not an object, which leaves mails
    /// 1 and 2. Mail 2 lists five rewards, of which only [5, 0, 9] gets a slot: the others include
    /// one that is too short, one that is not an array and one with a negative count.
    /// </summary>
    [Fact]
    public void RowsThatCannotBeShownOrGrantedAreLeftOut()
    {
        const string list = """
            { "list": [
                { "id": 1, "type": 3, "date": 1700000000, "title": "<b>Bold</b>", "content": 5, "status": "yes" },
                { "type": 1, "title": "No id" },
                "a row",
                { "id": 2, "type": 1, "date": -5, "title": "Odd", "reward": [[5, 0, 9], [0, 1, 1], [5, 0], "x", [5, 0, -3]] }
            ] }
            """;
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer(list),
            _ => ScriptedServer.Answer(Welcome),
        });
        using Player player = StartAt(server, new LaunchOptions());

        Assert.Equal([1, 2], Mail._mailListDetailInfo.Select(static mail => mail.id));
        OpenMailbox(player);
        // 1700000000 seconds after the start of 1970 fall on 2023-11-14 in UTC. The tags in the
        // title must come out as typed, which is why the label is also checked for being plain.
        Assert.Equal(("<b>Bold</b>", "2023-11-14"), (player.Read("Row0/MailTitleText"), player.Read("Row0/TimeText")));
        Assert.True(player.Find("Row0/MailTitleText").Require<Label>().Plain);
        // The status "yes" is not a boolean and counts as unread.
        Assert.True(player.SeesNode("Row0/UnreadDot"));
        player.Click("Row1");
        player.Wait(0.5);
        // The date of -5 gives an empty text, and the mail is still listed and can be opened.
        Assert.Equal("", player.Read("Row1/TimeText"));
        Assert.Equal("X9", player.Read("Slot0/CountText"));
        Assert.False(player.SeesNode("Slot1"));
    }

    /// <summary>
    /// A refused read leaves the mail unread, so a game that retried by itself would go on asking.
    /// The two seconds after the first click must bring no request beyond the first.
    /// </summary>
    [Fact]
    public void ANoticeThatTheServerWillNotMarkReadIsAskedForOnlyWhenChosenAgain()
    {
        const string notices = """
            { "list": [
                { "id": 1, "type": 3, "date": 0, "title": "First", "content": "One", "status": false },
                { "id": 2, "type": 3, "date": 0, "title": "Second", "content": "Two", "status": false }
            ] }
            """;
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer(notices),
            "/read/mail" => ScriptedServer.Answer("""{ "status": false }"""),
            _ => ScriptedServer.Answer(Welcome),
        });
        using Player player = StartAt(server, new LaunchOptions());
        OpenMailbox(player);

        player.Click("Row0");
        player.Wait(2);
        Assert.Equal(1, Reads());
        Assert.True(player.SeesNode("Row0/UnreadDot"));
        // Row0 is already chosen, so this click asks for nothing. Going to Row1 and back to Row0
        // asks once each, which makes 1 + 2 = 3.
        player.Click("Row0");
        player.Click("Row1");
        player.Click("Row0");
        player.Wait(1);
        Assert.Equal(3, Reads());
        Assert.Equal("One", player.Read("DescText"));

        // Counts what the server has recorded up to the moment of the call, so it belongs after a
        // wait that lets the requests arrive.
        int Reads() => server.Requests.Count(static request => request.Path == "/read/mail");
    }

    /// <summary>
    /// Mail 4 is read and mail 5 is not, so only mail 4 can go. When the server refuses, the
    /// request has still been made once, but the row, its mark and the list stay as they were and
    /// no success is shown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeletingReadMailSaysSoOnlyWhenTheServerDeletedIt(bool isDeleted)
    {
        const string list = """
            { "list": [
                { "id": 5, "type": 1, "date": 0, "title": "Coins", "content": "", "reward": [[5, 0, 50]], "status": false },
                { "id": 4, "type": 3, "date": 0, "title": "Old news", "content": "", "status": true }
            ] }
            """;
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer(list),
            "/del/mail" => ScriptedServer.Answer($$"""{ "status": {{(isDeleted ? "true" : "false")}} }"""),
            _ => ScriptedServer.Answer(Welcome),
        });
        using Player player = StartAt(server, new LaunchOptions());
        OpenMailbox(player);

        player.Click("DelHasReadButton");
        player.Wait(1);
        player.Click("AlertDialog/yesButton");
        player.Wait(0.5);
        Assert.Equal(1, server.Requests.Count(static request => request.Path == "/del/mail"));
        Assert.Equal(isDeleted, player.Sees(Text("LANG_MAIL_DEL_READ_SUCCESS")));
        Assert.Equal(!isDeleted, player.SeesNode("Row1/HasReadMark"));
        Assert.Equal(isDeleted ? [5] : [5, 4], Mail._mailListDetailInfo.Select(static mail => mail.id));
    }

    /// <summary>
    /// The body must carry the code with its capitals kept, and code_type is 1 for a player and 0
    /// for a developer.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ACodeIsSentAsTypedWithTheAccountAndOnlyADeveloperAsksForDeveloperCodes(bool isDeveloper, int codeType)
    {
        using var server = new ScriptedServer(request => request.Path switch
        {
            "/get/mail_list" => ScriptedServer.Answer("""{ "list": [] }"""),
            "/check/code" => ScriptedServer.Answer("""{ "error_code": "3032" }"""),
            _ => ScriptedServer.Answer(Welcome),
        });
        using Player player = StartAt(server, new LaunchOptions());
        // Set after the launch and before the code is sent, since the type is chosen from this
        // mode when the request is made.
        ConfigManager.Instance._openDevelopMode = isDeveloper;

        Redeem(player, "Spring24");
        // The body travels as gzip in text form and has to be unpacked before it is parsed. Single
        // also fails the test if the code was sent twice or not at all.
        JObject body = JObject.Parse(GZipCompress.UncompressFromGZip(
            server.Requests.Single(static request => request.Path == "/check/code").Body));
        // The comparison covers the order of the keys as well as their names, so reordering the
        // request's fields fails here.
        Assert.Equal(["code", "device_id", "uid", "aid", "code_type"], body.Properties().Select(static key => key.Name));
        Assert.Equal(("Spring24", OwnUid, codeType), (body.Text("code"), body.Text("uid"), body.Int("code_type")));
        Assert.Equal(GDefs._deviceID, body.Text("device_id"));
        player.MustSee(Text("LANG_CDK_EXCHANGE_NOT_ACTIVITY"));
    }

    [Fact]
    public void AnOfflineLaunchSaysNothingOfTheMailbox()
    {
        // The player is only built here and launched further down, which leaves time to read the
        // text and to watch from the first frame.
        using var player = new Player(new LaunchOptions
        {
            Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{ScriptedServer.ClosedAddress()}}" } } }""",
        });
        // Read from the file, since the words would come before the game has its texts.
        string netError = (string)JObject.Parse(File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "content", "texts", "services.json")))["LANG_NET_ERROR"]![0]!;
        player.Launch();

        // From the first frame, since the fetch is made while the home scene is still loading.
        for (int frame = 0; frame < 15 * Time.DefaultFrameRate; frame++)
        {
            player.WaitFrames();
            Assert.False(player.Sees(netError));
        }

        // A map that takes touches shows that the launch got through, so the silence is not that
        // of a game stuck in loading.
        Assert.True(Player.IsMapTouchable);
        Assert.False(player.SeesNode("MailButton"));
    }

    /// <summary>
    /// The copy keeps the caller's other options, such as WebPatience, but replaces Settings, so
    /// settings passed in by a test are lost.
    /// </summary>
    private static Player StartAt(ScriptedServer server, LaunchOptions options) => new Island()
        .Start(options with { Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{server.Address}}" } } }""" });
}
