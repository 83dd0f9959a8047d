/// <summary>The game's general helpers.</summary>
public static partial class Funcs
{
    /// <summary>A text in the player's language. A new save takes the system's language on the first call.</summary>
    public static string GetLang(string keyName)
    {
        if (string.IsNullOrEmpty(Defs.curUseLange))
            ChooseSystemLanguage();
        return GFuncs.GetLang(keyName, Defs.curUseLange, Defs.curUseLangeIndex);
    }

    /// <summary>A text with its {0}, {1} and so on filled in.</summary>
    public static string GetLang(string keyName, params ReadOnlySpan<object?> values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, GetLang(keyName), values);

    /// <summary>The first listed language with this name or alias, else the first listed; null if none is listed.</summary>
    public static TableLanguageOrderData? FindLanguage(string name)
    {
        var languages = TableManager.Instance.GetArrayDatasGroup<TableLanguageOrderData>().Values;
        return languages.FirstOrDefault(language => language.IsNamed(name)) ?? languages.FirstOrDefault();
    }

    /// <summary>Makes a language the player's, and tells every piece on the stage, then every listener.</summary>
    public static void UseLanguage(TableLanguageOrderData language)
    {
        Defs.curUseLange = language.LangValue;
        Defs.curUseLangeIndex = language.LangIndex;
        Wording.RelabelAll();
        Defs.CustomEventType.LangeChangeNotice.Dispatch();
    }

    private static void ChooseSystemLanguage()
    {
        TableLanguageOrderData? language = FindLanguage(GFuncs.GetCurSysLanguage());
        Defs.curUseLange = language?.LangValue ?? "";
        Defs.curUseLangeIndex = language?.LangIndex ?? 0;
    }
}
