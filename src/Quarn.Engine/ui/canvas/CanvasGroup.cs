namespace Quarn.Engine;

/// <summary>Fades, disables or lets touches through a whole subtree of a canvas, nested canvases included.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls under it do nothing, but still stop touches.</summary>
    public bool Interactable { get; set; } = true;

    public bool TakesTouches { get; set; } = true;

    /// <summary>An overshooting ease takes <see cref="Alpha"/> out of range.</summary>
    internal float Opacity => Math.Clamp(Alpha, 0, 1);

    /// <summary>The product of the alphas of the groups on and above a node.</summary>
    public static float AlphaAt(Node? node) => node == null ? 1 : (On(node)?.Opacity ?? 1) * AlphaAt(node.Parent);

    /// <summary>Whether every group on and above a node is interactable.</summary>
    public static bool IsInteractable(Node? node) =>
        node == null || (On(node) is not { Interactable: false } && IsInteractable(node.Parent));

    internal static bool TakesTouchesAt(Node? node) =>
        node == null || (On(node) is not { TakesTouches: false } && TakesTouchesAt(node.Parent));

    internal static CanvasGroup? On(Node node) => node.Get<CanvasGroup>() is { Enabled: true } group ? group : null;
}
