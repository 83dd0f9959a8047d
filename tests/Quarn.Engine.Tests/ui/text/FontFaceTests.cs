using System.Text;

namespace Quarn.Engine.Tests;

/// <summary>What a typeface keeps of the characters that it has measured.</summary>
public sealed class FontFaceTests
{
    [Fact]
    public void A_face_keeps_no_more_measured_characters_than_its_bound_and_measures_a_forgotten_one_the_same()
    {
        FontFace face = FontFace.Of(FontWeight.Bold);
        (ushort Id, float Advance) letter = face.Glyph(new Rune('A'));

        // A name may bring characters from anywhere in the code space.
        for (int i = 0; i <= FontFace.MostRunesKept; i++)
            face.Glyph(new Rune(0x10000 + i));

        Assert.InRange(face.Kept.Measured, 1, FontFace.MostRunesKept);
        Assert.Equal(letter, face.Glyph(new Rune('A')));
    }
}
