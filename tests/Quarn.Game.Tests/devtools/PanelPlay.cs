namespace Quarn.Game.Tests;

/// <summary>What the developer panel's journeys share: a develop build with a password, and the panel's controls worked by pointer.</summary>
internal static class PanelPlay
{
    public const string Password = "4711";
    public const string Panel = "GMToolMainUI";

    public static GMToolMainUI PanelUI => Stage.Find<GMToolMainUI>()!;

    /// <summary>Develop mode, the panel's password, and any further "Developer" settings as JSON members.</summary>
    public static string Settings(string password = Password, string developer = "") =>
        $$"""{ "Config": { "DevelopMode": true }, "Developer": { "Password": "{{password}}"{{(developer.Length > 0 ? ", " + developer : "")}} } }""";

    public static Island DefaultIsland() => new Island().Items(TestItems.Tree, (4, 4));

    public static Player Start(string password = Password, Island? island = null) =>
        (island ?? DefaultIsland()).Start(new LaunchOptions { Settings = Settings(password) });

    /// <summary>Starts a develop build and opens its panel with the password.</summary>
    public static Player Open(Island? island = null, LaunchOptions? options = null)
    {
        Player player = Player.StartAtHome((island ?? DefaultIsland()).Over(options ?? new LaunchOptions { Settings = Settings() }));
        Unlock(player);
        return player;
    }

    /// <summary>Opens the panel, typing the password where the gate asks for it.</summary>
    public static void Unlock(Player player)
    {
        player.Click($"{Panel}/ShowButton");
        if (PanelUI._curInputPasswords != Password)
            Enter(player, Password);
        player.Wait(1);
    }

    public static void Page(Player player, string tab)
    {
        player.Click($"{Panel}/{tab}");
        player.Wait(0.1);
    }

    public static void Enter(Player player, string password)
    {
        Type(player, $"{Panel}/InputField", password);
        player.Click($"{Panel}/InputFieldOKButton");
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

    public static string FieldText(Player player, string field) => player.Find(field).Require<TextInput>().Text;

    public static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
