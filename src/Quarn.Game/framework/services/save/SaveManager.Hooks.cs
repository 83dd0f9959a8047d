/*
 * Saves the game when the app pauses, resumes or quits, once IsPastLaunch holds. OnPause first
 * runs the step for leaving or returning if no loading screen covers the scene, and OnQuit runs
 * only PutThingsDown. Both end in SaveEverything, which must come last so that the save includes
 * an item just put down.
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
        // Reached on pausing and on resuming, even under a loading screen, so one trip to the
        // background raises versionCode by two.
        SaveEverything();
    }

    protected override void OnQuit()
    {
        if (!IsPastLaunch)
            return;
        if (IsHomeShown)
            Guard.Run(PutThingsDown);
        SaveEverything();
    }

    private static void EnterForeground()
    {
        GFuncs.SLog("进入程序状态更改为前台!");
        NotificationHelper.Instance.OnGamelicationPause(false);
    }

    private static void LeaveForeground()
    {
        if (IsHomeShown)
        {
            TutorialHelper.Existing?.FinishAllGatherTutorial();
            GFuncs.SLog("离开程序进入到后台!");
            PutThingsDown();
        }

        NotificationHelper.Instance.OnGamelicationPause(true);
    }

    // An item in the player's hand is in no grid of the save.
    private static void PutThingsDown()
    {
        UIHelper.Existing?.HideAllMainUISmallPanelTips();
        CellHelper.Existing?.OnCellUnselected(null, onChangeSelected: false);
    }

    private void SaveEverything()
    {
        PurchaseManager.Instance.SaveLocalPurchasePayInfo();
        SaveLocalDatas();
    }
}
