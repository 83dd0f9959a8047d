/*
 * Tests how dialogs and layers queue, block input, animate and close. The helpers Enqueue and Show
 * feed the alert queue and note each name in _opened as its dialog opens, while the inherited
 * Destroyed list collects the IDs of closed ones. IDs count up from 0 in order of opening, so the
 * two lists can be compared. Many checks sit just before and just after the end of an animation.
 */
namespace Quarn.Game.Tests;

public sealed class DialogTests : ViewsTest
{
    private readonly List<string> _opened = [];

    [Fact]
    public void QueuedDialogsOpenInOrderAndEachTakesItsTime()
    {
        Enqueue(4, 2, 5);
        // Queued as 4, 2, 5 and shown as 2, 4, 5; the IDs still run 0, 1, 2 because they are given
        // out on opening.
        foreach (int id in (int[])[0, 1, 2])
        {
            Dialog dialog = Assert.Single(Views._dialogList, view => !view.IsGone);
            Player.Wait(0.5);
            // Half a second in, the dialog is still appearing and its buttons are blocked; by 0.65
            // s the close button must work.
            Assert.False(Player.CanReach("CloseButton"));
            Player.Wait(0.15);
            Assert.Equal(178 / 255f, dialog.Node.Require("BottomMaskPanel").Require<Image>().Color.A, 0.001f);
            Assert.False(Player.CanReach("HomeButton"));

            Poke(Player.PointOf("CloseButton"));
            // Closing takes between 0.35 and 0.42 s, and only then may the ID be reported as
            // destroyed.
            Player.Wait(0.35);
            Assert.DoesNotContain(id, Destroyed);
            Player.Wait(0.07);
            Assert.Contains(id, Destroyed);
        }

        Player.WaitFrames();
        Assert.Equal(["2", "4", "5"], _opened);
        Assert.Equal([0, 1, 2], Destroyed);
        Assert.Equal((false, false, 0), (Views.IsActiveDialogOrLayer(), Views._queueIsRuning, Views.GetAlertQueueLength()));
    }

    [Fact]
    public void PopUpsQueuedWhileOneIsUpAreEachShownOnceAndEqualKeysGoOldestFirst()
    {
        // "up" opens at once because nothing is showing. Of those that wait, order 1 goes first,
        // and the two with order 6 keep the order in which they were queued.
        foreach ((string name, int order) in ((string, int)[])[("up", 6), ("second", 6), ("third", 6), ("urgent", 1)])
            Views.QueueAlert(() => Show(name), (Defs.ForceOpenViewSortOrder)order);
        // Runs one ID past the four dialogs, so closing an ID that does not exist has to be
        // harmless.
        for (int id = 0; id < 5; id++)
            Views.CloseDialog(id, immediately: true);
        Assert.Equal(["up", "urgent", "second", "third"], _opened);
    }

    [Fact]
    public void ClosingTwiceReportsOnceAndSkipsNoPopUp()
    {
        Enqueue(1, 2, 3);
        Dialog first = Views._dialogList[0];
        Player.Wait(1);
        // Four requests to close the same dialog count as one. If each moved the queue on, "3"
        // would have opened too.
        first.ShowDisappearAni();
        first.ShowDisappearAni();
        first.DisappearImmediately();
        first.DisappearImmediately();
        Player.Wait(1);

        Assert.Equal([0], Destroyed);
        Assert.Equal(["1", "2"], _opened);
    }

    [Fact]
    public void ADialogThatClosesWhileAppearingNeverFreesItsButtons()
    {
        FixtureDialog dialog = Open();
        Player.Wait(0.4);
        dialog.ShowDisappearAni();
        Player.Wait(1);
        // The appearing animation was cut off at 0.4 s, so its end must not be reported later,
        // when it would free the buttons of a closing dialog.
        Assert.Equal((0, false), (dialog.TimesAppeared, dialog.IsAlive()));
    }

    [Fact]
    public void ViewsMayOpenAndCloseDuringASetUpOrAWalk()
    {
        // The outer dialog opens another and closes itself during its own set-up, so the survivor
        // has ID 1.
        Views.ShowDialog<FixtureDialog>(JsonArgs.Of(("opens", true), ("closes", true)));
        Player.WaitFrames();
        var inner = (FixtureDialog)Assert.Single(Views._dialogList);
        Assert.Equal(1, inner.Id);

        FixtureDialog later = Open();
        later.EveryFrame = static () => Log.Error("A closed dialog was stepped.");
        // Runs while the manager steps its dialogs. It closes both, so "later", next in line, must
        // be skipped in the same walk, and the dialog opened here must survive it.
        inner.EveryFrame = () =>
        {
            Views.CloseAllDialogs();
            Open("last");
        };
        Player.Wait(1);
        Assert.Equal("last", Assert.Single(Views._dialogList)._jsonArgs.Text("text"));
    }

    [Fact]
    public void LayersBlockOnlyIfAskedAndCloseByIdOrName()
    {
        Views.ShowLayer<FixtureLayer>(blockInputs: false);
        Views.ShowLayer<FixtureLayer>(siblingIndex: 0);
        Assert.True(Player.CanReach("HomeButton"));
        Layer blocking = Views.ShowLayer("FixtureLayer");
        Assert.False(Player.CanReach("HomeButton"));

        Views.CloseLayer(blocking.Id);
        Assert.Equal([0, 1], Views._layerList.Select(layer => layer.Id));
        // The type has to match exactly: asking for the base class finds nothing although two
        // derived layers are open.
        Assert.Null(Views.GetLayerByType<Layer>());
        Assert.Equal(0, Views.GetLayerByType<FixtureLayer>()!.Id);
        // Closing by name removes both remaining layers, not just the first match.
        Views.CloseLayer("FixtureLayer");
        Assert.False(Views.IsActiveDialogOrLayer());
    }

    [Fact]
    public void AViewThatCannotOpenLeavesNothingBehind()
    {
        Assert.Throws<ContentException>(static () => Views.ShowDialog("Nothing"));
        // The failed attempt used up no ID, so the next dialog still gets 0.
        Assert.Equal(0, Open().Id);
        Views.CloseAllDialogs();
        // "perhaps" is no boolean, so this dialog fails during set-up, after it was created. Its
        // mask must go too, or the home button would stay blocked.
        Assert.Throws<FormatException>(static () => Views.ShowDialog<FixtureDialog>(JsonArgs.Of(("opens", "perhaps"))));
        Player.Wait(0.1);
        Assert.True(Player.CanReach("HomeButton"));
    }

    private void Enqueue(params int[] orders)
    {
        foreach (int order in orders)
            Views.AddShowAlertQueueView(() => Show(order.ToText()), order);
        // Sort before running, because running opens the first entry at once.
        Views.SortShowAlertQueueView();
        Views.RunShowAlertQueueView(isFirst: true);
    }

    private void Show(string name)
    {
        _opened.Add(name);
        Open(name, queued: true);
    }
}
