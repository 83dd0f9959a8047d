namespace QuarnFramework;

/// <summary>Owns the player's save, in memory and in the preference store.</summary>
public sealed partial class SaveManager : Manager<SaveManager>
{
    public const string RootKey = "rootData";
    public const string TimeActivityKey = "timeActivityData";

    /// <summary>The keys whose stored text exists nowhere else: it has not been loaded yet, or could not be set aside.</summary>
    private readonly HashSet<string> _protectedKeys = [RootKey, TimeActivityKey];

    public bool _clearSavesOnLaunch { get; set; } = GameSettings.Current.Save.ClearSavesOnLaunch;

    /// <summary>Set for the rest of the run once the tree is another player's.</summary>
    public bool _skipSaves { get; set; }

    public SaveRootData _rootSaveData { get; set; } = new();

    /// <summary>The tree's bookkeeping, kept apart while the login chooses between the local save and the cloud's.</summary>
    public SaveCommonData _tmpCommonSaveData { get; set; } = new();

    public SaveGameTimeActivityData _timeActivityData { get; set; } = new();

    /// <summary>Holds saves and uploads back during the tutorial's first steps, which cannot be resumed.</summary>
    public bool _forbidenSavesAndHeartSync { get; set; }

    public bool IsSavingAllowed => !_forbidenSavesAndHeartSync && !_skipSaves;

    /// <summary>
    /// The record of a map that the player can change; null for any other. None means the map on screen, where a visit
    /// counts as the own map.
    /// </summary>
    public static SaveGameMapData? GetSavedMapData(Defs.HomeMapType mapType = Defs.HomeMapType.None) =>
        (mapType == Defs.HomeMapType.None ? SavedMapOnScreen() : mapType) switch
        {
            Defs.HomeMapType.Own => Instance._rootSaveData.gameData.mapData,
            Defs.HomeMapType.Activity => Instance._timeActivityData.mapData,
            _ => null,
        };

    public override void Init()
    {
        Preferences.WriteFailed += OnWriteFailed;
        ListenForPlay();
        if (_clearSavesOnLaunch)
            ClearAllInfos();
    }

    /// <summary>Stamps the tree and stores it with the event's save in one write. The main loop only makes the JSON.</summary>
    public void SaveLocalDatas(bool skipVersionCode = false)
    {
        if (!IsSavingAllowed || PutOffUntilBatchEnds())
            return;
        GFuncs.SLog("SaveManager.Instance.SaveLocalDatas");

        SaveCommonData common = _rootSaveData.commonData;
        common.lastRefreshDeviceID = GDefs._deviceID;
        common.lastRefreshDeviceName = Environment.MachineName;
        common.lastRefreshTime = Clock.UtcNow.ToUnixTimeMilliseconds().ToText();
        if (!skipVersionCode)
            common.versionCode++;

        if (_rootSaveData.gameData.mapData.isMapAssetDatasTransformOver)
            StageSave(RootKey, _rootSaveData);
        StageSave(TimeActivityKey, _timeActivityData);
        Preferences.Commit();
        NoteWrite();
        ForgetFoundTexts(skipVersionCode);
    }

    public void RefreshTmpCommonDataToSave() => _rootSaveData.commonData = _tmpCommonSaveData;

    public string GetLocalSerializedData(bool skipEncrypt = false)
    {
        string json = Serialize(_rootSaveData);
        return skipEncrypt ? json : Encrypt(json);
    }

    /// <exception cref="InvalidDataException">The text is not a save; the tree stays as it was.</exception>
    public void SetLocalSerializedData(string serializedRootSaveData, bool skipDecrypt = false) =>
        _rootSaveData = SaveDatasAdapter.AdaptAndCompat(skipDecrypt ? serializedRootSaveData : Decrypt(serializedRootSaveData));

    private static Defs.HomeMapType SavedMapOnScreen()
    {
        if (ViewManager.Instance._curSceneType != GDefs.SceneType.HomeScene)
            return Defs.HomeMapType.None;
        Defs.HomeMapType shown = ShownMap.Value?.Invoke() ?? Defs.HomeMapType.None;
        return shown is Defs.HomeMapType.Explore or Defs.HomeMapType.Friend ? Defs.HomeMapType.Own : shown;
    }

    private void StageSave(string key, CSaveData save)
    {
        if (_protectedKeys.Contains(key) && Preferences.Has(key))
            return;
        _protectedKeys.Remove(key);
        KeptBytes buffers = StagedBytesOf(key);
        (byte[] json, int length) = SerializeUtf8(save, buffers);
        Preferences.SetText(key, () => EncryptAndGiveBack(json, length, buffers));
    }
}
