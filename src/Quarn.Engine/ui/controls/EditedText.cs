using System.Globalization;
using System.Text;

namespace Quarn.Engine;

/// <summary>One line of text with a caret and a selection. Places count graphemes, so no edit can split one.</summary>
internal sealed class EditedText : IClonedWithOwner
{
    private int[] _starts = [];
    private int _selectionOrigin;

    public string Text { get; private set; } = "";

    public int Length => _starts.Length;

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionOrigin);

    public int SelectionEnd => Math.Max(Caret, _selectionOrigin);

    public bool HasSelection => Caret != _selectionOrigin;

    public string Selected => Text[IndexOf(SelectionStart)..IndexOf(SelectionEnd)];

    /// <summary>Where a place is in <see cref="Text"/>.</summary>
    public int IndexOf(int place) => place < Length ? _starts[place] : Text.Length;

    public void MoveTo(int place, bool selecting = false)
    {
        Caret = Math.Clamp(place, 0, Length);
        if (!selecting)
            _selectionOrigin = Caret;
    }

    public void SelectAll()
    {
        MoveTo(0);
        MoveTo(Length, selecting: true);
    }

    /// <summary>Replaces the selection with as much of a text as a length limit allows; 0 is no limit.</summary>
    public void Replace(string text, int maxLength = 0)
    {
        string before = Text[..IndexOf(SelectionStart)];
        string after = Text[IndexOf(SelectionEnd)..];
        // Counted together with what precedes it, since an accent joins the letter before it.
        var head = new StringInfo(before + text);
        int room = Math.Max(SelectionStart, maxLength - (Length - SelectionEnd));
        int kept = maxLength > 0 ? Math.Min(room, head.LengthInTextElements) : head.LengthInTextElements;
        Text = (kept > 0 ? head.SubstringByTextElements(0, kept) : "") + after;
        _starts = StringInfo.ParseCombiningCharacters(Text);
        MoveTo(kept);
    }

    /// <summary>Drops line breaks and other control characters, and on request all but digits.</summary>
    public static string Clean(string text, bool digitsOnly)
    {
        var clean = new StringBuilder(text.Length);
        foreach (Rune rune in text.EnumerateRunes())
        {
            bool isPrintable = Rune.GetUnicodeCategory(rune)
                is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
            if (digitsOnly ? rune.Value is >= '0' and <= '9' : isPrintable)
                clean.Append(rune.ToString());
        }

        return clean.ToString();
    }
}
