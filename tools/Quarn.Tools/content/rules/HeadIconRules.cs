using System.Text.RegularExpressions;

namespace Quarn.Tools;

/// <summary>
/// The profile offers exactly the portraits that the constant counts: each one has its picture, and no picture waits beyond
/// the count, since the server turns a choice past it back into the first.
/// </summary>
internal sealed partial class HeadIconRules : ContentRules
{
    // The folder of the "HeaderIcons" atlas.
    private const string Folder = "heads/";
    private const string Prefix = Folder + "head_";

    [GeneratedRegex(@"^heads/head_(?<index>\d+)$")]
    private static partial Regex Portrait { get; }

    public override IEnumerable<Finding> Check()
    {
        const string name = nameof(Constants.SETTING_HEAD_ICON_COUNT);
        if (Constants.SETTING_HEAD_ICON_COUNT?.Value is not (> 0 and var count))
        {
            yield return AtConstant($"{name}.Value", "must be above 0, the number of portraits to choose from.");
            yield break;
        }

        for (int index = 0; index < count; index++)
        {
            if (!Art.Exists(Prefix + index.ToText()))
                yield return AtConstant($"{name}.Value", $"counts {count} portraits, but there is no picture \"{Prefix}{index.ToText()}\".");
        }

        foreach (string picture in Art.Names.Where(static art => art.StartsWith(Folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            Match match = Portrait.Match(picture);
            if (!match.Success)
                yield return new Finding($"art/{picture}.svg", $"must be named \"{Prefix}\" and its number.");
            else if (!int.TryParse(match.Groups["index"].ValueSpan, out int index) || index >= count)
                yield return new Finding($"art/{picture}.svg", $"cannot be chosen: {name} counts only {count}.");
        }
    }
}
