/*
 * Shows two saves side by side and carries out the player's choice between them. InitData parses
 * both from the dialog's arguments, and InitView fills the labels that Layout has bound. Uploading
 * the device's save ends later, in OnUploaded, while taking the cloud save is settled within the
 * click. Every way out clears the account's flags for a running binding and an open choice, and
 * closing without a choice also logs out of the social network.
 */
using System.Globalization;

/// <summary>
/// Puts the device's save beside the social account's cloud save, and keeps the one the player picks. Closing keeps the
/// device's save as it is.
/// </summary>
public sealed partial class SaveSyncDialog : Dialog
{
    private const string DateFormat = "MM/dd/yyyy";
    private const string TimeFormat = "hh:mm:ss tt";
    /// <summary>
    /// Stands in for both date and time when the save's time cannot be read as a number.
    /// </summary>
    private const string NoDate = "-";

    private Facts _local = null!;
    private Facts _cloud = null!;
    private SaveRootData _localRootSaveData = null!;
    private SaveRootData _cloudRootSaveData = null!;
    private string _fbUID = "";
    private string _fbName = "";

    /// <summary>The cloud save as the dialog was given it; taking it makes a fresh tree of this.</summary>
    public string CloudSaveText { get; private set; } = "";

    private static AccountHelper Account => AccountHelper.Instance;

    public override void InitData()
    {
        base.InitData();
        CloudSaveText = _jsonArgs.Text("cloudRootSaveData");
        _localRootSaveData = SaveDatasAdapter.AdaptAndCompat(_jsonArgs.Text("localRootSaveData"));
        // This tree only feeds the labels; taking the cloud save parses CloudSaveText again.
        _cloudRootSaveData = SaveDatasAdapter.AdaptAndCompat(CloudSaveText);
        _fbUID = _jsonArgs.Text("fbUID");
        _fbName = _jsonArgs.Text("fbName");
    }

    public override void InitView()
    {
        base.InitView();
        // The device's roles and diamonds come from the running game, and only its date and time
        // from the parsed copy. The cloud side has no running game behind it, so all its facts are
        // read from its tree.
        ShowSave(_local, _localRootSaveData.commonData, SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curRoleIDs.Count,
            CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond));
        ShowSave(_cloud, _cloudRootSaveData.commonData, _cloudRootSaveData.gameData.mapData.curRoleIDs.Count,
            Math.Max(0, _cloudRootSaveData.gameData.currencyData.diamond));
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        // Cleared once the closing animation is over, so the flag also falls when the player
        // closes without choosing.
        Account._inSaveSyncDialog = false;
    }

    public override void OnCloseButtonClicked()
    {
        // A second press during the animation must not log out and clear the flag again.
        if (IsClosing)
            return;
        Sfx.ClickButton.Play();
        ShowDisappearAni();
        // No account was bound, so the social login made for this choice is dropped.
        SDKManager.Instance.FacebookLogout();
        Account._isLoginOperatingBinding = false;
    }

    private static void ShowSave(Facts facts, SaveCommonData common, int roles, int diamonds)
    {
        // Parsed with the invariant culture, so the device's language does not change the result.
        // An empty text gives null and shows "-", while "0" is a valid time and is formatted.
        double? at = double.TryParse(common.lastRefreshTime, NumberStyles.Float, CultureInfo.InvariantCulture, out double ms)
            ? ms
            : null;
        facts.Date.Say(() => $"{Funcs.GetLang("LANG_DATE")}: {Shown(at, DateFormat)}");
        facts.Time.Say(() => $"{Funcs.GetLang("LANG_TIME")}: {Shown(at, TimeFormat)}");
        facts.Roles.Text = roles.ToText();
        facts.Diamonds.Text = diamonds.ToText();
    }

    private static string Shown(double? milliseconds, string format) =>
        milliseconds is { } at ? GFuncs.GetLocalTimeString(at, format) : NoDate;

    private void OnLocalToCloudButtonClicked()
    {
        if (IsClosing)
            return;
        Sfx.ClickButton.Play();
        // Taken before the upload is asked for, because OnUploaded releases it and may run before
        // the call returns: when not logged in, the callback gets false at once.
        ViewManager.Instance.AddWaitingRef();
        Account.SendLocalRootSaveDataToCloudRootSaveDataForBinding(_fbUID, _fbName, forceSendData: true, OnUploaded);
        Account._isLoginOperatingBinding = false;
    }

    /// <summary>
    /// Runs on success and failure alike, and closes the dialog in both cases; only the words and
    /// the reported result differ. The award is offered only after a success.
    /// </summary>
    private void OnUploaded(bool isSuccess)
    {
        ViewManager.Instance.SubWaitingRef();
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang(isSuccess ? "LANG_SYNC_SUCCESSFUL_TIP" : "LANG_NET_ERROR"));
        Account.FaceBookBandFinish(isSuccess, showDialog: true);
        Account._inSaveSyncDialog = false;
        ShowDisappearAni();
    }

    // Nothing changed if the cloud save could not be taken: the choice stays open, to be made again or closed.
    private void OnCloudToLocalButtonClicked()
    {
        if (IsClosing)
            return;
        Sfx.ClickButton.Play();
        // Passes itself because the account reads CloudSaveText from it, refuses if it is closing
        // or gone, and starts its closing animation on success. That is why nothing here closes
        // it.
        if (!Account.SendCloudRootSaveDataToLocalRootSaveDataForBinding(_fbUID, _fbName, this))
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"));
            Account.FaceBookBandFinish(bandSuccess: false, showDialog: false);
            return;
        }

        Account._isLoginOperatingBinding = false;
        Account._inSaveSyncDialog = false;
        // No award dialog is asked for here, as the reload of the home scene was already started
        // with awardAfter set.
        Account.FaceBookBandFinish(bandSuccess: true, showDialog: false);
    }
}
