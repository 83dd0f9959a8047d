public static partial class Defs
{
    /// <summary>The name of the language in use, kept in the save; empty until one is chosen.</summary>
    public static string curUseLange
    {
        get => SaveManager.Instance._rootSaveData.settingData.curUseLange;
        set => SaveManager.Instance._rootSaveData.settingData.curUseLange = value;
    }

    /// <summary>That language's column in every text.</summary>
    public static int curUseLangeIndex
    {
        get => SaveManager.Instance._rootSaveData.settingData.curUseLangeIndex;
        set => SaveManager.Instance._rootSaveData.settingData.curUseLangeIndex = value;
    }
}
