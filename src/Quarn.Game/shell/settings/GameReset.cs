/// <summary>Starts the game again from nothing. The account and the home's name stay.</summary>
public static class GameReset
{
    /// <summary>Puts the blank save well ahead of the cloud's copy, so that the next login does not bring that back.</summary>
    private const int VersionCodeLead = 1000;

    public static void Run()
    {
        // The old map's timers would run on through the transition, and write into the new save.
        Tweens.KillAll();

        SaveManager saves = SaveManager.Instance;
        SaveRootData save = saves._rootSaveData;
        string homeName = SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.homeName;
        save.commonData.versionCode += VersionCodeLead;
        save.gameData = new SaveGameData();
        save.settingData = new SaveSettingData();
        SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.homeName = homeName;
        TimeActivityHelper.Instance.ClearTimeActivityInfo();
        PurchaseManager.Instance.ClearAllPurchaseSaveData();
        saves.SaveLocalDatas(skipVersionCode: false);

        GMToolMainUI.SingletonHelperDestroy();
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
    }
}
