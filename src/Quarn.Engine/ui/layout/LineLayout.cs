/*
 * Places children one after another along one axis and aligns them separately across it. Layout
 * calls Arrange for the horizontal axis and then the vertical, so heights can depend on widths
 * already set. Total adds up what RequestOf reports for the children, and both Measure and
 * ArrangeAlong rest on it, so what the group asks for matches what it hands out. Each placed child
 * is then passed to Layout.Apply, which arranges any group inside it.
 */
namespace Quarn.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(LayoutAxis.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(LayoutAxis.Vertical);

/// <summary>A row or a column. Children keep their own size along a direction that it does not control.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly LayoutAxis _along;

    private protected LineLayout(LayoutAxis along) => _along = along;

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Gives each child the width that its <see cref="LayoutItem"/>, label or group asks for.</summary>
    public bool ControlsWidth { get; set => Change(ref field, value); }

    public bool ControlsHeight { get; set => Change(ref field, value); }

    /// <summary>Shares the spare width among all children: controlled ones grow, others spread out.</summary>
    public bool ExpandsWidth { get; set => Change(ref field, value); }

    public bool ExpandsHeight { get; set => Change(ref field, value); }

    internal override void Arrange(LayoutAxis axis)
    {
        if (axis == _along)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private protected override float Measure(LayoutAxis axis) => Total(axis).Preferred;

    private void ArrangeAlong(LayoutAxis axis)
    {
        SizeRequest total = Total(axis);
        float spare = Room(axis) - total.Preferred;
        float slack = total.Preferred - total.Min;
        float growth = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        // Shrinks children by one shared fraction of the gap between preferred and minimum. With
        // room 140, spacing 10, preferred 100 and 60, minimum 40 and 60, spare is -30 and slack
        // 60, so squeeze is 0.5 and the cells are 70 and 60. Capped at 1, so beyond the minimums
        // the line overflows.
        float squeeze = spare < 0 && slack > 0 ? MathF.Min(1, -spare / slack) : 0;
        float start = StartOf(axis, total.Preferred + growth * total.Flexible - squeeze * slack);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            SizeRequest request = RequestOf(child, axis);
            float cell = request.Preferred - squeeze * (request.Preferred - request.Min) + growth * request.Flexible;
            float size = Controls(axis) ? cell : request.Preferred;
            // A child whose size is not controlled keeps it and is aligned within its grown cell:
            // size 100 in a cell of 150, centred, starts 25 in.
            Place(child, axis, start + (cell - size) * axis.Share(Alignment), size);
            start += cell + Spacing;
        }
    }

    private void ArrangeAcross(LayoutAxis axis)
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            SizeRequest request = RequestOf(child, axis);
            float wanted = Controls(axis) && request.Flexible > 0 ? Room(axis) : MathF.Min(request.Preferred, Room(axis));
            // The minimum wins over the room, so a child may overflow. Uncontrolled children have
            // minimum equal to preferred, which undoes the cap above.
            float size = MathF.Max(request.Min, wanted);
            Place(child, axis, StartOf(axis, size), size);
        }
    }

    private void Place(RectNode child, LayoutAxis axis, float start, float size)
    {
        axis.Place(child, start, size);
        Layout.Apply(child, axis, isSized: true);
    }

    private SizeRequest Total(LayoutAxis axis)
    {
        SizeRequest total = default;
        float gap = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            (float min, float preferred, float flexible) = RequestOf(child, axis);
            total = axis == _along
                ? new SizeRequest(total.Min + gap + min, total.Preferred + gap + preferred, total.Flexible + flexible)
                : total with { Preferred = MathF.Max(total.Preferred, preferred) };
            // Still zero at the first member, so spacing falls only between arranged children.
            gap = Spacing;
        }

        return total;
    }

    private SizeRequest RequestOf(RectNode child, LayoutAxis axis)
    {
        bool expands = axis.Pick(ExpandsWidth, ExpandsHeight);
        if (Controls(axis))
            return SizeRequest.Of(child, axis, expands);
        // The fitter is consulted here because Place applies the child as already sized, which
        // skips it.
        float size = Layout.Working<SizeFitter>(child)?.FittedSize(axis) ?? axis.Of(child.Size);
        return new SizeRequest(size, size, expands ? 1 : 0);
    }

    private bool Controls(LayoutAxis axis) => axis.Pick(ControlsWidth, ControlsHeight);
}
