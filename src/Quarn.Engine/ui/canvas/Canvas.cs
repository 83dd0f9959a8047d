namespace Quarn.Engine;

/// <summary>
/// Draws its node's subtree in tree order, and lets its graphics take touches. It fills the screen, or stays where its node is:
/// in the world, or inside another canvas, where <see cref="Sortable.OverridesSorting"/> gives it an order of its own.
/// Disabled, it hides what it would draw.
/// </summary>
public sealed class Canvas : Sortable
{
    private static readonly PerRun<List<Canvas>> Covering = new(() => []);

    [NotCloned] private CanvasPlan? _plan;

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

    /// <summary>
    /// A node of this canvas that, while it shows, paints every pixel of the screen opaque, as a loading screen does. What is
    /// ordered before the canvas is hidden then, and is not drawn: a scene set up behind it rasterises its art only once it
    /// can be seen.
    /// </summary>
    [field: NotCloned]
    public Node? Cover
    {
        get;
        set
        {
            field = value;
            if (value != null && !Covering.Value.Contains(this))
                Covering.Value.Add(this);
        }
    }

    /// <summary>The canvases that have a cover, whether or not it shows.</summary>
    internal static List<Canvas> WithCovers => Covering.Value;

    /// <summary>Its cover shows, and it is drawn itself.</summary>
    internal bool IsCovering => Cover is { ActiveInTree: true } && IsRunning && !IsClaimed;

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
        _plan ??= new CanvasPlan();
        if (!_plan.IsFresh)
            _plan.Build(Node);
        _plan.Draw(Node, painter);
        painter.Alpha = alpha;
    }

    /// <summary>
    /// Something under the node came, went or moved among its siblings, or only was switched on or off: under the given child
    /// of the node, or without one among its children or on the node itself.
    /// </summary>
    internal void Forget(bool reshaped, Node? child)
    {
        if (_plan == null)
            return;
        if (reshaped)
            _plan.Reshaped(child);
        else
            _plan.AreSwitchesFresh = false;
    }

    protected internal override void OnCreated() => Fit();

    protected internal override void OnDestroyed() => Covering.Value.Remove(this);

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
}
