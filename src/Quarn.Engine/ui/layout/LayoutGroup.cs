namespace Quarn.Engine;

/// <summary>Arranges the active children of its node.</summary>
public abstract class LayoutGroup : LayoutPart, IPreferredSize
{
    private protected LayoutGroup()
    {
    }

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.TopLeft;

    public float PreferredWidth => Measure(LayoutAxis.Horizontal) + Padding.Horizontal;

    public float PreferredHeight => Measure(LayoutAxis.Vertical) + Padding.Vertical;

    internal abstract void Arrange(LayoutAxis axis);

    protected internal override void OnChildrenChanged() => Invalidate();

    /// <summary>The room that the children need, without the padding.</summary>
    private protected abstract float Measure(LayoutAxis axis);

    private protected float Room(LayoutAxis axis) => axis.Of(RectNode.Size) - axis.Pick(Padding.Horizontal, Padding.Vertical);

    /// <summary>Where a block of the given length begins when it is aligned inside the padding.</summary>
    private protected float StartOf(LayoutAxis axis, float length) =>
        axis.Pick(Padding.Left, Padding.Top) + (Room(axis) - length) * axis.Share(Alignment);

    /// <summary>The child at an index, if this group arranges it.</summary>
    private protected RectNode? Member(int index) =>
        Node.Children[index] is RectNode child && Layout.TakesPart(child) ? child : null;
}
