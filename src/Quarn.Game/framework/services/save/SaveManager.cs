namespace QuarnFramework;

/// <summary>Owns the player's save.</summary>
public sealed partial class SaveManager : Manager<SaveManager>
{
    public SaveRootData _rootSaveData { get; set; } = new();

    public SaveGameTimeActivityData _timeActivityData { get; set; } = new();

    /// <summary>The record of a map that the player can change; null for any other.</summary>
    public static SaveGameMapData? GetSavedMapData(Defs.HomeMapType mapType = Defs.HomeMapType.None) => mapType switch
    {
        Defs.HomeMapType.Own => Instance._rootSaveData.gameData.mapData,
        Defs.HomeMapType.Activity => Instance._timeActivityData.mapData,
        _ => null,
    };

    public void SaveLocalDatas(bool skipVersionCode = false)
    {
        if (!skipVersionCode)
            _rootSaveData.commonData.versionCode++;
    }
}
