/*
 * Follows the guided steps that come up in free play, once the first tutorial group is marked as
 * finished. Merging seeds and opening the book each start a run of steps, and SnapSteps follows
 * such a run to its end.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class TutorialLaterShots
{
    private const int Seed = 139000000;

    [Shots]
    private static void StepsOfFreePlay(Studio studio)
    {
        Player player = studio.Launch(
            new Island().Items(Seed, (4, 4), (4, 5), (6, 6)).Start, static options => options with { Tutorial = true });
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        TutorialHelper.Instance.FinishSpecialSystemAllComplete(Defs.TutorialType.TutorialMergeStep1);
        player.ComeBack();
        player.Wait(2);

        // Brings the third seed onto one of the two that lie side by side.
        player.Drag((6, 6), (4, 5));
        SnapSteps();
        player.Click("BookMainUI");
        SnapSteps();

        void SnapSteps()
        {
            player.WaitUntil(() => player.IsGuided);
            while (player.IsGuided)
            {
                // The step is kept before the guide is followed, both to name the shot and to tell
                // when the current step has changed.
                Defs.TutorialType step = TutorialHelper.Current;
                player.WaitForGuide();
                player.Wait(1);
                studio.Snap(step.ToString());
                player.FollowGuide(until: () => TutorialHelper.Current != step);
            }

            player.Wait(1);
        }
    }
}
