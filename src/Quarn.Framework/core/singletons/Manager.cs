namespace QuarnFramework;

/// <summary>A framework manager: a singleton that lasts the whole run, and is never made a second time.</summary>
public abstract class Manager<T> : MonoSingleton<T>
    where T : Manager<T>, new()
{
    protected override void OnDestroyed()
    {
        MarkQuitting();
        base.OnDestroyed();
    }
}
