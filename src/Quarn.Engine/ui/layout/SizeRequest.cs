namespace Quarn.Engine;

/// <summary>A component whose content has a natural size: text, or a group of children.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>The height needed at the node's present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>What a node asks of a layout along one direction.</summary>
internal readonly record struct SizeRequest(float Min, float Preferred, float Flexible)
{
    /// <summary>
    /// The layout item's size, or else the content's. A node with neither keeps its own, or starts from nothing if it may grow.
    /// Only content gives way, and only in width, since text can wrap.
    /// </summary>
    public static SizeRequest Of(RectNode node, LayoutAxis axis, bool expands = false)
    {
        LayoutItem? item = Layout.Working<LayoutItem>(node);
        float min = item == null ? 0 : axis.Pick(item.MinWidth, item.MinHeight);
        float flexible = item == null ? 0 : axis.Pick(item.FlexibleWidth, item.FlexibleHeight);
        if (expands && flexible == 0)
            flexible = 1;

        float? given = axis.Pick(item?.PreferredWidth, item?.PreferredHeight);
        float? content = given == null ? ContentSize(node, axis) : null;
        float preferred = MathF.Max(min, given ?? content ?? (flexible > 0 ? 0 : axis.Of(node.Size)));
        return new SizeRequest(content != null && axis.IsHorizontal ? min : preferred, preferred, flexible);
    }

    private static float? ContentSize(RectNode node, LayoutAxis axis)
    {
        foreach (Component component in node.Components)
        {
            if (component is IPreferredSize content && component.Enabled)
                return axis.IsHorizontal ? content.PreferredWidth : content.PreferredHeight;
        }

        return null;
    }
}
