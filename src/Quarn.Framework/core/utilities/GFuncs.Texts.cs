/*
 * Turns separated texts into typed lists and back, and changes the case of a first letter. The
 * nested forms apply the flat ones to each row. Values are read and written in the invariant
 * culture, so the system's language does not change the text.
 */
using System.Globalization;

namespace QuarnFramework;

public static partial class GFuncs
{
    /// <summary>
    /// The empty text is returned early because it has no first character to index.
    /// </summary>
    public static string FirstLetterToUpper(string str) => str == "" ? str : char.ToUpperInvariant(str[0]) + str[1..];

    public static string FirstLetterToLower(string str) => str == "" ? str : char.ToLowerInvariant(str[0]) + str[1..];

    /// <summary>Reads a list text such as "1,2,3", skipping empty pieces.</summary>
    /// <exception cref="FormatException">A piece is not a T.</exception>
    public static List<T> ConvertToList<T>(string contents, char splitStr = ',')
        where T : IParsable<T> =>
    [
        .. contents.Split(splitStr, StringSplitOptions.RemoveEmptyEntries)
            .Select(static piece => T.Parse(piece, CultureInfo.InvariantCulture)),
    ];

    public static List<List<T>> ConvertToListList<T>(IEnumerable<string> contents, char splitStr = ',')
        where T : IParsable<T> => [.. contents.Select(text => ConvertToList<T>(text, splitStr))];

    /// <summary>
    /// A null item becomes an empty piece, which ConvertToList skips: 1, null, 3 is written "1,,3"
    /// and reads back as two values.
    /// </summary>
    public static string ConvertToString<T>(IEnumerable<T> contents, char splitStr = ',') =>
        string.Join(splitStr, contents.Select(static item => Convert.ToString(item, CultureInfo.InvariantCulture)));

    public static List<string> ConvertToListString<T>(IEnumerable<IEnumerable<T>> contents, char splitStr = ',') =>
        [.. contents.Select(list => ConvertToString(list, splitStr))];
}
