namespace Quarn.Engine;

/// <summary>
/// Draws its node's subtree in tree order, and lets its graphics take touches. It fills the screen, or stays where its node is:
/// in the world, or inside another canvas, where <see cref="Sortable.OverridesSorting"/> gives it an order of its own.
/// Disabled, it hides what it would draw.
/// </summary>
public sealed class Canvas : Sortable
{
    public Canvas() => SortingLayer = SortingLayer.UI;

    /// <summary>The node scale at which a canvas in the world measures in design pixels.</summary>
    public static Vector2 WorldScale => new(1 / Screen.PixelsPerUnit);

    /// <summary>Keeps the node's rectangle on the screen's, in design pixels, seen through <see cref="Camera.Ui"/>.</summary>
    public bool FillsScreen
    {
        get;
        set
        {
            field = value;
            if (Node != null)
                Fit();
        }
    }

    /// <summary>When off, touches pass through everything that this canvas draws.</summary>
    public bool TakesTouches { get; set; } = true;

    internal override bool ClaimsSubtree => true;

    internal override bool UsesUiCamera => FillsScreen || base.UsesUiCamera;

    /// <summary>Whether this canvas's drawing goes on into a node, rather than stopping at a hidden or separate canvas.</summary>
    internal bool Reaches(Node node) => node.ActiveInTree && (node == Node || node.Get<Canvas>() is null or { IsClaimed: true });

    internal override void Render(Painter painter)
    {
        float alpha = painter.Alpha;
        painter.Alpha *= CanvasGroup.AlphaAt(Node.Parent);
        Draw(Node, painter);
        painter.Alpha = alpha;
    }

    protected internal override void OnCreated() => Fit();

    protected internal override void OnScreenResized() => Fit();

    // The UI camera may have been moved or replaced.
    protected internal override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (!FillsScreen)
            return;
        Camera camera = Camera.Ui;
        RectNode.Pivot = Anchor.Center;
        RectNode.Size = Screen.Size;
        Node.Scale = new Vector2(1 / camera.PixelsPerUnit);
        Node.Position = camera.Position;
    }

    private void Draw(Node node, Painter painter)
    {
        if (!node.ActiveInTree)
            return;
        Parts parts = Parts.Of(node.Components);
        if (node != Node && parts.Canvas is { IsClaimed: false })
            return;
        float alpha = painter.Alpha;
        painter.Alpha *= parts.Group is { Enabled: true } group ? group.Opacity : 1;
        if (painter.Alpha > 0)
            DrawMasked(node, parts.Mask is { Enabled: true } mask ? mask : null, painter);
        painter.Alpha = alpha;
    }

    private void DrawMasked(Node node, Mask? mask, Painter painter)
    {
        if (mask != null && !mask.TryClip(painter))
            return;
        foreach (Component component in node.Components)
        {
            if (component is Drawable { IsClaimed: true } drawable)
                painter.Draw(drawable);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], painter);
        if (mask != null)
            painter.PopClip();
    }

    /// <summary>
    /// The first of each kind of component that decides how a node is drawn, found in one pass: a canvas walks thousands of
    /// nodes a frame, and a search for each kind would go through the components three times.
    /// </summary>
    private readonly record struct Parts(Canvas? Canvas, CanvasGroup? Group, Mask? Mask)
    {
        public static Parts Of(ReadOnlySpan<Component> components)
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

            return new Parts(canvas, group, mask);
        }
    }
}
