/*
 * Snaps the practice store's sheet and the ad reel on top of the sample field, which Launch boots
 * in place of the usual start before it loads the tables.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class ServiceShots
{
    [Shots]
    private static void PracticeStore(Studio studio)
    {
        Player player = Launch(studio);
        StoreSheet.Open(GameSettings.Current.Store.Consumable[2], static _ => { });
        player.Wait(1);
        studio.Snap("StoreSheet");
    }

    [Shots]
    private static void Reel(Studio studio)
    {
        Player player = Launch(studio);
        AdReel.Open(offersReward: true, static _ => { });
        player.Wait(1.85);
        studio.Snap("AdReel");
        // Counted on from the first snap, so the finale is caught about 4.2 seconds after the reel
        // opened.
        player.Wait(2.35);
        studio.Snap("AdReelFinale");
    }

    private static Player Launch(Studio studio)
    {
        Player player = studio.Launch(static options => options with { Boot = SampleField.Boot });
        TableManager.Instance.LoadTableDatas();
        return player;
    }
}
