/*
 * Plays the mailbox through a server that belongs to the player, with mail put into its store by
 * Postman. The usual path is to send, relaunch with ComeBack so that the launch fetches the list,
 * open the mailbox and click rows; one test fetches the list directly instead, to bring mail in
 * while the game runs. The newest mail is on top, so Row0 is the one sent last. Results are read
 * from the list in memory, the purse, the bubbles, the nodes on screen and the values in Sent.
 */
using static Quarn.Game.Tests.Postman;

namespace Quarn.Game.Tests;

/// <summary>The mailbox against the real server, with mail from its operator.</summary>
public sealed class MailboxTests : IDisposable
{
    /// <summary>
    /// Type, item and count for each reward. The first two pay 100 coins and 5 diamonds; the other
    /// four are items, five pieces in all because the last counts two.
    /// </summary>
    private const string SixRewards =
        "[[5, 0, 100], [2, 0, 5], [0, 806000000, 1], [0, 807000000, 1], [0, 131000000, 1], [0, 133000000, 2]]";

    /// <summary>
    /// xUnit creates the class anew for each test case, so mail, codes and saves do not carry over
    /// from one case to the next.
    /// </summary>
    private readonly Player _player = new Island().Start(new LaunchOptions { Online = true });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void OperatorMailArrivesAtTheNextLaunchAndShowingANoticeReadsIt()
    {
        // Mail to "all" and mail to the player's own uid both reach one player, as this player is
        // the only one on the server.
        Assert.Equal(1, Send(_player, "all", "Harvest fair", "The fair opens on Sunday."));
        Assert.Equal(1, Send(_player, OwnUid, "A basket", "Six things for you.", SixRewards));
        // The mail is in the store but the running game has not fetched it, so the button is still
        // hidden.
        Assert.False(_player.SeesNode("MailButton"));

        _player.ComeBack();
        int[] ids = [.. Mail._mailListDetailInfo.Select(static mail => mail.id)];
        // The first id is the basket, the newer mail. A mail with rewards reports 0 in the second
        // column and a notice -1; the last column is -1 for both, as nothing has been received
        // yet.
        Assert.Equal([$"{ids[0]},0,-1", $"{ids[1]},-1,-1"], Sent.Values("Mailbox", "Mail_Number", "Gifts_Type", "Receive_YesorNo"));
        Assert.Equal(["0"], Sent.Values("Impression", "Impression_Type"));
        OpenMailbox(_player);
        Assert.Equal(["A basket", "Harvest fair"], [_player.Read("Row0/MailTitleText"), _player.Read("Row1/MailTitleText")]);
        Assert.True(_player.SeesNode("NoClickPart"));

        _player.Click("Row1");
        _player.Wait(0.5);
        Assert.Equal("The fair opens on Sunday.", _player.Read("DescText"));
        // A notice has no rewards, hence no slots, no button and no mark. Showing it is enough to
        // turn it read, without a further click.
        Assert.False(_player.SeesNode("ReceiveButton") || _player.SeesNode("ReceivedMark") || _player.SeesNode("Slot0"));
        Assert.True(_player.SeesNode("Row1/HasReadMark") && _player.SeesNode("Row1/Highlight"));
        Assert.False(_player.SeesNode("Row1/UnreadDot") || _player.SeesNode("Row0/Highlight"));

        (int coins, int diamonds) = (Purse.Coins, Purse.Diamonds);
        _player.Click("Row0");
        _player.Wait(0.5);
        Assert.Equal(MailDetailInfoPanel.SlotCount, Enumerable.Range(0, 6).Count(slot => _player.SeesNode($"Slot{slot}")));
        _player.Click("ReceiveButton");
        _player.Wait(1.5);
        Assert.Equal((coins + 100, diamonds + 5), (Purse.Coins, Purse.Diamonds));
        // Coins and diamonds went straight to the purse. The items share one bubble with an entry
        // per piece, so 133000000, with a count of 2, stands there twice.
        Assert.Equal([806000000, 807000000, 131000000, 133000000, 133000000], Assert.Single(_player.Bubbles)._cellIDs);

        _player.Click("MailDialog/CloseButton");
        _player.Wait(1);
        // With one mail read and the other claimed nothing is left to see to, and the button goes
        // once the dialog closes.
        Assert.False(_player.SeesNode("MailButton"));
        _player.ComeBack();
        // This list was fetched anew after the relaunch, so both statuses come from the server.
        // Mail that was opened before is not reported a second time.
        Assert.Equal([true, true], Mail._mailListDetailInfo.Select(static mail => mail.status));
        Assert.Equal(2, SaveManager.Instance._rootSaveData.gameData.mailData.MailOpenInfo.Count);
        Assert.Empty(Sent.Values("Mailbox", "Mail_Number"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AClaimedItemsBubbleShowsTheItemFromTheFirstFrameThatDrawsIt(int count)
    {
        Send(_player, OwnUid, "Seeds", "For the garden.", $"[[0, {AppleSprout}, {count}]]");
        _player.ComeBack();
        OpenMailbox(_player);
        _player.Click("Row0");
        _player.Wait(0.5);
        _player.Click("ReceiveButton");
        // Stops as soon as the bubble exists instead of waiting a fixed time, since a later look
        // would miss an icon that is wrong or has no size only in its first frame.
        _player.WaitUntil(() => _player.Bubbles.Count > 0, seconds: 1);

        Node icon = Assert.Single(_player.Bubbles).Node.Require("Root/Body/IconSprite");
        Assert.Equal(Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, AppleSprout),
            icon.Require("Picture").Require<SpriteRenderer>().Sprite);
        Assert.True(icon.ActiveInTree && icon.LocalScale.X > 0, $"The icon is at {icon.LocalScale}.");
    }

    /// <summary>
    /// The notice is newer and takes Row0, with the seeds in Row1. Deleting the read notice moves
    /// the chosen seeds up to Row0, and the highlight, the detail part and the later claim must all
    /// follow the mail, not the row number.
    /// </summary>
    [Fact]
    public void DeletingReadMailMovesTheChosenMailsHighlightAndItsClaimStillRedraws()
    {
        Send(_player, OwnUid, "Seeds", "For the garden.", "[[0, 806000000, 2]]");
        Send(_player, OwnUid, "Notice", "Read me.");
        _player.ComeBack();
        OpenMailbox(_player);
        // Reading the notice gives the delete button something to remove; the next click then
        // leaves the lower mail chosen.
        _player.Click("Row0");
        _player.Wait(0.5);
        _player.Click("Row1");
        _player.Wait(0.5);
        Assert.True(_player.SeesNode("ReceiveButton"));

        _player.Click("DelHasReadButton");
        _player.Wait(1);
        _player.Click("AlertDialog/yesButton");
        _player.Wait(1);
        Assert.Equal("Seeds", _player.Read("Row0/MailTitleText"));
        Assert.False(_player.SeesNode("Row1"));
        Assert.True(_player.SeesNode("Row0/Highlight"));
        Assert.Equal("Seeds", _player.Read("DetailPart/TitleText"));
        Assert.Equal(1, _player.Find("MailList").Require<RecyclingList>().Count);

        _player.Click("ReceiveButton");
        _player.Wait(1);
        Assert.True(_player.SeesNode("ReceivedMark"));
        Assert.False(_player.SeesNode("ReceiveButton"));
        Assert.Equal([806000000, 806000000], Assert.Single(_player.Bubbles)._cellIDs);
    }

    [Fact]
    public void TheBulkButtonsSayWhenThereIsNothingToDoAndAskBeforeDeleting()
    {
        Send(_player, OwnUid, "Coins", "", "[[5, 0, 10]]");
        Send(_player, OwnUid, "More coins", "", "[[5, 0, 20]]");
        _player.ComeBack();
        int coins = Purse.Coins;
        OpenMailbox(_player);

        // Both mails are still unclaimed, so the press is answered with a message and no question.
        _player.Click("DelHasReadButton");
        _player.Wait(0.5);
        _player.MustSee(Text("LANG_MAIL_NOT_CAN_DEL"));
        Assert.False(_player.SeesNode(nameof(AlertDialog)));

        _player.Click("ReceiveRewardButton");
        _player.Wait(1.5);
        // One press claims both mails: 10 + 20 = 30.
        Assert.Equal(coins + 30, Purse.Coins);
        Assert.Equal(["1"], Sent.Values("Mailbox_Click", "Button_Click"));
        _player.Click("ReceiveRewardButton");
        _player.Wait(0.5);
        _player.MustSee(Text("LANG_MAIL_NOT_CAN_REWARD"));

        // The claimed mails can now be deleted, so this time the game asks. Answering no keeps
        // both and adds nothing to the reported clicks.
        _player.Click("DelHasReadButton");
        _player.Wait(1);
        _player.Click("AlertDialog/noButton");
        _player.Wait(1);
        Assert.Equal(2, Mail._mailListDetailInfo.Count);
        Assert.Equal(["1"], Sent.Values("Mailbox_Click", "Button_Click"));
    }

    /// <summary>
    /// The mail with coins is newer, so it is claimed and deleted from Row0 first, and the older
    /// notice then moves up there and is read. After both restarts the list holds the code's mail,
    /// new and unread, above the notice that is still read.
    /// </summary>
    [Fact]
    public void ReadAndDeletedMailAndUsedCodesOutliveAKilledServerAndGame()
    {
        Send(_player, OwnUid, "Kept", "Stays read.");
        Send(_player, OwnUid, "Gone", "Is deleted.", "[[5, 0, 5]]");
        _player.ComeBack();
        OpenMailbox(_player);
        _player.Click("Row0");
        _player.Wait(0.5);
        _player.Click("ReceiveButton");
        _player.Wait(1);
        _player.Click("DelHasReadButton");
        _player.Wait(1);
        _player.Click("AlertDialog/yesButton");
        _player.Wait(1);
        _player.Click("Row0");
        _player.Wait(1);
        _player.Click("MailDialog/CloseButton");
        _player.Wait(1);
        // No test step adds this code, so the server has to know it from its own store.
        Redeem(_player, "WELCOME");
        _player.Wait(1);

        // The game is killed and not quit, so what the checks below find must have been stored
        // before this point.
        _player.Kill();
        _player.Server.Stop();
        _player.Server.Start();
        _player.ComeBack();
        Assert.Equal([((int)Defs.MailType.CDKExchange, false), ((int)Defs.MailType.UpdateNotice, true)],
            Mail._mailListDetailInfo.Select(static mail => (mail.type, mail.status)));
        Redeem(_player, "WELCOME");
        _player.MustSee(Text("LANG_CDK_EXCHANGE_NOT_ACTIVITY"));
    }

    [Fact]
    public void AClaimIsSavedAtOnceSinceTheServerWillNotPayItAgain()
    {
        Send(_player, OwnUid, "Gifts", "", "[[5, 0, 40]]");
        _player.ComeBack();
        int coins = Purse.Coins;
        OpenMailbox(_player);
        _player.Click("Row0");
        _player.Wait(0.5);
        _player.Click("ReceiveButton");
        // Three frames let the claim go through but leave no room for a save that waits for a
        // later moment.
        _player.WaitFrames(3);

        _player.Kill();
        _player.ComeBack();
        // The server already counts the mail as claimed, so the 40 coins can only come from the
        // game's own save.
        Assert.Equal(coins + 40, Purse.Coins);
        Assert.True(Assert.Single(Mail._mailListDetailInfo).status);
    }

    // The button waits beside the explore panel, but while it is hidden it keeps the place where it last showed, which the
    // panel takes once exploration opens. The reply that brings new mail comes in at the start of a frame, before the
    // presses of that frame are taken: the press on the panel, which the player saw alone there, stays the panel's.
    [Fact]
    public void MailThatArrivesAsThePlayerPressesTheExplorePanelLeavesThePressToThePanel()
    {
        Send(_player, OwnUid, "Notice", "Hello.");
        _player.ComeBack();
        OpenMailbox(_player);
        // Reading the only mail hides the button after it has once been shown, which leaves it
        // with the old place that the panel then takes.
        _player.Click("Row0");
        _player.Wait(0.5);
        _player.Click("MailDialog/CloseButton");
        _player.Wait(1);
        Assert.False(_player.SeesNode("MailButton"));
        UIHelper.Instance._exploreMainUI.ShowExploreAppearAni(0);
        _player.Wait(2);

        Send(_player, OwnUid, "A basket", "For the garden.");
        // The fetch and the press follow each other with no wait between them, so that the reply
        // and the press can meet in one frame.
        Mail.CmdGetMailListInfo();
        _player.Click("ExploreMainUI/ExploreButton");
        _player.Wait(1);

        // The button is back, which proves that the new mail did arrive and that the press had a
        // rival for it.
        Assert.True(_player.SeesNode("MailButton"));
        Assert.False(_player.SeesNode(nameof(MailDialog)));
        Assert.True(_player.SeesNode(nameof(ExploreOnlineEntranceDialog)));
    }

    // Widening the window past the narrow width brings the shown button back beside the explore panel, from the right
    // corner's upper row. The window takes its new size at the start of a frame, before that frame's presses: a press on
    // the panel in that frame stays the panel's, and does not meet the button where it stood in the other row.
    [Fact]
    public void APressOnTheExplorePanelAsTheWindowWidensStaysThePanels()
    {
        Send(_player, OwnUid, "Notice", "Hello.");
        _player.ComeBack();
        _player.Resize(1024, 768);
        UIHelper.Instance._exploreMainUI.ShowExploreAppearAni(0);
        _player.Wait(2);
        // Taken while the window is narrow and pressed at the same coordinates after the widening;
        // looking the panel up again later would hide a press that lands on the moved button.
        Vector2 panel = _player.PointOf("ExploreMainUI/ExploreButton");

        // No wait stands between the new size and the press, so that both fall to the same frame.
        Screen.Resize(1366, 768);
        _player.Click(panel);
        _player.Wait(1);

        Assert.True(_player.SeesNode("MailButton"));
        Assert.False(_player.SeesNode(nameof(MailDialog)));
        Assert.True(_player.SeesNode(nameof(ExploreOnlineEntranceDialog)));
    }

    /// <summary>
    /// The mail list is already in memory when the server stops, so the button shows. Pressing it
    /// still needs the server, and the failure is told in place of opening the old list.
    /// </summary>
    [Fact]
    public void WithoutTheServerTheMailButtonOpensNothing()
    {
        Send(_player, OwnUid, "Notice", "Hello.");
        _player.ComeBack();
        _player.Server.Stop();
        _player.Wait(4);

        _player.Click("MailButton");
        _player.Wait(1);
        _player.MustSee(Text("LANG_NET_ERROR"));
        Assert.False(_player.SeesNode(nameof(MailDialog)));
    }
}
