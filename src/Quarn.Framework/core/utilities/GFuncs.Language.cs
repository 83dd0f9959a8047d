namespace QuarnFramework;

public static partial class GFuncs
{
    /// <summary>
    /// A text in the given column; the language's name plays no part. A missing text is logged as an error and answered by
    /// column 0, or else by the key itself.
    /// </summary>
    public static string GetLang(string keyName, string lange, int langIndex)
    {
        string[]? texts = TableManager.Instance.GetMapData<TableLanguageData>()?.Texts.GetValueOrDefault(keyName);
        if (texts != null && langIndex >= 0 && langIndex < texts.Length)
            return texts[langIndex];

        Log.Error($"The text \"{keyName}\" is missing in {lange} (column {langIndex}).");
        return texts?[0] ?? keyName;
    }

    /// <summary>The system's language by the name that the language list uses, such as "Spanish".</summary>
    public static string GetCurSysLanguage() => SystemLanguage.NameOf(App.Host.Culture);
}
