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

    /// <summary>An array of whole numbers, as "[1,2,3]".</summary>
    public static void AppendWholes(StringBuilder text, ReadOnlySpan<int> wholes)
    {
        text.Append('[');
        for (int i = 0; i < wholes.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            AppendWhole(text, wholes[i]);
        }

        text.Append(']');
    }

    /// <summary>An array of finite fractions, each as <see cref="AppendFraction"/> writes it.</summary>
    public static void AppendFractions(StringBuilder text, ReadOnlySpan<double> fractions)
    {
        text.Append('[');
        for (int i = 0; i < fractions.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            AppendFraction(text, fractions[i]);
        }

        text.Append(']');
    }
}
