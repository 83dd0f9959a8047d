/*
 * Opens a dropdown of the panel in windows of two sizes and compares screen rectangles: the list
 * must lie within the window and clear of its field, and its last option must still answer a
 * click.
 */
using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>Where the panel's lists open: beside their fields, never over them, and wholly inside the window.</summary>
public sealed class PanelDropdownPlaceTests
{
    [Theory]
    [InlineData(1024, 768, "CurrencyDropdown", "Sand")]
    [InlineData(1600, 900, "CurrencyDropdown", "Sand")]
    [InlineData(1024, 768, "CurrencyUpperLimitDropdown", "Diamond")]
    [InlineData(1600, 900, "BubbleTypeDropdown", "Cell")]
    public void AnOpenListLeavesItsFieldInSightAndEveryOptionInTheWindow(int width, int height, string name, string last)
    {
        using Player player = Open(options: new LaunchOptions { Settings = Settings(), PixelWidth = width, PixelHeight = height });
        Page(player, "StateTab");
        player.Click(name);
        player.Wait(0.1);

        var field = (RectNode)player.Find(name);
        Dropdown dropdown = field.Require<Dropdown>();
        Assert.True(dropdown.IsOpen);
        // Measured while the list is open; the click further down closes it.
        Rect list = dropdown.Popup.ScreenRect();
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        // The rectangle is upright, so its two opposite corners lying inside the window prove that
        // the whole list does.
        Assert.True(window.Contains(list.Min) && window.Contains(list.Max), $"{list} lies outside {window}");
        Assert.False(list.Overlaps(field.ScreenRect()), $"{list} covers its field {field.ScreenRect()}");

        // Every option, the last too, is still chosen by pointer.
        player.Click(Target.Text(last));
        player.Wait(0.1);
        Assert.False(dropdown.IsOpen);
        // Compares the option's text, not its index, so the check holds if the list grows.
        Assert.Equal(last, dropdown.Options[dropdown.Index]);
    }
}
