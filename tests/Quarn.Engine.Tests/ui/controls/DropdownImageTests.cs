/*
 * Builds a dropdown whose options have pictures, one of them null, and checks the icons in the
 * caption and in the opened rows before and after a choice. It works on a clone, so the caption
 * image and popup are reached through the dropdown and not through the locals that built it.
 */
namespace Quarn.Engine.Tests;

public sealed class DropdownImageTests : ControlTest
{
    [Fact]
    public void EachRowAndTheCaptionShowTheirOptionsPictureAndHideAMissingOne()
    {
        RectNode field = Box("Dropdown", 200, 40);
        RectNode popup = Box("Popup", 200, 0, field, new Vector2(0, -20));
        popup.Pivot = Anchor.Top;
        RectNode row = Box("Row", 200, 40, popup);
        row.Add<Button>();
        new RectNode("Text", row).Add<Label>();
        new RectNode("Icon", row).Add<Image>();
        row.Active = false;
        Image captionImage = new RectNode("CaptionIcon", field).Add<Image>();
        (Sprite box, Sprite white) = (Picture("box"), Picture("white"));
        Dropdown dropdown = Cloned(field.Add(new Dropdown
        {
            Options = ["none", "box", "white"], OptionImages = [null, box, white], CaptionImage = captionImage, Popup = popup,
            RowTemplate = row,
        }));
        // Before any choice the caption stands for the first option, whose picture is null, so its
        // node is off.
        Assert.False(dropdown.CaptionImage!.Node.Active);

        Click(dropdown.Node);
        // Rows are found by option index, and the path has to reach the first row's icon although
        // that node is off.
        Image?[] shown = [.. Enumerable.Range(0, 3).Select(index => dropdown.Popup.Require($"Option{index}/Icon").Get<Image>())];
        Assert.Equal([false, true, true], shown.Select(static image => image!.Node.Active));
        Assert.Equal([box, white], shown.Skip(1).Select(static image => image!.Sprite));
        Click(dropdown.Popup.Require("Option2"));

        Assert.Equal((white, true), (dropdown.CaptionImage!.Sprite, dropdown.CaptionImage.Node.Active));
    }

    private static Sprite Picture(string name) => new(name, new ArtHeader(new Vector2(10, 10), Anchor.Center, default), null);
}
