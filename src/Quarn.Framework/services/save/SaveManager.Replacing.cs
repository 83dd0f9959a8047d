namespace QuarnFramework;

// The account can replace the whole store: a cloud save with a greater version takes the tree's place, and a device that the
// server no longer knows starts afresh. What is replaced is kept in the data folder first, as a damaged save is.
public sealed partial class SaveManager
{
    private const string AccountGoneText = "LANG_SAVE_ACCOUNT_GONE";
    private const string RestoredFromCloudText = "LANG_SAVE_RESTORED_FROM_CLOUD";

    // Everything that the wipe deletes and that is the player's: the saves, and orders that are paid for but not yet granted.
    private static readonly string[] PlayersKeys = [RootKey, TimeActivityKey, PurchaseManager.OrdersKey];

    /// <summary>The stored tree could not be read, and nothing had taken its place since.</summary>
    private bool _isTreeLost;

    /// <summary>
    /// The stored texts that the launch loaded, until the first save of play. Until then the store differs from them only by
    /// the launch's and the login's bookkeeping, so they are what the player left.
    /// </summary>
    private readonly Dictionary<string, string> _foundTexts = [];

    /// <summary>
    /// Keeps the stored tree before a cloud save replaces it, and tells the player if the cloud has brought back a tree
    /// that could not be read. Answers false when it could not be kept: the cloud save must then wait, as it can on the server.
    /// </summary>
    public bool KeepBeforeCloudReplaces(SaveRootData cloud)
    {
        if (Preferences.Has(RootKey) && !KeepsNothingOnDisk && !IsOnlyBookkeepingAhead(cloud))
        {
            if (Preferences.SetAside(RootKey, TextToKeep(RootKey)) is not { } path)
            {
                Log.Warning("A newer save from the cloud waits, since the stored one could not be kept.");
                TellOnce(WriteFailedText);
                return false;
            }

            Log.Warning($"A newer save from the cloud replaces the stored one, which was kept as {path}.");
        }

        if (_isTreeLost)
            Retell(UnreadableText, RestoredFromCloudText);
        _isTreeLost = false;
        return true;
    }

    /// <summary>
    /// Empties the store of a device that the server no longer knows, once the player's values are kept, and says so.
    /// Answers false, and deletes nothing, when they could not be kept.
    /// </summary>
    public bool ClearAllInfosKeepingCopies(string uid)
    {
        List<string> kept = [];
        foreach (string key in PlayersKeys.Where(static key => Preferences.Has(key) && !KeepsNothingOnDisk))
        {
            if (Preferences.SetAside(key, TextToKeep(key)) is not { } path)
            {
                Log.Warning($"The server no longer knows the player {uid}, but \"{key}\" could not be kept, so the store stays.");
                TellOnce(WriteFailedText);
                return false;
            }

            kept.Add($"\"{key}\" as {path}");
        }

        Log.Warning($"The server no longer knows the player {uid}, so a new game begins. Kept: {string.Join(", ", kept)}.");
        ClearAllInfos();
        _isTreeLost = false;
        TellOnce(AccountGoneText);
        return true;
    }

    private static bool KeepsNothingOnDisk => App.Current.Options.DataFolder == null;

    // An upload raises the version without a local save, so after a kill the cloud is often ahead by its number and by the
    // items' clocks of play alone.
    private bool IsOnlyBookkeepingAhead(SaveRootData cloud) =>
        !_isTreeLost
        && JToken.DeepEquals(WithoutClocks(cloud.gameData), WithoutClocks(_rootSaveData.gameData))
        && GFuncs.ObjectToJsonString(cloud.settingData) == GFuncs.ObjectToJsonString(_rootSaveData.settingData);

    private static JObject WithoutClocks(SaveGameData game)
    {
        JObject json = SaveJson.Read<JObject>(GFuncs.ObjectToJsonString(game));
        json.Part("mapData").Remove(nameof(SaveGameMapData.curCellOnlineTimeCounters));
        return json;
    }

    private string TextToKeep(string key) => _foundTexts.GetValueOrDefault(key) ?? Preferences.GetText(key);

    private void NoteFound(string key, string text) => _foundTexts[key] = text;

    private void ForgetFoundTexts(bool skipVersionCode)
    {
        if (!skipVersionCode)
            _foundTexts.Clear();
    }
}
