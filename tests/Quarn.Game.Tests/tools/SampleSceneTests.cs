/*
 * Drives the sample scene by pointer, wheel and keyboard: first the field behind the dialog, then
 * the dialog's controls in narrow and wide windows. The Status label echoes what each control did,
 * so most checks read it after a press.
 */
using Quarn.Tools;

namespace Quarn.Game.Tests;

public sealed class SampleSceneTests : IDisposable
{
    private readonly Player _player = Player.Start(new LaunchOptions { Boot = SampleField.Boot });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_field_pans_and_zooms_until_the_dialog_covers_it()
    {
        (Vector2 start, float size) = (Camera.Main.Position, Camera.Main.Size);
        _player.DragBy(Screen.Size / 2, new Vector2(200, 0));
        _player.Wheel(Screen.Size / 2, 2);
        // The camera moves against the drag: 200 pixels to the right take it about two units left.
        Assert.InRange(start.X - Camera.Main.Position.X, 1.8f, 2.01f);
        Assert.True(Camera.Main.Size < size);

        _player.Click("OpenButton");
        Vector2 covered = Camera.Main.Position;
        _player.DragBy(new Vector2(20, 300), new Vector2(100, 0));
        Assert.Equal(covered, Camera.Main.Position);
        Assert.Contains("covered", Assert.Throws<HarnessException>(() => _player.Click("OpenButton")).Message);
    }

    [Theory]
    [InlineData(1024, 1792)]
    [InlineData(1792, 1024)]
    public void Every_control_answers_at_any_width(int width, int laterWidth)
    {
        _player.Click("OpenButton");
        _player.Resize(width, 768);
        (string Target, string Status)[] presses =
        [
            ("Sky Crystal/Buy", "Bought: Sky Crystal"), ("ControlsTab", "Bought: Sky Crystal"), ("RedButton", "Red pressed"),
            ("AddButton", "More coins"), ("Switch", "Switch: True"), ("CheckBox", "Check box: True"), ("Help", "Help"),
            ("Dropdown", "Help"), ("Option2", "Option 2"),
        ];
        // The order matters: Option2 is reached through the open Dropdown, and pressing
        // ControlsTab or Dropdown leaves the previous status standing.
        foreach ((string target, string status) in presses)
        {
            _player.Click(target);
            Assert.Equal(status, _player.Read("Status"));
        }

        _player.Click("Slider");
        // A click lands on the slider's middle, hence half full.
        Assert.Equal(0.5f, _player.Find("Bar/Fill").Require<Image>().Fill, 0.02f);
        _player.Click("Input");
        _player.Type("Sunny ");
        _player.Paste("Isle");
        Assert.Equal("Sunny Isle", _player.Read("Status"));
        // This adds 420 characters, far more than the label holds, so it must cut the text with an
        // ellipsis.
        _player.Paste(string.Concat(Enumerable.Repeat(" and on", 60)));
        Label echo = _player.Find("Status").Require<Label>();
        Assert.False(echo.Overflows);
        Assert.Matches(@"^Sunny Isle and on.*…$", echo.Text);

        _player.Click("ListTab");
        _player.Drag("Thumb", new Vector2(Screen.Width / 2, 0));
        _player.MustSee($"Row {SampleDialog.RowCount}");

        // From 4:3 to 21:9 or back, with the dialog open.
        _player.Resize(laterWidth, 768);
        // The list must still show its last row after the width changes.
        _player.MustSee($"Row {SampleDialog.RowCount}");
        _player.Click("CloseButton");
        Assert.False(_player.SeesNode("BgImage"));
    }
}
