/*
 * Splits a text once, in the constructor, into stages that each end one letter further on. At
 * measures how much of the start text already matches, picks a stage by share, and joins that
 * prefix to its closing tags. The last stage built is kept for repeated calls.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarn.Engine;

/// <summary>The stages of a text being typed. Tags take no time, and those still open are closed.</summary>
internal sealed partial class TypedText
{
    private readonly string _text;
    /// <summary>
    /// Indexed by letters shown, from none; Closers lists the innermost open tag's closer first, so
    /// a closing tag drops the front one.
    /// </summary>
    private readonly List<(int End, string Closers)> _letters = [(0, "")];
    private int _shownLetter;
    private string _shown = "";

    public TypedText(string text)
    {
        _text = text;
        string closers = "";
        for (int at = 0; at < text.Length;)
        {
            Match tag = Tag().Match(text, at);
            at += tag.Success ? tag.Length : StringInfo.GetNextTextElementLength(text, at);
            if (!tag.Success)
                _letters.Add((at, closers));
            else if (tag.Groups["opens"].Success)
                closers = $"</{tag.Groups["opens"].Value}>{closers}";
            else
                closers = closers[(closers.IndexOf('>') + 1)..];
        }
    }

    /// <summary>The text when a share has been typed of what <paramref name="start"/> lacks.</summary>
    public string At(string start, float share)
    {
        int known = _text.AsSpan().CommonPrefixLength(start);
        int last = _letters.Count - 1;
        int first = 0;
        while (first < last && _letters[first + 1].End <= known)
            first++;

        // For "abcd" with "ab" present, first is 2 and last 4, so a share of 0.5 gives 3, "abc".
        int letter = Math.Clamp(first + (int)((last - first) * share), first, last);
        if (letter != _shownLetter)
            _shown = _text[.._letters[letter].End] + _letters[letter].Closers;
        _shownLetter = letter;
        return _shown;
    }

    /// <summary>
    /// \G pins the match to the position asked for; otherwise a later tag would be taken before the
    /// letters ahead of it.
    /// </summary>
    [GeneratedRegex(@"\G<(?:(?<opens>color|size)=[^<>]*|/color|/size)>")]
    private static partial Regex Tag();
}
