namespace Quarn.Engine;

internal enum GlyphKind : byte
{
    /// <summary>Part of a word: a line breaks before it only when the word alone is too long.</summary>
    Letter,

    /// <summary>A line may break before it.</summary>
    WordStart,

    /// <summary>Belongs to the character before it, as an accent does.</summary>
    Mark,
    Space,
    NewLine,
}

/// <summary>One shape of a text. <paramref name="Index"/> is where its character starts in the string.</summary>
internal readonly record struct Glyph(
    int Index, GlyphKind Kind, FontFace Face, ushort Id, float Advance, float Size, Color? Color)
{
    public bool IsBlank => Kind is GlyphKind.Space or GlyphKind.NewLine;
}

/// <summary>The glyphs from <paramref name="First"/> up to <paramref name="End"/>. Blanks at its end have no width.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Top, float Size)
{
    // Tighter than the font's own leading, with capitals and digits in the exact middle so that they centre on a button.
    private const float HeightPerSize = 1.25f;
    private const float CapitalsPerSize = 0.714f;

    public float Height => Size * HeightPerSize;

    /// <summary>Like <see cref="Top"/>, a distance down from the top of the text.</summary>
    public float Baseline => Top + (Height + Size * CapitalsPerSize) / 2;

    public float Bottom => Top + Height;
}
