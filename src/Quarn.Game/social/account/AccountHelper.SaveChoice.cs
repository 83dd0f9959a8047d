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

    // Helpers that keep what they read from the tree are made again (the features register which, with the save); the rest
    // read it afresh at the scene's set-up.
    internal static void ReloadHomeOnNewTree(bool awardAfter)
    {
        SaveManager.OnTreeReplaced(fromBinding: awardAfter);
        Views.ToScene(GDefs.SceneType.HomeScene);
    }
}
