using System.Text.RegularExpressions;

namespace Quarn.Game.Tests;

/// <summary>A change of language reaches every text on the screen at once, whatever is open.</summary>
public sealed partial class LanguageSwitchTests : OrdersTest
{
    // Shorter texts, such as "Get", are too likely to be words of the other language as well.
    private const int ShortestTelling = 5;

    [Fact]
    public void TheHudABoardAndTheSettingsFollowAChange()
    {
        using Player player = Player.StartAtHome();
        player.Wait(3);
        Assert.True(player.SeesNode("UnlockConditionOnCell"));
        SwitchThereAndBack(player);
    }

    [Fact]
    public void TheOrderDialogFollowsAChange()
    {
        using Player player = AtTheOrders(Workshop());
        Assert.True(player.SeesNode(nameof(GoodsOrderDialog)));
        SwitchThereAndBack(player, OverTheScreen);
        Assert.True(player.SeesNode(nameof(GoodsOrderDialog)));
    }

    [Fact]
    public void TheShopFollowsAChange()
    {
        using Player player = new Island().Start();
        Press(player, "ShopButton");
        Assert.True(player.SeesNode(nameof(ShopLayer)));
        SwitchThereAndBack(player, OverTheScreen);
        Assert.True(player.SeesNode(nameof(ShopLayer)));
    }

    // The gardener's line is made of her name and "Level" with her level: both follow the change.
    [Fact]
    public void ADialogsWordsMadeOfSeveralTextsFollowAChange()
    {
        using Player player = new Island().Start();
        ViewManager.Instance.ShowDialog<MagicNotEnoughDialog>();
        player.Wait(1);
        SwitchThereAndBack(player, OverTheScreen);
        Assert.True(player.SeesNode(nameof(MagicNotEnoughDialog)));
    }

    [Fact]
    public void ATutorialStepFollowsAChange()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Tutorial = true });
        player.WaitUntil(() => player.IsGuided);
        player.WaitForGuide();
        player.Wait(8);
        string before = player.Read("TutorialPanel");
        Assert.NotEmpty(before);

        // A step covers the whole screen, the settings too, so the language is chosen as the settings' list would.
        foreach (string language in Languages)
        {
            Funcs.UseLanguage(Funcs.FindLanguage(language)!);
            player.Wait(1);
            Assert.Empty(Foreign(player));
        }

        Assert.True(player.IsGuided);
        Assert.Equal(before, player.Read("TutorialPanel"));
    }

    // The settings cannot be reached by pointer under a dialog or a step, so they are opened over it as their button would.
    internal static void OverTheScreen(Player player)
    {
        ViewManager.Instance.ShowDialog<SettingDialog>();
        player.Wait(1);
    }

    internal static void Press(Player player, Target target)
    {
        player.Click(target);
        player.Wait(1);
    }

    /// <summary>Chooses Spanish and then English in the settings, looking for texts of the other each time.</summary>
    internal static void SwitchThereAndBack(Player player, Action<Player>? open = null)
    {
        (open ?? OpenSettings)(player);
        foreach (string language in Languages)
        {
            Press(player, "LanguageButton", language);
            Assert.Empty(Foreign(player));
        }

        Press(player, "SettingDialog/CloseButton");
        Assert.Empty(Foreign(player));
    }

    /// <summary>Chooses a language in the settings and closes them; then nothing on screen is of another language.</summary>
    internal static void Switch(Player player, string language)
    {
        OpenSettings(player);
        Press(player, "LanguageButton", language);
        Press(player, "SettingDialog/CloseButton");
        Assert.Empty(Foreign(player));
    }

    internal static readonly string[] Languages = ["Spanish", "English"];

    private static void OpenSettings(Player player) => Press(player, "SettingButton");

    private static void Press(Player player, params string[] targets)
    {
        foreach (string target in targets)
            Press(player, (Target)target);
    }

    /// <summary>The texts on screen that read as a text of a language other than the player's.</summary>
    internal static List<string> Foreign(Player player)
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
