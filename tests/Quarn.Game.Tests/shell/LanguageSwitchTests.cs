using System.Text.RegularExpressions;

namespace Quarn.Game.Tests;

/// <summary>A change of language reaches every text on the screen at once, whatever is open.</summary>
public sealed partial class LanguageSwitchTests
{
    // Shorter texts, such as "Get", are too likely to be words of the other language as well.
    private const int ShortestTelling = 5;

    [Fact]
    public void TheHudAndABoardFollowAChange()
    {
        using Player player = Player.StartAtHome();
        player.Wait(3);
        SwitchThereAndBack(player);
    }

    /// <summary>Chooses Spanish and then English in the settings, looking for texts of the other each time.</summary>
    private static void SwitchThereAndBack(Player player, bool openSettings = true)
    {
        if (openSettings)
            Press(player, "SettingButton");
        foreach (string language in new[] { "Spanish", "English" })
        {
            Press(player, "LanguageButton", language);
            Assert.Empty(Foreign(player));
        }

        Press(player, "SettingDialog/CloseButton");
        Assert.Empty(Foreign(player));
    }

    private static void Press(Player player, params string[] targets)
    {
        foreach (string target in targets)
        {
            player.Click(target);
            player.Wait(1);
        }
    }

    /// <summary>The texts on screen that read as a text of a language other than the player's.</summary>
    private static List<string> Foreign(Player player)
    {
        int shown = Defs.curUseLangeIndex;
        var texts = TableManager.Instance.GetMapData<TableLanguageData>()!.Texts.Values;
        HashSet<string> own = [.. texts.Select(text => Untagged(text[shown]))];
        Regex[] others =
        [
            .. texts.SelectMany(text => text.Select(Untagged).Where((other, column) => column != shown && other != Untagged(text[shown])))
                .Where(other => !own.Contains(other) && Regex.Replace(other, @"\{\d+\}", "").Count(char.IsLetter) >= ShortestTelling)
                .Distinct().Select(Pattern),
        ];
        return [.. player.Texts.Where(text => others.Any(other => other.IsMatch(text)))];
    }

    /// <summary>A text with its blanks filled by anything; one without blanks is found within longer words too.</summary>
    private static Regex Pattern(string text)
    {
        string[] parts = Blanks().Split(text);
        string body = string.Join("(.*)", parts.Select(Regex.Escape));
        return parts.Length == 1 ? new Regex($@"(^|\W){body}(\W|$)") : new Regex($"^{body}$", RegexOptions.Singleline);
    }

    private static string Untagged(string text) => Tags().Replace(text, "");

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Blanks();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
