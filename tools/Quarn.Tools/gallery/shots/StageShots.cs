using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>A stage's HUD, its start and stop dialogs, the result's win, empty win and loss, and the help's pages.</summary>
internal static class StageShots
{
    private const double Settle = 1;

    private static ExplorePlayingHelper Play => ExplorePlayingHelper.Instance;

    [Shots]
    private static void Stages(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        Enter(player, 0);
        studio.Snap(nameof(StartExploreDialog));
        Help(studio, player, "StartExploreDialog", "HelpExploreDialog-4");

        player.Click("StartButton");
        player.Wait(Settle);
        Play._curTargetContents[0][1] = 1;
        player.Wait(Settle);
        studio.Snap(nameof(ExploreMapMainUI));
        player.Click("BackHomeButton");
        player.Wait(Settle);
        studio.Snap(nameof(StopExploreDialog));
        player.Click("GoOnButton");
        player.Wait(Settle);

        Win(player);
        studio.Snap("ResultExploreDialog-Win");

        // A retried win finds its free reward taken.
        player.Click("RetryButton");
        player.WaitFor(nameof(StartExploreDialog));
        player.Wait(Settle);
        player.Click("StartButton");
        player.Wait(Settle);
        Win(player);
        studio.Snap("ResultExploreDialog-Empty");

        // Under a time limit: ready-go, then the clock runs out.
        Enter(player, 3, content: 3);
        studio.Snap("StartExploreDialog-TimeLimit");
        Help(studio, player, "StartExploreDialog", "HelpExploreDialog-5");
        player.Click("StartButton");
        player.Wait(1.2);
        studio.Snap("ExploreMapMainUI-ReadyGo");
        player.WaitUntil(static () => Play._playStatus == Defs.ExplorePlayStatus.Playing);
        Play._curCDTimeLeft = 0.1;
        player.WaitFor(nameof(ResultExploreDialog));
        player.Wait(3);
        studio.Snap("ResultExploreDialog-Lose");

        // Every way of taking a reward at once.
        Play.ClearRewardsHasGotFlags();
        Enter(player, 4, content: 4);
        player.Click("StartButton");
        player.Wait(Settle);
        Win(player);
        studio.Snap("ResultExploreDialog-Ways");
    }

    /// <summary>Pays for and enters a stage with that task and content, and waits for its start dialog.</summary>
    private static void Enter(Player player, int stage, int content = -1)
    {
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, 50);
        int task = content < 0 ? -1 : stage;
        Saved.curStageID = stage;
        ExploreHelper.Instance.GotoExploreMap(stage, task, content);
        player.WaitFor(nameof(StartExploreDialog));
        player.Wait(2);
    }

    private static SaveGameExploreData Saved => SaveManager.Instance._rootSaveData.gameData.exploreData;

    private static void Help(Studio studio, Player player, string over, string name)
    {
        player.Click($"{over}/HelpButton");
        player.Wait(Settle);
        studio.Snap(name);
        player.Click("HelpExploreDialog/CloseButton");
        player.Wait(Settle);
    }

    /// <summary>Every goal reached: the stage ends at the next frame, and the result has opened its boxes.</summary>
    private static void Win(Player player)
    {
        foreach (List<int> target in Play._curTargetContents)
            target[1] = target[2];
        player.WaitFor(nameof(ResultExploreDialog));
        player.Wait(3.5);
    }
}
