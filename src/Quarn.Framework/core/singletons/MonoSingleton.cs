namespace QuarnFramework;

/// <summary>A singleton that lives on a node. It is found on the stage, or made on a node that outlives scene loads.</summary>
public abstract class MonoSingleton<T> : Component, ISingleton
    where T : MonoSingleton<T>, new()
{
    private static readonly PerRun<T?> _instance = new();
    private static readonly PerRun<bool> _applicationIsQuitting = new();

    /// <summary>
    /// Made on first use. A destroyed manager is not replaced: code that can outlive one asks <see cref="Existing"/>.
    /// </summary>
    public static T Instance =>
        _applicationIsQuitting.Value ? null! : Existing ?? (_instance.Value = MonoSingletonCreator.CreateMonoSingleton<T>());

    /// <summary>The instance if it has been asked for and is still alive. Never makes one.</summary>
    public static T? Existing => _instance.Value.OrNull();

    public virtual void Init() { }

    public virtual void Proc() { }

    public virtual void FixedProc() { }

    public virtual void LateProc() { }

    /// <summary>Destroys the singleton's node at the end of the frame.</summary>
    public virtual void Destroy() => Node.DestroyLater();

    protected override void OnDestroyed()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }

    private protected static void MarkQuitting() => _applicationIsQuitting.Value = true;
}
