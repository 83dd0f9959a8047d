// The two ends of the save-choice dialog: the device's save goes up under the social account, or the account's comes down.
public sealed partial class AccountHelper
{
    /// <summary>
    /// Binds the device's save to the social account and uploads it. Calls back with whether the upload got through; at
    /// once with false when not logged in, since nothing is sent then.
    /// </summary>
    public void SendLocalRootSaveDataToCloudRootSaveDataForBinding(
        string fbUID, string fbName, bool forceSendData, Action<bool>? callback = null)
    {
        if (User.ownUID.Length == 0 || _loginState != Defs.LoginState.Success)
        {
            callback?.Invoke(false);
            return;
        }

        RefreshSocialProfile(fbUID, fbName);
        SyncLocalRootSaveDataToCloud(forceSendData, (_, isSuccess) => callback?.Invoke(isSuccess), _ => callback?.Invoke(false));
    }

    /// <summary>
    /// Makes the dialog's cloud save the device's, bound to the social account, and enters the home scene on it. False when
    /// nothing changed: not logged in, the dialog gone, or the stored save could not be kept aside first.
    /// </summary>
    public bool SendCloudRootSaveDataToLocalRootSaveDataForBinding(string fbUID, string fbName, SaveSyncDialog dialog)
    {
        if (_loginState != Defs.LoginState.Success || dialog.IsGone || dialog.IsClosing)
            return false;
        SaveRootData cloud = SaveDatasAdapter.AdaptAndCompat(dialog.CloudSaveText);
        if (!Saves.KeepBeforeCloudReplaces(cloud))
            return false;

        Saves.KeepIfFromNewerBuild(cloud, dialog.CloudSaveText);
        Saves._tmpCommonSaveData.versionCode = cloud.commonData.versionCode;
        Saves._rootSaveData = cloud;
        Saves.RefreshTmpCommonDataToSave();
        RefreshSocialProfile(fbUID, fbName);
        dialog.ShowDisappearAni();
        ReloadHomeOnNewTree(awardAfter: true);
        return true;
    }

    /// <summary>
    /// Makes a feature's helper again when another save tree replaces the device's, because it keeps what it read from the
    /// old one; the rest read the tree afresh at the scene's set-up. The features register in their hooks; the step is told
    /// whether the tree came with a social account's binding, whose award the home then shows.
    /// </summary>
    public static void RegisterTreeReplaced(Action<bool> step) => TreeReplacedSteps.Value.Add(step);

    private static readonly PerRun<List<Action<bool>>> TreeReplacedSteps = new(static () => []);

    private static void ReloadHomeOnNewTree(bool awardAfter)
    {
        foreach (Action<bool> step in TreeReplacedSteps.Value)
            step(awardAfter);
        Views.ToScene(GDefs.SceneType.HomeScene);
    }
}
