/*
 * Turns the app's pause, return and quit into runs of the steps that features registered, followed
 * by a save. Nothing happens before the launch scene is past, and steps are skipped while the
 * loading screen covers the scene. Steps precede the save so that it includes what they change.
 */
namespace QuarnFramework;

public sealed partial class SaveManager
{
    private static bool IsHomeShown => ViewManager.Instance._curSceneType == GDefs.SceneType.HomeScene && IsSceneUncovered;

    protected override void OnPause(bool paused)
    {
        if (!IsPastLaunch)
            return;
        if (IsSceneUncovered)
            Guard.Run(paused ? LeaveForeground : EnterForeground);
        // Reached on a return as well as a pause, and even behind the loading screen, where the
        // steps are skipped.
        SaveEverything();
    }

    protected override void OnQuit()
    {
        if (!IsPastLaunch)
            return;
        // Quitting runs the put-down steps alone, without the leaving-home or foreground ones.
        if (IsHomeShown)
            Guard.Run(PutThingsDown);
        SaveEverything();
    }

    private static void EnterForeground()
    {
        GFuncs.SLog("进入程序状态更改为前台!");
        // Before the features hear of the return, so that they read the time it is now.
        NetManager.Instance.CatchUpWithDevice();
        TellForeground(paused: false);
    }

    private static void LeaveForeground()
    {
        // From another scene, only the foreground steps run.
        if (IsHomeShown)
        {
            foreach (Action step in LeavingHomeSteps.Value)
                step();
            GFuncs.SLog("离开程序进入到后台!");
            PutThingsDown();
        }

        TellForeground(paused: true);
    }

    private static void TellForeground(bool paused)
    {
        foreach (Action<bool> step in ForegroundSteps.Value)
            step(paused);
    }

    // An item in the player's hand is in no grid of the save.
    private static void PutThingsDown()
    {
        foreach (Action step in PutDownSteps.Value)
            step();
    }

    private void SaveEverything()
    {
        PurchaseManager.Instance.SaveLocalPurchasePayInfo();
        SaveLocalDatas();
    }
}
