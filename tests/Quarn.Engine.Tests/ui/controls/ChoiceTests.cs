/*
 * Drives buttons, toggles, sliders and dropdowns with a simulated pointer and compares what their
 * events report. Each test lets its handlers write to one shared list and checks the whole list at
 * the end, so a missing, surplus or misordered event fails. The control under test is usually a
 * clone, which also shows that handlers and references to other nodes carry over to the copy.
 */
namespace Quarn.Engine.Tests;

public sealed class ChoiceTests : ControlTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOnItAndInteractable()
    {
        Button button = Box("Button", 100, 50).Add<Button>();
        button.Pressed.Bind(down => _heard.Add(down ? "down" : "up"));
        button.Clicked.Bind(() => _heard.Add("click"));
        button = Cloned(button);

        Click(button.Node);
        // Pressed on the button but released 200 to the right, beyond its half width of 50: this
        // adds "down" and "up" without a "click".
        Drag(Vector2.Zero, new Vector2(200, 0));
        button.Interactable = false;
        Click(button.Node);

        Assert.Equal(["down", "up", "click", "down", "up"], _heard);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndAClonedToggleJoinsIt()
    {
        ToggleGroup group = Root.Add<ToggleGroup>();
        Toggle first = Box("First", 100, 50).Add(new Toggle { Group = group, IsOn = true });
        first.OnView = new RectNode("On", first.Node);
        // Copied while the first is on, yet it must end up off, since the click below is heard as
        // the first going off and the second on.
        Toggle second = first.Node.Clone(Root).Require<Toggle>();
        second.RectNode.AnchoredPosition = new Vector2(200, 0);
        first.Changed.Add(on => _heard.Add($"first {on}"));
        second.Changed.Add(on => _heard.Add($"second {on}"));

        Click(second.Node);
        // With AllowNone still false, clicking the toggle that is on changes nothing and reports
        // nothing.
        Click(second.Node);
        // The two views differ, so the clone's OnView points at its own child and not at the first
        // toggle's.
        Assert.Equal((false, true), (first.OnView.Active, second.OnView!.Active));
        // Switches the second off as well, and neither change is heard.
        first.SetQuietly(true);
        Assert.False(second.IsOn);
        group.AllowNone = true;
        Click(first.Node);
        second.IsOn = true;

        Assert.Equal(["first False", "second True", "first False", "second True"], _heard);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsWithinItsRange()
    {
        RectNode track = Box("Slider", 200, 20);
        RectNode handle = Box("Handle", 20, 20, track);
        Slider slider = Cloned(track.Add(new Slider { Min = 1, Max = 5, WholeNumbers = true, Handle = handle }));
        slider.Changed.Add(value => _heard.Add(value.ToText()));

        // 10 right of the middle is 110 of 200 along the track: 1 + 0.55 * 4 = 3.2, rounded to 3,
        // which puts the handle back at the middle.
        Click(new Vector2(10, 0));
        Assert.Equal(0, Middle(slider.Handle!).X, 0.01);
        // The press at the middle gives 3 again and is not reported. The pointer then leaves the
        // track both ways, and the value stops at 5.
        Drag(Vector2.Zero, new Vector2(500, 90), frames: 1);
        Assert.Equal(100, Middle(slider.Handle!).X, 0.01);
        slider.Value = -3;

        Assert.Equal(["3", "5", "1"], _heard);
    }

    [Fact]
    public void ADropdownListEscapesMasksCoversLaterSiblingsAndSwallowsAnOutsidePress()
    {
        RectNode panel = Box("Panel", 200, 40, at: new Vector2(0, -300));
        panel.Add<Mask>();
        RectNode field = Box("Dropdown", 200, 40, panel);
        RectNode popup = Box("Popup", 200, 0, field, new Vector2(0, -20));
        popup.Pivot = Anchor.Top;
        RectNode row = Box("Row", 200, 40, popup);
        row.Add<Button>();
        new RectNode("Text", row).Add<Label>();
        row.Active = false;
        Label caption = new RectNode("Caption", field).Add<Label>();
        Dropdown dropdown =
            Cloned(field.Add(new Dropdown { Options = ["a", "b", "c"], Caption = caption, Popup = popup, RowTemplate = row }));
        dropdown.Changed.Add(index => _heard.Add($"chose {index}"));
        // Added to the root after the panel, so it is the later sibling that the open list has to
        // cover.
        Box("Below", 400, 60, at: new Vector2(0, -354)).Add<Button>().Clicked.Add(() => _heard.Add("below"));

        Click(dropdown.Node);
        Click(dropdown.Popup.Require("Option2"));
        Assert.Equal(("c", false), (dropdown.Caption!.Text, dropdown.IsOpen));
        Click(dropdown.Node);
        Assert.True(dropdown.IsOpen);
        // 150 lies outside the list's half width of 100 but inside the button's 200. The press
        // closes the list, and "below" must not be heard.
        Click(new Vector2(150, -354));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(["chose 2"], _heard);
    }
}
