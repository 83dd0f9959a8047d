namespace Quarn.Engine;

/// <summary>Sizes its node, around the pivot, to the node's label or layout group.</summary>
public sealed class SizeFitter : LayoutPart
{
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>Past this width text wraps instead of widening the node.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    internal float? FittedSize(LayoutAxis axis) => axis.Pick(FitsWidth, FitsHeight)
        ? MathF.Min(SizeRequest.Of(RectNode, axis).Preferred, axis.Pick(MaxWidth, float.PositiveInfinity))
        : null;
}
