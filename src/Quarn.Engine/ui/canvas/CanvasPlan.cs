using System.Runtime.CompilerServices;

namespace Quarn.Engine;

/// <summary>
/// What a canvas draws, in tree order, kept in one flat array: the drawables of its nodes, a pair of steps around each node
/// that fades, clips or holds a nested canvas, and a gate before each node that is switched on and off. A canvas in the
/// world holds hundreds of nodes, and walking them every frame fetches each node, its children and its components from
/// memory again. The shape of the tree is built into the plan, and the gates are looked at again when a node behind one is
/// switched; everything else (whether a drawable or a nested canvas is drawn, a group's alpha, a mask's clip) is read as it
/// is drawn. The steps of each child of the canvas's node are kept apart as well (<see cref="PlanPart"/>): a change under one
/// child builds only that child's steps again, and a change among the children only joins the kept ones in their new order.
/// </summary>
internal sealed partial class CanvasPlan
{
    // How much of each object the drawing loop asks for ahead of its step: enough of a node to hold its world matrix and
    // rectangle.
    private const int WarmedLines = 4;

    private static readonly nint LookOffset = CacheHint.OffsetOf(static (Image image) => ref image.Look);

    private readonly StepList _flat = new();
    private Opened[] _opened = [];

    /// <summary>False until built, and again once the subtree changes its shape.</summary>
    public bool IsFresh { get; private set; }

    /// <summary>False once a node behind a gate, or above it, is switched on or off.</summary>
    public bool AreSwitchesFresh { get; set; }

    public void Draw(Node root, Painter painter)
    {
        if (!AreSwitchesFresh)
            LookAtGates();
        Step[] steps = _flat.Items;
        int count = _flat.Count;
        int depth = 0;
        for (int i = 0; i < count; i++)
        {
            if (i + CacheHint.Ahead < count)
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
        Step[] steps = _flat.Items;
        for (int i = 0; i < _flat.GateCount; i++)
        {
            ref Step gate = ref steps[_flat.Gates[i]];
            gate.IsOn = Unsafe.As<Node>(gate.Target)!.ActiveInTree;
        }

        AreSwitchesFresh = true;
    }

    internal enum StepKind : byte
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
    internal struct Step(object? target, StepKind kind)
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
