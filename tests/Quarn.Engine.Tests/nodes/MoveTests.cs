/*
 * Checks that a move of a node reaches everything beneath it, even though world placements are
 * cached and plain leaves are not told of the move. Each test builds a small tree, reads the
 * worlds so that the caches are filled, changes the shape of the tree and moves a node above.
 * Positions are then compared with those noted before, plus the sum of the moves. MoveCounter
 * shows whether components that listen hear each move once.
 */
namespace Quarn.Engine.Tests;

public sealed class MoveTests : RunTest
{
    private static readonly Vector2 Shift = new(10, 0);

    /// <summary>
    /// Whatever has changed a node's children, a move of it moves every node still under it, and none taken away. Each
    /// world is read just before the move, so that the move has every node under it to mark.
    /// </summary>
    [Theory]
    [InlineData("added", 5)]
    [InlineData("destroyed", 3)]
    [InlineData("taken away", 3)]
    [InlineData("brought in", 5)]
    [InlineData("reordered", 4)]
    [InlineData("copied", 4)]
    public void A_move_reaches_every_node_under_the_moved_one(string change, int nodesUnder)
    {
        // The parent, First, Second and Leaf make four, for the counts in the cases include the
        // moved node itself. Destroying First or taking it away leaves three, and adding Third or
        // bringing in Stranger makes five.
        var parent = new Node("Parent");
        var other = new Node("Other") { LocalPosition = new(0, 50) };
        var first = new Node("First", parent) { LocalPosition = new(1, 0) };
        var second = new Node("Second", parent) { LocalPosition = new(2, 0) };
        _ = new Node("Leaf", second) { LocalPosition = new(0, 3) };
        var stranger = new Node("Stranger", other);
        ReadWorlds(parent, other);

        switch (change)
        {
            case "added":
                _ = new Node("Third", parent);
                break;
            case "destroyed":
                first.DestroyNow();
                break;
            case "taken away":
                first.SetParent(other);
                break;
            case "brought in":
                stranger.SetParent(parent);
                break;
            case "reordered":
                second.MoveToBack();
                break;
            default:
                // From here on the copy is the one that is moved, so the check covers the copied
                // nodes.
                parent = parent.Clone();
                break;
        }

        ReadWorlds(parent, other);
        // Positions are stored as values before the move, and the walk is finished here, so later
        // changes do not alter the set.
        Dictionary<Node, Vector2> before = Under(parent).ToDictionary(static node => node, static node => node.Position);
        Vector2 firstBefore = first.Position;
        parent.LocalPosition += Shift;

        Assert.All(before, static pair => Assert.Equal(pair.Value + Shift, pair.Key.Position));
        Assert.Equal(nodesUnder, before.Count);
        if (change == "taken away")
            Assert.Equal(firstBefore, first.Position);
    }

    /// <summary>
    /// A move of a node leaves its plain leaves unmarked, and each finds the move when its world is read. A node that turns
    /// from such a leaf into one that its parent marks, or back, between the move and the read, or before the next move,
    /// still follows every move above it, and a component that hears moves hears each.
    /// </summary>
    [Theory]
    [InlineData("a leaf gains a child", false)]
    [InlineData("a leaf gains a hearing component", false)]
    [InlineData("a node loses its only child", false)]
    [InlineData("a node loses its hearing component", false)]
    [InlineData("a marked sibling is destroyed", false)]
    [InlineData("a leaf gains a child", true)]
    [InlineData("a leaf gains a hearing component", true)]
    [InlineData("a node loses its only child", true)]
    [InlineData("a node loses its hearing component", true)]
    [InlineData("a marked sibling is destroyed", true)]
    public void Leaves_left_unmarked_follow_every_move_above_them(string change, bool movedBeforeTheChange)
    {
        // Under Middle stand a plain leaf, a node with a child, a node with a listening component,
        // and a sibling with a child. The first is left unmarked by a move and the others are
        // marked, so each case can turn one kind into the other or remove a marked one.
        var top = new Node("Top");
        var middle = new Node("Middle", top) { LocalPosition = new(1, 0) };
        var leaf = new Node("Leaf", middle) { LocalPosition = new(0, 2) };
        var parentOfOne = new Node("ParentOfOne", middle) { LocalPosition = new(3, 0) };
        var onlyChild = new Node("OnlyChild", parentOfOne) { LocalPosition = new(0, 4) };
        var hearing = new Node("Hearing", middle) { LocalPosition = new(5, 0) };
        MoveCounter counter = hearing.Add(new MoveCounter());
        var sibling = new Node("Sibling", middle);
        var siblingsChild = new Node("SiblingsChild", sibling);
        ReadWorlds(top);
        // These are the places before any move, and they stay so: each check below adds the shift
        // that applies at that time.
        Dictionary<Node, Vector2> expected = Under(top).ToDictionary(static node => node, static node => node.Position);
        // Moved here, the tree changes while the move is still unread. Otherwise the change comes
        // after a read and before the move.
        if (movedBeforeTheChange)
            top.LocalPosition += Shift;

        MoveCounter? gained = null;
        switch (change)
        {
            case "a leaf gains a child":
                // The new child has no offset of its own, so it belongs where the leaf is. The
                // stored value leaves out the first move even if that has already happened.
                expected[new Node("NewChild", leaf)] = expected[leaf];
                break;
            case "a leaf gains a hearing component":
                gained = leaf.Add(new MoveCounter());
                break;
            case "a node loses its only child":
                onlyChild.DestroyNow();
                expected.Remove(onlyChild);
                break;
            case "a node loses its hearing component":
                counter.DestroyNow();
                break;
            default:
                sibling.DestroyNow();
                expected.Remove(sibling);
                // The child goes with its parent, so neither may be asked for its position later.
                expected.Remove(siblingsChild);
                break;
        }

        if (!movedBeforeTheChange)
            top.LocalPosition += Shift;
        Assert.All(expected, static pair => Assert.Equal(pair.Value + Shift, pair.Key.Position));
        // The reads just above matter: each settles one move before the next is made, so the three
        // moves are heard one by one.
        top.LocalPosition -= Shift;
        Assert.All(expected, static pair => Assert.Equal(pair.Value, pair.Key.Position));
        middle.LocalPosition += Shift;
        // This third move is of Middle, so Top stays where it was and is left out.
        Assert.All(expected.Where(pair => pair.Key != top), static pair => Assert.Equal(pair.Value + Shift, pair.Key.Position));

        // A component gained before the first move hears all three, and one gained after it hears
        // two. The cases that gain none compare 0 with 0.
        Assert.Equal(gained == null ? 0 : movedBeforeTheChange ? 2 : 3, gained?.Moves ?? 0);
        if (change != "a node loses its hearing component")
            Assert.Equal(3, counter.Moves);
    }

    /// <summary>
    /// The value is thrown away; the read is wanted for its effect of bringing each node up to
    /// date, from the root down.
    /// </summary>
    private static void ReadWorlds(params Node[] roots)
    {
        foreach (Node root in roots)
        {
            foreach (Node node in Under(root))
                _ = node.World;
        }
    }

    private sealed class MoveCounter : Component
    {
        public int Moves { get; private set; }

        protected internal override void OnMoved() => Moves++;
    }

    /// <summary>
    /// Gives the root first and then each living child with its own subtree. The walk is lazy and
    /// follows the tree as it is when enumerated, so the tree must not be changed halfway through.
    /// </summary>
    private static IEnumerable<Node> Under(Node root) =>
        root.Children.Where(static child => child.IsAlive()).SelectMany(Under).Prepend(root);
}
