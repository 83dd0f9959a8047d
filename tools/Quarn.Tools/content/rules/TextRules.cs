/*
 * Checks the language table first, then each text in each language. The order matters, because a
 * language's LangIndex is the position of its text in the array of a key. FaultOf judges one text
 * against that of the first language and returns null when it finds nothing.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quarn.Tools;

/// <summary>Every text exists in every language, with the same placeholders in each.</summary>
internal sealed partial class TextRules : ContentRules
{
    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder { get; }

    public override IEnumerable<Finding> Check()
    {
        List<TableLanguageOrderData> languages = [.. Table<TableLanguageOrderData>().Values.OrderBy(row => row.LangIndex)];
        foreach ((int column, TableLanguageOrderData language) in languages.Index())
        {
            // After sorting, each index must equal its position: 0, 1, 1 fails at position 2. The
            // check then ends, since texts could not be matched to languages.
            if (language.LangIndex == column)
                continue;
            yield return At(language, nameof(language.LangIndex), "the languages' columns must run from 0, each used once.");
            yield break;
        }

        foreach ((string key, string[] texts) in Language.Texts)
        {
            // Too many texts are reported here. Too few show up below, where the lookup gives null
            // and FaultOf calls the text missing.
            if (texts.Length > languages.Count)
                yield return new Finding(Language.FileOf(key), $"has {texts.Length} texts for {languages.Count} languages.", key);
            foreach (TableLanguageOrderData language in languages)
            {
                if (FaultOf(texts.ElementAtOrDefault(language.LangIndex), texts[0]) is { } fault)
                    yield return new Finding(Language.FileOf(key), fault, key, language.LangValue);
            }
        }
    }

    private static string? FaultOf(string? text, string first)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "the text is missing.";
        // The result is not used: parsing throws on a stray brace, and that is the test.
        try
        {
            CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            return "a brace is not part of a placeholder.";
        }

        (string own, string expected) = (PlaceholdersOf(text), PlaceholdersOf(first));
        return own == expected ? null : $"has the placeholders [{own}], but the first language has [{expected}].";
    }

    /// <summary>
    /// Numbers are made distinct and sorted, so a translation may reorder or repeat them: "{1}
    /// {0:N0} {0}" gives "0, 1".
    /// </summary>
    private static string PlaceholdersOf(string text) => string.Join(
        ", ", Placeholder.Matches(text).Select(match => match.Groups[1].Value).Distinct().Order(StringComparer.Ordinal));
}
