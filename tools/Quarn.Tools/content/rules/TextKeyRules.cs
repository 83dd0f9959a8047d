/*
 * Looks for LANG_ keys that have no entry in Language.Texts, in the game data and in the source
 * code. The data side turns each table row, and the constants, into JSON and tests the strings
 * found at any depth. The source side reads the files line by line with a pattern, and is left out
 * when no source folder is set.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Every text key that the source code, a row or a constant names exists.</summary>
internal sealed partial class TextKeyRules : ContentRules
{
    private const string KeyPrefix = "LANG_";

    /// <summary>A quoted key, or the stem of keys that the code completes with a brace or a plus.</summary>
    [GeneratedRegex("""
        "(?<key>LANG_\w+)(?:(?<stem>\{|"\s*\+)|")
        """)]
    private static partial Regex QuotedKey { get; }

    public override IEnumerable<Finding> Check() => InTables().Concat(InSource());

    private static IEnumerable<Finding> InTables()
    {
        foreach (CTableData row in GameTables.ArrayTables.SelectMany(TableManager.Instance.RowsOf))
        {
            foreach (JValue key in UnknownKeysIn(row))
                yield return At(row, key.Path, NoSuchText((string)key!));
        }

        foreach (JValue key in UnknownKeysIn(Constants))
            yield return AtConstant(key.Path, NoSuchText((string)key!));
    }

    /// <summary>
    /// Going through JSON reaches strings inside nested arrays without naming fields, and gives
    /// each a path for the finding to show.
    /// </summary>
    private static IEnumerable<JValue> UnknownKeysIn(CTableData record) => JObject.FromObject(record)
        .Descendants().OfType<JValue>()
        .Where(value => value.Value is string text && IsKey(text) && !Language.Texts.ContainsKey(text));

    private static bool IsKey(string text) => text.StartsWith(KeyPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The end of a stem is unknown until the code runs, so one text that begins with it is enough:
    /// "LANG_A_" passes if "LANG_A_1" exists.
    /// </summary>
    private static bool Exists(string key, bool isStem) => isStem
        ? Language.Texts.Keys.Any(each => each.StartsWith(key, StringComparison.Ordinal))
        : Language.Texts.ContainsKey(key);

    private static string NoSuchText(string key) => $"there is no text \"{key}\".";

    /// <summary>
    /// Lines that begin as comments are skipped. Files are sorted so that the findings come in a
    /// stable order, and 1 is added because Index counts from 0.
    /// </summary>
    private IEnumerable<Finding> InSource() => SourceFolder == null ? [] :
        from path in Directory.GetFiles(SourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        from line in File.ReadLines(path).Index()
        where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
        from match in QuotedKey.Matches(line.Item)
        let key = match.Groups["key"].Value
        where !Exists(key, match.Groups["stem"].Success)
        select new Finding($"{Path.GetRelativePath(SourceFolder, path)}:{line.Index + 1}", NoSuchText(key));
}
