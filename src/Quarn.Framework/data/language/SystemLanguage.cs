/// <summary>Names a system culture as the language list does.</summary>
public static class SystemLanguage
{
    /// <summary>
    /// The result for a language missing from the switch, so callers get a name to compare and
    /// never null.
    /// </summary>
    public const string Unknown = "Unknown";

    /// <summary>"Spanish" for "es", "es-MX" or "es_MX.UTF-8".</summary>
    public static string NameOf(string culture)
    {
        // Lower-casing by invariant rules keeps "ID" as "id" even on a Turkish device. Split
        // returns at least one element, so tags[0] exists even for empty text. "zh_CN.UTF-8"
        // becomes "zh", "cn", "utf", "8".
        string[] tags = culture.ToLowerInvariant().Split('-', '_', '.', '@');
        // Only Chinese looks past the first tag, so "pt-BR" and "pt-PT" both give "Portuguese".
        // TableLanguageOrderData.IsNamed compares names exactly, so a changed spelling here would
        // stop matching its rows.
        return tags[0] switch
        {
            "af" => "Afrikaans",
            "ar" => "Arabic",
            "eu" => "Basque",
            "be" => "Belarusian",
            "bg" => "Bulgarian",
            "ca" => "Catalan",
            "cs" => "Czech",
            "da" => "Danish",
            "nl" => "Dutch",
            "en" => "English",
            "et" => "Estonian",
            "fo" => "Faroese",
            "fi" => "Finnish",
            "fr" => "French",
            "de" => "German",
            "el" => "Greek",
            "he" => "Hebrew",
            "hu" => "Hungarian",
            "is" => "Icelandic",
            "id" => "Indonesian",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "lv" => "Latvian",
            "lt" => "Lithuanian",
            "no" or "nb" or "nn" => "Norwegian",
            "pl" => "Polish",
            "pt" => "Portuguese",
            "ro" => "Romanian",
            "ru" => "Russian",
            "sr" or "hr" or "bs" => "SerboCroatian",
            "sk" => "Slovak",
            "sl" => "Slovenian",
            "es" => "Spanish",
            "sv" => "Swedish",
            "th" => "Thai",
            "tr" => "Turkish",
            "uk" => "Ukrainian",
            "vi" => "Vietnamese",
            "zh" => ChineseName(tags.ElementAtOrDefault(1)),
            _ => Unknown,
        };
    }

    /// <summary>
    /// Sees the second tag alone: "zh-Hant-HK" is decided by "hant", and "zh-TW" by "tw". Plain
    /// "zh" passes null, which falls to the last case.
    /// </summary>
    private static string ChineseName(string? scriptOrRegion) => scriptOrRegion switch
    {
        "hans" or "cn" or "sg" => "ChineseSimplified",
        "hant" or "tw" or "hk" or "mo" => "ChineseTraditional",
        _ => "Chinese",
    };
}
