/*
 * Walks a string one text element at a time and fills the caller's glyph list for TextLines to
 * break. Shape steps over markup tags, has KindOf compare each character with the one before it,
 * and passes the result to AddCharacter, which picks a face and appends the glyphs. The kind is
 * the only break hint that TextLines gets, so the line-breaking rules for scripts and punctuation
 * live here.
 */
using System.Globalization;
using System.Text;

namespace Quarn.Engine;

/// <summary>Turns a string into glyphs, and notes where its lines may break.</summary>
internal static class TextShaper
{
    private const string NoBreakSpaces = "\u00a0\u2007\u202f";
    private const string NeverStartALine = ",.!?:;)]}%…、。，．！？：；）」』】》〉”’ー～";
    private const string NeverEndALine = "([{（「『【《〈“‘";

    private static readonly PerRun<Markup> Tags = new(() => new Markup());

    public static void Shape(ReadOnlySpan<char> text, TextStyle style, bool plain, List<Glyph> glyphs)
    {
        glyphs.Clear();
        Markup markup = Tags.Value;
        markup.Reset(style);
        // A tag leaves this as it is, so markup in the middle of a word opens no break there.
        Rune previous = default;
        for (int index = 0; index < text.Length;)
        {
            ReadOnlySpan<char> rest = text[index..];
            int length = plain ? 0 : markup.ReadTag(rest);
            if (length == 0)
            {
                // A text element keeps "\r\n" together, so the pair makes one line break, not two.
                length = StringInfo.GetNextTextElementLength(rest);
                Rune.DecodeFromUtf16(rest, out Rune first, out _);
                AddCharacter(rest[..length], index, KindOf(first, previous), markup.Style, glyphs);
                previous = first;
            }

            index += length;
        }
    }

    /// <summary>Adds what a reader sees as one character, all of it from one face.</summary>
    private static void AddCharacter(ReadOnlySpan<char> character, int index, GlyphKind kind, TextStyle style, List<Glyph> glyphs)
    {
        // Marks are not positioned, so the composed letter looks better where there is one.
        if (character.Length > 1 && !character.ContainsAnyInRange('\ud800', '\uffff'))
            character = character.ToString().Normalize();

        // The face is settled over all visible runes before the first glyph is made.
        FontFace face = FontFace.Of(style.Weight);
        foreach (Rune rune in character.EnumerateRunes())
            face = IsInvisible(rune) ? face : face.Covering(rune);

        foreach (Rune rune in character.EnumerateRunes())
        {
            bool isBlank = IsInvisible(rune);
            (ushort id, float advance) = face.Glyph(isBlank ? new Rune(' ') : rune);
            // An invisible rune borrows the space glyph at no width; a tab keeps the width of a
            // space.
            float width = isBlank && rune.Value != '\t' ? 0 : advance * style.Size;
            glyphs.Add(new Glyph(index, kind, face, id, width, style.Size, style.Color));
            if (kind == GlyphKind.NewLine)
                return;
            // TextLines never splits a word before a mark, so the character stays whole.
            kind = GlyphKind.Mark;
        }
    }

    private static GlyphKind KindOf(Rune rune, Rune previous)
    {
        if (rune.Value is '\n' or '\r')
            return GlyphKind.NewLine;
        if (IsSpace(rune))
            return GlyphKind.Space;
        // "well-known" may break before the k, but "3-4" may not break before the 4.
        if (IsSpace(previous) || (previous.Value == '-' && Rune.IsLetter(rune)))
            return GlyphKind.WordStart;
        // In "好。" the stop stays with the letter before it, though both are in the range that
        // breaks anywhere.
        bool breaks = (BreaksAnywhere(rune) || BreaksAnywhere(previous))
            && !IsOneOf(rune, NeverStartALine) && !IsOneOf(previous, NeverEndALine);
        return breaks ? GlyphKind.WordStart : GlyphKind.Letter;
    }

    private static bool IsSpace(Rune rune) => Rune.IsWhiteSpace(rune) && !IsOneOf(rune, NoBreakSpaces);

    /// <summary>
    /// Cut to 16 bits, U+1002C would pass for a comma, hence the check.
    /// </summary>
    private static bool IsOneOf(Rune rune, string characters) => rune.IsBmp && characters.Contains((char)rune.Value);

    /// <summary>Control characters, joiners and variation selectors.</summary>
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is >= 0xfe00 and <= 0xfe0f;

    /// <summary>Chinese, Japanese and Korean writing, and emoji.</summary>
    private static bool BreaksAnywhere(Rune rune) => rune.Value
        is (>= 0x2e80 and <= 0x9fff) or (>= 0xac00 and <= 0xd7ff) or (>= 0xf900 and <= 0xfaff)
        or (>= 0xff00 and <= 0xffef) or (>= 0x1f000 and <= 0x3ffff);
}
