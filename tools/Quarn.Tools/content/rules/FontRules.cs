/*
 * Finds the Chinese characters that the fallback face cannot draw. Check opens the face and asks
 * it for a glyph for each character that ChineseCharacters gives. That method reads the source
 * code first, then the content files, and gives each character once, with the place where it first
 * occurs, so a character with no glyph yields one finding however often it is used.
 */
using System.Text;
using QuarnFramework;
using SkiaSharp;

namespace Quarn.Tools;

/// <summary>
/// The shipped weights have no Chinese, and a player's system may have no font for it: the game's own fallback face must
/// hold every Chinese character that the code or the content shows.
/// </summary>
internal sealed class FontRules : ContentRules
{
    private static readonly string[] ContentKinds = ["*.json", "*.txt", "*.csv"];

    public override IEnumerable<Finding> Check()
    {
        string face = Content.PathOf(GameBoot.FallbackFont);
        using SKTypeface? typeface = File.Exists(face) ? SKTypeface.FromFile(face) : null;
        // A missing file and an unreadable one both end as null. The check stops here, since there
        // is no face to ask.
        if (typeface == null)
        {
            yield return new Finding(GameBoot.FallbackFont, "the fallback face is missing or unreadable.");
            yield break;
        }

        using var font = new SKFont(typeface);
        foreach ((string place, Rune rune) in ChineseCharacters())
        {
            // Glyph 0 is what a font gives for a character it does not have.
            if (font.GetGlyph(rune.Value) == 0)
                yield return new Finding(place, $"the fallback face has no \"{rune}\" (U+{rune.Value:X4}).");
        }
    }

    /// <summary>CJK ideographs, their punctuation and the full-width forms.</summary>
    public static bool IsChinese(Rune rune) => rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FA1F);

    private IEnumerable<(string Place, Rune Rune)> ChineseCharacters()
    {
        // Without a source folder only the content is read. Lines that are wholly a comment are
        // left out, but a comment behind code on the same line is read with it. Sorted paths keep
        // the reported place the same from run to run.
        IEnumerable<(string, string)> code = SourceFolder == null ? [] :
            from path in Directory.GetFiles(SourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            from line in File.ReadLines(path).Index()
            where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
            select ($"{Path.GetRelativePath(SourceFolder, path)}:{line.Index + 1}", line.Item);
        IEnumerable<(string, string)> content =
            from kind in ContentKinds
            from path in Directory.GetFiles(Content.Folder, kind, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            from line in File.ReadLines(path).Index()
            select ($"{Path.GetRelativePath(Content.Folder, path)}:{line.Index + 1}", line.Item);

        // Shared by code and content, so a character found in the code is not told again for the
        // content.
        HashSet<Rune> told = [];
        foreach ((string place, string text) in code.Concat(content))
        {
            // Runes join surrogate pairs, so an ideograph above U+FFFF is tested as one character.
            foreach (Rune rune in text.EnumerateRunes())
            {
                if (IsChinese(rune) && told.Add(rune))
                    yield return (place, rune);
            }
        }
    }
}
