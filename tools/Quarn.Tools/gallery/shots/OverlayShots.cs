/*
 * Snaps loading, floating words, waiting panel, tip and scene change over scenes that hold only a
 * sky. UseSkyScenes replaces the scene builders at launch, and Overlays then drives the
 * ViewManager directly. The waits are part of the picture, since most of these effects are caught
 * while they are still moving.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>What the screen manager puts over any scene, shown here over plain sky.</summary>
internal static class OverlayShots
{
    [Shots]
    private static void Overlays(Studio studio)
    {
        Player player = studio.Launch(static options => options with { SetUp = UseSkyScenes });
        TableManager.Instance.LoadTableDatas();
        ViewManager views = ViewManager.Instance;
        SaveManager.Instance._rootSaveData.userData.ownUID = "100042";
        views.ToScene(GDefs.SceneType.HomeScene);
        // Short enough to catch the loading screen; the wait for the end of the transition comes
        // only after the snap.
        player.Wait(0.65);
        studio.Snap("SceneLoadingUI");
        player.WaitUntil(() => !views.IsInTransition);

        string words = Funcs.GetLang("LANG_NET_ERROR");
        views.ShowFloatWords(words);
        player.Wait(0.6);
        studio.Snap("FloatWords");
        player.Wait(2);

        views.AddWaitingRef();
        views.SetWaitingToastText(words);
        player.Wait(0.2);
        studio.Snap("WaitingPanel");
        // Gives back the one reference taken above, so that the panel does not stay over the next
        // shots.
        views.SubWaitingRef();

        views._curScene!._rootCanvas.RectNode.Holding(
            Theme.Counter("Coins", "icons/coin", "1280", onAdd: null).At(Anchor.TopRight, -24, -22).Holding(
                DescTip.Build("CoinTip", arrowOffsetX: 50).CenteredAt(Anchor.Bottom, 0, -4).Bind(out DescTip tip)));
        tip.Show(Funcs.GetLang("LANG_SAVE_RESTORED"));
        player.Wait(0.6);
        studio.Snap("DescTip");

        // This goes from the home scene to itself, unlike the first move, and is caught after 0.25
        // seconds.
        views.ToScene(GDefs.SceneType.HomeScene);
        player.Wait(0.25);
        studio.Snap("SceneChangingEffect");
    }

    private static void UseSkyScenes()
    {
        GameBoot.Register();
        Scenes.Register(nameof(GDefs.SceneType.LaunchScene), BuildSky);
        Scenes.Register(nameof(GDefs.SceneType.HomeScene), BuildSky);
    }

    private static void BuildSky()
    {
        SceneBasics.Build().Canvas.Holding(Theme.Sky());
        new Node(Scene.NodeName).Add<Scene>();
    }
}
