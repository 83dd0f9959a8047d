namespace Quarn.Engine;

/// <summary>All live nodes: the loaded scene's, and those kept across scenes.</summary>
public static class Stage
{
    private static readonly PerRun<State> Run = new(() => new State());

    // The room of the list kept for the next build: a screen's few hundred components, not the largest build's.
    private const int MostUnbornKept = 256;

    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList => Run.Value.Roots;

    internal static FrameHooks Hooks => Run.Value.Hooks;

    /// <summary>Every node, depth first.</summary>
    public static IEnumerable<Node> Nodes(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.Subtree(includeInactive));

    /// <summary>
    /// The active node with that name, or at the end of a path that starts at such a node. Top-level nodes are tried first.
    /// </summary>
    public static Node? Find(string path)
    {
        string[] steps = path.Split('/', 2);
        return Roots.Concat(Nodes())
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(static node => node is { ActiveInTree: true });
    }

    public static Node Require(string path) => Find(path) ?? throw new InvalidOperationException($"No active node \"{path}\".");

    /// <summary>
    /// The first such component on an active node, the nodes nearest the top first: what is placed near the top, as a
    /// scene's helpers are, is found without walking the thousands of nodes that a map holds below.
    /// </summary>
    public static T? Find<T>()
        where T : class
    {
        var level = new Queue<Node>();
        EnqueueActive(level, RootList);
        while (level.TryDequeue(out Node? node))
        {
            if (node.Get<T>() is { } match)
                return match;
            EnqueueActive(level, node.Children);
        }

        return null;
    }

    // By index: a search that finds nothing walks a whole map, and an enumerator through the list's interface is made for
    // each node on the way.
    private static void EnqueueActive(Queue<Node> level, IReadOnlyList<Node> nodes)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Active)
                level.Enqueue(nodes[i]);
        }
    }

    /// <summary>Runs a builder, and only then the created hooks, so that they see the builder's values.</summary>
    public static T Build<T>(Func<T> builder) => Build(static builder => builder(), builder);

    /// <summary>As <see cref="Build{T}(Func{T})"/>, with what the builder needs handed to it rather than caught by a closure.</summary>
    public static T Build<TArgs, T>(Func<TArgs, T> builder, TArgs args)
    {
        State state = Run.Value;
        if (state.Unborn != null)
            return builder(args);

        // A map builds thousands of small things one by one: they share one list rather than growing one each.
        List<Component> unborn = state.Unborn = state.SpareUnborn ?? [];
        state.SpareUnborn = null;
        T result;
        try
        {
            result = builder(args);
        }
        finally
        {
            state.Unborn = null;
        }

        // A hook may build in turn, into a list of its own while this one is walked.
        foreach (Component component in unborn)
            component.Create();
        unborn.Clear();
        if (unborn.Capacity <= MostUnbornKept)
            state.SpareUnborn = unborn;
        return result;
    }

    internal static void Create(Component component)
    {
        if (Run.Value.Unborn is { } unborn)
            unborn.Add(component);
        else
            component.Create();
    }

    internal static void Doom(StageObject thing) => Run.Value.Doomed.Enqueue(thing);

    internal static void DestroyDoomed()
    {
        while (Run.Value.Doomed.TryDequeue(out StageObject? thing))
            thing.DestroyNow();
    }

    /// <summary>Calls a hook of every component, running or not, parents first.</summary>
    internal static void Broadcast(Action<Component> hook)
    {
        Component[] components = [.. Nodes(includeInactive: true).SelectMany(static node => node.Components.ToArray())];
        foreach (Component component in components)
        {
            if (component.IsAlive())
                Guard.Run(hook, component);
        }
    }

    private sealed class State
    {
        public readonly List<Node> Roots = [];
        public readonly FrameHooks Hooks = new();
        public readonly Queue<StageObject> Doomed = new();
        public List<Component>? Unborn;
        public List<Component>? SpareUnborn;
    }
}
