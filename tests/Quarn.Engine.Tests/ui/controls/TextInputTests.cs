/*
 * Types, pastes, clicks and drags on a text input and checks its text, what its label shows and
 * what reaches the clipboard. The constructor builds the field and clicks it, so a test starts
 * with the focus already there. Type and Press each send input and then step a frame, so the
 * effect can be read straight after.
 */
namespace Quarn.Engine.Tests;

public sealed class TextInputTests : ControlTest
{
    /// <summary>
    /// One grapheme made of several code points, so code that counts or deletes by char would split
    /// it.
    /// </summary>
    private const string Family = "👨‍👩‍👧";

    private readonly TextInput _input;

    public TextInputTests()
    {
        RectNode field = Box("Field", 220, 40);
        Label label = new RectNode("Text", field) { Size = new Vector2(200, 40) }.Add(new Label { Alignment = Anchor.Left });
        _input = Cloned(field.Add(new TextInput { Label = label, Placeholder = new RectNode("Hint", field).Add<Label>() }));
        Click(_input.Node);
    }

    /// <summary>
    /// Read through the input that Cloned returned, because the label built in the constructor need
    /// not be the one in use.
    /// </summary>
    private Label Label => _input.Label!;

    /// <summary>
    /// A maximum of 0 means no limit, and 2 counts graphemes: the accented e and the family fit,
    /// xyz does not. Digits are 0 to 9 alone, so the Arabic one is dropped, and markup stays plain
    /// text.
    /// </summary>
    [Theory]
    [InlineData("one\r\ntwo\t\u2028", 0, false, "onetwo")]
    [InlineData("1a2 ٣-3", 0, true, "123")]
    [InlineData("e\u0301" + Family + "xyz", 2, false, "e\u0301" + Family)]
    [InlineData("<b>x</b>", 0, false, "<b>x</b>")]
    public void PastedTextIsFiltered(string pasted, int maxLength, bool digitsOnly, string expected)
    {
        (_input.MaxLength, _input.DigitsOnly, App.Host.Clipboard) = (maxLength, digitsOnly, pasted);

        Press(Key.V, KeyModifiers.Control);

        Assert.Equal((expected, expected, false), (_input.Text, Label.Text, _input.Placeholder!.Enabled));
    }

    [Fact]
    public void KeysEditWholeGraphemes()
    {
        List<string> submitted = [];
        _input.Submitted.Add(submitted.Add);
        Type($"a{Family}e\u0301z");

        // With | as the caret: Left and Backspace delete the accented e, leaving a, family | z.
        // Shift+Left and Ctrl+X cut the family, Home makes Backspace idle, and Delete takes the a.
        // The paste at the end gives z and the family.
        Press(Key.Left);
        Press(Key.Backspace);
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.X, KeyModifiers.Control);
        Press(Key.Home);
        Press(Key.Backspace);
        Press(Key.Delete);
        Press(Key.End);
        Press(Key.V, KeyModifiers.Control);
        Press(Key.Enter);
        // Enter has ended the editing, so this must not reach the text.
        Type("unheard");

        Assert.Equal(["z" + Family], submitted);
        Assert.Equal("z" + Family, _input.Text);
    }

    [Fact]
    public void AClickPlacesTheCaretAndADragSelects()
    {
        _input.MaxLength = 6;
        Type("abcdef");

        // Selects bcd, so X leaves aXef, four of the six allowed. The click then puts the caret
        // after the e, where only 1 and 2 still fit.
        Drag(new Vector2(Label.CaretX(1), 0), new Vector2(Label.CaretX(4), 0));
        Type("X");
        Click(new Vector2(Label.CaretX(3) + 1, 0));
        Type("12345");

        Assert.Equal("aXe12f", _input.Text);
    }

    [Fact]
    public void LongTextScrollsWithTheCaretAndBackWhenTheFocusLeaves()
    {
        Type($"start {new string('m', 60)} end");
        Assert.EndsWith("m end", Label.Text);
        // The label is 200 wide and holds just the part that fits, with the caret near its right
        // edge at 100.
        Assert.InRange(Label.PreferredWidth, 170, 200);
        Assert.InRange(Middle(Label.Node.Require("Caret")).X, 70, 100);

        Click(new Vector2(0, 200));

        Assert.StartsWith("start m", Label.Text);
        Assert.False(Label.Node.Require("Caret").Require<Image>().Enabled);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        _input.IsPassword = true;
        Type("ab" + Family);

        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);

        // One bullet stands for each grapheme, so the family shows as a single one.
        Assert.Equal(("•••", ""), (Label.Text, App.Host.Clipboard));
    }

    private void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.KeyDown(key, modifiers);
        Step();
    }
}
