using static Quarn.Game.Tests.Postman;

namespace Quarn.Game.Tests;

/// <summary>
/// The longer language in the narrowest window. A button's words may shrink to fit, and then still count as fitting; on the
/// settings' and the mailbox's buttons they must keep their own size.
/// </summary>
public sealed class SpanishButtonTests
{
    [Fact]
    public void TheSettingsAndMailboxButtonsShowTheirWordsAtTheirOwnSizeAtFourByThree()
    {
        using Player player = new Island().Start(new LaunchOptions { PixelWidth = 1024, Culture = "es-ES", Online = true });
        Send(player, OwnUid, "Semillas", "Para el huerto.", $"[[0, {AppleSprout}, 1]]");
        List<string> shrunk = [];

        Press(player, "SettingButton");
        shrunk.AddRange(Shrunk(nameof(SettingDialog)));
        Press(player, "GiftCodeButton");
        shrunk.AddRange(Shrunk(nameof(CDKExchangeDialog)));
        Press(player, "CDKExchangeDialog/CloseButton");
        Press(player, "SettingDialog/CloseButton");

        player.ComeBack();
        OpenMailbox(player);
        Press(player, "Row0");
        shrunk.AddRange(Shrunk(nameof(MailDialog)));

        Assert.Empty(shrunk);
    }

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }

    private static IEnumerable<string> Shrunk(string dialog) =>
        from node in Stage.Nodes()
        where node.Path.StartsWith($"Canvas/{dialog}/", StringComparison.Ordinal)
            && node.GetInAncestors<ButtonEx>() != null
        let label = node.Get<Label>()
        where label is { Enabled: true, Text.Length: > 0 } && label.FittedFontSize < label.FontSize
        select $"\"{label.Text}\" is shown at {label.FittedFontSize:0.#} of {label.FontSize:0.#} on {node.Path}";
}
