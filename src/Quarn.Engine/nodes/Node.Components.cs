namespace Quarn.Engine;

public partial class Node
{
    // Replaced, never changed, so a hook may add or remove components while they are being walked.
    private Component[] _components = [];

    // Most nodes carry nothing that follows their moves, and a tween moves some of them every frame.
    private bool _hearsMoves;

    // A change in a subtree is told to the canvases above it, which find them without searching every node's components.
    private bool _holdsCanvas;

    public ReadOnlySpan<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. Its hooks start now, or when the template being built is complete.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on \"{component.Node.Path}\".");
        component.Node = this;
        _components = [.. _components, component];
        _hearsMoves |= component.HearsMoves;
        RecountMarked();
        _holdsCanvas |= component is Canvas;
        TellCanvases(reshaped: true);
        if (IsDestroyed)
            component.End();
        else
            Stage.Create(component);
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInAncestors<T>()
        where T : class => Get<T>() ?? Parent?.GetInAncestors<T>();

    /// <summary>The first such component on this node or under it, depth first.</summary>
    public T? GetInDescendants<T>(bool includeInactive = false)
        where T : class
    {
        T? match = Get<T>();
        for (int i = 0; match == null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].Active)
                match = _children[i].GetInDescendants<T>(includeInactive);
        }

        return match;
    }

    /// <summary>Every such component on this node and under it, depth first.</summary>
    public List<T> GetAllInDescendants<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(static node => node._components.OfType<T>())];

    internal void Detach(Component component)
    {
        _components = Array.FindAll(_components, other => other != component);
        _hearsMoves = Array.Exists(_components, static other => other.HearsMoves);
        RecountMarked();
        _holdsCanvas = Array.Exists(_components, static other => other is Canvas);
        TellCanvases(reshaped: true);
    }

    /// <summary>
    /// Tells every canvas on this node and above it that what it draws has changed its shape, or only that a node in it was
    /// switched on or off.
    /// </summary>
    private void TellCanvases(bool reshaped)
    {
        Node? child = null;
        for (Node? node = this; node != null; (child, node) = (node, node.Parent))
        {
            if (!node._holdsCanvas)
                continue;
            foreach (Component component in node._components)
            {
                if (component is Canvas canvas)
                    canvas.Forget(reshaped, child);
            }
        }
    }

    private protected void Notify(Action<Component> hook)
    {
        foreach (Component component in _components)
        {
            if (component.IsRunning)
                Guard.Run(hook, component);
        }
    }
}
