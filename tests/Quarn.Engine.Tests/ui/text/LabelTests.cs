/*
 * Drives Label through a live canvas and checks line breaking, character counts, best fit, carets,
 * truncation, cloning and text handed over as spans. The Text helper hangs each label in a box on
 * the fixture's canvas, and the tests then read its measurements or sample a rendered picture.
 * Wrapping widths are measured from sample strings, so those cases follow the font instead of
 * fixed numbers. The pixel checks depend on where the helper puts the box, so moving it breaks
 * their coordinates.
 */
namespace Quarn.Engine.Tests;

public sealed class LabelTests : CanvasFixture
{
    /// <summary>
    /// Must be too long for a 160 by 60 box at the starting font size, or the first overflow check
    /// has nothing to shrink.
    /// </summary>
    private const string Sentence = "Drag three apples together to grow a tree";

    /// <summary>
    /// The box is as wide as five zeros and one line high, so FittingCharacters is the length of
    /// the first line in the source string. Spaces at a line's end hang over without wrapping,
    /// "\r\n" belongs to the line it ends, and tags count: "0000 " plus "&lt;b&gt;" gives 8. A
    /// no-break space offers no break, so that case splits after five characters like an unbroken
    /// word.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0)]
    [InlineData("0000 0000", 2, 5)]
    [InlineData("00000     ", 1, 10)]
    [InlineData("0000000", 2, 5)]
    [InlineData("00\u00a00000", 2, 5)]
    [InlineData("0\r\n0\n", 3, 3)]
    [InlineData("00-abcd", 2, 3)]
    [InlineData("0000 <b>0000</b>", 2, 8)]
    public void LinesBreakBetweenWordsWhereTheyCan(string text, int lines, int firstLineLength)
    {
        Label label = Text(text, Text("00000").PreferredWidth, 30);
        Assert.Equal((lines, firstLineLength), (label.LineCount, label.FittingCharacters));
    }

    [Fact]
    public void ChineseBreaksAnywhereButBeforePunctuation()
    {
        // The width fits exactly four characters. A further 树 simply moves down, leaving 4, but 。
        // may not start a line, so it pulls 果 down with it and leaves 3.
        float width = Text("0 苹果").PreferredWidth;
        Assert.Equal(4, Text("0 苹果树", width, 30).FittingCharacters);
        Assert.Equal(3, Text("0 苹果。", width, 30).FittingCharacters);
    }

    /// <summary>
    /// Only well-formed tags vanish from the count. A stray closing tag or a bad size stays as
    /// text, so "1&lt;2 " (4), "&lt;/b&gt;" (4) and "&lt;size=x&gt;" (8) make 16. A letter with its
    /// accent, or a joined emoji family, counts as one.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>a<size=40><b>b</b></size></color>c", false, 3)]
    [InlineData("<b>a</b>", true, 8)]
    [InlineData("1<2 </b><size=x>", false, 16)]
    [InlineData("e\u0301👨‍👩‍👧", false, 2)]
    public void TagsAndMarksAreNotCharacters(string text, bool plain, int count)
    {
        Label label = Text(text);
        label.Plain = plain;
        Assert.Equal(count, label.CharacterCount);
    }

    [Fact]
    public void HalfASurrogatePairDoesNoHarm()
    {
        // The lone surrogate takes the accent after it as its mark, so both count as one between
        // "a" and "b". Drawing it must not throw either.
        Assert.Equal(3, Text("a\ud83d\u0301b").CharacterCount);
        Renderer.TakePicture();
    }

    [Fact]
    public void BestFitShrinksNoMoreThanItMustAndSparesWords()
    {
        Label label = Text(Sentence, 160, 60);
        Assert.True(label.Overflows);
        label.BestFit = true;
        Assert.False(label.Overflows);
        // A minimum one above the fitted size must overflow again, which proves that the fit was
        // within one of the largest size possible.
        label.MinFontSize = label.FittedFontSize + 1;
        Assert.True(label.Overflows);
        Assert.Equal(label.MinFontSize, label.FittedFontSize, 2);

        // The box is high enough for a word broken over several lines, so fitting the height alone
        // is not enough: the size must drop until the word stays whole.
        Label word = Text("Congratulations", 160, 200);
        word.BestFit = true;
        Assert.Equal(1, word.LineCount);
    }

    [Fact]
    public void CaretsAndPointsAgreeAtAnyDensity()
    {
        Label label = Text("ab e\u0301d\nxy ", 300, 100);
        // Index 4 is left out because it lies between "e" and its accent, where no caret may
        // stand.
        int[] stops = [0, 1, 2, 3, 5, 6, 7, 8, 9, 10];
        Rect[] carets = [.. stops.Select(label.CaretRect)];
        Assert.Equal(stops, carets.Select(caret => label.IndexAt(caret.Center)));

        // The resize changes the canvas scale, yet a new label must give exactly the same carets
        // in its own units.
        Screen.Resize(3000, 2000);
        Assert.Equal(carets, stops.Select(Text(label.Text, 300, 100).CaretRect));
    }

    [Fact]
    public void TypedAndTruncatedTextDrawsOnlyItsPart()
    {
        Label label = Text("<color=#ff0000>I<color=#00ff00>I</color>I</color>I\nI", 400, 130);
        (label.FontSize, label.Alignment) = (100, Anchor.TopLeft);
        // Positions in the source string, tags included, because CaretRect takes such indices.
        int[] letters = [.. Enumerable.Range(0, label.Text.Length).Where(index => label.Text[index] == 'I')];
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.White, Color.White], Shown());
        // At size 100 the box holds one line, so only the "I" after the line break disappears.
        label.Truncates = true;
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.White, Color.Black], Shown());
        label.VisibleCharacters = 2;
        Assert.Equal([Color.Red, Color.Green, Color.Black, Color.Black, Color.Black], Shown());

        // A point 15 units right of the caret falls on the letter's stem.
        Vector2 Stem(int index) => label.Node.LocalToScreen(label.CaretRect(index).Center + new Vector2(15, 0));

        Color[] Shown()
        {
            Picture picture = Renderer.TakePicture();
            return [.. letters.Select(index => picture.At(Stem(index)))];
        }
    }

    [Fact]
    public void ACloneHasItsOwnText()
    {
        Label label = Text("I", 100, 130);
        label.FontSize = 100;
        Assert.Equal(Color.White, Pixel(50, 365));
        // The copy lies exactly over the first label, so once that one is emptied or destroyed, a
        // white pixel can come only from the copy.
        Label copy = label.Node.Clone(Root).Require<Label>();
        label.Text = "";
        Assert.Equal(Color.White, Pixel(50, 365));
        label.Node.DestroyNow();
        Assert.Equal(Color.White, Pixel(50, 365));
        copy.Text = null;
        Assert.Equal(Color.Black, Pixel(50, 365));
    }

    [Fact]
    public void CharactersWrittenWithoutAStringShowAsThatString()
    {
        Label label = Text("", 100, 130);
        label.FontSize = 100;
        char[] written = ['I', 'I'];
        label.SetText(written.AsSpan(0, 1));
        // Changing the array after the call must not reach the label, which has to keep its own
        // characters.
        written[0] = ' ';
        Assert.Equal(Color.White, Pixel(50, 365));
        label.SetText(written);
        float typedWidth = label.PreferredWidth;
        Assert.Equal(" I", label.Text);
        label.Text = " I";
        Assert.Equal(typedWidth, label.PreferredWidth);
        // The leading space pushes the centred "I" off the middle of the box, so the sampled pixel
        // turns black.
        Assert.Equal(Color.Black, Pixel(50, 365));

        // A copy keeps the characters that it was made with, and a string set after them replaces them.
        label.SetText("I");
        Label copy = label.Node.Clone(Root).Require<Label>();
        label.SetText(" ");
        label.Node.DestroyNow();
        Assert.Equal(Color.White, Pixel(50, 365));
        copy.Text = "";
        Assert.Equal(Color.Black, Pixel(50, 365));
    }

    [Fact]
    public void TwoRunsOfCharactersShowAsTheirJoinAndTheSameJoinChangesNothing()
    {
        // A caption and a time left that the countdown hands over every second.
        Label label = Text("", 300, 130);
        label.SetText("Left ", "5m");
        Assert.Equal("Left 5m", label.Text);

        // The parts are split differently but join to the same characters, so the join is what
        // must be compared, without building a string.
        Assert.Equal(0, Allocations.Of(() =>
        {
            label.SetText("Left ", "5m");
            label.SetText("Left 5", "m");
        }));

        label.SetText("Left ", "4m");
        Assert.Equal("Left 4m", label.Text);
    }

    /// <summary>
    /// A box without a size will do for tests that read only PreferredWidth or CharacterCount.
    /// </summary>
    private Label Text(string text, float width = 0, float height = 0) =>
        Box(0, 300, width, height).Add(new Label { Text = text });
}
