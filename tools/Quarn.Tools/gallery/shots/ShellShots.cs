/*
 * Snaps the game's own launch from emblem to home scene, then the HUD with many hints showing at
 * once. Launch uses the plain start and mostly fixed times, while Hud prepares an island and calls
 * the UI helpers directly.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class ShellShots
{
    [Shots]
    private static void Launch(Studio studio)
    {
        Player player = studio.Launch();
        player.Wait(1.3);
        studio.Snap("LaunchSceneEmblem");
        // Adds to the wait before it: the logo is snapped about 4.3 seconds after launch.
        player.Wait(3);
        studio.Snap("LaunchSceneLogo");
        // The end of the launch is awaited by state, not by time, so the clouds are caught as soon
        // as it is over.
        player.WaitUntil(static () => !Funcs.IsGameLaunch());
        studio.Snap("HomeSceneClouds");
        player.Wait(1.2);
        studio.Snap("HomeScene");
    }

    [Shots]
    private static void Hud(Studio studio)
    {
        Player player = studio.Launch(new Island()
            .DefineItem(TestItems.Custom, "{ GatherCount: -1, GatheringCD: 2 }", "apple-2")
            .Items(TestItems.Custom, (4, 4), (5, 7)).Items(TestItems.Flower, (7, 4)).Start);
        player.Wait(3);
        UIHelper hud = UIHelper.Instance;
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 1_234_567, Defs.CurrencyAddSourceType.None);
        player.SavedMap.homeName = "Wilhelmina Greenfingers";
        hud._headerMainUI.SetName();
        hud._headerMainUI.SetBlock(1444);
        player.Click("TipButton");
        hud.ShowGatheringHint(player.ItemAt(4, 4)!, null);
        hud.ShowGatherNoticeHint(player.ItemAt(5, 7)!);
        hud.OnPlayGetBlockRewardFlyEffect(Island.Grass, 3, hud._uiCanvas.Node.ToWorld(new Vector2(0, -200)));
        player.Wait(0.6);
        // The arrow comes last and is snapped after 0.1 seconds, when the other hints have already
        // run for 0.6.
        hud.ShowPlaceArrow(player.ItemAt(7, 4));
        player.Wait(0.1);
        studio.Snap("HudHints");

        // Six copies of one text, parted by blank lines, make the content long.
        ResManager.Instantiate<ScrollTextPanel>(ScrollTextPanel.Path, hud._uiCanvas.Node).InitText(JsonArgs.Of(
            ("title", Funcs.GetLang("LANG_MY_HOME")),
            ("contentText", string.Join("\n\n", Enumerable.Repeat(Funcs.GetLang("LANG_SAVE_RESTORED"), 6)))));
        player.Wait(1.2);
        studio.Snap("ScrollTextPanel");
    }
}
