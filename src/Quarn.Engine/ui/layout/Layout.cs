namespace Quarn.Engine;

/// <summary>Runs layout groups and size fitters: at the end of a frame in which something changed, or on demand.</summary>
public static class Layout
{
    // Layouts that keep resizing each other go on in the next frame instead of hanging this one.
    private const int MaxRounds = 8;

    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>Lays out a subtree now, active or not, so that its sizes and positions can be read.</summary>
    public static void Force(Node node)
    {
        if (node is RectNode rect)
            Rebuild(RootOf(rect));
        foreach (RectNode inner in node.Subtree().Skip(1).OfType<RectNode>())
        {
            if (GroupAround(inner) == null)
                Rebuild(inner);
        }

        Update();
    }

    /// <summary>The node's size, or the size that it would like, has changed.</summary>
    internal static void Invalidate(Node node)
    {
        if (node is not RectNode rect)
            return;
        RectNode root = RootOf(rect);
        if (Working<LayoutGroup>(root) == null && Working<SizeFitter>(root) == null)
            return;
        State state = Run.Value;
        if (root != state.Rebuilding && state.Waiting.Add(root))
            state.Queue.Enqueue(root);
    }

    internal static void Update()
    {
        State state = Run.Value;
        for (int round = 0; round < MaxRounds && state.Queue.Count > 0; round++)
        {
            for (int left = state.Queue.Count; left > 0 && state.Queue.TryDequeue(out RectNode? root); left--)
            {
                state.Waiting.Remove(root);
                if (root.ActiveInTree)
                    Rebuild(RootOf(root));
            }
        }
    }

    internal static T? Working<T>(Node node)
        where T : Component => node.Get<T>() is { Enabled: true } component ? component : null;

    internal static bool TakesPart(RectNode child) => child.Active && Working<LayoutItem>(child) is not { Ignored: true };

    /// <summary>Sizes a node, unless its group has done so, and then arranges what is in it.</summary>
    internal static void Apply(RectNode node, LayoutAxis axis, bool isSized)
    {
        if (!isSized && Working<SizeFitter>(node)?.FittedSize(axis) is { } size)
            axis.Resize(node, size);
        Working<LayoutGroup>(node)?.Arrange(axis);
    }

    private static LayoutGroup? GroupAround(RectNode node) =>
        node.Parent is RectNode parent && TakesPart(node) ? Working<LayoutGroup>(parent) : null;

    private static RectNode RootOf(RectNode node) => GroupAround(node) is { } group ? RootOf(group.RectNode) : node;

    private static void Rebuild(RectNode root)
    {
        State state = Run.Value;
        RectNode? outer = state.Rebuilding;
        state.Rebuilding = root;
        // All widths come first, because the height of wrapped text depends on them.
        Apply(root, LayoutAxis.Horizontal, isSized: false);
        Apply(root, LayoutAxis.Vertical, isSized: false);
        state.Rebuilding = outer;
    }

    private sealed class State
    {
        public readonly Queue<RectNode> Queue = new();
        public readonly HashSet<RectNode> Waiting = [];
        public RectNode? Rebuilding;
    }
}
