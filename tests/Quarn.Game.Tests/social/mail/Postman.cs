using Quarn.Server;

namespace Quarn.Game.Tests;

/// <summary>What the server's operator does, from a test: mail and codes, written through the player's server's store.</summary>
internal static class Postman
{
    public const int AppleSprout = 806000000;

    public static string OwnUid => SaveManager.Instance._rootSaveData.userData.ownUID;

    public static MailHelper Mail => MailHelper.Instance;

    /// <returns>How many players it reached.</returns>
    public static int Send(Player player, string to, string title, string text, string? rewards = null) =>
        Operator.SendMail(OptionsOf(player), to, title, text, rewards);

    public static void AddCode(Player player, string code, string rewards, DateOnly? expires = null) =>
        Operator.AddCode(OptionsOf(player), code, rewards, expires, link: null);

    /// <summary>Opens the mailbox from the HUD.</summary>
    public static void OpenMailbox(Player player)
    {
        player.Click("MailButton");
        player.Wait(1);
    }

    /// <summary>Types a code into the settings' gift-code dialog and sends it; the dialog is left open.</summary>
    public static void Redeem(Player player, string code)
    {
        if (!player.SeesNode(nameof(CDKExchangeDialog)))
        {
            player.Click("SettingButton");
            player.Wait(1);
            player.Click("GiftCodeButton");
            player.Wait(1);
        }

        player.Click("CDKInputField");
        player.PressKey(Key.A, KeyModifiers.Control);
        player.PressKey(Key.Backspace);
        player.Type(code);
        player.Click("CDKExchangeDialog/SaveButton");
        player.Wait(0.5);
    }

    public static string Text(string key) => Funcs.GetLang(key);

    private static ServerOptions OptionsOf(Player player) => new(player.Server.DataFolder) { Clock = player.Clock };
}
