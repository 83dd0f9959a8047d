/*
 * Follows a reward code from the launch link to the mail it earns, over real launches against a
 * local server. A new code enters the pending list in the save and is sent to the server; a usable
 * reply takes it off that list, and an accepted one is recorded as exchanged. Without such a reply
 * it stays pending and goes out again at a later launch. The link must be set in the launch
 * options before the launch that is to read it.
 */
namespace Quarn.Game.Tests;

/// <summary>Reward codes that arrive by link, exchanged once for a mail.</summary>
public sealed class LinkRewardTests
{
    private const string LinkCode = "ISLANDLINK";
    private const string CheckCode = "check/code";

    private static SaveGameOperationReward Codes => SaveManager.Instance._rootSaveData.gameData.operationRewardData;

    /// <summary>
    /// Returns a copy of the options whose set-up step puts the code in the settings; null stands
    /// for a launch without a link. It replaces a set-up step the options already had.
    /// </summary>
    private static LaunchOptions WithLink(LaunchOptions options, string? code) =>
        options with { SetUp = () => GameSettings.Current.Link = code };

    [Fact]
    public void TheShippedLinkCodeMailsItsRewardsOncePerPlayer()
    {
        var first = new Player(WithLink(new LaunchOptions { Online = true }, LinkCode));
        // The first player stays undisposed until the block ends, because the second one plays on
        // the same server and is disposed before it.
        using (first)
        {
            first.Launch();
            first.WaitForMap();
            first.Wait(1);

            // The two records differ: this dictionary holds exchanged codes by name, while the
            // list checked next holds those still waiting.
            Assert.True(Codes.afDeepLinkRewardData[LinkCode]);
            Assert.Empty(Codes.afCanReceivedReardData);
            MailDetailInfo mail = Assert.Single(MailHelper.Instance._mailListDetailInfo);
            Assert.Equal(((int)Defs.MailType.AFDeepLink, "[[5,0,300],[2,0,30],[0,136000001,1]]"),
                (mail.type, Newtonsoft.Json.JsonConvert.SerializeObject(mail.reward)));

            // The link is still set for this launch, so the same code arrives again and must be
            // neither queued nor mailed a second time.
            first.ComeBack();
            first.Wait(1);
            Assert.Empty(Codes.afCanReceivedReardData);
            Assert.Empty(OperationRewardHelper.Instance._tempRewardList);
            Assert.Single(MailHelper.Instance._mailListDetailInfo);
            first.Quit();

            using Player second = new(WithLink(new LaunchOptions { Online = true, SharedServer = first.Server }, LinkCode));
            // The code is spent per player, not per server: another player with the same link gets
            // a mail too.
            second.Launch();
            second.WaitForMap();
            second.Wait(1);
            Assert.Equal((int)Defs.MailType.AFDeepLink, Assert.Single(MailHelper.Instance._mailListDetailInfo).type);
        }
    }

    [Fact]
    public void TheLinkMailReadsInThePlayersLanguage()
    {
        using Player player = new Island().Start(WithLink(new LaunchOptions { Online = true, Culture = "es-ES" }, LinkCode));
        player.Wait(1);
        Postman.OpenMailbox(player);
        Assert.Equal("Un regalo de tu enlace", player.Read("Row0/MailTitleText"));

        player.Click("Row0");
        player.Wait(0.5);
        Assert.Equal(("Un regalo de tu enlace", "¡Te damos la bienvenida a la isla! Este regalo llegó con el enlace que seguiste."),
            (player.Read("DetailPart/TitleText"), player.Read("DescText")));
    }

    [Fact]
    public void AnUnknownCodeIsDroppedUnexchangedAndAnUnreachableServerLeavesItPending()
    {
        using Player player = new(WithLink(new LaunchOptions { Online = true }, "NOSUCHCODE"));
        player.Launch();
        player.WaitForMap();
        player.Wait(1);
        Assert.Empty(Codes.afCanReceivedReardData);
        Assert.Empty(Codes.afDeepLinkRewardData);
        Assert.Empty(MailHelper.Instance._mailListDetailInfo);

        // Options are read at launch, so the new link takes effect at the ComeBack below, which
        // runs with the server stopped.
        player.Options = WithLink(player.Options, LinkCode);
        player.Quit();
        player.Server.Stop();
        player.ComeBack();
        player.Wait(1);
        Assert.Equal([LinkCode], Codes.afCanReceivedReardData);

        player.Quit();
        player.Server.Start();
        // With no link at this launch, the code can come only from the saved pending list.
        player.Options = WithLink(player.Options, null);
        player.ComeBack();
        player.Wait(1);
        Assert.Empty(Codes.afCanReceivedReardData);
        Assert.True(Codes.afDeepLinkRewardData[LinkCode]);
        Assert.Single(MailHelper.Instance._mailListDetailInfo);
    }

    [Fact]
    public void AReplyThatIsNotAJsonObjectLeavesTheCodePendingForTheNextLaunch()
    {
        using var server = new ActivityServer();
        // Three replies, used in turn by three launches: "ok" and the empty body are no JSON
        // objects and leave the code pending, while "{}" is one and settles it.
        server.Answer(CheckCode, "ok", "", "{}");
        using Player player = new(WithLink(server.Options(), "GIFT"));
        player.Launch();
        player.WaitForMap();
        player.Wait(3);
        Assert.Equal(["GIFT"], Codes.afCanReceivedReardData);

        player.ComeBack();
        player.Wait(3);
        Assert.Equal(["GIFT"], Codes.afCanReceivedReardData);
        Assert.Empty(Codes.afDeepLinkRewardData);

        player.ComeBack();
        player.Wait(1);
        Assert.Empty(Codes.afCanReceivedReardData);
        Assert.True(Codes.afDeepLinkRewardData["GIFT"]);
        // One request per launch, three in all; a bad reply is not retried within the same run.
        Assert.Equal(3, server.Count(CheckCode));
    }

    [Fact]
    public void CodesGoNewestFirstAndANewOneSendsThoseStillAwaitingAReply()
    {
        using var server = new ActivityServer();
        // With null as its answer the route settles no code, so what was sent at launch remains
        // pending.
        server[CheckCode] = null;
        using Player player = new(server.Options(new LaunchOptions
        {
            SetUp = static () =>
            {
                OperationRewardHelper.Instance.AddReceivedAfDeepLineReward("OLDER");
                OperationRewardHelper.Instance.AddReceivedAfDeepLineReward("LATER");
                // The repeated code takes no second place: three additions leave two entries.
                OperationRewardHelper.Instance.AddReceivedAfDeepLineReward("OLDER");
            },
        }));
        player.Launch();
        player.WaitForMap();
        Assert.Equal(["OLDER", "LATER"], Codes.afCanReceivedReardData);
        // Requests race one another over the loopback, so only what was sent is certain, not the order of arrival.
        Assert.Equal(["LATER", "OLDER"], Sent(server).Order());

        OperationRewardHelper.Instance.AddReceivedAfDeepLineReward("NEWEST");
        player.Wait(0.1);
        // Two requests went out at launch and three now, the new code plus both pending ones,
        // which makes five. Sorting removes the order of arrival.
        Assert.Equal(["LATER", "LATER", "NEWEST", "OLDER", "OLDER"], Sent(server).Order());
        Assert.Equal((1, "1001", ""), ((int)server.Bodies(CheckCode)[0]["code_type"]!, (string?)server.Bodies(CheckCode)[0]["uid"],
            (string?)server.Bodies(CheckCode)[0]["aid"]));
    }

    /// <summary>
    /// Lists the code of each recorded request in the order the server received them; callers sort
    /// before comparing.
    /// </summary>
    private static string[] Sent(ActivityServer server) => [.. server.Bodies("check/code").Select(static body => (string)body["code"]!)];
}
