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
                parent = parent.Clone();
                break;
        }

        ReadWorlds(parent, other);
        Dictionary<Node, Vector2> before = Under(parent).ToDictionary(static node => node, static node => node.Position);
        Vector2 firstBefore = first.Position;
        parent.LocalPosition += Shift;

        Assert.All(before, static pair => Assert.Equal(pair.Value + Shift, pair.Key.Position));
        Assert.Equal(nodesUnder, before.Count);
        if (change == "taken away")
            Assert.Equal(firstBefore, first.Position);
    }

    private static void ReadWorlds(params Node[] roots)
    {
        foreach (Node root in roots)
        {
            foreach (Node node in Under(root))
                _ = node.World;
        }
    }

    private static IEnumerable<Node> Under(Node root) =>
        root.Children.Where(static child => child.IsAlive()).SelectMany(Under).Prepend(root);
}
