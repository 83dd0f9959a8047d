/// <summary>Logs what the puppet on its node plays. Role figures have one in develop mode.</summary>
public class SkeletonEventDispatcher : Component
{
    public virtual void OnStartHandleEvent(string clip) => Log.Info($"OnStartHandleEvent name = {clip}");

    public virtual void OnInterruptHandleEvent(string clip) => Log.Info($"OnInterruptHandleEvent name = {clip}");

    public virtual void OnCompleteHandleEvent(string clip) => Log.Info($"OnCompleteHandleEvent name = {clip}");

    public virtual void OnEndHandleEvent(string clip) => Log.Info($"OnEndHandleEvent name = {clip}");

    public virtual void OnEventHandleEvent(string clip) => Log.Info($"OnEventHandleEvent name = {clip}");

    protected override void OnFirstFrame()
    {
        if (Node.Get<Puppet>() is not { } puppet)
            return;
        puppet.Started.Add(OnStartHandleEvent);
        puppet.Interrupted.Add(OnInterruptHandleEvent);
        puppet.Completed.Add(OnCompleteHandleEvent);
        puppet.Ended.Add(OnEndHandleEvent);
        puppet.EventReached.Add(_ => OnEventHandleEvent(puppet.ClipName ?? ""));
    }
}
