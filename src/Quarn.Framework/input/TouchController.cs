namespace QuarnFramework;

/// <summary>What the 2D and 3D touch controllers share: listening to gestures, and selecting an object by class name.</summary>
public abstract class TouchController : Component
{
    /// <summary>Half the width of the area in which the camera can be panned.</summary>
    public float _leftRightOffset = 50;

    /// <summary>Half the height of that area.</summary>
    public float _upDownOffset = 50;

    /// <summary>How long a touch must have lasted before it can select.</summary>
    public float _pressTimeOfSelectingObj;

    /// <summary>For how many seconds nothing is selected or released after the camera has been moved.</summary>
    public float _safeTimeOnGestureOver = 0.1f;

    /// <summary>The class names of the components that make an object selectable, the most wanted first.</summary>
    public List<string> _typesOnSelectingLogic = [];
    public bool _findTypesOnSelfOnSelectingLogic = true;
    public bool _findTypesOnParentOnSelectingLogic;
    public bool _findTypesOnChildrenOnSelectingLogic;

    private protected bool _singleSwiping;
    private protected bool _ignoreSelectObjWithSwipe;

    // A speed whose square is below this has come to rest.
    private const float RestingSpeedSquared = 1e-10f;

    private (GestureKind Kind, Action<Gesture> Handler)[]? _subscriptions;
    private float _safeTimeCounterOnGestureOver;

    public Node? _selectedObj { get; set; }

    private protected bool HasSelection => _selectedObj.IsAlive();

    protected override void OnEnabled()
    {
        SetOptions(Gestures.Options);
        if (_subscriptions != null)
            return;
        _subscriptions = Subscriptions();
        foreach ((GestureKind kind, Action<Gesture> handler) in _subscriptions)
            Gestures.Subscribe(kind, handler);
    }

    protected override void OnDestroyed()
    {
        foreach ((GestureKind kind, Action<Gesture> handler) in _subscriptions ?? [])
            Gestures.Unsubscribe(kind, handler);
    }

    private protected static bool IsMoving(Vector2 speed) => speed.LengthSquared() >= RestingSpeedSquared;

    private protected abstract void SetOptions(GestureOptions options);

    private protected abstract (GestureKind, Action<Gesture>)[] Subscriptions();

    private protected void PauseSelecting() => _safeTimeCounterOnGestureOver = _safeTimeOnGestureOver;

    /// <summary>Takes a frame off the pause, and answers whether any of it is left.</summary>
    private protected bool CountDownPause()
    {
        _safeTimeCounterOnGestureOver = MathF.Max(0, _safeTimeCounterOnGestureOver - Time.Delta);
        return _safeTimeCounterOnGestureOver > 0;
    }

    private protected bool MaySelect(in Gesture gesture) =>
        gesture.ActionTime >= _pressTimeOfSelectingObj && gesture.Picked.IsAlive() && !HasSelection;

    /// <summary>The order of the class names wins over the order of the hits.</summary>
    private protected (Node Owner, string ClassName)? FindSelectable(IReadOnlyList<Node> hits)
    {
        foreach (string name in _typesOnSelectingLogic)
        {
            Node? found = null;
            if (_findTypesOnSelfOnSelectingLogic)
                found = FirstWith(hits, component => component.GetType().Name == name);
            if (found == null && _findTypesOnParentOnSelectingLogic)
                found = FirstWith(hits.SelectMany(SelfAndAncestors), GFuncs.GetTypeByString(name).IsInstanceOfType);
            if (found == null && _findTypesOnChildrenOnSelectingLogic)
                found = FirstWith(hits.SelectMany(SelfAndDescendants), GFuncs.GetTypeByString(name).IsInstanceOfType);
            if (found != null)
                return (found, name);
        }

        return null;
    }

    private protected void TintSelection(Color color) => _selectedObj.OrNull()?.Get<Drawable>()?.Color = color;

    private static Node? FirstWith(IEnumerable<Node> nodes, Func<Component, bool> matches) =>
        nodes.FirstOrDefault(node => node.Components.ToArray().Any(matches));

    private static IEnumerable<Node> SelfAndDescendants(Node node) => node.Subtree(includeInactive: false);

    private static IEnumerable<Node> SelfAndAncestors(Node start)
    {
        for (Node? node = start; node != null; node = node.Parent)
            yield return node;
    }
}
