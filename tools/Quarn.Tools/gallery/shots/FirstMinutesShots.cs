/*
 * Follows the tutorial from a fresh start, with a picture of each step as its guide shows, and a
 * last one when the player is free.
 */
using Quarn.Harness;

namespace Quarn.Tools;

internal static class FirstMinutesShots
{
    [Shots]
    private static void FirstMinutes(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome, static options => options with { Tutorial = true });
        player.WaitUntil(() => player.IsGuided);
        for (int number = 1; player.IsGuided; number++)
        {
            player.WaitForGuide();
            Defs.TutorialType step = TutorialHelper.Current;
            player.Wait(0.8);
            studio.Snap($"FirstMinutes-{number:00}-{step}");
            // Following goes on until the current step changes, so each pass pictures a new step;
            // the first file name starts with FirstMinutes-01.
            player.FollowGuide(until: () => TutorialHelper.Current != step);
        }

        player.Wait(2);
        studio.Snap("FirstMinutes-FreePlay");
    }
}
