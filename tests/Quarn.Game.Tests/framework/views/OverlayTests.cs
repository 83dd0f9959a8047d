/*
 * Checks the timing and input rules of what lies over or beside the scene: toasts, the waiting
 * panel, tips, buttons and self-ending effects. Each test starts from the home scene the base
 * class provides, triggers a view, lets game time pass and reads node state. Waits are chosen to
 * land shortly before and shortly after a change, so altering a duration in the game means
 * altering the numbers here.
 */
namespace Quarn.Game.Tests;

public sealed class OverlayTests : ViewsTest
{
    /// <summary>
    /// -1 selects the default delay, which adds nothing: 1 s of hold and 1.3 s of fading make 2.3
    /// s. A delay of 0.5 s makes it 2.8 s.
    /// </summary>
    [Theory]
    [InlineData(-1, 2.3)]
    [InlineData(0.5f, 2.8)]
    public void AToastReplacesTheLastStaysAboveDialogsAndHides(float preDelay, double lifetime)
    {
        Views.ShowFloatWords("First");
        Player.Wait(1);
        // The first toast has run for 1 s. If its timer went on, the second would vanish after 1.3
        // s instead of its full lifetime.
        Views.ShowFloatWords("Second", preDelay, -1);
        FixtureDialog dialog = Open();
        Node toast = Stage.Find<FloatWords>()!.Node;
        // The dialog opened after the toast and would normally cover it.
        Assert.True(toast.SiblingIndex > dialog.Node.SiblingIndex);

        float home = ((RectNode)toast).AnchoredPosition.Y;
        Player.Wait(lifetime - 0.05);
        Assert.Equal((true, home + 50), (toast.Active, ((RectNode)toast).AnchoredPosition.Y));
        Player.Wait(0.1);
        Assert.False(toast.Active);
    }

    // The hold ends at preDelay + 1 s with the default hold: the words are gone 0.3 s later, the frame 1.3 s later.
    [Theory]
    [InlineData(-1, 1.0)]
    [InlineData(0.5f, 1.5)]
    public void AToastsWordsFadeFastAndItsFrameLingers(float preDelay, double holdEnds)
    {
        Views.ShowFloatWords("Words first", preDelay, -1);
        FloatWords toast = Stage.Find<FloatWords>()!;
        Image frame = toast.Node.Require("FrameBg").Require<Image>();
        Label words = toast.Node.Require("Content").Require<Label>();

        // The checks fall 0.05 s before the hold ends, then 0.15, 0.35, 1.25 and 1.35 s after it.
        // With the default delay that is 0.95, 1.15, 1.35, 2.25 and 2.35 s after showing.
        Player.Wait(holdEnds - 0.05);
        Assert.Equal((1f, 1f), (frame.Color.A, words.Color.A));
        Player.Wait(0.2);
        Assert.InRange(words.Color.A, 0.01f, 0.99f);
        Assert.True(frame.Color.A > words.Color.A, $"frame {frame.Color.A} against words {words.Color.A}");
        Player.Wait(0.2);
        Assert.Equal(0, words.Color.A);
        Assert.InRange(frame.Color.A, 0.2f, 0.99f);
        Player.Wait(0.9);
        Assert.True(toast.Node.Active && frame.Color.A > 0, "the frame is still fading");
        Player.Wait(0.1);
        Assert.False(toast.Node.Active);
    }

    [Fact]
    public void TwoWaitsNeedTwoReleases()
    {
        Views.AddWaitingRef();
        Views.AddWaitingRef();
        Views.SetWaitingToastText("Paying");
        // One of two waits is released, so the panel has to stay up and go on blocking the home
        // button.
        Views.SubWaitingRef();
        Player.Wait(0.75);
        Player.MustSee("Paying");
        // The spinner stands at -90 degrees after 0.75 s; the tolerance of 3 allows for whole
        // frames.
        Assert.Equal(-90, Player.Find("CircleImage").LocalRotation, 3f);
        Assert.False(Player.CanReach("HomeButton"));

        Views.SubWaitingRef();
        Assert.True(Player.CanReach("HomeButton"));
    }

    [Fact]
    public void APendingShowOfATipBeatsAHideAndTipsMoveApart()
    {
        Home._rootCanvas.RectNode.Holding(
            DescTip.Build("Tip").Bind(out DescTip tip),
            DescTip.Build("Tip").Bind(out DescTip twin));
        tip.Show("A text that is long enough to need several lines of the bubble.");
        // The show has not been carried out yet, so this hide must lose to it.
        tip.Hide();
        Player.WaitFrames(2);
        // The twin hides after the layout had two frames to run, and has to end inactive but back
        // at full scale, ready for its next show.
        twin.Hide();
        Player.Wait(1);
        Assert.Equal((true, Vector2.One), (tip.Node.Active, tip.Node.LocalScale));
        Assert.False(tip.Node.GetInDescendants<Label>()!.Overflows);
        Assert.Equal((false, Vector2.One), (twin.Node.Active, twin.Node.LocalScale));

        tip.Hide();
        // Showing again while the hide is still under way must win, so the tip stays visible with
        // its new text.
        Player.Wait(0.49);
        tip.Show("Again");
        Player.Wait(1);
        Player.MustSee("Again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonScalesAndClicksUnlessItIsGrey(bool grey)
    {
        Vector2 point = Player.PointOf("HomeButton");
        // Greys first in both cases, so the false row also covers turning grey off again.
        Home.Button.SetGrey(true);
        Home.Button.SetGrey(grey);
        Input.PointerDown(point);
        Player.Wait(0.3);
        // While pressed, a normal button is scaled and a grey one keeps its size.
        Assert.Equal(grey, Home.Button.Node.LocalScale == Vector2.One);
        Input.PointerUp(point);
        Player.Wait(0.3);
        Assert.Equal((grey ? 0 : 1, Vector2.One), (Home.Clicks, Home.Button.Node.LocalScale));
    }

    [Fact]
    public void EffectsHideLoopAndEndByThemselves()
    {
        Node hiding = new Node("Hiding").Add<ParticleAutoHide>().Node;
        Node ending = new Node("Ending").Add<ParticleAutoDestroy>().Node;
        Particles looping = Effects.Attach(Effects.DustPuff, null);
        looping.Node.Add<ParticleAutoLoop>();
        Player.Wait(0.9);
        Assert.Equal(0, looping.Count);
        // Switching the node off and on restarts its countdown. At 1.2 s "Ending" is therefore
        // gone while "Hiding", only 0.3 s into its new run, is still active.
        hiding.Active = false;
        hiding.Active = true;
        Player.Wait(0.3);
        Assert.Equal((true, false, true), (hiding.Active, ending.IsAlive(), looping.Count > 0));

        // Destroying the looping effect must take its tween along, otherwise the count would not
        // drop by one.
        looping.Node.DestroyNow();
        int tweens = Tweens.Count;
        Player.Wait(0.8);
        Assert.Equal((false, tweens - 1), (hiding.Active, Tweens.Count));
    }

    [Fact]
    public void AnimatedEffectsHideOrEndWhenTheirClipCompletes()
    {
        Puppet hiding = new Node("Hiding").Add<Puppet>().Show("roles/gardener", "roles/figure");
        hiding.Node.Add<AnimationAutoHide>();
        Puppet ending = new Node("Ending").Add<Puppet>().Show("roles/gardener", "roles/figure");
        ending.Node.Add<AnimationAutoDestroy>();
        // An empty clip name and a missing puppet both give a duration of 0 rather than an error.
        Assert.Equal([1.1f, 0, 0], [GFuncs.GetAnimationClipDuration(hiding, "cheer"), GFuncs.GetAnimationClipDuration(hiding, ""),
            GFuncs.GetAnimationClipDuration(null, "cheer")]);
        hiding.Play("cheer");
        ending.Play("cheer");
        // The clip lasts 1.1 s, so at 1 s both nodes must still be there and at 1.2 s one is
        // hidden and the other destroyed.
        Player.Wait(1);
        Assert.Equal((true, true, false), (hiding.Node.Active, ending.IsAlive(), GFuncs.IsAnimationPlayOver(hiding)));

        Player.Wait(0.2);
        Assert.Equal((false, false), (hiding.Node.Active, ending.IsAlive()));
    }
}
