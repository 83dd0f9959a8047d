namespace Quarn.Engine;

/// <summary>
/// Something with a place in the order of drawing: by layer, then order, then higher y further back, then age. Under a
/// <see cref="SortingGroup"/> that place is inside the group; under a canvas the canvas draws it, in tree order.
/// </summary>
public abstract class Sortable : Component
{
    private static readonly PerRun<long> Births = new();

    [NotCloned] private DrawList? _list;
    [NotCloned] private Sortable? _cameraSource;
    [NotCloned] private long _birth;
    [NotCloned] private int _slot;

    private protected Sortable()
    {
    }

    public SortingLayer SortingLayer { get; set => SetReported(ref field, value); }

    public int SortingOrder { get; set => SetReported(ref field, value); }

    /// <summary>Takes its own place in the global order even under a group or a canvas, whose camera it keeps.</summary>
    public bool OverridesSorting
    {
        get;
        set
        {
            field = value;
            OnPlaceChanged();
        }
    }

    /// <summary>Shows a world object through the UI camera. Inside a group, the group's setting holds.</summary>
    public bool OnUiCamera { get; set => SetReported(ref field, value); }

    /// <summary>The camera that this is seen through.</summary>
    public Camera Camera => UsesUiCamera ? Camera.Ui : Camera.Main;

    /// <summary>The nearest canvas above it, whether or not that draws it. Known while it runs.</summary>
    [field: NotCloned]
    internal Sortable? Host { get; private set; }

    /// <summary>It is running and left to its canvas to draw.</summary>
    internal bool IsClaimed => IsRunning && _list == null;

    /// <summary>True for a canvas: it draws what is under it itself.</summary>
    internal virtual bool ClaimsSubtree => false;

    /// <summary>Not under a group or a canvas, whose camera setting could change without its knowing.</summary>
    internal bool ChoosesOwnCamera => _cameraSource == null;

    internal virtual bool UsesUiCamera => (OnUiCamera && !IsMember) || (_cameraSource?.UsesUiCamera ?? false);

    internal SortKey Key => new(SortingLayer, SortingOrder, Node.World.M32, _birth);

    /// <summary>Where a group keeps its members.</summary>
    internal virtual DrawList? Members => null;

    private bool IsMember => _cameraSource != null && !OverridesSorting;

    private bool IsContainer => ClaimsSubtree || Members != null;

    /// <summary>Draws it, and all that it holds, through the painter's camera.</summary>
    internal abstract void Render(Painter painter);

    /// <summary>Tells its list that its place or its look may have changed.</summary>
    private protected void MarkChanged() => _list?.MarkChanged(_slot);

    private protected void SetReported<T>(ref T property, T value)
    {
        property = value;
        MarkChanged();
    }

    internal sealed override void OnPlaceChanged()
    {
        if (Node == null)
            return;
        Enlist();
        if (IsContainer && Node.ActiveInTree)
            EnlistSubtree(Node);
    }

    private static void EnlistSubtree(Node node)
    {
        foreach (Component component in node.Components)
            (component as Sortable)?.Enlist();
        for (int i = 0; i < node.Children.Count; i++)
            EnlistSubtree(node.Children[i]);
    }

    private void Enlist()
    {
        DrawList? list = IsRunning ? FindList() : null;
        if (list == _list)
        {
            // The camera that it is seen through may have changed.
            MarkChanged();
            return;
        }

        if (_birth == 0)
            _birth = ++Births.Value;
        _list?.Remove(this);
        _list = list;
        _slot = _list?.Add(this) ?? 0;
    }

    private DrawList? FindList()
    {
        Sortable? container = _cameraSource = FindContainer();
        Host = container is { ClaimsSubtree: false } ? container.Host : container;
        if (container == null || OverridesSorting)
            return Renderer.TopLevel;

        // A group that a canvas draws is only a node in the canvas's tree.
        return container.ClaimsSubtree || container.IsClaimed ? null : container.Members;
    }

    /// <summary>On one node, a group holds a canvas, and either holds the drawables.</summary>
    private Sortable? FindContainer()
    {
        for (Node? node = Members == null ? Node : Node.Parent; node != null; node = node.Parent)
        {
            Sortable? found = null;
            foreach (Component component in node.Components)
            {
                // A disabled canvas keeps what is under it, which hides it.
                if (component is Sortable { IsContainer: true, IsDestroyed: false } other
                    && other != this && (other.IsRunning || other.ClaimsSubtree))
                    found = found is { ClaimsSubtree: true } ? found : other;
            }

            if (found != null)
                return found;
        }

        return null;
    }
}
