/*
 * Keeps track of the style in force while a text is read from start to end. Reset sets the base
 * style, ReadTag takes in the tag at the current position, and Style gives the look for the
 * characters that follow. Open tags are held between calls, so tags must be read in text order and
 * Reset must come before each new text.
 */
using System.Globalization;

namespace Quarn.Engine;

/// <summary>How a stretch of text looks. Without a colour it takes the label's.</summary>
internal readonly record struct TextStyle(float Size, FontWeight Weight, Color? Color = null);

/// <summary>Follows the color, size and b tags through a text. Anything else in angle brackets is ordinary text.</summary>
internal sealed class Markup
{
    private const int LongestTag = 24;
    private const float LargestSize = 500;

    /// <summary>
    /// Colours, sizes and bold are kept apart, so tags may close in any order: after
    /// "&lt;color=red&gt;&lt;size=30&gt;&lt;/color&gt;" the size is still 30.
    /// </summary>
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private int _boldDepth;
    private TextStyle _base;

    /// <summary>
    /// The innermost open tag wins. Bold makes weights below Bold into Bold and the others into
    /// ExtraBold; nesting it deeper adds nothing.
    /// </summary>
    public TextStyle Style => new(
        _sizes.TryPeek(out float size) ? size : _base.Size,
        _boldDepth == 0 ? _base.Weight : _base.Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.ExtraBold,
        _colors.TryPeek(out Color color) ? color : null);

    public void Reset(TextStyle style)
    {
        _base = style;
        _colors.Clear();
        _sizes.Clear();
        _boldDepth = 0;
    }

    /// <summary>Applies the tag that the text starts with and returns its length, or 0 if there is none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        // The text must not be empty. The closing bracket has to be among the first 24 characters,
        // which also bounds the search after a stray '<'.
        int end = text[0] == '<' ? text[..Math.Min(text.Length, LongestTag)].IndexOf('>') : -1;
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" => Color.Grey,
        "red" => Color.Red,
        "green" => Color.Hex(0x008000),
        "blue" => Color.Hex(0x0000ff),
        "yellow" => Color.Hex(0xffff00),
        "orange" => Color.Hex(0xffa500),
        _ => Color.TryParse(value, out Color color) ? color : null,
    };

    /// <summary>
    /// A size of zero, below zero, above 500 or not a number gives null, so its tag stays in the
    /// text as ordinary characters.
    /// </summary>
    private static float? ParseSize(ReadOnlySpan<char> value) =>
        float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0 and <= LargestSize ? size : null;

    private bool Apply(ReadOnlySpan<char> tag)
    {
        // Without '=' IndexOf gives -1 and the value is the whole tag, which only the cases with
        // '=' read. Quotes are optional: size="30" and size=30 both give 30.
        ReadOnlySpan<char> value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        switch (tag)
        {
            case "/color":
                // With nothing open this is false, so an unmatched closing tag is shown as
                // written.
                return _colors.TryPop(out _);
            case "/size":
                return _sizes.TryPop(out _);
            case "b":
                _boldDepth++;
                return true;
            case "/b" when _boldDepth > 0:
                _boldDepth--;
                return true;
            case var _ when tag.StartsWith("color=") && ParseColor(value) is { } color:
                _colors.Push(color);
                return true;
            case var _ when tag.StartsWith("size=") && ParseSize(value) is { } size:
                _sizes.Push(size);
                return true;
            default:
                return false;
        }
    }
}
