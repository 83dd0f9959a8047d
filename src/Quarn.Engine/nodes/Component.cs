namespace Quarn.Engine;

/// <summary>A piece of behaviour or appearance on a node.</summary>
public abstract class Component : StageObject
{
    private bool _enabled = true;
    [NotCloned] private bool _created;

    public Node Node { get; internal set; } = null!;

    /// <summary>Whether this kind of component overrides <see cref="OnMoved"/>, so that its node must call it.</summary>
    internal bool HearsMoves => MoveHearing.Of(GetType());

    /// <summary>The node as a UI rectangle; only for components on one.</summary>
    public RectNode RectNode => (RectNode)Node;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Created, enabled, and on a node that is active with all its ancestors.</summary>
    [field: NotCloned]
    public bool IsRunning { get; private set; }

    [field: NotCloned]
    internal bool HadFirstFrame { get; set; }

    /// <summary>Which of the per-frame lists hold this component.</summary>
    [field: NotCloned]
    internal FrameHook ListedFor { get; set; }

    /// <summary>Runs a task's first pass now, and the rest as its waits end.</summary>
    public Routine Run(IEnumerable<IWait?> steps) => Routine.Start(this, steps);

    public sealed override void DestroyNow()
    {
        End();
        Node.Detach(this);
    }

    /// <summary>Once, when the template around it is complete; also on an inactive node.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnScreenResized() { }

    /// <summary>The node's world transform went stale. Not called again until someone has read it.</summary>
    protected internal virtual void OnMoved() { }

    /// <summary>The node's UI rectangle changed its size or pivot.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>A child came, went, changed places, or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The node or one of its ancestors has a new parent.</summary>
    protected internal virtual void OnReparented() { }

    /// <summary>It started or stopped running, or has new ancestors. Internal, so that no subclass can swallow it.</summary>
    internal virtual void OnPlaceChanged() { }

    internal void Create()
    {
        if (_created || IsDestroyed)
            return;
        _created = true;
        Guard.Run(static component => component.OnCreated(), this);
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        bool running = _created && _enabled && !IsDestroyed && Node.ActiveInTree;
        if (running == IsRunning)
            return;
        IsRunning = running;
        OnPlaceChanged();
        if (running)
        {
            Stage.Hooks.Enlist(this);
            Guard.Run(static component => component.OnEnabled(), this);
        }
        else
        {
            Guard.Run(static component => component.OnDisabled(), this);
        }
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshRunning();
        if (_created)
            Guard.Run(static component => component.OnDestroyed(), this);
    }
}
