namespace Quarn.Game.Tests;

/// <summary>Starts a develop-mode game and works the developer panel by pointer.</summary>
internal static class PanelDriver
{
    public const string Password = "4711";
    public const string Panel = "GMToolMainUI";

    public static Player Start(Island island) => island
        .Constant("LATEST_VERSION", "0.0.0")
        .Start(new LaunchOptions
        {
            Settings = $$"""{ "Config": { "DevelopMode": true }, "Developer": { "Password": "{{Password}}" } }""",
        });

    /// <summary>A game with the panel unlocked and slid down.</summary>
    public static Player Open(Island island)
    {
        Player player = Start(island);
        Unlock(player);
        return player;
    }

    /// <summary>Types the password and waits for the sheet to slide down.</summary>
    public static void Unlock(Player player)
    {
        player.Click($"{Panel}/ShowButton");
        Type(player, $"{Panel}/InputField", Password);
        player.Click($"{Panel}/InputFieldOKButton");
        player.Wait(1);
    }

    public static void Type(Player player, string field, string text)
    {
        player.Click(field);
        player.Find(field).Require<TextInput>().Text = "";
        player.Type(text);
    }

    public static void Choose(Player player, string dropdown, string option)
    {
        player.Click(dropdown);
        player.Wait(0.1);
        player.Click(Target.Text(option));
        player.Wait(0.1);
    }
}
