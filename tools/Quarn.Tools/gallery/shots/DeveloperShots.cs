/*
 * Snaps the developer panel from its locked gate through its pages, then the debug tiles, and in a
 * second shot the panel inside the house. Both launches use DevelopSettings, which turns develop
 * mode on and sets the password. The pages can be pressed only after the gate has been passed.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The developer panel of a build in develop mode: its button, its gate, each page, and the grid markers.</summary>
internal static class DeveloperShots
{
    private const string Password = "4711";
    /// <summary>
    /// Built from the same constant that the shot types in, so the two cannot drift apart.
    /// </summary>
    private const string DevelopSettings = $$"""{ "Config": { "DevelopMode": true }, "Developer": { "Password": "{{Password}}" } }""";

    [Shots]
    private static void Panel(Studio studio)
    {
        Player player = studio.Launch(DevelopIsland().Start, static options => options with { Settings = DevelopSettings });
        player.Wait(2);
        studio.Snap("GMToolMainUI-Hud");

        Press(player, "GMToolMainUI/ShowButton");
        studio.Snap("GMToolMainUI-Locked");
        player.Click("GMToolMainUI/InputField");
        player.Type(Password);
        Press(player, "GMToolMainUI/InputFieldOKButton");
        studio.Snap("GMToolMainUI-Save");
        // The save page is missing here because it is the one showing once the gate opens.
        foreach (string page in (string[])["State", "Explore", "Goods"])
        {
            Press(player, $"GMToolMainUI/{page}Tab");
            studio.Snap($"GMToolMainUI-{page}");
        }

        Press(player, "StockDropdown");
        studio.Snap("GMToolMainUI-Stock");
        // A second press folds the list again before the panel is hidden.
        Press(player, "StockDropdown");

        Press(player, "GMToolMainUI/HideButton");
        // Added once the panel is out of the way, so it does not cover the marked tiles.
        DebugHelper.Instance.AddPosIndexesOnDrawDebugTiles([new(5, 5), new(5, 6), new(6, 5)]);
        player.Wait(0.2);
        studio.Snap("DebugTiles");
    }

    [Shots]
    private static void InTheHouse(Studio studio)
    {
        Player player = studio.Launch(DevelopIsland().House().Start, static options => options with { Settings = DevelopSettings });
        player.Wait(1);
        player.EnterHouse();
        player.Wait(2);
        studio.Snap("GMToolMainUI-House");
    }

    private static Island DevelopIsland() => new Island().Items(TestItems.Tree, (4, 4));

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }
}
