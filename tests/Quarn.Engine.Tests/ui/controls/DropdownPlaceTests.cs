/*
 * Places a dropdown's field at several heights with short and long lists, opens it by a click and
 * compares the screen rectangles of list and field. Build makes the field, the popup and the row
 * pattern, and the test works on the dropdown that it returns. The list is measured on two
 * openings, then opened once more to choose the last option.
 */
namespace Quarn.Engine.Tests;

/// <summary>Where an open list lies: beside its field, never over it, and inside the window.</summary>
public sealed class DropdownPlaceTests : ControlTest
{
    private const float RowHeight = 40;

    public enum Side
    {
        Below,
        Above,
    }

    [Theory]
    [InlineData(200, 3, Side.Below, false)]
    [InlineData(-300, 3, Side.Above, false)]
    [InlineData(100, 20, Side.Below, true)]
    [InlineData(-100, 20, Side.Above, true)]
    public void TheListOpensOnASideWithRoomOrShrinksIntoTheRoomierOne(float fieldY, int count, Side side, bool shrinks)
    {
        Dropdown dropdown = Build(fieldY, count);

        // Opened twice, so that the second opening starts from where the first left the list.
        for (int opening = 0; opening < 2; opening++)
        {
            Click(dropdown.Node);
            Assert.True(dropdown.IsOpen);
            Rect field = dropdown.RectNode.ScreenRect();
            Rect list = dropdown.Popup.ScreenRect();
            var window = new Rect(0, 0, Screen.Width, Screen.Height);
            Assert.True(window.Contains(list.Min) && window.Contains(list.Max), $"{list} lies outside {window}");
            Assert.True(side == Side.Below ? list.Top <= field.Bottom : list.Bottom >= field.Top, $"{list} is not {side} {field}");
            // Three rows need 3 × 40 = 120 and twenty need 800. The half unit keeps rounding from
            // counting as shrinking.
            Assert.Equal(shrinks, list.Height < (count * RowHeight) - 0.5f);
            dropdown.Close();
        }

        Click(dropdown.Node);
        Click(dropdown.Popup.Require($"Option{count - 1}"));
        Assert.Equal(count - 1, dropdown.Index);
    }

    private Dropdown Build(float fieldY, int count)
    {
        RectNode field = Box("Dropdown", 200, RowHeight, at: new Vector2(0, fieldY));
        // From the field's middle, -(40 / 2) - 4 = -24 starts the list 4 below the field's lower
        // edge; with its pivot at the top it hangs down from there.
        RectNode popup = Box("Popup", 200, 0, field, new Vector2(0, -(RowHeight / 2) - 4));
        popup.Pivot = Anchor.Top;
        RectNode row = Box("Row", 200, RowHeight, popup);
        row.Add<Button>();
        new RectNode("Text", row).Add<Label>();
        row.Active = false;
        Label caption = new RectNode("Caption", field).Add<Label>();
        string[] options = [.. Enumerable.Range(0, count).Select(static i => $"option {i}")];
        return Cloned(field.Add(new Dropdown { Options = options, Caption = caption, Popup = popup, RowTemplate = row }));
    }
}
