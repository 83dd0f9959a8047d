namespace QuarnFramework;

public sealed partial class SaveManager
{
    private const string VersionBeforeRecords = "1.0.0";
    private const string CloudCopyName = "cloudRootData";
    private const string NewerBuildText = "LANG_SAVE_FROM_NEWER_BUILD";

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Loads and migrates the tree, and loads the event's save. What cannot be read is set aside for its last good copy, or
    /// else a new one, and the player is told.
    /// </summary>
    public void LoadLocalData()
    {
        GFuncs.SLog("SaveManager.Instance.LoadLocalData");
        _protectedKeys.Clear();
        _foundTexts.Clear();
        if (Preferences.State == StoreState.Damaged)
            TellOfDamage(isRestored: Preferences.Has(RootKey));

        _isTreeLost = Preferences.State == StoreState.Damaged && !Preferences.Has(RootKey);
        if (!LoadStored(RootKey, UseStoredTree))
            StartNewTree();
        LoadStored(TimeActivityKey, json => _timeActivityData = SaveJson.Read<SaveGameTimeActivityData>(json));
        IsLoaded = true;
    }

    /// <summary>Call before playing a save from the cloud: the next upload drops what this build cannot read.</summary>
    public void KeepIfFromNewerBuild(SaveRootData tree, string json)
    {
        if (!LosesKeys(tree, json))
            return;
        Preferences.SetAside(CloudCopyName, Encrypt(json));
        TellOnce(NewerBuildText);
    }

    // The tree keeps its newer number when this build writes it back, but then has nothing more to lose.
    private static bool LosesKeys(SaveRootData tree, string json) =>
        tree.commonData.buildNo > SaveCommonData.PACKAGE_BUILD_NO && GFuncs.ObjectToJsonString(tree) != json;

    /// <summary>False when there is nothing to use.</summary>
    private bool LoadStored(string key, Action<string> use)
    {
        // The game never stores an empty text, so one is damage: taking it for a first launch would lose the last good copy.
        if (!Preferences.Has(key))
            return false;
        string stored = Preferences.GetText(key);
        if (TryUse(key, stored, use))
        {
            NoteFound(key, stored);
            return true;
        }

        SetAside(key);
        string? copy = Preferences.GetLastGoodText(key);
        bool isRestored = copy != null && TryUse(key, copy, use);
        _isTreeLost |= key == RootKey && !isRestored;
        // The next write replaces the last good copy, so the store itself must hold the good text by then.
        if (isRestored && !_protectedKeys.Contains(key))
            Preferences.SetText(key, copy!);
        if (isRestored)
            NoteFound(key, copy!);
        TellOfDamage(isRestored);
        return isRestored;
    }

    private bool TryUse(string key, string stored, Action<string> use)
    {
        try
        {
            use(Decrypt(stored));
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The stored \"{key}\" cannot be read: {error.Message}");
            return false;
        }
    }

    private void SetAside(string key)
    {
        if (!Preferences.Has(key))
            return;
        if (Preferences.SetAside(key, Preferences.GetText(key)) is { } path)
        {
            Log.Warning($"The stored \"{key}\" was kept as {path}.");
            return;
        }

        // Both are held, or the store would pair a new tree with an old event.
        _protectedKeys.UnionWith([RootKey, TimeActivityKey]);
        TellOnce(WriteFailedText);
    }

    // The tree stays: it is new but for what an early analytics reply wrote into it.
    private void StartNewTree() => _tmpCommonSaveData = new SaveCommonData
    {
        lastBuildNo = SaveCommonData.PACKAGE_BUILD_NO,
        version = GDefs._version,
        lastVersion = GDefs._version,
    };

    private void UseStoredTree(string json)
    {
        var source = SaveJson.Read<JObject>(json);
        int storedBuild = SaveDatasAdapter.BuildOf(source);
        bool hasVersion = source["commonData"].Has("version");
        SaveRootData tree = SaveDatasAdapter.AdaptAndCompat(source);

        if (LosesKeys(tree, json))
        {
            SetAside(RootKey);
            SetAside(TimeActivityKey);
            TellOnce(NewerBuildText);
        }

        SaveCommonData common = tree.commonData;
        if (storedBuild != common.buildNo)
            common.lastBuildNo = storedBuild;
        if (!hasVersion || common.version != GDefs._version)
        {
            common.lastVersion = hasVersion ? common.version : VersionBeforeRecords;
            common.version = GDefs._version;
        }

        _rootSaveData = tree;
        _tmpCommonSaveData = common;
    }
}
