namespace Quarn.Engine;

/// <summary>Tells the layout around a node how to size it, or to leave it alone.</summary>
public sealed class LayoutItem : LayoutPart
{
    public bool Ignored { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    /// <summary>Takes the place of the width that the node's content asks for.</summary>
    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>The node's weight when spare width is shared out.</summary>
    public float FlexibleWidth { get; set => Change(ref field, value); }

    public float FlexibleHeight { get; set => Change(ref field, value); }

    private protected override void Invalidate()
    {
        base.Invalidate();
        // An ignored node no longer leads up to its group.
        if (Node.Parent != null)
            Layout.Invalidate(Node.Parent);
    }
}
