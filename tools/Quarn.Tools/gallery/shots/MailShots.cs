/*
 * Fills a mailbox on a local server and pictures it from first notice to empty. The mails come
 * from three sources: two sent through Operator and one brought by typing a gift code in the
 * settings. Since the rows are clicked by number, the order of sending decides which mail each
 * picture shows.
 */
using Quarn.Harness;
using Quarn.Server;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The mail button, the mailbox in each of its states, and the gift-code dialog.</summary>
internal static class MailShots
{
    /// <summary>
    /// Each triple closes with an amount. The list mixes two entries whose second number is 0 with
    /// four that name an item there.
    /// </summary>
    private const string Rewards =
        "[[5, 0, 1200], [2, 0, 25], [0, 806000000, 3], [0, 807000000, 2], [0, 131000000, 1], [0, 133000000, 1]]";

    [Shots]
    private static void Mailbox(Studio studio)
    {
        Player player = studio.Launch(new Island().Start, static options => options with { Online = true });
        // The operator works on the same data folder and clock as the player's server, so the
        // mails reach this player and are dated by the skipped time.
        var operatorOptions = new ServerOptions(player.Server.DataFolder) { Clock = player.Clock };
        string uid = SaveManager.Instance._rootSaveData.userData.ownUID;
        Operator.SendMail(operatorOptions, uid, "Spring festival", "Thank you for playing! Here is a basket of gifts.", Rewards);
        player.Skip(TimeSpan.FromDays(2));
        // Half an hour of play brings this launch's invitation to bind a social account, which the player closes.
        Press(player, "FBBandDialog/CloseButton");
        Operator.SendMail(operatorOptions, Operator.Everyone, "A new island to explore",
            "The sky bridge is open. Visit your neighbours, take them a gift, and see what they have grown this week.", null);

        Press(player, "SettingButton");
        Press(player, "GiftCodeButton");
        player.Click("CDKInputField");
        player.Type("WELCOME");
        player.Wait(0.5);
        studio.Snap(nameof(CDKExchangeDialog));
        Press(player, "CDKExchangeDialog/SaveButton");
        Press(player, "SettingDialog/CloseButton");
        // The mail button is pictured only after the dialogs are closed and the code's mail has
        // had time to arrive.
        player.Wait(2);
        studio.Snap(nameof(MailMainUI));

        player.ComeBack();
        player.Wait(3);
        Press(player, "MailButton");
        studio.Snap(nameof(MailDialog));
        // The newest mail stands on top: Row2 is the festival gift sent first, Row1 the notice to
        // everyone, and Row0 the mail from the gift code.
        Press(player, "Row2");
        studio.Snap("MailDialog-Rewards");
        Press(player, "Row0");
        studio.Snap("MailDialog-GiftCode");
        Press(player, "Row1");
        studio.Snap("MailDialog-Notice");
        Press(player, "ReceiveRewardButton");
        player.Wait(1);
        // The festival mail is opened again to show its rewards as taken, before the read mails
        // are deleted and the box is empty.
        Press(player, "Row2");
        studio.Snap("MailDialog-Claimed");
        Press(player, "DelHasReadButton");
        Press(player, "AlertDialog/yesButton");
        player.Wait(2);
        studio.Snap("MailDialog-Empty");
    }

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }
}
