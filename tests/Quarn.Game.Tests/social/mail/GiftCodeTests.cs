/*
 * Types gift codes into the settings dialog and follows the reward through the mailbox to the
 * purse and the island. Redeem enters a code and OpenMailbox opens the mail that an accepted code
 * brings; the tests then read the dialogs by node name and compare texts in the current language.
 * Accepted codes pay nothing by themselves: the mail has to be opened and its reward received.
 * Refused codes must leave the mailbox empty.
 */
using static Quarn.Game.Tests.Postman;

namespace Quarn.Game.Tests;

/// <summary>Gift codes typed in the settings, whose rewards come by mail.</summary>
public sealed class GiftCodeTests
{
    [Fact]
    public void TheShippedCodePaysOnceByMailAndItsBubbleOutlivesTheMailbox()
    {
        using Player player = new Island().Start(new LaunchOptions { Online = true });
        // The button is absent while there is no mail, which is also how the test later sees that
        // the mailbox was emptied.
        Assert.False(player.SeesNode("MailButton"));
        (int coins, int diamonds) = (Purse.Coins, Purse.Diamonds);

        // Typed in small letters here and in capitals later, and the second try is refused, so
        // both spellings are one code, good for one use.
        Redeem(player, "welcome");
        player.MustSee(Text("LANG_SETTING_CDK_EXCHANGE_SUCC"));
        player.Wait(1);
        Assert.False(player.SeesNode(nameof(CDKExchangeDialog)));
        player.Click("SettingDialog/CloseButton");
        player.Wait(1);

        OpenMailbox(player);
        Assert.Equal(Text("LANG_CDK_EXCHANGE_MAIL_TITLE"), player.Read("Row0/MailTitleText"));
        Assert.Equal(Text("LANG_MAIL_TODAY"), player.Read("Row0/TimeText"));
        Assert.True(player.SeesNode("Row0/UnreadDot"));
        player.Click("Row0");
        player.Wait(0.5);
        Assert.Equal((Text("LANG_CDK_EXCHANGE_MAIL_TITLE"), ""), (player.Read("DetailPart/TitleText"), player.Read("DescText")));
        // The counts are 200 coins, 20 diamonds and three sprouts; the first two go to the purse
        // and the sprouts into a bubble.
        Assert.Equal(["X200", "X20", "X3"], Counts(player));

        // Read before receiving, since the bubble is expected at the cell that was in the middle
        // of the screen at that moment.
        GridPos centre = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        player.Click("ReceiveButton");
        player.Wait(1.5);
        Assert.Equal((coins + 200, diamonds + 20), (Purse.Coins, Purse.Diamonds));
        Bubble bubble = Assert.Single(player.Bubbles);
        Assert.Equal((Defs.BubbleType.Color, centre), ((Defs.BubbleType)bubble._data.ID, bubble._curPosIndex));
        Assert.Equal([AppleSprout, AppleSprout, AppleSprout], bubble._cellIDs);
        Assert.False(player.SeesNode("ReceiveButton"));
        Assert.True(player.SeesNode("ReceivedMark") && player.SeesNode("Row0/HasReadMark"));

        player.Click("DelHasReadButton");
        player.Wait(1);
        player.Click("AlertDialog/yesButton");
        player.Wait(0.5);
        player.MustSee(Text("LANG_MAIL_DEL_READ_SUCCESS"));
        Assert.True(player.SeesNode("NotMailObject"));
        Assert.False(player.SeesNode("MailList") || player.SeesNode("MailDetailInfoPanel") || player.SeesNode("BulkButtons"));
        player.Click("MailDialog/CloseButton");
        player.Wait(1);
        Assert.False(player.SeesNode("MailButton"));

        Redeem(player, "WELCOME");
        player.MustSee(Text("LANG_CDK_EXCHANGE_NOT_ACTIVITY"));
        Assert.Equal("WELCOME", player.Find("CDKInputField").Require<TextInput>().Text);
        Assert.Equal(coins + 200, Purse.Coins);
        // The middle entry is the accepted code as it was typed; the refused repeat adds none with
        // its text.
        Assert.Equal(["3,-1", "3,welcome", "3,-1"], Sent.Values("Set_Click", "Interface_Click", "Redemption_Code"));

        player.ComeBack();
        // The bubble belongs to the saved map, so it survives both the deletion of its mail and a
        // restart.
        Assert.Equal([AppleSprout, AppleSprout, AppleSprout], Assert.Single(player.SavedMap.curBubblesDatas).cellIDs);
        Assert.Empty(Mail._mailListDetailInfo);
        Assert.False(player.SeesNode("MailButton"));
    }

    [Fact]
    public void AnEmptyOrExpiredCodeIsRefusedAndTheFieldTakesOnlyLettersAndDigits()
    {
        using Player player = new Island().Start(new LaunchOptions { Online = true });
        // Expires the day before the date on the player's clock in UTC, so the result does not
        // hang on the machine's date.
        AddCode(player, "SPRING", "[[5, 0, 50]]", expires: DateOnly.FromDateTime(player.Clock.Now.UtcDateTime).AddDays(-1));

        Redeem(player, "");
        player.MustSee(Text("LANG_SETTING_CDK_NOT_NULL"));
        // The space, hyphen and exclamation mark are dropped, leaving the expired code itself, so
        // the refusal is due to its date and not to a misspelling.
        Redeem(player, "spr ing-!");
        Assert.Equal("spring", player.Find("CDKInputField").Require<TextInput>().Text);
        player.MustSee(Text("LANG_CDK_EXCHANGE_NOT_ACTIVITY"));
        Redeem(player, "ABCDEFGHIJKLMNOPQRST");
        Assert.Equal(CDKExchangeDialog.CodeLength, player.Find("CDKInputField").Require<TextInput>().Text.Length);
        // The earlier message has to be gone first, or the check after Enter could pass on the old
        // one.
        player.Wait(4);
        Assert.False(player.Sees(Text("LANG_CDK_EXCHANGE_NOT_ACTIVITY")));
        player.Click("CDKInputField");
        player.PressKey(Key.Enter);
        player.Wait(0.5);
        player.MustSee(Text("LANG_CDK_EXCHANGE_NOT_ACTIVITY"));

        player.Wait(1);
        Assert.True(player.SeesNode(nameof(CDKExchangeDialog)));
        Assert.Empty(Mail._mailListDetailInfo);
        // Several codes were refused and none of them was logged.
        Assert.Equal(["3,-1"], Sent.Values("Set_Click", "Interface_Click", "Redemption_Code"));
    }

    [Fact]
    public void TheMailboxAndTheGiftCodeDialogFollowAChangeOfLanguage()
    {
        using Player player = new Island().Start(new LaunchOptions { Online = true });
        Redeem(player, "WELCOME");
        Assert.True(player.SeesNode(nameof(SettingDialog)));
        // The accepted code closed the dialog but left the settings open, so the dialog is opened
        // again from there.
        player.Click("GiftCodeButton");
        player.Wait(1);
        LanguageSwitchTests.SwitchThereAndBack(player, LanguageSwitchTests.OverTheScreen);
        player.Click("CDKExchangeDialog/CloseButton");
        player.Wait(1);
        player.Click("SettingDialog/CloseButton");
        player.Wait(1);

        // The code redeemed at the start supplies the mail, without which there would be no row to
        // open and translate.
        OpenMailbox(player);
        player.Click("Row0");
        player.Wait(0.5);
        LanguageSwitchTests.SwitchThereAndBack(player, LanguageSwitchTests.OverTheScreen);
        Assert.True(player.SeesNode(nameof(MailDialog)));
        Assert.Equal(Text("LANG_CDK_EXCHANGE_MAIL_TITLE"), player.Read("Row0/MailTitleText"));
    }

    /// <summary>
    /// Reads the counts of the visible slots in order and passes over hidden ones, so a mail with
    /// three rewards gives exactly three texts.
    /// </summary>
    private static string[] Counts(Player player) =>
        [.. Enumerable.Range(0, MailDetailInfoPanel.SlotCount).Where(slot => player.SeesNode($"Slot{slot}"))
            .Select(slot => player.Read($"Slot{slot}/CountText"))];
}
