using System.Globalization;
using System.Text;

namespace QuarnFramework;

/// <summary>Appends numbers as the JSON library writes them, without a string for each.</summary>
internal static class JsonNumbers
{
    // The longest number that the round-trip format writes is 24 characters, such as -1.7976931348623157E+308.
    private const int MostCharacters = 32;

    /// <summary>Its invariant digits.</summary>
    public static void AppendWhole(StringBuilder text, int whole)
    {
        Span<char> digits = stackalloc char[MostCharacters];
        whole.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        text.Append(digits[..length]);
    }

    /// <summary>A finite fraction: its round-trip text, with ".0" when that shows neither a point nor an exponent.</summary>
    public static void AppendFraction(StringBuilder text, double fraction)
    {
        Span<char> digits = stackalloc char[MostCharacters];
        fraction.TryFormat(digits, out int length, "R", CultureInfo.InvariantCulture);
        text.Append(digits[..length]);
        if (digits[..length].IndexOfAny('.', 'E', 'e') < 0)
            text.Append(".0");
    }
}
