/*
 * Snaps the tutorial: the first group step by step from a new start, then a few later steps picked
 * out one by one. FirstSteps lets the guide lead from step to step, while LaterSteps marks the
 * first group as finished, comes back to the game and activates the steps it wants.
 */
using Quarn.Harness;
using QuarnFramework;
using static Defs.TutorialType;

namespace Quarn.Tools;

internal static class TutorialShots
{
    [Shots]
    private static void FirstSteps(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome, static options => options with { Tutorial = true });
        player.WaitUntil(() => player.IsGuided);
        foreach (Defs.TutorialType step in TutorialMergeStep1.Group())
        {
            // Follows the guide until this step is reached, so each pass carries out the step
            // before and leaves its own to be snapped.
            player.FollowGuide(until: () => TutorialHelper.Current == step);
            player.WaitForGuide();
            player.Wait(0.7);
            studio.Snap(step.ToString());
            // Only this step has a second picture, of the flight that is seen after its tip is
            // closed.
            if (step != TutorialShowNewBlockTip)
                continue;
            player.Click("TutorialTipsCommon/CloseButton");
            player.Wait(0.85);
            studio.Snap("TutorialFreeBlockFlight");
        }
    }

    [Shots]
    private static void LaterSteps(Studio studio)
    {
        // The step's row is given an empty camera position and its own text style before launch.
        Island island = new Island().Items(TestItems.House, (6, 4)).Items(TestItems.Tree + 2, (3, 6), (7, 7))
            .Row<TableTutorialData>((int)TutorialElvesHouseEnterTip,
                "{ CameraPosition: [], TextStyle: [1, 2, 1, 2, 1, 1, 1, 0] }");
        Player player = studio.Launch(island.Start, static options => options with { Tutorial = true });
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        TutorialHelper.Instance.FinishSpecialSystemAllComplete(TutorialMergeStep1);
        player.ComeBack();
        player.Wait(3);

        DailyTaskHelper.Instance.CheckTaskOpenStateAfterTutorialFinish();
        player.Wait(3);
        studio.Snap("TutorialButtonCopy");
        // The guided step is finished before the player comes back, so that it is not still open
        // when the next ones are activated.
        player.FollowGuide();
        player.ComeBack();
        player.Wait(3);

        TutorialHelper.Instance.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        player.Wait(1);
        studio.Snap(nameof(TutorialWeakTips));

        TutorialHelper.Instance.ActivateTutorialByType(TutorialElvesHouseEnterTip);
        player.Wait(6);
        studio.Snap(nameof(TutorialTypeWritter));
    }
}
