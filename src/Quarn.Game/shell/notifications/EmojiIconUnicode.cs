using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>The emoji that a notice's text can name by their position here.</summary>
public static partial class EmojiIconUnicode
{
    private static readonly int[] EmojiCode =
    [
        0x1F604, 0x1F606, 0x1F923, 0x1F609, 0x1F602, 0x1F970, 0x1F60D, 0x1F929, 0x1F618, 0x1F914, 0x1F973, 0x1F60E,
        0x1F608, 0x1F624, 0x1F47B, 0x1F47D, 0x1F63B, 0x1F640, 0x1F496, 0x1F48C, 0x1F4A2, 0x1F4A6, 0x1F385, 0x1F47C,
        0x1F9D9, 0x1F9DA, 0x1F9DC, 0x1F9DD, 0x1F984, 0x1F433, 0x1F42C, 0x1F331, 0x1F33C, 0x1F33B, 0x1F339, 0x1F338,
        0x1F33F, 0x2618, 0x1F370, 0x1F369, 0x1F382, 0x1F36D, 0x1F3D6, 0x1F3D4, 0x1F31F, 0x1F320, 0x1F308, 0x1F383,
        0x1F384, 0x2603, 0x1F381, 0x1F3C6, 0x1F9F8, 0x1F48D, 0x1F48E, 0x1F4B0,
    ];

    [GeneratedRegex("<emoj>(?<str>.*?)</emoj>")]
    private static partial Regex Tag { get; }

    /// <summary>Replaces each tag by its emoji. A tag that names none is dropped.</summary>
    public static string CheckEmojiString(string text) => Tag.Replace(text, static tag =>
        uint.TryParse(tag.Groups["str"].ValueSpan, CultureInfo.InvariantCulture, out uint index) && index < EmojiCode.Length
            ? char.ConvertFromUtf32(EmojiCode[index])
            : "");
}
