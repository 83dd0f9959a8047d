/*
 * Builds rows, columns and grids from boxes with layout components and compares the resulting
 * screen rectangles with sums worked out by hand. Most checks go through AssertAfterFrame, which
 * steps a frame first because a change shows in the layout only after one. Hidden nodes are laid
 * out with Layout.Force instead. Rectangles are given by their lower left corner, with y going up.
 */
namespace Quarn.Engine.Tests;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void ARowKeepsUpWithItsChildren()
    {
        RectNode row = Box(0, 0, 300, 100);
        // The insets are left, top, right and bottom, which leaves 260 by 80. The children take 50
        // + 10 + 100 = 160, so they start at 10 + (260 - 160) / 2 = 60 and the second at 120.
        row.Add(new RowLayout { Padding = new Insets(10, 0, 30, 20), Spacing = 10, Alignment = Anchor.Center });
        RectNode first = Box(0, 0, 50, 20, row);
        RectNode second = Box(0, 0, 100, 40, row);
        RectNode badge = Box(1, 2, 3, 4, row);
        badge.Add(new LayoutItem { Ignored = true });
        AssertAfterFrame(second, new Rect(120, 40, 100, 40));
        // An ignored child stays where it was put and takes no room in the row.
        AssertNear(new Rect(1, 2, 3, 4), badge.ScreenRect());

        first.Width = 70;
        AssertAfterFrame(second, new Rect(130, 40, 100, 40));
        first.Active = false;
        AssertAfterFrame(second, new Rect(90, 40, 100, 40));
        badge.Require<LayoutItem>().Ignored = false;
        // The badge now counts with its 3 and a spacing: 10 + (260 - 113) / 2 = 83.5.
        AssertAfterFrame(second, new Rect(83.5f, 40, 100, 40));
        badge.DestroyLater();
        AssertAfterFrame(second, new Rect(90, 40, 100, 40));
    }

    [Fact]
    public void SpareRoomGoesToFlexibleChildrenAndIsTakenBack()
    {
        RectNode row = Box(0, 0, 400, 50);
        row.Add(new RowLayout { ControlsWidth = true, ControlsHeight = true, ExpandsHeight = true });
        Box(0, 0, 40, 40, row);
        Box(0, 0, 0, 0, row).Add(new LayoutItem { FlexibleWidth = 1 });
        RectNode last = Box(0, 0, 0, 0, row);
        last.Add(new LayoutItem { PreferredWidth = 60, FlexibleWidth = 2 });
        // Widths of 40, 0 and 60 leave 300 spare, shared 1 to 2. The middle child gets 100 and the
        // last 60 + 200 = 260, starting at 140.
        AssertAfterFrame(last, new Rect(140, 0, 260, 50));
        row.Size = new Vector2(130, 30);
        // With 30 spare the shares are 10 and 20, so sizes given out earlier must not count as
        // preferred ones.
        AssertAfterFrame(last, new Rect(50, 0, 80, 30));
    }

    [Fact]
    public void WrappedTextSizesNestedGroupsInOneCallEvenWhileHidden()
    {
        RectNode tip = Box(0, 0, 0, 0);
        tip.Active = false;
        tip.Add(new ColumnLayout { Padding = 10, ControlsWidth = true, ControlsHeight = true });
        tip.Add(new SizeFitter { FitsWidth = true, FitsHeight = true, MaxWidth = 260 });
        RectNode row = Box(0, 0, 0, 0, tip);
        row.Add(new RowLayout { ControlsWidth = true, ControlsHeight = true });
        Box(0, 0, 40, 10, row);
        Label label = Box(0, 0, 0, 0, row).Add(new Label { Text = "Drag three apples together to grow a tree" });
        Layout.Force(tip);
        // The limit of 260 less 20 of padding and the 40 of the box leaves 200 for the text. It
        // wraps to three lines of 30, and 90 + 20 gives the height.
        Assert.Equal((new Vector2(260, 110), 200, 3), (tip.Size, MathF.Round(label.RectNode.Width), label.LineCount));

        var copy = (RectNode)tip.Clone(Root);
        copy.Active = true;
        Step();
        Label copied = copy.GetInDescendants<Label>()!;
        copied.Text = "Short text";
        // The copy was laid out with the long text first, so it has to shrink: 20 of padding and
        // 40 of box beside the text, one line high.
        AssertAfterFrame(copy, new Rect(0, 0, 60 + copied.PreferredWidth, 50));
        Assert.False(copied.Overflows);
    }

    /// <summary>
    /// With neither count set, three columns fit, 3 × 50 + 2 × 10 = 170, and the fifth cell is
    /// second in the lower row. Two columns put it alone in a third row. With two rows the cells
    /// run down each column, so it heads the third, at 2 × 60 = 120.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 60, 0, 70)]
    [InlineData(2, 0, 0, 0, 110)]
    [InlineData(0, 2, 120, 40, 70)]
    public void AGridPlacesItsFifthCell(int columns, int rows, float x, float y, float height)
    {
        RectNode grid = Box(0, 0, 170, 0);
        grid.Add(new GridLayout { CellSize = new Vector2(50, 30), Spacing = new Vector2(10), Columns = columns, Rows = rows });
        grid.Add(new SizeFitter { FitsHeight = true });
        RectNode[] cells = [.. Enumerable.Range(0, 5).Select(_ => Box(0, 0, 0, 0, grid))];
        AssertAfterFrame(cells[4], new Rect(x, y, 50, 30));
        Assert.Equal(height, grid.Height);
    }

    /// <summary>
    /// The expected rectangle is worked out by the caller before the step, from the values as they
    /// stand then.
    /// </summary>
    private void AssertAfterFrame(RectNode node, Rect expected)
    {
        Step();
        AssertNear(expected, node.ScreenRect());
    }
}
