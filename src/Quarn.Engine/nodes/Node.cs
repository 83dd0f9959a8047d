namespace Quarn.Engine;

/// <summary>A named place in the scene tree that carries components. A new node is active and top-level.</summary>
public partial class Node : StageObject
{
    private List<Node> _children = [];

    // The list's count, kept on the node: a move marks every node under the one moved, most of them leaves, and their lists
    // lie apart from them.
    private int _childCount;

    // Whether a move of the parent marks this node (it has children or hears moves), and how many children are so marked.
    private bool _isMarkedByParent;
    private int _childrenMarked;

    // Whether the parent's list holds it, and so its count holds it if it is marked.
    private bool _isListedByParent;

    // The keys of the last sort, kept for the next so that sorting the hints each frame allocates nothing.
    private static readonly PerRun<float[]> SortKeys = new(static () => []);

    private bool _active = true;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        Join(parent);
    }

    public string Name { get; set; }

    [field: NotCloned]
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>Whether a top-level node outlives a scene load.</summary>
    public bool KeptAcrossScenes { get; set; }

    /// <summary>The names from the top-level node down to this one, joined by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActive();
            Parent?.Notify(static component => component.OnChildrenChanged());

            // The first switch makes the canvases above keep this node, on or off; after that they only look at it again.
            bool wasSwitched = IsSwitched;
            IsSwitched = true;
            Parent?.TellCanvases(reshaped: !wasSwitched);
        }
    }

    /// <summary>Has been switched off or on, and may be again: a canvas keeps it, and looks whether it is on.</summary>
    internal bool IsSwitched { get; private set; }

    /// <summary>Its steps in the plan of the canvas on its parent, while it stays under that parent.</summary>
    [NotCloned] internal PlanPart? PlanPart;

    /// <summary>Active, with all its ancestors.</summary>
    [field: NotCloned]
    public bool ActiveInTree { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            SiblingsChanged();
        }
    }

    private List<Node> Siblings => Parent?._children ?? Stage.RootList;

    /// <summary>
    /// Puts the children in order, those that compare equal as they were, and tells of the change once if any moved: a
    /// parent of hundreds that re-sorts after each new child would otherwise move them one at a time.
    /// </summary>
    public void SortChildren(Comparison<Node> comparison)
    {
        if (_children.StableSort(comparison))
            ChildrenSorted();
    }

    /// <summary>
    /// Puts the children in order by a key read once for each, as <see cref="SortChildren(Comparison{Node})"/> does: a place
    /// in the world is worked out again for a node moved since, and an insertion sort compares each child at least twice.
    /// </summary>
    public void SortChildren(Func<Node, float> key, Comparison<float> comparison)
    {
        float[] keys = SortKeys.Value;
        bool moved = _children.StableSort(key, comparison, ref keys);
        SortKeys.Value = keys;
        if (moved)
            ChildrenSorted();
    }

    private void ChildrenSorted()
    {
        Notify(static component => component.OnChildrenChanged());
        TellCanvases(reshaped: true);
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of a parent, or top-level, keeping its local or its world placement.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of its own descendant.");

        (Vector2 position, float rotation, Vector2 scale) = keepWorld ? (Position, Rotation, Scale) : default;
        Join(parent);
        if (keepWorld)
            (Position, Rotation, Scale) = (position, rotation, scale);
        NotifyReparented();
    }

    /// <summary>Whether this is the given node or lies under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        End();
        Leave();
    }

    public override string ToString() => Path;

    private protected virtual void OnJoined()
    {
    }

    private void Join(Node? parent)
    {
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of \"{parent.Path}\", which is destroyed.");
        Leave();
        Parent = parent;
        PlanPart = null;
        Siblings.Add(this);
        _isListedByParent = parent != null;
        if (parent != null)
        {
            if (_isMarkedByParent)
                parent._childrenMarked++;
            parent._childCount++;
            parent.RecountMarked();
        }

        MarkMoved();
        OnJoined();
        RefreshActive();
        SiblingsChanged();
    }

    private void Leave()
    {
        // Young nodes move and die most often, so search from the end.
        int index = Siblings.LastIndexOf(this);
        if (index < 0)
            return;
        Siblings.RemoveAt(index);
        if (Parent != null)
        {
            _isListedByParent = false;
            if (_isMarkedByParent)
                Parent._childrenMarked--;
            Parent._childCount--;
            Parent.RecountMarked();
        }

        SiblingsChanged();
    }

    private void End()
    {
        IsDestroyed = true;
        ActiveInTree = false;
        foreach (Component component in _components)
            component.End();
        foreach (Node child in _children.ToArray())
        {
            if (child.Parent == this)
                child.End();
        }
    }

    /// <summary>After a change of its children or of what hears its moves: whether its parent's moves mark it.</summary>
    private void RecountMarked()
    {
        bool marked = _childCount > 0 || _hearsMoves;
        if (marked == _isMarkedByParent)
            return;
        _isMarkedByParent = marked;
        if (_isListedByParent)
            Parent!._childrenMarked += marked ? 1 : -1;

        // A move of the parent that it has not seen yet must now be marked on it, as it would have been, since its world is no
        // longer checked against the parent's; one it has seen leaves it fresh, so that what hears it hears the next move.
        if (marked && _worldIsFresh && Parent is { } parent && parent._moves != _parentMovesSeen)
        {
            _worldIsFresh = false;
            _moves++;
        }
    }

    private void RefreshActive()
    {
        bool active = _active && !IsDestroyed && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return;
        ActiveInTree = active;
        foreach (Component component in _components)
            component.RefreshRunning();
        for (int i = 0; i < _children.Count; i++)
        {
            Node child = _children[i];
            child.RefreshActive();
            // A hook that removed or reordered children shifted the rest; those already done cost nothing again.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }

    private void SiblingsChanged()
    {
        Parent?.Notify(static component => component.OnChildrenChanged());
        Parent?.TellCanvases(reshaped: true);
    }

    private void NotifyReparented()
    {
        Notify(static component => component.OnPlaceChanged());
        Notify(static component => component.OnReparented());
        for (int i = 0; i < _children.Count; i++)
            _children[i].NotifyReparented();
    }
}
