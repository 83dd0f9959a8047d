namespace Quarn.Engine;

internal sealed partial class CanvasPlan
{
    // The children of the canvas's node, in order, each with its steps.
    private readonly List<PlanPart> _parts = [];
    private bool _isOrderFresh;

    /// <summary>
    /// Something under the canvas's node changed its shape: under the given child of that node only, or, without one, among
    /// the node's children or on the node itself.
    /// </summary>
    public void Reshaped(Node? child)
    {
        IsFresh = false;
        if (child?.PlanPart is { } part && part.Plan == this)
            part.IsFresh = false;
        else
            _isOrderFresh = false;
    }

    public void Build(Node root)
    {
        _flat.Clear();

        // A plan made while hidden would miss what shows when the canvas's own node is switched on.
        if (!root.ActiveInTree)
        {
            (IsFresh, AreSwitchesFresh, _isOrderFresh) = (false, false, false);
            return;
        }

        if (!_isOrderFresh)
            GatherParts(root);
        foreach (PlanPart part in _parts)
        {
            if (!part.IsFresh)
                BuildPart(part, root);
        }

        int deepest = Assemble(root);
        if (_opened.Length < deepest)
            _opened = new Opened[deepest];

        // A kept part's gates are as they were when it was built.
        (IsFresh, AreSwitchesFresh) = (true, false);
    }

    /// <summary>Lists the node's children in order, each with its kept part unless that may be out of date.</summary>
    private void GatherParts(Node root)
    {
        _parts.Clear();
        IReadOnlyList<Node> children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (child.PlanPart is not { } part || part.Plan != this)
                part = child.PlanPart = new PlanPart(this, child);

            // Its first switch puts a gate before its own steps, which the part holds.
            else if (part.WasSwitched != child.IsSwitched)
                part.IsFresh = false;
            _parts.Add(part);
        }

        _isOrderFresh = true;
    }

    private void BuildPart(PlanPart part, Node root)
    {
        part.Steps.Clear();
        part.Deepest = Add(part.Steps, part.Child, root, 0);
        part.WasSwitched = part.Child.IsSwitched;
        part.IsFresh = true;
    }

    /// <summary>The node's own steps around its children's parts, joined into the flat plan; returns how deep it opens.</summary>
    private int Assemble(Node root)
    {
        (_, CanvasGroup? group, Mask? mask) = PartsOf(root.Components);
        bool opens = group != null || mask != null;
        int open = opens ? _flat.Append(new Step(root, StepKind.Open)) : -1;
        int within = opens ? 1 : 0;
        AddDrawables(_flat, root);
        int deepest = within;
        foreach (PlanPart part in _parts)
        {
            _flat.AppendShifted(part.Steps);
            deepest = Math.Max(deepest, within + part.Deepest);
        }

        if (opens)
        {
            int close = _flat.Append(new Step(null, StepKind.Close));
            _flat.Items[open].End = close;
        }

        return deepest;
    }

    /// <summary>Adds a node's steps and its subtree's; returns how many opened nodes deep the subtree goes.</summary>
    private static int Add(StepList steps, Node node, Node root, int depth)
    {
        // A node that was never switched is on, unless destroyed; one that was may be switched again without a new plan.
        int gate = -1;
        if (node != root && node.IsSwitched)
        {
            gate = steps.Append(new Step(node, StepKind.Gate) { IsOn = node.ActiveInTree });
            steps.AddGate(gate);
        }
        else if (node.IsDestroyed)
        {
            return depth;
        }

        (Canvas? canvas, CanvasGroup? group, Mask? mask) = PartsOf(node.Components);
        bool opens = group != null || mask != null || (node != root && canvas != null);
        int open = opens ? steps.Append(new Step(node, StepKind.Open)) : -1;
        int deepest = opens ? depth + 1 : depth;
        AddDrawables(steps, node);
        int within = deepest;
        for (int i = 0; i < node.Children.Count; i++)
            deepest = Math.Max(deepest, Add(steps, node.Children[i], root, within));
        if (opens)
        {
            // Appending may move the steps to a larger array, so it must come before the write.
            int close = steps.Append(new Step(null, StepKind.Close));
            steps.Items[open].End = close;
        }

        if (gate >= 0)
            steps.Items[gate].End = steps.Count - 1;
        return deepest;
    }

    private static void AddDrawables(StepList steps, Node node)
    {
        foreach (Component component in node.Components)
        {
            if (component is Drawable drawable)
                steps.Append(new Step(drawable, drawable is Image ? StepKind.DrawImage : StepKind.Draw) { Node = node });
        }
    }

    /// <summary>Steps in order, and where the gates among them are.</summary>
    internal sealed class StepList
    {
        public Step[] Items = [];
        public int Count;
        public int[] Gates = [];
        public int GateCount;

        public int Append(in Step step)
        {
            if (Count == Items.Length)
                Array.Resize(ref Items, Math.Max(16, Count * 2));
            Items[Count] = step;
            return Count++;
        }

        public void AddGate(int step)
        {
            if (GateCount == Gates.Length)
                Array.Resize(ref Gates, Math.Max(16, GateCount * 2));
            Gates[GateCount++] = step;
        }

        /// <summary>Appends another list's steps, whose ends and gates count from its start.</summary>
        public void AppendShifted(StepList other)
        {
            int offset = Count;
            for (int i = 0; i < other.Count; i++)
            {
                Step step = other.Items[i];
                if (step.Kind is StepKind.Gate or StepKind.Open)
                    step.End += offset;
                Append(step);
            }

            for (int i = 0; i < other.GateCount; i++)
                AddGate(other.Gates[i] + offset);
        }

        /// <summary>Empties it, letting go of what its steps held.</summary>
        public void Clear()
        {
            Array.Clear(Items, 0, Count);
            (Count, GateCount) = (0, 0);
        }
    }
}

/// <summary>The steps of one child of a canvas's node, kept on the child while it stays there.</summary>
internal sealed class PlanPart(CanvasPlan plan, Node child)
{
    public CanvasPlan Plan { get; } = plan;

    public Node Child { get; } = child;

    public CanvasPlan.StepList Steps { get; } = new();

    public bool IsFresh { get; set; }

    /// <summary>Whether the child had been switched when its steps were built, which puts a gate before them.</summary>
    public bool WasSwitched { get; set; }

    /// <summary>How many opened nodes deep its steps go.</summary>
    public int Deepest { get; set; }
}
