/*
 * Parses arguments by rules read from the usage text itself, so the text and the parser cannot
 * disagree. Parse splits the usage into options and required words, then takes the arguments from
 * a queue from left to right and stores every value as a string. The typed getters convert only
 * when asked, so a malformed number or size is reported at that call and not by Parse.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarn.Desktop;

/// <summary>A program's arguments, checked against its usage text. Anything amiss is a <see cref="UsageException"/>.</summary>
public sealed partial class CommandLine
{
    private readonly Dictionary<string, string> _values = [];

    private CommandLine()
    {
    }

    /// <summary>
    /// In a usage text such as "DIR [--size WxH] [--verbose]", a bare word is a required argument, and an option takes a
    /// value when a word follows it. Values are then asked for by "DIR" or "--size".
    /// </summary>
    public static CommandLine Parse(IEnumerable<string> arguments, string usage)
    {
        // "[--size WxH] [--verbose]" gives "--size" the value name "WxH" and "--verbose" an empty
        // one, which marks it as a flag.
        Dictionary<string, string> valueNames =
            Option().Matches(usage).ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        // What remains once the options are cut out is the required words, in the order in which
        // arguments fill them.
        var required = new Queue<string>(Option().Replace(usage, "").Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var left = new Queue<string>(arguments);
        var line = new CommandLine();
        while (left.TryDequeue(out string? word))
        {
            // A repeated option overwrites the earlier value, so the last one wins.
            if (valueNames.TryGetValue(word, out string? valueName))
                line._values[word] = valueName == "" ? "" : TakeValue(left, word, valueName);
            else if (word.StartsWith('-'))
                throw new UsageException($"Unknown option \"{word}\".");
            else if (word != "" && required.TryDequeue(out string? name))
                line._values[name] = word;
            else
                throw new UsageException($"Unexpected argument \"{word}\".");
        }

        return required.TryPeek(out string? missing) ? throw new UsageException($"{missing} is missing.") : line;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>
    /// Null when the option is absent, and an empty string for a flag that is present.
    /// </summary>
    public string? Text(string name) => _values.GetValueOrDefault(name);

    /// <summary>
    /// The fallback covers only an absent option; a value that is no number throws.
    /// </summary>
    public int Number(string name, int fallback)
    {
        if (Text(name) is not { } text)
            return fallback;
        return int.TryParse(text, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new UsageException($"{name} needs a whole number, not \"{text}\".");
    }

    public (int Width, int Height) Size(string name, (int Width, int Height) fallback)
    {
        if (Text(name) is not { } text)
            return fallback;
        return ParseSize(text) ?? throw new UsageException($"{name} needs a size such as 1366x768, not \"{text}\".");
    }

    /// <summary>
    /// "1366x768" gives (1366, 768). "1366", "0x768" and "1x2x3" all give null, since there must be
    /// exactly two parts, both above zero.
    /// </summary>
    internal static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out int width) && width > 0
        && int.TryParse(second, CultureInfo.InvariantCulture, out int height) && height > 0
            ? (width, height)
            : null;

    /// <summary>
    /// Refuses a following "--word", so a forgotten value does not swallow the next option. A
    /// single dash passes, which lets "-5" be a value.
    /// </summary>
    private static string TakeValue(Queue<string> left, string option, string valueName) =>
        left.TryDequeue(out string? value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new UsageException($"{option} needs a value: {option} {valueName}.");

    /// <summary>
    /// A value name must start with a capital letter; a lower-case word after an option would count
    /// as a required argument.
    /// </summary>
    [GeneratedRegex(@"\[?(--[a-z-]+)(?: ([A-Z]\w*))?\]?")]
    private static partial Regex Option();
}
