namespace QuarnFramework;

/// <summary>A plain singleton, made on first use. The class needs a non-public constructor without parameters.</summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>
{
    private static readonly PerRun<T?> _instance = new();
    private static readonly Lock _lock = new();

    public static T Instance
    {
        get
        {
            lock (_lock)
                return _instance.Value ??= SingletonCreator.CreateSingleton<T>();
        }
    }

    public virtual void Init() { }

    public virtual void Proc() { }

    public virtual void FixedProc() { }

    public virtual void LateProc() { }

    /// <summary>Resets the feature: the next <see cref="Instance"/> is a fresh one.</summary>
    public virtual void Destroy() => _instance.Value = null;
}
