using System.Runtime.CompilerServices;

namespace Quarn.Engine;

/// <summary>
/// What a canvas draws, in tree order, kept in one flat array: the drawables of its nodes, a pair of steps around each node
/// that fades, clips or holds a nested canvas, and a gate before each node that is switched on and off. A canvas in the
/// world holds hundreds of nodes, and walking them every frame fetches each node, its children and its components from
/// memory again. The shape of the tree is built into the plan, which its canvas forgets when that shape changes, and the
/// gates are looked at again when a node behind one is switched; everything else (whether a drawable or a nested canvas is
/// drawn, a group's alpha, a mask's clip) is read as it is drawn.
/// </summary>
internal sealed class CanvasPlan
{
    // How much of each object the drawing loop asks for ahead of its step: enough of a node to hold its world matrix and
    // rectangle.
    private const int WarmedLines = 4;

    private static readonly nint LookOffset = CacheHint.OffsetOf(static (Image image) => ref image.Look);

    private Step[] _steps = [];
    private int _count;
    private int[] _gates = [];
    private int _gateCount;
    private Opened[] _opened = [];

    /// <summary>False until built, and again once the subtree changes its shape.</summary>
    public bool IsFresh { get; set; }

    /// <summary>False once a node behind a gate, or above it, is switched on or off.</summary>
    public bool AreSwitchesFresh { get; set; }

    public void Build(Node root)
    {
        Array.Clear(_steps, 0, _count);
        (_count, _gateCount) = (0, 0);

        // A plan made while hidden would miss what shows when the canvas's own node is switched on.
        IsFresh = AreSwitchesFresh = root.ActiveInTree;
        if (!IsFresh)
            return;
        int deepest = Add(root, root, 0);
        if (_opened.Length < deepest)
            _opened = new Opened[deepest];
    }

    public void Draw(Node root, Painter painter)
    {
        if (!AreSwitchesFresh)
            LookAtGates();
        Step[] steps = _steps;
        int depth = 0;
        for (int i = 0; i < _count; i++)
        {
            if (i + CacheHint.Ahead < _count)
                Warm(in steps[i + CacheHint.Ahead]);
            ref readonly Step step = ref steps[i];
            switch (step.Kind)
            {
                case StepKind.Draw:
                    Drawable drawable = Unsafe.As<Drawable>(step.Target)!;
                    if (drawable.IsClaimed)
                        painter.Draw(drawable);
                    break;
                case StepKind.DrawImage:
                    Image image = Unsafe.As<Image>(step.Target)!;
                    if (image.IsClaimed)
                        painter.Draw(image);
                    break;
                case StepKind.Gate:
                    if (!step.IsOn)
                        i = step.End;
                    break;
                case StepKind.Open:
                    if (TryOpen(Unsafe.As<Node>(step.Target)!, root, painter, out _opened[depth]))
                        depth++;
                    else
                        i = step.End;
                    break;
                default:
                    Opened opened = _opened[--depth];
                    if (opened.IsMasked)
                        painter.PopClip();
                    painter.Alpha = opened.Alpha;
                    break;
            }
        }
    }

    /// <summary>
    /// Asks for the start of a coming step's drawable and node while this one is drawn. Between frames the drawing threads
    /// push them out of the caches.
    /// </summary>
    private static void Warm(in Step step)
    {
        CacheHint.Fetch(step.Target, WarmedLines);
        CacheHint.Fetch(step.Node, WarmedLines);

        // An image's kept look lies past its first lines, and is the first of it that the painter reads.
        if (step.Kind == StepKind.DrawImage)
            CacheHint.Fetch(step.Target, LookOffset, Unsafe.SizeOf<ImageLook>());
    }

    /// <summary>The first of each kind of component that decides how a node is drawn, found in one pass.</summary>
    private static (Canvas? Canvas, CanvasGroup? Group, Mask? Mask) PartsOf(ReadOnlySpan<Component> components)
    {
        (Canvas? canvas, CanvasGroup? group, Mask? mask) = (null, null, null);
        foreach (Component component in components)
        {
            switch (component)
            {
                case Canvas found:
                    canvas ??= found;
                    break;
                case CanvasGroup found:
                    group ??= found;
                    break;
                case Mask found:
                    mask ??= found;
                    break;
            }
        }

        return (canvas, group, mask);
    }

    /// <summary>Starts on a node's subtree: false if a nested canvas draws it elsewhere, or none of it could be seen.</summary>
    private static bool TryOpen(Node node, Node root, Painter painter, out Opened opened)
    {
        opened = new Opened(painter.Alpha, false);
        (Canvas? canvas, CanvasGroup? group, Mask? mask) = PartsOf(node.Components);
        if (node != root && canvas is { IsClaimed: false })
            return false;
        painter.Alpha *= group is { Enabled: true } ? group.Opacity : 1;
        mask = mask is { Enabled: true } ? mask : null;
        if (painter.Alpha > 0 && (mask == null || mask.TryClip(painter)))
        {
            opened = opened with { IsMasked = mask != null };
            return true;
        }

        painter.Alpha = opened.Alpha;
        return false;
    }

    private void LookAtGates()
    {
        for (int i = 0; i < _gateCount; i++)
        {
            ref Step gate = ref _steps[_gates[i]];
            gate.IsOn = Unsafe.As<Node>(gate.Target)!.ActiveInTree;
        }

        AreSwitchesFresh = true;
    }

    /// <summary>Adds a node's steps and its subtree's; returns how many opened nodes deep the subtree goes.</summary>
    private int Add(Node node, Node root, int depth)
    {
        // A node that was never switched is on, unless destroyed; one that was may be switched again without a new plan.
        int gate = -1;
        if (node != root && node.IsSwitched)
        {
            gate = Append(new Step(node, StepKind.Gate) { IsOn = node.ActiveInTree });
            if (_gateCount == _gates.Length)
                Array.Resize(ref _gates, Math.Max(16, _gateCount * 2));
            _gates[_gateCount++] = gate;
        }
        else if (node.IsDestroyed)
        {
            return depth;
        }

        (Canvas? canvas, CanvasGroup? group, Mask? mask) = PartsOf(node.Components);
        bool opens = group != null || mask != null || (node != root && canvas != null);
        int open = opens ? Append(new Step(node, StepKind.Open)) : -1;
        int deepest = opens ? depth + 1 : depth;
        foreach (Component component in node.Components)
        {
            if (component is Drawable drawable)
                Append(new Step(drawable, drawable is Image ? StepKind.DrawImage : StepKind.Draw) { Node = node });
        }

        int within = deepest;
        for (int i = 0; i < node.Children.Count; i++)
            deepest = Math.Max(deepest, Add(node.Children[i], root, within));
        if (opens)
        {
            // Appending may move the steps to a larger array, so it must come before the write.
            int close = Append(new Step(null, StepKind.Close));
            _steps[open].End = close;
        }

        if (gate >= 0)
            _steps[gate].End = _count - 1;
        return deepest;
    }

    private int Append(Step step)
    {
        if (_count == _steps.Length)
            Array.Resize(ref _steps, Math.Max(16, _count * 2));
        _steps[_count] = step;
        return _count++;
    }

    private enum StepKind : byte
    {
        Draw,

        /// <summary>An image, which the painter may draw from what it kept.</summary>
        DrawImage,
        Gate,
        Open,
        Close,
    }

    /// <summary>
    /// A drawable to draw, with its node, a gate to pass if its node is on, or a node to open or to close. A gate and an open
    /// step know the last step of their node's subtree, which is where a closed gate or a node that cannot be opened goes on
    /// from.
    /// </summary>
    private struct Step(object? target, StepKind kind)
    {
        public readonly object? Target = target;
        public readonly StepKind Kind = kind;
        public Node? Node;
        public bool IsOn;
        public int End;
    }

    /// <summary>What to put back when an opened node's subtree is done.</summary>
    private readonly record struct Opened(float Alpha, bool IsMasked);
}
