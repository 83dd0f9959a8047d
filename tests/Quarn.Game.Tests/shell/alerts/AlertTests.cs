/*
 * Opens alerts and the removal dialog in a started game and checks which callbacks run, which
 * buttons show and when the dialog goes. Double clicks use a point looked up beforehand, so the
 * second click needs no button to be found by then.
 */
namespace Quarn.Game.Tests;

public sealed class AlertTests
{
    [Theory]
    [InlineData("yesButton", false, "yes")]
    [InlineData("noButton", false, "no")]
    [InlineData("CloseButton", false, "no")]
    [InlineData("CloseButton", true, "close")]
    public void ADoubleClickAnswersOnce(string button, bool hearsClose, string answer)
    {
        using Player player = new Island().Start();
        List<string> answers = [];
        AlertDialog alert = AlertDialog.Confirm(
            "Sure?", () => answers.Add("yes"), () => answers.Add("no"), ("showCloseButton", true));
        // Without a callback of its own the close button answers "no"; with one it answers "close"
        // and "no" is not called.
        if (hearsClose)
            alert._closeButtonCallback = _ => answers.Add("close");
        player.Wait(1);
        Vector2 point = player.PointOf(button);
        player.Click(point);
        player.Click(point);
        // Calls the yes handler directly, past the pointer: an alert already answered "no" must
        // not add a "yes".
        alert.OnYesButtonClicked();
        player.Wait(0.5);
        Assert.Equal([answer], answers);
        Assert.False(alert.IsAlive());
    }

    [Fact]
    public void EachFormShowsItsOwnButtons()
    {
        using Player player = new Island().Start();
        (Func<AlertDialog> Open, bool No, bool Close)[] forms =
        [
            (() => AlertDialog.Notice("Done"), false, false),
            (() => AlertDialog.Confirm("Sure?", null), true, false),
            (() => AlertDialog.Offer("More?", "Go", null), false, true),
        ];
        foreach ((Func<AlertDialog> open, bool no, bool close) in forms)
        {
            open();
            player.Wait(1);
            Assert.Equal((no, close), (player.SeesNode("noButton"), player.SeesNode("CloseButton")));
            // Yes takes each alert away before the next opens, or the Confirm's noButton could be
            // seen beside the Offer.
            player.Click("yesButton");
            player.Wait(0.5);
        }

        AlertDialog quick = AlertDialog.Notice("Done", null, ("needCloseAni", false));
        player.Wait(1);
        player.Click("yesButton");
        // Checked with no wait after the click: without its closing animation the alert must go at
        // once.
        Assert.True(quick.IsGone);
    }

    [Fact]
    public void OnlyYesConfirmsARemoval()
    {
        using Player player = new Island().Start();
        int calls = 0;
        // The count runs on through the rounds, so it stays 0 until yes, whose double click may
        // add only one.
        foreach ((string button, int expected) in ((string, int)[])[("noButton", 0), ("CloseButton", 0), ("yesButton", 1)])
        {
            DelAlertDialog.Ask(TestItems.Tree, () => calls++);
            player.Wait(1);
            // Same compares references, so this relies on Art.Get returning one sprite object per
            // name.
            Assert.Same(Art.Get("items/apple-0"), player.Find("DelAlertDialog/Item/Icon").Require<Image>().Sprite);
            Vector2 point = player.PointOf(button);
            player.Click(point);
            player.Click(point);
            player.Wait(0.5);
            Assert.Equal((expected, false), (calls, player.SeesNode("DelAlertDialog")));
        }
    }
}
