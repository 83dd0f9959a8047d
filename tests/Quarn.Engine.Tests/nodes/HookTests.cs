/*
 * Checks when the engine calls the hooks of a component, and what nodes look like while they are
 * hidden, moved, destroyed or carried across scenes. Probed makes a node whose Probe writes
 * "name.hook" into the shared Calls list, so the order is compared across nodes. A callback may
 * act or throw in the middle of a hook, which tests changes made during a pass. MoveCounter counts
 * the moves that a node hears.
 */
namespace Quarn.Engine.Tests;

public sealed class HookTests : RunTest
{
    [Fact]
    public void HooksRunInOrderOverALifetime()
    {
        // The template is asked for in another case, so names must match regardless of it. No hook
        // runs while the builder works, hence "built" comes before A.created.
        Templates.Register("Pair", () =>
        {
            Node root = Probed("A");
            Probed("B", root);
            Calls.Add("built");
            return root;
        });
        Node a = Templates.Instantiate("pair");
        AssertCalls("built A.created A.enabled B.created B.enabled");
        Step();
        AssertCalls("A.first B.first A.frame B.frame A.late B.late");

        a.Active = false;
        Step();
        a.Active = true;
        Step();
        // Enabling again does not repeat the first hooks, which belong to the first frame of a
        // component and not to each time it is shown.
        AssertCalls("A.disabled B.disabled A.enabled B.enabled A.frame B.frame A.late B.late");

        Game.Pause();
        Step();
        Game.Resume();
        Game.Quit();
        AssertCalls("A.paused B.paused A.resumed B.resumed A.quit B.quit");
    }

    [Fact]
    public void DestroyingLaterWaitsForTheEndOfTheFrameAndLeavesTheNodeReadable()
    {
        Node a = Probed("A");
        Node b = Probed("B", a);
        Step();
        Calls.Clear();
        b.DestroyLater();
        a.DestroyLater();
        // Asking twice must not destroy twice, so the hooks of A appear once below.
        a.DestroyLater();
        Assert.True(b.IsAlive());

        // Both nodes still go through the whole frame, and are disabled and destroyed after its
        // late hooks. The second frame shows that nothing runs on them afterwards.
        Step(2);
        AssertCalls("A.frame B.frame A.late B.late B.disabled B.destroyed A.disabled A.destroyed");
        Assert.Equal((false, false, "A/B"), (a.IsAlive(), b.Require<Probe>().IsAlive(), b.Path));
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void WhatChangesDuringAPassIsNeitherSkippedNorRunTooEarly()
    {
        Node? victim = null;
        // The check for a living victim makes this act once: on the next frame B is gone, so no
        // second "New" is made.
        Probed("A", onHook: hook =>
        {
            if (hook != "frame" || !victim.IsAlive())
                return;
            victim.DestroyNow();
            Probed("New");
        });
        victim = Probed("B");
        Probed("C");
        Step(2);
        // B goes before its turn and so has no frame hook, and C is not skipped although the pass
        // lost a member. New gets its first hook after C, and its frame hook waits for the
        // following frame.
        Assert.Equal(
            ["A.frame", "C.frame", "New.first", "A.frame", "C.frame", "New.frame"],
            Calls.Where(call => call.EndsWith(".frame") || call == "New.first"));
    }

    [Fact]
    public void AChildThatDestroysItselfWhenHiddenDoesNotLeaveItsSiblingRunning()
    {
        var parent = new Node("Parent");
        // A removes itself while the parent is passing the change on to its children, and B must
        // still be reached.
        Probed("A", parent, hook =>
        {
            if (hook == "disabled")
                parent.Require("A").DestroyNow();
        });
        Node b = Probed("B", parent);
        parent.Active = false;
        Assert.False(b.Require<Probe>().IsRunning);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        Probed("A", onHook: _ => throw new InvalidOperationException("Broken"));
        Probed("B");
        Step();
        // A throws in created, enabled, first, frame and late, which makes the five errors. Its
        // later hooks still run after a throw, as do those of B.
        Assert.Equal(["A.late", "B.late"], Calls[^2..]);
        TakeErrors(5, "Probe.Note");
    }

    [Fact]
    public void ReparentingKeepsTheLocalOrTheWorldPlacement()
    {
        var holder = new Node("Holder") { LocalPosition = new(10, 0), LocalScale = new(2), LocalRotation = 90 };
        var local = new Node("Local") { LocalPosition = new(1, 0) };
        var world = new Node("World") { LocalPosition = new(1, 0) };
        local.SetParent(holder);
        world.SetParent(holder, keepWorld: true);
        // The holder doubles (1, 0) to (2, 0), turns it to (0, 2) and adds its own (10, 0), which
        // gives (10, 2). World keeps its placement instead.
        Assert.InRange(Vector2.Distance(new(10, 2), local.Position), 0, 1e-4);
        Assert.InRange(Vector2.Distance(new(1, 0), world.Position), 0, 1e-4);
        Assert.Equal((Vector2.One, 0), (world.Scale, world.Rotation));

        holder.LocalPosition = Vector2.Zero;
        Assert.InRange(Vector2.Distance(new(0, 2), local.Position), 0, 1e-4);
        // Local is under the holder, so this would close a ring.
        Assert.Throws<InvalidOperationException>(() => holder.SetParent(local));

        holder.Active = false;
        // Out from under the hidden holder, Local is active again, while World stays hidden with
        // it.
        local.SetParent(null);
        Assert.Equal((true, false), (local.ActiveInTree, world.ActiveInTree));
    }

    [Fact]
    public void WhatFollowsMovesHearsThemWhateverElseTheNodeCarriesOrLoses()
    {
        var holder = new Node("Holder");
        Node icon = Probed("Icon", holder);
        var heard = icon.Add(new MoveCounter());
        Step();

        // Reading the world between moves brings it up to date, so that the next move has
        // something to mark and is heard as a separate one.
        _ = icon.World;
        holder.LocalPosition = new(1, 0);
        _ = icon.World;
        icon.Require<Probe>().DestroyNow();
        icon.LocalPosition = new(0, 1);
        Node copy = icon.Clone(holder);
        _ = (icon.World, copy.World);
        holder.LocalScale = new(2);
        // The copy starts from the two moves that it copied.
        Assert.Equal((3, 3), (heard.Moves, copy.Require<MoveCounter>().Moves));
    }

    [Fact]
    public void ASceneLoadReplacesAllButWhatIsKept()
    {
        Scenes.Register("Home", () => Probed("Map"));
        Node kept = Probed("Kept");
        kept.KeptAcrossScenes = true;
        Node old = Probed("Old");

        SceneLoad load = Scenes.LoadAsync("Home");
        // Asking for the load changes nothing yet; the old scene lives on until the next frame.
        Assert.True(old.IsAlive() && load.Progress < 1);
        Step();
        Assert.Equal((true, "Home"), (load.IsDone, Scenes.Current));
        Assert.Equal(["Kept", "Map"], Stage.Roots.Select(root => root.Name));
        Assert.True(Calls.IndexOf("Old.destroyed") < Calls.IndexOf("Map.created"));

        // An unknown name must fail before anything is torn down, so the scene that is loaded
        // survives.
        Assert.Throws<InvalidOperationException>(() => Scenes.Load("Nowhere"));
        Assert.NotNull(Stage.Find("Map"));
    }

    private Node Probed(string name, Node? parent = null, Action<string>? onHook = null) =>
        new Node(name, parent).Add(new Probe(Calls, onHook)).Node;

    private sealed class MoveCounter : Component
    {
        public int Moves { get; private set; }

        protected internal override void OnMoved() => Moves++;
    }
}
