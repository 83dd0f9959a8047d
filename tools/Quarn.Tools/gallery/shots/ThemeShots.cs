/*
 * Snaps the sample field as it boots, then opens its panel and snaps the three tabs, whose names
 * give both the button and the shot.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class ThemeShots
{
    [Shots]
    private static void Sample(Studio studio)
    {
        Player player = studio.Launch(static options => options with { Boot = SampleField.Boot });
        player.Wait(1);
        studio.Snap("SampleField");
        player.Click("OpenButton");
        foreach (string page in (string[])["Goods", "Controls", "List"])
        {
            player.Click($"{page}Tab");
            studio.Snap($"Sample{page}");
        }
    }
}
