/*
 * Starts the game on a fresh island with a mail address and a terms link in its settings, presses
 * through the settings to the contact and privacy buttons, and reads the texts shown against the
 * links that the test host recorded.
 */
namespace Quarn.Game.Tests;

/// <summary>A link that the desktop cannot open is not passed over in silence.</summary>
public sealed class LinkTests
{
    private static readonly LaunchOptions Linked = new()
    {
        Settings = """{ "Net": { "FeedbackMailAddress": "help@example.org", "TermsAndPrivacyLink": "https://example.org/terms" } }""",
    };

    [Theory]
    [InlineData("Spanish", "No se abrió ningún programa de correo.\nEscríbenos a ", "Este ordenador no pudo abrir el enlace.")]
    [InlineData("English", "No mail program opened.\nWrite to us at ", "This computer could not open the link.")]
    public void ALinkWithNoProgramToOpenItSaysSoInTheChosenLanguage(string language, string noMail, string noLink)
    {
        using Player player = new Island().Start(Linked);
        player.Host.OpensLinks = false;
        Press(player, "SettingButton", "LanguageButton", language, "ContactButton");
        player.MustSee(noMail + "help@example.org");
        // The host records a link even when it refuses to open it. Checked before the privacy link
        // is pressed, while the mail link is still the single entry.
        Assert.StartsWith("mailto:", Assert.Single(player.Host.OpenedLinks).OriginalString);

        player.Wait(3);
        Press(player, "PrivacyLink");
        player.MustSee(noLink);
    }

    [Fact]
    public void AnOpenedLinkSaysNothing()
    {
        using Player player = new Island().Start(Linked);
        Press(player, "SettingButton", "ContactButton", "PrivacyLink");
        Assert.Equal(2, player.Host.OpenedLinks.Count);
        Assert.DoesNotContain(player.Texts, text => text.Contains("could not open") || text.Contains("No mail program"));
    }

    /// <summary>
    /// Clicks the targets in the order given, with a second of play after each, so that what one
    /// click opens is there for the next.
    /// </summary>
    private static void Press(Player player, params string[] targets)
    {
        foreach (string target in targets)
        {
            player.Click(target);
            player.Wait(1);
        }
    }
}
