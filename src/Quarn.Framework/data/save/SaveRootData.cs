/// <summary>
/// Everything kept about one player. Every property name in the tree is a stored JSON key, so none may be renamed.
/// </summary>
public sealed class SaveRootData : CSaveData
{
    public SaveCommonData commonData { get; set; } = new();
    public SaveUserData userData { get; set; } = new();
    public SaveGameData gameData { get; set; } = new();
    public SaveSettingData settingData { get; set; } = new();
}
